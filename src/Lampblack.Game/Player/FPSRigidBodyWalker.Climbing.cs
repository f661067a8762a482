namespace Lampblack.Game.Player;

// Ladders, and hauling oneself over a ledge from a ladder or out of water.
public sealed partial class FPSRigidBodyWalker
{
    /// <summary>In degrees: looking further down than this, "forward" climbs down.</summary>
    const float LookingDown = -45;

    /// <summary>In seconds: how long after letting go a ladder cannot be caught again.</summary>
    const float RegripDelay = 0.4f;

    /// <summary>In metres a second.</summary>
    const float MantleRise = 3.6f, MantlePush = 2.2f;

    /// <summary>In metres a second.</summary>
    public float climbSpeed = 2.4f;

    [Transient] public bool climbing;

    Ladder? ladder;
    float letGoAt = float.MinValue, mantleEnds = float.MinValue;
    float ledgeHeight;
    Vector3 towardsLedge;

    bool IsMantling => Clock.Now < mantleEnds;

    bool HasReachedFoot => swimming || Probe(Feet, Radius / 2, Clearance, out _) is not null;

    /// <summary>From -1 for down to 1 for up: pushing at the ladder climbs it, and pulling away descends.</summary>
    float ClimbInput(Ladder on)
    {
        var push = Math.Clamp(-2 * Vector3.Dot(Wish, on.Transform.Forward), -1, 1);
        return climbing && inputY > 0 && Rig.Look.inputY < LookingDown ? -MathF.Abs(push) : push;
    }

    void UpdateGrip()
    {
        // A grenade thrown with the other hand is let go before that hand takes a rung; climbing would call it off.
        if (ladder is null || IsMantling || holdingObject || !Rig.IsAlive || Clock.Now < letGoAt + RegripDelay
            || (!climbing && Rig.Weapons.offhandThrowActive))
        {
            climbing = false;
            return;
        }

        var input = ClimbInput(ladder);
        climbing = climbing ? input >= 0 || !HasReachedFoot : TakesHold(ladder, input);
        if (climbing) LeaveGround();
    }

    /// <summary>On foot it takes a walk straight at the ladder; in the air a touch will do.</summary>
    bool TakesHold(Ladder of, float input) => grounded || swimming
        ? input > 0.9f && Feet.Y < of.Top - stepHeight && Rig.Look.inputY >= LookingDown
        : Feet.Y < of.Top - Clearance && (input > 0 || Body.Velocity.Y < 0);

    Vector3 Climb()
    {
        var (outward, sideways) = (ladder!.Transform.Forward, ladder.Transform.Right);
        if (WantsToJump)
        {
            LetGo();
            BeginJump();
            return outward * walkSpeed + Vector3.Up * (JumpSpeed / 2);
        }

        var input = ClimbInput(ladder);
        if (input > 0 && Feet.Y > ladder.Top - Radius)
        {
            LetGo();
            return BeginMantle(ladder.Top, -outward);
        }

        // The hands draw the body to the rungs, unless the player steps off to the side.
        var offset = ladder.Transform.PointToLocal(Feet);
        var isSidestep = MathF.Abs(inputX) > MathF.Abs(inputY);
        var slide = isSidestep ? Vector3.Dot(Wish, sideways) * climbSpeed / 2 : -3 * offset.X;
        return Vector3.Up * (input * climbSpeed * moveSpeedMult) + sideways * slide
            + outward * (8 * (Ladder.Standoff + Radius - offset.Z));
    }

    void LetGo() => (climbing, letGoAt) = (false, Clock.Now);

    Vector3 BeginMantle(float height, Vector3 direction)
    {
        (ledgeHeight, towardsLedge) = (height, direction);
        mantleEnds = Clock.Now + (height - Feet.Y) / MantleRise + 0.4f;
        return Mantle();
    }

    Vector3 Mantle()
    {
        var left = ledgeHeight + Clearance - Feet.Y;
        if (left < Clearance && Probe(Feet, Radius / 2, stepHeight, out _) is not null) mantleEnds = float.MinValue;
        return towardsLedge * MantlePush + Vector3.Up * Math.Clamp(left / Clock.Step, 0, MantleRise);
    }
}
