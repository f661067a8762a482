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
        robot.Use("Quick gun");
        robot.Use("Grenades");
        robot.Use("Pump lever");
        robot.Fight("Climbers");
        robot.HeadFor(new Vector3(-6.5f, 0, 39));
        robot.Fight("Knot");
        robot.Use("Hunting bow");
        robot.Fight("Watch");
        robot.GoTo("Spawn points/Pumps");
        robot.HeadFor(new Vector3(10, -1, 94.5f));

        // Ida has a last word at the head of the steps, if she is still a friend.
        robot.Wait(6);
        robot.GoTo("Way down");
    }
}
