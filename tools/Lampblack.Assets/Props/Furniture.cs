using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>Offices, mess rooms and changing rooms.</summary>
sealed class Furniture : IRecipeBook
{
    const uint Varnish = 0xB08C74;

    public IEnumerable<Recipe> Recipes =>
    [
        Standing("desk", () => (Block(1.5f, 0.04f, 0.75f, 0.74f, 0.01f) + Block(0.42f, 0.74f, 0.66f).At(0.5f, 0, 0).Paired()
            + Block(0.6f, 0.5f, 0.02f, 0.24f).At(0, 0, -0.3f)).In(Wood, Varnish)
            + (Block(0.36f, 0.19f, 0.03f, 0.08f).In(Wood, 0xD0AC90) + Block(0.1f, 0.02f, 0.07f, 0.18f).In(Brass))
                .At(0.5f, 0, 0.335f).Repeated(3, new(0, 0.22f, 0)).Paired()),
        Standing("table", () => Table(1.6f, 0.85f, 0.78f, 0.07f)),
        Standing("bench", () => Table(1.8f, 0.36f, 0.45f, 0.06f)),
        Standing("workbench", Workbench),
        Standing("chair", Chair),
        Standing("chair-fallen", () => Chair().Turned(0, 0, 90).At(0.45f, 0, 0).Grounded()),
        Standing("lockers", () => Block(1.2f, 1.9f, 0.45f).In(Paint, WorksGreen)
            + Box(0.37f, 1.72f, 0.02f).At(-0.39f, 1, 0.23f).Repeated(3, new(0.39f, 0, 0)).Showing("locker")),
        Standing("filing-cabinet", () => Block(0.48f, 1.32f, 0.6f).In(Paint, Slate)
            + Box(0.42f, 0.29f, 0.02f).At(0, 0.21f, 0.305f).Repeated(4, new(0, 0.31f, 0)).Showing("drawer").Tinted(Slate)),
        Standing("bookcase", () => (Surround(1, 1.9f, 0.04f, 0.34f).At(0, 0.95f, 0) + Block(0.92f, 1.82f, 0.02f, 0.04f).At(0, 0, -0.15f)
            + Block(0.92f, 0.03f, 0.3f, 0.38f).Repeated(4, new(0, 0.37f, 0))).In(Wood, Varnish)
            + Mesh.Join(Enumerable.Range(0, 5).Select(shelf => Block(0.92f - shelf % 3 * 0.2f, 0.27f, 0.22f, 0.04f + shelf * 0.37f)
                .InRegion(shelf * 0.3f, 0, 1 - shelf % 3 * 0.22f, 1).At(shelf % 3 * 0.1f * (shelf % 2 * 2 - 1), 0, 0))).Showing("ledgers")),
        Mounted("papers", () => Mesh.Join(Enumerable.Range(0, 7).Select(i =>
            Panel(0.21f, 0.29f).FaceUp().Turned(0, i * 50, 0).At(0.1f + i * 0.07f, 0.004f + i * 0.002f, 0).Turned(0, i * 137, 0))).Showing("letter")),
        Mounted("notice-board", () => Surround(1.2f, 0.8f, 0.04f, 0.04f).At(0, 0, 0.02f).In(Wood, Varnish)
            + Panel(1.12f, 0.72f).At(0, 0, 0.015f).In(Canvas)
            + Mesh.Join(Enumerable.Range(0, 4).Select(i =>
                Panel(0.21f, 0.29f).Turned(0, 0, i * 7 % 11 - 5).At(i * 0.26f - 0.39f, i % 2 * 0.22f - 0.1f, 0.022f))).Showing("letter")),
        Mounted("clock", () => Cylinder(0.22f, 0.07f, 14).Forwards().FittedFrom(Vector3.UnitZ).Showing("clock")),
        Mounted("telephone", () => (Box(0.2f, 0.3f, 0.1f, 0.015f).At(0, 0, 0.05f) + Bent(0.022f, new(0.13f, 0.12f, 0.03f), new(0.13f, 0.1f, 0.1f),
            new(0.13f, -0.1f, 0.1f), new(0.13f, -0.12f, 0.03f)) + Bent(0.006f, new(0.13f, -0.12f, 0.05f), new(0.08f, -0.45f, 0.03f), new(0, -0.15f, 0.03f)))
            .In(Rubber) + (Flange(0.055f).Forwards().At(0, -0.03f, 0.09f) + Sphere(0.035f, 6, 3).At(0.045f, 0.1f, 0.1f).Paired()).In(Brass)),
        Standing("bucket", () => (Lathe(8, (0.11f, 0), (0.15f, 0.28f), (0.14f, 0.28f), (0.11f, 0.04f), (0, 0.04f))
            + Bent(0.006f, new(-0.15f, 0.26f, 0), new(-0.1f, 0.2f, 0.16f), new(0.1f, 0.2f, 0.16f), new(0.15f, 0.26f, 0))).In(Steel)),
    ];

    static Mesh Table(float width, float depth, float height, float leg) =>
        Block(width, 0.045f, depth, height - 0.045f, 0.008f).In(Wood).CrossGrained()
        + (Block(width - 0.16f, 0.1f, depth - 0.12f, height - 0.145f)
            + Block(leg, height - 0.045f, leg).AtCorners(width / 2 - 0.1f, depth / 2 - 0.075f)).In(Wood, Varnish);

    static Mesh Workbench() => Table(2, 0.75f, 0.9f, 0.1f) + Block(1.8f, 0.03f, 0.56f, 0.2f).In(Wood, Varnish)
        + (Block(0.14f, 0.15f, 0.06f, 0.9f).Repeated(2, new(0, 0, 0.1f)) + Rod(new(0, 0.95f, -0.1f), new(0, 0.95f, 0.2f), 0.018f)
            + Rod(new(0, 0.84f, 0.19f), new(0, 1.02f, 0.19f), 0.008f, 4)).At(0.75f, 0, 0.24f).In(Paint, Slate)
        + Block(0.45f, 0.18f, 0.22f, 0.23f, 0.02f).At(-0.4f, 0, 0.05f).In(Paint, SignalRed);

    static Mesh Chair() => (Block(0.42f, 0.04f, 0.42f, 0.43f, 0.008f) + Block(0.04f, 0.43f, 0.04f).AtCorners(0.18f, 0.18f)
        + (Bar(new(0.18f, 0.45f, -0.18f), new(0.18f, 0.92f, -0.24f), 0.04f, 0.035f) + Block(0.02f, 0.03f, 0.34f, 0.18f).At(0.18f, 0, 0)).Paired()
        + Block(0.34f, 0.08f, 0.02f, 0.63f).At(0, 0, -0.208f).Repeated(2, new(0, 0.18f, -0.023f))).In(Wood, Varnish);
}
