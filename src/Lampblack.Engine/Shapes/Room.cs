namespace Lampblack.Engine.Shapes;

/// <summary>The sides of a room, with north along its own +Z.</summary>
[Flags]
public enum Sides { None = 0, North = 1, East = 2, South = 4, West = 8 }

/// <summary>
/// Four walls of the main surface, a floor and a ceiling, all cut by each <see cref="Opening"/>. The walls stand inside
/// its size, so rooms whose sizes touch share a wall; floor and ceiling lie outside it, so storeys are 0.3 m apart.
/// </summary>
public sealed class Room : Shape
{
    public const float Thickness = 0.15f;

    const float TrimDepth = 0.03f, SkirtingHeight = 0.14f, RailHeight = 0.06f;

    /// <summary>Surfaces, each of which may be left empty for none.</summary>
    public string? floor = "concrete-floor", ceiling = "concrete";

    /// <summary>The surface of the lower part of the walls, if it differs.</summary>
    public string? dado;

    public float dadoHeight = 1.2f;

    /// <summary>The surface of a skirting board, and of a rail above the dado.</summary>
    public string? trim;

    /// <summary>The surface of its outer faces. Without one they are not drawn, as suits a room among others.</summary>
    public string? outside;

    /// <summary>The sides that have no wall.</summary>
    public Sides open;

    private protected override (string, string?)[] SurfaceSettings =>
    [
        .. base.SurfaceSettings,
        (nameof(floor), floor), (nameof(ceiling), ceiling),
        (nameof(dado), dado), (nameof(trim), trim), (nameof(outside), outside),
    ];

    private protected override void Build(FaceList faces, Surface main)
    {
        var (above, below) = (Optional(ceiling), Optional(floor));
        var shell = Between(Bounds, below is null ? 0 : -Thickness, above is null ? size.Y : size.Y + Thickness);
        var openings = OpeningsIn(shell);

        if (below is not null) AddSolid(Between(Bounds, -Thickness, 0), below, FloorObject(below));
        if (above is not null) AddSolid(Between(Bounds, size.Y, size.Y + Thickness), above, Owner);

        var split = Optional(dado) is null ? 0 : Math.Clamp(dadoHeight, 0, size.Y);
        foreach (var wall in Walls(inset: 0, Thickness))
        {
            if (Optional(dado) is { } lower) AddFaces(Between(wall, 0, split), lower);
            AddFaces(Between(wall, split, size.Y), main);
            foreach (var block in new Slab(wall, openings).Blocks()) AddCollider(block);
        }

        if (Optional(trim) is not { } board) return;

        foreach (var strip in Walls(inset: Thickness, TrimDepth))
        {
            AddFaces(Between(strip, 0, SkirtingHeight), board);
            if (split > 0) AddFaces(Between(strip, split - RailHeight, split), board);
        }

        void AddSolid(Extent box, Surface made, SceneObject holder)
        {
            AddFaces(box, made);
            foreach (var block in new Slab(box, openings).Blocks()) AddCollider(block, holder);
        }

        void AddFaces(Extent box, Surface made) => new Slab(box, openings).AddFaces(faces, (normal, centre) =>
            IsOuter(centre + normal * 0.01f) && !(normal.Y > 0 && above is null) ? Optional(outside) : made);

        bool IsOuter(Vector3 point) => shell.DistanceSquaredTo(point) > 0;
    }

    static Extent Between(Extent box, float bottom, float top) =>
        new(box.Min with { Y = bottom }, box.Max with { Y = top });

    /// <summary>The floor is an object of its own so that it can sound unlike the walls.</summary>
    SceneObject FloorObject(Surface made)
    {
        var holder = World.Create("Floor", Owner);
        (holder.Tag, holder.Layer) = (made.Tag, Owner.Layer);
        return holder;
    }

    /// <summary>A ring of boxes along the closed sides, which meet at the corners without overlapping.</summary>
    IEnumerable<Extent> Walls(float inset, float depth)
    {
        var (west, east) = (Bounds.Min.X + If(Sides.West, inset), Bounds.Max.X - If(Sides.East, inset));
        var (south, north) = (Bounds.Min.Z + If(Sides.South, inset), Bounds.Max.Z - If(Sides.North, inset));
        var (from, to) = (south + If(Sides.South, depth), north - If(Sides.North, depth));

        if (!open.HasFlag(Sides.North)) yield return new(new(west, 0, to), new(east, size.Y, north));
        if (!open.HasFlag(Sides.South)) yield return new(new(west, 0, south), new(east, size.Y, from));
        if (!open.HasFlag(Sides.West)) yield return new(new(west, 0, from), new(west + depth, size.Y, to));
        if (!open.HasFlag(Sides.East)) yield return new(new(east - depth, 0, from), new(east, size.Y, to));

        float If(Sides closed, float amount) => open.HasFlag(closed) ? 0 : amount;
    }
}
