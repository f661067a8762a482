using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>What the works keeps and ships.</summary>
sealed class Stores : IRecipeBook
{
    public IEnumerable<Recipe> Recipes =>
    [
        Standing("crate", () => Crate(1)),
        Standing("crate-small", () => Crate(0.6f)),
        Standing("crate-stack", () => Crate(1).At(-0.53f, 0, 0) + Crate(1).Turned(0, 94, 0).At(0.53f, 0, 0.03f) + Crate(1).Turned(0, -12, 0).At(-0.2f, 1, 0)),
        Standing("crate-plank", () => Block(0.14f, 0.025f, 0.8f).In(Wood)),
        Standing("chest", () => Chest(Block(1, 0.5f, 0.55f, 0, 0.015f) + Block(1.02f, 0.1f, 0.57f, 0.505f, 0.02f))),
        Standing("carton", () => Carton(0.5f)),
        Standing("barrel", Barrel),
        Standing("drum", () => Drum("drum")),
        Standing("drum-red", () => Drum("drum-red")),
        Standing("gas-bottle", () => Lathe(8, (0.13f, 0), (0.13f, 1.05f), (0.09f, 1.17f), (0.035f, 1.22f), (0, 1.22f)).In(Paint, 0x9A5040)
            + (Cylinder(0.025f, 0.1f, 6).At(0, 1.22f, 0) + Flange(0.05f).At(0, 1.33f, 0)).In(Brass)),
        Standing("pallet", Pallet),
        Standing("sack", random => Sack(random)),
        Standing("sack-pile", random => Pallet() + Mesh.Join(Enumerable.Range(0, 7).Select(i =>
            Sack(random).At(i % 2 * 0.54f - 0.27f, 0.14f + i / 2 * 0.2f, 0).Turned(0, i / 2 * 90 + random.Next(-7, 8), 0)))),
        Standing("sandbags", random => Mesh.Join(Enumerable.Range(0, 18).Select(i => Cushion(0.42f, 0.25f, 0.6f).Rumpled(random, 0.015f)
            .Turned(0, 90 + random.Next(-8, 9), 0).At(i % 9 % 5 * 0.5f - (i % 9 < 5 ? 1 : 0.75f), (i / 9 * 2 + i % 9 / 5) * 0.21f, 0))).In(Canvas)),
        Standing("rack", Rack),
        Standing("rack-full", random => Rack()
            + Crate(0.6f).At(-0.6f, 0.19f, 0) + Sack(random).Turned(0, 90, 0).At(0.4f, 0.19f, 0).Repeated(2, new(0.05f, 0.2f, 0))
            + Carton(0.5f).At(0.65f, 0.94f, 0) + Carton(0.4f).Turned(0, 15, 0).At(0.1f, 0.94f, 0)
            + Cylinder(0.1f, 0.24f).Showing("pigment-tin").At(-0.8f, 0.94f, 0.12f).Repeated(3, new(0.22f, 0, 0))
            + Carton(0.5f).At(-0.55f, 1.69f, 0).Repeated(2, new(0.56f, 0, 0.03f))),
    ];

    static Mesh Crate(float size) => (Block(0.95f, 0.95f, 0.95f, 0.025f).Showing("crate")
        + (Block(0.1f, 1, 0.1f).AtCorners(0.45f, 0.45f).In(Wood)
            + Block(0.8f, 0.1f, 0.1f).At(0, 0, 0.45f).Repeated(2, new(0, 0.9f, 0)).In(Wood).CrossGrained().Around(4))).Scaled(size);

    static Mesh Chest(Mesh body) => body.In(Wood, 0x98A880).CrossGrained()
        + (Block(0.06f, 0.61f, 0.585f).At(0.33f, 0, 0).Paired() + Block(0.08f, 0.14f, 0.03f, 0.42f).At(0, 0, 0.29f)).In(Iron);

    static Mesh Carton(float size) => Block(size, size * 0.75f, size * 0.85f).Showing("carton");

    static Mesh Barrel() =>
        Lathe(12, (0, 0), (0.29f, 0), (0.35f, 0.25f), (0.365f, 0.47f), (0.35f, 0.7f), (0.29f, 0.95f), (0.265f, 0.95f), (0.265f, 0.91f))
            .Tiled(1.5f, 1).Of(Planks)
        + Lathe(12, (0.265f, 0.91f), (0, 0.91f)).In(Planks)
        + (Lathe(12, (0.305f, 0.04f), (0.32f, 0.1f)) + Lathe(12, (0.357f, 0.25f), (0.361f, 0.31f))
            + Lathe(12, (0.361f, 0.64f), (0.357f, 0.7f)) + Lathe(12, (0.32f, 0.85f), (0.305f, 0.91f))).In(Iron);

    static Mesh Drum(string picture) => (Lathe(12, (0.3f, 0), (0.3f, 0.24f), (0.315f, 0.26f), (0.3f, 0.28f), (0.3f, 0.62f), (0.315f, 0.64f),
        (0.3f, 0.66f), (0.3f, 0.9f)).Tiled(2, 1)
        + (Lathe(12, (0.3f, 0.9f), (0.285f, 0.9f), (0.285f, 0.87f), (0, 0.87f)) + Lathe(12, (0, 0), (0.3f, 0))
            + Flange(0.04f).At(0.17f, 0.87f, 0)).FittedFrom(Vector3.UnitY).InRegion(0, 0, 0.4f, 0.25f)).Showing(picture);

    static Mesh Pallet() => (Block(0.15f, 0.025f, 1.2f, 0.115f).At(-0.525f, 0, 0).Repeated(6, new(0.21f, 0, 0))
        + Block(1.2f, 0.115f, 0.08f).At(0, 0, -0.55f).Repeated(3, new(0, 0, 0.55f))).In(Wood, 0xD8D0C8);

    static Mesh Sack(Random random) => Cushion(0.52f, 0.24f, 0.9f).Rumpled(random, 0.014f).FittedFrom(Vector3.UnitY).Showing("sack");

    static Mesh Rack() => (Block(0.05f, 2.4f, 0.05f).AtCorners(0.98f, 0.33f)
        + Bar(new(-0.98f, 0.2f, -0.345f), new(0.98f, 2.3f, -0.345f), 0.03f, 0.01f).Paired()).In(Paint, Slate)
        + Block(1.96f, 0.04f, 0.66f, 0.15f).Repeated(3, new(0, 0.75f, 0)).In(Wood).CrossGrained()
        + Block(1.96f, 0.04f, 0.66f, 2.34f).In(Wood).CrossGrained();
}
