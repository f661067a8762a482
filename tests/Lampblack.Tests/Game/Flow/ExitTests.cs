/*
 * Tests the ways out of a level: which scene follows, what is recorded as progress, when the game
 * is saved and when an ad card comes in between. A test starts a campaign level with an exit
 * placed ahead of the player, walks into it or triggers it by message, and waits for the load. The
 * record of the highest level changes as the exit is touched, before the next scene opens, so it
 * serves as the signal that the exit has fired. Failing destinations are covered too.
 */
using static Lampblack.Tests.SmallCampaign;

namespace Lampblack.Tests;

public sealed class ExitTests
{
    /// <summary>
    /// Index of the scene that the portals of levels 5 and 6 lead into before the next level. It is
    /// also the last scene, so nothing follows it by number.
    /// </summary>
    const int Passage = 9;

    /// <summary>
    /// The component text is pasted into a YAML flow mapping, so one zone can carry several exits
    /// separated by commas.
    /// </summary>
    static string Zone(string component) =>
        $"- {{ template: flow/zone, position: [0, 0, 3], components: {{ {component} }} }}\n";

    /// <summary>
    /// Starting from level 3, all the exits record 4, even the one that only unlocks and stays in 3
    /// and the one that jumps to scene 7. The jump also saves into slot 4, not slot 7.
    /// </summary>
    [Theory]
    [InlineData("MoveToNextLevel: {}", 4, true, false)]
    [InlineData("MoveToNextLevelNOADS: {}", 4, false, false)]
    [InlineData("MoveToNextLevelOnEnter: {}", 3, true, false)]
    [InlineData("MoveToNextLevelFULL: {}", 4, true, true)]
    [InlineData("MoveToNextLevelFULL: { SaveActive: false }", 4, true, false)]
    [InlineData("MoveToNextLevelFULL: { LoadSpecificScene: true, SceneToLoad: 7 }", 7, true, true)]
    public void Walking_into_an_exit_unlocks_the_next_level(string exit, int endsIn, bool showsCard, bool saves)
    {
        using var game = StartWithAds(3, Zone(exit));

        game.WalkUntil(() => game.LevelAt > 0);
        game.RunFrames(4);
        Assert.Equal(showsCard, game.IsCovered);
        if (showsCard) game.CloseCard();
        game.Run(0.5);

        Assert.Equal((4, endsIn, saves), (game.LevelAt, game.Scene, game.World.Saves.Has(4)));
    }

    [Theory]
    [InlineData("exit", 1, true, 2, 2)]
    [InlineData("exit", 1, false, 1, 2)]
    [InlineData("exit-portal", 5, false, 1, Passage)]
    public void Neither_the_menu_nor_the_pause_holds_up_a_level_that_is_loading(
        string exit, int level, bool withCard, int presses, int endsIn)
    {
        var wayOut = $"- {{ template: flow/{exit}, position: [0, 0, 3] }}";
        using var game = withCard ? StartWithAds(level, wayOut) : Start(level, wayOut);
        game.WalkUntil(() => game.LevelAt > level);

        for (var press = 0; press < presses; press++) game.Tap(Key.Escape);
        game.Tap(Key.P);
        game.AwaitLoad(limit: 1);

        // A scale of 1 and a closed menu show that neither key took hold; a pause would have
        // stopped the clock during the load.
        Assert.Equal((endsIn, 1, false), (game.Scene, game.Clock.Scale, game["Pause menu"].Active));
    }

    [Fact]
    public void A_portal_to_no_scene_says_so_and_leaves_the_player_free_to_pause()
    {
        using var game = Start(5, """
            - template: flow/exit-portal
              position: [0, 0, 3]
              components: { ScenePortalMoveToNextLevel: { destinationSceneName: Nowhere } }
            """);
        // The record rises to 6 although the destination does not exist. The pause afterwards must
        // still work, so a failed portal may not leave the player locked as if a load were
        // running.
        game.WalkUntil(() => game.LevelAt == 6);
        game.Run(0.5);

        game.Tap(Key.Escape);

        Assert.Equal((5, 0, true), (game.Scene, game.Clock.Scale, game["Pause menu"].Active));
        Assert.Contains(game.Log, line => line.Contains("there is no 'Nowhere'"));
    }

