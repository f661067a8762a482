/*
 * Fights through the sweeps, the nest, the stokers and Crake in turn, picking up supplies between
 * fights and turning both boiler valves before the hall door.
 */
using Xunit.Abstractions;

namespace Lampblack.Tests;

public sealed class Scene5Furnace(ITestOutputHelper output) : LevelWalk(output)
{
    public override void Play(Robot robot)
    {
        robot.Use("First aid");
        robot.Use("Burner");
        robot.Fight("Sweeps");
        robot.GoTo("Spawn points/Bags");
        robot.GoTo("Soot chamber");
        // Ends on the nest's own DieInvoked flag, not on a named group being beaten.
        robot.FightUntil(() => robot.Game.Get<AiEnemySpawnList>("Nest").DieInvoked);
        robot.Use("Dressing");
        robot.GoTo("Spawn points/Boilers");
        robot.Fight("Stokers");
        robot.Use("West valve");
        robot.Use("East valve");
        robot.Use("Bandages");
        robot.Use("Shells");
        robot.Use("Hall door/Leaf");
        robot.GoTo("Spawn points/Hall");
        robot.Tap("Skip");
        robot.Fight("Furnace hall/Crake");
        robot.Use("Last kit");
        robot.Use("Way out/Leaf");
    }
}
