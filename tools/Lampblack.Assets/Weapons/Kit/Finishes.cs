using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Weapons;

/// <summary>
/// What weapons are made of, for meshes in centimetres. Lamps give no highlights, so the gleam of a worn edge or a
/// round barrel is put into the vertex colours.
/// </summary>
static class Finishes
{
    static readonly Material Metal = new("weapons/metal"), Walnut = new("weapons/walnut");
    static readonly Material Ribs = new("weapons/ribs"), Chequer = new("weapons/chequer");
    static readonly Material Vents = new("weapons/vents"), Paint = new("weapons/paint");

    public static Mesh Blued(this Mesh mesh) => mesh.Polished(0xc4cedc, 0.52f);

    public static Mesh Blackened(this Mesh mesh) => mesh.Polished(0x9c9fa2, 0.48f);

    public static Mesh Bright(this Mesh mesh) => mesh.Polished(0xfafcff, 0.7f);

    public static Mesh Brass(this Mesh mesh) => mesh.Polished(0xffcc66, 0.72f);

    /// <summary>The dark of a bore or a slot.</summary>
    public static Mesh Hollow(this Mesh mesh) => mesh.Polished(0x202020, 0.5f);

    public static Mesh Wooden(this Mesh mesh) => mesh.Grained(26).Of(Walnut).Gleaming(0xffffff, 0.74f);

    public static Mesh Painted(this Mesh mesh, uint colour) => mesh.BoxMapped(14).Of(Paint).Gleaming(colour, 0.7f);

    /// <summary>Grooves across the weapon's length, eight to a pitch.</summary>
    public static Mesh Ribbed(this Mesh mesh, uint colour, float pitch = 4) =>
        mesh.Grained(pitch).Of(Ribs).Gleaming(colour, 0.6f);

    public static Mesh Chequered(this Mesh mesh, uint colour) => mesh.BoxMapped(3).Of(Chequer).Gleaming(colour, 0.7f);

    /// <summary>For a turned tube: so many holes round it and along it.</summary>
    public static Mesh Vented(this Mesh mesh, uint colour, int round, int along) =>
        mesh.Tiled(round / 2f, along / 2f).Of(Vents).Gleaming(colour, 0.52f);

    /// <summary>Seen whatever the light.</summary>
    public static Mesh Luminous(this Mesh mesh, uint colour) => mesh.Of(new(null, colour) { Emission = colour });

    /// <param name="flats">The brightness of the faces, where an edge has 1.</param>
    public static Mesh Polished(this Mesh mesh, uint colour, float flats) =>
        mesh.Grained(13).Of(Metal).Gleaming(colour, flats);

    // The texture's rows run along Z on every side.
    static Mesh Grained(this Mesh mesh, float repeat) => new(mesh.Triangles.Select(t => t.Map(v => v with
    {
        Uv = (MathF.Abs(t.Normal.Z) > 0.8f ? new Vector2(v.Position.X, v.Position.Y)
            : new(v.Position.Z, MathF.Abs(t.Normal.Y) > MathF.Abs(t.Normal.X) + 0.01f ? v.Position.X : v.Position.Y))
            / repeat,
    })));

    static Mesh Gleaming(this Mesh mesh, uint colour, float flats) => mesh.Tinted(colour).Shaded(vertex =>
    {
        var (normal, squares) = (vertex.Normal, vertex.Normal * vertex.Normal);
        var slant = MathF.Min(1, 4 * (squares.X * squares.Y + squares.Y * squares.Z + squares.Z * squares.X));
        var gleam = slant * slant * (normal.Y > -0.1f ? 1 : 0.3f);
        return float.Lerp(flats * (1 + 0.22f * normal.Y - 0.18f * squares.Z), 1, gleam * 0.9f);
    });
}
