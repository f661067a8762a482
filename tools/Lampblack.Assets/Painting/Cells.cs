namespace Lampblack.Assets.Painting;

/// <summary>A tiling division of the picture into bricks, tiles, planks or stones.</summary>
/// <param name="Inset">The distance from the cell's border, as a share of the picture.</param>
/// <param name="Lot">One random number from 0 to 1 for the whole of each cell.</param>
sealed record Cells(Field Inset, Field Lot)
{
    /// <summary>Rectangles, each row shifted along by a share of a cell: 0.5 lays bricks.</summary>
    public static Cells Grid(Random random, int across, int down, float stagger = 0)
    {
        var seed = random.Next();
        return From((u, v) =>
        {
            var y = v * down;
            var row = Noise.Wrap((int)MathF.Floor(y), down);
            var x = u * across + row * stagger;
            var inset = MathF.Min(FromWhole(x) / across, FromWhole(y) / down);
            return (inset, Noise.Hash(seed, Noise.Wrap((int)MathF.Floor(x), across), row));
        });

        static float FromWhole(float value) => MathF.Abs(value - MathF.Round(value));
    }

    /// <summary>Irregular cells round scattered points: stones, scales, blisters, crazing.</summary>
    public static Cells Scattered(Random random, int count, float disorder = 0.9f)
    {
        var seed = random.Next();
        return From((u, v) =>
        {
            var point = new Vector2(u, v) * count;
            float nearest = float.MaxValue, second = float.MaxValue, lot = 0;
            for (var i = 0; i < 9; i++)
            {
                int x = (int)MathF.Floor(point.X) + i % 3 - 1, y = (int)MathF.Floor(point.Y) + i / 3 - 1;
                var centre = new Vector2(x + 0.5f + (Of(1) - 0.5f) * disorder, y + 0.5f + (Of(2) - 0.5f) * disorder);
                var distance = Vector2.Distance(point, centre);
                if (distance < nearest) (second, nearest, lot) = (nearest, distance, Of(0));
                else second = MathF.Min(second, distance);

                float Of(int draw) => Noise.Hash(seed + draw, Noise.Wrap(x, count), Noise.Wrap(y, count));
            }

            return ((second - nearest) / (2 * count), lot);
        });
    }

    /// <summary>The same cells with uneven borders.</summary>
    public Cells Warped(Random random, float amount, int cells = 16)
    {
        var seed = random.Next();
        return new(Inset.Warped(new Random(seed), amount, cells), Lot.Warped(new Random(seed), amount, cells));
    }

    /// <summary>A mask of the joints between the cells.</summary>
    public Field Joints(float width) => (u, v) => Fields.Edge(width, width / 3, Inset(u, v));

    static Cells From(Func<float, float, (float Inset, float Lot)> cell) =>
        new((u, v) => cell(u, v).Inset, (u, v) => cell(u, v).Lot);
}
