namespace Lampblack.Tests;

[Trait("Category", "Long")]
public class RandomInputTests
{
    /// <summary>Minutes of play in each level; set LAMPBLACK_RANDOM_MINUTES=10 for a thorough run.</summary>
    static int Minutes =>
        int.TryParse(Environment.GetEnvironmentVariable("LAMPBLACK_RANDOM_MINUTES"), out var set) ? set : 1;

    public static TheoryData<string> Levels =>
        [.. TestWorld.Content.List("scenes", ".yaml")
            .Where(scene => scene is "Range" or "Arena" || scene.StartsWith("Scene"))];

    [Theory, MemberData(nameof(Levels))]
    public void Random_input_breaks_nothing(string level)
    {
        // By way of the menu, which brings the advertising that a revive needs.
        using var game = new TestWorld(TestWorld.Options() with { Seed = Minutes }, "Menu");
        var monkey = new Monkey(game, level, Minutes);
        new Robot(game).Click("Consent form/Box/Allow");

        for (var round = 0; round < Minutes * 2; round++)
        {
            monkey.Play(seconds: 30);
            monkey.CheckThatThePlayerCanGoOn();
        }
    }
}
