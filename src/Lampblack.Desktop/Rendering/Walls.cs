using System.Runtime.CompilerServices;

namespace Lampblack.Desktop.Rendering;

/// <summary>Triangles that light does not pass.</summary>
/// <remarks>Its loops are hot while a scene loads, sooner than the runtime would think to optimise them.</remarks>
sealed class Walls(Walls.Triangle[] triangles)
{
    const float Slack = 1e-4f;

    public bool IsEmpty => triangles.Length == 0;

    /// <summary>The opaque triangles of a renderer, in the world.</summary>
    public static IEnumerable<Triangle> Of(MeshRenderer renderer, Mesh mesh)
    {
        var matrix = renderer.Transform.Matrix;
        var corners = mesh.Parts.Where((_, part) => renderer.MaterialOf(part).Blending == Blending.Opaque)
            .SelectMany(part => mesh.Indices.Skip(part.FirstIndex).Take(part.IndexCount))
            .Select(index => Vector3.Transform(mesh.Positions[index], matrix));
        return (matrix.GetDeterminant() < 0 ? corners.Reverse() : corners).Chunk(3)
            .Select(three => new Triangle(three[0], three[1], three[2]));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Walls Within(Extent extent)
    {
        var (low, high) = (extent.Min.AsVector4(), extent.Max.AsVector4());
        List<Triangle> found = [];
        foreach (ref readonly var triangle in triangles.AsSpan())
            if (triangle.IsNear(low, high)) found.Add(triangle);
        return new([.. found]);
    }

    /// <summary>Those whose fronts the point sees, which for closed shapes is all that a light there needs.</summary>
    public Walls Facing(Vector3 point) =>
        new(Array.FindAll(triangles, triangle => Vector3.Dot(triangle.Normal, point - triangle.Corner) > 0));

    /// <summary>Whether the line meets a wall, its ends included.</summary>
    public bool Block(Vector3 from, Vector3 to) => ShareBefore(from, to) is not null;

    /// <summary>How much of the line, from 0 to 1, lies before the first wall that it meets.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float? ShareBefore(Vector3 from, Vector3 to)
    {
        var way = to - from;
        var (low, high) = (Vector3.MinNative(from, to).AsVector4(), Vector3.MaxNative(from, to).AsVector4());
        float? first = null;
        foreach (ref readonly var triangle in triangles.AsSpan())
        {
            if (!triangle.IsNear(low, high)) continue;

            var offset = from - triangle.Corner;
            var approach = -1 / Vector3.Dot(way, triangle.Normal);
            var share = Vector3.Dot(offset, triangle.Normal) * approach;
            if (share is not (>= -Slack and <= 1) || share > first) continue;

            var across = Vector3.Cross(offset, way);
            var u = Vector3.Dot(triangle.SecondEdge, across) * approach;
            var v = -Vector3.Dot(triangle.FirstEdge, across) * approach;
            if (u >= -Slack && v >= -Slack && u + v <= 1 + Slack) first = share;
        }

        return first;
    }

    public readonly struct Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        public readonly Vector3 Corner = a;
        public readonly Vector3 FirstEdge = b - a;
        public readonly Vector3 SecondEdge = c - a;
        public readonly Vector3 Normal = Vector3.Cross(b - a, c - a);

        readonly Vector4 min = Vector3.Min(a, Vector3.Min(b, c)).AsVector4() - new Vector4(Slack);
        readonly Vector4 max = Vector3.Max(a, Vector3.Max(b, c)).AsVector4() + new Vector4(Slack);

        /// <summary>Whether it may reach into a box.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool IsNear(Vector4 low, Vector4 high) =>
            Vector4.LessThanOrEqualAll(Vector4.MaxNative(min, low), Vector4.MinNative(max, high));
    }
}
