namespace Lampblack.Desktop.Rendering;

/// <summary>Puts each mesh on the graphics card once, however many renderers share it.</summary>
sealed class MeshCache : IDisposable
{
    readonly Dictionary<Mesh, MeshBuffer> buffers = [];

    public MeshBuffer BufferOf(Mesh mesh)
    {
        if (!buffers.TryGetValue(mesh, out var buffer)) buffers[mesh] = buffer = MeshBuffer.Of(mesh);
        return buffer;
    }

    public void Dispose()
    {
        foreach (var buffer in buffers.Values) buffer.Dispose();
    }
}
