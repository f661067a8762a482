using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>Lamps, each with its glass lit in every colour that it is used in.</summary>
sealed class Lamps : IRecipeBook
{
    const uint Sodium = 0xFFB860, Sick = 0xB4F0A0, Cold = 0xE4F0FF, Alarm = 0xFF4830;

    static readonly (string Name, uint Glow)[] Colours = [("sodium", Sodium), ("green", Sick), ("white", Cold)];

    public IEnumerable<Recipe> Recipes =>
    [
        .. Colours.Select(colour => Mounted($"lamp-wall-{colour.Name}", () => Bulkhead(colour.Glow))),
        .. Colours.Select(colour => Mounted($"lamp-hanging-{colour.Name}", () => Pendant(colour.Glow))),
        Mounted("lamp-wall-red", () => Bulkhead(Alarm)),
        Mounted("lamp-tube-white", () => Strip(Cold)),
        Mounted("lamp-tube-green", () => Strip(Sick)),
        Mounted("lamp-bracket", () => Shade(Sodium).At(0, 0.05f, 0.7f) + (Flange(0.09f).Forwards().At(0, 0, 0.02f)
            + Bent(0.02f, default, new(0, 0.3f, 0.3f), new(0, 0.3f, 0.7f), new(0, 0.05f, 0.7f))).In(Iron)),
        Mounted("lamp-exit", () => Box(0.7f, 0.22f, 0.1f).At(0, 0, 0.05f).In(Iron)
            + Panel(0.64f, 0.16f).At(0, 0, 0.106f).Of(new Material("decals/sign-exit") { Emission = 0xFFFFFF })),
        Standing("lamp-street", StreetLamp),
        Standing("lamp-flood", () => (Rod(new(0, 1, 0), new(0.45f, 0, 0), 0.018f, 4).Around(3) + Band(0.022f, 0.95f, 1.7f, 6)).In(Iron)
            + (Lathe(10, (0, -0.15f), (0.14f, -0.1f), (0.24f, 0.12f), (0.21f, 0.12f)).In(Paint, Ochre)
                + Lathe(10, (0.21f, 0.12f), (0, 0.15f)).Glowing(Cold)).Turned(102, 0, 0).At(0, 1.8f, 0)),
        Mounted("lamp-desk", () => (Cylinder(0.08f, 0.025f) + Bent(0.009f, default, new(0, 0.38f, -0.04f), new(0, 0.4f, 0.1f))).In(Brass)
            + Shade(Sodium).Scaled(0.4f).At(0, 0.4f, 0.1f)),
        Standing("brazier", () => Lathe(10, (0.3f, 0), (0.3f, 0.9f), (0.28f, 0.9f), (0.28f, 0.75f)).In(Rust)
            + (Lathe(10, (0.28f, 0.78f), (0, 0.88f)) + Panel(0.07f, 0.12f).At(0, 0.45f, 0.302f).Around(5)).In(Embers)),
    ];

    static Mesh Bulkhead(uint glow) => Sphere(0.1f).Scaled(1, 1.5f, 1).At(0, 0, 0.05f).Glowing(glow)
        + (Cylinder(0.125f, 0.05f).Forwards().Scaled(1, 1.45f, 1)
            + Bent(0.006f, new(-0.11f, 0, 0.04f), new(-0.085f, 0, 0.15f), new(0.085f, 0, 0.15f), new(0.11f, 0, 0.04f)).At(0, -0.055f, 0).Repeated(2, new(0, 0.11f, 0))
            + Bent(0.006f, new(0, -0.17f, 0.04f), new(0, -0.11f, 0.158f), new(0, 0.11f, 0.158f), new(0, 0.17f, 0.04f))).In(Iron);

    static Mesh Pendant(uint glow) => Shade(glow).At(0, -0.5f, 0) + (Band(0.008f, -0.5f, 0, 4) + Flange(0.06f).At(0, -0.02f, 0)).In(Iron);

    /// <summary>Hangs from the origin.</summary>
    static Mesh Shade(uint glow) => Lathe(10, (0.28f, -0.22f), (0.2f, -0.13f), (0.055f, -0.08f), (0.045f, 0), (0, 0)).In(Paint, 0x587860)
        + (Lathe(10, (0, -0.1f), (0.19f, -0.14f), (0.28f, -0.22f)).Tinted(0x909090) + Sphere(0.065f, 6, 4).At(0, -0.21f, 0)).Glowing(glow);

    static Mesh Strip(uint glow) => (Block(1.3f, 0.06f, 0.22f, -0.06f) + Block(0.03f, 0.06f, 0.18f, -0.12f).At(0.62f, 0, 0).Paired()).In(Enamel)
        + Band(0.024f, -0.61f, 0.61f, 6).Sideways().At(0, -0.09f, 0.05f).BothSides().Glowing(glow);

    static Mesh StreetLamp() => (Lathe(8, (0.17f, 0), (0.17f, 0.15f), (0.12f, 0.25f), (0.11f, 0.95f), (0.13f, 1), (0.06f, 1.15f), (0.045f, 3.6f), (0.12f, 3.7f), (0, 3.7f))
        + Rod(new(-0.3f, 3.4f, 0), new(0.3f, 3.4f, 0), 0.018f) + Lathe(4, (0, 4.2f), (0.36f, 4.2f), (0.08f, 4.42f), (0, 4.6f))).In(Iron)
        + Lathe(4, (0.13f, 3.7f), (0.29f, 4.2f)).Flat().Glowing(Sodium);
}
