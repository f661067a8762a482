namespace Lampblack.Assets.Modelling;

/// <summary>Triangles with their materials. A mesh never changes: each step gives a new one, and + joins two.</summary>
sealed partial class Mesh(IEnumerable<Triangle> triangles)
{
    public static readonly Mesh Empty = new([]);

    /// <summary>Those with no area, as at the tip of a cone, are left out.</summary>
    public IReadOnlyList<Triangle> Triangles { get; } = [.. triangles.Where(t => t.Area.LengthSquared() > 1e-20f)];

    public IEnumerable<Vertex> Vertices => Triangles.SelectMany(triangle => triangle.Corners);
    public Vector3 Min => Vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Min);
    public Vector3 Max => Vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Max);

    public static Mesh operator +(Mesh first, Mesh second) => Join(first, second);

    public static Mesh Join(params IEnumerable<Mesh> parts) => new(parts.SelectMany(part => part.Triangles));

    public Mesh Map(Func<Vertex, Vertex> change) => new(Triangles.Select(triangle => triangle.Map(change)));

    public Mesh Where(Func<Triangle, bool> keep) => new(Triangles.Where(keep));

    public Mesh At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Mesh At(Vector3 offset) => Map(vertex => vertex with { Position = vertex.Position + offset });

    /// <summary>About the origin, in degrees: see <see cref="Space.Rotation"/>.</summary>
    public Mesh Turned(float x, float y, float z) => Turned(Space.Rotation(new(x, y, z)));

    public Mesh Turned(Quaternion rotation) => Transformed(Matrix4x4.CreateFromQuaternion(rotation));

    public Mesh Scaled(float factor) => Scaled(factor, factor, factor);

    /// <summary>A negative factor mirrors.</summary>
    public Mesh Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    public Mesh Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Map(vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, matrix),
            Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, forNormals)),
        });
        return matrix.GetDeterminant() < 0 ? new(moved.Triangles.Select(triangle => triangle.Reversed)) : moved;
    }

    /// <summary>The mirror image across x = 0.</summary>
    public Mesh Mirrored() => Scaled(-1, 1, 1);

    /// <summary>This and its mirror image.</summary>
    public Mesh Paired() => this + Mirrored();

    /// <summary>A row of copies, the first where this is.</summary>
    public Mesh Repeated(int count, Vector3 step) => Join(Enumerable.Range(0, count).Select(i => At(step * i)));

    /// <summary>Copies spread evenly round the Y axis.</summary>
    public Mesh Around(int count) => Join(Enumerable.Range(0, count).Select(i => Turned(0, 360f * i / count, 0)));

    /// <summary>Bends, tapers or dents by moving every point, and makes the normals anew.</summary>
    public Mesh Warped(Func<Vector3, Vector3> move, float crease = 35) =>
        Map(vertex => vertex with { Position = move(vertex.Position) }).Smooth(crease);

    /// <summary>Seen from the other side.</summary>
    public Mesh InsideOut() => new(Triangles.Select(t => t.Reversed.Map(v => v with { Normal = -v.Normal })));

    public Mesh Flat() => new(Triangles.Select(t => t.Map(vertex => vertex with { Normal = t.Normal })));

    /// <summary>Shades across every edge that bends by less than <paramref name="crease"/> degrees.</summary>
    public Mesh Smooth(float crease = 180)
    {
        var least = MathF.Cos(float.DegreesToRadians(crease)) - 1e-4f;
        var meeting = Triangles
            .SelectMany(t => t.Corners.Select((v, i) => (Spot: Spot(v), t.Normal, Angle: AngleAt(t.Corners, i))))
            .ToLookup(corner => corner.Spot);

        return new(Triangles.Select(triangle => triangle.Map(vertex =>
        {
            var sum = meeting[Spot(vertex)]
                .Where(corner => Vector3.Dot(corner.Normal, triangle.Normal) >= least)
                .Aggregate(Vector3.Zero, (total, corner) => total + corner.Normal * corner.Angle);
            return vertex with { Normal = sum.Length() > 1e-3f ? Vector3.Normalize(sum) : triangle.Normal };
        })));

        // Adding zero turns a negative zero into a plain one.
        static Vector3 Spot(Vertex vertex) => Vector3.Round(vertex.Position * 20000) + Vector3.Zero;

        static float AngleAt(Vertex[] corners, int i)
        {
            var a = corners[(i + 1) % 3].Position - corners[i].Position;
            var b = corners[(i + 2) % 3].Position - corners[i].Position;
            return MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b));
        }
    }

    /// <summary>Gives the whole mesh to a bone, or to two. A mesh with bones is written as a skin.</summary>
    public Mesh On(Binding bones) => Map(vertex => vertex with { Bones = bones });
}
