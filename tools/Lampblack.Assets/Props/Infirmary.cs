using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>The ward, the surgery and the mortuary.</summary>
sealed class Infirmary : IRecipeBook
{
    public IEnumerable<Recipe> Recipes =>
    [
        Standing("bed", random => Bedstead() + Blanket(random).In(Cloth, 0x8C9A8C)),
        Standing("bed-soiled", Bedstead),
        Standing("stretcher", () => Trolley(0.7f, 2) + Cushion(0.62f, 0.07f, 1.9f).At(0, 0.8f, 0).In(Cloth, 0x7A8870)),
        Standing("stretcher-body", random => Trolley(0.7f, 2) + Shroud(random).At(0, 0.8f, 0)),
        Standing("trolley", () => Trolley(0.7f, 0.45f) + Tub(0.26f, 0.05f, 0.18f, 0.8f, 0.008f).At(0.14f, 0.8f, 0).In(Enamel)
            + Bottle(0.035f, 0.16f).At(-0.24f, 0.8f, -0.08f).Repeated(2, new(0.09f, 0, 0.1f)).In(Glass, 0x86501E)),
        Standing("screen", Screen),
        Standing("drip-stand", DripStand),
        Standing("medicine-cabinet", () => Block(0.9f, 1.65f, 0.4f, 0.15f).In(Enamel) + Block(0.96f, 0.05f, 0.46f, 1.8f).In(Enamel)
            + Block(0.05f, 0.15f, 0.05f).AtCorners(0.4f, 0.16f).In(Enamel) + Panel(0.86f, 1.6f).At(0, 0.98f, 0.206f).Showing("medicines")),
        Standing("bedside-cabinet", () => (Block(0.42f, 0.6f, 0.4f, 0.12f) + Block(0.46f, 0.03f, 0.44f, 0.72f)
            + Block(0.04f, 0.12f, 0.04f).AtCorners(0.18f, 0.17f)).In(Enamel)
            + Panel(0.38f, 0.28f).At(0, 0.28f, 0.206f).Repeated(2, new(0, 0.29f, 0)).Showing("drawer")),
        Standing("sink", Sink),
        Standing("operating-table", () => Lathe(8, (0.4f, 0), (0.38f, 0.08f), (0.14f, 0.18f), (0.12f, 0.8f)).In(Enamel)
            + Block(0.7f, 0.06f, 1.95f, 0.8f, 0.02f).In(Steel) + SpokedWheel(0.12f).Turned(0, 90, 0).At(0.18f, 0.55f, 0).In(Steel)
            + Block(0.6f, 0.05f, 1.85f, 0.86f, 0.02f).FittedFrom(Vector3.UnitY).Showing("mattress")
            + Block(0.72f, 0.12f, 0.06f, 0.795f).At(0, 0, -0.3f).Repeated(2, new(0, 0, 0.85f)).In(Rubber)),
        Standing("wheelchair", Wheelchair),
        Standing("radiator", () => (Cushion(0.16f, 0.055f, 0.7f).Forwards().Turned(0, 90, 0).At(-0.43f, 0.47f, 0).Repeated(10, new(0.09f, 0, 0))
            + Bent(0.022f, new(-0.52f, 0, 0), new(-0.52f, 0.2f, 0), new(0.52f, 0.2f, 0), new(0.52f, 0, 0))
            + Rod(new(-0.44f, 0.74f, 0), new(0.44f, 0.74f, 0), 0.022f)).In(Paint, 0xC8C4A8)),
    ];

    static Mesh Bedstead()
    {
        var frame = End(1.1f).At(0, 0, -1) + End(0.82f).At(0, 0, 1) + Block(0.9f, 0.05f, 2, 0.37f);
        var mattress = Block(0.86f, 0.15f, 1.92f, 0.42f, 0.04f).FittedFrom(Vector3.UnitY).Showing("mattress");
        return frame.In(Enamel) + mattress + Cushion(0.56f, 0.13f, 0.38f).Turned(8, 6, 0).At(0, 0.57f, -0.72f).In(Cloth);

        static Mesh End(float height) =>
            Bent(0.022f, new(-0.45f, 0, 0), new(-0.45f, height, 0), new(0.45f, height, 0), new(0.45f, 0, 0))
            + Rod(new(-0.3f, 0.4f, 0), new(-0.3f, height, 0), 0.011f, 4).Repeated(5, new(0.15f, 0, 0));
    }

    static Mesh Blanket(Random random)
    {
        Vector2[] drape = [new(-0.48f, 0.3f), new(-0.46f, 0.58f), new(-0.2f, 0.62f), new(0.2f, 0.61f), new(0.46f, 0.58f), new(0.48f, 0.3f)];
        return Loft([.. Enumerable.Range(0, 5).Select(i => Ring(drape, -0.3f + i * 0.32f))]).Rumpled(random, 0.016f, 50);
    }

    static Mesh Trolley(float width, float length) =>
        (Block(width, 0.04f, length, 0.76f) + Block(width - 0.08f, 0.02f, length - 0.08f, 0.25f)
            + Band(0.016f, 0.08f, 0.76f, 4).AtCorners(width / 2 - 0.04f, length / 2 - 0.04f)).In(Steel)
        + Flange(0.05f).Sideways().At(0, 0.05f, 0).AtCorners(width / 2 - 0.04f, length / 2 - 0.04f).In(Rubber);

