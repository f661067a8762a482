namespace Lampblack.Game.Player;

/// <summary>How the aim button works: while held, as a switch, or either way by the length of the press.</summary>
public enum ZoomMode { Hold, Toggle, Both }

/// <summary>Places the held weapon before the eyes, at the hip or on the sights, and sets the field of view.</summary>
[Order(-60)]
public sealed class Ironsights : Component
{
    /// <summary>In metres at a walk, before a weapon's own factors: sideways, upwards and forwards.</summary>
    static readonly Vector3 BobDistance = new(0.008f, 0.004f, 0.003f);

    /// <summary>In metres.</summary>
    const float BreathDistance = 0.0018f, StrafeDistance = 0.02f;

    /// <summary>The share of the bob and the breath that is left on the sights.</summary>
    const float Steadied = 0.15f;

    public ZoomMode zoomMode = ZoomMode.Both;

    /// <summary>In degrees, from the top of the picture to the bottom.</summary>
    public float defaultFov = 68, sprintFov = 73;

    /// <summary>How much of the camera animator's turn the weapon takes, about each axis.</summary>
    public Vector3 weapAngleBobAmt = Vector3.One;

    [Transient] public bool reloading;

    /// <summary>In metres, how far the weapon is raised (so, below 0) while the hands are busy, and to be changed.</summary>
    [Transient] public float climbMove, switchMove;

    /// <summary>The field of view that is wanted, and the present one.</summary>
    [Transient] public float nextFov, newFov;

    /// <summary>In metres: where a shot's recoil is taking the weapon, and where it has come to.</summary>
    [Transient] public float zPosRecNext, zPosRec;

    /// <summary>How far the weapon trails a turn, -1..1 to the right.</summary>
    [Transient] public float side;

    WeaponBehavior? posed;
    VectorSpring stance, bobFactors, angleFactors;
    Spring aim;
    float fovVelocity, recoilVelocity, lastShot;
    Vector3 written;

    /// <summary>From 0 at the hip to 1 when aiming.</summary>
    public float Aim => aim.Value;

    /// <summary>The pitch, yaw and roll of the weapon's bob.</summary>
    public Vector3 BobAngles { get; private set; }

    PlayerRig Rig => field ??= PlayerRigs.get_Rig(this);

    protected override void OnCreated() => nextFov = newFov = defaultFov;

    protected override void OnLateFrame()
    {
        var weapon = Rig.Weapon;
        var isAiming = Rig.Player.zoomed && !reloading;
        aim.Follow(isAiming ? 1 : 0, 0.07f, Clock.FrameTime);

        nextFov = isAiming ? ZoomedFov(weapon) : Rig.Walker.sprintActive ? sprintFov : defaultFov;
        Rig.Lens.FieldOfView = newFov = Maths.Smooth(newFov, nextFov, ref fovVelocity, 0.1f, Clock.FrameTime);

        Place(weapon, isAiming && !Rig.Pivot.deadzoneZooming);
    }

    float ZoomedFov(WeaponBehavior weapon) =>
        weapon.zoomIsBlock ? defaultFov
        : Rig.Camera.thirdPersonActive && weapon.zoomFOVTp > 0 ? weapon.zoomFOVTp
        : Rig.Pivot.deadzoneZooming ? weapon.zoomFOVDz
        : weapon.zoomFOV;

    void Place(WeaponBehavior weapon, bool onSights)
    {
        var target = Stance(weapon, onSights) + Vector3.Up * (climbMove + switchMove);

        // A weapon that has just been drawn rises from where the inventory put it.
        if (weapon != posed || weapon.Transform.LocalPosition != written)
            (posed, lastShot, stance) = (weapon, weapon.shootStartTime, new() { Value = target with { Y = weapon.Transform.LocalPosition.Y } });

        var isLowered = climbMove + switchMove < 0;
        written = weapon.Transform.LocalPosition = stance.Follow(target, isLowered ? 0.16f : onSights ? 0.06f : 0.1f, Clock.FrameTime)
            + Bob(weapon, onSights) + Breath(weapon) + Vector3.Forward * Recoil(weapon, onSights)
            + Rig.Anims.weapPosAnim * Maths.Blend(1, Steadied, Aim);
    }

