/*
 * Checks what happens when the player uses, taps or walks into things that can be picked up. Build
 * sets up the player with the given guns, and Thing places a pickup in front of them. The tests
 * set the player's condition first, then use the object through the game's own input or movement,
 * and finally compare health, needs, slots or ammunition. Where no pickup is needed, an
 * EventOnPickUp counts the uses instead.
 */
using static Lampblack.Tests.Armoury;

namespace Lampblack.Tests;

public sealed class PickupTests
{
    static string Thing(string template, string components = "") =>
        $"- {{ name: Thing, template: {template}, position: [0, 1.45, 1.2], components: {{ {components} }} }}\n";

    /// <summary>
    /// The kit gives 35 but health stops at 100: 50 becomes 85 and 90 becomes 100. At 100 nothing
    /// changes and the kit stays, which is why before == after also predicts whether it still
    /// exists.
    /// </summary>
    [Theory]
    [InlineData(50, 85)]
    [InlineData(90, 100)]
    [InlineData(100, 100)]
    public void A_first_aid_kit_heals_and_is_left_by_a_healthy_player(float before, float after)
    {
        using var game = Build(Thing("pickups/health"), "", Knife);
        // Fetched before the use, as the object may be gone afterwards and could then not be
        // looked up by name.
        var kit = game["Thing"];
        game.Player.Player.hitPoints = before;
        game.Use("Thing");

        Assert.Equal((after, before == after), (game.Player.Player.hitPoints, kit.Exists()));
    }

    /// <summary>
    /// The points measure want, so food brings hunger down from 60 to 10 and leaves thirst alone,
    /// and drink does the reverse. With needs switched off neither value moves.
    /// </summary>
    [Theory]
    [InlineData("food", true, 10, 60)]
    [InlineData("drink", true, 60, 10)]
    [InlineData("food", false, 60, 60)]
    public void Food_and_drink_are_taken_only_where_there_is_a_need(string what, bool needs, float hunger, float thirst)
    {
        using var game = Build(Thing($"pickups/{what}"), "", Knife);
        var player = game.Player.Player;
        player.usePlayerHunger = player.usePlayerThirst = needs;
        player.hungerPoints = player.thirstPoints = 60;
        game.Use("Thing");

        Assert.Equal((hunger, thirst), (player.hungerPoints, player.thirstPoints));
    }

    /// <summary>
    /// The single slot is filled by the pistol, so the sign must appear while the player merely
    /// looks at the shotgun. Using it then empties the pistol's slot.
    /// </summary>
    [Fact]
    public void With_every_slot_taken_a_weapon_shows_the_swap_sign_and_replaces_the_held_one()
    {
        using var game = Build(Thing("pickups/shotgun"), "maxWeapons: 1", Pistol);
        game.AimAt(game.Get<Collider>("Thing").Bounds.Centre);
        game.RunFrames(2);
        Assert.Same(game.Player.Player.swapReticle, game.Get<Image>("Hud/Crosshair").Texture);

        game.Use("Thing");
        game.Run(2);
        Assert.Equal((Shotgun, false), (game.Inventory.currentWeapon, game.Slot(Pistol).haveWeapon));
    }

    /// <summary>
    /// The path to z = 5 leads through both objects. Health of 10 + 35 = 45 shows that the kit
    /// worked exactly once, and Dud has nothing that could take the pickup, so a line in the log is
    /// expected.
    /// </summary>
    [Fact]
    public void Walking_into_a_pickup_uses_it_and_one_with_no_receiver_is_reported()
    {
        using var game = Build("""
            - { template: pickups/health, position: [0, 0.3, 2], components: { PickupOnEnter: {} } }
            - { name: Dud, position: [0, 1, 3], components: { BoxCollider: { isTrigger: true }, PickupOnEnter: {} } }
            """, "", Knife);
        game.Player.Player.hitPoints = 10;
        game.WalkTo(new(0, 0, 5));

        Assert.Equal(45, game.Player.Player.hitPoints);
        Assert.Contains("Nothing on 'Dud' receives PickUpItem.", game.Log);
    }

    /// <summary>
    /// The receivers sit on Chest, while the player aims at its child Lid, so a use has to travel
    /// up to the parent. 0.1 seconds counts as a tap and 0.5 does not.
    /// </summary>
    [Theory]
    [InlineData(0.1, false, 1)]
    [InlineData(0.5, false, 0)]
    [InlineData(0.1, true, 0)]
    public void Only_a_tap_that_stays_on_its_object_uses_it_and_its_parents(double held, bool looksAway, int uses)
    {
        using var game = Build("""
            - { name: Ambush }
            - name: Chest
              position: [0, 1.65, 1.5]
              components: { EventOnPickUp: {}, MonsterItemTrap: { npcsToTrigger: [Ambush] } }
              children:
                - { name: Lid, tag: Usable, components: { BoxCollider: {} } }
                - { name: Latch, tag: Usable, position: [1.1, 0, 0], components: { BoxCollider: {} } }
            """, "", Knife);
        var used = 0;
        game.Get<EventOnPickUp>().onPickUp.Raised += () => used++;

        game.Press("Use");
        game.Run(held);
        // Latch belongs to the same Chest, so a release there would reach the same receivers. It
        // must still not count, because the press began on Lid.
        if (looksAway) game.AimAt(game["Latch"].Transform.Position);
        game.Release("Use");
        game.Run(0.5);

        // The scene does not switch Ambush off itself, so finding it inactive without a use shows
        // that the trap hid it at the start.
        Assert.Equal((uses, uses > 0), (used, game["Ambush"].Active));
    }

    /// <summary>
    /// The pause after a sprint ends somewhere between 0.3 and 0.5 seconds. The wall is made usable
    /// so that there is something in front of the player to use.
    /// </summary>
    [Theory]
    [InlineData(0.3, 0)]
    [InlineData(0.5, 1)]
    public void Nothing_is_used_just_after_a_sprint(double rest, int uses)
    {
        using var game = Build("", "", Knife);
        var used = 0;
        game["Wall"].Tag = Tags.Usable;
        game["Wall"].Add<EventOnPickUp>().onPickUp.Raised += () => used++;

        game.Sprint(2);
        game.Run(rest);
        game.SwitchBy("Use");

        Assert.Equal(uses, used);
    }

    /// <summary>
    /// Both guns start with a full reserve of 40, in which a pickup would find no room. The reload
    /// moves 10 into the held gun, leaving 30 for both, and the pickup must then see that room and
    /// fill the reserve up to 40 again.
    /// </summary>
    [Theory]
    [InlineData("pickups/machine-pistol", "")]
    [InlineData("pickups/ammo-pistol", "AmmoPickup: { weaponNumber: 7 }")]
    public void A_shared_reserve_that_the_other_gun_has_drawn_on_has_room_again(string template, string settings)
    {
        const string Full = "bulletsLeft: 2, ammo: 40, maxAmmo: 40";
        using var game = Build(Thing(template, settings), "", (Pistol, Full), (MachinePistol, Full));
        game.Tap("Reload");
        game.Run(2);
        Assert.Equal(30, game.Held.ammo);

        game.Use("Thing");

        Assert.Equal(40, game.Held.ammo);
    }
}
