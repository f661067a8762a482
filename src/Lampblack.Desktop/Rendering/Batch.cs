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

    const float CornerDarkness = 0.4f;

    readonly List<Vertex> vertices = [];
    readonly List<bool> onWall = [];
    readonly List<ushort> indices = [];
    readonly List<LampShade> lamps = [];
    MeshBuffer? buffer;
    int erasedIndices;

    public Material Material => material;
    public int Layer => layer;
    public Extent Extent { get; private set; } = Extent.Empty;
    public int VertexCount => vertices.Count;
    public int IndexCount => indices.Count;
    public bool IsEmpty => erasedIndices == indices.Count;
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public MeshBuffer Buffer => buffer ??= new MeshBuffer(Vertices, CollectionsMarshal.AsSpan(indices));

    public ushort Add(in Vertex vertex, bool isWall)
    {
        vertices.Add(vertex);
        onWall.Add(isWall);
        Extent = Extent.With(vertex.Position);
        return (ushort)(vertices.Count - 1);
    }

    public void AddTriangle(ushort a, ushort b, ushort c) => indices.AddRange(a, b, c);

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

        var probes = Probe(level.Within(Extent.Grown(CornerReach)));
        var inRange = shades.Where(lamp => Extent.DistanceSquaredTo(lamp.Position) < lamp.Range * lamp.Range);
        foreach (var lamp in inRange.OrderBy(lamp => Extent.DistanceSquaredTo(lamp.Position)))
            if (lamps.Count < MostLamps) TryAdd(lamp, probes);
    }

    public void Dispose() => buffer?.Dispose();

    /// <summary>Three points around each vertex, none of them beyond a wall.</summary>
    Vector3[] Probe(Walls near)
    {
        var probes = new Vector3[vertices.Count * 3];
        for (var i = 0; i < vertices.Count; i++)
        {
            ref var vertex = ref CollectionsMarshal.AsSpan(vertices)[i];
            var normal = vertex.Normal;
            var centre = vertex.Position + normal * 0.02f;
            probes.AsSpan(i * 3, 3).Fill(centre);
            if (!onWall[i]) continue;

            var along = Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX).Normalised;
            var across = Vector3.Cross(normal, along);
            var closed = 0;
            for (var turn = 0; turn < 3; turn++)
            {
                var (sine, cosine) = MathF.SinCos((turn + 0.125f) * MathF.Tau / 3);
                var outward = along * cosine + across * sine;
                if (!near.Block(centre, centre + outward * Blur)) probes[i * 3 + turn] += outward * Blur;
                if (near.Block(centre, centre + (outward + normal * 0.5f) * (CornerReach * 0.85f))) closed++;
            }

            if (!material.IsSeeThrough) vertex.Colour *= new Vector4(new Vector3(1 - CornerDarkness * closed / 3), 1);
        }

        return probes;
    }

    void TryAdd(LampShade lamp, Vector3[] probes)
    {
        var between = lamp.Walls.Within(Extent.Grown(Blur).With(lamp.Position));
        var hidden = new byte[vertices.Count];
        var reachesAny = false;
        for (var i = 0; i < hidden.Length; i++)
        {
            if (onWall[i])
            {
                foreach (var probe in probes.AsSpan(i * 3, 3))
                    if (lamp.Hides(probe, between)) hidden[i]++;
            }
            else if (lamp.Hides(probes[i * 3], between)) hidden[i] = 3;

            reachesAny |= hidden[i] < 3 && Vector3.Distance(probes[i * 3], lamp.Position) < lamp.Range + Blur;
        }

        if (!reachesAny) return;

        for (var i = 0; i < hidden.Length; i++)
            CollectionsMarshal.AsSpan(vertices)[i].Hidden += hidden[i] << (2 * lamps.Count);
        lamps.Add(lamp);
    }
}
