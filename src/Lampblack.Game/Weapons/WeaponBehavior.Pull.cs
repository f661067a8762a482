/*
 * Draws a weapon while the trigger is held and lets it go afterwards, in steps that PullAndRelease
 * moves along and that must run each frame. Pull builds up fireHoldMult, LetGo starts the release,
 * and FinishRelease raises doReleaseFire once releaseTime has passed. Launch then turns
 * fireHoldMult into force, arrow damage or a shorter fuse, and sets it back to zero.
 */
namespace Lampblack.Game.Weapons;

// Weapons that are drawn back, held and let go: bows and grenades.
public sealed partial class WeaponBehavior
{
    /// <summary>Holding the trigger draws the weapon, and letting go fires it.</summary>
    public bool fireOnRelease;

    /// <summary>The fewest seconds that a pull takes.</summary>
    public float pullTime = 0.5f;

    /// <summary>Seconds from letting go until the projectile leaves.</summary>
    public float releaseTime = 0.5f;

    /// <summary>Seconds of holding that make a full pull.</summary>
    public float maxHoldTime = 3;

    public AudioClip? pullSnd;

    /// <summary>The view swings (1) or dips (2) as the pull begins, and as it is let go.</summary>
    public bool doCamPullAnim1, doCamPullAnim2, doCamReleaseAnim1, doCamReleaseAnim2;

    public float CamPullAnim1speed = 1, CamPullAnim2speed = 1, CamReleaseAnim1speed = 1, CamReleaseAnim2speed = 1;

    [Transient] public float fireHoldTimer;

    /// <summary>How far the weapon is drawn, 0..1.</summary>
    [Transient] public float fireHoldMult;

    /// <summary>
    /// BeginPull sets the first three. LetGo clears pullAnimState and fireOnReleaseState, but
    /// releaseAnimState lasts until FinishRelease, which keeps a new pull from beginning in
    /// between.
    /// </summary>
    [Transient] public bool pullAnimState, fireOnReleaseState, releaseAnimState, doReleaseFire;

    /// <summary>
    /// Clock times at which the last pull began and was let go, not durations.
    /// </summary>
    float pullTimer = 0.5f;
    float releaseTimer = 0.5f;

    bool IsTheGrenade => weaponNumber == PlayerWeaponsComponent.grenadeWeapon;
    bool IsPulledOffhand => IsTheGrenade && PlayerWeaponsComponent.pullGrenadeState;
    bool ReleaseIsOver => Now > releaseTimer + releaseTime;
    bool IsFillingUp => doReload && IsReloading;

    bool CanPull => fireOnRelease && ammo > 0 && !meleeActive && HandsAreFree && !hideAnimState
        && !PlayerWeaponsComponent.displayingGrenade;

    bool WantsToPull => HasCycled && ReleaseIsOver
        && (IsPulledOffhand || (InputComponent.fireHold && !PlayerWeaponsComponent.offhandThrowActive));

    /// <summary>Lets a drawn weapon down without firing it.</summary>
    public void CancelWeaponPull(bool neutralAnim)
    {
        // CanStrike needs fireHoldMult at zero, so a pull that is dropped must clear it before an
        // off-hand blow is possible.
        fireOnReleaseState = pullAnimState = releaseAnimState = false;
        fireHoldTimer = fireHoldMult = 0;
        otherfx.Stop();
        if (neutralAnim && weaponNumber != PlayerWeapons.Hands) WeaponAnimatorComponent?.Trigger("Neutral");
    }

    void PullAndRelease()
    {
        // While this fails, a pull or release is held as it stands, not cancelled.
        if (!CanPull) return;

        // Letting go early is remembered: with the defaults, a tap of 0.1 seconds goes to LetGo
        // only after 0.5, and to FinishRelease 0.5 later, drawn to about 0.03.
        if (WantsToPull) Pull();
        else if (fireOnReleaseState && Now > pullTimer + pullTime && IsReady) LetGo();

        if (releaseAnimState && !fireOnReleaseState && ReleaseIsOver) FinishRelease();
    }

    void Pull()
    {
        // Half of maxHoldTime gives 0.5, which leaves a 2-second fuse at 1.2. The clamp takes off
        // the last frame's overshoot, and a maxHoldTime of 0 skips the division.
        if (fireHoldTimer < maxHoldTime)
        {
            fireHoldTimer += Clock.FrameTime;
            fireHoldMult = Maths.Clamp01(fireHoldTimer / maxHoldTime);
        }

        if (!pullAnimState && !releaseAnimState) BeginPull();
        // Once the grenade button is up, WantsToPull can fail on the next frame and the throw goes
        // ahead. Pull has run at least once by then, so even a tap begins a pull.
        if (IsPulledOffhand && !InputComponent.grenadeHold) PlayerWeaponsComponent.pullGrenadeState = false;
    }

    void BeginPull()
    {
        WeaponAnimatorComponent?.Trigger("Pull");
        if (tpWeaponAnimType == BowAnimType && PlayerModelAnim.Exists())
        {
            PlayerModelAnim.Trigger("BowPull");
            if (!FPSWalkerComponent.prone) tpBowAnim?.Trigger("BowPull");
        }

        if (doCamPullAnim1) MoveCamera("CamMeleeSwingRight", CamPullAnim1speed);
        if (doCamPullAnim2) MoveCamera("CamSwitch", CamPullAnim2speed);
        PlayHandling(pullSnd);

        pullTimer = Now;
        pullAnimState = releaseAnimState = fireOnReleaseState = true;
        doReleaseFire = false;
    }

    void LetGo()
    {
        pullAnimState = fireOnReleaseState = false;
        // Restarts ReleaseIsOver, which holds back both FinishRelease and the next pull.
        releaseTimer = Now;
        if (IsFillingUp) return;

        WeaponAnimatorComponent?.Trigger("Fire");
        if (tpWeaponAnimType == ThrownAnimType) PlayerModelAnim?.Trigger("Throw");
        tpBowAnim?.Trigger("Release");
        if (doCamReleaseAnim1) MoveCamera("CamMeleeSwingRight", CamReleaseAnim1speed);
        if (doCamReleaseAnim2) MoveCamera("CamSwitch", CamReleaseAnim2speed);
    }

    void FinishRelease()
    {
        releaseAnimState = false;
        // Comes before the reload check, so an off-hand throw is marked as done even when no shot
        // follows.
        if (IsTheGrenade && PlayerWeaponsComponent.offhandThrowActive) PlayerWeaponsComponent.grenadeThrownState = true;
        if (IsFillingUp) return;

        doReleaseFire = true;
        otherfx.Stop();
    }
}
