/*
 * Builds tables, a chair, storage and small fittings for offices as meshes, and lists them as
 * named recipes. A recipe pairs a name with a builder, which joins boxes, rods and turned shapes
 * from the shared helpers and gives the parts their materials. The builders keep no state between
 * calls; the bench and workbench reuse Table, the fallen chair reuses Chair, and loose papers and
 * pinned notices share Leaf. Parts meet only because their numbers agree, so a changed height must
 * be carried through to whatever rests on it.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>Offices, mess rooms and changing rooms.</summary>
sealed class Furniture : IRecipeBook
{
    public IEnumerable<Recipe> Recipes =>
    [
        Standing("desk", Desk),
        Standing("table", () => Table(1.6f, 0.85f, 0.78f, 0.07f)),
        Standing("bench", () => Table(1.8f, 0.36f, 0.45f, 0.06f)),
        Standing("workbench", Workbench),
        Standing("chair", Chair),
        Standing("chair-fallen", () => Chair().Turned(0, 0, 90).At(0.45f, 0, 0).Grounded()),
        Standing("lockers", Lockers),
        Standing("filing-cabinet", FilingCabinet),
        Standing("bookcase", Bookcase),
        Standing("bucket", Bucket),
        Mounted("papers", Papers),
        Mounted("notice-board", NoticeBoard),
        Mounted("clock", () => Cylinder(0.22f, 0.07f, 14).Forwards().FittedFrom(Vector3.UnitZ).Showing("clock")),
        Mounted("telephone", Telephone),
    ];

    static Mesh Leaf => Panel(0.21f, 0.29f).Showing("letter");

    static Mesh Desk()
    {
        var carcass = Block(0.42f, 0.74f, 0.66f).Row(2, 1) + Block(0.6f, 0.5f, 0.02f, 0.24f).At(0, 0, -0.3f);
        var drawer = Block(0.36f, 0.19f, 0.03f, 0.08f).In(Wood, 0xD0B8A0) + Block(0.1f, 0.02f, 0.07f, 0.18f).In(Brass);
        // The desktop starts at 0.74, where the pedestals end. Drawer fronts start at 0.08, 0.30
        // and 0.52, so the highest ends at 0.71, and they sink 0.01 into the pedestal face at z =
        // 0.33.
        return (carcass + Block(1.5f, 0.04f, 0.75f, 0.74f, 0.01f)).In(Wood, Varnish)
            + drawer.At(0, 0, 0.335f).Stack(3, 0.22f).Row(2, 1);
    }

    /// <summary>
    /// The height is that of the upper face, so apron and legs both stop 0.045 short of it, at the
    /// underside of the top. The workbench relies on this to set its vice at 0.9.
    /// </summary>
    static Mesh Table(float width, float depth, float height, float leg)
    {
        var top = Block(width, 0.045f, depth, height - 0.045f, 0.008f);
        var apron = Block(width - 0.16f, 0.1f, depth - 0.12f, height - 0.145f);
        var legs = Block(leg, height - 0.045f, leg).AtCorners(width / 2 - 0.1f, depth / 2 - 0.075f);
        return top.In(Wood).CrossGrained() + (apron + legs).In(Wood, Varnish);
    }

    static Mesh Workbench()
    {
        var vice = Block(0.14f, 0.15f, 0.06f, 0.9f).Repeated(2, new(0, 0, 0.1f))
            + Rod(new(0, 0.95f, -0.1f), new(0, 0.95f, 0.2f), 0.018f) + Band(0.008f, 0.84f, 1.02f, 4).At(0, 0, 0.19f);
        var toolbox = Block(0.45f, 0.18f, 0.22f, 0.23f, 0.02f).At(-0.4f, 0, 0.05f);
        return Table(2, 0.75f, 0.9f, 0.1f) + Block(1.8f, 0.03f, 0.56f, 0.2f).In(Wood, Varnish)
            + vice.At(0.75f, 0, 0.24f).In(Paint, Slate) + toolbox.In(Paint, SignalRed);
    }

    static Mesh Chair()
    {
        var side = Bar(new(0, 0.45f, -0.18f), new(0, 0.92f, -0.24f), 0.04f, 0.035f) + Block(0.02f, 0.03f, 0.34f, 0.18f);
        // The slats follow the lean of the back posts, which go back 0.06 over a rise of 0.47. At
        // the first slat's middle, y = 0.67, that gives z = -0.208, and 0.18 higher it is 0.023
        // further back.
        var slats = Block(0.34f, 0.08f, 0.02f, 0.63f).At(0, 0, -0.208f).Repeated(2, new(0, 0.18f, -0.023f));
        var legs = Block(0.04f, 0.43f, 0.04f).AtCorners(0.18f, 0.18f);
        return (Block(0.42f, 0.04f, 0.42f, 0.43f, 0.008f) + legs + side.Row(2, 0.36f) + slats).In(Wood, Varnish);
    }

    static Mesh Lockers() => Block(1.2f, 1.9f, 0.45f).In(Paint, WorksGreen)
        + Box(0.37f, 1.72f, 0.02f).At(0, 1, 0.23f).Row(3, 0.39f).Showing("locker");

    static Mesh FilingCabinet() => Block(0.48f, 1.32f, 0.6f).In(Paint, Slate)
        + Box(0.42f, 0.29f, 0.02f).At(0, 0.21f, 0.305f).Stack(4, 0.31f).Showing("drawer").Tinted(Slate);

    static Mesh Bookcase()
    {
        var carcass = Surround(1, 1.9f, 0.04f, 0.34f).At(0, 0.95f, 0) + Box(0.92f, 1.82f, 0.02f).At(0, 0.95f, -0.15f);
        var shelves = Block(0.92f, 0.03f, 0.3f, 0.38f).Stack(4, 0.37f);
        var ledgers = Several(5, shelf =>
        {
            // Shelves 0 to 4 get gaps of 0, 0.2, 0.4, 0 and 0.2. The row is shortened by the gap
            // and then moved by half of it, left on even shelves and right on odd ones, so one end
            // still touches an upright.
            var gap = shelf % 3 * 0.2f;
            return Block(0.92f - gap, 0.27f, 0.22f, 0.04f + shelf * 0.37f)
                .InRegion(shelf * 0.3f, 0, 1 - gap, 1).At(gap * (shelf % 2 - 0.5f), 0, 0);
        });
        return (carcass + shelves).In(Wood, Varnish) + ledgers.Showing("ledgers");
    }

    /// <summary>
    /// Turning the handle by 90 degrees would lay it level; 110 lets it droop 20 degrees further,
    /// as if it had fallen against the side.
    /// </summary>
    static Mesh Bucket() => (Lathe(8, (0.11f, 0), (0.15f, 0.28f), (0.14f, 0.28f), (0.11f, 0.04f), (0, 0.04f))
        + Hoop(0.3f, 0.19f, 0.006f).Turned(110, 0, 0).At(0, 0.26f, 0)).In(Steel);

    /// <summary>
    /// The first turn spins a leaf where it lies; the second comes after the move outwards, so it
    /// swings the leaf round the origin. Each leaf is 0.002 higher than the last, which keeps
    /// overlapping sheets out of one plane.
    /// </summary>
    static Mesh Papers() => Several(7, i =>
        Leaf.FaceUp().Turned(0, i * 50, 0).At(0.1f + i * 0.07f, 0.004f + i * 0.002f, 0).Turned(0, i * 137, 0));

    static Mesh NoticeBoard() => Surround(1.2f, 0.8f, 0.04f, 0.04f).At(0, 0, 0.02f).In(Wood, Varnish)
        + Panel(1.12f, 0.72f).At(0, 0, 0.015f).In(Canvas)
        + Several(4, i => Leaf.Turned(0, 0, i * 7 % 11 - 5).At(i * 0.26f - 0.39f, i % 2 * 0.22f - 0.1f, 0.022f));

    static Mesh Telephone()
    {
        var receiver = Hoop(0.22f, 0.08f, 0.022f).Forwards().Sideways().At(0.13f, 0, 0.02f);
        var cord = Bent(0.006f, new(0.13f, -0.12f, 0.05f), new(0.08f, -0.45f, 0.03f), new(0, -0.15f, 0.03f));
        var dial = Flange(0.055f).Forwards().At(0, -0.03f, 0.09f);
        var bells = Sphere(0.035f, 6, 3).At(0, 0.1f, 0.1f).Row(2, 0.09f);
        return (Box(0.2f, 0.3f, 0.1f, 0.015f).At(0, 0, 0.05f) + receiver + cord).In(Rubber) + (dial + bells).In(Brass);
    }
}
