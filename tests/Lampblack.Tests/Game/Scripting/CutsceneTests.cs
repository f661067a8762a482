/*
 * Plays cutscenes, cue lists and camera changes in a simulated scene and checks their timing, what
 * a skip does and what they leave behind. The cue, skip-step and camera tests use small scenes
 * without a player and read game.Log, where Probe.Say and the components' own messages end up in
 * order. The others load TwoCutscenes: both cutscenes begin inactive, SetActive(true) starts one,
 * and a skip must return the view to the player's lens and leave the display and weapons as usable
 * as before.
 */
namespace Lampblack.Tests;

public sealed class CutsceneTests
{
    /// <summary>
    /// Indices into the rig's weaponBehaviors.
    /// </summary>
    const int Pistol = 3, Bow = 8;

    const string TwoCutscenes = TestWorld.PlayerOnFloor + """
        - { name: First, template: cutscenes/cutscene, active: false }
        - { name: Second, template: cutscenes/cutscene, active: false }
        """;

    [Fact]
    public void Cues_wait_one_after_another_and_start_over_when_played_again()
    {
        using var game = new TestWorld("""
            - name: Cue
              components:
                Probe: {}
                CutsceneController:
                  events:
                    - { delay: 1, onCue: [.: Probe.Say(one)] }
                    - { delay: 0.5 }
                    - { delay: 1, onCue: [.: Probe.Say(two)] }
            """);
        // By 2 s the cutscene has played by itself past cue one, at 1 s, and the empty cue, at 1.5
        // s. Playing it again drops the rest: cue two comes 1 + 0.5 + 1 = 2.5 s later, not after
        // the 0.5 s that the first run still had to go.
        game.Run(2);
        game.Get<CutsceneController>().PlayCutscene();

        Assert.Equal(2.5, game.RunUntil(() => game.Log.Contains("Cue:two")), 0.06);
        Assert.Equal(["Cue:one", "Cue:one", "Cue:two", "Cutscene finalizada!"], game.Log);
    }

    [Fact]
    public void A_skip_step_runs_on_into_a_later_one_but_not_an_earlier()
    {
        using var game = new TestWorld("""
            - name: Skip
              components:
                Probe: {}
                SkipEvents:
                  Skip0: [.: Probe.Say(0), .: SkipEvents.ChangeSkipValue(2)]
                  Skip1: [.: Probe.Say(1)]
                  Skip2: [.: Probe.Say(2), .: SkipEvents.ChangeSkipValue(1)]
            """);
        // Skip0 sets the value to 2, so Skip2 runs in the same pass. Skip2 sets it to 1, but that
        // step has already been passed.
        game.Get<SkipEvents>().Enable();

        Assert.Equal(["Skip:0", "Skip:2"], game.Log);
    }

    [Fact]
    public void Cameras_are_chosen_by_name_or_index_and_a_custom_blend_holds_for_every_pair()
    {
        using var game = new TestWorld("""
            - name: Lens
              tag: MainCamera
              components:
                Camera: {}
                CameraDirector: { blends: [{ blend: [cut] }] }
                CameraBlendController: {}
                CameraManager: { cameras: [A, B] }
            - { name: A, components: { VirtualCamera: {} } }
            - { name: B, position: [10, 0, 0], components: { VirtualCamera: {} } }
            """);
        var (manager, lens) = (game.Get<CameraManager>(), game["Lens"].Transform);
        game.RunFrames();
        game.Get<CameraBlendController>().SetLinear(4);
        manager.ActivateCameraByName("B");
        // Names are matched by case, and index 2 is past the last of the two cameras. Both calls
        // log a message and leave B chosen.
        manager.ActivateCameraByName("b");
        manager.ActivateCameraByIndex(2);
        game.RunFrames();
        // The cut, listed without a pair of cameras, wins over the 4 s linear blend, so the lens
        // is already at B.
        Assert.Equal(10, lens.Position.X);
        Assert.Equal(["Câmera não encontrada: b", "Índice de câmera inválido!"], game.Log);

        game.Get<CameraBlendController>().SetCustom(new(new(0, 0), new(0.5f, 0.9f), new(1, 1)), 2);
        manager.ActivateCameraByIndex(0);
        // Half way through the 2 s blend the curve stands at 0.9, so the lens has covered 9 of the
        // 10 m from B to A and is at x = 1.
        game.Run(1);
        Assert.Equal(1, lens.Position.X, 0.05f);
    }

