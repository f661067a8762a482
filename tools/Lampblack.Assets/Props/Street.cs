/*
 * Builds the fences, street furniture and vehicles that stand out of doors, and turns them into
 * recipes through Standing. The lorry is the sum of Chassis, Cab and LoadBed, which share one set
 * of axes, with z towards the front, and must agree in their heights and lengths. Materials mostly
 * go on with In, which box-maps; Of and Showing serve where a mesh needs its own coordinates or
 * scale.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>The yard, the alley and the street.</summary>
sealed class Street : IRecipeBook
{
    /// <summary>
    /// The load bed is modelled about its own middle. Moved back by 1.4 it runs from -3 to 0.2,
    /// which leaves 0.1 before the cab's back at 0.3.
    /// </summary>
    public IEnumerable<Recipe> Recipes =>
    [
        Standing("fence-wire", WireFence),
        Standing("fence-iron", IronFence),
        Standing("fence-boards", BoardFence),
        Standing("barrier", Barrier),
        Standing("bin", Bin),
        Standing("skip", Skip),
        Standing("bollard", Bollard),
        Standing("pillar-box", PillarBox),
        Standing("telegraph-pole", TelegraphPole),
        Standing("cart", Cart),
        Standing("coal-tub", CoalTub),
        Standing("lorry", () => Chassis() + Cab() + LoadBed().At(0, 0, -1.4f)),
    ];

    static Mesh WireFence()
    {
        // Mask and DoubleSided let a single panel be seen through, and seen from either side. It
        // goes on with Of, since In would map the mesh at 1 and not at 0.7.
        var wire = new Material("materials/wire-mesh") { Alpha = Alpha.Mask, DoubleSided = true };
        var posts = Bent(0.035f, default, new(0, 2.3f, 0), new(0, 2.6f, 0.25f)).Row(2, 2.93f);
        // The strands lie on the posts' bent tops, which lean out 0.25 over a rise of 0.3: at 2.42
        // that is 0.1, and at 2.57 it is 0.225.
        var strands = Rail(3, 2.42f, 0.007f, 3).At(0, 0, 0.1f).Repeated(2, new(0, 0.15f, 0.125f));
        return Panel(3, 2.2f).At(0, 1.15f, 0).BoxMapped(0.7f).Of(wire)
            + (posts + strands + Rail(3, 0.06f, 0.02f, 4).Stack(2, 2.18f)).In(Iron);
    }

    static Mesh IronFence()
    {
        var spears = Lathe(4, (0.018f, 0.3f), (0.018f, 2), (0.04f, 2.04f), (0, 2.2f)).Row(15, 0.2f);
        return (spears + Block(3, 0.04f, 0.04f, 0.5f).Stack(2, 1.3f)).In(Iron) + Block(3, 0.3f, 0.3f).In(Brick);
    }

    static Mesh BoardFence(Random random)
    {
        // A board takes two random numbers, its height first and then a lean of under a degree, so
        // a draw added here shifts those of the later boards. Steps of 0.2 leave gaps of 0.015.
        var boards = Several(15, i => Block(0.185f, 1.95f + random.NextSingle() * 0.15f, 0.025f)
            .Turned(random.NextSingle(), 0, 0).At(i * 0.2f - 1.4f, 0, 0.03f));
        var frame = Block(3, 0.1f, 0.05f, 0.4f).Stack(2, 1.2f) + Block(0.1f, 2, 0.1f).At(0, 0, -0.04f).Row(2, 2.8f);
        return boards.In(Planks) + frame.In(Planks, 0xB0B0B0);
    }

    static Mesh Barrier() => Block(2, 0.22f, 0.03f, 0.75f).In(Hazard)
        + Bar(new(0, 0, 0.32f), new(0, 1.05f, 0.03f), 0.07f, 0.04f).BothSides().Row(2, 1.6f).In(Wood);

    static Mesh Bin() => (Lathe(10, (0.24f, 0), (0.28f, 0.75f), (0.3f, 0.75f), (0.3f, 0.79f), (0, 0.87f))
        + Hoop(0.14f, 0.08f, 0.01f).At(0, 0.84f, 0)).In(Corrugated);

    static Mesh Skip(Random random)
    {
        var load = Heap(random, 0.62f, 0.45f).Scaled(1.9f, 1, 1.05f).At(0, 0.9f, 0) + Block(2.2f, 0.02f, 1.28f, 0.85f);
        // The ribs follow the sloping side of the tub, whose foot is 0.72 of its top: 0.75 * 0.72
        // = 0.54 there, so they run from 0.55 out to 0.76.
        var ribs = Bar(new(0, 0, 0.55f), new(0, 1.2f, 0.76f), 0.1f, 0.08f).Row(2, 1.2f).BothSides();
        return Tub(2.6f, 1.2f, 1.5f, 0.72f).In(Paint, 0xB89040) + load.In(Coal) + ribs.In(Iron);
    }

    static Mesh Bollard() =>
        Lathe(8, (0.13f, 0), (0.1f, 0.7f), (0.13f, 0.74f), (0.07f, 0.8f), (0.1f, 0.88f), (0, 0.97f)).In(Iron);

    static Mesh PillarBox()
    {
        var body = Lathe(10, (0.3f, 0.25f), (0.28f, 0.28f), (0.28f, 1.3f), (0.34f, 1.34f), (0.3f, 1.42f), (0, 1.52f));
        var slot = Block(0.26f, 0.05f, 0.1f, 1.14f).At(0, 0, 0.24f);
        var notice = Block(0.18f, 0.24f, 0.1f, 0.75f).At(0, 0, 0.235f);
        return body.In(Paint, SignalRed) + (Band(0.3f, 0, 0.25f, 10) + slot).In(Paint, Black)
            + notice.Showing("letter");
    }

    static Mesh TelegraphPole()
    {
        var insulators = Cylinder(0.035f, 0.12f, 5).At(0, 0.09f, 0).Row(4, 0.44f);
        var arm = Block(1.5f, 0.09f, 0.08f).In(Wood, 0x887870) + insulators.In(Enamel);
        return Lathe(6, (0.14f, 0), (0.09f, 7), (0, 7)).In(Wood, 0x887870) + arm.At(0, 6, 0.1f).Stack(2, 0.5f);
    }

    static Mesh Cart()
    {
        var shaft = Bar(new(0.4f, 0.52f, -0.7f), new(0.36f, 0.6f, 1.5f), 0.05f, 0.06f);
        var leg = Block(0.05f, 0.55f, 0.05f).At(0.38f, 0, 0.7f);
        var wheel = SpokedWheel(0.44f, 10).Turned(0, 90, 0).At(0.58f, 0.47f, -0.2f);
        return Tub(1, 0.35f, 1.6f, 0.95f).At(0, 0.55f, 0).In(Planks).CrossGrained()
            + (shaft + leg + wheel).Paired().In(Wood, Varnish) + Rail(1.2f, 0.47f, 0.03f).At(0, 0, -0.2f).In(Iron);
    }

    static Mesh CoalTub(Random random)
    {
        var load = Heap(random, 0.4f, 0.3f).Scaled(1, 1, 1.55f).At(0, 0.85f, 0) + Block(0.74f, 0.02f, 1.22f, 0.82f);
        var wheels = Flange(0.17f).Sideways().At(0, 0.17f, 0).AtCorners(0.36f, 0.38f);
        return Tub(0.9f, 0.7f, 1.4f, 0.8f).At(0, 0.28f, 0).In(BoilerPlate, 0xA88468) + load.In(Coal) + wheels.In(Iron);
    }

    static Mesh Chassis()
    {
        var wheel = Cylinder(0.48f, 0.28f, 12, 0.06f).In(Rubber)
            + Cylinder(0.26f, 0.3f, 8, 0.04f).In(Paint, WorksGreen);
        var wheels = wheel.Sideways().At(0.78f, 0.48f, -1.8f).Repeated(2, new(0, 0, 3.85f)).Paired();
        // Going out along the outer arc and back along the inner makes one closed strip, 0.05
        // thick; with both arcs in the same direction the outline would cross itself. The inner
        // radius of 0.57 leaves 0.09 round the tyre.
        Vector2[] arch = [.. Outline.Arc(default, 0.62f, 10, 180, 6), .. Outline.Arc(default, 0.57f, 180, 10, 6)];
        var mudguards = Profile(arch, 0.42f).At(0, 0.48f, 2.05f).Row(2, 1.76f);
        var frame = Block(1.5f, 0.3f, 5.6f, 0.5f).At(0, 0, -0.1f) + Block(1.2f, 0.2f, 3, 0.8f).At(0, 0, -1.4f);
        var bumper = Block(2.1f, 0.14f, 0.2f, 0.52f).At(0, 0, 2.8f);
        var steps = Block(2.1f, 0.04f, 1, 0.52f).At(0, 0, 0.95f);
        return wheels + (mudguards + frame + bumper + steps).In(Paint, Black);
    }

    static Mesh Cab()
    {
        var cab = Profile(Outline.Of(0.3f, 0.7f, 1.65f, 0.7f, 1.65f, 1.6f, 1.5f, 2.3f, 1.3f, 2.4f, 0.3f, 2.4f), 1.9f,
            0.06f);
        var scuttle = Ring(Outline.Rectangle(1.35f, 0.85f, 0.15f), 1.6f, 1.15f);
        var bonnet = Loft([scuttle, Ring(Outline.Rectangle(1, 0.75f, 0.15f), 2.8f, 1.1f)]).Smooth(50);
        // The cab's front leans back 0.15 over a rise of 0.7, which is 12.1 degrees. Halfway up it
        // is at 1.575, so the glass at 1.583 stands just clear of it.
        var windscreen = Panel(0.76f, 0.52f).Turned(-12.1f, 0, 0).At(0.42f, 1.95f, 1.583f);
        var window = Panel(0.8f, 0.5f).Turned(0, 90, 0).At(0.957f, 1.95f, 0.98f);
        var headlamps = Sphere(0.13f, 8, 4).At(0, 1.18f, 2.45f).Row(2, 1.5f);
        return (cab + bonnet).In(Paint, 0x587868) + (windscreen + window).Paired().In(Glass, 0x2C383C)
            + Panel(0.74f, 0.6f).At(0, 1.1f, 2.807f).Showing("louvres") + headlamps.In(Glass, 0xD8D0A0);
    }

    static Mesh LoadBed()
    {
        var tilt = Outline.Of(-1.08f, 1.7f, 1.08f, 1.7f, 1.05f, 2.55f, 0.6f, 2.85f, -0.6f, 2.85f, -1.05f, 2.55f);
        // Stands 0.007 off the side of the bed, which is at 1.1, so that the two faces don't
        // coincide and flicker. Of then keeps the panel's own coordinates, which In would replace.
        var names = Panel(3.1f, 0.58f).Turned(0, 90, 0).At(1.107f, 1.4f, 0).BothSides();
        return Block(2.2f, 0.72f, 3.2f, 1).In(Planks).CrossGrained() + names.Of(new("decals/sign-works"))
            + Extrude(tilt, 3.15f).In(Canvas, 0xB0B0A0);
    }
}