    [Theory]
    [InlineData(1, 2, false, "content/scenes/Scene2Stores.yaml:2")]
    [InlineData(5, Passage, false, "content/scenes/Passage.yaml:2")]
    [InlineData(1, 2, true, "content/scenes/Scene2StoresLost.yaml")]
    public void A_next_scene_that_cannot_be_opened_is_named_in_the_menu_and_the_progress_kept(
        int level, int next, bool lost, string place)
    {
        using var data = new TempFolder();
        // Either the next scene's file is missing, or it is replaced by one with an unknown
        // component on its second line. That is where the :2 in the expected place comes from; a
        // missing file has no line to name.
        using var game = lost
            ? Start(level, data: data.Path, lost: next)
            : Start(level, data: data.Path, file: (next, "objects:\n  - { components: { Nothing: {} } }\n"));
        game.ExpectsContentFaults = true;
        game.WalkUntil(() => game.LevelAt > level);

        game.AwaitLoad(limit: 1);
        Assert.Equal((0, true), (game.Scene, game["Not opened"].Active));
        Assert.Equal(place, game.Get<Label>("Not opened/Place").Text);
        // Only the file name is looked for in the log, so the line number after the colon is cut
        // off.
        var file = place.Split(':')[0];
        Assert.Contains(game.LogEntries, entry => entry is { Level: LogLevel.Error } && entry.Text.Contains(file));
        game.Run(10);

        Assert.False(game["Not opened"].Active);
        // The failed scene was unlocked before the load, and that progress must survive: leaving
        // level 1 makes two buttons usable.
        Assert.Equal(level + 1, game.Get<LevelSelection>().lvlButtons.Count(button => button.Interactable));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_player_who_dies_running_into_the_way_out_is_offered_a_revive_and_then_starts_the_level_again(int level)
    {
        using var game = Start(level);
        game.Press("Sprint");
        // The player dies at 1.9 while sprinting, just short of the exit, so that momentum carries
        // the body into it.
        game.WalkUntil(() => game.Player.Walker.Feet.Z >= 1.9f);
        game.Die();

        game.Run(0.5);
        // Guards the test itself: if the body stopped short, the checks after it would pass
        // without a dead player ever touching the exit.
        Assert.True(game.Player.Walker.Feet.Z > 2.1f, "The body did not slide on into the way out.");
        Assert.Equal((level, 0, true), (game.Scene, game.LevelAt, game["Game over"].Active));

        // The offer is left unanswered, so the limit has to cover the time it stands as well as
        // the reload.
        game.AwaitLoad(limit: 12);
        Assert.Equal((level, 0), (game.Scene, game.LevelAt));
    }

    [Fact]
    public void The_record_is_never_lowered_and_only_the_player_sets_off_an_exit()
    {
        // The stone falls through a zone holding two exits, which must ignore it. The player stays
        // out, and the second exit is then called directly.
        using var game = Start(3, Zone("MoveToNextLevelNOADS: {}, MoveToNextLevelOnVoid: {}")
            + "- { name: Stone, position: [0, 3.2, 3], components: { SphereCollider: {}, Body: {} } }");
        // Leaving level 3 would record 4. A higher record of 6 has to stay.
        game.World.Store.Set("levelAt", 6);
        game.Run(1.5);
        Assert.Equal(3, game.Scene);

        game.Get<MoveToNextLevelOnVoid>().MoveToNextLevel();
        game.RunFrames();

        Assert.Equal((4, 6), (game.Scene, game.LevelAt));
    }

    [Fact]
    public void A_relay_starts_the_exit_created_last_each_time_that_it_is_used()
    {
        // The first exit would lead to scene 2 and the second to scene 4, so the final scene tells
        // which one the relay chose.
        using var game = Start(1, """
            - components: { MoveToNextLevelFULL: {} }
            - components: { MoveToNextLevelFULL: { LoadSpecificScene: true, SceneToLoad: 4 } }
            - { name: Door, components: { OnLoadMTNLF: { ImageToDisable: Hint } } }
            - name: Hint
            """);
        var saves = 0;
        game.Player.Player.onSaveEnd.Raised += () => saves++;

        game["Door"].Send(Messages.PickUpItem);
        game["Door"].Send(Messages.PickUpItem);

        // Two messages give two saves, so the relay does not disarm after its first use.
        Assert.Equal((2, false, true), (saves, game["Hint"].Active, game["Loading screen"].Active));
        Assert.InRange(game.AwaitLoad(), 0.1, 0.14);
        Assert.Equal(4, game.Scene);
    }

    [Theory]
    [InlineData("MoveToNextLevelFULL: {}, OnLoadMTNLF: {}")]
    [InlineData("MoveToNextLevel: {}")]
    public void An_exit_in_the_last_scene_says_so_and_leaves_no_loading_screen(string exit)
    {
        using var game = Start(Passage, Zone(exit));

        game.WalkTo(new(0, 0, 3));
        game.Run(1);

        Assert.Contains(game.Log, line => line.Contains("there is no next scene"));
        Assert.Equal((Passage, false), (game.Scene, game["Loading screen"].Active));
    }

    [Fact]
    public void The_portals_lead_through_the_passage_to_levels_6_and_7_with_health_and_weapons()
    {
        using var game = Start(5);
        var kit = game.Fight();

        // Each round goes from a level through the passage to the next one: 5 to 9 to 6, then 6 to
        // 9 to 7.
        foreach (var next in (int[])[6, 7])
        {
            Assert.Equal(next, game.World.Store.GetNumber("SceneToLoad"));
            game.WalkUntil(() => game.LevelAt == next);
            // The portal records the level but does not save. The slot appears only once the
            // player has arrived there, as the end of the round checks.
            Assert.False(game.World.Saves.Has(next));

            // The service came with the passage, and the card holds up the clock that the load waits on.
            Assert.Equal(next == 7, game.IsCovered);
            if (game.IsCovered) game.Click("Card/Close");
            Assert.InRange(game.AwaitLoad(), 0.27, 0.34);
            Assert.Equal((Passage, kit), (game.Scene, game.Kit));

            game.WalkUntil(() => game.Scene != Passage);
            game.RunFrames(4);
            Assert.Equal((next, kit, true), (game.Scene, game.Kit, game.World.Saves.Has(next)));
        }

        Assert.DoesNotContain(game.LogEntries, entry => entry.Level != LogLevel.Info);
    }

    [Fact]
    public void A_portal_works_once_and_puts_the_player_at_its_spawn_point()
    {
        using var game = Start(2, """
            - { name: Cellar, position: [7, 0, -5] }
            - { name: Door, components: { OnLoadScenePortal: {} } }
            - components:
                Probe: { label: portal }
                ScenePortalMoveToNextLevel:
                  destinationSceneName: Scene2Stores
                  spawnpointNameInDestinationScene: Cellar
                  m_onUsePortal: [.: Probe.Poke]
            """);

        // The second message comes while the first load is under way and must be ignored: the
        // event is logged once.
        game["Door"].Send(Messages.PickUpItem);
        game["Door"].Send(Messages.PickUpItem);
        game.AwaitLoad();

        Assert.Single(game.Log, "portal:poke");
        Assert.InRange(Vector3.Distance(new(7, 0, -5), game.Player.Walker.Feet), 0, 0.1);
    }
}
