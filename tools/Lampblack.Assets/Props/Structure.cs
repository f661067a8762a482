using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>Parts of buildings: windows, steelwork, railings, ladders and lifts. Runs lie along X.</summary>
sealed class Structure : IRecipeBook
{
    public IEnumerable<Recipe> Recipes =>
    [
        Mounted("window", () => Window(1.2f, 1.5f, 0x8098B8)),
        Mounted("window-lit", () => Window(1.2f, 1.5f, 0xFFB050)),
        Mounted("window-tall", () => Window(2, 3, 0x8098B8)),
        Mounted("window-boarded", () => Window(1.2f, 1.5f, 0x485868) + Mesh.Join(Enumerable.Range(0, 4).Select(i =>
            Box(1.5f, 0.2f, 0.02f).In(Wood).CrossGrained().Turned(0, 0, i * 9 % 16 - 7).At(0, i * 0.34f - 0.5f, 0.095f)))),
        Mounted("girder", () => Joist(4).Sideways().At(-2, -0.15f, 0).In(Paint, 0x8A6454)),
        Standing("column", () => (Joist(4) + Block(0.46f, 0.04f, 0.4f).Repeated(2, new(0, 3.96f, 0))).In(Paint, 0x8A6454) + Block(0.32f, 0.9f, 0.22f, 0.04f).In(Hazard)),
        Mounted("truss", () => (Block(8, 0.12f, 0.14f, -0.12f).Repeated(2, new(0, -0.8f, 0))
            + Bar(new(0, -0.86f, 0), new(1, -0.06f, 0), 0.07f, 0.07f).Paired().At(-3, 0, 0).Repeated(4, new(2, 0, 0))).In(Paint, 0x8A6454)),
        Standing("railing", () => Railing(2)),
        Standing("ladder", () => Ladder(4)),
        Standing("ladder-short", () => Ladder(2)),
        Mounted("catwalk", () => Block(1.5f, 0.04f, 4, -0.04f).In(new("surfaces/grating")) + Block(0.06f, 0.18f, 4, -0.17f).At(0.78f, 0, 0).Paired().In(Iron)
            + Railing(4).Turned(0, 90, 0).At(0.78f, 0, 0).Paired()),
        Mounted("lift-platform", () => Block(2.8f, 0.2f, 2.8f, -0.2f).In(TreadPlate) + Block(2.9f, 0.22f, 0.1f, -0.215f).At(-0.05f, 0, 1.45f).Around(4).In(Hazard)
            + Railing(2.9f).Turned(0, 90, 0).At(1.45f, 0, 0).Paired()
            + (Block(0.1f, 2.7f, 0.1f).At(1.45f, 0, 0).Paired() + Block(3, 0.16f, 0.14f, 2.7f) + Band(0.025f, 2.8f, 9, 4)).In(Iron)),
        Mounted("chain", () => (Mesh.Join(Enumerable.Range(0, 18).Select(i =>
            Torus(0.03f, 0.009f, 4, 3).Forwards().Scaled(1, 2.2f, 1).Turned(0, i * 90, 0).At(0, -0.05f - i * 0.1f, 0)))
            + Bent(0.018f, new(0, -1.78f, 0), new(0, -1.9f, 0), new(-0.09f, -2, 0), new(0, -2.1f, 0), new(0.09f, -1.98f, 0))).In(Iron)),
        Standing("chimney", () => Lathe(12, (1.5f, 3), (0.95f, 20), (1.2f, 20.4f), (1.2f, 21), (0.8f, 21), (0.8f, 20)).Tiled(4, 10).Of(Brick)
            .Shaded(v => v.Position.Y > 19 ? 0.4f : 1) + Block(3.4f, 3, 3.4f).In(Brick) + Block(3.6f, 0.25f, 3.6f, 3).In(Concrete)
            + Mesh.Join(Enumerable.Range(1, 4).Select(i => Band(1.53f - i * 0.11f, 3 + i * 3.4f, 3.2f + i * 3.4f))).In(Iron)),
        Standing("chimney-pots", () => Block(1.2f, 1.2f, 0.6f).In(Brick) + Block(1.3f, 0.1f, 0.7f, 1.2f).In(Concrete)
            + Lathe(6, (0.14f, 1.3f), (0.1f, 1.8f), (0, 1.75f)).At(-0.38f, 0, 0).Repeated(3, new(0.38f, 0, 0)).In(Rust)),
        Standing("rubble", random => Heap(random, 1.1f, 0.4f).In(new("surfaces/gravel")) + Mesh.Join(Enumerable.Range(0, 18).Select(i =>
            Box(0.24f, 0.08f, 0.12f).Scaled(i % 5 == 0 ? 2 : 1).In(i % 5 == 0 ? Concrete : Brick).Turned(random.Next(40), random.Next(180), random.Next(30))
                .At(0.15f + i * 0.06f, MathF.Max(0.04f, 0.41f - i * 0.026f), 0).Turned(0, i * 137, 0)))
            + Bar(new(-0.9f, 0.03f, 0.5f), new(0.5f, 0.6f, -0.1f), 0.14f, 0.04f).In(Wood)),
    ];

    static Mesh Window(float width, float height, uint light) =>
        Panel(width, height).At(0, 0, 0.02f).Tiled(MathF.Round(width), MathF.Round(height / 1.5f))
            .Of(new Material("props/panes", light) { Emission = light })
        + (Surround(width + 0.12f, height + 0.12f, 0.08f, 0.08f).At(0, 0, 0.04f) + Box(width, 0.05f, 0.05f).At(0, 0, 0.03f)).In(Paint, 0x8A9080)
        + Block(width + 0.3f, 0.1f, 0.18f, -height / 2 - 0.16f).At(0, 0, 0.09f).In(Concrete);

    static Mesh Joist(float length) => Block(0.26f, length, 0.03f) + Block(0.025f, length, 0.2f).At(0.1375f, 0, 0).Paired();

    static Mesh Railing(float length)
    {
        var bays = (int)length;
        return (Rod(new(-length / 2, 1.05f, 0), new(length / 2, 1.05f, 0), 0.026f).Repeated(2, new(0, -0.5f, 0))
            + Band(0.024f, 0, 1.05f, 6).At(0.03f - length / 2, 0, 0).Repeated(bays + 1, new((length - 0.06f) / bays, 0, 0))).In(Paint, Ochre);
    }

    static Mesh Ladder(float height) =>
        (Bent(0.026f, new(0.28f, 0, 0.16f), new(0.28f, height + 0.8f, 0.16f), new(0.28f, height + 0.8f, -0.25f), new(0.28f, height, -0.25f))
            + Block(0.03f, 0.05f, 0.16f, 0.4f).At(0.28f, 0, 0.08f).Repeated(2, new(0, height - 0.8f, 0))).Paired().In(Paint, Ochre)
        + Rod(new(-0.28f, 0.28f, 0.16f), new(0.28f, 0.28f, 0.16f), 0.018f, 4).Repeated((int)(height / 0.28f), new(0, 0.28f, 0)).In(Steel);
}
