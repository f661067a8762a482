/*
 * Builds the machines of the works, and its heaps of coal and soot, out of simple shapes. Recipes
 * pairs a name with a maker; Standing runs the maker, then darkens the result near the floor. A
 * maker shapes and places its parts, gives them materials through Riveted, Of or In, and adds them
 * into one mesh. The heaps take the recipe's random numbers, while the machines are built from
 * fixed sizes.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>The machinery that burns oil to soot.</summary>
sealed class Plant : IRecipeBook
{
    public IEnumerable<Recipe> Recipes =>
    [
        Standing("boiler", Boiler),
        Standing("vat", Vat),
        Standing("tank", Tank),
        Standing("hopper", Hopper),
        Standing("furnace", Furnace),
        Standing("conveyor", Conveyor),
        Standing("pump", Pump),
        Standing("coal-heap", random => Heap(random, 1.3f, 0.8f).In(Coal)),
        Standing("soot-heap", random => Heap(random, 0.9f, 0.35f).In(Soot)),
    ];

    /// <summary>
    /// Keeps the coordinates that the lathe gave, and repeats the plate around times round the
    /// shell and along times up it. In would box-map over them, so this goes straight to Of and
    /// Tinted.
    /// </summary>
    static Mesh Riveted(Mesh turned, float around, float along, uint tint) =>
        turned.Tiled(around, along).Of(BoilerPlate).Tinted(tint);

    static Mesh Boiler()
    {
        // The shell is turned upright, then laid down by Forwards together with its front, whose
        // profile starts at (1, 1.8) where the shell's stops. The axis ends up at 1.35, so with a
        // radius of 1 the crown is at 2.35, and the dome and flue start a little below that to
        // leave no gap where the shell curves away.
        var shell = Riveted(Lathe(14, (0, -2), (0.8f, -1.95f), (1, -1.75f), (1, 1.8f)), 5, 4, 0x9A8C80);
        var front = Lathe(14, (1, 1.8f), (1.05f, 1.8f), (1.05f, 1.9f), (0.5f, 1.96f), (0, 1.96f)).In(Iron);
        var piers = Block(1.8f, 0.8f, 0.5f).At(0, 0, 1.2f).BothSides();
        var dome = Cylinder(0.3f, 0.6f, 10, 0.1f).At(0, 2.25f, 0.5f);
        var flue = Cylinder(0.28f, 1.8f, 10).At(0, 2.2f, -1.3f);
        var main = Bent(0.06f, new(0, 2.65f, 0.5f), new(1.12f, 2.65f, 0.5f), new(1.12f, 0, 0.5f));
        var grate = Surround(0.86f, 0.56f, 0.08f, 0.14f) + Box(0.035f, 0.4f, 0.05f).At(0, 0, 0.04f).Row(7, 0.093f);
        var firebox = Panel(0.7f, 0.4f).Of(Fire) + grate.In(Iron, 0xA0A0A0);
        var gauges = Gauge(0.15f).At(0.35f, 1.8f, 1.93f) + Gauge(0.1f).At(0, 1.9f, 1.94f);
        return (shell + front).Forwards().At(0, 1.35f, 0) + piers.In(Brick) + (dome + flue).In(Iron) + main.In(Rust)
            + firebox.At(0, 0.95f, 1.97f) + gauges + HandWheel(0.17f).At(-0.45f, 1.65f, 1.99f);
    }

    static Mesh Vat()
    {
        var wall = Riveted(Lathe(14, (1.1f, 0), (1.2f, 1.4f)), 6, 1, 0xB09078);
        var rim = Lathe(14, (1.2f, 1.4f), (1.27f, 1.4f), (1.27f, 1.5f), (1.14f, 1.5f), (1.13f, 1.2f));
        // Set at 1.14, just wider than the rim's inner face at this height, about 1.13, so that
        // its edge is buried in the rim.
        var slurry = Lathe(14, (1.14f, 1.25f), (0, 1.25f));
        var stirrer = Block(2.6f, 0.14f, 0.2f, 1.5f) + Band(0.05f, 1.2f, 1.5f, 6);
        var motor = Cylinder(0.22f, 0.45f, 8, 0.05f).At(0, 1.64f, 0);
        var drain = Bent(0.07f, new(0, 0.4f, 1.1f), new(0, 0.4f, 1.35f), new(0, 0, 1.35f));
        return wall + (rim + stirrer + drain).In(Iron) + slurry.In(Soot, 0x808080) + motor.In(Paint, WorksGreen)
            + HandWheel(0.13f).FaceUp().At(0, 0.49f, 1.27f);
    }

    static Mesh Tank()
    {
        var shell = Lathe(12, (0, 0.35f), (0.55f, 0.42f), (0.8f, 0.65f), (0.8f, 2.7f), (0.55f, 2.95f), (0, 3.02f));
        var legs = Block(0.12f, 0.7f, 0.12f).AtCorners(0.52f, 0.52f);
        var feed = Bent(0.08f, new(0, 3, 0), new(0, 3.3f, 0), new(0, 3.3f, -0.92f), new(0, 0, -0.92f));
        return Riveted(shell, 4, 3, 0xA8B0A8) + (legs + feed).In(Iron)
            + Gauge(0.13f).At(0, 1.7f, 0.79f) + HandWheel(0.16f).At(0, 1.15f, 0.83f);
    }

    static Mesh Hopper()
    {
        var funnel = Tub(2, 1.3f, 2, 0.18f).At(0, 1.7f, 0) + Block(0.3f, 0.4f, 0.3f, 1.3f);
        var legs = Block(0.1f, 3, 0.1f).AtCorners(0.92f, 0.92f);
        var ties = Block(1.84f, 0.1f, 0.05f, 2.2f).At(0, 0, 0.92f).Around(4);
        return funnel.In(BoilerPlate, 0xA09888) + (legs + ties).In(Iron) + Block(1.7f, 0.02f, 1.7f, 2.92f).In(Soot);
    }

    static Mesh Furnace()
    {
        // Eleven bricks at steps of 16.5 degrees run from -82.5 to 82.5. They are centred 1.06 out
        // and are 0.36 deep, so the inner face is at 0.88 and covers the edge of the fire, whose
        // radius is 0.9.
        var arch = Several(11, i => Box(0.24f, 0.36f, 0.2f).At(0, 1.06f, 0).Turned(0, 0, (i - 5) * 16.5f));
        var fire = Extrude([new(-0.9f, -0.75f), new(0.9f, -0.75f), .. Outline.Arc(default, 0.9f, 0, 180, 8)], 0.02f);
        var bars = Block(0.05f, 1.65f, 0.05f, 0.45f).At(0, 0, 0.86f).Row(7, 0.24f);
        var cheeks = Block(0.3f, 0.75f, 0.22f, 0.45f).At(0, 0, 0.85f).Row(2, 2.1f);
        var hearth = Block(2.4f, 0.45f, 0.4f).At(0, 0, 0.95f);
        var stays = Block(0.14f, 2.8f, 0.14f).AtCorners(1.46f, 0.76f);
        var flue = Outline.Rectangle(1, 0.9f);
        var hood = Loft([Level(Outline.Rectangle(3.2f, 2), 2.8f, 0.1f), Level(flue, 3.5f), Level(flue, 5)]).Flat();
        return Block(3, 2.8f, 1.6f).In(Firebrick, 0xB0A8A0) + arch.At(0, 1.2f, 0.85f).In(Firebrick)
            + fire.At(0, 1.2f, 0.81f).Of(Fire) + (bars + cheeks + hearth + stays).In(Iron)
            + hood.In(BoilerPlate, 0x706860);
    }

    static Mesh Conveyor()
    {
        // Eight cleats from -1.75 to 1.75 leave half a step at both ends of the frame, which is 4
        // long, so the spacing of 0.5 carries on where two conveyors meet end to end.
        var cleats = Block(0.78f, 0.02f, 0.04f, 0.86f).At(0, 0, -1.75f).Repeated(8, new(0, 0, 0.5f));
        var trestle = Block(0.07f, 0.7f, 0.07f).Row(2, 0.86f) + Block(0.8f, 0.05f, 0.05f, 0.25f);
        return Block(0.8f, 0.14f, 3.96f, 0.72f, 0.05f).In(Rubber) + cleats.In(Iron)
            + Block(0.06f, 0.2f, 4, 0.7f).Row(2, 0.88f).In(Hazard)
            + trestle.At(0, 0, -1.7f).Repeated(3, new(0, 0, 1.7f)).In(Paint, WorksGreen);
    }

    static Mesh Pump()
    {
        var motor = Cylinder(0.32f, 0.85f, 10, 0.07f).Sideways().At(-0.9f, 0.62f, 0);
        var cradle = Block(0.6f, 0.2f, 0.5f, 0.2f).At(-0.48f, 0, 0);
        var casing = Cylinder(0.46f, 0.34f, 12, 0.1f).Sideways().At(0.35f, 0.66f, 0);
        // Starts at 1, inside the casing, whose top is at 1.12. The drop at -0.62 clears the
        // casing's radius of 0.46 and comes down just behind the plinth, whose back is at -0.5.
        var outlet = Bent(0.12f, new(0, 1, 0), new(0, 1.5f, 0), new(0, 1.5f, -0.62f), new(0, 0, -0.62f));
        var flywheel = SpokedWheel(0.37f, 6).Turned(0, 90, 0).At(0.14f, 0.62f, 0) + Rail(0.8f, 0.62f, 0.05f);
        return Block(2, 0.2f, 1, 0, 0.03f).In(Concrete) + flywheel.In(Paint, SignalRed)
            + (motor + cradle + casing + outlet.At(0.52f, 0, 0)).In(Paint, WorksGreen)
            + Gauge(0.09f).At(0.52f, 1.3f, 0.11f);
    }
}
