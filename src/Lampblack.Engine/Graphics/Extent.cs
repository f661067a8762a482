/*
 * Grows a box from opposite corners by componentwise minimum and maximum, and moves it by centre
 * and half size, returning a new value each time.
 */
namespace Lampblack.Engine.Graphics;

/// <summary>The box along the axes that something drawn fits into.</summary>
public readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, and grows to exactly what is first added.</summary>
    public static Extent Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Centre => (Min + Max) / 2;
    public Vector3 HalfSize => (Max - Min) / 2;

    public static Extent Around(ReadOnlySpan<Vector3> points)
    {
        // No points give a zero-size box at the origin; Empty would leak out instead, and its
        // HalfSize overflows to negative infinity.
        if (points.IsEmpty) return default;

        var extent = Empty;
        foreach (var point in points) extent = extent.With(point);
        return extent;
    }

    public Extent With(Vector3 point) => new(Vector3.MinNative(Min, point), Vector3.MaxNative(Max, point));

    public Extent With(Extent other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Extent Transformed(in Matrix4x4 matrix)
    {
        var centre = Vector3.Transform(Centre, matrix);
        var half = HalfSize;
        // Absolute rows keep negative entries from cancelling: half (1, 2, 3) turned 90° about Z
        // reaches (2, 1, 3). Translation is already in the centre.
        var reach = (Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z)
            .AsVector3();
        return new Extent(centre - reach, centre + reach);
    }

    /// <summary>
    /// Boxes must meet on all three axes, and touching counts: 0 to 1 overlaps 1 to 2.
    /// </summary>
    public bool Overlaps(Extent other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>0 for a point inside.</summary>
    public float DistanceSquaredTo(Vector3 point) =>
        Vector3.DistanceSquared(point, Vector3.ClampNative(point, Min, Max));
}
