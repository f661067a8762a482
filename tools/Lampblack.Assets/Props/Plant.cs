using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>The machinery that burns oil to soot, and its controls.</summary>
sealed class Plant : IRecipeBook
{
    public IEnumerable<Recipe> Recipes =>
    [
        Standing("boiler", Boiler),
        Standing("vat", Vat),
        Standing("tank", () => Lathe(12, (0, 0.35f), (0.55f, 0.42f), (0.8f, 0.65f), (0.8f, 2.7f), (0.55f, 2.95f), (0, 3.02f))
            .Tiled(4, 3).Of(BoilerPlate).Tinted(0xA8B0A8) + (Block(0.12f, 0.7f, 0.12f).AtCorners(0.52f, 0.52f)
                + Bent(0.08f, new(0, 3, 0), new(0, 3.3f, 0), new(0, 3.3f, -0.92f), new(0, 0, -0.92f))).In(Iron)
            + Gauge(0.13f).At(0, 1.7f, 0.79f) + HandWheel(0.16f).At(0, 1.15f, 0.83f)),
        Standing("hopper", () => Tub(2, 1.3f, 2, 0.18f).At(0, 1.7f, 0).In(BoilerPlate, 0xA09888) + Block(1.8f, 0.02f, 1.8f, 2.92f).In(Soot)
            + (Block(0.1f, 3, 0.1f).AtCorners(0.92f, 0.92f) + Block(0.3f, 0.4f, 0.3f, 1.3f) + Block(1.84f, 0.1f, 0.05f, 2.2f).At(0, 0, 0.92f).Around(4)).In(Iron)),
        Standing("furnace", Furnace),
        Standing("conveyor", () => Block(0.8f, 0.14f, 3.96f, 0.72f, 0.05f).In(Rubber)
            + (Block(0.06f, 0.2f, 4, 0.7f).At(0.44f, 0, 0).Paired().In(Hazard))
            + (Block(0.07f, 0.7f, 0.07f).At(0.43f, 0, 0).Paired() + Block(0.8f, 0.05f, 0.05f, 0.25f)).At(0, 0, -1.7f).Repeated(3, new(0, 0, 1.7f)).In(Paint, WorksGreen)
            + Block(0.78f, 0.02f, 0.04f, 0.86f).At(0, 0, -1.75f).Repeated(8, new(0, 0, 0.5f)).In(Iron)),
        Standing("pump", Pump),
        Standing("control-panel", ControlPanel),
        Standing("switchboard", () => Block(1.2f, 2, 0.45f, 0, 0.02f).In(Paint, Slate) + Panel(1.1f, 0.55f).At(0, 1.55f, 0.232f).Showing("controls")
            + Box(0.52f, 1.05f, 0.02f).At(-0.28f, 0.65f, 0.23f).Repeated(2, new(0.56f, 0, 0)).Showing("louvres")),
        Mounted("fuse-box", () => FuseBox()),
        Mounted("lever", () => new Node("Mesh", Box(0.24f, 0.42f, 0.08f, 0.01f).At(0, 0, 0.04f).In(Hazard)
            + Cylinder(0.06f, 0.12f).Sideways().At(-0.06f, 0, 0.08f).In(Iron)).With(
            new Node("Handle", Band(0.014f, 0, 0.32f, 5).In(Steel) + Cylinder(0.028f, 0.13f, 6).At(0, 0.3f, 0).In(Paint, SignalRed))
                .At(0, 0, 0.09f).Turned(30, 0, 0))),
        Mounted("button", () => Box(0.16f, 0.24f, 0.08f, 0.01f).At(0, 0, 0.04f).In(Paint, Ochre)
            + Flange(0.04f).Forwards().At(0, 0.04f, 0.085f).Glowing(0xE03020) + Flange(0.022f).Forwards().At(0, -0.06f, 0.075f).In(Paint, Black)),
        Standing("coal-heap", random => Heap(random, 1.3f, 0.8f).In(Coal)),
        Standing("soot-heap", random => Heap(random, 0.9f, 0.35f).In(Soot)),
    ];

    static Mesh Boiler()
    {
        const float Axis = 1.35f;
        var shell = Lathe(14, (0, -2), (0.8f, -1.95f), (1, -1.75f), (1, 1.8f)).Tiled(5, 4).Of(BoilerPlate).Tinted(0x9A8C80)
            + Lathe(14, (1, 1.8f), (1.05f, 1.8f), (1.05f, 1.9f), (0.5f, 1.96f), (0, 1.96f)).In(Iron);
        return shell.Forwards().At(0, Axis, 0) + Block(1.8f, 0.8f, 0.5f).At(0, 0, 1.2f).BothSides().In(Brick)
            + (Cylinder(0.3f, 0.6f, 10, 0.1f).At(0, 2.25f, 0.5f) + Band(0.28f, 2.2f, 4, 10).At(0, 0, -1.3f)).In(Iron)
            + Bent(0.06f, new(0, 2.65f, 0.5f), new(1.12f, 2.65f, 0.5f), new(1.12f, 0, 0.5f)).In(Rust)
            + Grate(0.7f, 0.4f).At(0, 0.95f, 1.97f) + Gauge(0.15f).At(0.35f, 1.8f, 1.93f) + Gauge(0.1f).At(0, 1.9f, 1.94f)
            + HandWheel(0.17f).At(-0.45f, 1.65f, 1.99f);
    }

