namespace Lampblack.Tests;

/// <summary>The characters' templates, as the levels use them.</summary>
public sealed class CharacterTemplateTests
{
    public static string Cast(string kind, float x, float z, string components = "", float yaw = 180, string name = "") =>
        $"- {{ name: {(name == "" ? kind : name)}, template: npcs/{kind}, position: [{x}, 0, {z}], rotation: [0, {yaw}, 0], "
        + $"components: {{ {components} }} }}\n";

    [Theory]
    [InlineData("worker", 2, 8)]
    [InlineData("crawler", 2, 6)]
    [InlineData("swimmer", 2, 7)]
    [InlineData("flyer", 1, 4)]
    [InlineData("spitter", 2, 5)]
    [InlineData("guard", 1, 5)]
    [InlineData("foreman", 4, 10)]
    public void Each_kind_warns_before_it_hurts_and_hurts_at_a_fair_rate(string kind, float least, float most)
    {
        using var game = Yard.WithPlayer(Cast(kind, 0, 8));
        var figure = game.Mind(kind).AnimatorComponent!;
        game.Player.Player.hitPoints = 1000;

        game.RunUntil(() => figure.State is "Attack" or "Attack2" or "Attack3");
        Assert.True(game.RunUntilHurt(20) > 0.4);

        var before = game.PlayerHealth;
        game.Run(30);
        Assert.InRange((before - game.PlayerHealth) / 30, least, most);
    }
}
