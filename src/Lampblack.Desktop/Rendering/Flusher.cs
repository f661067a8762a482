using System.Runtime.InteropServices;

namespace Lampblack.Desktop.Rendering;

/// <summary>
/// Hands over the draws so far, a few times in a frame. Software OpenGL then fills their pixels on its other
/// threads while this one goes on with vertices; left alone it does one after the other.
/// </summary>
sealed unsafe class Flusher
{
    // The nearest triangles come first and cover the most pixels, so each lot may be larger than the last.
    const int FirstLot = 9_000, Growth = 4;

    // raylib offers no glFlush. Where this library is not, neither is the driver that needs it.
    readonly delegate* unmanaged<void> flush = NativeLibrary.TryLoad("libGL.so.1", out var library)
        ? (delegate* unmanaged<void>)NativeLibrary.GetExport(library, "glFlush")
        : null;

    int waiting, lot;

    public void BeginFrame() => (waiting, lot) = (0, FirstLot);

    public void Count(MeshPart drawn)
    {
        waiting += drawn.IndexCount;
        if (waiting < lot || flush is null) return;

        (waiting, lot) = (0, lot * Growth);
        flush();
    }
}
