namespace Lampblack.Engine.Shapes;

/// <summary>A box with box-shaped holes in it.</summary>
sealed class Slab
{
    /// <summary>
    /// In metres. A hole that only grazes the box, or a sliver that it would leave, is not worth a cut.
    /// </summary>
    const float Sliver = 0.005f;

    readonly Extent box;
    readonly Extent[] holes;

    public Slab(Extent box, IEnumerable<Extent> holes) =>
        (this.box, this.holes) = (box, [.. holes.Where(hole => hole.Grown(-Sliver).Overlaps(box))]);

    /// <summary>A few boxes that together fill what is left.</summary>
    public IEnumerable<Extent> Blocks() =>
        holes.Aggregate((IEnumerable<Extent>)[box], (blocks, hole) => blocks.SelectMany(block => Around(hole, block)));

    /// <summary>
    /// Adds the faces that show, asking for each one's surface by its normal and centre. They are the cells of one grid
    /// through every edge, so they meet corner to corner and no crack opens between them.
    /// </summary>
    public void AddFaces(FaceList faces, Func<Vector3, Vector3, Surface?> surfaceOf)
    {
        var cells = from x in Spans(0)
                    from y in Spans(1)
                    from z in Spans(2)
                    select new Extent(new(x.From, y.From, z.From), new(x.To, y.To, z.To));

        foreach (var cell in cells.Where(cell => IsSolid(cell.Centre)))
        {
            for (var side = 0; side < 6; side++)
            {
                var normal = Axis(side % 3) * (side < 3 ? 1 : -1);
                var centre = cell.Centre + normal * cell.HalfSize;
                if (IsSolid(centre + normal * Sliver * 1.5f) || surfaceOf(normal, centre) is not { } surface) continue;

                var across = Axis((side + 1) % 3);
                var (a, b) = (across * cell.HalfSize, Vector3.Cross(normal, across) * cell.HalfSize);
                faces.Add(surface, centre - a - b, centre + a - b, centre + a + b, centre - a + b);
            }
        }
    }

    static Vector3 Axis(int index) => Vector3.Zero.WithElement(index, 1);

    static IEnumerable<Extent> Around(Extent hole, Extent block)
    {
        if (!hole.Grown(-Sliver).Overlaps(block))
        {
            yield return block;
            yield break;
        }

        // Height comes last, so that the wall beside a door stays one piece from floor to ceiling.
        foreach (var axis in (int[])[0, 2, 1])
        {
            if (hole.Min[axis] > block.Min[axis] + Sliver)
            {
                yield return block with { Max = block.Max.WithElement(axis, hole.Min[axis]) };
                block = block with { Min = block.Min.WithElement(axis, hole.Min[axis]) };
            }

            if (hole.Max[axis] < block.Max[axis] - Sliver)
            {
                yield return block with { Min = block.Min.WithElement(axis, hole.Max[axis]) };
                block = block with { Max = block.Max.WithElement(axis, hole.Max[axis]) };
            }
        }
    }

    bool IsSolid(Vector3 point) =>
        box.DistanceSquaredTo(point) == 0 && Array.TrueForAll(holes, hole => hole.DistanceSquaredTo(point) > 0);

    IEnumerable<(float From, float To)> Spans(int axis)
    {
        var start = box.Min[axis];
        foreach (var cut in holes.SelectMany(hole => new[] { hole.Min[axis], hole.Max[axis] }).Order())
        {
            if (cut < start + Sliver || cut > box.Max[axis] - Sliver) continue;

            yield return (start, cut);
            start = cut;
        }

        if (box.Max[axis] > start) yield return (start, box.Max[axis]);
    }
}
