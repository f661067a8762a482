namespace Lampblack.Game.Weapons;

/// <summary>One thing that the player can hold: a gun, a blade, a bow, a grenade or the bare hands.</summary>
public sealed partial class WeaponBehavior : Component
{
    public bool haveWeapon, unarmed, dropWillDupe, nonReloadWeapon, SharedAmmo, IsSuppressed, SuppressedActive;
    public bool cycleSelect = true, droppable = true, addsToTotalWeaps = true, doReload = true;
    public bool semiAuto, silentShots, fireOnRelease, useLight, lightOn, useZoomSwitch;
    public bool tpUseShotgunAnims, tpOffhandMeleeIsBash;
    public int ammo = 150, bulletsLeft, bulletsPerClip = 30, bulletsToReload = 50, maxAmmo = 999;
    public int WeaponIndexIfShared, projectileCount = 1, tpWeaponAnimType;
    public float fireRate = 0.097f, meleeSwingDelay, meleeAttackTime = 0.3f, reloadTime = 1.75f;
    public float tpReloadTime = 1, tpSwingTimeL = 0.14f, tpSwingTimeR = 0.25f;
    public SceneObject? weaponMesh, weaponDropObj;
    public Animator? PlayerModelAnim, tpPistolAnim, tpShotgunAnim, tpBowAnim;
    public Renderer? TPmuzzleRenderer;
    public Transform? muzzleFlash, thirdPersonSmokePos, shellEjectPositionTP;
    [Transient] public int weaponNumber;
    [Transient] public bool shooting, meleeActive, lastReload, pullAnimState, swingSide;
    [Transient] public bool muzzActive = true, canShoot = true;
    [Transient] public float shootStartTime = -16, fireHoldTimer, fireHoldMult, randZkick;
    [Transient] public Vector3 origin, weaponLookDirection, gunAnglesTarget;

    public bool IsMeleeWeapon => meleeSwingDelay != 0;

    public void CancelWeaponPull(bool neutralAnim) => (fireHoldTimer, fireHoldMult) = (0, 0);

    public bool CheckForReload() => doReload && bulletsLeft < bulletsPerClip && ammo > 0;

    public void AddAmmo(int bullets) => ammo = Math.Min(ammo + bullets, maxAmmo);

    public void ChangeGunsState() => SuppressedActive = !SuppressedActive;
}
