namespace Lampblack.Engine.Physics;

/// <summary>A position and a rotation, without scale.</summary>
readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public Matrix4x4 Matrix => Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = Position };

    public static Pose Of(Transform transform) => new(transform.Position, transform.Rotation);

    /// <summary>Goes on past <paramref name="to"/> for a factor above 1.</summary>
    public static Pose Between(Pose from, Pose to, float factor) => from == to
        ? to
        : new(Vector3.Lerp(from.Position, to.Position, factor), Quaternion.Lerp(from.Rotation, to.Rotation, factor));

    public Vector3 Turn(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 TurnBack(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    public Vector3 Outward(Vector3 point) => Position + Turn(point);

    public Vector3 Inward(Vector3 point) => TurnBack(point - Position);

    public Pose Outward(Pose pose) => new(Outward(pose.Position), Rotation * pose.Rotation);

    public Pose Inward(Pose pose) => new(Inward(pose.Position), Quaternion.Conjugate(Rotation) * pose.Rotation);

    // The tolerances absorb the rounding of a trip through a parent's space.
    public bool IsAt(Pose other) => Vector3.DistanceSquared(Position, other.Position) < 1e-8f;

    public bool IsTurnedAs(Pose other) => SpinTo(other).LengthSquared() < 1e-9f;

    public bool IsNear(Pose other) => IsAt(other) && IsTurnedAs(other);

    /// <summary>The axis of the turn to the other pose, times its radians (near enough below 45 degrees).</summary>
    public Vector3 SpinTo(Pose other)
    {
        var turn = other.Rotation * Quaternion.Conjugate(Rotation);
        return new Vector3(turn.X, turn.Y, turn.Z) * (turn.W < 0 ? -2 : 2);
    }
}
