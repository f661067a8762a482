namespace Lampblack.Game.Weapons;

// Reloading, by the magazine or shell by shell, and what breaks it off.
public sealed partial class WeaponBehavior
{
    const float LongAgo = -16;

    /// <summary>No reload begins in a sprint with the stick pushed further than this.</summary>
    const float HardSprint = 0.75f;

    /// <summary>Bullets to a step of the reload. Fewer than the magazine holds makes it shell by shell.</summary>
    public int bulletsToReload = 50;

    /// <summary>Seconds for the magazine, or for each shell.</summary>
    public float reloadTime = 1.75f;

    /// <summary>Seconds for which the hands stay busy after the last shell.</summary>
    public float reloadLastTime = 1.2f;

    /// <summary>For the magazine, or for each shell but the last.</summary>
    public AudioClip? reloadSnd;

    public AudioClip? reloadLastSnd;

    /// <summary>The last shell has only just gone in.</summary>
    [Transient] public bool lastReload;

    int bulletsReloaded;
    float reloadStartTime;
    float reloadEndTime;
    float reloadLastStartTime;

    /// <summary>While set, a broken-off reload gains nothing, however far it had come.</summary>
    bool sprintReloadState;

    bool LoadsByMagazine => bulletsToReload >= bulletsPerClip;

    bool SprintHindersReload =>
        FPSWalkerComponent is { sprintActive: true, sprintReload: false, cancelSprint: false };

    bool IsSprintingHard =>
        SprintHindersReload && (Math.Abs(horizontal) > HardSprint || Math.Abs(vertical) > HardSprint);

    bool ReloadIsInterrupted => IsLowered || (InputComponent.fireHold
        ? !LoadsByMagazine && CanBreakOffLoading(bulletsReloaded)
        : SprintHindersReload && FPSWalkerComponent.moving);

    bool NeedsReload => bulletsLeft <= 0 && ammo > 0 && HasCycled && !IsReloading && IsReady
        && (canShoot || FPSWalkerComponent.sprintReload) && !PlayerWeaponsComponent.switching;

    string ReloadCameraMove =>
        PistolSprintAnim ? "CamReloadPistol" : weaponNumber is >= 5 and <= 7 ? "CamReloadAK47" : "CamReloadMP5";

    /// <summary>Reloads if the player may ask for that now. Returns whether so.</summary>
    public bool CheckForReload()
    {
        var hasRoom = doReload && ammo > 0 && bulletsLeft < bulletsPerClip;
        if (!hasRoom || IsReloading || !HasCycled || InputComponent.fireHold) return false;

        sprintReloadState = true;
        StartReload();
        return true;
    }

    /// <summary>Drops a reload because the weapon is being put away.</summary>
    public void AbandonReload()
    {
        if (!LoadsByMagazine && IsReloading)
        {
            WeaponAnimatorComponent?.Trigger("Neutral");
            bulletsReloaded = 0;
        }

        StopReloading();
    }

    bool CanBreakOffLoading(int shells) => shells >= 2 * bulletsToReload && Now > reloadEndTime + reloadTime;

    void ControlReload()
    {
        lastReload = Now < reloadLastStartTime + reloadLastTime;
        if (!doReload || meleeActive) return;

        if (ReloadIsInterrupted) CancelReload();
        else if (NeedsReload) StartReload();
    }

    void StartReload() => StartRoutine(Reload(), nameof(Reload));

    void StopReloading()
    {
        StopRoutine(nameof(Reload));
        IronsightsComponent.reloading = false;
    }

    void CancelReload()
    {
        if (!IsReloading) return;

        StopReloading();
        ForgetLoadedShells();
        MoveCamera("CamIdle");
        if (LoadsByMagazine && !sprintReloadState && Now > reloadStartTime + 0.5f * reloadTime)
        {
            FillMagazine();
            sprintReloadState = true;
            return;
        }

        otherfx.Clip = null;

        // The same trigger a second time takes the hands out of the reload.
        if (LoadsByMagazine) WeaponAnimatorComponent?.Trigger("Reload");
    }

    void ForgetLoadedShells()
    {
        if (LoadsByMagazine) return;

        bulletsReloaded = 0;
        reloadStartTime = reloadEndTime = reloadLastStartTime = LongAgo;
    }

    IEnumerator<Wait> Reload()
    {
        if (meleeActive || IsLowered || !PlayerWeaponsComponent.LevelIsUnderWay || ammo <= 0 || IsSprintingHard)
            yield break;

        FPSPlayerComponent.zoomed = false;
        if (LoadsByMagazine) ShowMagazineChange();

        IronsightsComponent.reloading = true;
        reloadStartTime = Now;
        EndBurst();
        if (LoadsByMagazine || bulletsReloaded >= 1) yield return Wait.Seconds(reloadTime);

        if (LoadsByMagazine) FillMagazine();
        else LoadShell();
    }

    void ShowMagazineChange()
    {
        (otherfx.Volume, otherfx.Clip) = (1, reloadSnd);
        otherfx.Play();
        MoveCamera(ReloadCameraMove);
        WeaponAnimatorComponent?.Trigger("Reload");
    }

    void FillMagazine()
    {
        IronsightsComponent.reloading = false;
        if (Load(bulletsPerClip - bulletsLeft)) RepairPool();
    }

    void LoadShell()
    {
        var bulletsNeeded = bulletsPerClip - bulletsLeft;
        if (bulletsNeeded <= 0)
        {
            (IronsightsComponent.reloading, bulletsReloaded) = (false, 0);
            return;
        }

        if (Load(Math.Min(bulletsNeeded, bulletsToReload))) bulletsReloaded += bulletsToReload;

        // The next step begins here and now: it sets the reloading flag again, and waits.
        StartReload();
        WeaponAnimatorComponent?.Trigger("Reload");
        PlayerWeaponsComponent.CameraAnimatorComponent.Trigger("CamReloadSingle");

        var isLast = bulletsNeeded <= bulletsToReload || ammo <= 0;
        if (!FPSWalkerComponent.prone) PlayerModelAnim?.Trigger(isLast ? "ReloadLast" : "ReloadSingle");
        if (isLast) FinishLoading();

        otherfx.Clip = isLast ? reloadLastSnd : reloadSnd;
        otherfx.Pitch = Random.Range(0.95f, 1) * Clock.Scale;
        PlayHandling(otherfx.Clip);
        reloadEndTime = Now;
    }

    void FinishLoading()
    {
        WeaponAnimatorComponent?.Trigger("Neutral");
        if (tpUseShotgunAnims) tpShotgunAnim?.Trigger("Pump");
        reloadLastStartTime = Now;
        IronsightsComponent.reloading = false;
    }
}
