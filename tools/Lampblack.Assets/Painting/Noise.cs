namespace Lampblack.Assets.Painting;

/// <summary>Random fields between 0 and 1 that tile in both directions.</summary>
static class Noise
{
    /// <summary>Clouds with so many lumps across, each further layer twice as fine. Mostly 0.25 to 0.75.</summary>
    public static Field Layered(Random random, int cells, int layers = 4, float roughness = 0.55f) =>
        Stretched(random, cells, cells, layers, roughness);

    /// <summary>Clouds drawn out along the direction that has fewer cells: grain, brush marks, runs.</summary>
    public static Field Stretched(Random random, int across, int down, int layers = 3, float roughness = 0.55f)
    {
        var seed = random.Next();
        return (u, v) =>
        {
            float sum = 0, total = 0, weight = 1;
            for (var layer = 0; layer < layers; layer++, weight *= roughness)
            {
                // Each layer is shifted so that the lattices do not line up into a visible grid.
                sum += weight * Smooth(seed + layer, u + layer * 0.37f, v + layer * 0.61f,
                    across << layer, down << layer);
                total += weight;
            }

            return sum / total;
        };
    }

    /// <summary>A fixed random number for a point of the lattice.</summary>
    public static float Hash(int seed, int x, int y)
    {
        var bits = (uint)(seed + x * 374761393 + y * 668265263);
        bits = (bits ^ (bits >> 15)) * 2246822519;
        bits = (bits ^ (bits >> 13)) * 3266489917;
        return ((bits ^ (bits >> 16)) >> 8) / 16777216f;
    }

    public static int Wrap(int index, int count) => (index % count + count) % count;

    static float Smooth(int seed, float u, float v, int across, int down)
    {
        int x = (int)MathF.Floor(u * across), y = (int)MathF.Floor(v * down);
        float s = Fields.Edge(0, 1, u * across - x), t = Fields.Edge(0, 1, v * down - y);
        return float.Lerp(float.Lerp(At(0, 0), At(1, 0), s), float.Lerp(At(0, 1), At(1, 1), s), t);

        float At(int right, int below) => Hash(seed, Wrap(x + right, across), Wrap(y + below, down));
    }
}
