using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>The yard, the alley and the street.</summary>
sealed class Street : IRecipeBook
{
    public IEnumerable<Recipe> Recipes =>
    [
        Standing("fence-wire", () => Panel(3, 2.2f).At(0, 1.15f, 0).BoxMapped(0.7f).Of(new("materials/wire-mesh") { Alpha = Alpha.Mask, DoubleSided = true })
            + (Bent(0.035f, new(1.465f, 0, 0), new(1.465f, 2.3f, 0), new(1.465f, 2.6f, 0.25f)).Paired()
                + Rod(new(-1.5f, 0.06f, 0), new(1.5f, 0.06f, 0), 0.02f, 4).Repeated(2, new(0, 2.18f, 0))
                + Rod(new(-1.5f, 2.42f, 0.1f), new(1.5f, 2.42f, 0.1f), 0.007f, 3).Repeated(2, new(0, 0.15f, 0.125f))).In(Iron)),
        Standing("fence-iron", () => (Lathe(4, (0.018f, 0.3f), (0.018f, 2), (0.04f, 2.04f), (0, 2.2f)).At(-1.4f, 0, 0).Repeated(15, new(0.2f, 0, 0))
            + Block(3, 0.04f, 0.04f, 0.5f).Repeated(2, new(0, 1.3f, 0))).In(Iron) + Block(3, 0.3f, 0.3f).In(Brick)),
        Standing("fence-boards", random => Mesh.Join(Enumerable.Range(0, 15).Select(i =>
            Block(0.185f, 1.95f + random.NextSingle() * 0.15f, 0.025f).Turned(random.NextSingle(), 0, 0).At(i * 0.2f - 1.4f, 0, 0.03f))).In(Planks)
            + (Block(3, 0.1f, 0.05f, 0.4f).Repeated(2, new(0, 1.2f, 0)) + Block(0.1f, 2, 0.1f).At(1.4f, 0, -0.04f).Paired()).In(Planks, 0xB0B0B0)),
        Standing("barrier", () => Block(2, 0.22f, 0.03f, 0.75f).In(Hazard)
            + Bar(new(0, 0, 0.32f), new(0, 1.05f, 0.03f), 0.07f, 0.04f).BothSides().At(0.8f, 0, 0).Paired().In(Wood)),
        Standing("bin", () => (Lathe(10, (0.24f, 0), (0.28f, 0.75f), (0.3f, 0.75f), (0.3f, 0.79f), (0, 0.87f))
            + Bent(0.01f, new(-0.07f, 0.84f, 0), new(-0.06f, 0.92f, 0), new(0.06f, 0.92f, 0), new(0.07f, 0.84f, 0))).In(new("surfaces/corrugated"))),
        Standing("skip", random => Tub(2.6f, 1.2f, 1.5f, 0.72f).In(Paint, 0xB89040) + Heap(random, 0.62f, 0.45f).Scaled(1.9f, 1, 1.05f).At(0, 0.9f, 0).In(Coal)
            + Block(2.2f, 0.02f, 1.28f, 0.85f).In(Soot) + Bar(new(0.6f, 0, 0.55f), new(0.6f, 1.2f, 0.76f), 0.1f, 0.08f).Paired().BothSides().In(Iron)),
        Standing("bollard", () => Lathe(8, (0.13f, 0), (0.1f, 0.7f), (0.13f, 0.74f), (0.07f, 0.8f), (0.1f, 0.88f), (0, 0.97f)).In(Iron)),
        Standing("pillar-box", () => Lathe(10, (0.3f, 0.25f), (0.28f, 0.28f), (0.28f, 1.3f), (0.34f, 1.34f), (0.3f, 1.42f), (0, 1.52f)).In(Paint, SignalRed)
            + (Band(0.3f, 0, 0.25f, 10) + Block(0.26f, 0.05f, 0.1f, 1.14f).At(0, 0, 0.24f)).In(Paint, Black) + Block(0.18f, 0.24f, 0.1f, 0.75f).At(0, 0, 0.235f).Showing("letter")),
        Standing("telegraph-pole", () => (Lathe(6, (0.14f, 0), (0.09f, 7), (0, 7)) + Block(1.5f, 0.09f, 0.08f, 6).At(0, 0, 0.1f).Repeated(2, new(0, 0.5f, 0))).In(Wood, 0x887870)
            + Cylinder(0.035f, 0.12f, 5).At(-0.66f, 6.09f, 0.1f).Repeated(4, new(0.44f, 0, 0)).Repeated(2, new(0, 0.5f, 0)).In(Enamel)),
        Standing("cart", () => (Tub(1, 0.35f, 1.6f, 0.95f).At(0, 0.55f, 0).In(Planks).CrossGrained())
            + (Bar(new(0.4f, 0.52f, -0.7f), new(0.36f, 0.6f, 1.5f), 0.05f, 0.06f) + Block(0.05f, 0.55f, 0.05f).At(0.38f, 0, 0.7f)
                + SpokedWheel(0.44f, 10).Turned(0, 90, 0).At(0.58f, 0.47f, -0.2f)).Paired().In(Wood, 0xB09888)
            + Rod(new(-0.6f, 0.47f, -0.2f), new(0.6f, 0.47f, -0.2f), 0.03f).In(Iron)),
        Standing("coal-tub", random => Tub(0.9f, 0.7f, 1.4f, 0.8f).At(0, 0.28f, 0).In(BoilerPlate, 0xA88468)
            + Heap(random, 0.4f, 0.3f).Scaled(1, 1, 1.55f).At(0, 0.85f, 0).In(Coal) + Block(0.74f, 0.02f, 1.22f, 0.82f).In(Coal)
            + Flange(0.17f).Sideways().At(0, 0.17f, 0).AtCorners(0.36f, 0.38f).In(Iron)),
        Standing("lorry", Lorry),
    ];

