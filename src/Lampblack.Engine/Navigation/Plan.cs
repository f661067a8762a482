namespace Lampblack.Engine.Navigation;

/// <summary>Geometry as seen from above: a <see cref="Vector2"/> here holds a point's X and Z.</summary>
static class Plan
{
    public static Vector2 InPlan(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 AtHeight(this Vector2 point, float y) => new(point.X, y, point.Y);

    /// <summary>Positive when the point is left of the line from one place to another, negative when right.</summary>
    public static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

    public static Vector2 RightOf(Vector2 direction) => new(direction.Y, -direction.X);

    public static Vector2 Limited(this Vector2 vector, float length) =>
        vector.LengthSquared() > length * length ? vector * (length / vector.Length()) : vector;
}
