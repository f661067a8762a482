/*
 * Checks how weapons are selected, dropped, picked up, thrown and given back after a death, by
 * pressing buttons in a simulated game and reading the inventory afterwards. Holding starts a
 * world with its first weapon in hand and the others owned; Build does the same with extra scene
 * and inventory settings. Many tests end with a tap on Fire, because a weapon can be current and
 * yet hidden or barred from shooting. Switches and throws take simulated time, so the waits
 * between button presses decide which state a press meets.
 */
using static Lampblack.Tests.Armoury;

namespace Lampblack.Tests;

public class InventoryTests
{
    /// <summary>
    /// The player owns slots 1, 3 and 6. Key 5 names a weapon that is not owned and changes
    /// nothing; next from the rifle wraps round to the knife, and previous from the knife wraps to
    /// the rifle. The last row shows that the knife cannot be dropped.
    /// </summary>
    [Theory]
    [InlineData(Pistol, "Select Weapon 6", Rifle)]
    [InlineData(Pistol, "Select Weapon 5", Pistol)]
    [InlineData(Pistol, "Select Next Weapon", Rifle)]
    [InlineData(Rifle, "Select Next Weapon", Knife)]
    [InlineData(Knife, "Select Previous Weapon", Rifle)]
    [InlineData(Pistol, "Holster Weapon", PlayerWeapons.Hands)]
    [InlineData(Pistol, "Drop Weapon", Rifle)]
    [InlineData(Rifle, "Drop Weapon", Pistol)]
    [InlineData(Knife, "Drop Weapon", Knife)]
    public void A_button_brings_up_one_owned_weapon(int from, string button, int to)
    {
        // The starting weapon goes first because the first one listed is the one in hand; the
        // filter keeps it from being listed twice.
        using var game = Holding([from, .. ((int[])[Knife, Pistol, Rifle]).Where(slot => slot != from)]);

        game.SwitchBy(button);

        Assert.Equal(to, Assert.Single(game.World.FindAll<WeaponBehavior>()).weaponNumber);
        Assert.Equal(to, game.Inventory.currentWeapon);
    }

    [Fact]
    public void A_weapon_put_away_in_view_marks_the_weapon_held_by_then_as_carried()
    {
        using var game = Holding(Pistol, Rifle);

        // The pistol is put away before the rifle, in a later slot, is up.
        game.SwitchBy("Select Weapon 6");
        Assert.True(game.Slot(Pistol).sprintAnimState);

        // The pistol is up before the rifle is put away: the pistol is marked, and comes out of the carry at once.
        game.SwitchBy("Select Weapon 3");

        // The rifle stays unmarked because the pistol is already current when the rifle goes down.
        // The zero target angles show that the pistol is not left tilted in the carry pose.
        Assert.Equal((false, false), (game.Slot(Pistol).sprintAnimState, game.Slot(Rifle).sprintAnimState));
        Assert.Equal(Vector3.Zero, game.Slot(Pistol).gunAnglesTarget);
    }

    [Fact]
    public void A_switch_bars_another_and_firing_until_it_is_over()
    {
        using var game = Holding(Pistol, Knife, Rifle);
        game.Tap("Select Weapon 6");
        game.Run(0.5);
        // This key falls inside the running switch and must be ignored; if the knife came up, the
        // rifle would not fire below.
        game.Tap("Select Weapon 1");
        game.Press("Fire");

        // With the 0.5 s already run, the rifle is free to fire 0.8 to 0.87 s after its key was
        // tapped.
        Assert.InRange(game.RunUntil(() => game.Slot(Rifle).shooting), 0.3, 0.37);
    }

    [Theory]
    [InlineData(true, Pistol)]
    [InlineData(false, Rifle)]
    public void A_weapon_key_is_taken_as_soon_as_the_trigger_comes_up(bool released, int held)
    {
        using var game = Holding(Rifle, Pistol);
        game.Press("Fire");
        game.Run(0.5);

        // In the first case the trigger is up when the key is tapped. In the second it is still
        // down, and the release that follows must not bring up the pistol late, so the refused key
        // is not remembered.
        if (released) game.Release("Fire");
        game.Tap("Select Weapon 3");
        game.Release("Fire");
        game.Run(1);

        Assert.Equal(held, game.Inventory.currentWeapon);
    }

