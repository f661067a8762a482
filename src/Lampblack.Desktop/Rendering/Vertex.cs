/*
 * Gathers a mesh's separate attribute arrays into single vertices, and blends two of them for a
 * point along an edge.
 */
using System.Runtime.CompilerServices;

namespace Lampblack.Desktop.Rendering;

/// <summary>A vertex as surface.vert reads it.</summary>
record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector4 Colour, float Hidden = 0)
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vertex[] AllOf(Mesh mesh)
    {
        var vertices = new Vertex[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            // Uvs and colours may be empty, giving zero and white; normals must cover every
            // position.
            var uv = mesh.Uvs.Length > 0 ? mesh.Uvs[i] : default;
            var colour = mesh.Colours.Length > 0 ? mesh.Colours[i].Rgba : Vector4.One;
            vertices[i] = new Vertex(mesh.Positions[i], mesh.Normals[i], uv, colour);
        }

        return vertices;
    }

    /// <summary>
    /// A share of 0.25 lies a quarter of the way from a to b. The normal is not made unit length
    /// again, and Hidden returns to 0.
    /// </summary>
    public static Vertex Lerp(in Vertex a, in Vertex b, float share) => new(
        a.Position + (b.Position - a.Position) * share,
        a.Normal + (b.Normal - a.Normal) * share,
        a.Uv + (b.Uv - a.Uv) * share,
        a.Colour + (b.Colour - a.Colour) * share);
}
