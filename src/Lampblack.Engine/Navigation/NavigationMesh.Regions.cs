namespace Lampblack.Engine.Navigation;

// The last stage of making a mesh: cells are gathered into rectangles, and the rectangles joined by portals.
sealed partial class NavigationMesh
{
    const int Unclaimed = -1;

    // Paths bend at the ends of portals. Set in a little, a bend is plainly on the mesh and not on its very edge.
    const float PortalInset = 0.02f;

    readonly List<Region> regions = [];
    readonly Stack<Region> spareRegions = [];
    readonly int[] regionOfCell;

    /// <summary>The cells of the rectangle that is being grown, in rows of <see cref="TileSize"/>.</summary>
    readonly int[] patch = new int[TileSize * TileSize];

    /// <summary>Every region's index is below this.</summary>
    public int RegionCapacity => regions.Count;

    public Region RegionAt(in MeshPoint point) => regions[regionOfCell[point.Cell]];

    void DrawRegions(int tile)
    {
        foreach (var region in tiles[tile]) spareRegions.Push(region);
        tiles[tile].Clear();

        var (firstX, firstZ) = (tile % tilesWide * TileSize, tile / tilesWide * TileSize);
        var (endX, endZ) = (Math.Min(firstX + TileSize, grid.Width), Math.Min(firstZ + TileSize, grid.Depth));
        for (var z = firstZ; z < endZ; z++)
        {
            var row = cells.First(grid.Column(firstX, z))..cells.First(grid.Column(endX, z));
            regionOfCell.AsSpan(row).Fill(Unclaimed);
        }

        for (var z = firstZ; z < endZ; z++)
        {
            for (var x = firstX; x < endX; x++)
            {
                var column = grid.Column(x, z);
                for (var cell = cells.First(column); cell < cells.First(column + 1); cell++)
                    if (regionOfCell[cell] == Unclaimed) tiles[tile].Add(Grow(cell, x, z, endX - x, endZ - z));
            }
        }
    }

    /// <summary>Grows a rectangle from a corner, each way in turn: squarish regions keep searches short.</summary>
    Region Grow(int seed, int x, int z, int mostWide, int mostDeep)
    {
        patch[0] = seed;
        var column = grid.Column(x, z);
        var (wide, deep) = (1, 1);
        while (wide < mostWide || deep < mostDeep)
        {
            if (wide < mostWide && Extend(column + wide, grid.Width, wide, TileSize, 1, deep)) wide++;
            else mostWide = wide;

            if (deep < mostDeep && Extend(column + deep * grid.Width, 1, deep * TileSize, 1, TileSize, wide)) deep++;
            else mostDeep = deep;
        }

        if (!spareRegions.TryPop(out var region)) regions.Add(region = new Region(regions.Count));
        (region.Area, region.Blocked) = (areas[seed], blockers[seed] > 0);
        (region.Min, region.Max) = (grid.Corner(x, z), grid.Corner(x + wide, z + deep));
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        for (var row = 0; row < deep; row++)
        {
            foreach (var cell in patch.AsSpan(row * TileSize, wide))
            {
                regionOfCell[cell] = region.Index;
                lowest = float.MinNative(lowest, cells.Height(cell));
                highest = float.MaxNative(highest, cells.Height(cell));
            }
        }
        (region.Lowest, region.Highest) = (lowest, highest);
        return region;
    }

    /// <summary>Lays a line of cells along one side of the patch, if all are free, alike and adjoining.</summary>
    bool Extend(int column, int columnStride, int slot, int slotStride, int inwards, int length)
    {
        var (area, blocked) = (areas[patch[0]], blockers[patch[0]] > 0);
        var before = cells.Height(patch[slot - inwards]);
        for (var i = 0; i < length; i++, column += columnStride, slot += slotStride)
        {
            var cell = cells.StepTo(column, cells.Height(patch[slot - inwards]));
            if (cell == FloorCells.None || regionOfCell[cell] != Unclaimed) return false;
            if (areas[cell] != area || blockers[cell] > 0 != blocked) return false;
            if (MathF.Abs(cells.Height(cell) - before) > cells.Walker.Step) return false;

            patch[slot] = cell;
            before = cells.Height(cell);
        }
        return true;
    }

    /// <summary>Walks round a region clockwise, so that each portal's left end is met first.</summary>
    void FindPortals(Region region)
    {
        region.Portals.Clear();
        var (min, max) = (region.Min, region.Max);
        FindPortals(region, min, new(min.X, max.Y));
        FindPortals(region, new(min.X, max.Y), max);
        FindPortals(region, max, new(max.X, min.Y));
        FindPortals(region, new(max.X, min.Y), min);
    }

    void FindPortals(Region region, Vector2 from, Vector2 to)
    {
        var length = (int)MathF.Round(Vector2.Distance(from, to) / grid.Spacing);
        var step = (to - from) / length;
        var inset = step * (PortalInset / grid.Spacing);
        var inside = grid.Column(from + (step + Plan.RightOf(step)) / 2);
        var along = grid.Column(Math.Sign(step.X), Math.Sign(step.Y));
        var outwards = grid.Column(-Math.Sign(step.Y), Math.Sign(step.X));
        var (neighbour, since) = (Unclaimed, 0);
        for (var i = 0; i <= length; i++, inside += along)
        {
            var cell = i < length ? CellBeyond(region, inside, outwards) : FloorCells.None;
            var next = cell == FloorCells.None ? Unclaimed : regionOfCell[cell];
            if (next == neighbour) continue;

            var (left, right) = (from + step * since + inset, from + step * i - inset);
            if (neighbour != Unclaimed) region.Portals.Add(new(region, regions[neighbour], left, right));
            (neighbour, since) = (next, i);
        }
    }

    int CellBeyond(Region region, int column, int outwards) =>
        cells.StepTo(column + outwards, cells.Height(CellOf(region, column)));

    /// <summary>A region's cell in one of its columns.</summary>
    int CellOf(Region region, int column)
    {
        var cell = cells.First(column);
        while (regionOfCell[cell] != region.Index) cell++;
        return cell;
    }
}
