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
}
