/*
 * Checks that the texts of play keep apart, are large enough, make way for a cutscene and go away
 * in time. Three of the tests load `EveryKindOfText`, a scene with a player and one group for each
 * kind of line, and add to it what they need. `Places` lists paths into that same scene, so a
 * change to a group's name or to a template's child must be made there too. Areas are measured by
 * the program's own layout.
 */
namespace Lampblack.Tests;

public sealed class DisplayTests
{
    /// <summary>In canvas units, which are pixels of a window 720 high.</summary>
    const float SmallestText = 18;

    // Each text in a group of its own, as the kinds that may be up together are.
    static readonly string EveryKindOfText = TestWorld.PlayerOnFloor
        + "- { template: flow/level-banner, active: false }\n"
        + Group("Objectives", "objective", "infirmary/key") + Group("Hints", "hint", "hints/move")
        + Group("Radio", "subtitle", "infirmary/say-ida") + Group("Messages", "message", "items/locked")
        + "- { template: items/carried, components: { AutoLocalizedText: { stringReference: items/skip } } }\n"
        + "- { template: story/hint-zone, position: [0, 0, 30] }\n";

    /// <summary>
    /// The first part of a path is the name given in the scene above, or the template's own where
    /// none is given. A text that is missing here is not checked for overlap.
    /// </summary>
    static readonly string[] Places =
    [
        "Level banner/Number", "Objectives/Objective", "Hints/Hint", "Hint zone/Lines/Hint", "Radio/Subtitle",
        "Messages/Message", "Carried",
        "Player rig/Display/Hud/Help/Prompt", "Player rig/Display/Hud/Health", "Player rig/Display/Hud/Hunger",
        "Player rig/Display/Hud/Thirst", "Player rig/Display/Hud/Ammo",
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_kind_of_text_has_a_place_of_its_own_away_from_the_middle_of_the_view(int width, int height)
    {
        using var game = new TestWorld(EveryKindOfText);
        game.World.Graphics.ScreenSize = new(width, height);
        // The level banner is inactive in this scene, and its area is measured all the same.
        var areas = Places.Select(place => (place, Area: game.World.Ui.AreaOf(game[place]))).ToList();

        var middle = game.World.Graphics.ScreenSize / 2;
        Assert.All(areas, text => Assert.False(text.Area.Contains(middle), $"{text.place} covers the middle."));
        // Stopping at the text itself compares each pair once: twelve places make 66 pairs.
        foreach (var (place, area) in areas)
            foreach (var (other, otherArea) in areas.TakeWhile(text => text.place != place))
                Assert.False(Overlap(area, otherArea), $"{place} lies over {other}.");
    }

    [Fact]
    public void The_texts_of_play_are_large_enough_to_read_in_a_window_720_high()
    {
        using var game = new TestWorld(EveryKindOfText + "- template: story/marker\n");

        // Hidden labels count too, since they may come up later in play. Labels under a touch
        // panel are exempt.
        var small = game.World.FindAll<Label>(includeInactive: true)
            .Where(label => label.Owner.GetAbove<TouchPanel>() is null && label.Size < SmallestText)
            .Select(label => $"{label.Owner.Path} ({label.Size})");

        Assert.Empty(small);
    }

    [Fact]
    public void Over_a_cutscene_only_its_subtitles_and_the_skip_button_show()
    {
        using var game = new TestWorld(EveryKindOfText + """
            - { name: Opening, template: cutscenes/cutscene, active: false }
            """);
        foreach (var text in new[] { "Level banner", "Objectives/Objective", "Hints/Hint", "Messages/Message" })
            game[text].SetActive(true);
        game.Run(0.5);
        // Proves that the texts were showing beforehand, so that their absence below is the
        // cutscene's doing.
        Assert.Contains("Objectives/Objective", Shown());

        game["Opening"].SetActive(true);
        game["Radio/Subtitle"].SetActive(true);
        game.Run(0.5);

        Assert.Equal(["Opening/Skip button", "Radio/Subtitle"], Shown().Order());

        List<string> Shown()
        {
            // A label with no text counts as not shown, and widgets of other kinds are passed
            // over.
            List<string> shown = [];
            foreach (var (widget, visible, _) in game.World.Ui.ListWidgets())
                if (visible && widget is Label { Text: not "" }) shown.Add(widget.Owner.Path);
            return shown;
        }
    }

    [Fact]
    public void The_word_on_the_controls_shows_for_the_first_seconds_of_play_after_an_opening_cutscene()
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor + """
            - name: Opening
              template: cutscenes/cutscene
              components: { CutsceneController: { events: [{ delay: 10, onCue: [.: SkipEvents.Enable] }] } }
            """);
        var prompt = game["Player rig/Display/Hud/Help/Prompt"];

        // The cue at 10 seconds ends the cutscene, so this looks half a second into play, and the
        // next check 8.5 seconds into it.
        game.Run(10.5);
        Assert.True(prompt.Active);

        game.Run(8);
        Assert.False(prompt.Active);
    }

    /// <summary>
    /// The child gets no name, so its path ends in the name that the template gives it.
    /// </summary>
    static string Group(string name, string kind, string text) =>
        $"- {{ name: {name}, template: story/lines, children: [{{ template: story/{kind}, "
        + $"components: {{ AutoLocalizedRichText: {{ stringReference: {text} }} }} }}] }}\n";

    /// <summary>
    /// Areas that merely touch do not overlap: with one from 0 to 10 and the other from 10 to 20,
    /// 10 &lt; 10 is false.
    /// </summary>
    static bool Overlap(ScreenArea a, ScreenArea b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
