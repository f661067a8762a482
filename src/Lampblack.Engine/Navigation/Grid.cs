namespace Lampblack.Engine.Navigation;

/// <summary>The square columns that a level is divided into, seen from above.</summary>
readonly record struct Grid(Vector2 Origin, float Spacing, int Width, int Depth)
{
    /// <summary>A power of two, so that the edges of columns are exact.</summary>
    public const float FinestSpacing = 0.125f;

    const int MostColumns = 5_000_000;

    public int Count => Width * Depth;

    /// <summary>Leaves an empty column all round, so that whatever stands in the grid has four neighbours.</summary>
    public static Grid Around(Vector2 min, Vector2 max)
    {
        for (var spacing = FinestSpacing; ; spacing *= 2)
        {
            var first = Vector2.Round(min / spacing, MidpointRounding.ToNegativeInfinity) - Vector2.One;
            var size = Vector2.Round(max / spacing, MidpointRounding.ToNegativeInfinity) + new Vector2(2) - first;
            if (size.X * size.Y <= MostColumns) return new(first * spacing, spacing, (int)size.X, (int)size.Y);
        }
    }

    public int X(float x) => (int)Math.Clamp((x - Origin.X) / Spacing, 0, Width - 1);

    public int Z(float z) => (int)Math.Clamp((z - Origin.Y) / Spacing, 0, Depth - 1);

    public int Column(int x, int z) => z * Width + x;

    public int Column(Vector2 point) => Column(X(point.X), Z(point.Y));

    /// <summary>A column's corner with the least X and Z.</summary>
    public Vector2 Corner(int x, int z) => Origin + new Vector2(x, z) * Spacing;

    public Vector2 Centre(int x, int z) => Corner(x, z) + new Vector2(Spacing / 2);
}
