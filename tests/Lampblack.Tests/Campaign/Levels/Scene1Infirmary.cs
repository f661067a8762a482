using Xunit.Abstractions;

namespace Lampblack.Tests;

public sealed class Scene1Infirmary(ITestOutputHelper output) : LevelWalk(output)
{
    public override void Play(Robot robot)
    {
        robot.Watch();
        robot.Use("Hand torch");
        robot.Use("Ward door");
        robot.GoTo("Dispensary door", within: 1.5f);
        robot.Use("Surgery door");
        robot.Use("Blade");
        robot.Destroy("Blockage");
        robot.Tap("Crouch");
        robot.HeadFor(new Vector3(-16, 0, 11.5f));
        robot.HeadFor("Slabs");
        robot.Use("Mortuary/Key");
        robot.GoTo("Slabs", within: 0.3f);
        robot.HeadFor(new Vector3(-16, 0, 11.5f));
        robot.Tap("Crouch");
        robot.Use("Dispensary door");
        robot.Use("Dispensary/Gun");
        robot.Fight("Porter");
        robot.Use("Cartridges");
        robot.Fight("Patients");
        robot.Use("Way out");
    }
}
