namespace Lampblack.Engine.Space;

/// <summary>Directions and distances. Space is left-handed: +X right, +Y up, +Z forward, one unit a metre.</summary>
public static class Vectors
{
    /// <summary>A vector no longer than this has no direction.</summary>
    public const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>Of length 1, or zero when the vector has no direction.</summary>
        public Vector3 Normalised => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        /// <summary>Without its height.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        public bool AllFinite => float.IsFinite(vector.X + vector.Y + vector.Z);

        /// <summary>The greatest of its three parts.</summary>
        public float Largest => vector[vector.LargestAxis];

        /// <summary>Which part is the greatest: 0 for X, 1 for Y, 2 for Z.</summary>
        public int LargestAxis => vector.X >= vector.Y && vector.X >= vector.Z ? 0 : vector.Y >= vector.Z ? 1 : 2;

        /// <summary>Shortened, if need be, to a length.</summary>
        public Vector3 Limited(float length) => vector.Length() > length ? vector.Normalised * length : vector;

        /// <summary>Without the part that lies along a normal of length 1.</summary>
        public Vector3 OnPlane(Vector3 normal) => vector - normal * Vector3.Dot(vector, normal);
    }

    extension(Vector2 vector)
    {
        /// <summary>Of length 1, or zero when the vector has no direction.</summary>
        public Vector2 Normalised => vector.Length() is > Tiny and var length ? vector / length : Vector2.Zero;
    }

    public static Vector3 Blend(Vector3 from, Vector3 to, float factor) =>
        Vector3.Lerp(from, to, Maths.Clamp01(factor));

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalised * maxStep;

    /// <summary>In degrees, 0..180; 0 when either has no direction.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        a.Normalised == Vector3.Zero || b.Normalised == Vector3.Zero
            ? 0
            : MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Maths.ToDegrees;

    /// <inheritdoc cref="Maths.Smooth"/>
    public static Vector3 Smooth(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float elapsed) =>
        new(
            Maths.Smooth(from.X, to.X, ref velocity.X, smoothTime, elapsed),
            Maths.Smooth(from.Y, to.Y, ref velocity.Y, smoothTime, elapsed),
            Maths.Smooth(from.Z, to.Z, ref velocity.Z, smoothTime, elapsed));
}
