using Raylib_cs;

namespace Lampblack.Desktop.Rendering;

/// <summary>Chooses which sides of triangles are drawn.</summary>
static class Faces
{
    const int CullCounterClockwise = 0;
    const int CullClockwise = 1;

    /// <summary>Our fronts run clockwise on the screen; those of raylib's own drawing count as backs.</summary>
    public static void Show(bool both, bool backs)
    {
        if (both) Rlgl.DisableBackfaceCulling();
        else Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(backs ? CullClockwise : CullCounterClockwise);
    }
}
