namespace Lampblack.Game.Weapons;

// Putting one weapon away and bringing up another.
public sealed partial class PlayerWeapons
{
    /// <summary>Seconds for which a switch bars firing and further switches.</summary>
    const float SwitchLock = 0.87f;

    /// <summary>Seconds taken off the lock when a weapon comes back after an off-hand throw.</summary>
    const float OffhandHeadStart = 0.5f;

    const float SprintSwitchLock = 0.44f;

    /// <summary>Seconds that the old weapon has to sink out of view.</summary>
    const float LoweringTime = 0.2f;

    public AudioClip? changesnd;

    /// <summary>When the weapon last went into its carry for a run, or came out of it.</summary>
    [Transient] public float sprintSwitchTime;

    [Transient] public float switchTime;
    [Transient] public bool switching;
    [Transient] public bool sprintSwitching;

    AudioSource? aSource;

    bool IsRunningOrCrawling => FPSWalkerComponent is { canRun: true } or { prone: true, moving: true };

    /// <summary>Starts <see cref="SelectWeapon"/> for an ordinary change of weapon.</summary>
    public void Select(int index) => StartRoutine(SelectWeapon(index));

    /// <summary>The routine that changes to a slot. It ends at once, and changes nothing, if that is refused.</summary>
    public IEnumerator<Wait> SelectWeapon(int index, bool isOffhandThrow = false, bool endOffhandThrow = false)
    {
        dropWeapon = false;
        if (!CanSelect(index, isOffhandThrow)) yield break;

        // Once there is something better, cycling passes over the hands.
        if (index != Hands) weaponBehaviors[Hands].haveWeapon = false;
        if (index == grenadeWeapon && currentWeapon != index) prevWepToGrenIndex = currentWeapon;

        PutAway();
        if (LevelIsUnderWay)
        {
            IronsightsComponent.switchMove = Held.verticalWeapon && !isOffhandThrow ? -1.2f : -0.4f;
            yield return Wait.Seconds(LoweringTime);
        }

        // A spent weapon had lowered the hands, and the next must not find them so.
        if (Held.IsSpent)
            (FPSWalkerComponent.hideWeapon, IronsightsComponent.climbMove) = (FPSWalkerComponent.HandsBusy, 0);

        // In slot order: a weapon put away after the new one is up marks the new one as carried, not itself.
        var next = weaponBehaviors[index];
        foreach (var weapon in weaponBehaviors)
        {
            if (weapon == next) BringUp(weapon, endOffhandThrow);
            else if (weapon.weaponNumber != index) Stow(weapon);
        }

        WeaponWheelCheck();
        ListButtonCheck();
        Held.UpdateSuppressedState();
        Held.TakeSharedReserve();
    }

    bool CanSelect(int index, bool isOffhandThrow) => HasSlot(index)
        && (weaponBehaviors[index].haveWeapon || index == Hands)
        && (weaponBehaviors[index].cycleSelect || isOffhandThrow)
        && !FPSWalkerComponent.HandsBusy
        && !pullGrenadeState;

    void PutAway()
    {
        FPSPlayerComponent.zoomed = false;
        if (Held.useLight) Held.ShowLight(false);
        Held.AbandonReload();
        switchTime = Clock.Now;

        if (Clock.SinceLoad > 1)
        {
            if (!offhandThrowActive && !displayingGrenade) aSource?.PlayOneShot(changesnd);
            MoveCamera("CamSwitch");
        }

        MoveHeld("Switch");
    }

    /// <summary>The weapon that was in view goes into its carry, and the weapon held by then is marked as carried.</summary>
    void Stow(WeaponBehavior weapon)
    {
        weapon.Transform.Position = Transform.Position;
        if (weapon.Owner.ActiveInScene)
        {
            weapon.AnimatorComponent?.Trigger("SprintBack");
            Held.sprintAnimState = true;
        }

        weapon.sprintState = true;
        weapon.Owner.SetActive(false);
    }

    void BringUp(WeaponBehavior weapon, bool endOffhandThrow)
    {
        weapon.Owner.SetActive(true);
        if (endOffhandThrow) (weapon.isOffhandThrow, switchTime) = (true, Clock.Now - OffhandHeadStart);
        weapon.InitializeWeapon();
        currentWeapon = weapon.weaponNumber;

        var place = weapon.Transform.LocalPosition;
        weapon.Transform.LocalPosition = place with { Y = 2 * place.Y - 0.3f };
        if (!LevelIsUnderWay)
        {
            weapon.AnimatorComponent?.Trigger("IdleForward");
            return;
        }

        IronsightsComponent.switchMove = 0;
        MoveHeld("SwitchReverse");
    }

    /// <summary>At a run the weapon keeps its carry, whatever movement the switch would give it.</summary>
    void MoveHeld(string trigger)
    {
        if (!Held.Owner.ActiveInScene) return;

        Held.sprintAnimState |= IsRunningOrCrawling;
        Held.AnimatorComponent?.Trigger(IsRunningOrCrawling ? "SprintBack" : trigger);
    }

    void RunTimers()
    {
        switching = Clock.Now < switchTime + SwitchLock;
        sprintSwitching = Clock.Now < sprintSwitchTime + SprintSwitchLock;
        if (Clock.Now > grenDisplayTime + GrenadeDisplayLock) displayingGrenade = false;
    }
}
