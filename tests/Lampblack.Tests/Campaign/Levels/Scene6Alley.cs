/*
 * Runs for the court with Flees set, clears it before working the winch, and crosses the roofs
 * once the gate's leaf reports open and two more seconds have passed.
 */
using Xunit.Abstractions;

namespace Lampblack.Tests;

public sealed class Scene6Alley(ITestOutputHelper output) : LevelWalk(output)
{
    public override void Play(Robot robot)
    {
        robot.Use("First aid");
        robot.Flees = true;
        robot.GoTo("Spawn points/Court");
        robot.Flees = false;
        robot.Use("Winch");
        robot.WaitUntil(() => robot.Game.Get<Door>("Drying court/Gate/Leaf").open);
        robot.Wait(2);
        robot.Use("Bandages");
        robot.GoTo("Spawn points/Far roof");
        robot.Use("Last door");
    }
}