    /// <summary>
    /// A count of 99 is cut to the magazine of 12, and -5 is raised to 0. The knife has its 0
    /// filled up to 7, but shows no ammunition label.
    /// </summary>
    [Theory]
    [InlineData(Pistol, "bulletsLeft: 99", 12, true)]
    [InlineData(Pistol, "bulletsLeft: -5", 0, true)]
    [InlineData(Knife, "bulletsLeft: 0, bulletsPerClip: 7", 7, false)]
    public void A_weapon_taken_up_holds_at_most_a_magazine_and_counts_only_bullets(
        int slot, string settings, int loaded, bool counted)
    {
        // The rifle is held first so that the weapon under test goes through being taken up, which
        // is where its count is corrected.
        using var game = Holding(Rifle, (slot, settings));

        game.SwitchBy($"Select Weapon {slot}");

        Assert.Equal(slot, game.Inventory.currentWeapon);
        Assert.Equal(loaded, game.Held.bulletsLeft);
        Assert.Equal(counted, game.Player.Player.ammoUiObj!.Require<Label>().Enabled);
    }

    [Theory]
    [InlineData(Torch, true)]
    [InlineData(Pistol, true)]
    [InlineData(Revolver, true)]
    [InlineData(Shotgun, true)]
    [InlineData(Rifle, true)]
    [InlineData(MachinePistol, true)]
    [InlineData(Bow, true)]
    [InlineData(Flamethrower, false)]
    public void A_dropped_weapon_lands_ahead_and_is_picked_up_as_it_was(int slot, bool withKnife)
    {
        using var game = withKnife ? Holding(slot, Knife) : Holding(slot);
        // Both counts are noted before the drop, so the last checks can tell whether the trip to
        // the floor changed them.
        var (weapon, ammunition) = (game.Held, (game.Held.bulletsLeft, game.Held.ammo));

        game.Tap("Drop Weapon");
        game.Run(3);
        // With no other weapon owned, as in the flamethrower row, the hands are left empty.
        Assert.Equal(withKnife ? Knife : PlayerWeapons.Hands, game.Inventory.currentWeapon);

        var lying = game.Get<WeaponPickup>().Owner.Require<Collider>();
        Assert.True(lying.Bounds.Centre is { Y: > 0 and < 0.2f, Z: > 0.5f and < 3 }, $"{lying.Bounds.Centre}");
        game.WalkTo(lying.Bounds.Centre, within: 0.9f);
        game.Run(0.5);
        game.AimAt(lying.Bounds.Centre);
        game.SwitchBy("Use");

        // The same weapon object comes back to the hand. Its magazine and reserve must match the
        // noted counts, so that dropping and taking up again gives no free bullets.
        Assert.Same(weapon, game.Held);
        Assert.Equal(ammunition, (weapon.bulletsLeft, weapon.ammo));
        Assert.Empty(game.World.FindAll<WeaponPickup>());
    }

    [Fact]
    public void Each_death_drops_the_held_weapon_once()
    {
        using var game = Holding(Pistol, Rifle);
        // Index pairs a slot with its position, so deaths is the number of deaths before this
        // pass: 0, then 1.
        foreach (var (deaths, slot) in ((int[])[Pistol, Rifle]).Index())
        {
            // Hit points are restored by hand, without a revive, so that the next fall to zero
            // counts as a new death.
            game.Player.Player.hitPoints = 100;
            game.SwitchBy($"Select Weapon {slot}");
            game.Player.Player.hitPoints = 0;
            // Hit points stay at zero for a whole second; a drop repeated on later frames would
            // push the pickup count past deaths + 1.
            game.Run(1);

            Assert.False(game.Slot(slot).haveWeapon);
            Assert.Equal(PlayerWeapons.Hands, game.Inventory.currentWeapon);
            Assert.Equal(deaths + 1, game.World.FindAll<WeaponPickup>().Count);
        }
    }

