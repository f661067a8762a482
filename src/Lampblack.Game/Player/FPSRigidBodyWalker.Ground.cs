namespace Lampblack.Game.Player;

// On foot. The capsule rides just clear of the floor: each step looks for the height at which it would rest where it
// is going, and steers there. So it takes steps and slopes at full speed, and has nothing to slide or catch on.
public sealed partial class FPSRigidBodyWalker
{
    /// <summary>In metres: the gap kept under the capsule.</summary>
    const float Clearance = 0.02f;

    /// <summary>In kilograms. Lighter things are kicked aside, not stood on.</summary>
    const float LightestFooting = 15;

    /// <summary>In metres.</summary>
    public float stepHeight = 0.42f;

    /// <summary>In degrees.</summary>
    public float slopeLimit = 48;

    [Transient] public bool grounded;

    Footing footing;
    Vector3 groundVelocity;
    int stepsStood;

    /// <summary>The point of the floor that the player would stand on.</summary>
    public Vector3 Feet => Transform.Position - Vector3.Up * OriginHeight;

    /// <summary>Whether a change of height is the floor's doing, and not a fall's or a parent's.</summary>
    public bool TakesSteps => stepsStood > 1 && !playerParented;

    float Radius => capsule.Radius;

    Predicate<Collider> IsObstacle => field ??= other =>
        World.Physics.MayMeet(capsule, other)
        && other.Owner.Layer is not (Layers.Player or Layers.NpcBody)
        && other.Body is not { IsKinematic: false, Mass: < LightestFooting };

    /// <summary>Casts a sphere at what would stop the player, leaving out characters and small loose things.</summary>
    public bool Sweep(Vector3 from, float radius, Vector3 direction, float distance, out Hit hit) =>
        World.Physics.CastSphere(from, radius, direction, distance, IsObstacle, out hit);

    Vector3 Walk()
    {
        var step = Clock.Step;
        var level = Steer(Velocity.Flat, Wish * (TopSpeed * moveSpeedMult * WadingFactor));
        var rise = Body.Velocity.Y;
        if (TryJump()) rise = JumpSpeed;
        else if ((grounded || rise <= 0) && FindFooting(ref level, grounded ? stepHeight : -rise * step) is { } found)
            return Stand(found, level);

        // What the platform gave is the player's own from here on.
        level += groundVelocity;
        if (grounded && !jumping) rise = 0;
        LeaveGround();
        return level with { Y = MathF.Max(rise - gravity * step, -TopFallSpeed) };
    }

    Vector3 Steer(Vector3 velocity, Vector3 wanted)
    {
        if (!grounded && wanted == Vector3.Zero) return velocity;

        var rate = (grounded ? acceleration : airAcceleration) * moveSpeedMult * moveSpeedMult;
        return Vectors.MoveTowards(velocity, wanted, rate * Clock.Step);
    }

    Vector3 Stand(Footing found, Vector3 level)
    {
        if (!grounded) Land(found);
        (footing, grounded, supportedAt) = (found, true, Clock.Now);
        stepsStood++;

        // A parent carries the body already.
        groundVelocity = playerParented ? Vector3.Zero : found.Collider.VelocityAt(found.Point).Flat;
        return level + groundVelocity + Vector3.Up * ((found.Height - Feet.Y) / Clock.Step);
    }

    void LeaveGround() => (grounded, groundVelocity, stepsStood) = (false, Vector3.Zero, 0);

    /// <summary>Also takes from the velocity what would run up a slope that is too steep.</summary>
    Footing? FindFooting(ref Vector3 level, float drop)
    {
        // Wider than the capsule, so that it begins to rise before it touches a step.
        if (Probe(Feet + level * Clock.Step, Radius + Clearance, drop, out var met) is { } ahead) return ahead;

        var away = met.Normal.Flat.Normalised;
        if (grounded && Vector3.Dot(level, away) < 0) level = level.OnPlane(away);

        // Something is in the way, so look between it and the floor.
        return Probe(Feet, Radius - Clearance, drop, out _) ?? (grounded ? Probe(Feet, Radius / 3, drop, out _) : null);
    }

    /// <summary>Lowers a ball from a step's height above a place, to see if it comes to rest on a floor.</summary>
    Footing? Probe(Vector3 feet, float radius, float drop, out Hit hit)
    {
        var lift = grounded || swimming ? stepHeight + 2 * Clearance : stepHeight / 3;
        var from = feet + Vector3.Up * (lift + radius);
        if (!Sweep(from, radius, Vector3.Down, lift + drop + Clearance, out hit)) return null;

        var isFloor = hit.Point.Y <= feet.Y + stepHeight && (IsWalkable(hit.Normal) || IsEdgeOfFloor(hit));
        return isFloor ? new(hit.Collider, hit.Point, from.Y - hit.Distance - radius) : null;
    }

    bool IsWalkable(Vector3 normal) => normal.Y >= MathF.Cos(slopeLimit * Maths.ToRadians);

    /// <summary>On an edge the normal leans towards the ball, and says nothing of the floor behind it.</summary>
    bool IsEdgeOfFloor(Hit edge)
    {
        const float Inset = 0.02f, Above = 0.06f;
        var from = edge.Point - edge.Normal.Flat.Normalised * Inset + Vector3.Up * Above;
        return Sweep(from, 0, Vector3.Down, 2 * Above, out var floor) && IsWalkable(floor.Normal);
    }

    /// <param name="Height">Where the feet come to be. On an edge or a slope that is not the point's height.</param>
    readonly record struct Footing(Collider Collider, Vector3 Point, float Height);
}
