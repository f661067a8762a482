namespace Lampblack.Game.Player;

// Standing, crouching, lying and leaning.
public sealed partial class FPSRigidBodyWalker
{
    /// <summary>
    /// How far up the body its origin lies. Enemies look for the player a quarter of the height above it, and shoot
    /// up to half the height above it: both must fall within the capsule, in every stance.
    /// </summary>
    const float OriginShare = 0.35f;

    /// <summary>In metres, the room that the head needs.</summary>
    const float HeadRadius = 0.2f;

    /// <summary>In metres, of the capsule.</summary>
    public float standingHeight = 1.8f, crouchHeight = 1.15f, proneHeight = 0.74f;

    /// <summary>In metres above the feet.</summary>
    public float standingCamHeight = 1.65f, crouchCamHeight = 1, proneCamHeight = 0.45f;

    /// <summary>In metres.</summary>
    public float leanDistance = 0.55f;

    /// <summary>Stands for the upper body, which enemies aim at while it leans out.</summary>
    [Required] public Transform leanObj = null!;

    [Transient] public bool crouched, prone;

    /// <summary>The button is still down from the press that last changed the stance.</summary>
    [Transient] public bool crouchState, proneState;

    /// <summary>False from taking the stance until the eyes have come up from it again.</summary>
    [Transient] public bool crouchRisen = true, proneRisen = true;

    /// <summary>In metres, the eyes' height above the feet just now.</summary>
    [Transient] public float midPos;

    /// <summary>In metres to the right.</summary>
    [Transient] public float leanAmt;

    float eyeVelocity, leanVelocity;
    float bodyHeight;

    public Collider leanCol => field ??= leanObj.Owner.Require<Collider>();

    /// <summary>Where the eyes are, before any lean or bob.</summary>
    public Vector3 Eyes => Feet + Vector3.Up * midPos;

    float OriginHeight => bodyHeight * OriginShare;

    void TakeStanceInput()
    {
        if (Input.crouchHold && !crouchState) (crouched, prone) = (!crouched, false);
        if (Input.proneHold && !proneState && grounded) (crouched, prone) = (false, !prone);
        (crouchState, proneState) = (Input.crouchHold, Input.proneHold);

        if (swimming || climbing || WaterDepth > crouchCamHeight) (crouched, prone) = (false, false);
    }

    /// <summary>Gives the capsule the stance's height, and keeps to a lower stance where there is no room.</summary>
    void FitCapsule()
    {
        if (!crouched && !prone && !HasRoomFor(standingHeight)) crouched = true;
        if (crouched && !HasRoomFor(crouchHeight)) (crouched, prone) = (false, true);

        var height = prone ? proneHeight : crouched ? crouchHeight : standingHeight;
        if (height == bodyHeight) return;

        var feet = Feet;
        ShapeCapsule(height);
        Transform.Position = feet + Vector3.Up * OriginHeight;
    }

    void ShapeCapsule(float height)
    {
        bodyHeight = capsule.Height = height;
        capsule.Centre = Vector3.Up * (height / 2 + Clearance - OriginHeight);
    }

    bool HasRoomFor(float height)
    {
        var radius = Radius - Clearance;
        return height <= bodyHeight
            || !Sweep(Feet + Vector3.Up * (Radius + Clearance), radius, Vector3.Up, height - Radius - radius, out _);
    }

    void UpdateEyeHeight()
    {
        var target = bodyHeight == proneHeight ? proneCamHeight
            : bodyHeight == crouchHeight ? crouchCamHeight
            : standingCamHeight;
        midPos = Maths.Smooth(midPos, target, ref eyeVelocity, prone || !proneRisen ? 0.17f : 0.09f, Clock.FrameTime);
        if (MathF.Abs(midPos - target) < 0.002f) midPos = target;

        crouchRisen = !crouched && (crouchRisen || midPos == target);
        proneRisen = !prone && (proneRisen || midPos == target);
    }

    void UpdateLean()
    {
        var mayLean = Rig.IsInControl && grounded && !prone && !sprintActive && !Rig.Camera.thirdPersonActive;
        var side = mayLean ? (Input.leanRightHold ? 1 : 0) - (Input.leanLeftHold ? 1 : 0) : 0;
        leanAmt = Maths.Smooth(leanAmt, side * leanDistance, ref leanVelocity, 0.12f, Clock.FrameTime);
        if (side == 0 && MathF.Abs(leanAmt) < 0.002f) leanAmt = 0;

        var outward = Transform.Right * MathF.Sign(leanAmt);
        if (Sweep(Eyes, HeadRadius, outward, MathF.Abs(leanAmt), out var wall))
            (leanAmt, leanVelocity) = (MathF.CopySign(wall.Distance, leanAmt), 0);

        leanObj.LocalPosition = new(leanAmt, midPos - OriginHeight - HeadRadius, 0);
        leanCol.Enabled = leanAmt != 0;
    }
}
