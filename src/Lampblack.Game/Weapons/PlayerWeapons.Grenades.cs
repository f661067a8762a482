namespace Lampblack.Game.Weapons;

// Throwing a grenade with the off hand, and choosing its kind.
public sealed partial class PlayerWeapons
{
    /// <summary>Seconds for which a newly chosen kind is held up.</summary>
    const float GrenadeDisplayTime = 1;

    /// <summary>Seconds from choosing a kind until one can be thrown.</summary>
    const float GrenadeDisplayLock = 2;

    /// <summary>The slots that are grenades, in the order of choosing. It may be empty.</summary>
    [Required] public SceneObject[] grenadeOrder = [];

    [Transient] public bool displayingGrenade;

    /// <summary>An off-hand throw is under way, from the press until the grenade has gone.</summary>
    [Transient] public bool offhandThrowActive;

    /// <summary>The grenade is being held back.</summary>
    [Transient] public bool pullGrenadeState;

    /// <summary>The grenade has gone, and the weapon held before is due back.</summary>
    [Transient] public bool grenadeThrownState;

    int currentGrenade;
    int prevWepToGrenIndex;
    float grenDisplayTime;

    /// <summary>An off-hand throw was called off, and the weapon held before is due once the hands are free.</summary>
    bool returnDue;

    /// <summary>The kind of grenade that is chosen.</summary>
    public WeaponBehavior? GrenadeWeaponBehaviorComponent =>
        grenadeOrder.Length > 0 ? grenadeOrder[currentGrenade].Get<WeaponBehavior>() : null;

    /// <summary>Its slot, or -1 with no grenades.</summary>
    public int grenadeWeapon => GrenadeWeaponBehaviorComponent?.weaponNumber ?? -1;

    bool WantsOffhandThrow => InputComponent.grenadeHold && currentWeapon != grenadeWeapon && !displayingGrenade
        && !CameraControlComponent.rotating && CanTakeOut(GrenadeWeaponBehaviorComponent);

    public void EndOffhandThrow() => pullGrenadeState = grenadeThrownState = offhandThrowActive = false;

    /// <summary>The hands are wanted elsewhere before the grenade has gone: it stays in the pouch.</summary>
    public void CutOffhandThrowShort()
    {
        returnDue |= offhandThrowActive;
        EndOffhandThrow();
    }

    /// <summary>The routine that puts a displayed grenade away again.</summary>
    public IEnumerator<Wait> DisplayGrenadeSwitch()
    {
        yield return Wait.Seconds(GrenadeDisplayTime);
        ReturnToPrevious();
    }

    bool CanTakeOut(WeaponBehavior? grenade) =>
        grenade is { haveWeapon: true, ammo: > 0 } && CanSelect(grenade.weaponNumber, isOffhandThrow: true);

    void ShowNextGrenade()
    {
        for (var distance = 1; distance <= grenadeOrder.Length; distance++)
        {
            var kind = (currentGrenade + distance) % grenadeOrder.Length;
            if (!CanTakeOut(grenadeOrder[kind].Get<WeaponBehavior>())) continue;

            (currentGrenade, displayingGrenade, grenDisplayTime) = (kind, true, Clock.Now);
            TakeOutGrenade();
            StartRoutine(DisplayGrenadeSwitch());
            return;
        }
    }

    void BeginOffhandThrow()
    {
        Held.CancelWeaponPull(neutralAnim: false);
        offhandThrowActive = true;
        TakeOutGrenade();
        (pullGrenadeState, grenadeThrownState) = (true, false);
    }

    void TakeOutGrenade()
    {
        prevWepToGrenIndex = currentWeapon;
        StartRoutine(SelectWeapon(grenadeWeapon, isOffhandThrow: true));
    }

    /// <summary>Unless another weapon has been chosen since, the one held before the throw comes back.</summary>
    void ReturnAfterCutThrow()
    {
        if (switching || FPSWalkerComponent.HandsBusy || !IsAlive) return;

        returnDue = false;
        if (currentWeapon == grenadeWeapon) ReturnToPrevious();
    }

    void ReturnFromThrow()
    {
        ReturnToPrevious();
        EndOffhandThrow();
    }

    void ReturnToPrevious()
    {
        // The weapon held before may have been dropped since, and a spent grenade would keep the hands lowered.
        if (prevWepToGrenIndex != Hands && !weaponBehaviors[prevWepToGrenIndex].haveWeapon)
            prevWepToGrenIndex = NextOwned(1) ?? Hands;

        StartRoutine(SelectWeapon(prevWepToGrenIndex, endOffhandThrow: true));
    }
}
