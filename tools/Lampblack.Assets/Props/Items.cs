using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>What can be picked up, a little larger than life so that it is seen. Each rests on its origin.</summary>
sealed class Items : IRecipeBook
{
    public IEnumerable<Recipe> Recipes =>
    [
        Item("key", () => (Torus(0.028f, 0.007f, 8, 4).At(0, 0, -0.065f) + Rod(new(0, 0, -0.04f), new(0, 0, 0.09f), 0.007f)
            + Box(0.03f, 0.006f, 0.012f).At(0.018f, 0, 0.055f).Repeated(2, new(0, 0, 0.022f))).In(Brass)
            + Box(0.045f, 0.003f, 0.08f).Turned(0, 30, 0).At(-0.03f, -0.004f, -0.125f).In(Cloth, 0xE05040)),
        Item("fuse", () => Band(0.028f, 0.03f, 0.13f, 8).In(Enamel) + Band(0.029f, 0.065f, 0.095f, 8).In(Enamel, SignalRed)
            + Cylinder(0.032f, 0.03f).Repeated(2, new(0, 0.13f, 0)).In(Brass)),
        Item("note", () => Box(0.21f, 0.29f, 0.004f).FaceUp().Showing("letter")),
        Item("radio", () => Block(0.3f, 0.19f, 0.12f, 0, 0.01f).In(Paint, 0x6A7458) + Panel(0.27f, 0.16f).At(0, 0.095f, 0.062f).Showing("radio")
            + (Rod(new(-0.12f, 0.19f, 0), new(-0.16f, 0.55f, 0), 0.004f, 4) + Handle(0.19f)).In(Steel)),
        Item("first-aid-kit", () => Block(0.34f, 0.24f, 0.13f, 0, 0.012f).In(Enamel) + Handle(0.24f).In(Steel)
            + Panel(0.3f, 0.2f).At(0, 0.12f, 0.067f).BothSides().Showing("first-aid")),
        Item("food-tin", () => Band(0.055f, 0.008f, 0.122f, 10).Tiled(2, 1).Showing("food-tin") + Cylinder(0.057f, 0.008f, 10).Repeated(2, new(0, 0.122f, 0)).In(Steel)),
        Item("water-bottle", () => Bottle(0.05f, 0.27f, 8).In(Glass, 0x8CBCDC) + Band(0.051f, 0.04f, 0.13f, 8).Tiled(2, 1).Showing("water")
            + Cylinder(0.023f, 0.025f, 6).At(0, 0.26f, 0).In(Steel)),
        Item("bottle", () => Bottle(0.04f, 0.3f, 8).In(Glass, 0x487040) + Band(0.041f, 0.05f, 0.13f, 8).In(Cloth, 0xE8D8A8)),
        Item("apple", () => Lathe(8, (0, 0.006f), (0.025f, 0), (0.046f, 0.035f), (0.044f, 0.065f), (0.024f, 0.084f), (0, 0.074f)).Smooth().In(Cloth)
            .Tinted(v => Vector3.Lerp(new(0.85f, 0.15f, 0.1f), new(0.8f, 0.7f, 0.2f), Math.Clamp(v.Position.X * 16, 0, 1)))
            + Rod(new(0, 0.07f, 0), new(0.006f, 0.1f, 0), 0.003f, 3).In(Cloth, 0x504028)),
        Item("ammo-pistol", () => Ammunition("pistol", 0.16f, 0.08f, 0.007f, Brass, 0xFFFFFF)),
        Item("ammo-revolver", () => Ammunition("revolver", 0.16f, 0.08f, 0.009f, Brass, 0xFFFFFF)),
        Item("ammo-shotgun", () => Ammunition("shotgun", 0.2f, 0.11f, 0.013f, Paint, SignalRed)),
        Item("ammo-rifle", () => Block(0.3f, 0.17f, 0.13f).In(Paint, 0x687050) + Block(0.31f, 0.025f, 0.14f, 0.17f).In(Paint, 0x586040)
            + Handle(0.19f).In(Steel) + Panel(0.26f, 0.13f).At(0, 0.085f, 0.067f).BothSides().Showing("ammo-rifle")),
        Item("fuel-can", () => (Block(0.26f, 0.32f, 0.13f, 0, 0.02f) + Handle(0.32f)).In(Paint, SignalRed)
            + Cylinder(0.022f, 0.04f, 6).At(0.095f, 0.315f, 0).In(Brass) + Panel(0.2f, 0.1f).At(0, 0.17f, 0.067f).BothSides().Showing("fuel")),
        Item("mine", () => Lathe(10, (0, 0), (0.17f, 0), (0.17f, 0.05f), (0.13f, 0.075f), (0, 0.075f)).In(Paint, 0x707850) + Band(0.172f, 0.02f, 0.035f, 10).In(Paint, Ochre)
            + Cylinder(0.06f, 0.02f).At(0, 0.075f, 0).In(Steel) + Sphere(0.018f, 6, 3).At(0, 0.1f, 0).Glowing(0xFF3020)),
    ];

    static Recipe Item(string name, Func<Mesh> make) => Model.Recipe($"items/{name}", () => make().Grounded());

    static Mesh Handle(float y) => Bent(0.007f, new(-0.055f, y, 0), new(-0.05f, y + 0.04f, 0), new(0.05f, y + 0.04f, 0), new(0.055f, y, 0));

    /// <summary>A carton with loose rounds standing beside it.</summary>
    static Mesh Ammunition(string kind, float width, float height, float calibre, Material casing, uint tint) =>
        Block(width, height, width * 0.6f).Showing($"ammo-{kind}")
        + (Bottle(calibre, calibre * 6).In(casing, tint) + Band(calibre * 1.1f, 0, calibre * 1.4f, 6).In(Brass))
            .At(width / 2 + 0.025f, 0, -0.03f).Repeated(3, new(0.006f, 0, 0.03f));
}
