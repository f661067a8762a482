/*
 * Drops from the cradle into the water, climbs the tank ladder and presses the call button, then
 * waits for the deck to come within 0.1 of its bottom stop.
 */
namespace Lampblack.Tests;

public sealed class CisternTests
{
    const float Afloat = -1.6f;

    [Fact]
    public void Whoever_falls_from_the_cradle_can_climb_out_and_call_it_back()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene4Cistern@Tank");
        var robot = new Robot(game);
        var deck = game["Cradle/Deck"].Transform;
        robot.Wait(2);
        robot.HeadFor("Cradle/Deck");
        robot.Use("Cradle/Deck/Up");
        robot.HeadFor(new Vector3(0, Afloat, 95));

        // Still afloat, the robot first moves sideways to x = 5, then rises to floor height.
        robot.HeadFor(new Vector3(5, Afloat, 92));
        robot.HeadFor(new Vector3(5, 0, 86));
        robot.Climb("Tank ladder");
        robot.Use("Call button");
        robot.WaitUntil(() => deck.DistanceTo(game["Cradle/Bottom"].Transform) < 0.1f);
    }
}
