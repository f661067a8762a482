/*
 * Models a box core plus a rounding, both set by Resize. With any rounding or cast radius, casts
 * use the stepping in Piece; a ray against a plain box is solved exactly from its three pairs of
 * planes.
 */
namespace Lampblack.Engine.Physics;

/// <summary>A box grown by a radius: a plain box, a sphere (no size) or a capsule (size on one axis).</summary>
sealed class RoundedBox(Collider collider) : Piece(collider)
{
    // Corners are numbered by bits: 1 for +X, 2 for +Y, 4 for +Z.
    static ReadOnlySpan<byte> Faces =>
        [0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5, 0, 1, 5, 0, 5, 4, 2, 6, 7, 2, 7, 3, 0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6];

    Vector3 half;

    public override Extent LocalBounds => new Extent(-half, half).Grown(Rounding);

    /// <summary>
    /// Half sizes must not be negative, since they serve as the upper limits when clamping.
    /// </summary>
    public void Resize(Vector3 halfSize, float rounding) => (half, Rounding) = (halfSize, rounding);

    protected override Vector3 Farthest(Vector3 direction) => Vector3.CopySign(half, direction);

    protected override Vector3 NearestOnCore(Vector3 point) => Vector3.ClampNative(point, -half, half);

    public override bool Meets(Vector3 origin, Vector3 direction, float radius, out float distance, out Vector3 normal)
    {
        if (radius + Rounding > 0) return base.Meets(origin, direction, radius, out distance, out normal);

        var inverse = Cast.Invert(direction);
        var corner = Farthest(direction);
        Vector3 enter = (-corner - origin) * inverse, leave = (corner - origin) * inverse;
        // The ray is inside once it has passed the last entry plane. From (-3, 0, 0) along +X at a
        // half size of 1, it enters at 2 and leaves at 4, with normal -X. A start inside gives a
        // negative distance and misses.
        var axis = enter.LargestAxis;
        distance = enter[axis];
        normal = Vector3.Zero.WithElement(axis, -MathF.CopySign(1, direction[axis]));
        return distance >= 0 && distance <= MathF.Min(leave.X, MathF.Min(leave.Y, leave.Z));
    }

    public override void AddTriangles(List<Vector3> corners)
    {
        if (Rounding > 0)
        {
            AddSampledTriangles(corners, subdivisions: 2);
            return;
        }

        // Corner 5 has bits 1 and 4, so it becomes (+X, -Y, +Z).
        foreach (var corner in Faces)
            corners.Add(half * new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1));
    }
}
