namespace Lampblack.Game.Weapons;

// The controls that choose a weapon.
public sealed partial class PlayerWeapons
{
    bool IsAlive => this.Rig.IsAlive;

    // A weapon counts as shooting for a moment after its last shot, but only a held trigger bars a change: a key
    // pressed as the trigger comes up is meant, and would otherwise be lost.
    bool TakesSelections => LevelIsUnderWay && Clock.Scale > 0 && !switching && !InputComponent.toggleCameraHold
        && !(Held.shooting && InputComponent.fireHold && IsAlive)
        && FPSWalkerComponent is { holdingObject: false } and not { grounded: false, sprintActive: true };

    /// <summary>While the camera is being turned round the body, the scroll wheel belongs to it.</summary>
    float Scroll => CameraControlComponent.rotating ? 0 : InputComponent.mouseWheel;

    bool WantsNext => InputComponent.selectNextPress || InputComponent.xboxDpadRightPress || Scroll > 0
        || (dropWeapon && totalWeapons > 0);

    bool WantsPrevious => InputComponent.selectPrevPress || InputComponent.xboxDpadLeftPress || Scroll < 0;

    int? NumberPressed => InputComponent switch
    {
        { selectWeap1Press: true } => 1,
        { selectWeap2Press: true } => 2,
        { selectWeap3Press: true } => 3,
        { selectWeap4Press: true } => 4,
        { selectWeap5Press: true } => 5,
        { selectWeap6Press: true } => 6,
        { selectWeap7Press: true } => 7,
        { selectWeap8Press: true } => 8,
        { selectWeap9Press: true } => 9,
        _ => null,
    };

    void AnswerSelections()
    {
        if (InputComponent.selectGrenPress && !displayingGrenade) ShowNextGrenade();
        if (WantsOffhandThrow) BeginOffhandThrow();
        if (sprintSwitching) return;

        if (WantsDrop) DropWeapon(currentWeapon);
        DropOnDeath();

        if (WantsNext) Cycle(1);
        else if (WantsPrevious) Cycle(-1);

        if (InputComponent.holsterPress) SelectUnlessHeld(Hands);
        if (NumberPressed is { } number) SelectUnlessHeld(number);
        if (SlotOnWheel is { } slot) SelectUnlessHeld(slot);
    }

    void SelectUnlessHeld(int slot)
    {
        if (slot != currentWeapon) Select(slot);
    }

    void Cycle(int step)
    {
        if (NextOwned(step) is { } slot) Select(slot);
    }

    /// <summary>The first slot after the held one, going by a step of 1 or -1, that can be cycled to.</summary>
    int? NextOwned(int step)
    {
        var count = weaponBehaviors.Length;
        for (var distance = 1; distance < count; distance++)
        {
            var slot = (currentWeapon + step * distance + count) % count;
            if (weaponBehaviors[slot] is not { haveWeapon: true, cycleSelect: true }) continue;
            if (dropWeapon && slot == backupWeapon) continue;

            return slot;
        }

        return null;
    }
}
