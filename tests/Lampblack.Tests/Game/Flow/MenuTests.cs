/*
 * Exercises the pause menu, the level selection, the main menu's small functions and the scenes
 * that lead back to it. Start without a level opens the main menu, where a card covers the screen
 * at first, so most tests there close it before clicking. Settings and progress live in the
 * world's store; tests that need them to outlast a world pass a data folder and start a second
 * world on it.
 */
using static Lampblack.Tests.SmallCampaign;

namespace Lampblack.Tests;

public sealed class MenuTests
{
    /// <summary>
    /// The same path is walked once with the keyboard and once with the gamepad.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, Key.Down, Key.Enter)]
    [InlineData(Key.PadStart, Key.PadDown, Key.PadSouth)]
    public void The_pause_menu_stops_time_resumes_and_exits(Key menu, Key down, Key accept)
    {
        using var game = Start(1);
        game.World.Store.Set("Game Type", 2);
        Assert.True(game.World.Ui.CursorCaptured);

        game.Tap(menu);
        Assert.Equal((0, true), (game.Clock.Scale, game["Pause menu"].Active));
        // Accepting straight after opening resumes the game, so the first entry is selected
        // without any movement.
        game.Tap(accept);
        Assert.Equal((1, true), (game.Clock.Scale, game.World.Ui.CursorCaptured));

        game.Tap(menu);
        game.Tap(menu);
        Assert.Equal((1, false), (game.Clock.Scale, game["Pause menu"].Active));

        // Three steps down from the first entry reach the one that quits. Quitting also resets the
        // stored game type from 2 to 0.
        foreach (var key in (Key[])[menu, down, down, down, accept]) game.Tap(key);
        Assert.Equal((true, 0), (game.World.WantsToQuit, game.World.Store.GetNumber("Game Type")));
    }

    /// <summary>
    /// Index 2 of four groups leaves only C active, and 7 matches none, so all go dark. With two
    /// groups, fewer than three, the choice is not made and the four objects stay as they were.
    /// </summary>
    [Theory]
    [InlineData("[A, B, C, D]", 2, "C")]
    [InlineData("[A, B, C, D]", 7, "")]
    [InlineData("[A, B]", 1, "ABCD")]
    public void The_game_type_chooses_among_three_or_more_groups_of_enemies(string groups, int gameType, string shown)
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor + $$"""
              inside: { Head: { components: { MainMenu: { NpcGroups: {{groups}} } } } }
            - name: A
            - name: B
            - name: C
            - name: D
            """);
        // The type must be stored before the first frame runs, since the groups are chosen then.
        game.World.Store.Set("Game Type", gameType);
        game.RunFrames();

        Assert.Equal(shown, string.Concat("ABCD".Where(name => game[$"{name}"].Active)));
    }

    [Fact]
    public void A_locked_level_shows_its_lock_and_does_not_open()
    {
        using var game = Start();
        game.CloseCard();

        game.Click("Level 2");
        game.Run(1);

        Assert.Equal((0, false), (game.Scene, game.IsCovered));
        Assert.Equal((false, true), (game.Get<Image>("Level 1/Lock").Enabled, game.Get<Image>("Level 2/Lock").Enabled));
    }

    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void A_record_below_the_first_level_still_opens_it_and_erasing_leaves_it_open(int levelAt, int open)
    {
        using var data = new TempFolder();
        // Writing the file by hand allows records the game would not produce, such as -3. The
        // consent entry keeps the form from covering the menu.
        File.WriteAllText(data["progress.json"],
            $$"""{ "Version": 1, "Numbers": { "levelAt": {{levelAt}}, "AdConsent": 1 }, "Texts": {} }""");
        using var game = Start(data: data.Path);
        var buttons = game.Get<LevelSelection>().lvlButtons;
        // TakeWhile counts the unbroken run from level 1, so an open level behind a locked one
        // would not be counted.
        Assert.Equal(open, buttons.TakeWhile(button => button.Interactable).Count());

        game.Get<LevelSelection>().ClearPlayerKeys();
        Assert.True(buttons[0].Interactable);
        game.ChooseLevel(1);

        Assert.Equal(1, game.Scene);
    }

    [Fact]
    public void Erasing_again_starts_the_message_s_three_seconds_again()
    {
        using var game = Start();
        game.CloseCard();

        game.Get<LevelSelection>().ClearPlayerKeys();
        // The first message has one second left when erasing is repeated. If its timer were not
        // restarted, the text would vanish after 1 s and not 3.
        game.Run(2);
        game.Get<LevelSelection>().ClearPlayerKeys();

        Assert.InRange(game.RunUntil(() => !game["Erased"].Active), 2.95, 3.05);
    }

    [Fact]
    public void The_menu_begins_in_the_system_s_language_and_keeps_a_change_to_English()
    {
        using var data = new TempFolder();
        // The block disposes the first world before the second one reads the same folder. The
        // language stays pt-BR both times, so English in the second can only come from the saved
        // choice.
        using (var game = Start(data: data.Path, language: "pt-BR"))
        {
            Assert.Equal("Permitir", game.Get<Label>("Consent form/Box/Allow").Text);
            game.CloseCard();
            Assert.Equal("Sair", game.Get<Label>("Foot/Quit").Text);
            game.Click("Foot/English");
            Assert.Equal("The Infirmary", game.Get<Label>("Level 1/Name").Text);
        }

        using (var game = Start(data: data.Path, language: "pt-BR"))
            Assert.Equal("Quit", game.Get<Label>("Foot/Quit").Text);
    }

    [Theory]
    [InlineData("Rate", "market://details?id=com.tolvik.lampblack")]
    [InlineData("More", "market://search?q=pub:Tolvik+Games")]
    public void A_store_link_that_nothing_opens_is_logged(string button, string link)
    {
        using var game = Start();
        game.CloseCard();
        // A program that does not exist makes opening fail on whatever machine runs the test.
        game.World.Device.LinkOpener = "no-such-program";

        game.Click($"Foot/{button}");

        Assert.Equal($"Nothing on this machine opens {link}", game.Log[^1]);
    }

    [Fact]
    public void The_banner_names_the_level_for_seven_seconds()
    {
        using var game = Start(7, "- template: flow/level-banner");
        var banner = game.Get<LevelsText>();

        Assert.Equal("level 7 of 7", banner.LevelTextObject?.Text);
        // The upper bound is 7 because the banner is already showing when the measuring begins.
        Assert.InRange(game.RunUntil(() => !banner.Exists()), 6.8, 7);
    }

    [Fact]
    public void The_ending_returns_to_the_menu_and_its_music()
    {
        using var game = Start(8);

        game.AwaitLoad(limit: 20);

        var music = SoundtrackListInstance.Saver!;
        Assert.Equal((0, music.Soundtracks[0]), (game.Scene, music.AudioFX.Clip));
    }
}