    /// <summary>
    /// The copies are what the death itself leaves lying: one for the knife and none for the
    /// grenade. The Drop Weapon press after the revive must add no further one.
    /// </summary>
    [Theory]
    [InlineData(Knife, 1)]
    [InlineData(Grenade, 0)]
    public void What_could_not_be_dropped_cannot_be_after_a_revive(int slot, int copies)
    {
        using var game = Holding(Pistol, Knife, (Grenade, "ammo: 3"));
        game.Inventory.Select(slot);
        game.Run(1);
        game.Player.Player.hitPoints = 0;
        game.Run(1);
        var revive = game.Get<PlayerRevive>();
        // The slot has to be set before Revive is called, as that call brings the weapon back.
        revive.WeaponToRestore = slot;
        revive.Revive();
        game.Run(1.5);

        game.SwitchBy("Drop Weapon");

        Assert.Equal((slot, true, 3), (game.Inventory.currentWeapon, game.Slot(slot).haveWeapon, game.Slot(Grenade).ammo));
        Assert.Equal(copies, game.World.FindAll<WeaponPickup>().Count);
    }

    [Fact]
    public void A_weapon_dropped_in_dying_leaves_the_hand_and_falls_below_the_sinking_view()
    {
        using var game = Holding(Pistol);
        var (pistol, view) = (game.Held, game.Player.Camera.Transform);

        game.Player.Player.hitPoints = 0;
        game.RunFrames();
        // The weapon must leave the hand within the first frame, so that it is not seen both held
        // and falling.
        Assert.False(pistol.Owner.Active);
        var copy = game.Get<WeaponPickup>().Transform;
        for (var frame = 0; frame < 60; frame++)
        {
            // Checked on all 60 frames, because the view sinks as well and could catch up with the
            // falling copy part way.
            Assert.True(copy.Position.Y < view.Position.Y - 0.1f, $"{copy.Position.Y} against {view.Position.Y}");
            game.RunFrames();
        }
    }

    [Fact]
    public void A_death_with_a_grenade_being_pulled_keeps_the_weapon_that_a_revive_gives_back_in_view()
    {
        using var game = Holding(Pistol, (Grenade, "ammo: 3"));
        var pistol = game.Held;
        game.Press("Throw Grenade");
        game.Run(0.3);
        game.Player.Player.hitPoints = 0;
        game.Run(1);
        // The button comes up while the player is dead, so the throw begun before has no proper
        // end and must not hide the restored weapon later.
        game.Release("Throw Grenade");
        var revive = game.Get<PlayerRevive>();
        revive.WeaponToRestore = Pistol;
        revive.Revive();
        game.Run(2);

        var shots = pistol.bulletsLeft;
        game.Tap("Fire");
        game.Run(0.5);
        // ActiveInScene also takes in the parents, so a weapon that is switched on under a hidden
        // parent fails.
        Assert.Equal((Pistol, true), (game.Inventory.currentWeapon, pistol.Owner.ActiveInScene));
        Assert.Equal(shots - 1, pistol.bulletsLeft);
    }

    /// <summary>
    /// The rows cover an off-hand throw with one left over, an off-hand throw of the last one, and
    /// the last one thrown from the hand.
    /// </summary>
    [Theory]
    [InlineData(Pistol, "Throw Grenade", 2)]
    [InlineData(Pistol, "Throw Grenade", 1)]
    [InlineData(Grenade, "Fire", 1)]
    public void The_previous_weapon_is_back_and_fires_after_an_off_hand_or_last_grenade(
        int held, string button, int grenades)
    {
        using var game = Holding(Pistol, (Grenade, $"ammo: {grenades}"));
        // The grenade is the only other weapon, so the next one after the pistol is certain to be
        // it.
        if (held == Grenade) game.SwitchBy("Select Next Weapon");

        game.Hold(button, 0.8);
        game.Run(1.2);
        game.Tap("Fire");

        Assert.Single(game.World.FindAll<GrenadeObject>());
        Assert.Equal(grenades - 1, game.Slot(Grenade).ammo);
        // One shot out of 12 proves that the tap reached the pistol and that it was ready to fire.
        Assert.Equal(11, game.Slot(Pistol).bulletsLeft);
        Assert.Equal(grenades > 1, game["Grenade button"].Active);
    }

