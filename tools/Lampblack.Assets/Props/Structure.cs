/*
 * Builds the fixed parts of buildings. Recipes uses Standing for what rests on the floor, which
 * darkens its foot, and Mounted for what hangs or is fixed to something, which leaves it as made.
 * Joist becomes both the girder and the column, and Railing also goes into Catwalk and
 * LiftPlatform, so a change to either reaches several props. Rubble is the one maker here that
 * takes random numbers.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>Parts of buildings: windows, steelwork, railings, ladders and lifts.</summary>
sealed class Structure : IRecipeBook
{
    const uint Moonlight = 0x8098B8;

    public IEnumerable<Recipe> Recipes =>
    [
        Mounted("window", () => Window(1.2f, 1.5f, Moonlight)),
        Mounted("window-lit", () => Window(1.2f, 1.5f, 0xFFB050)),
        Mounted("window-tall", () => Window(2, 3, Moonlight)),
        Mounted("window-boarded", () => Window(1.2f, 1.5f, 0x485868) + Several(4, Board)),
        Mounted("girder", () => Joist().Sideways().At(-2, -0.15f, 0).In(Paint, RedLead)),
        Standing("column", Column),
        Mounted("truss", Truss),
        Standing("railing", () => Railing(2)),
        Standing("ladder", () => Ladder(4)),
        Standing("ladder-short", () => Ladder(2)),
        Mounted("catwalk", Catwalk),
        Mounted("lift-platform", LiftPlatform),
        Mounted("chain", Chain),
        Standing("chimney", Chimney),
        Standing("chimney-pots", ChimneyPots),
        Standing("rubble", Rubble),
    ];

    static Mesh Window(float width, float height, uint light)
    {
        // The picture covers about 1 by 1.5, in whole repeats: 1.2 by 1.5 shows it once, 2 by 3
        // twice each way. A width up to 0.5 or a height up to 0.75 would round to 0, so windows
        // must be larger.
        var panes = Panel(width, height).At(0, 0, 0.02f).Tiled(MathF.Round(width), MathF.Round(height / 1.5f));
        var frame = Surround(width + 0.12f, height + 0.12f, 0.08f, 0.08f) + Box(width, 0.05f, 0.05f);
        var sill = Block(width + 0.3f, 0.1f, 0.18f, -height / 2 - 0.16f).At(0, 0, 0.09f);
        return panes.Of(new("props/panes", light) { Emission = light }) + frame.At(0, 0, 0.04f).In(Paint, 0x8A9080)
            + sill.In(Concrete);
    }

    /// <summary>
    /// The remainder gives slopes that look careless but stay the same: -7, 2, -5 and 4 degrees for
    /// i from 0 to 3. At 0.095 the boards lie just in front of the frame, whose face is at 0.08.
    /// </summary>
    static Mesh Board(int i) =>
        Box(1.5f, 0.2f, 0.02f).In(Wood).CrossGrained().Turned(0, 0, i * 9 % 16 - 7).At(0, i * 0.34f - 0.5f, 0.095f);

    static Mesh Joist() => Block(0.25f, 4, 0.03f) + Block(0.025f, 4, 0.2f).Row(2, 0.275f);

    static Mesh Column() => (Joist() + Block(0.46f, 0.04f, 0.4f).Stack(2, 3.96f)).In(Paint, RedLead)
        + Block(0.32f, 0.9f, 0.22f, 0.04f).In(Hazard);

    static Mesh Truss()
    {
        var chords = Block(8, 0.12f, 0.14f, -0.92f).Stack(2, 0.8f);
        // Runs from the middle of the lower chord to the middle of the upper. The mirrored copy
        // makes a V that is 2 wide, and four of them fill the 8 of the chords.
        var web = Bar(new(0, -0.86f, 0), new(1, -0.06f, 0), 0.07f, 0.07f).Paired().Row(4, 2);
        return (chords + web).In(Paint, RedLead);
    }

    static Mesh Railing(float length)
    {
        // Whole bays only: 2.9 gives 2 bays and 3 posts, 1.42 apart. The length must be at least
        // 1, or there are no bays to divide by.
        var bays = (int)length;
        var posts = Band(0.024f, 0, 1.05f, 6).Row(bays + 1, (length - 0.06f) / bays);
        return (posts + Rail(length, 0.55f, 0.026f).Stack(2, 0.5f)).In(Paint, Ochre);
    }

    /// <summary>Its stiles hook over the edge that it climbs to.</summary>
    static Mesh Ladder(float height)
    {
        var top = height + 0.8f;
        var stile = Bent(0.026f, new(0, 0, 0.16f), new(0, top, 0.16f), new(0, top, -0.25f), new(0, height, -0.25f));
        var stays = Block(0.03f, 0.05f, 0.16f, 0.4f).At(0, 0, 0.08f).Stack(2, height - 0.8f);
        var rungs = Rail(0.56f, 0.28f, 0.018f, 4).At(0, 0, 0.16f).Stack((int)(height / 0.28f), 0.28f);
        return (stile + stays).Row(2, 0.56f).In(Paint, Ochre) + rungs.In(Steel);
    }

    static Mesh Catwalk() => Block(1.5f, 0.04f, 4, -0.04f).In(Grating)
        + (Block(0.06f, 0.18f, 4, -0.17f).In(Iron) + Railing(4).Turned(0, 90, 0)).Row(2, 1.56f);

    static Mesh LiftPlatform()
    {
        // Set 0.05 off centre, so that going round the four sides a kerb stops at 1.4, where the
        // next one's thickness begins, and the corners don't overlap.
        var kerb = Block(2.9f, 0.22f, 0.1f, -0.215f).At(-0.05f, 0, 1.45f).Around(4);
        var sling = Block(0.1f, 2.7f, 0.1f).Row(2, 2.9f) + Block(3, 0.16f, 0.14f, 2.7f) + Band(0.025f, 2.8f, 9, 4);
        return Block(2.8f, 0.2f, 2.8f, -0.2f).In(TreadPlate) + kerb.In(Hazard) + sling.In(Iron)
            + Railing(2.9f).Turned(0, 90, 0).Row(2, 2.9f);
    }

    static Mesh Chain()
    {
        var link = Torus(0.03f, 0.009f, 4, 3).Forwards().Scaled(1, 2.2f, 1);
        var hook = Bent(0.018f, new(0, 0.22f, 0), new(0, 0.1f, 0), new(-0.09f, 0, 0),
            new(0, -0.1f, 0), new(0.09f, 0, 0));
        return (Several(18, i => link.Turned(0, i * 90, 0).At(0, -0.05f - i * 0.1f, 0)) + hook.At(0, -2, 0)).In(Iron);
    }

    static Mesh Chimney()
    {
        var shaft = Lathe(12, (1.5f, 3), (0.95f, 20), (1.2f, 20.4f), (1.2f, 21), (0.8f, 21), (0.8f, 20))
            .Tiled(4, 10).Of(Brick).Shaded(vertex => vertex.Position.Y > 19 ? 0.4f : 1);
        // The shaft narrows by 0.55 over 17, or 0.11 for a step of 3.4, and the straps shrink to
        // match, staying 0.03 proud of the brick.
        var straps = Several(4, i => Band(1.42f - i * 0.11f, 0, 0.2f).At(0, 6.4f + i * 3.4f, 0));
        return shaft + straps.In(Iron) + Block(3.4f, 3, 3.4f).In(Brick) + Block(3.6f, 0.25f, 3.6f, 3).In(Concrete);
    }

    static Mesh ChimneyPots() => Block(1.2f, 1.2f, 0.6f).In(Brick) + Block(1.3f, 0.1f, 0.7f, 1.2f).In(Concrete)
        + Lathe(6, (0.14f, 1.3f), (0.1f, 1.8f), (0, 1.75f)).Row(3, 0.38f).In(Rust);

    static Mesh Rubble(Random random)
    {
        Mesh brick = Box(0.24f, 0.08f, 0.12f).In(Brick), slab = Box(0.48f, 0.16f, 0.24f).In(Concrete);
        // Pieces go outward by 0.06 and down by 0.026 at a time, but no lower than 0.04, and 137
        // degrees round, so neighbours in the count land far apart. They draw before the heap
        // does, so a change in their number alters its shape too.
        var strewn = Several(18, i => (i % 5 == 0 ? slab : brick)
            .Turned(random.Next(40), random.Next(180), random.Next(30))
            .At(0.15f + i * 0.06f, MathF.Max(0.04f, 0.41f - i * 0.026f), 0).Turned(0, i * 137, 0));
        var rafter = Bar(new(-0.9f, 0.03f, 0.5f), new(0.5f, 0.6f, -0.1f), 0.14f, 0.04f);
        return Heap(random, 1.1f, 0.4f).In(Gravel) + strewn + rafter.In(Wood);
    }
}
