namespace Lampblack.Engine.Navigation;

/// <summary>
/// The second stage of making a mesh: every place where the walker's middle can be. A cell is one floor of one
/// column, and it adjoins the cell of the next column that is within a step of its height.
/// </summary>
sealed class FloorCells
{
    public const int None = -1;

    readonly int[] firstCell;
    readonly float[] heights;

    public FloorCells(SolidColumns solids, Walker walker)
    {
        Walker = walker;
        Grid = solids.Grid;
        firstCell = new int[Grid.Count + 1];
        heights = new float[solids.Capacity];
        var ceilings = new float[solids.Capacity];
        FindFloors(solids, ceilings);
        Remove(CellsNearEdges(ceilings));
    }

    public Walker Walker { get; }

    public Grid Grid { get; }

    public int Count => firstCell[^1];

    public float Height(int cell) => heights[cell];

    /// <summary>A column's cells run from its first up to, but not including, the next column's first.</summary>
    public int First(int column) => firstCell[column];

    /// <summary>The cell of a column that can be stepped on to from a height.</summary>
    public int StepTo(int column, float height)
    {
        for (var cell = firstCell[column]; cell < firstCell[column + 1]; cell++)
            if (MathF.Abs(heights[cell] - height) <= Walker.Step) return cell;
        return None;
    }

    void FindFloors(SolidColumns solids, float[] ceilings)
    {
        var count = 0;
        for (var column = 0; column < Grid.Count; column++)
        {
            for (var index = solids.Lowest(column); index != 0; index = solids[index].Above)
            {
                // A kerb or a pipe may be as steep as it likes, so long as it can be stepped over.
                ref readonly var slab = ref solids[index];
                if (slab.Tread < slab.Top - Walker.Step) continue;

                heights[count] = slab.Top;
                ceilings[count++] = slab.Above == 0 ? float.MaxValue : solids[slab.Above].Bottom;
            }
            firstCell[column + 1] = count;
        }
    }

    /// <summary>Marks the cells within the walker's radius of a wall or a drop, spreading in from the edges.</summary>
    bool[] CellsNearEdges(float[] ceilings)
    {
        ReadOnlySpan<(int X, int Z)> sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        var marked = new bool[Count];
        var front = new Queue<(int Cell, int Column, int FromEdgeX, int FromEdgeZ)>();
        for (var column = 0; column < Grid.Count; column++)
        {
            for (var cell = firstCell[column]; cell < firstCell[column + 1]; cell++)
            {
                if (Passes(cell, column - 1) && Passes(cell, column + 1)
                    && Passes(cell, column - Grid.Width) && Passes(cell, column + Grid.Width)) continue;
                marked[cell] = true;
                front.Enqueue((cell, column, 0, 0));
            }
        }

        // The edge itself is half a column beyond the middle of the outermost cell.
        var reach = Walker.Radius / Grid.Spacing - 0.5f;
        while (front.TryDequeue(out var from))
        {
            foreach (var side in sides)
            {
                var (x, z) = (from.FromEdgeX + side.X, from.FromEdgeZ + side.Z);
                var column = from.Column + Grid.Column(side.X, side.Z);
                var cell = StepTo(column, heights[from.Cell]);
                if (cell == None || marked[cell] || MathF.Sqrt(x * x + z * z) >= reach) continue;
                marked[cell] = true;
                front.Enqueue((cell, column, x, z));
            }
        }
        return marked;

        bool Passes(int cell, int column)
        {
            var next = StepTo(column, heights[cell]);
            return next != None
                && ceilings[next] - heights[cell] >= Walker.Height
                && ceilings[cell] - heights[next] >= Walker.Height;
        }
    }

    void Remove(bool[] marked)
    {
        var (cell, kept) = (0, 0);
        for (var column = 1; column <= Grid.Count; column++)
        {
            for (; cell < firstCell[column]; cell++)
                if (!marked[cell]) heights[kept++] = heights[cell];
            firstCell[column] = kept;
        }
    }
}