    [Fact]
    public void Each_of_a_scenes_cutscenes_can_be_skipped_and_leaves_the_display_as_it_was()
    {
        using var game = new TestWorld(TwoCutscenes);
        // Gives the scene time to settle, so that the list taken next is a fair one to compare
        // with after each skip.
        game.Run(3);
        var before = Shown();
        foreach (var cutscene in new[] { "First", "Second" })
        {
            game[cutscene].SetActive(true);
            game.Run(0.2);
            Assert.Equal(game.Get<Camera>($"{cutscene}/Cinema camera"), game.World.Graphics.ActiveCamera);
            Assert.False(game.Player.Player.healthUiObj!.Active);

            game.Press(Key.Space);
            game.Run(0.2);
            game.Release(Key.Space);
            Assert.Equal(game.Player.Lens, game.World.Graphics.ActiveCamera);
            Assert.True(game.Player.Walker.grounded, "The key that skips must not also jump.");
            Assert.Equal(before, Shown());
        }

        // The or-pattern binds before the &&, so IsRunning is required of labels, images and
        // renderers alike. The lists are compared in order, path by path.
        List<string> Shown() => [.. game.World.FindAll<Component>()
            .Where(part => part is Label or Image or Renderer && part.IsRunning)
            .Select(part => part.Owner.Path)];
    }

    /// <summary>
    /// Zero is the edge case: the skip is pressed before the cutscene has had a frame to itself.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Skip_counts_from_the_first_frame_of_a_cutscene(int framesBefore)
    {
        using var game = new TestWorld(TwoCutscenes);
        game.Run(1);

        game["First"].SetActive(true);
        game.RunFrames(framesBefore);
        game.Tap("Skip");
        game.Run(0.3);

        Assert.Equal((false, game.Player.Lens), (game["First"].Active, game.World.Graphics.ActiveCamera));
    }

    [Theory]
    [InlineData(Pistol, "Reload")]
    [InlineData(Pistol, "Zoom")]
    [InlineData(Pistol, "Bullet Time")]
    [InlineData(Pistol, "Prone")]
    [InlineData(Pistol, "Melee Attack")]
    [InlineData(Pistol, "Select Next Weapon")]
    [InlineData(Bow, "Fire")]
    public void Whatever_a_cutscene_interrupts_the_weapon_works_afterwards(int slot, string button)
    {
        using var game = new TestWorld(TwoCutscenes);
        var rig = game.Player;
        game.Run(1);
        foreach (var owned in new[] { Pistol, Bow }) rig.Weapons.weaponBehaviors[owned].haveWeapon = true;
        foreach (var owned in new[] { Pistol, Bow }) rig.Weapons.weaponBehaviors[owned].AddAmmo(20);
        rig.Weapons.Select(slot);
        game.Run(2);
        // A round is spent beforehand, so that a reload has something to fill.
        Fire();

        game.Press(button);
        game.Run(0.2);
        game["First"].SetActive(true);
        game.Run(0.5);
        game.Release(button);
        // Counted after the button is let go, so a shot loosed up to here is already out of the
        // sum and the skip itself must not cost another.
        var rounds = Rounds();
        game.Tap("Skip");
        game.Run(2);
        // A clock scale of 1 means that bullet time is over; zoom and prone must have ended too.
        Assert.Equal((1, false, false, rounds), (game.Clock.Scale, rig.Player.zoomed, rig.Walker.prone, Rounds()));

        Fire();
        Assert.Equal(rounds - 1, Rounds());

        // Magazines and reserves are added together, so a reload that moves rounds between them
        // leaves the sum alone, while a shot lowers it by one.
        int Rounds() => rig.Weapons.weaponBehaviors.Sum(weapon => weapon.bulletsLeft)
            + rig.Weapons.weaponBehaviors[Bow].ammo + rig.Weapons.weaponBehaviors[Pistol].ammo;

        void Fire()
        {
            game.Hold("Fire", 1.2);
            game.Run(2);
        }
    }
}
