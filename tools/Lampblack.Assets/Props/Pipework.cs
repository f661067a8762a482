using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>Pipes that join end to end on a 1 m grid, and what is bolted to them.</summary>
sealed class Pipework : IRecipeBook
{
    const float Radius = 0.12f, StandOff = 0.2f;

    public IEnumerable<Recipe> Recipes =>
    [
        Mounted("pipe", () => Run(2)),
        Mounted("pipe-long", () => Run(2).At(-1, 0, 0).Repeated(2, new(2, 0, 0))),
        Mounted("pipe-bend", () => Bent(Radius, new(-1, 0, StandOff), new(0, 0, StandOff), new(0, -1, StandOff)).In(Paint, WorksGreen)
            + (Flange(0.17f).Sideways().At(-0.98f, 0, StandOff) + Flange(0.17f).At(0, -0.98f, StandOff)).In(Iron)),
        Mounted("pipe-valve", () => Run(2) + (Sphere(0.19f) + Cylinder(0.06f, 0.3f, 6).Forwards()).At(0, 0, StandOff).In(Iron)
            + HandWheel(0.2f).At(0, 0, 0.51f) + Band(0.015f, 0.1f, 0.25f, 4).At(0.5f, 0, StandOff).In(Iron) + Gauge(0.09f).At(0.5f, 0.32f, 0.18f)),
        Mounted("pipe-bundle", () => Conduit(0.06f, 0.2f).In(Rust) + Conduit(0.04f, 0.02f).In(Paint, Ochre) + Conduit(0.075f, -0.17f).In(Paint, Slate)
            + Box(0.05f, 0.62f, 0.11f).At(-1, 0, 0.055f).Paired().In(Iron)),
        Mounted("outfall", () => Lathe(12, (0.6f, 0), (0.6f, 0.4f), (0.68f, 0.4f), (0.68f, 0.5f), (0.52f, 0.5f), (0.52f, 0.03f), (0, 0.03f))
            .Forwards().In(Rust).Shaded(v => v.Position.Z is > 0.01f and < 0.1f ? 0.05f : 1)
            + Box(0.03f, 1.04f, 0.03f).At(-0.3f, 0, 0.42f).Repeated(4, new(0.2f, 0, 0)).In(Iron)),
        Mounted("duct", () => Box(4, 0.5f, 0.6f).At(0, -0.45f, 0).In(Steel, 0xC0C0B8)
            + (Box(0.05f, 0.55f, 0.65f).At(0, -0.45f, 0) + Box(0.03f, 0.2f, 0.02f).At(0, -0.1f, 0.3f).BothSides())
                .At(-1.5f, 0, 0).Repeated(4, Vector3.UnitX).In(Iron)),
        Mounted("vent", () => (Surround(0.7f, 0.5f, 0.04f, 0.06f) + Box(0.62f, 0.06f, 0.008f).Turned(-40, 0, 0).At(0, -0.17f, 0).Repeated(5, new(0, 0.085f, 0)))
            .At(0, 0, 0.03f).In(Paint, Slate) + Panel(0.62f, 0.42f).At(0, 0, 0.006f).In(Paint, 0x101010)),
        Mounted("valve-wheel", () => HandWheel(0.25f).At(0, 0, 0.16f) + Cylinder(0.04f, 0.15f, 6).Forwards().In(Iron)),
        Standing("drainpipe", () => (Bent(0.05f, new(0, 0.06f, 0.24f), new(0, 0.2f, 0.08f), new(0, 5.8f, 0.08f))
            + Tub(0.28f, 0.22f, 0.17f, 0.5f).At(0, 5.78f, 0.09f) + Block(0.16f, 0.05f, 0.14f, 1).At(0, 0, 0.07f).Repeated(3, new(0, 1.9f, 0))).In(Iron)),
    ];

    static Mesh Run(float length) => Band(Radius, -length / 2, length / 2, 8).Sideways().At(0, 0, StandOff).In(Paint, WorksGreen)
        + (Flange(0.17f).Sideways().At(length / 2 - 0.02f, 0, StandOff) + Box(0.05f, 0.2f, StandOff).At(0.7f, 0, StandOff / 2)).Paired().In(Iron);

    static Mesh Conduit(float radius, float y) => Rod(new(-2, y, 0.11f), new(2, y, 0.11f), radius);
}