    Vector3 Stance(WeaponBehavior weapon, bool onSights)
    {
        var walker = Rig.Walker;
        var pull = Vector3.Forward * (weapon.pullBackAmt * weapon.fireHoldMult);
        var strafe = Vector3.Right * (-walker.inputX * StrafeDistance);

        if (Rig.Player.canBackstab && !weapon.shooting)
            return new(weapon.backstabXPosition, weapon.backstabYPosition, weapon.backstabZPosition);
        if (onSights && !(weapon.zoomIsBlock && weapon.shooting))
            return new Vector3(weapon.zoomXPosition, weapon.zoomYPosition, weapon.zoomZPosition) + pull + strafe * weapon.strafeSideZoom;

        var hip = new Vector3(weapon.unzoomXPosition, weapon.unzoomYPosition, weapon.unzoomZPosition) + pull;
        if (!reloading && (walker.sprintActive || (walker.prone && walker.moving)))
            return hip + new Vector3(weapon.sprintXPosition, weapon.sprintYPosition, weapon.sprintZPosition) + strafe * weapon.strafeSideSprint;

        var carry = walker.crouched
            ? new Vector3(weapon.crouchXPosition, walker.moving ? weapon.crouchWalkYPosition : weapon.crouchYPosition, 0)
            : new Vector3(0, walker.moving ? weapon.walkYPosition : 0, 0);
        return hip + carry + strafe * weapon.strafeSideUnzoom;
    }

    Vector3 Bob(WeaponBehavior weapon, bool onSights)
    {
        var walker = Rig.Walker;
        var (position, angles, strength) =
            onSights ? (weapon.zoomBobPosition, weapon.zoomBobAngles, Steadied * 2)
            : walker.prone ? (weapon.proneBobPosition, weapon.proneBobAngles, 8)
            : walker.crouched ? (weapon.crouchBobPosition, weapon.crouchBobAngles, 1.6f)
            : walker.sprintActive ? (weapon.sprintBobPosition, weapon.sprintBobAngles, 1.7f)
            : (weapon.walkBobPosition, weapon.walkBobAngles, 1f);

        var bob = walker.Bob;
        BobAngles = angleFactors.Follow(angles * strength, 0.15f, Clock.FrameTime) * new Vector3(-bob.Y * 0.25f, bob.X * 0.4f, bob.X * 0.5f);
        return bobFactors.Follow(position * strength, 0.15f, Clock.FrameTime) * BobDistance * new Vector3(bob, bob.Y);
    }

    Vector3 Breath(WeaponBehavior weapon)
    {
        var atHip = Rig.Walker.swimming ? 3 * weapon.swimIdleSwayAmt : weapon.idleSwayAmt;
        var strength = Maths.Blend(atHip, Steadied * weapon.zoomIdleSwayAmt, Aim);
        return new Vector3(MathF.Sin(Clock.Now * 0.8f), MathF.Sin(Clock.Now * 1.6f), 0) * (strength * BreathDistance);
    }

    float Recoil(WeaponBehavior weapon, bool onSights)
    {
        zPosRecNext *= MathF.Exp(-Clock.FrameTime / 0.09f);
        if (weapon.shootStartTime > lastShot && weapon is { meleeSwingDelay: 0, meleeActive: false, shooting: true })
            zPosRecNext = onSights ? weapon.kickBackAmtZoom : weapon.kickBackAmtUnzoom;

        lastShot = weapon.shootStartTime;
        return zPosRec = Maths.Smooth(zPosRec, zPosRecNext, ref recoilVelocity, 0.015f, Clock.FrameTime);
    }
}
