/*
 * Checks how the held weapon, the view and the third-person body stay in line while the player
 * aims, turns, sprints or switches the camera. Armoury builds each world with the weapon under
 * test, and buttons or mouse motion then drive it. The results are read from transforms, the lens
 * and the rig's state. The last test runs the same machinery for 180 frames to prove that it
 * allocates no memory.
 */
namespace Lampblack.Tests;

public class WeaponPoseTests
{
    [Fact]
    public void Aiming_brings_the_sights_to_the_eye_narrows_the_view_and_slows_the_look()
    {
        using var game = Armoury.Holding(Armoury.Rifle);
        var (rig, rifle) = (game.Player, game.Held);
        var gain = rig.Look.Gain;
        game.Press("Zoom");
        game.Run(0.6);

        var sights = new Vector3(rifle.zoomXPosition, rifle.zoomYPosition, rifle.zoomZPosition);
        // The zoom position is measured in the view's own space, so the weapon is converted to it
        // before they are compared.
        Assert.InRange(Vector3.Distance(rig.View.PointToLocal(rifle.Transform.Position), sights), 0, 0.001);
        Assert.Equal(rifle.zoomFOV, rig.Lens.FieldOfView, 0.1);
        Assert.True(rig.Look.Gain < 0.9f * gain);

        game.Release("Zoom");
        game.Run(0.6);
        Assert.Equal(rig.Ironsights.defaultFov, rig.Lens.FieldOfView, 0.1);
    }

    /// <summary>
    /// Ten motions of 1.5 degrees each lead from -15 to 0, where the target stands, and the shot
    /// falls in the last one. With deadzone aiming the view stays at -15 and the aim moves within
    /// it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_goes_where_the_player_aims_though_the_weapon_trails_the_turn(bool deadzone)
    {
        // Without spread or kick, a miss can only come from the direction of the shot.
        using var game = Armoury.Build(
            Armoury.Target(5, size: 0.1f), "", (Armoury.Pistol, "shotSpread: 0, useWeaponKick: false"));
        var look = game.Player.Look;
        if (deadzone) game.Tap("Toggle Deadzone Aiming");
        // Unsmoothed, each motion takes full effect in its own frame, so the aim is on the target
        // at the shot.
        look.smoothTime = 0;
        look.Face(-15, 0);

        for (var i = 0; i < 10; i++)
        {
            if (i == 9) game.Press("Fire");
            game.World.Input.AddMotion("Mouse X", 1.5f / look.Gain);
            game.RunFrames();
        }

        Assert.True(game.DamageDealt > 0);
        Assert.Equal(deadzone ? -15 : 0, look.inputX, 0.01);
        // The weapon still lags behind the turn, so a shot sent along its barrel would go another
        // way than the look.
        if (!deadzone) Assert.True(Vectors.Angle(game.Held.Transform.Forward, Vector3.Forward) > 0.7f);
    }

    /// <summary>
    /// With 12 bullets the pistol is full: the request is ignored and the sprint goes on. With 5 it
    /// reloads and the sprint ends.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(12, false)]
    public void Asking_to_reload_ends_a_sprint_when_there_is_something_to_reload(int bullets, bool reloads)
    {
        using var game = Armoury.Holding((Armoury.Pistol, $"bulletsLeft: {bullets}"));
        game.Press("Sprint");
        game.Press("Forward");
        game.Run(0.5);
        game.Tap("Reload");
        game.Run(0.5);

        Assert.Equal((reloads, !reloads), (game.Player.Ironsights.reloading, game.Player.Walker.sprintActive));
    }

    [Theory]
    [InlineData(Armoury.Pistol)]
    [InlineData(Armoury.Rifle)]
    [InlineData(Armoury.Bow)]
    public void The_third_person_body_points_its_weapon_with_the_look_while_it_sidesteps(int slot)
    {
        using var game = Armoury.Holding(slot);
        game.Tap("Toggle Camera");
        game.Player.Look.Face(40, 25);
        game.Press("Right");
        // The bow is checked with Fire held down.
        if (slot == Armoury.Bow) game.Press("Fire");
        game.Run(1);

        var model = game.Player.Character!.weaponModels[slot];
        // A model may carry its weapon in either of two objects, and the second is used when the
        // first is null.
        var carried = model.weaponObject ?? model.weaponObject2!;
        Assert.True(carried.ActiveInScene);
        Assert.InRange(Vectors.Angle(carried.Transform.Forward, game.Player.View.Forward), 0, 12);
    }

    [Fact]
    public void The_first_person_model_is_shrunk_away_in_third_person_and_comes_back_whole()
    {
        using var game = Armoury.Holding(Armoury.Pistol);
        var model = game.Player.Weapon.weaponMesh.Transform;
        var scale = model.LocalScale;

        game.SwitchBy("Toggle Camera");
        // The model is made tiny and not switched off, so its scale has to be remembered for the
        // way back.
        Assert.Equal(new Vector3(0.001f), model.LocalScale);
        game.SwitchBy("Toggle Camera");
        Assert.Equal(scale, model.LocalScale);
    }

    [Theory]
    [InlineData("Help")]
    [InlineData("Toggle Camera")]
    public void Running_about_allocates_nothing(string view)
    {
        using var game = Armoury.Holding(Armoury.Rifle);
        game.Tap(view);
        game.Press("Forward");
        // Tapping and pressing are done beforehand, so that what they allocate is not counted with
        // the running.
        Assert.Equal(0, Allocation.Of(() =>
        {
            for (var i = 0; i < 180; i++)
            {
                game.World.Input.AddMotion("Mouse X", 3);
                game.RunFrames();
            }
        }));
    }
}
