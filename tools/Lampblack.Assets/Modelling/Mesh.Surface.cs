namespace Lampblack.Assets.Modelling;

sealed partial class Mesh
{
    /// <summary>Gives a material to every triangle that has none yet.</summary>
    public Mesh Of(Material material) => new(Triangles.Select(t => t with { Material = t.Material ?? material }));

    /// <summary>Multiplies the vertex colours by 0xRRGGBB.</summary>
    public Mesh Tinted(uint colour) => Tinted(_ => Space.Rgb(colour));

    public Mesh Tinted(Func<Vertex, Vector3> colour) =>
        Map(vertex => vertex with { Colour = vertex.Colour * new Vector4(colour(vertex), 1) });

    /// <summary>Multiplies the vertex colours by a brightness: dirt near the floor, shade in a hollow.</summary>
    public Mesh Shaded(Func<Vertex, float> brightness) => Tinted(vertex => new Vector3(brightness(vertex)));

    /// <summary>Projects the texture along each face's nearest axis, repeating every so many metres.</summary>
    public Mesh BoxMapped(float metres = 1) =>
        new(Triangles.Select(t => t.Map(v => v with { Uv = SeenFrom(t.Normal, v.Position) / metres })));

    /// <summary>Stretches the texture once over each of the six sides of the mesh's bounds.</summary>
    public Mesh BoxFitted() => Fitted(triangle => triangle.Normal);

    /// <summary>Stretches the texture once over the mesh as seen from one axis, and right through it.</summary>
    public Mesh FittedFrom(Vector3 side) => Fitted(_ => side);

    /// <summary>Repeats the present texture coordinates so many times across and down.</summary>
    public Mesh Tiled(float across, float down) => InRegion(0, 0, across, down);

    /// <summary>Puts coordinates that run from 0 to 1 into one rectangle of the texture.</summary>
    public Mesh InRegion(float left, float top, float width, float height) =>
        Map(vertex => vertex with { Uv = new Vector2(left, top) + vertex.Uv * new Vector2(width, height) });

    /// <summary>Swaps across and down, for grain that should run the other way.</summary>
    public Mesh CrossGrained() => Map(vertex => vertex with { Uv = new(vertex.Uv.Y, vertex.Uv.X) });

    Mesh Fitted(Func<Triangle, Vector3> side)
    {
        var (centre, size) = ((Min + Max) / 2, Vector3.Max(Max - Min, new(1e-6f)));
        return new(Triangles.Select(t =>
            t.Map(v => v with { Uv = SeenFrom(side(t), (v.Position - centre) / size) + new Vector2(0.5f) })));
    }

    // Upright and unmirrored for someone on that side; from above, +Z is the top of the picture.
    static Vector2 SeenFrom(Vector3 side, Vector3 point)
    {
        var lean = Vector3.Abs(side);
        if (lean.Y > MathF.Max(lean.X, lean.Z) + 1e-3f) return new(point.X * MathF.Sign(side.Y), -point.Z);
        return new(lean.X > lean.Z + 1e-3f ? point.Z * MathF.Sign(side.X) : -point.X * MathF.Sign(side.Z), -point.Y);
    }
}
