using System.Runtime.CompilerServices;

namespace Lampblack.Desktop.Rendering;

/// <summary>Gathers a scene's still meshes into batches, by cell of the world and by look.</summary>
sealed class Batcher
{
    /// <summary>In metres. Smaller cells have fewer lamps to a pixel, and cost more draws.</summary>
    const float CellSize = 6;

    /// <summary>In metres: the grid that walls are cut along. It divides the cell.</summary>
    const float FineSpacing = 1;

    /// <summary>A larger shape is cut more coarsely.</summary>
    const float MostSquaresOfAShape = 8000;

    /// <summary>In metres from corner to corner: anything larger may reach into two rooms.</summary>
    const float LargestProp = 4;

    readonly Dictionary<(Vector3 Cell, int Layer, Look Look), Batch> open = [];
    readonly Dictionary<(Batch, Vertex), ushort> welded = [];
    readonly Dictionary<Batch, int> firstIndices = [];

    public List<Batch> Batches { get; } = [];

    /// <summary>Adds a renderer as it stands, and tells where its triangles went.</summary>
    public (Batch Batch, MeshPart Part)[] Add(MeshRenderer renderer, Mesh mesh)
    {
        var matrix = renderer.Transform.Matrix;
        var vertices = InWorld(mesh, matrix);
        var mirrored = matrix.GetDeterminant() < 0;
        for (var part = 0; part < mesh.Parts.Length; part++)
        {
            var indices = mesh.Indices.AsSpan(mesh.Parts[part].FirstIndex, mesh.Parts[part].IndexCount).ToArray();
            if (mirrored) Array.Reverse(indices);

            var (material, layer) = (renderer.MaterialOf(part), renderer.Owner.Layer);
            var extent = mesh.Extent.Transformed(matrix);
            if (renderer.Fixed) AddCut(vertices, indices, material, layer, SpacingFor(extent));
            else AddWhole(vertices, indices, material, layer, extent);
        }

        var runs = firstIndices.Select(run => (run.Key, new MeshPart(run.Value, run.Key.IndexCount - run.Value)))
            .ToArray();
        firstIndices.Clear();
        welded.Clear();
        return runs;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Vertex[] InWorld(Mesh mesh, Matrix4x4 matrix)
    {
        var forNormals = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        var vertices = Vertex.AllOf(mesh);
        foreach (ref var vertex in vertices.AsSpan())
        {
            vertex.Position = Vector3.Transform(vertex.Position, matrix);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalised;
        }

        return vertices;
    }

    static float SpacingFor(Extent extent)
    {
        var size = extent.HalfSize * 2;
        var area = MathF.Max(size.X * size.Z, size.Y * MathF.Max(size.X, size.Z));
        return FineSpacing * MathF.Max(1, MathF.Ceiling(MathF.Sqrt(area / MostSquaresOfAShape) / FineSpacing));
    }

    void AddWhole(Vertex[] vertices, int[] indices, Material material, int layer, Extent extent)
    {
        if (indices is []) return;

        // A part's vertices lie together, so those of the mesh's other parts are left out.
        var first = indices.Min();
        var used = vertices.AsSpan(first..(indices.Max() + 1));
        foreach (ref var index in indices.AsSpan()) index -= first;

        var batch = BatchAt(extent.Centre, layer, material, used.Length);
        if (extent.HalfSize.Length() * 2 <= LargestProp)
        {
            batch.AddProp(used, indices, extent);
            return;
        }

        var start = batch.VertexCount;
        foreach (var vertex in used) batch.Add(vertex);
        for (var i = 0; i + 2 < indices.Length; i += 3)
            batch.AddTriangle(Index(i), Index(i + 1), Index(i + 2));

        ushort Index(int i) => (ushort)(start + indices[i]);
    }

    void AddCut(Vertex[] vertices, int[] indices, Material material, int layer, float spacing)
    {
        var cutter = new MeshCutter(spacing, corners => AddPiece(corners, material, layer));
        for (var i = 0; i + 2 < indices.Length; i += 3)
            cutter.Cut(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
    }

    void AddPiece(ReadOnlySpan<Vertex> corners, Material material, int layer)
    {
        var centre = Vector3.Zero;
        foreach (var corner in corners) centre += corner.Position / corners.Length;

        // Stepping off the surface keeps the two sides of a wall on a cell's border in their own rooms' cells.
        var batch = BatchAt(centre + corners[0].Normal * 0.05f, layer, material, corners.Length);
        for (var i = 2; i < corners.Length; i++)
            batch.AddTriangle(Weld(batch, corners[0]), Weld(batch, corners[i - 1]), Weld(batch, corners[i]));
    }

    ushort Weld(Batch batch, in Vertex vertex)
    {
        var rounded = vertex with
        {
            Position = Vector3.Round(vertex.Position * 2048),
            Uv = Vector2.Round(vertex.Uv * 2048),
        };
        if (!welded.TryGetValue((batch, rounded), out var index))
            welded[(batch, rounded)] = index = batch.Add(vertex);
        return index;
    }

    Batch BatchAt(Vector3 point, int layer, Material material, int roomFor)
    {
        var key = (Vector3.Round(point / CellSize, MidpointRounding.ToNegativeInfinity), layer, new Look(material));
        if (!open.TryGetValue(key, out var batch) || batch.VertexCount + roomFor > Mesh.MostVertices)
            Batches.Add(open[key] = batch = new Batch(material, layer));

        firstIndices.TryAdd(batch, batch.IndexCount);
        return batch;
    }

    /// <summary>A material by its values: each model brings its own, and many are the same.</summary>
    readonly record struct Look(
        Shader? Shader, Texture? Texture, Vector2 Tiling, Vector4 Colour, Colour Emission, float Blink,
        Blending Blending, bool Lit, bool TwoSided, bool Decal)
    {
        public Look(Material material)
            : this(
                material.Shader, material.Texture, material.Tiling, material.Colour.Rgba * material.Tint.Rgba,
                material.Emission, material.Blink, material.Blending, material.Lit, material.TwoSided, material.Decal)
        {
        }
    }
}