    static Mesh Shroud(Random random)
    {
        (float Z, float Width, float Height)[] body =
        [
            (-0.94f, 0.06f, 0.02f), (-0.86f, 0.09f, 0.19f), (-0.74f, 0.08f, 0.22f), (-0.63f, 0.08f, 0.13f), (-0.52f, 0.22f, 0.21f),
            (-0.3f, 0.22f, 0.24f), (0, 0.19f, 0.18f), (0.35f, 0.15f, 0.16f), (0.7f, 0.11f, 0.1f), (0.82f, 0.14f, 0.25f), (0.94f, 0.1f, 0.02f),
        ];
        var slices = body.Select(slice => Ring(
        [
            new(-0.38f, -0.2f), new(-0.37f, 0.02f), new(-slice.Width - 0.06f, 0.04f), new(-slice.Width, slice.Height * 0.75f), new(0, slice.Height),
            new(slice.Width, slice.Height * 0.75f), new(slice.Width + 0.06f, 0.04f), new(0.37f, 0.02f), new(0.38f, -0.2f),
        ], slice.Z));
        return Loft([.. slices]).Rumpled(random, 0.01f).In(Cloth)
            .Shaded(vertex => Math.Clamp(Vector3.Distance(vertex.Position, new(0, 0.22f, -0.72f)) * 5, 0.2f, 1));
    }

    static Mesh Screen()
    {
        Vector3[] Folds(float y) => [.. Enumerable.Range(0, 9).Select(i => new Vector3(0.27f - i * 0.0675f, y, i % 2 * 0.03f - 0.015f))];
        var curtain = Sheet([[.. Folds(0.3f).Select(p => new Vertex(p))], [.. Folds(1.7f).Select(p => new Vertex(p))]]).Flat();
        var leaf = (curtain + curtain.InsideOut()).In(Cloth, 0xB4CCB4)
            + (Bent(0.014f, new(-0.29f, 0, 0), new(-0.29f, 1.72f, 0), new(0.29f, 1.72f, 0), new(0.29f, 0, 0))
                + Rod(new(-0.29f, 0.3f, 0), new(0.29f, 0.3f, 0), 0.012f, 4)).In(Enamel);
        return leaf + leaf.At(0.3f, 0, 0).Turned(0, -25, 0).At(0.3f, 0, 0).Paired();
    }

    static Mesh DripStand() =>
        (Band(0.013f, 0.1f, 1.85f, 5) + Rod(new(0, 0.12f, 0), new(0.26f, 0.012f, 0), 0.012f, 4).Around(4)
            + Bent(0.007f, new(0, 1.8f, 0), new(0.16f, 1.86f, 0), new(0.16f, 1.76f, 0)).Paired()).In(Steel)
        + Bottle(0.05f, 0.24f).Turned(180, 0, 0).At(0.16f, 1.77f, 0).In(Glass, 0x9A8C64)
        + Bent(0.005f, new(0.16f, 1.54f, 0), new(0.17f, 0.9f, 0.04f), new(0.08f, 0.7f, 0.12f), new(0.02f, 1.05f, 0.02f)).In(Rubber);

    static Mesh Sink() =>
        (Tub(0.62f, 0.22f, 0.44f, 0.75f, 0.04f).At(0, 0.66f, 0.24f) + Block(0.62f, 0.24f, 0.05f, 0.8f, 0.01f).At(0, 0, 0.025f)).In(Enamel)
        + (Bent(0.025f, new(0, 0.67f, 0.24f), new(0, 0.4f, 0.24f), new(0, 0.46f, 0.06f), new(0, 0, 0.06f))
            + (Bent(0.013f, new(0.12f, 0.97f, 0.04f), new(0.12f, 0.97f, 0.17f), new(0.12f, 0.9f, 0.17f))
                + Box(0.07f, 0.02f, 0.02f).At(0.12f, 0.995f, 0.09f)).Paired()).In(Brass)
        + Box(0.46f, 0.6f, 0.02f).At(0, 1.5f, 0.01f).Showing("mirror");

    static Mesh Wheelchair() =>
        (SpokedWheel(0.3f, 8).Turned(0, 90, 0).At(0.3f, 0.33f, -0.1f) + Flange(0.06f).Sideways().At(0.24f, 0.06f, 0.3f)
            + Bent(0.014f, new(0.24f, 0.95f, -0.4f), new(0.24f, 0.95f, -0.26f), new(0.24f, 0.45f, -0.2f), new(0.24f, 0.45f, 0.26f), new(0.24f, 0.08f, 0.3f))
            + Bent(0.014f, new(0.24f, 0.68f, -0.23f), new(0.24f, 0.68f, 0.16f), new(0.24f, 0.45f, 0.16f))).Paired().In(Steel, 0xA0A0A0)
        + (Block(0.46f, 0.04f, 0.44f, 0.45f) + Bar(new(0, 0.56f, -0.21f), new(0, 0.92f, -0.255f), 0.46f, 0.03f)
            + Block(0.44f, 0.02f, 0.16f, 0.14f).At(0, 0, 0.37f)).In(Wood, 0xA08878);
}
