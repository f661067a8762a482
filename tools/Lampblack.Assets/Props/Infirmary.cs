/*
 * Builds beds, trolleys, cabinets and treatment equipment as meshes, and lists them as named
 * recipes. Larger props are put together from shared builders: Trolley carries a stretcher
 * cushion, a shrouded body or dressings, Cabinet takes two kinds of front, and Mattress covers
 * both the bed and the operating table. Loads are modelled from y = 0 and raised by the recipe to
 * the trolley's top at 0.8. Blanket and Shroud take a random source for their creases, so their
 * shape depends on the state it is in when they are called.
 */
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
        Standing("bed", random => Bedstead() + Blanket(random)),
        Standing("bed-soiled", Bedstead),
        Standing("stretcher", () => Trolley(2) + Cushion(0.62f, 0.07f, 1.9f).At(0, 0.8f, 0).In(Cloth, 0x7A8870)),
        Standing("stretcher-body", random => Trolley(2) + Shroud(random).At(0, 0.8f, 0)),
        Standing("trolley", () => Trolley(0.45f) + Dressings().At(0, 0.8f, 0)),
        Standing("screen", Screen),
        Standing("drip-stand", DripStand),
        Standing("medicine-cabinet", MedicineCabinet),
        Standing("bedside-cabinet", BedsideCabinet),
        Standing("sink", Sink),
        Standing("operating-table", OperatingTable),
        Standing("wheelchair", Wheelchair),
        Standing("radiator", Radiator),
    ];

    static Mesh Bedstead()
    {
        var frame = End(1.1f).At(0, 0, -1) + End(0.82f).At(0, 0, 1) + Block(0.9f, 0.05f, 2, 0.37f);
        // The mattress ends at 0.57, where the pillow begins. The 8 degree tilt raises the end
        // nearest the taller bedhead, which stands at z = -1.
        var pillow = Cushion(0.56f, 0.13f, 0.38f).Turned(8, 6, 0).At(0, 0.57f, -0.72f);
        return frame.In(Enamel) + Mattress(Block(0.86f, 0.15f, 1.92f, 0.42f, 0.04f)) + pillow.In(Cloth);

        static Mesh End(float height) => Hoop(0.9f, height, 0.022f) + Band(0.011f, 0.4f, height, 4).Row(5, 0.15f);
    }

    static Mesh Mattress(Mesh shape) => shape.FittedFrom(Vector3.UnitY).Showing("mattress");

    /// <summary>
    /// Five cross-sections run from z = -0.3 to 0.98. That leaves the pillow, which ends near
    /// -0.53, uncovered and stops just short of the foot rail at z = 1.
    /// </summary>
    static Mesh Blanket(Random random)
    {
        var drape = Outline.Of(-0.48f, 0.3f, -0.46f, 0.58f, -0.2f, 0.62f, 0.2f, 0.61f, 0.46f, 0.58f, 0.48f, 0.3f);
        return Loft([.. Enumerable.Range(0, 5).Select(i => Ring(drape, -0.3f + i * 0.32f))])
            .Rumpled(random, 0.016f, 50).In(Cloth, 0x8C9A8C);
    }

    /// <summary>
    /// The top surface is at 0.8 whatever the length, and the recipes place their loads by that
    /// number. The wheels have a radius and a centre height of 0.05, so they just touch the floor.
    /// </summary>
    static Mesh Trolley(float length)
    {
        var shelves = Block(0.7f, 0.04f, length, 0.76f) + Block(0.62f, 0.02f, length - 0.08f, 0.25f);
        var leg = Band(0.016f, 0.08f, 0.76f, 4).In(Steel) + Flange(0.05f).Sideways().At(0, 0.05f, 0).In(Rubber);
        return shelves.In(Steel) + leg.AtCorners(0.31f, length / 2 - 0.04f);
    }

    static Mesh Dressings() => Tub(0.26f, 0.05f, 0.18f, 0.8f, 0.008f).At(0.14f, 0, 0).In(Enamel)
        + Bottle(0.035f, 0.16f).At(-0.24f, 0, -0.08f).Repeated(2, new(0.09f, 0, 0.1f)).In(Glass, 0x86501E);

    static Mesh Shroud(Random random)
    {
        Vector3 mouth = new(0, 0.22f, -0.72f);
        Vector3[][] headToToe =
        [
            Slice(-1.03f, 0.06f, 0.02f), Slice(-0.86f, 0.09f, 0.19f), Slice(-0.74f, 0.08f, 0.22f),
            Slice(-0.63f, 0.08f, 0.13f), Slice(-0.52f, 0.22f, 0.21f), Slice(-0.3f, 0.22f, 0.24f),
            Slice(0, 0.19f, 0.18f), Slice(0.35f, 0.15f, 0.16f), Slice(0.7f, 0.11f, 0.1f),
            Slice(0.82f, 0.14f, 0.25f), Slice(1.03f, 0.1f, 0.02f),
        ];
        // Shading follows the rumpling, so it works from the final positions. The value is five
        // times the distance from the mouth, held between 0.2 and 1: at 0.1 away it is 0.5, and
        // from 0.2 outwards the cloth is unchanged.
        return Loft(headToToe).Rumpled(random, 0.01f).In(Cloth)
            .Shaded(vertex => Math.Clamp(Vector3.Distance(vertex.Position, mouth) * 5, 0.2f, 1));

        static Vector3[] Slice(float z, float width, float height)
        {
            // One half is drawn from near the crest down to the hem, then mirrored in reverse
            // order, so the points run from hem to hem over the peak. Every slice has nine points,
            // as the loft has to join them one to one. The hem hangs at x = 0.38, outside the
            // trolley's edge at 0.35.
            var side = Outline.Of(width, height * 0.75f, width + 0.06f, 0.04f, 0.37f, 0.02f, 0.38f, -0.2f);
            return Ring([.. side.Reverse().Select(point => point with { X = -point.X }), new(0, height), .. side], z);
        }
    }

    static Mesh Screen()
    {
        var curtain = Sheet([Folds(0.3f), Folds(1.7f)]).Flat();
        var frame = Hoop(0.58f, 1.72f, 0.014f) + Rail(0.58f, 0.3f, 0.012f, 4);
        var leaf = (curtain + curtain.InsideOut()).In(Cloth, 0xB4CCB4) + frame.In(Enamel);
        // The first move puts the wing's inner edge near the origin, so the turn swings it there
        // like a hinge; the second carries it to the middle leaf's edge. These calls apply to the
        // second leaf alone, giving one middle leaf and two wings.
        return leaf + leaf.At(0.3f, 0, 0).Turned(0, -25, 0).At(0.3f, 0, 0).Paired();

        static Vertex[] Folds(float y) =>
            [.. Enumerable.Range(0, 9).Select(i => new Vertex(new(0.27f - i * 0.0675f, y, i % 2 * 0.03f - 0.015f)))];
    }

    static Mesh DripStand()
    {
        var feet = Rod(new(0, 0.12f, 0), new(0.26f, 0.012f, 0), 0.012f, 4).Around(4);
        var hooks = Bent(0.007f, new(0, 1.8f, 0), new(0.16f, 1.86f, 0), new(0.16f, 1.76f, 0)).Paired();
        // The upturned flask has its base at 1.77, by the hook's tip, and its mouth at 1.53. The
        // hose starts at 1.54, just inside the neck, and ends on the pole at y = 1.
        var flask = Bottle(0.05f, 0.24f).Turned(180, 0, 0).At(0.16f, 1.77f, 0);
        var hose = Bent(0.005f, new(0.16f, 1.54f, 0), new(0.17f, 0.9f, 0.04f), new(0.08f, 0.7f, 0.12f), Vector3.UnitY);
        return (Band(0.013f, 0.1f, 1.85f, 5) + feet + hooks).In(Steel) + flask.In(Glass, 0x9A8C64) + hose.In(Rubber);
    }

    static Mesh MedicineCabinet() =>
        Cabinet(0.9f, 1.8f) + Panel(0.86f, 1.6f).At(0, 0.98f, 0.206f).Showing("medicines");

    static Mesh BedsideCabinet() =>
        Cabinet(0.42f, 0.72f) + Panel(0.38f, 0.26f).At(0, 0.3f, 0.206f).Stack(2, 0.27f).Showing("drawer");

    /// <summary>
    /// The height is measured to the underside of the top, so the whole stands 0.03 taller. The
    /// front is at z = 0.2, and callers set their pictures at 0.206 to keep them clear of it.
    /// </summary>
    static Mesh Cabinet(float width, float height)
    {
        var legs = Block(0.04f, 0.15f, 0.04f).AtCorners(width / 2 - 0.04f, 0.16f);
        var top = Block(width + 0.04f, 0.03f, 0.44f, height);
        return (legs + Block(width, height - 0.15f, 0.4f, 0.15f) + top).In(Enamel);
    }

    static Mesh Sink()
    {
        var basin = Tub(0.62f, 0.22f, 0.44f, 0.75f, 0.04f).At(0, 0.66f, 0.24f);
        var splashback = Block(0.62f, 0.24f, 0.05f, 0.8f, 0.01f).At(0, 0, 0.025f);
        // The pipe drops to 0.4, climbs to 0.46 on its way back to the wall and then falls to the
        // floor, which makes the dip of a trap.
        var waste = Bent(0.025f, new(0, 0.67f, 0.24f), new(0, 0.4f, 0.24f), new(0, 0.46f, 0.06f), new(0, 0, 0.06f));
        var tap = Bent(0.013f, new(0, 0.97f, 0.04f), new(0, 0.97f, 0.17f), new(0, 0.9f, 0.17f))
            + Box(0.07f, 0.02f, 0.02f).At(0, 0.995f, 0.09f);
        var mirror = Box(0.46f, 0.6f, 0.02f).At(0, 1.5f, 0.01f);
        return (basin + splashback).In(Enamel) + (waste + tap.Row(2, 0.24f)).In(Brass) + mirror.Showing("mirror");
    }

    static Mesh OperatingTable()
    {
        var pedestal = Lathe(8, (0.4f, 0), (0.38f, 0.08f), (0.14f, 0.18f), (0.12f, 0.8f));
        var crank = SpokedWheel(0.12f).Turned(0, 90, 0).At(0.16f, 0.55f, 0);
        // Each strap is a solid block round plate and mattress together. It spans 0.795 to 0.915
        // against their 0.8 to 0.91, and is 0.02 wider than the plate, so only a thin skin shows.
        var straps = Block(0.72f, 0.12f, 0.06f, 0.795f).At(0, 0, -0.3f).Repeated(2, new(0, 0, 0.85f));
        return pedestal.In(Enamel) + (Block(0.7f, 0.06f, 1.95f, 0.8f, 0.02f) + crank).In(Steel)
            + Mattress(Block(0.6f, 0.05f, 1.85f, 0.86f, 0.02f)) + straps.In(Rubber);
    }

    static Mesh Wheelchair()
    {
        // One side is built near x = 0, then moved out and paired. The rim's tube is 0.028 thick
        // in radius, so a 0.3 wheel needs its centre at about 0.33 to stand on the floor.
        var wheels = SpokedWheel(0.3f, 8).Turned(0, 90, 0).At(0.06f, 0.33f, -0.1f)
            + Flange(0.06f).Sideways().At(0, 0.06f, 0.3f);
        var frame = Bent(0.014f,
            new(0, 0.95f, -0.4f), new(0, 0.95f, -0.26f), new(0, 0.45f, -0.2f), new(0, 0.45f, 0.26f),
                new(0, 0.08f, 0.3f));
        var arm = Bent(0.014f, new(0, 0.68f, -0.23f), new(0, 0.68f, 0.16f), new(0, 0.45f, 0.16f));
        var back = Bar(new(0, 0.56f, -0.21f), new(0, 0.92f, -0.255f), 0.46f, 0.03f);
        var footboard = Block(0.44f, 0.02f, 0.16f, 0.14f).At(0, 0, 0.37f);
        return (wheels + frame + arm).At(0.24f, 0, 0).Paired().In(Steel, 0xA0A0A0)
            + (Block(0.46f, 0.04f, 0.44f, 0.45f) + back + footboard).In(Wood, Varnish);
    }

    static Mesh Radiator()
    {
        // The cushion is tipped on end, then turned so that its thin side runs along X. Its
        // thickness now starts at x = 0, and the shift of -0.027 centres it before the row is laid
        // out.
        var ribs = Cushion(0.16f, 0.055f, 0.7f).Forwards().Turned(0, 90, 0).At(-0.027f, 0.47f, 0).Row(10, 0.09f);
        return (ribs + Hoop(1.04f, 0.2f, 0.022f) + Rail(0.88f, 0.74f, 0.022f)).In(Paint, 0xC8C4A8);
    }
}
