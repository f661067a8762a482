/*
 * Puts the weapon of slot weaponNumber into the player's inventory. PickUpItem goes through
 * OfferTo to GiveTo, which turns to GiveMagazine if the weapon is owned, and otherwise drops
 * another when there is no room before marking this one as owned. ReticleFor reads the same slot
 * and room to choose the crosshair, and changes nothing.
 */
namespace Lampblack.Game.Pickups;

/// <summary>Gives the player a weapon, for another if need be, or a magazine for one already owned.</summary>
public sealed class WeaponPickup : Pickup
{
    /// <summary>The weapon's slot.</summary>
    public int weaponNumber;

    public Texture? weaponPickupReticle;

    public void PickUpItem() => OfferTo(World.Player?.Player);

    /// <summary>Removes it after some seconds, if it has not been taken by then.</summary>
    public void DestroyWeapon(float waitTime) => CallLater(Remove, waitTime);

    public override Texture? ReticleFor(FPSPlayer player)
    {
        var inventory = player.PlayerWeaponsComponent;
        if (WeaponIn(inventory) is not { } weapon) return player.noPickupReticle;

        if (weapon is { haveWeapon: false, dropWillDupe: false })
            return NeedsRoom(inventory, weapon) && player.useSwapReticle ? player.swapReticle : weaponPickupReticle;
        return removeOnUse ? weaponPickupReticle : player.noPickupReticle;
    }

    protected override bool GiveTo(FPSPlayer player)
    {
        var inventory = player.PlayerWeaponsComponent;
        if (WeaponIn(inventory) is not { } weapon) return false;
        if (weapon.haveWeapon) return GiveMagazine(weapon, inventory);

        if (NeedsRoom(inventory, weapon))
        {
            // Refuses before anything has changed, as GiveTo must when it returns false.
            if (WeaponToDrop(inventory) is not { } weaponToDrop) return false;

            inventory.DropWeapon(weaponToDrop.weaponNumber);
        }

        // A rack that stays would give a second one for each that was dropped.
        (weapon.haveWeapon, weapon.dropWillDupe) = (true, !removeOnUse);
        inventory.UpdateTotalWeapons();
        inventory.Select(weaponNumber);
        inventory.GrenadeCheck();
        return true;
    }

    /// <summary>
    /// With maxWeapons at 2, a total of 2 calls for a drop and a total of 1 does not.
    /// </summary>
    static bool NeedsRoom(PlayerWeapons inventory, WeaponBehavior weapon) =>
        weapon.addsToTotalWeaps && inventory.totalWeapons >= inventory.maxWeapons;

    /// <summary>
    /// The held weapon is tried first, then the slots in order; slot 0 is never chosen.
    /// </summary>
    static WeaponBehavior? WeaponToDrop(PlayerWeapons inventory) => inventory.weaponBehaviors
        .Prepend(inventory.CurrentWeaponBehaviorComponent)
        .FirstOrDefault(weapon => weapon is { weaponNumber: > 0, haveWeapon: true, addsToTotalWeaps: true }
            && weapon is { droppable: true, dropWillDupe: false });

    /// <summary>
    /// A number outside the list yields null, which GiveTo refuses.
    /// </summary>
    WeaponBehavior? WeaponIn(PlayerWeapons inventory) => inventory.weaponBehaviors.ElementAtOrDefault(weaponNumber);

    bool GiveMagazine(WeaponBehavior weapon, PlayerWeapons inventory)
    {
        // A pickup that stays gives no magazine, since it could be used for ammunition without
        // end.
        if (!removeOnUse || weapon.IsMeleeWeapon || weapon.ReserveIsFull) return false;

        weapon.AddAmmo(weapon.bulletsPerClip);
        inventory.GrenadeCheck();
        return true;
    }
}
