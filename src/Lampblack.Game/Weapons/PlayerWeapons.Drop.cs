namespace Lampblack.Game.Weapons;

// Throwing a weapon down, by choice or in dying.
public sealed partial class PlayerWeapons
{
    /// <summary>The twist that a dropped weapon gets about each of two axes.</summary>
    const float DropTwist = 7;

    /// <summary>The held weapon has been dropped, and the next is due.</summary>
    bool dropWeapon;

    bool deadDropped;

    bool WantsDrop => (InputComponent.dropPress || InputComponent.xboxDpadDownPress)
        && currentWeapon != Hands && Held is { droppable: true, dropWillDupe: false }
        && !pullGrenadeState && FPSWalkerComponent is { sprintActive: false, HandsBusy: false };

    /// <summary>In newton-seconds.</summary>
    float DropStrength => (deadDropped, FPSWalkerComponent.inputY) switch
    {
        (true, > 0) => 4,
        (true, _) => 2,
        (_, > 0) => 8,
        (_, < 0) => 2,
        _ => 4,
    };

    public void DropWeapon(int weapon)
    {
        if (!HasSlot(weapon) || weaponBehaviors[weapon] is not { haveWeapon: true } dropped) return;

        dropped.haveWeapon = false;
        HandlingSource.Stop();
        dropWeapon = currentWeapon != Hands && (deadDropped || currentWeapon != backupWeapon);
        UpdateTotalWeapons();
        if (dropped.weaponDropObj is { } pickup) ThrowDown(pickup);

        // The dead let go of the weapon: it is not lowered out of view while its copy falls beside it. Hands too busy to
        // change (a grenade being pulled, a breath held under water) keep it in view, or a revive would give back one
        // that never shows again.
        if (deadDropped && weapon == currentWeapon && CanSelect(Hands, false)) dropped.Owner.SetActive(false);
        if (deadDropped) Select(Hands);
        else if (dropWeapon && totalWeapons == 0) FallBack();
    }

    void FallBack() =>
        Select(weaponBehaviors[backupWeapon].haveWeapon && FPSPlayerComponent.hitPoints > 1 ? backupWeapon : Hands);

    void DropOnDeath()
    {
        // A revived player can drop a weapon as before, and die again.
        if (IsAlive) deadDropped = false;
        if (IsAlive || deadDropped) return;

        // The weapon is not made droppable for this: the drop does not ask, and a revive gives it back, when the
        // backup or a grenade would then go to the floor and stay in hand, or go with no copy to pick up.
        deadDropped = true;
        Held.PutOutMuzzleFlash();
        DropWeapon(currentWeapon);
    }

    void ThrowDown(SceneObject template)
    {
        var (player, view) = (FPSPlayerComponent.Transform, CameraControlComponent.Transform);
        var from = CameraControlComponent.thirdPersonActive ? player.Position : view.Position;
        var pickup = template.Copy(from + (player.Forward - Vector3.Up) * 0.25f, view.Rotation);
        if (pickup.Get<Body>() is not { } body) return;

        body.ApplyForce(player.Forward * DropStrength, ForceMode.Impulse);
        body.ApplyLocalTorque(Vector3.Up * EitherWay(DropTwist), ForceMode.Impulse);
        body.ApplyLocalTorque(Vector3.Right * EitherWay(DropTwist), ForceMode.Impulse);
    }

    float EitherWay(float amount) => Random.Value() < 0.5f ? -amount : amount;
}
