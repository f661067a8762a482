namespace Lampblack.Desktop.Rendering;

/// <summary>Where the walls hide a lamp, for as long as it stays near where it stood when the scene began.</summary>
sealed class LampShade(Vector3 position, float range, Walls level)
{
    /// <summary>In metres: how far a lamp may swing and keep its shade.</summary>
    const float Sway = 0.4f;

    /// <summary>In metres: rays stop this short, or a point would be hidden by the wall that it lies on.</summary>
    const float Clearance = 0.04f;

    const int LatticeRadius = 16;
    const int LatticeSide = 2 * LatticeRadius + 2;

    readonly float spacing = MathF.Max(0.75f, range / LatticeRadius);
    bool?[]? lattice;

    public Vector3 Position => position;
    public float Range => range;

    public Walls Walls { get; } = level.Within(new Extent(position, position).Grown(range)).Facing(position);

    public bool Fits(Vector3 lampPosition, float lampRange) =>
        lampRange <= range && Vector3.DistanceSquared(lampPosition, position) <= Sway * Sway;

    /// <param name="point">In the world.</param>
    /// <param name="walls">This shade's walls, or those of them that can matter.</param>
    public bool Hides(Vector3 point, Walls walls) =>
        walls.Block(position, point + (position - point).Normalised * Clearance);

    /// <summary>From 0 to 1, and smooth, so that what walks through a doorway is lit by degrees.</summary>
    public float ShareSeenAt(Vector3 point)
    {
        if (Walls.IsEmpty) return 1;

        var limit = new Vector3(LatticeRadius);
        var place = Vector3.Clamp((point - position) / spacing, -limit, limit) + limit;
        var (x, y, z) = ((int)place.X, (int)place.Y, (int)place.Z);
        var within = place - new Vector3(x, y, z);

        var seen = 0f;
        for (var corner = 0; corner < 8; corner++)
        {
            var (right, up, ahead) = (corner & 1, corner >> 1 & 1, corner >> 2);
            var shares = Vector3.One - Vector3.Abs(new Vector3(right, up, ahead) - within);
            if (IsSeen(x + right, y + up, z + ahead)) seen += shares.X * shares.Y * shares.Z;
        }

        // Beside a wall or on a floor, half the corners are buried and should not count against the point.
        return MathF.Min(1, seen * 2);
    }

    bool IsSeen(int x, int y, int z)
    {
        lattice ??= new bool?[LatticeSide * LatticeSide * LatticeSide];
        return lattice[(x * LatticeSide + y) * LatticeSide + z] ??=
            !Hides(position + (new Vector3(x, y, z) - new Vector3(LatticeRadius)) * spacing, Walls);
    }
}
