namespace Lampblack.Game.Player;

/// <summary>How the aim button works: while held, as a switch, or either way by the length of the press.</summary>
public enum ZoomMode { Hold, Toggle, Both }

/// <summary>Places the held weapon before the eyes, at the hip or on the sights, and sets the field of view.</summary>
[Order(-60)]
public sealed class Ironsights : Component
{
    /// <summary>In metres at a walk, before a weapon's own factors: sideways, upwards and forwards.</summary>
    static readonly Vector3 BobDistance = new(0.008f, 0.004f, 0.003f);

    /// <summary>The same in degrees of pitch, yaw and roll.</summary>
    static readonly Vector3 BobTurn = new(0.25f, 0.4f, 0.5f);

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

    /// <summary>In metres, below 0: how far the weapon sinks while the hands are busy, and to be changed.</summary>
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

    PlayerRig Rig => field ??= World.Player!;

    protected override void OnCreated() => nextFov = newFov = defaultFov;

    protected override void OnLateFrame()
    {
        var weapon = Rig.Weapon;
        if (weapon is { zoomIsBlock: true, shooting: true, shootFromBlock: false }) Rig.Player.zoomed = false;

        var isAirborne = Rig.Walker.jumping || Rig.Walker.landState;
        var isAiming = Rig.Player.zoomed && !reloading && (weapon.canJumpZoom || !isAirborne);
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
        var held = weapon.Transform;
        var lowered = climbMove + switchMove;
        var target = Stance(weapon, onSights) + new Vector3(0, lowered, weapon.pullBackAmt * weapon.fireHoldMult);

        // A weapon that has just been drawn rises from where the inventory put it.
        if (weapon != posed || held.LocalPosition != written)
        {
            (posed, lastShot) = (weapon, weapon.shootStartTime);
            stance = new() { Value = target with { Y = held.LocalPosition.Y } };
        }

        stance.Follow(target, lowered < 0 ? 0.16f : onSights ? 0.06f : 0.1f, Clock.FrameTime);
        written = held.LocalPosition = stance.Value + Bob(weapon, onSights) + Breath(weapon)
            + Vector3.Forward * Recoil(weapon, onSights) + Rig.Anims.weapPosAnim * Maths.Blend(1, Steadied, Aim);
    }

    Vector3 Stance(WeaponBehavior weapon, bool onSights)
    {
        var walker = Rig.Walker;
        var strafe = -walker.inputX * StrafeDistance;

        if (Rig.Player.canBackstab && !weapon.shooting)
            return new(weapon.backstabXPosition, weapon.backstabYPosition, weapon.backstabZPosition);
        if (onSights && !(weapon.zoomIsBlock && weapon.shooting))
        {
            var across = weapon.zoomXPosition + strafe * weapon.strafeSideZoom;
            return new(across, weapon.zoomYPosition, weapon.zoomZPosition);
        }

        var hip = new Vector3(weapon.unzoomXPosition, weapon.unzoomYPosition, weapon.unzoomZPosition);
        if (!reloading && (walker.sprintActive || (walker.prone && walker.moving)))
        {
            var aside = weapon.sprintXPosition + strafe * weapon.strafeSideSprint;
            return hip + new Vector3(aside, weapon.sprintYPosition, weapon.sprintZPosition);
        }

        var sink = walker.crouched
            ? walker.moving ? weapon.crouchWalkYPosition : weapon.crouchYPosition
            : walker.moving ? weapon.walkYPosition : 0;
        var shift = (walker.crouched ? weapon.crouchXPosition : 0) + strafe * weapon.strafeSideUnzoom;
        return hip + new Vector3(shift, sink, 0);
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
        angleFactors.Follow(angles * strength, 0.15f, Clock.FrameTime);
        BobAngles = angleFactors.Value * BobTurn * new Vector3(-bob.Y, bob.X, bob.X);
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
