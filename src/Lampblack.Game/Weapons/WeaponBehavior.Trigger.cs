namespace Lampblack.Game.Weapons;

// What the trigger does: when movement lets the weapon fire, the fire modes, and bursts.
public sealed partial class WeaponBehavior
{
    const float LoweredDrop = -0.4f;
    const float LoweredMeleeDrop = -1.4f;

    /// <summary>In metres: a fall longer than this is no longer a sprint.</summary>
    const float SprintEndingFall = 0.75f;

    /// <summary>How far through its movement the weapon must be before it clicks or changes mode.</summary>
    const float SettledShare = 0.65f;

    /// <summary>One shot to a pull of the trigger.</summary>
    public bool semiAuto;

    /// <summary>A pull of the trigger fires <see cref="burstShots"/>.</summary>
    public bool burstFire;

    public int burstShots = 3;

    /// <summary>The player can change between single shots and the weapon's other modes.</summary>
    public bool fireModeSelectable;

    /// <summary>The modes are single, burst and automatic.</summary>
    public bool burstAndAuto;

    /// <summary>The click of an empty weapon, of its mode switch and of its lamp.</summary>
    public AudioClip? noammoSnd;

    [Transient] public bool canShoot = true;

    /// <summary>Set once the recovery from the last sprint has begun.</summary>
    [Transient] public bool sprintState;

    float recoveryTime;
    bool hideAnimState;
    bool cantFireState;
    bool waterFireState;
    bool fireModeState;
    bool semiState;
    bool burstState;
    bool burstHold;
    int burstShotsFired;

    float recoveryTimeAmt => PistolSprintAnim ? 0.2f : 0.4f;
    bool IsSettled => (AnimatorComponent?.NormalisedTime ?? 1) > SettledShare;

    /// <summary>Whether something holds the weapon up, whichever way the player is heading.</summary>
    bool IsKeptUp => FPSWalkerComponent is var walker && (
        (!walker.sprintActive && !walker.prone)
        || (IsReloading && !walker.sprintReload)
        || walker.crouched
        || (IsZoomed && !IsMeleeWeapon)
        || walker.cancelSprint
        || (!walker.grounded && walker.jumping)
        || walker.fallingDistance > SprintEndingFall
        || (InputComponent.fireHold && !walker.prone));

    bool IsRunningOrCrawling => FPSWalkerComponent is var walker && (
        (vertical != 0 ? walker.forwardSprintOnly || walker.moving : !walker.forwardSprintOnly && walker.moving)
        || (horizontal != 0 && walker.prone));

    void GateByMovement()
    {
        hideAnimState = IsLowered;
        if (IsLowered)
        {
            Lower();
            return;
        }

        IronsightsComponent.climbMove = 0;
        if (IsKeptUp) sprintReloadState = false;
        AllowFire(IsKeptUp || !IsRunningOrCrawling);
    }

    void Lower()
    {
        CancelWeaponPull(neutralAnim: false);
        PlayerWeaponsComponent.CutOffhandThrowShort();

        var sinks = FPSWalkerComponent.lowerGunForClimb;
        if (sinks) IronsightsComponent.climbMove = IsMeleeWeapon ? LoweredMeleeDrop : LoweredDrop;
        AllowFire(!sinks);
    }

    void AllowFire(bool allowed)
    {
        if (allowed && !sprintState) recoveryTime = Now;
        sprintState = canShoot = allowed;
    }

    void WatchTrigger()
    {
        if (!InputComponent.fireHold)
        {
            (waterFireState, cantFireState) = (false, true);
            SampleAudioClock();
            return;
        }

        var isEmpty = doReload && bulletsLeft <= 0 && ammo <= 0 && !meleeIfNoAmmo;
        if (!isEmpty || !canShoot || !cantFireState || !IsSettled) return;

        PlayHandling(noammoSnd);
        shooting = cantFireState = false;
    }

    void SwitchFireMode()
    {
        if (!InputComponent.fireModePress && !InputComponent.xboxDpadUpPress)
        {
            fireModeState = true;
            return;
        }

        if (!fireModeState || !canShoot || IsReloading || !IsSettled) return;

        EndBurst();
        doReleaseFire = false;
        if (!fireModeSelectable) return;

        ChooseFlashFade(single: !semiAuto);
        if (semiAuto) (semiAuto, burstFire) = (false, burstFire || burstAndAuto);
        else if (burstAndAuto && burstFire) burstFire = false;
        else semiAuto = true;

        fireModeState = false;
        PlayHandling(noammoSnd);
    }

    void DispatchFire()
    {
        var requested = fireOnRelease ? doReleaseFire && !waterFireState : InputComponent.fireHold && !meleeActive;
        if (!requested)
        {
            semiState = burstHold = false;
        }
        else if (semiAuto)
        {
            if (!semiState) Fire();
            semiState = true;
        }
        else if (!burstFire)
        {
            Fire();
        }
        else if (!burstState && !burstHold)
        {
            burstState = true;
            burstHold = burstShotsFired < burstShots;
        }
    }

    void ContinueBurst()
    {
        if (!burstState || !burstFire) return;

        var interrupted = !canShoot || IsReloading || PlayerWeaponsComponent.switching || !IsReady;
        var hasShotsLeft = burstShotsFired < burstShots;
        if (interrupted || !hasShotsLeft) EndBurst();
        if (interrupted || hasShotsLeft) Fire();

        // With nothing left to reload, no reload would end it, and a burst under way bars the off-hand blow.
        if (doReload && bulletsLeft <= 0 && ammo <= 0) EndBurst();
    }

    void EndBurst() => (burstState, burstShotsFired) = (false, 0);
}
