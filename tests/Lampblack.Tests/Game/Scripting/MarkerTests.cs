namespace Lampblack.Tests;

public class MarkerTests
{
    const string Player = """
        - template: player
        - { position: [0, -1, 0], components: { Box: { size: [40, 1, 40] } } }

        """;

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
}