    static Mesh Lorry()
    {
        const uint Livery = 0x587868;
        var wheel = (Cylinder(0.48f, 0.28f, 12, 0.06f).In(Rubber) + Cylinder(0.26f, 0.3f, 8, 0.04f).In(Paint, Livery)).Sideways().At(0.78f, 0.48f, 0);
        var mudguard = Profile([.. Outline.Arc(default, 0.62f, 10, 180, 6), .. Outline.Arc(default, 0.57f, 180, 10, 6)], 0.42f).At(0.88f, 0.48f, 2.05f);
        var cab = Profile([new(0.3f, 0.7f), new(1.65f, 0.7f), new(1.65f, 1.6f), new(1.5f, 2.3f), new(1.3f, 2.4f), new(0.3f, 2.4f)], 1.9f, 0.06f)
            + Loft([Ring(Outline.Rectangle(1.35f, 0.85f, 0.15f), 1.6f, 1.15f), Ring(Outline.Rectangle(1, 0.75f, 0.15f), 2.8f, 1.1f)]).Smooth(50);
        var glass = Panel(0.76f, 0.52f).Turned(-12.1f, 0, 0).At(0.42f, 1.95f, 1.583f) + Panel(0.8f, 0.5f).Turned(0, 90, 0).At(0.957f, 1.95f, 0.98f);
        var side = Panel(3.1f, 0.58f).Turned(0, 90, 0).At(1.107f, 1.4f, -1.4f).Of(new("decals/sign-works"));
        var tilt = Extrude([new(-1.08f, 1.7f), new(1.08f, 1.7f), new(1.05f, 2.55f), new(0.6f, 2.85f), new(-0.6f, 2.85f), new(-1.05f, 2.55f)], 3.15f).At(0, 0, -1.4f);
        return (wheel.At(0, 0, 2.05f) + wheel.At(0, 0, -1.8f)).Paired() + cab.In(Paint, Livery) + glass.Paired().In(Glass, 0x2C383C)
            + (mudguard.Paired() + Block(1.5f, 0.3f, 5.6f, 0.5f).At(0, 0, -0.1f) + Block(2.1f, 0.14f, 0.1f, 0.52f).At(0, 0, 2.9f)
                + Block(1.2f, 0.2f, 3, 0.8f).At(0, 0, -1.4f) + Block(2.1f, 0.04f, 1, 0.52f).At(0, 0, 0.95f)).In(Paint, Black)
            + Panel(0.74f, 0.6f).At(0, 1.1f, 2.807f).Showing("louvres") + Sphere(0.13f, 8, 4).At(0.75f, 1.18f, 2.45f).Paired().In(Glass, 0xD8D0A0)
            + Block(2.2f, 0.72f, 3.2f, 1).At(0, 0, -1.4f).In(Planks).CrossGrained() + side + side.At(0, 0, 1.4f).Turned(0, 180, 0).At(0, 0, -1.4f)
            + tilt.In(Canvas, 0xB0B0A0);
    }
}
