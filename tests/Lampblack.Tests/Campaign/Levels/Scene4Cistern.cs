/*
 * Crosses the cistern by water and ladders: both valves are turned, a submerged passage is swum to
 * the pumps, and the cradle carries the robot over the tank to the furnace door.
 */
using Xunit.Abstractions;

namespace Lampblack.Tests;

public sealed class Scene4Cistern(ITestOutputHelper output) : LevelWalk(output)
{
    /// <summary>
    /// Target heights for swimming, at the surface and under it, where the quays stand at 0.
    /// </summary>
    const float Afloat = -1.6f, Submerged = -3.2f;

    public override void Play(Robot robot)
    {
        robot.Use("Supper");
        robot.Use("Flask");
        robot.Use("First aid");
        robot.Use("Drain door");
        robot.Use("Marsh's revolver");
        robot.Use("Marsh's rounds");
        robot.GoTo("Spawn points/Vault");
        robot.Wait(3);

        robot.HeadFor(new Vector3(0, Afloat, 36.5f));
        robot.HeadFor("West quay");
        robot.Use("Bypass valve");
        robot.Wait(6);
        robot.HeadFor(new Vector3(5, Afloat, 36.5f));
        robot.HeadFor(new Vector3(5, Afloat, 41.5f));
        robot.HeadFor(new Vector3(10.5f, 0, 41.5f));
        robot.Climb("Gallery ladder");
        robot.Use("Main valve");
        robot.Use("Gallery kit");
        // The swim onward starts only when the roused one is dead.
        robot.WaitUntil(() => robot.Game["Roused"].Require<AI>().IsDead);

        robot.HeadFor(new Vector3(5, Afloat, 47.5f), within: 1);
        robot.HeadFor(new Vector3(0, Afloat, 46.5f));
        robot.HeadFor(new Vector3(0, Afloat, 51));
        // Dives between z = 51 and 53.5, and stays under until z = 72 before making for the pumps.
        robot.HeadFor(new Vector3(0, Submerged, 53.5f));
        robot.HeadFor(new Vector3(0, Submerged, 72));
        robot.HeadFor("Spawn points/Pumps");
        robot.Use("Dry kit");
        robot.Climb("Pump ladder");

        var (deck, farSide) = (robot.Game["Cradle/Deck"].Transform, robot.Game["Cradle/Top"].Transform);
        robot.GoTo("Spawn points/Tank");
        robot.HeadFor("Cradle/Deck");
        robot.Use("Cradle/Deck/Up");
        // The deck moves while the robot stands on it, so stepping off has to wait until it is
        // within 0.1 of the top stop.
        robot.WaitUntil(() => deck.DistanceTo(farSide) < 0.1f);
        robot.HeadFor("Spawn points/Undercroft");
        robot.Use("Furnace door");
        robot.GoTo("Way out");
    }
}
