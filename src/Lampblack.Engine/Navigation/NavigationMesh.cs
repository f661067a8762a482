namespace Lampblack.Engine.Navigation;

/// <summary>
/// The walkable surface of a level, as rectangles joined by portals. The rectangles are drawn a tile at a time, so
/// that a door that moves has only its own tiles redrawn.
/// </summary>
sealed partial class NavigationMesh
{
    /// <summary>In columns.</summary>
    const int TileSize = 64;

    readonly FloorCells cells;
    readonly Grid grid;
    readonly NavigationArea[] areas;
    readonly ushort[] blockers;
    readonly int tilesWide, tilesDeep;
    readonly List<Region>[] tiles;
    readonly HashSet<int> staleTiles = [];
    readonly HashSet<int> unjoinedTiles = [];

    /// <param name="volumes">Where they overlap, the last one gives the area.</param>
    public NavigationMesh(
        IReadOnlyList<Solid> solids, IEnumerable<(OrientedBox Box, NavigationArea Area)> volumes, Walker walker)
    {
        cells = new FloorCells(new SolidColumns(solids, walker), walker);
        grid = cells.Grid;
        areas = new NavigationArea[cells.Count];
        blockers = new ushort[cells.Count];
        regionOfCell = new int[cells.Count];
        tilesWide = (grid.Width + TileSize - 1) / TileSize;
        tilesDeep = (grid.Depth + TileSize - 1) / TileSize;
        tiles = [.. Enumerable.Range(0, tilesWide * tilesDeep).Select(_ => new List<Region>())];

        var covered = new List<(int Cell, int Tile)>();
        foreach (var (box, area) in volumes)
        {
            covered.Clear();
            FindCells(box, radius: 0.01f, from: -0.01f, to: 0.01f, covered);
            foreach (var (cell, _) in covered) areas[cell] = area;
        }

        staleTiles.UnionWith(Enumerable.Range(0, tiles.Length));
        Refresh();
    }

    /// <summary>The size of the smallest detail, in metres.</summary>
    public float Spacing => grid.Spacing;

    /// <summary>Adds the cells on which the walker would touch a box.</summary>
    public void FindCellsBlockedBy(in OrientedBox box, List<(int Cell, int Tile)> found) =>
        FindCells(box, cells.Walker.Radius, cells.Walker.Step, cells.Walker.Height, found);

    public void Block(List<(int Cell, int Tile)> covered)
    {
        foreach (var (cell, tile) in covered)
            if (blockers[cell]++ == 0) staleTiles.Add(tile);
    }

    public void Unblock(List<(int Cell, int Tile)> covered)
    {
        foreach (var (cell, tile) in covered)
            if (--blockers[cell] == 0) staleTiles.Add(tile);
    }

    /// <summary>Redraws the tiles in which cells were blocked or freed, and tells whether there were any.</summary>
    public bool Refresh()
    {
        if (staleTiles.Count == 0) return false;

        foreach (var tile in staleTiles)
        {
            DrawRegions(tile);
            var (z, x) = Math.DivRem(tile, tilesWide);
            unjoinedTiles.Add(tile);
            if (x > 0) unjoinedTiles.Add(tile - 1);
            if (z > 0) unjoinedTiles.Add(tile - tilesWide);
            if (x < tilesWide - 1) unjoinedTiles.Add(tile + 1);
            if (z < tilesDeep - 1) unjoinedTiles.Add(tile + tilesWide);
        }

        foreach (var tile in unjoinedTiles)
            foreach (var region in tiles[tile]) FindPortals(region);

        staleTiles.Clear();
        unjoinedTiles.Clear();
        return true;
    }

    /// <summary>Adds each cell on which an upright cylinder, between two heights above it, would touch a box.</summary>
    void FindCells(in OrientedBox box, float radius, float from, float to, List<(int Cell, int Tile)> found)
    {
        var reach = box.Reach + new Vector3(radius, 0, radius);
        var (min, max) = (box.Centre - reach, box.Centre + reach);
        for (var z = grid.Z(min.Z); z <= grid.Z(max.Z); z++)
        {
            for (var x = grid.X(min.X); x <= grid.X(max.X); x++)
            {
                var column = grid.Column(x, z);
                var centre = grid.Centre(x, z);
                for (var cell = cells.First(column); cell < cells.First(column + 1); cell++)
                {
                    var (low, high) = (cells.Height(cell) + from, cells.Height(cell) + to);
                    if (low > max.Y || high < min.Y) continue;

                    var point = centre.AtHeight(Math.Clamp(box.Centre.Y, low, high));
                    if (Vector3.DistanceSquared(box.Nearest(point), point) < radius * radius)
                        found.Add((cell, z / TileSize * tilesWide + x / TileSize));
                }
            }
        }
    }
}