    [Fact]
    public void The_last_grenade_brings_up_the_next_weapon_when_the_one_before_was_dropped()
    {
        using var game = Holding(Rifle, Pistol, (Grenade, "ammo: 1"));
        // Dropping the rifle brings up the grenade, and leaves the rifle as the weapon held before
        // it. That one is gone when the grenade is thrown, so the inventory has to move on to the
        // pistol.
        game.SwitchBy("Drop Weapon");
        Assert.Equal(Grenade, game.Inventory.currentWeapon);

        game.Hold("Fire", 0.8);
        game.Run(1.2);
        game.Tap("Fire");

        Assert.False(game.Player.Walker.hideWeapon);
        Assert.Equal(11, game.Slot(Pistol).bulletsLeft);
    }

    [Fact]
    public void A_grenade_held_too_long_has_the_shortest_fuse()
    {
        using var game = Holding(Pistol, (Grenade, "ammo: 1"));

        game.Hold("Throw Grenade", 4);
        // The throw comes a little after the release, so the test waits for the count to fall
        // before it looks for the thrown object.
        game.RunUntil(() => game.Slot(Grenade).ammo == 0);

        // Holding shortens the fuse, but it stops at 0.2 s; after 4 s in the hand it is neither
        // zero nor negative.
        Assert.Equal(0.2f, game.World.FindAll<GrenadeObject>()[0].fuseTimeAmt, 0.001);
    }

    /// <summary>
    /// Two ways to have nothing to throw: a grenade that is not owned although 3 are counted, and
    /// one that is owned but missing from an empty order list.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "grenadeOrder: []")]
    public void Without_a_grenade_to_throw_the_button_leaves_the_weapons_working(bool owned, string inventory)
    {
        using var game = Build("", inventory, Pistol, Rifle, (Grenade, "ammo: 3"));
        game.Slot(Grenade).haveWeapon = owned;

        game.Hold("Throw Grenade", 0.5);
        game.Tap("Select Next Grenade");
        game.SwitchBy("Select Weapon 6");

        // The rifle still comes up and the count stays at 3, so neither grenade button started
        // something that blocks switching.
        Assert.Equal((Rifle, 3), (game.Inventory.currentWeapon, game.Slot(Grenade).ammo));
    }

    const string Ladder = "- { template: ladder, position: [0, 0, 10], rotation: [0, 180, 0] }";

    [Fact]
    public void No_throw_begins_on_a_ladder_and_none_is_left_pending()
    {
        using var game = Build(Ladder, "", Knife, (Grenade, "ammo: 3"));
        game.SwitchBy("Holster Weapon");
        game.Press("Forward");
        // Feet above 1 makes sure that the player is well on the ladder, not just touching its
        // foot.
        game.RunUntil(() => game.Player.Walker is { climbing: true, Feet.Y: > 1 });
        game.Release("Forward");

        game.Hold("Throw Grenade", 0.3);

        // Both flags are checked, because a throw left pending could still go off once the player
        // steps down.
        Assert.False(game.Inventory.pullGrenadeState || game.Inventory.offhandThrowActive);
    }

    [Fact]
    public void A_throw_begun_at_a_ladder_is_finished_before_the_ladder_is_taken()
    {
        using var game = Build(Ladder, "", Knife, (Grenade, "ammo: 3"));
        game.Press("Forward");
        // The player is just short of the ladder at 10 and keeps walking, so the throw and the
        // climb compete for the hands.
        game.RunUntil(() => game.Player.Walker.Feet.Z > 9.1f);

        game.Hold("Throw Grenade", 0.1);
        game.RunUntil(() => game.Player.Walker is { climbing: true, Feet.Y: > 1 });
        game.Release("Forward");

        // By the time the player has climbed past 1 the grenade must be out and the knife current
        // again.
        Assert.Equal(2, game.Slot(Grenade).ammo);
        Assert.Single(game.World.FindAll<GrenadeObject>());
        Assert.Equal(Knife, game.Inventory.currentWeapon);
    }

