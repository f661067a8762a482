namespace Lampblack.Engine.Navigation;

// Finding points on the mesh, and moving along it in straight lines.
sealed partial class NavigationMesh
{
    /// <summary>How far from the mesh something may be, in metres, and still be put on it.</summary>
    const float PlacingReach = 1.5f;

    /// <summary>The point of a region that is nearest, seen from above.</summary>
    public MeshPoint PointIn(Region region, Vector2 near)
    {
        var point = region.Clamp(near);
        var cell = CellOf(region, grid.Column(point));
        return new(point.AtHeight(cells.Height(cell)), cell);
    }

    /// <summary>The point at one end of a portal, on the side that is clear of the wall that ends there.</summary>
    public MeshPoint BendAt(in Portal portal, bool left, PathFilter filter)
    {
        var (end, otherEnd) = left ? (portal.Left, portal.Right) : (portal.Right, portal.Left);
        var beyond = PointIn(portal.To, end);
        var probe = beyond;
        var isClear = TryStep(ref probe, (end - otherEnd).Limited(2 * PortalInset), filter);
        return isClear ? beyond : PointIn(portal.From, end);
    }

    public MeshPoint? Nearest(Vector3 point, float within, PathFilter filter)
    {
        MeshPoint? nearest = null;
        var limit = within * within;
        for (var z = grid.Z(point.Z - within) / TileSize; z <= grid.Z(point.Z + within) / TileSize; z++)
        {
            for (var x = grid.X(point.X - within) / TileSize; x <= grid.X(point.X + within) / TileSize; x++)
                FindNearer(tiles[z * tilesWide + x], point, filter, ref limit, ref nearest);
        }
        return nearest;
    }

    public MeshPoint? NearestAmong(List<Region> candidates, Vector3 point, PathFilter filter)
    {
        MeshPoint? nearest = null;
        var limit = float.PositiveInfinity;
        FindNearer(candidates, point, filter, ref limit, ref nearest);
        return nearest;
    }

    /// <summary>Where something stands: on the floor beneath it, even beside a table, or else close by.</summary>
    public MeshPoint? Place(Vector3 point, PathFilter filter)
    {
        var column = grid.Column(point.InPlan());
        for (var cell = cells.First(column); cell < cells.First(column + 1); cell++)
        {
            var above = point.Y - cells.Height(cell);
            var floor = new MeshPoint(point with { Y = cells.Height(cell) }, cell);
            if (above >= -cells.Walker.Step && above <= cells.Walker.Height && filter.Allows(RegionAt(floor)))
                return floor;
        }
        return Nearest(point, PlacingReach, filter);
    }

    /// <summary>Whether a straight walk leads from one point to the other, and to the same floor.</summary>
    public bool IsStraightWalk(in MeshPoint from, in MeshPoint to, PathFilter filter)
    {
        var start = from.Position.InPlan();
        var way = to.Position.InPlan() - start;
        var (region, goal) = (RegionAt(from), RegionAt(to));
        var (stepX, stepZ) = (way.X < 0 ? -1 : 1, way.Y < 0 ? -grid.Width : grid.Width);
        while (region != goal)
        {
            var leavesX = way.X == 0 ? float.MaxValue : ((way.X < 0 ? region.Min : region.Max).X - start.X) / way.X;
            var leavesZ = way.Y == 0 ? float.MaxValue : ((way.Y < 0 ? region.Min : region.Max).Y - start.Y) / way.Y;
            var leaves = float.MinNative(leavesX, leavesZ);
            if (leaves >= 1) return false;

            var column = grid.Column(region.Clamp(start + way * leaves));
            var next = CellBeyond(region, column, leavesX < leavesZ ? stepX : stepZ);
            if (next == FloorCells.None) return false;

            region = regions[regionOfCell[next]];
            if (!filter.Allows(region)) return false;
        }
        return true;
    }

    /// <summary>Moves a point as far as the mesh lets it, sliding along any edge that it meets.</summary>
    public MeshPoint Slide(MeshPoint point, Vector2 move, PathFilter filter)
    {
        // No step may pass over a column.
        var steps = (int)(move.Length() / grid.Spacing) + 1;
        var step = move / steps;
        var (alongX, alongZ) = (step with { Y = 0 }, step with { X = 0 });
        var (main, lesser) = MathF.Abs(step.X) > MathF.Abs(step.Y) ? (alongX, alongZ) : (alongZ, alongX);
        for (var i = 0; i < steps; i++)
        {
            TryStep(ref point, lesser, filter);
            if (TryStep(ref point, main, filter)) continue;

            var aside = Plan.RightOf(main) * (Vector2.Dot(Plan.RightOf(main), lesser) < 0 ? -1 : 1);
            if (!TrySkirt(ref point, main, aside, filter)) TrySkirt(ref point, main, -aside, filter);
        }
        return point;
    }

    /// <summary>A slanted edge is a flight of notches, which would catch a point that did not slip past them.</summary>
    bool TrySkirt(ref MeshPoint point, Vector2 step, Vector2 aside, PathFilter filter)
    {
        var probe = point;
        return TryStep(ref probe, aside.Normalised * grid.Spacing, filter)
            && TryStep(ref probe, step, filter)
            && TryStep(ref point, aside, filter);
    }

    bool TryStep(ref MeshPoint point, Vector2 step, PathFilter filter)
    {
        var place = point.Position.InPlan() + step;
        var cell = cells.StepTo(grid.Column(place), point.Position.Y);
        if (cell == FloorCells.None || !filter.Allows(regions[regionOfCell[cell]])) return false;

        point = new(place.AtHeight(cells.Height(cell)), cell);
        return true;
    }

    void FindNearer(List<Region> candidates, Vector3 point, PathFilter filter, ref float limit, ref MeshPoint? nearest)
    {
        foreach (var region in candidates)
        {
            if (region.LeastDistanceSquared(point) > limit || !filter.Allows(region)) continue;

            var candidate = PointIn(region, point.InPlan());
            var distance = Vector3.DistanceSquared(candidate.Position, point);
            if (distance <= limit) (limit, nearest) = (distance, candidate);
        }
    }
}
