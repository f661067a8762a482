namespace Lampblack.Game.Weapons;

// Keeping the on-screen weapon controls in step.
public sealed partial class PlayerWeapons
{
    /// <summary>The weapons on the wheel, in the order of its icons.</summary>
    [Required] public WeaponBehavior[] WeaponsWheel = [];

    /// <summary>The slot that the wheel's first icon stands for; the others follow on.</summary>
    public int firstWheelSlot = 15;

    int shownGrenades;

    public SceneObject? ButtonSupressed => World.Instances.Get<SilencerButtonInstance>()?.Button.Owner;

    SceneObject? GrenadeButton => GrenadeButtonInstance.GrenadeButtonInstanceComponent?.GrenadeButton;
    Label? grenadeAmmoText => GrenadeButton?.GetBelow<Label>(includeInactive: true);
    int GrenadeCount => GrenadeWeaponBehaviorComponent is { haveWeapon: true } grenade ? grenade.ammo : 0;

    int? SlotOnWheel => WeaponWheel.WeaponWheelComponent?.GunIndex is >= 0 and var icon && icon < WeaponsWheel.Length
        ? firstWheelSlot + icon
        : null;

    /// <summary>Shows the grenade button, with its count, while there is one to throw.</summary>
    public void GrenadeCheck()
    {
        shownGrenades = GrenadeCount;
        GrenadeButton?.SetActive(shownGrenades > 0);
        grenadeAmmoText?.Text = $"{shownGrenades}";
    }

    /// <summary>Lets the wheel offer the weapons that are owned.</summary>
    public void WeaponWheelCheck()
    {
        if (WeaponWheel.WeaponWheelComponent is not { } wheel) return;

        foreach (var (icon, weapon) in wheel.weaponIcons.Zip(WeaponsWheel))
        {
            icon.Interactable = weapon.haveWeapon;
            if (icon.Owner.Children is [var picture, ..]) picture.SetActive(weapon.haveWeapon);
        }
    }

    public void ListButtonCheck() => ListButtonInstance.ListButtonInstanceComponent?.CheckListButtonInstance();

    void FollowGrenadeCount()
    {
        if (GrenadeCount != shownGrenades) GrenadeCheck();
    }
}