    static Mesh Grate(float width, float height) => Panel(width, height).In(Embers)
        + (Surround(width + 0.16f, height + 0.16f, 0.08f, 0.14f)
            + Box(width / 20, height, 0.05f).At(-width * 0.4f, 0, 0.04f).Repeated(7, new(width * 0.8f / 6, 0, 0))).In(Iron, 0xA0A0A0);

    static Mesh Vat() => Lathe(14, (1.1f, 0), (1.2f, 1.4f)).Tiled(6, 1).Of(BoilerPlate).Tinted(0xB09078)
        + Lathe(14, (1.2f, 1.4f), (1.27f, 1.4f), (1.27f, 1.5f), (1.14f, 1.5f), (1.13f, 1.2f)).In(Iron)
        + Lathe(14, (1.14f, 1.25f), (0, 1.25f)).In(Soot)
        + (Block(2.6f, 0.14f, 0.2f, 1.5f) + Band(0.05f, 1.2f, 1.5f, 6) + Bent(0.07f, new(0, 0.4f, 1.1f), new(0, 0.4f, 1.35f), new(0, 0, 1.35f))).In(Iron)
        + Cylinder(0.22f, 0.45f, 8, 0.05f).At(0, 1.64f, 0).In(Paint, WorksGreen) + HandWheel(0.13f).FaceUp().At(0, 0.49f, 1.27f);

    static Mesh Furnace()
    {
        var firebrick = new Material("surfaces/firebrick");
        var arch = Box(0.24f, 0.36f, 0.2f).At(0, 1.06f, 0);
        Vector2[] mouth = [new(-0.9f, -0.75f), new(0.9f, -0.75f), .. Outline.Arc(default, 0.9f, 0, 180, 8)];
        return Block(3, 2.8f, 1.6f).In(firebrick, 0xB0A8A0)
            + Mesh.Join(Enumerable.Range(-5, 11).Select(i => arch.Turned(0, 0, i * 16.5f))).At(0, 1.2f, 0.85f).In(firebrick)
            + Extrude(mouth, 0.02f).At(0, 1.2f, 0.81f).In(Embers).Shaded(v => v.Position.Y < 1 ? 1 : 0.55f)
            + (Block(0.05f, 1.65f, 0.05f, 0.45f).At(-0.72f, 0, 0.86f).Repeated(7, new(0.24f, 0, 0)) + Block(2.4f, 0.45f, 0.4f).At(0, 0, 0.95f)
                + Block(0.3f, 0.75f, 0.22f, 0.45f).At(1.05f, 0, 0.85f).Paired() + Block(0.14f, 2.8f, 0.14f).AtCorners(1.46f, 0.76f)).In(Iron)
            + Loft([Level(Outline.Rectangle(3.2f, 2), 2.8f, 0.1f), Level(Outline.Rectangle(1, 0.9f), 3.5f), Level(Outline.Rectangle(1, 0.9f), 5)])
                .Flat().In(BoilerPlate, 0x706860);
    }

    static Mesh Pump() => Block(2, 0.2f, 1, 0, 0.03f).In(Concrete)
        + (Cylinder(0.32f, 0.85f, 10, 0.07f).Sideways().At(-0.9f, 0.62f, 0) + Block(0.6f, 0.2f, 0.5f, 0.2f).At(-0.48f, 0, 0)
            + Cylinder(0.46f, 0.34f, 12, 0.1f).Sideways().At(0.35f, 0.66f, 0)
            + Bent(0.12f, new(0.52f, 1, 0), new(0.52f, 1.5f, 0), new(0.52f, 1.5f, -0.62f), new(0.52f, 0, -0.62f))).In(Paint, WorksGreen)
        + (Rod(new(-0.1f, 0.62f, 0), new(0.4f, 0.62f, 0), 0.05f) + Flange(0.18f).At(0.52f, 1.16f, 0)).In(Iron)
        + SpokedWheel(0.37f, 6).Turned(0, 90, 0).At(0.14f, 0.62f, 0).In(Paint, SignalRed) + Gauge(0.09f).At(0.52f, 1.3f, 0.11f);

    static Mesh ControlPanel() =>
        Profile([new(-0.35f, 0), new(0.25f, 0), new(0.25f, 0.7f), new(0.35f, 0.85f), new(-0.15f, 1.1f), new(-0.15f, 1.5f), new(-0.35f, 1.5f)], 1.4f).In(Paint, WorksGreen)
        + (Panel(1.3f, 0.5f).Showing("controls")).Turned(-63.4f, 0, 0).At(0, 0.981f, 0.103f)
        + Gauge(0.13f).At(-0.42f, 1.31f, -0.15f).Repeated(3, new(0.42f, 0, 0)) + Panel(0.6f, 0.55f).At(0, 0.38f, 0.256f).Showing("louvres");

    static Mesh FuseBox() => (Surround(0.6f, 0.7f, 0.025f, 0.16f).At(0, 0, 0.08f)
        + Box(0.58f, 0.68f, 0.015f).At(0.29f, 0, 0).Turned(0, -20, 0).At(0.3f, 0, 0.16f)).In(Paint, Slate)
        + Panel(0.55f, 0.65f).At(0, 0, 0.03f).Showing("fuse-board")
        + Box(0.07f, 0.025f, 0.06f).At(-0.16f, -0.14f, 0.06f).Repeated(3, new(0.16f, 0, 0)).Repeated(2, new(0, 0.18f, 0)).In(Brass)
        + Band(0.02f, 0.35f, 1.6f, 5).At(-0.1f, 0, 0.04f).Repeated(2, new(0.12f, 0, 0)).In(Iron);
}
