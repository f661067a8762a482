/*
 * Tests markers placed in the world and the objective marker on the screen. World markers are
 * judged by whether their SpriteRenderer is enabled, MissionWaypoint by where it puts its image
 * and what distance its label gives. Two frames run before a result is read, so the components
 * have updated for the scene as set up.
 */
namespace Lampblack.Tests;

public class MarkerTests
{
    const string Player = """
        - template: player
        - { position: [0, -1, 0], components: { Box: { size: [40, 1, 40] } } }

        """;

    /// <summary>
    /// Both kinds are held to the same limit, somewhere between 4.7 and 5.1 m.
    /// </summary>
    [Theory]
    [InlineData("Indicator", 4.7f, true)]
    [InlineData("Indicator", 5.1f, false)]
    [InlineData("BillboardIndicator", 4.7f, true)]
    [InlineData("BillboardIndicator", 5.1f, false)]
    public void A_world_marker_shows_only_near_the_player(string marker, float distance, bool shown)
    {
        using var game = new TestWorld(Player
            + $"- {{ name: Mark, position: [0, 1, {distance}], components: {{ SpriteRenderer: , {marker}: }} }}");
        game.RunFrames(2);
        Assert.Equal(shown, game.Get<SpriteRenderer>("Mark").Enabled);
    }

    /// <summary>
    /// The middle of the screen is x = 640, and the pin, 40 wide, stops with its centre 20 from an
    /// edge, at 20 or 1260. The distance is cut, not rounded: 12.9 gives 12m. Goals at z = -4 are
    /// behind the camera, 5 m off by the 3-4-5 triangle, and go to the edge on their own side.
    /// </summary>
    [Theory]
    [InlineData(0, 12.9f, 640, "12m")]
    [InlineData(90, 1, 1260, "90m")]
    [InlineData(3, -4, 1260, "5m")]
    [InlineData(-3, -4, 20, "5m")]
    public void The_objective_marker_sits_on_its_target_or_at_the_edge_toward_it(float x, float z, float screenX,
        string text)
    {
        using var game = new TestWorld($$"""
            - { tag: MainCamera, components: { Camera: , MissionWaypoint: { img: Hud/Pin, meter: Hud/Pin, target: Goal } } }
            - { name: Goal, position: [{{x}}, 0, {{z}}] }
            - { name: Hud, components: { Canvas: }, children: [{ name: Pin, components: { Rect: { size: [40, 40] }, Image: , Label: } }] }
            """);
        game.RunFrames(2);

        Assert.True(Vector2.Distance(new(screenX, 360), game.Get<Image>().Area.Centre) < 0.1f);
        Assert.Equal(text, game.Get<Label>().Text);
    }

    [Theory]
    [InlineData(-20)]
    [InlineData(20)]
    public void The_objective_marker_at_the_bottom_edge_keeps_clear_of_the_readouts_in_the_corners(float x)
    {
        using var game = new TestWorld(Player + $"- {{ name: Goal, position: [{x}, 0, 20] }}");
        var marker = game["Player rig/Head/Main camera/Marker"];
        marker.SetActive(true);
        marker.Require<MissionWaypoint>().target = game["Goal"].Transform;
        // Looking up puts the goal below the view, which sends the marker to the bottom edge; the
        // sign of x then picks the corner.
        game.AimAt(new Vector3(0, 30, 10));
        game.RunFrames(2);

        var screen = game.World.Ui.ScreenSize;
        var diamond = game.World.Ui.AreaOf(game["Marker/Pointer/Diamond"]);
        // Screen y counts upward from the bottom. Without this check the marker could keep clear
        // of the readouts just by being elsewhere.
        Assert.True(diamond.Centre.Y < screen.Y / 4 && (x < 0 ? diamond.Centre.X < screen.X / 4 : diamond.Centre.X > screen.X * 3 / 4),
            $"The marker is not in the corner: {diamond}.");
        foreach (var readout in new[] { "Health", "Ammo", "Hunger", "Thirst" })
        {
            var area = game.World.Ui.AreaOf(game[$"Display/Hud/{readout}"]);
            foreach (var part in new[] { "Diamond", "Distance" })
                Assert.False(Overlap(game.World.Ui.AreaOf(game[$"Marker/Pointer/{part}"]), area), $"{part} over {readout}");
        }

        // The comparisons are strict, so areas that merely share an edge do not overlap.
        static bool Overlap(ScreenArea a, ScreenArea b) =>
            a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
    }
}
