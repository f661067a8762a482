using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Props;

/// <summary>The few materials that props share. Colour goes in the vertices, so a room is a few draws.</summary>
static class Stock
{
    public const uint
        WorksGreen = 0x76927C,
        SignalRed = 0xC04434,
        RedLead = 0x8A6454,
        Ochre = 0xD8B048,
        Slate = 0x7C8890,
        Black = 0x48484A,
        Varnish = 0xB0988A;

    public static readonly Material
        Wood = new("materials/wood"),
        Iron = new("materials/iron"),
        Steel = new("materials/steel"),
        Rust = new("materials/rust"),
        Brass = new("materials/brass"),
        Paint = new("materials/paint"),
        Enamel = new("materials/enamel"),
        Cloth = new("materials/cloth"),
        Canvas = new("materials/canvas"),
        Rubber = new("materials/rubber"),
        Glass = new("materials/glass"),
        BoilerPlate = new("materials/boiler-plate"),
        Brick = new("surfaces/brick"),
        Concrete = new("surfaces/concrete"),
        Planks = new("surfaces/planks"),
        Coal = new("surfaces/coal"),
        Gravel = new("surfaces/gravel"),
        Firebrick = new("surfaces/firebrick"),
        Grating = new("surfaces/grating"),
        Corrugated = new("surfaces/corrugated"),
        Soot = new("surfaces/soot"),
        Hazard = new("surfaces/hazard"),
        TreadPlate = new("surfaces/tread-plate"),
        Fire = new("props/fire") { Emission = 0xFFFFFF },
        Embers = new("surfaces/embers") { Emission = 0xFFFFFF };

    /// <summary>Makes a mesh of a material, at that material's own scale.</summary>
    public static Mesh In(this Mesh mesh, Material material, uint tint = 0xFFFFFF) =>
        mesh.BoxMapped(material.Texture!.StartsWith("surfaces/") ? 2 : 1).Of(material).Tinted(tint);

    /// <summary>Shows one of the pictures in textures/props, by the coordinates that the mesh already has.</summary>
    public static Mesh Showing(this Mesh mesh, string picture) => mesh.Of(new Material($"props/{picture}"));

    public static Mesh Glowing(this Mesh mesh, uint colour) =>
        mesh.BoxMapped().Of(Glass with { Name = "glow", Tint = colour, Emission = colour });

    /// <summary>A prop that stands on the floor, and is dirtiest there.</summary>
    public static Recipe Standing(string name, Func<Random, Mesh> make) => Model.Recipe($"props/{name}", random =>
        make(random).Shaded(vertex => float.Lerp(0.62f, 1, Math.Clamp(vertex.Position.Y / 0.5f, 0, 1))));

    public static Recipe Standing(string name, Func<Mesh> make) => Standing(name, _ => make());

    /// <summary>A prop left as it is made, mostly with its origin on a wall behind it or a ceiling above.</summary>
    public static Recipe Mounted(string name, Func<Mesh> make) => Model.Recipe($"props/{name}", () => make());

    /// <summary>A prop with a named part that the game can move.</summary>
    public static Recipe Jointed(string name, Func<Node> make) => Model.Recipe($"props/{name}", () => make());
}
