namespace Lampblack.Assets.Modelling;

/// <summary>The one or two bones that carry a vertex.</summary>
/// <param name="Share">How much of it follows <paramref name="Second"/>.</param>
readonly record struct Binding(string? First, string? Second = null, float Share = 0)
{
    public static implicit operator Binding(string bone) => new(bone);
}

/// <summary>A corner of a triangle, in game space.</summary>
readonly record struct Vertex(Vector3 Position, Vector2 Uv = default, Binding Bones = default)
{
    public Vector3 Normal { get; init; }
    public Vector4 Colour { get; init; } = Vector4.One;
}

/// <summary>Faces the way of (B - A) x (C - A): clockwise from the front, as game space is left-handed.</summary>
readonly record struct Triangle(Vertex A, Vertex B, Vertex C, Material? Material = null)
{
    /// <summary>Along the normal, and as long as the triangle is large.</summary>
    public Vector3 Area => Vector3.Cross(B.Position - A.Position, C.Position - A.Position) / 2;

    public Vector3 Normal => Vector3.Normalize(Area);
    public Vector3 Centre => (A.Position + B.Position + C.Position) / 3;
    public Vertex[] Corners => [A, B, C];
    public Triangle Reversed => this with { B = C, C = B };

    public Triangle Map(Func<Vertex, Vertex> change) => new(change(A), change(B), change(C), Material);
}