    [Fact]
    public void A_throw_cut_short_by_busy_hands_puts_the_grenade_back_and_brings_back_the_weapon_held_before()
    {
        using var game = Holding(Pistol, (Grenade, "ammo: 3"));
        game.Press("Throw Grenade");
        game.Run(0.4);

        // Set 0.4 s into the pull, with the button still down. The release that follows also falls
        // while the hands are busy, so it must not throw.
        game.Player.Walker.holdingObject = true;
        game.Run(0.5);
        game.Release("Throw Grenade");
        game.Player.Walker.holdingObject = false;
        game.Run(1.5);

        // The count is back at 3, so the grenade that was pulled is not lost.
        Assert.Equal((Pistol, 3), (game.Inventory.currentWeapon, game.Slot(Grenade).ammo));
        Assert.Empty(game.World.FindAll<GrenadeObject>());
    }

    [Fact]
    public void An_empty_thrown_weapon_is_lowered_and_can_be_left()
    {
        using var game = Holding(Pistol, (Grenade, "ammo: 0"));
        game.SwitchBy("Select Next Weapon");
        // An empty grenade slot can still be selected, but the weapon is hidden; the shot below
        // shows that hiding ends with the next weapon.
        Assert.True(game.Inventory.currentWeapon == Grenade && game.Player.Walker.hideWeapon);

        game.SwitchBy("Select Weapon 3");
        game.Tap("Fire");

        Assert.Equal(11, game.Slot(Pistol).bulletsLeft);
    }

    [Fact]
    public void The_third_person_hand_stays_empty_without_a_grenade()
    {
        using var game = Holding(Pistol, (Grenade, "ammo: 0"));
        game.SwitchBy("Toggle Camera");
        game.SwitchBy("Select Next Weapon");
        var model = game.Player.Character!.weaponModels[Grenade].weaponObject!;

        // The model is checked on twelve frames in a row, since one that flickers on for a single
        // frame would escape one check at the end.
        for (var frame = 0; frame < 12; frame++)
        {
            game.RunFrames();
            Assert.False(model.Active);
        }
    }

    [Fact]
    public void Choosing_a_grenade_shows_it_for_a_second()
    {
        using var game = Holding(Pistol, (Grenade, "ammo: 1"));

        game.SwitchBy("Select Next Grenade");
        // The grenade is still up when the switch is over, and 0.3 s later the pistol is back
        // without another press.
        Assert.Equal(Grenade, game.Inventory.currentWeapon);
        game.Run(0.3);

        Assert.Equal(Pistol, game.Inventory.currentWeapon);
    }

    [Fact]
    public void The_wheel_offers_what_is_owned_and_closes_on_a_choice_without_firing()
    {
        using var game = Holding(Pistol, Rifle);
        game.Tap("Weapon Wheel");

        // The shotgun is not owned, so this click must choose nothing and leave the wheel open for
        // the next one.
        game.Click("Shotgun icon");
        Assert.True(game["Rifle icon/Picture"].ActiveInScene);
        Assert.False(game["Shotgun icon/Picture"].ActiveInScene);
        game.Click("Rifle icon");
        game.Run(1);

        Assert.Equal(Rifle, game.Inventory.currentWeapon);
        Assert.False(game["Rifle icon"].Active);
        // A full magazine shows that the clicks on the icons were not taken as pulls of the
        // trigger.
        Assert.Equal(12, game.Slot(Pistol).bulletsLeft);
    }

    [Fact]
    public void The_touch_buttons_follow_the_held_weapon()
    {
        using var game = Holding(Pistol, Rifle);
        (bool, bool) Shown() => (game["Silencer button"].Active, game["Touch controls/Reload"].Active);

        // The first value follows whether a suppressor can be fitted and the second whether there
        // is anything to reload: both for the pistol, reload alone for the rifle, neither for
        // empty hands.
        Assert.Equal((true, true), Shown());
        game.SwitchBy("Select Weapon 6");
        Assert.Equal((false, true), Shown());
        game.SwitchBy("Holster Weapon");
        Assert.Equal((false, false), Shown());
    }
}
