/*
 * Answers queries on a convex shape without building its faces: Farthest scans the points, and
 * Jitter's narrow phase finds distances and ray hits from that through Piece.SupportMap. Sphere
 * casts use the stepping in Piece, which calls NearestOnCore at each advance.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Lampblack.Engine.Physics;

/// <summary>The smallest convex shape around some points.</summary>
sealed class Hull(Collider collider, Vector3[] points) : Piece(collider)
{
    static readonly SupportPrimitives.Point Point = SupportPrimitives.CreatePoint();

    /// <summary>
    /// The mean of the points can't lie outside their hull, so it serves as an inner point.
    /// </summary>
    readonly Vector3 centre = points.Aggregate(Vector3.Add) / points.Length;

    public override Extent LocalBounds { get; } = Extent.Around(points);

    public override void GetCenter(out JVector point) => point = centre;

    protected override Vector3 Farthest(Vector3 direction)
    {
        var (best, most) = (centre, float.MinValue);
        foreach (var point in points)
        {
            var along = Vector3.Dot(point, direction);
            if (along > most) (best, most) = (point, along);
        }
        return best;
    }

    /// <summary>
    /// No distance is found when the point is inside, so the point itself is returned, as Piece
    /// requires.
    /// </summary>
    protected override Vector3 NearestOnCore(Vector3 point) =>
        NarrowPhase.Distance(this, Point, JQuaternion.Identity, point, out var nearest, out _, out _, out _)
            ? nearest
            : point;

    public override bool Meets(Vector3 origin, Vector3 direction, float radius, out float distance, out Vector3 normal)
    {
        if (radius > 0) return base.Meets(origin, direction, radius, out distance, out normal);

        var met = NarrowPhase.RayCast(this, origin, direction, out distance, out var outward);
        normal = outward;
        // Distance 0 counts as a miss, as for a start inside.
        return met && distance > 0;
    }

    public override void AddTriangles(List<Vector3> corners) => AddSampledTriangles(corners, subdivisions: 3);
}
