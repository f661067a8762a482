namespace Lampblack.Game.Weapons;

// The magazine and the reserve, and how they show.
public sealed partial class WeaponBehavior
{
    /// <summary>The reserve.</summary>
    public int ammo = 150;

    public int maxAmmo = 999;

    /// <summary>In the magazine.</summary>
    public int bulletsLeft;

    public int bulletsPerClip = 30;

    /// <summary>It has a magazine. Without one it spends its reserve, and is lowered when that is gone.</summary>
    public bool doReload = true;

    /// <summary>It has no magazine but is more than its ammunition, as a bow is: it stays up when empty.</summary>
    public bool nonReloadWeapon;

    /// <summary>The reserve is that of the weapon in slot <see cref="WeaponIndexIfShared"/>.</summary>
    public bool SharedAmmo;

    public int WeaponIndexIfShared;

    /// <summary>Shows one of <see cref="RevolverBullets"/> for each bullet left.</summary>
    public bool IsRevolver;

    [Required] public SceneObject[] RevolverBullets = [];

    /// <summary>A part of the model that shows only while there is something to shoot: a bow's arrow.</summary>
    public SceneObject? loadedPart;

    int lastBulletsLeft = -1;

    /// <summary>A thrown weapon of which none is left.</summary>
    public bool IsSpent => !doReload && !nonReloadWeapon && ammo < 1;

    /// <summary>The weapon that keeps this one's reserve: itself, unless the reserve is shared.</summary>
    public WeaponBehavior Keeper => SharedAmmo ? PlayerWeaponsComponent.weaponBehaviors[WeaponIndexIfShared] : this;

    public bool ReserveIsFull => Keeper.ammo >= Keeper.maxAmmo;

    AmmoText? AmmoText1 => field ??= FPSPlayerComponent.ammoUiObj?.Get<AmmoText>();
    AmmoText? AmmoText2 => field ??= FPSPlayerComponent.ammoUiObjShadow?.Get<AmmoText>();
    bool UsesAmmunition => !unarmed && !IsMeleeWeapon;
    int ShotsAtHand => doReload ? bulletsLeft : ammo;

    /// <summary>Adds to the reserve, as far as there is room, for every weapon that draws on it.</summary>
    public void AddAmmo(int bullets)
    {
        Keeper.ammo = Math.Min(Keeper.ammo + bullets, Keeper.maxAmmo);
        foreach (var weapon in PlayerWeaponsComponent.weaponBehaviors)
            if (weapon.Keeper == Keeper) weapon.TakeSharedReserve();
    }

    public void TakeSharedReserve() => ammo = Keeper.ammo;

    void ClampAmmunition()
    {
        bulletsLeft = Math.Clamp(bulletsLeft, 0, bulletsPerClip);
        ammo = Math.Clamp(ammo, 0, maxAmmo);
        bulletsToReload = Math.Clamp(bulletsToReload, 0, bulletsPerClip);
    }

    /// <summary>Moves bullets from the reserve to the magazine. Returns whether there were enough.</summary>
    bool Load(int wanted)
    {
        var taken = Math.Min(wanted, ammo);
        bulletsLeft += taken;
        ammo -= taken;
        Keeper.ammo = ammo;
        return taken == wanted;
    }

    void SpendBullet()
    {
        if (doReload) bulletsLeft--;
        else ammo--;

        // Thrown from either hand, the last grenade brings back the weapon that was held before.
        if (IsSpent && IsTheGrenade) PlayerWeaponsComponent.grenadeThrownState = true;
    }

    void ShowReadouts()
    {
        FPSPlayerComponent.canvasObj?.SetActive(true);

        var shown = FPSPlayerComponent.showAmmo && UsesAmmunition;
        AmmoText1?.Owner.Get<Label>()?.Enabled = shown;
        AmmoText2?.Owner.Get<Label>()?.Enabled = shown;
    }

    void UpdateReadouts()
    {
        Update(AmmoText1);
        Update(AmmoText2);

        void Update(AmmoText? readout)
        {
            if (readout is null) return;

            (readout.ammoGui, readout.ammoGui2) = (bulletsLeft, ammo);
            if (UsesAmmunition) readout.showMags = doReload;
        }
    }

    void ShowCartridges()
    {
        loadedPart?.SetActive(ShotsAtHand > 0);
        if (!IsRevolver || bulletsLeft == lastBulletsLeft) return;

        lastBulletsLeft = bulletsLeft;
        for (var i = 0; i < RevolverBullets.Length; i++) RevolverBullets[i].SetActive(i < bulletsLeft);
    }
}
