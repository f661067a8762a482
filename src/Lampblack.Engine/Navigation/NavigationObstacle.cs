namespace Lampblack.Engine.Navigation;

/// <summary>
/// Keeps agents out of the solid colliders on and beneath its object, wherever they are at the moment: a door that
/// swings or slides, a crate that is pushed or broken. Those colliders are no part of the mesh itself.
/// </summary>
[Order(NavigationSystem.Order)]
public sealed class NavigationObstacle : Component
{
    /// <summary>A collider's bounds in its own space, and where they were when the mesh was last told.</summary>
    sealed class Part(Collider collider, Vector3 centre, Vector3 size)
    {
        public OrientedBox? Box;
        int version;

        /// <summary>Catches up with the collider, and tells whether that changed anything.</summary>
        public bool Follow()
        {
            var solid = collider.Exists() && collider.IsRunning && !collider.IsTrigger;
            if (solid == Box.HasValue && (!solid || version == collider.Transform.Version)) return false;

            Box = solid ? OrientedBox.Of(collider.Transform, centre, size) : null;
            if (solid) version = collider.Transform.Version;
            return true;
        }
    }

    readonly List<Part> parts = [];
    List<(int Cell, int Tile)> covered = [], coveredBefore = [];
    NavigationMesh? blockedMesh;

    protected override void OnEnabled() => World.Navigation.Obstacles.Add(this);

    protected override void OnDisabled()
    {
        World.Navigation.Obstacles.Remove(this);
        blockedMesh?.Unblock(covered);
        blockedMesh = null;
    }

    internal void Block(NavigationMesh mesh)
    {
        if (mesh != blockedMesh)
        {
            blockedMesh = mesh;
            covered.Clear();
            Measure();
        }

        var changed = false;
        foreach (var part in parts) changed |= part.Follow();
        if (!changed) return;

        (covered, coveredBefore) = (coveredBefore, covered);
        covered.Clear();
        foreach (var part in parts)
            if (part.Box is { } box) mesh.FindCellsBlockedBy(box, covered);

        // In this order a cell that stays covered is never free in between, and its tile is not redrawn.
        mesh.Block(covered);
        mesh.Unblock(coveredBefore);
    }

    void Measure()
    {
        parts.Clear();
        var corners = new List<Vector3>();
        foreach (var collider in Owner.GetAllBelow<Collider>(includeInactive: true))
        {
            corners.Clear();
            collider.AddTriangles(corners);
            if (corners.Count == 0) continue;

            var bounds = Extent.Around([.. corners.Select(collider.Transform.PointToLocal)]);
            parts.Add(new(collider, bounds.Centre, 2 * bounds.HalfSize));
        }
    }
}
