/*
 * Plays Scene2Stores with a robot that holds its fire, once by stealth from the start and once
 * from the Mezzanine, where it lets itself be seen. Both end at the office fuse and then read the
 * alarm's effects from the scene's objects.
 */
namespace Lampblack.Tests;

public sealed class StoresTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_knife_and_the_catwalk_lead_to_the_office_fuse_unseen(int seed)
    {
        using var game = new TestWorld(TestWorld.Options() with { Seed = seed }, "Scene2Stores");
        var robot = new Robot(game) { HoldsFire = true };
        robot.Wait(3);
        robot.Tap("Crouch");
        robot.Use("Store door");
        robot.Stab("Smoker");
        robot.HeadFor(new Vector3(0, 0, 8.5f));
        robot.Climb("Catwalk/Ladder");
        robot.Tap("Crouch");
        robot.Use("Office door");
        robot.Stab("Sergeant");
        robot.Use("Office fuse");
        robot.Wait(4);

        // The robot's diary is the failure message, since it shows which step went wrong.
        Assert.False(game["Alarm"].ActiveInScene, string.Join('\n', robot.Diary));
        Assert.Equal(100, game.Player.Player.hitPoints);
        Assert.Equal(1, game.Get<CounterManager>("Fuse box").Counter);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Being_seen_turns_out_the_relief_unless_the_alarm_is_cut(bool cut)
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene2Stores@Mezzanine");
        var robot = new Robot(game) { HoldsFire = true };
        var sergeant = game.Get<AI>("Sergeant");
        robot.Use("Office door");
        // The switch must be thrown before the sergeant sees the player, or the alarm would
        // already have gone.
        if (cut) robot.Use("Alarm switch");
        robot.Use("Office fuse");
        robot.WaitUntil(() => sergeant.targetVisible);
        robot.Wait(4);

        Assert.Equal(!cut, game["Relief"].ActiveInScene);
        // The name of the walker's waypoint group tells whether the alarm has changed his round.
        Assert.Equal(cut ? "Aisle" : "East sweep", game.Get<AI>("Walker").waypointGroup!.Owner.Name);
    }
}
