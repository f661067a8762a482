namespace Lampblack.Game.Weapons;

// Accepting or refusing a shot, and keeping automatic fire in time.
public sealed partial class WeaponBehavior
{
    /// <summary>Seconds for which the weapon counts as shooting after a shot.</summary>
    const float ShootingTime = 0.2f;

    /// <summary>A weapon with fewer seconds than this between its shots is timed on the audio clock.</summary>
    const float RapidFireRate = 0.3f;

    /// <summary>The share of <see cref="fireRate"/> that must have passed since the last shot's slot.</summary>
    const double EarliestShare = 0.8;

    /// <summary>Seconds by which a shot may be taken ahead of its slot.</summary>
    const double schedulingTime = 0.1;

    const float AudioClockSampleInterval = 2;

    /// <summary>Seconds between shots.</summary>
    public float fireRate = 0.097f;

    public bool fireableUnderwater = true;

    /// <summary>Enemies do not hear its shots. In play it tells whether the last one was silent.</summary>
    public bool silentShots;

    /// <summary>When the last shot was fired.</summary>
    [Transient] public float shootStartTime = LongAgo;

    [Transient] public bool shooting;

    bool initialSilentShots;
    int bulletsJustFired;
    Routine? lastShot;

    // Slots of the last and the next shot: on the audio clock, or on the game clock while audioDisabled.
    double lastFireTime;
    double nextFireTime;
    bool audioDisabled;
    double oldTime;
    float oldTimeChecked;

    float SinceShot => Now - shootStartTime;
    bool HasCycled => SinceShot > fireRate;
    bool ViewForbidsFire => CameraControlComponent.rotating || (disableFiring && InThirdPerson);

    bool IsDrowned =>
        FPSWalkerComponent.holdingBreath && (!fireableUnderwater || FPSWalkerComponent.lowerGunForSwim);

    bool ReloadForbidsFire =>
        doReload && IsReloading && (LoadsByMagazine || !CanBreakOffLoading(bulletsLeft));

    bool IsUpAndSteady =>
        canShoot && !PlayerWeaponsComponent.switching && (InThirdPerson || Now > recoveryTime + recoveryTimeAmt);

    bool ReadyToFire => IsReady && (meleeActive || (!ReloadForbidsFire && (doReleaseFire || IsUpAndSteady)));

    void Fire()
    {
        if (ViewForbidsFire || (!meleeActive && (ShotsAtHand <= 0 || (semiAuto && semiState)))) return;

        if (!meleeActive && IsDrowned)
        {
            ClickUnderWater();
            return;
        }

        if (!ReadyToFire)
        {
            RepairPool();
            return;
        }

        var time = ReadFireClock();
        if (time < lastFireTime + EarliestShare * fireRate) return;
        if (time > lastFireTime + fireRate) nextFireTime = time;

        // The audio clock does not slow down with the game.
        if (Clock.Scale < 1 && SinceShot < fireRate) return;

        if (time > nextFireTime - schedulingTime) TakeShot();
        RepairPool();
    }

    void TakeShot()
    {
        SoundShot();
        silentShots = meleeActive || initialSilentShots || SuppressorIsFitted;
        lastFireTime = nextFireTime;
        nextFireTime += fireRate;
        ForgetLoadedShells();

        StopRoutine(nameof(FireOneShot));
        lastShot = StartRoutine(FireOneShot(), nameof(FireOneShot));
        StopReloading();
        otherfx.Clip = null;

        if (!IsStriking)
        {
            bulletsJustFired++;
            StartRoutine(MuzzFlash(), nameof(MuzzFlash));
            if (spawnShell) StartRoutine(SpawnShell(), nameof(SpawnShell));
        }

        if (!FPSWalkerComponent.holdingObject) (shootStartTime, shooting, doReleaseFire) = (Now, true, false);
    }

    void ClickUnderWater()
    {
        if (!cantFireState) return;

        PlayHandling(noammoSnd);
        (cantFireState, waterFireState) = (false, true);
    }

    /// <summary>The audio clock for rapid fire, unless it has stood still since it was last sampled.</summary>
    double ReadFireClock()
    {
        var onGameClock = World.Audio.Time == oldTime || fireRate >= RapidFireRate;
        if (onGameClock && !audioDisabled) RestartSchedule();
        audioDisabled = onGameClock;
        return onGameClock ? Clock.Exact : World.Audio.Time;
    }

    void SampleAudioClock()
    {
        // A burst goes on with the trigger up, and would take a sample of this very frame for a stopped clock.
        if (burstState || Now - oldTimeChecked <= AudioClockSampleInterval) return;

        (oldTime, oldTimeChecked) = (World.Audio.Time, Now);
    }

    void RestartSchedule() => lastFireTime = nextFireTime = 0;

    void EndStringOfFire()
    {
        if (SinceShot > fireRate + ShootingTime) bulletsJustFired = 0;
    }
}
