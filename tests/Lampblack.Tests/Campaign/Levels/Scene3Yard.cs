using Xunit.Abstractions;

namespace Lampblack.Tests;

public sealed class Scene3Yard(ITestOutputHelper output) : LevelWalk(output)
{
    public override void Play(Robot robot)
    {
        robot.Use("First aid");
        robot.Use("Long gun");
        robot.Use("Rounds");
        robot.Wait(12);
        robot.GoTo("Spawn points/Arch");
        robot.Wait(10);
        robot.Fight("Battle");
        robot.Climb("Dock ladder");
        robot.Use("Hunting bow");
        robot.Use("Pump lever");
        robot.Fight("Climbers");
        robot.HeadFor(new Vector3(-6.5f, 0, 39));
        robot.GoTo("Way down");
    }
}
