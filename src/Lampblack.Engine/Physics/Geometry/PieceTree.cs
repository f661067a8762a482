/*
 * Files pieces in a Jitter dynamic tree under loose boxes, and checks candidates against their
 * tight bounds or exact shape. Move refiles a piece only when it leaves its loose box. Run walks
 * the tree nearer branch first and hands each leaf to Try, which casts in the collider's own space
 * and records the hit. FindInSphere and StartsInMesh share one scratch list, so one search must
 * finish with it before another begins.
 */
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Lampblack.Engine.Physics;

/// <summary>Every collider's pieces, filed by where their transforms put them. Casts and triggers search it.</summary>
sealed class PieceTree
{
    /// <summary>In metres: how far a piece that has moved may move again before it is refiled.</summary>
    const float Slack = 0.25f;

    /// <summary>
    /// The filter refuses every pair, as the tree serves only for searches here.
    /// </summary>
    readonly DynamicTree tree = new(static (_, _) => false);
    readonly List<Piece> around = [];

    public void Add(Piece piece)
    {
        piece.WorldBoundingBox = Box(piece.Bounds);
        tree.AddProxy(piece, active: false);
    }

    public void Remove(Piece piece) => tree.RemoveProxy(piece);

    /// <summary>
    /// Bounds must be up to date first. After a refiling with 0.25 m of slack, a shift of 0.2 m
    /// changes nothing, but one of 0.3 m refiles the piece.
    /// </summary>
    public void Move(Piece piece)
    {
        if (JBoundingBox.Contains(piece.WorldBoundingBox, Box(piece.Bounds))) return;

        piece.WorldBoundingBox = Box(piece.Bounds.Grown(Slack));
        tree.Update(piece);
    }

    /// <summary>Spends a little time on keeping searches short.</summary>
    public void Tidy(float stepLength) => tree.Update(multiThread: false, stepLength);

    /// <summary>Fills the list with the pieces whose bounds meet a box.</summary>
    public void Find(Extent box, List<Piece> found)
    {
        found.Clear();
        var sink = new Sink(Box(box), found);
        tree.Query(ref sink, Box(box));
    }

    public void FindInSphere(Vector3 centre, float radius, ColliderFilter filter, List<Collider> found)
    {
        Find(new Extent(centre, centre).Grown(radius), around);
        foreach (var piece in around)
        {
            if (!filter.Takes(piece.Collider) || !Touches(piece, centre, radius)) continue;
            // A mesh can touch with many facets but is listed once. Other pieces are added
            // unchecked, which relies on their collider having no second piece that touches.
            if (piece is not Facet || !found.Contains(piece.Collider)) found.Add(piece.Collider);
        }
    }

    public void Run(ref Cast cast)
    {
        if (tree.Root != DynamicTree.NullNode) Visit(tree.Nodes, tree.Root, ref cast);
    }

    void Visit(ReadOnlySpan<DynamicTree.Node> nodes, int index, ref Cast cast)
    {
        ref readonly var node = ref nodes[index];
        if (node.IsLeaf)
        {
            Try((Piece)node.Proxy!, ref cast);
            return;
        }

        var (near, far) = (node.Left, node.Right);
        var toNear = cast.Enters(nodes[near].ExpandedBox.Min, nodes[near].ExpandedBox.Max);
        var toFar = cast.Enters(nodes[far].ExpandedBox.Min, nodes[far].ExpandedBox.Max);
        if (toFar < toNear) (near, far, toNear, toFar) = (far, near, toFar, toNear);

        // Reach is read again after the near branch. If that is entered at 2 and gives a hit at 3,
        // a far branch entered at 5 is skipped. A missed box is at infinity, beyond any reach.
        if (toNear <= cast.Reach) Visit(nodes, near, ref cast);
        if (toFar <= cast.Reach) Visit(nodes, far, ref cast);
    }

    void Try(Piece piece, ref Cast cast)
    {
        if (!cast.Filter.Takes(piece.Collider)) return;

        var pose = piece.Collider.Pose;
        // A pose has no scale, so distances in the collider's space hold in the world too.
        Vector3 origin = pose.Inward(cast.Origin), direction = pose.TurnBack(cast.Direction);
        if (!piece.Meets(origin, direction, cast.Radius, out var distance, out var normal)) return;
        if (distance > cast.Reach || (piece is Facet && StartsInMesh(piece.Collider, cast, distance))) return;

        normal = pose.Turn(normal);
        cast.Record(new Hit(
            piece.Collider, cast.Origin + cast.Direction * distance - normal * cast.Radius, normal, distance));
    }

    /// <summary>Whether a cast touches a mesh at its start, or leaves it through a back face before it hits.</summary>
    bool StartsInMesh(Collider mesh, in Cast cast, float hitDistance)
    {
        // A start farther than the radius from the mesh's bounds can't be in it, which saves the
        // search.
        if (mesh.PlacedBounds.DistanceSquaredTo(cast.Origin) > cast.Radius * cast.Radius) return false;

        var start = new Extent(cast.Origin, cast.Origin).Grown(cast.Radius);
        Vector3 origin = mesh.Pose.Inward(cast.Origin), direction = mesh.Pose.TurnBack(cast.Direction);
        Find(start.With(cast.Origin + cast.Direction * hitDistance), around);
        foreach (var piece in around)
        {
            if (piece.Collider != mesh || piece is not Facet facet) continue;
            if (cast.Radius > 0 && Touches(facet, cast.Origin, cast.Radius)) return true;
            // Leaving by a back face at 1 before a front face at 3 means that the cast began
            // inside. The millimetre keeps a back face at the hit itself, as on a shared edge,
            // from counting.
            if (!facet.IsFacing(direction) && facet.IsCrossed(origin, direction, out var distance)
                && distance < hitDistance - 1e-3f) return true;
        }
        return false;
    }

    static bool Touches(Piece piece, Vector3 centre, float radius)
    {
        // Nearest returns the point itself when it is inside, so the distance is then 0 and the
        // piece touches.
        var local = piece.Collider.Pose.Inward(centre);
        return Vector3.DistanceSquared(local, piece.Nearest(local)) <= radius * radius;
    }

    static JBoundingBox Box(Extent extent) => new(extent.Min, extent.Max);

    readonly struct Sink(JBoundingBox box, List<Piece> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            var piece = (Piece)item;
            // The tree matched loose boxes, so the tight bounds are tested again.
            if (!JBoundingBox.Disjoint(box, Box(piece.Bounds))) found.Add(piece);
        }
    }
}
