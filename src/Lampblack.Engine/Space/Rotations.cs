namespace Lampblack.Engine.Space;

/// <summary>
/// Rotations, in degrees. Euler angles apply about Z, then X, then Y: positive pitch (X) looks down and positive yaw
/// (Y) turns right. <c>a * b</c> is <c>b</c> followed by <c>a</c>.
/// </summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Pitch, yaw and roll, each 0..360.</summary>
        public Vector3 Euler
        {
            get
            {
                var forward = rotation * Vector3.Forward;
                var right = rotation * Vector3.Right;
                var level = forward.Flat.Length();
                var pitch = MathF.Atan2(-forward.Y, level);

                // Straight up or down, yaw and roll are the same turn: call it yaw.
                var (yaw, roll) = level > 1e-4f
                    ? (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, (rotation * Vector3.Up).Y))
                    : (MathF.Atan2(-right.Z, right.X), 0f);
                return new(Positive(pitch), Positive(yaw), Positive(roll));
            }
        }
    }

    public static Quaternion FromEuler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Maths.ToRadians, pitch * Maths.ToRadians, roll * Maths.ToRadians);

    public static Quaternion FromEuler(Vector3 angles) => FromEuler(angles.X, angles.Y, angles.Z);

    public static Quaternion About(Vector3 axis, float degrees) => axis.Normalised == Vector3.Zero
        ? Quaternion.Identity
        : Quaternion.CreateFromAxisAngle(axis.Normalised, degrees * Maths.ToRadians);

    /// <summary>Faces along a direction, upright. With no direction the result is <paramref name="current"/>.</summary>
    public static Quaternion Look(Vector3 direction, Quaternion current) => Look(direction, Vector3.Up, current);

    /// <inheritdoc cref="Look(Vector3, Quaternion)"/>
    public static Quaternion Look(Vector3 direction, Vector3 up, Quaternion current)
    {
        var z = direction.Normalised;
        if (z == Vector3.Zero) return current;

        var x = Vector3.Cross(up, z).Normalised;
        if (x == Vector3.Zero) return Between(Vector3.Forward, z);

        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalised, to.Normalised);
        if (axis.Normalised == Vector3.Zero)
            axis = Vector3.Cross(from, MathF.Abs(from.Normalised.X) < 0.9f ? Vector3.Right : Vector3.Up);
        return About(axis, Vectors.Angle(from, to));
    }

    /// <summary>The spherical blend, with its factor clamped.</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float factor) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(factor)));

    /// <summary>In degrees, 0..180.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var turn = a.Inverted * b;
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.ToDegrees;
    }

    public static Quaternion MoveTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        Angle(from, to) is var angle && angle <= maxDegrees ? to : Blend(from, to, maxDegrees / angle);

    // Rounding noise just below 0 must read as 0, not as 360.
    static float Positive(float radians) =>
        radians < -1e-5f ? radians * Maths.ToDegrees + 360 : MathF.Max(radians * Maths.ToDegrees, 0);
}
