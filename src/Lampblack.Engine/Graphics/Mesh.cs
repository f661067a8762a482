namespace Lampblack.Engine.Graphics;

/// <summary>Triangles in an object's own space. Nothing changes a mesh once it is made.</summary>
public sealed class Mesh : IAsset
{
    /// <summary>They are numbered in 16 bits when drawn.</summary>
    public const int MostVertices = 65536;

    Extent? extent;

    public required Vector3[] Positions
    {
        get;
        init => field = value.Length <= MostVertices
            ? value
            : throw new InvalidDataException($"a mesh may have at most {MostVertices} vertices");
    }

    public required Vector3[] Normals { get; init; }

    /// <summary>Texture coordinates; v = 0 is the image's top row. Empty for none.</summary>
    public Vector2[] Uvs { get; init; } = [];

    /// <summary>Multiplied with the material's colour. Empty for white.</summary>
    public Colour[] Colours { get; init; } = [];

    /// <summary>Three to a triangle a, b, c, whose front is the side that Cross(b - a, c - a) points to.</summary>
    public required int[] Indices { get; init; }

    /// <summary>One run of indices for each of the renderer's materials; by default, all in one.</summary>
    public MeshPart[] Parts
    {
        get => field ??= [new MeshPart(0, Indices.Length)];
        init;
    }

    /// <summary>One for each vertex of a skinned mesh; otherwise empty.</summary>
    public BoneWeights[] Skin { get; init; } = [];

    /// <summary>For each bone, from the mesh's space into the bone's as it was bound.</summary>
    public Matrix4x4[] InverseBindPoses { get; init; } = [];

    public BlendShape[] BlendShapes { get; init; } = [];

    public Extent Extent => extent ??= Extent.Around(Positions);

    /// <summary>The blend shape's index, or -1.</summary>
    public int IndexOfBlendShape(string name)
    {
        for (var i = 0; i < BlendShapes.Length; i++)
            if (BlendShapes[i].Name == name) return i;
        return -1;
    }
}

/// <summary>A run of a mesh's indices that is drawn with one material.</summary>
public readonly record struct MeshPart(int FirstIndex, int IndexCount);

/// <summary>The four bones that move a vertex, and their shares, which sum to 1.</summary>
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights);

/// <summary>How far each vertex moves at full weight. <paramref name="NormalOffsets"/> may be empty.</summary>
public sealed record BlendShape(string Name, Vector3[] Offsets, Vector3[] NormalOffsets);
