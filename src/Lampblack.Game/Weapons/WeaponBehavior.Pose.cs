namespace Lampblack.Game.Weapons;

// How the weapon is turned in the hands: its angles, its carry at a run, and its roll.
public sealed partial class WeaponBehavior
{
    const float AngleSmoothTime = 0.14f;
    const float RollSmoothTime = 0.1f;

    /// <summary>In metres a second: how fast aiming takes out the drift that rolling leaves in the model.</summary>
    const float RecentreSpeed = 0.05f;

    /// <summary>In degrees: the roll of a raised guard, and of a blade held over someone's back.</summary>
    public float blockRoll = 30, backstabRoll = 30;

    /// <summary>Degrees of roll for each unit of sideways sway, and at a full sidestep.</summary>
    public float rollSwayAmt = 30, strafeRoll = 0.5f;

    /// <summary>The angles that the weapon eases towards. Its animator moves them.</summary>
    public Vector3 gunAnglesTarget;

    /// <summary>The weapon is being carried for a run.</summary>
    [Transient] public bool sprintAnimState;

    Vector3 gunAngles;
    Vector3 gunAngleVel;
    Vector3 weaponMeshInitalPos;
    float initialRollAngle;
    float weapRollAmtSmoothed;
    float rollAngleVel;
    float strafeSmoothed;

    bool WantsSprintPose => !canShoot && !IsLowered && !IsReloading
        && FPSWalkerComponent is { moving: true, crouched: false, cancelSprint: false } walker
        && !(walker.midPos < walker.standingCamHeight && walker.proneRisen);

    float weapRollAmt =>
        !HasCycled ? 0 : FPSPlayerComponent.canBackstab ? backstabRoll : zoomIsBlock && IsZoomed ? blockRoll : 0;

    void RememberModel()
    {
        var model = weaponMesh.Transform;
        (weaponMeshInitalPos, initialWeaponMeshScale) = (model.LocalPosition, model.LocalScale);
        initialRollAngle = model.LocalEuler.Z;
    }

    void ResetAngles() => Transform.LocalEuler = gunAngles = gunAnglesTarget;

    void SmoothAngles()
    {
        var elapsed = Clock.SmoothFrameTime;
        if (elapsed <= 0) return;

        var target = gunAnglesTarget + Vector3.Up * WeaponPivotComponent.animOffsetTarg.Y;
        Transform.LocalEuler = gunAngles = new(
            Maths.SmoothAngle(gunAngles.X, target.X, ref gunAngleVel.X, AngleSmoothTime, elapsed),
            Maths.SmoothAngle(gunAngles.Y, target.Y, ref gunAngleVel.Y, AngleSmoothTime, elapsed),
            Maths.SmoothAngle(gunAngles.Z, target.Z, ref gunAngleVel.Z, AngleSmoothTime, elapsed));
    }

    void PoseForSprint()
    {
        if (WantsSprintPose == sprintAnimState) return;

        sprintAnimState = !sprintAnimState;
        PlayerWeaponsComponent.sprintSwitchTime = Now;
        AnimatorComponent?.Trigger(sprintAnimState ? "Sprinting" : "SprintingReverse");
    }

    void PoseForBlock()
    {
        if (zoomIsBlock) WeaponAnimatorComponent?.Set("Block", IsZoomed && HasCycled);
    }

    void RollModel()
    {
        var (model, elapsed) = (weaponMesh.Transform, Clock.SmoothFrameTime);
        weapRollAmtSmoothed =
            Maths.SmoothAngle(weapRollAmtSmoothed, weapRollAmt, ref rollAngleVel, RollSmoothTime, elapsed);
        strafeSmoothed = Maths.Blend(strafeSmoothed, horizontal, elapsed * 7);

        var rollRot = initialRollAngle + weapRollAmtSmoothed
            + IronsightsComponent.side * rollSwayAmt
            + WeaponPivotComponent.animOffsetTarg.Z
            - strafeSmoothed * strafeRoll
            - this.Rig.Anims.weapAngleAnim.Z * IronsightsComponent.weapAngleBobAmt.Z;

        if (IsZoomed && !zoomIsBlock)
            model.LocalPosition =
                Vectors.MoveTowards(model.LocalPosition, weaponMeshInitalPos, elapsed * RecentreSpeed);

        if ((muzzleFlash.IfExists() ?? shotOrigin.IfExists())?.Position is not { } pivot) return;

        var turn = Rotations.About(model.Forward, Maths.Turn(model.LocalEuler.Z, rollRot));
        model.SetPose(pivot + turn * (model.Position - pivot), turn * model.Rotation);
    }
}
