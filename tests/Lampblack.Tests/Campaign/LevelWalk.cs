using Xunit.Abstractions;

namespace Lampblack.Tests;

/// <summary>
/// The way through one level. The class is named after its scene, and is also the test of that level alone.
/// </summary>
public abstract class LevelWalk(ITestOutputHelper output)
{
    public string Scene => GetType().Name;

    /// <summary>From the level's start to the step that sets off its exit.</summary>
    public abstract void Play(Robot robot);

    /// <summary>One seed for a newcomer's hands; set LAMPBLACK_NEWCOMER_SEEDS=3 for a thorough run.</summary>
    public static TheoryData<int> NewcomerSeeds =>
        [.. new[] { 1, 2, 3 }.Take(int.TryParse(Environment.GetEnvironmentVariable("LAMPBLACK_NEWCOMER_SEEDS"),
            out var set) ? set : 1)];

    /// <summary>In seconds of play, over both tries.</summary>
    const double NewcomerPatience = 600;

    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 30)]
    [InlineData(3, 144)]
    public void Can_be_won_with_its_own_loadout(int seed, int frameRate)
    {
        using var game = new TestWorld(TestWorld.Options() with { Seed = seed }, Scene) { FrameRate = frameRate };
        var robot = new Robot(game);
        game.RunFrames();

        Play(robot);
        robot.Leave(Scene);

        output.WriteLine(string.Join('\n', robot.Diary));
        Assert.DoesNotContain(game.Log, line => line.Contains("can't find Navmesh")
            || line.StartsWith("There is no text"));
    }

    /// <summary>
    /// A try runs from the level's start until it is won or starts again after a death. A revive keeps the try going.
    /// </summary>
    [Theory, MemberData(nameof(NewcomerSeeds)), Trait("Category", "Long")]
    public void Can_be_won_in_two_tries_within_a_newcomers_limits(int seed)
    {
        // By way of the menu, which brings the advertising that a revive needs.
        using var game = new TestWorld(TestWorld.Options() with { Seed = seed }, "Menu");
        new Robot(game).Click("Consent form/Box/Allow");
        game.World.Scenes.Load(Scene);
        var (hands, diary, tries, won) = (new Newcomer(seed), new List<string>(), 0, false);
        var (started, played) = (game.Clock.Now, 0f);
        PlayerRig? player = null;
        while (!won && ++tries <= 2)
        {
            game.RunUntil(() => game.World.Scenes is { IsLoadPending: false } scenes && scenes.Name == Scene);
            while (game.World.FindAll<AdCard>().Count > 0) game.Tap("Cancel");
            game.RunFrames();

            var robot = new Robot(game) { Limits = hands };
            try
            {
                Play(robot);
                (won, player, played) = (true, game.Player, game.Clock.Now - started);
                robot.Leave(Scene);
            }
            catch (Robot.Restarted)
            {
                played = game.Clock.Now - started;
            }

            diary.AddRange([$"try {tries}:", .. robot.Diary]);
        }

        output.WriteLine($"{Scene}, seed {seed}: {(won ? "won" : "lost")} in {Math.Min(tries, 2)} tries, {played:0} s, "
            + $"{player?.Player.hitPoints:0} health left, {hands}");
        output.WriteLine(string.Join('\n', diary));
        Assert.True(won, $"Lost twice, {hands}:\n{string.Join('\n', diary.TakeLast(16))}");
        Assert.InRange(played, 0, NewcomerPatience);
    }
}
