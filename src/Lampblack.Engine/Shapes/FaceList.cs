/*
 * Collects corners in one shared list and, for each surface, the indices of its triangles; ToMesh
 * then lays those index lists end to end, one part for each surface. Materials and parts both
 * follow the order in which the surfaces were first added, so the two match by position.
 */
namespace Lampblack.Engine.Shapes;

/// <summary>Gathers a shape's convex faces into a mesh with one part for each surface.</summary>
sealed class FaceList(Transform place)
{
    readonly List<Corner> corners = [];
    readonly OrderedDictionary<Surface, List<int>> parts = [];

    public Material[] Materials => [.. parts.Keys.Select(surface => surface.Material)];

    /// <summary>
    /// Adds a flat face, clockwise as seen from its front, with the texture laid on it in world space.
    /// </summary>
    public void Add(Surface surface, params Vector3[] outline)
    {
        var normal = Vector3.Normalize(Vector3.Cross(outline[1] - outline[0], outline[2] - outline[0]));
        var facing = place.DirectionToWorld(normal);
        // For a floor or ceiling the cross product with up shrinks to nothing and gives no
        // direction, so world X stands in.
        var right = MathF.Abs(facing.Y) > 0.999f ? Vector3.Right : Vector3.Cross(facing, Vector3.Up).Normalised;
        var down = Vector3.Cross(facing, right);

        Add(surface, Array.ConvertAll(outline, point =>
        {
            var inWorld = place.PointToWorld(point);
            return new Corner(point, normal,
                new Vector2(Vector3.Dot(inWorld, right), Vector3.Dot(inWorld, down)) / surface.Repeat);
        }));
    }

    public void Add(Surface surface, params Corner[] outline)
    {
        parts.TryAdd(surface, []);
        // Fans out from the first corner, which is why a face must be convex: four corners give
        // triangles 0-1-2 and 0-2-3. Indices start at the count of corners already held, so the
        // new ones are appended only afterwards.
        for (var i = 2; i < outline.Length; i++)
            parts[surface].AddRange(corners.Count, corners.Count + i - 1, corners.Count + i);
        corners.AddRange(outline);
    }

    public Mesh ToMesh()
    {
        List<int> indices = [];
        List<MeshPart> runs = [];
        foreach (var part in parts.Values)
        {
            runs.Add(new(indices.Count, part.Count));
            indices.AddRange(part);
        }

        return new()
        {
            Positions = [.. corners.Select(corner => corner.Position)],
            Normals = [.. corners.Select(corner => corner.Normal)],
            Uvs = [.. corners.Select(corner => corner.Uv)],
            Indices = [.. indices],
            Parts = [.. runs],
        };
    }

    public readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv);
}
