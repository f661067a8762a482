namespace Lampblack.Game.Pickups;

/// <summary>Adds to one weapon's reserve.</summary>
public sealed class AmmoPickup : Pickup
{
    /// <summary>The weapon's slot.</summary>
    public int weaponNumber;

    public int ammoToAdd = 1;

    /// <summary>Its entry in the object pool, or 0 for one that is placed in the scene.</summary>
    public int objectPoolIndex;

    public Texture? ammoPickupReticle;

    public void PickUpItem() => OfferTo(World.Player?.Player);

    public override Texture? ReticleFor(FPSPlayer player) => ammoPickupReticle;

    protected override bool GiveTo(FPSPlayer player)
    {
        var inventory = player.PlayerWeaponsComponent;
        if (inventory.weaponBehaviors.ElementAtOrDefault(weaponNumber) is not { } weapon) return false;
        if (weapon.ReserveIsFull) return false;

        weapon.AddAmmo(ammoToAdd);

        // A thrown weapon is its own ammunition.
        if (weapon is { haveWeapon: false, doReload: false, nonReloadWeapon: false })
        {
            weapon.haveWeapon = true;
            inventory.UpdateTotalWeapons();
            inventory.Select(weaponNumber);
        }

        inventory.GrenadeCheck();
        return true;
    }

    protected override void Remove()
    {
        if (VornObjectPool.instance?.RecyclePooledObj(objectPoolIndex, Owner) is null) base.Remove();
    }
}
