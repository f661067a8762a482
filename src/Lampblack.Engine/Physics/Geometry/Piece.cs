using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Lampblack.Engine.Physics;

/// <summary>A convex part of a collider, in the space of the collider's pose, with the scale worked in.</summary>
abstract class Piece(Collider collider) : IDynamicTreeProxy, ISupportMappable
{
    const float TouchingGap = 1e-4f;
    const int MostAdvances = 32;

    public Collider Collider { get; } = collider;

    public abstract Extent LocalBounds { get; }

    /// <summary>How far the surface lies outside the core.</summary>
    public float Rounding { get; protected set; }

    public Extent Bounds { get; set; }

    /// <summary>What the tree holds: looser than the bounds, so that a moving piece seldom has to be refiled.</summary>
    public JBoundingBox WorldBoundingBox { get; set; }

    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => JVector.Zero;

    /// <summary>The point of the core that lies farthest along a direction.</summary>
    protected abstract Vector3 Farthest(Vector3 direction);

    /// <summary>The point of the core nearest to another, which is that point itself when it lies inside.</summary>
    protected abstract Vector3 NearestOnCore(Vector3 point);

    /// <summary>Adds the surface, three corners to a triangle.</summary>
    public abstract void AddTriangles(List<Vector3> corners);

    public Extent BoundsAt(in Matrix4x4 pose) => LocalBounds.Grown(-Rounding).Transformed(pose).Grown(Rounding);

    public Vector3 Nearest(Vector3 point)
    {
        var core = NearestOnCore(point);
        var distance = Vector3.Distance(point, core);
        return distance <= Rounding ? point : core + (point - core) * (Rounding / distance);
    }

    /// <summary>Where a sphere (a ray, at radius 0) first touches. It misses when it starts inside.</summary>
    public virtual bool Meets(Vector3 origin, Vector3 direction, float radius, out float distance, out Vector3 normal)
    {
        // The gap to a convex shape is a convex function of the way gone, so Newton's steps never overshoot.
        distance = 0;
        normal = default;
        for (var i = 0; i < MostAdvances; i++)
        {
            var centre = origin + direction * distance;
            var away = centre - NearestOnCore(centre);
            var length = away.Length();
            var gap = length - Rounding - radius;
            if (i == 0 && gap < 0) return false;
            if (length > 0) normal = away / length;

            var closing = -Vector3.Dot(direction, normal);
            if (closing < 1e-5f) return false;

            distance += gap / closing;
            if (gap < TouchingGap) return true;
        }
        return false;
    }

    public bool Overlaps(Piece other)
    {
        Pose own = Collider.Pose, theirs = other.Collider.Pose;
        return NarrowPhase.Overlap(this, other, own.Rotation, theirs.Rotation, own.Position, theirs.Position);
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 along = direction;
        var length = Rounding > 0 ? along.Length() : 0;
        result = length > 0 ? Farthest(along) + along * (Rounding / length) : Farthest(along);
    }

    public virtual void GetCenter(out JVector point) => point = JVector.Zero;

    protected void AddSampledTriangles(List<Vector3> corners, int subdivisions)
    {
        GetCenter(out var centre);
        foreach (var face in Jitter2.Collision.Shapes.ShapeHelper.Tessellate(this, subdivisions))
        {
            Vector3 a = face.V0, b = face.V1, c = face.V2;
            var outward = Vector3.Dot(Vector3.Cross(b - a, c - a), a - (Vector3)centre) > 0;
            corners.AddRange(a, outward ? b : c, outward ? c : b);
        }
    }
}
