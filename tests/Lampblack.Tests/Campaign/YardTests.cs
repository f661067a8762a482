namespace Lampblack.Tests;

public class YardTests
{
    [Fact]
    public void Ida_leads_to_the_arch_follows_through_it_waits_when_told_and_is_there_at_the_end()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene3Yard");
        var (robot, ida) = (new Robot(game), game.Get<AI>("Ida"));
        game.RunFrames();

        robot.Use("Long gun");
        robot.Wait(22);
        Assert.InRange(ida.Transform.DistanceTo(game["At the arch"].Transform), 0, 3);

        robot.GoTo("Spawn points/Arch");
        robot.Fight("Battle");
        robot.GoTo("Dock ladder", within: 1.5f);
        robot.WaitUntil(() => Vector3.Distance(ida.Transform.Position, game.Player.Walker.Feet) < 4);

        game.AimAt(() => ida.Transform.Position + Vector3.Up * 1.2f);
        game.WalkTo(ida.Transform.Position, within: 1.5f);
        game.Use("Ida/Model/Hips");
        Assert.False(ida.followPlayer);

        game.Get<ItemInteract>("Pump lever").PickUpItem();
        robot.GoTo("Spawn points/Pumps");
        Assert.InRange(Vector3.Distance(ida.Transform.Position, game.Player.Walker.Feet), 0, 4);
    }
}
