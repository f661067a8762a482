/*
 * Keeps a mesh's vertices and 16-bit indices in OpenGL buffers, tied together by a vertex array,
 * so that a draw need only bind that array and name a run of indices; later changes are written
 * into the same buffers.
 */
using Raylib_cs;
using Mesh = Lampblack.Engine.Graphics.Mesh;

namespace Lampblack.Desktop.Rendering;

/// <summary>Vertices and indices on the graphics card.</summary>
sealed unsafe class MeshBuffer : IDisposable
{
    /// <summary>
    /// These floats start at bytes 0, 12, 24, 32 and 48 of a Vertex, so its fields must keep this
    /// order without gaps.
    /// </summary>
    static readonly int[] FloatsOfAttribute = [3, 3, 2, 4, 1];

    readonly uint array;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;

    public MeshBuffer(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices, bool changes = false)
    {
        array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* data = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(Vertex), changes);
        // The vertex array records the index buffer that is bound while it is enabled, so enabling
        // comes first.
        fixed (ushort* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);

        var offset = 0;
        for (uint attribute = 0; attribute < FloatsOfAttribute.Length; attribute++)
        {
            var floats = FloatsOfAttribute[attribute];
            Rlgl.SetVertexAttribute(attribute, floats, Rlgl.FLOAT, false, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(attribute);
            offset += floats * sizeof(float);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Indices are cut to 16 bits, so each must be below 65,536.
    /// </summary>
    public static MeshBuffer Of(Mesh mesh, bool changes = false) =>
        new(Vertex.AllOf(mesh), Array.ConvertAll(mesh.Indices, index => (ushort)index), changes);

    public void Update(ReadOnlySpan<Vertex> vertices)
    {
        fixed (Vertex* data = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, vertices.Length * sizeof(Vertex), 0);
    }

    /// <summary>Shrinks a run of triangles to nothing.</summary>
    public void Erase(MeshPart part)
    {
        // Binding an index buffer changes whichever vertex array is enabled, so it has to be our
        // own. With all indices 0, a triangle's corners coincide and it covers no pixels.
        Rlgl.EnableVertexArray(array);
        fixed (ushort* zeros = new ushort[part.IndexCount])
        {
            Rlgl.UpdateVertexBufferElements(
                indexBuffer, zeros, part.IndexCount * sizeof(ushort), part.FirstIndex * sizeof(ushort));
        }

        Rlgl.DisableVertexArray();
    }

    public void Draw(MeshPart part)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArrayElements(part.FirstIndex, part.IndexCount, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
