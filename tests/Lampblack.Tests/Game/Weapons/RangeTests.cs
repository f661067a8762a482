/*
 * Plays through the Range scene to check that its drums, weapon counter and call button work
 * together with the player's controls. Each test loads the scene afresh and lets it run for two
 * seconds before acting.
 */
namespace Lampblack.Tests;

public class RangeTests
{
    [Fact]
    public void One_shot_from_the_firing_line_sets_off_every_drum()
    {
        using var game = new TestWorld(TestWorld.Options(), "Range");
        var drums = game.World.FindAll<ExplosiveObject>();
        game.Run(2);

        game.Press("Zoom");
        game.AimAt(drums[0].Transform.Position + Vector3.Up * 0.45f);
        game.Run(0.5);
        game.Tap("Fire");
        game.Run(2);

        // Comparing the whole list also fixes the number of drums at five.
        Assert.Equal([true, true, true, true, true], drums.Select(drum => drum.detonated));
    }

    [Fact]
    public void Every_weapon_can_be_taken_from_the_counter()
    {
        using var game = new TestWorld(TestWorld.Options(), "Range");
        game.Run(2);

        foreach (var pickup in game.World.FindAll<WeaponPickup>())
        {
            // The player stands at a fixed depth before the counter, level with the pickup to be
            // taken.
            game.WalkTo(pickup.Transform.Position with { Z = -1.3f });
            game.Run(0.3);
            game.AimAt(pickup.Transform.Position);
            game.SwitchBy("Use");
            Assert.Equal(pickup.weaponNumber, game.Inventory.currentWeapon);
        }

        // Entry 0 is left out of the check.
        Assert.All(game.Inventory.weaponBehaviors.Skip(1), weapon => Assert.True(weapon.haveWeapon));
    }

    [Fact]
    public void The_call_button_brings_workers_to_the_firing_line()
    {
        using var game = new TestWorld(TestWorld.Options(), "Range");
        game.Run(2);

        game.WalkTo(new(0.6f, 0, -1));
        game.AimAt(game["Call button"].Transform.Position);
        game.Tap("Use");

        // Lost hit points are the sign that a worker has arrived; the walk may take up to 25 s.
        game.RunUntil(() => game.Player.Player.hitPoints < 100, limit: 25);
    }
}
