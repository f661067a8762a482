/*
 * Gathers the fuses of the office, the packing room and the pigment store, clearing each room's
 * danger, and only then uses the fuse box and fights the loaders on the way to the yard door.
 */
using Xunit.Abstractions;

namespace Lampblack.Tests;

public sealed class Scene2Stores(ITestOutputHelper output) : LevelWalk(output)
{
    /// <summary>From the packing room's door to its fuse, clear of every place where a mine may lie.</summary>
    static readonly Vector3[] BetweenMines =
    [
        new(-13.9f, 0, 10), new(-13.9f, 0, 14), new(-16.4f, 0, 16), new(-18, 0, 16.6f), new(-20.8f, 0, 16),
        new(-21.2f, 0, 12.8f), new(-18.8f, 0, 10.6f), new(-19, 0, 8.4f), new(-20.3f, 0, 6.9f), new(-23, 0, 7.2f),
        new(-24, 0, 8.6f), new(-26.1f, 0, 10.5f), new(-26.1f, 0, 15),
    ];

    public override void Play(Robot robot)
    {
        robot.Use("First aid");
        robot.Use("Cartridges");
        robot.Use("Store door");
        robot.Fight("Warehouse/Guards");
        robot.Use("Office door");
        robot.Use("Alarm switch");
        robot.Use("Office fuse");

        robot.GoTo("Spawn points/Packing");
        // The tight reach of 0.3 keeps the robot from cutting corners off the path.
        foreach (var point in BetweenMines) robot.HeadFor(point, within: 0.3f);
        // Looked up before the fuse is taken, so that the wait below watches the same prisoner
        // until he is dead.
        var prisoner = robot.Game.Get<AI>("Prisoner");
        robot.Use("Packing fuse");
        robot.WaitUntil(() => prisoner.IsDead);
        // The same points in reverse lead back out clear of the mines.
        foreach (var point in BetweenMines.Reverse()) robot.HeadFor(point, within: 0.3f);

        robot.Use("Pigment door");
        robot.Use("Gun");
        robot.Use("Shells");
        robot.Use("Spare shells");
        robot.Use("Pigment fuse");
        // The fuse box waits until the pigment store's spawn list has set DieInvoked.
        robot.WaitUntil(() => robot.Game.Get<AiEnemySpawnList>("Pigment store").DieInvoked);

        robot.Use("Fuse box");
        robot.Fight("Loaders");
        robot.Use("Yard door");
    }
}
