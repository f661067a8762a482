/*
 * Tests Scene3Yard through its companion Ida, its lookout and its reserve, mixing robot steps with
 * direct calls on the game. The tests start at the scene's beginning, or at the Passage through
 * AtTheTanks, which fetches the bow and walks to the tanks.
 */
using Xunit.Abstractions;

namespace Lampblack.Tests;

public class YardTests(ITestOutputHelper output)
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

        // The aim is a function, so it can follow Ida while she moves; 1.2 above her position is
        // about chest height.
        game.AimAt(() => ida.Transform.Position + Vector3.Up * 1.2f);
        game.WalkTo(ida.Transform.Position, within: 1.5f);
        game.Use("Ida/Model/Hips");
        Assert.False(ida.followPlayer);

        // Works the lever directly, without walking to it.
        game.Get<ItemInteract>("Pump lever").PickUpItem();
        robot.GoTo("Way down");
        robot.Watch();
        robot.Wait(3);
        // She was told to wait, yet must be beside the player once he has gone down.
        Assert.InRange(Vector3.Distance(ida.Transform.Position, game.Player.Walker.Feet), 0, 4);
    }

    [Theory]
    [InlineData(2500)]
    [InlineData(9000)]
    public void Can_be_won_by_one_who_has_turned_or_killed_Ida(float damage)
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene3Yard");
        var robot = new Robot(game);
        robot.Wait(1);
        var player = game.Player.Walker.Transform;
        // The harm comes before the walk begins, so the whole level has to be winnable without her
        // help.
        game.Get<CharacterDamage>("Ida").ApplyDamage(damage, Vector3.Zero, player.Position, player, true, false);

        new Scene3Yard(output).Play(robot);
        robot.Leave("Scene3Yard");
    }

    [Fact]
    public void Two_arrows_kill_the_lookout_and_drop_the_hoist_on_his_mate_with_no_alarm()
    {
        using var game = AtTheTanks(out var robot);

        Loose("Lookout/Model/Hips/Spine/Chest");
        Loose("Tackle");

        Assert.True(game.Get<AI>("Watch/Lookout").IsDead);
        Assert.True(game.Get<AI>("Idler").IsDead);
        // The crates must have come down: their height now lies near the ground.
        Assert.All(game["Load"].GetAllBelow<Body>(), crate => Assert.InRange(crate.Transform.Position.Y, -0.1, 2));
        // An empty reserve proves that no alarm was raised.
        Assert.Empty(game.Get<NPCSpawner>("Reserve").Npcs);

        void Loose(string mark)
        {
            // How far above the mark to aim, to make up for the arrow's fall on its way.
            const float Drop = 0.9f;
            game.AimAt(game[mark].Get<Collider>()!.Bounds.Centre + Vector3.Up * Drop);
            // Holding Fire draws the bow and the release looses the arrow; the wait leaves time
            // for the flight and for the hoist to fall.
            game.Hold("Fire", seconds: 1.5);
            robot.Wait(3);
        }
    }

    [Fact]
    public void Being_seen_by_the_lookout_fetches_the_reserve()
    {
        using var game = AtTheTanks(out var robot);

        robot.GoTo("Spawn points/Pumps");
        robot.Wait(2);

        Assert.NotEmpty(game.Get<NPCSpawner>("Reserve").Npcs);
    }

    /// <summary>
    /// Hands over a running world that the caller must dispose, with the robot holding the bow at
    /// the tanks and not yet noticed.
    /// </summary>
    static TestWorld AtTheTanks(out Robot robot)
    {
        var game = new TestWorld(TestWorld.Options(), "Scene3Yard@Passage");
        robot = new Robot(game) { Flees = true };
        robot.Wait(2);
        robot.Use("Hunting bow");
        robot.GoTo("Spawn points/Tanks");
        robot.Wait(5);
        return game;
    }
}
