using System.Runtime.InteropServices;

namespace Lampblack.Desktop.Rendering;

/// <summary>All that stands still in one cell of the world and looks alike, drawn at once.</summary>
sealed class Batch(Material material, int layer) : IDisposable
{
    /// <summary>A float holds 24 bits exactly, and a lamp takes two.</summary>
    public const int MostLamps = 12;

    /// <summary>In metres: how far around a vertex a lamp is looked for, which softens the edges of shade.</summary>
    const float Blur = 0.35f;

    /// <summary>In metres: how near another wall must be to darken a corner.</summary>
    const float CornerReach = 0.7f;

    const float CornerDarkness = 0.3f;

    readonly List<Vertex> vertices = [];
    readonly List<ushort> indices = [];
    readonly List<Sample> samples = [];
    readonly List<LampShade> lamps = [];
    MeshBuffer? buffer;
    int erasedIndices;

    public Material Material => material;
    public int Layer => layer;
    public Extent Extent { get; private set; } = Extent.Empty;
    public int VertexCount => vertices.Count;
    public int IndexCount => indices.Count;
    public bool IsEmpty => erasedIndices == indices.Count;
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Whether it holds only props, which need not be drawn as far off as walls.</summary>
    public bool IsProps { get; private set; } = true;

    public MeshBuffer Buffer => buffer ??= new MeshBuffer(Vertices, CollectionsMarshal.AsSpan(indices));

    /// <summary>Adds a vertex of something large, which is shaded on its own.</summary>
    public ushort Add(in Vertex vertex)
    {
        var centre = vertex.Position + vertex.Normal * 0.02f;
        samples.Add(new Sample(vertices.Count, 1, centre, centre, centre));
        vertices.Add(vertex);
        (Extent, IsProps) = (Extent.With(vertex.Position), false);
        return (ushort)(vertices.Count - 1);
    }

    public void AddTriangle(ushort a, ushort b, ushort c) => indices.AddRange(a, b, c);

    /// <summary>Adds something small, which a lamp reaches as a whole or not at all.</summary>
    public void AddProp(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles, Extent extent)
    {
        var (centre, aside) = (extent.Centre, extent.HalfSize * 0.8f);
        var first = vertices.Count;
        samples.Add(new Sample(first, corners.Length, centre, centre + aside, centre - aside with { Y = 0 }));
        vertices.AddRange(corners);
        foreach (var index in triangles) indices.Add((ushort)(first + index));
        Extent = Extent.With(extent);
    }

    public void Erase(MeshPart part)
    {
        CollectionsMarshal.AsSpan(indices).Slice(part.FirstIndex, part.IndexCount).Clear();
        buffer?.Erase(part);
        erasedIndices += part.IndexCount;
    }

    /// <summary>Which two bits of a vertex tell of the lamp; -1 if it reaches none of the vertices.</summary>
    public int SlotOf(LampShade lamp) => lamps.IndexOf(lamp);

    /// <summary>Darkens the corners, and notes at each vertex how much of each lamp the walls hide.</summary>
    public void Shade(Walls level, IEnumerable<LampShade> shades)
    {
        if (!material.Lit) return;

        var near = IsProps ? new Walls([]) : level.Within(Extent.Grown(CornerReach));
        foreach (ref var sample in CollectionsMarshal.AsSpan(samples))
            if (!sample.IsProp) sample = Spread(sample, near);

        var inRange = shades.Where(lamp => Extent.DistanceSquaredTo(lamp.Position) < lamp.Range * lamp.Range);
        foreach (var lamp in inRange.OrderBy(lamp => Extent.DistanceSquaredTo(lamp.Position)))
            if (lamps.Count < MostLamps) TryAdd(lamp);
    }

    public void Dispose() => buffer?.Dispose();

    static int HiddenThirds(in Sample sample, LampShade lamp, Walls walls)
    {
        var hidden = (lamp.Hides(sample.A, walls) ? 1 : 0) + (lamp.Hides(sample.B, walls) ? 1 : 0)
            + (lamp.Hides(sample.C, walls) ? 1 : 0);
        return sample.IsProp && hidden < 3 ? 0 : hidden;
    }

    /// <summary>Moves a vertex's three points apart, though not through a wall, and darkens it in a corner.</summary>
    Sample Spread(Sample sample, Walls near)
    {
        ref var vertex = ref Vertices[sample.FirstVertex];
        var (centre, normal) = (sample.A, vertex.Normal);
        var along = Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX).Normalised;
        var across = Vector3.Cross(normal, along);
        Span<Vector3> points = [centre, centre, centre];
        var closed = 0;
        for (var turn = 0; turn < 3; turn++)
        {
            var (sine, cosine) = MathF.SinCos((turn + 0.125f) * MathF.Tau / 3);
            var outward = along * cosine + across * sine;
            var toWall = near.ShareBefore(centre, centre + (outward + normal * 0.2f) * CornerReach) * CornerReach;
            if (toWall is not null) closed++;
            if (toWall is null or > Blur) points[turn] += outward * Blur;
        }

        if (!material.IsSeeThrough) vertex.Colour *= new Vector4(new Vector3(1 - CornerDarkness * closed / 3), 1);
        return sample with { A = points[0], B = points[1], C = points[2] };
    }

    void TryAdd(LampShade lamp)
    {
        var between = lamp.Walls.Within(Extent.Grown(Blur).With(lamp.Position));
        var hidden = new int[samples.Count];
        for (var i = 0; i < hidden.Length; i++)
        {
            var isBeyond = Vector3.Distance(samples[i].A, lamp.Position) > lamp.Range + 1;
            hidden[i] = isBeyond ? 3 : HiddenThirds(samples[i], lamp, between);
        }

        if (!hidden.ContainsAnyExcept(3)) return;

        for (var i = 0; i < hidden.Length; i++)
        {
            foreach (ref var vertex in Vertices.Slice(samples[i].FirstVertex, samples[i].VertexCount))
                vertex.Hidden += hidden[i] << (2 * lamps.Count);
        }

        lamps.Add(lamp);
    }

    /// <summary>The three points from which lamps are looked for, on behalf of a run of vertices.</summary>
    readonly record struct Sample(int FirstVertex, int VertexCount, Vector3 A, Vector3 B, Vector3 C)
    {
        public bool IsProp => VertexCount > 1;
    }
}
