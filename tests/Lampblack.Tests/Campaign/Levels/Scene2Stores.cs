using Xunit.Abstractions;

namespace Lampblack.Tests;

public sealed class Scene2Stores(ITestOutputHelper output) : LevelWalk(output)
{
    public override void Play(Robot robot)
    {
        robot.Use("First aid");
        robot.Use("Cartridges");
        robot.Use("Store door");
        robot.Fight("Warehouse/Guards");
        robot.Use("Office door");
        robot.Use("Office fuse");
        robot.Use("Packing fuse");
        robot.Use("Pigment door");
        robot.Use("Gun");
        robot.Use("Pigment fuse");
        robot.Fight("Packers");
        robot.Use("Fuse box");
        robot.Fight("Loaders");
        robot.Use("Yard door");
    }
}
