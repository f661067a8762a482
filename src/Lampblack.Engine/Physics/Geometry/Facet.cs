/*
 * Gives one mesh triangle the queries that Piece asks for, with a front side decided by the order
 * of its corners. Sphere casts use the stepping in Piece and then drop hits from behind, while
 * rays take an exact crossing test. PieceTree also calls IsCrossed and IsFacing directly, to find
 * back faces.
 */
using Jitter2.LinearMath;

namespace Lampblack.Engine.Physics;

/// <summary>One triangle of a mesh. Casts meet it from the front alone.</summary>
sealed class Facet(Collider collider, Vector3 a, Vector3 b, Vector3 c) : Piece(collider)
{
    // Neighbours overlap by this share of their size, so that no ray slips between them.
    const float Seam = 1e-5f;

    /// <summary>
    /// Needs a triangle with area, or normalising gives NaN; MeshCollider leaves out the others,
    /// and swaps two corners under a mirrored scale.
    /// </summary>
    readonly Vector3 front = Vector3.Normalize(Vector3.Cross(b - a, c - a));

    public JTriangle Triangle => new(a, b, c);

    public override Extent LocalBounds => new Extent(a, a).With(b).With(c);

    public override void GetCenter(out JVector point) => point = (a + b + c) / 3;

    protected override Vector3 Farthest(Vector3 direction)
    {
        var best = Vector3.Dot(a - b, direction) > 0 ? a : b;
        return Vector3.Dot(best - c, direction) > 0 ? best : c;
    }

    protected override Vector3 NearestOnCore(Vector3 point) => Triangle.ClosestPoint(point);

    public override bool Meets(Vector3 origin, Vector3 direction, float radius, out float distance, out Vector3 normal)
    {
        if (radius > 0)
            return base.Meets(origin, direction, radius, out distance, out normal) && !IsBehind(normal);

        normal = front;
        return IsCrossed(origin, direction, out distance) && IsFacing(direction);
    }

    public bool IsFacing(Vector3 direction) => Vector3.Dot(direction, front) < 0;

    /// <summary>Whether a ray passes through, from either side.</summary>
    public bool IsCrossed(Vector3 origin, Vector3 direction, out float distance)
    {
        // Solves for the weights u and v of b and c. A ray parallel to the plane makes the scale
        // infinite, so the comparisons fail and it misses.
        Vector3 first = b - a, second = c - a, offset = origin - a;
        Vector3 p = Vector3.Cross(direction, second), q = Vector3.Cross(offset, first);
        var scale = 1 / Vector3.Dot(first, p);
        float u = Vector3.Dot(offset, p) * scale, v = Vector3.Dot(direction, q) * scale;
        distance = Vector3.Dot(second, q) * scale;
        return u >= -Seam && v >= -Seam && u + v <= 1 + Seam && distance >= 0;
    }

    /// <summary>
    /// Touching an edge side-on gives a dot product near 0, which the tolerance lets through.
    /// </summary>
    bool IsBehind(Vector3 side) => Vector3.Dot(side, front) < -0.01f;

    public override void AddTriangles(List<Vector3> corners) => corners.AddRange(a, b, c);
}
