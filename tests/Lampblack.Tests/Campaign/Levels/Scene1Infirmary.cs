/*
 * Walks the infirmary in the order its obstacles demand: the blade breaks the blockage, the hole
 * behind it leads to the key, the key opens the dispensary, and the gun there is taken before the
 * porter and the patients are fought.
 */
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
        robot.Fight("Corridor/Straggler");
        robot.GoTo("Landing");
        robot.HeadFor(new Vector3(-10, 0, 8.5f), jumping: true);
        robot.Use("Surgery door");
        robot.Use("Blade");
        robot.Destroy("Blockage");
        // Crouch is a toggle: this tap lowers the robot for the way in and back, and the next
        // stands it up once it is out of the hole.
        robot.Tap("Crouch");
        robot.HeadFor(new Vector3(-16, 0, 11.5f));
        robot.HeadFor("Slabs");
        robot.Use("Mortuary/Key");
        robot.GoTo("Slabs", within: 0.3f);
        robot.HeadFor(new Vector3(-16, 0, 11.5f));
        robot.Tap("Crouch");
        robot.GoTo("Surgery door");
        robot.HeadFor(new Vector3(-5, 0, 8.2f), jumping: true);
        robot.Use("Telephone");
        robot.Use("Dispensary door");
        robot.Use("Dispensary/Gun");
        robot.HeadFor("Dispensary/Before the hall door");
        robot.Fight("Porter");
        robot.Use("Cartridges");
        robot.GoTo("Half-way", within: 6);
        robot.Fight("Patients");
        robot.Use("Isolation/Switch");
        robot.GoTo("Covered way/Stores");
    }
}
