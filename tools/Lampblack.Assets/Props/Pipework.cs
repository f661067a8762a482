/*
 * Builds pipes, ducts, a vent and an outfall as meshes, and lists them as named recipes. Pipe is
 * the base piece: the long pipe is two of them in a row, and the valve adds a body, wheel and
 * gauge to one. Pipe, Bend and Valve share Radius and StandOff, the distance of the pipe's axis
 * from the wall at z = 0, so they meet when set end to end. The duct hangs below y = 0 instead.
 */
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
        Mounted("pipe", Pipe),
        Mounted("pipe-long", () => Pipe().Row(2, 2)),
        Mounted("pipe-bend", Bend),
        Mounted("pipe-valve", Valve),
        Mounted("pipe-bundle", Bundle),
        Mounted("outfall", Outfall),
        Mounted("duct", Duct),
        Mounted("vent", Vent),
        Mounted("valve-wheel", () => HandWheel(0.25f).At(0, 0, 0.16f) + Band(0.04f, 0, 0.15f, 6).Forwards().In(Iron)),
        Standing("drainpipe", Drainpipe),
    ];

    static Mesh Pipe()
    {
        // A flange is 0.04 thick about its centre, so a spacing of 1.96 puts the outer faces
        // exactly at x = -1 and 1, flush with the pipe's ends.
        var flanges = Flange(0.17f).Sideways().Row(2, 1.96f);
        var brackets = Box(0.05f, 0.2f, StandOff).At(0, 0, -StandOff / 2).Row(2, 1.4f);
        return (Rail(2, 0, Radius, 8).In(Paint, WorksGreen) + (flanges + brackets).In(Iron)).At(0, 0, StandOff);
    }

    static Mesh Bend()
    {
        var flanges = Flange(0.17f).Sideways().At(-0.98f, 0, 0) + Flange(0.17f).At(0, -0.98f, 0);
        // Bent gives a tube this thick eight sides, which is why Pipe asks for eight as well. The
        // arms end 1 from the corner, on the grid.
        var elbow = Bent(Radius, -Vector3.UnitX, default, -Vector3.UnitY);
        return (elbow.In(Paint, WorksGreen) + flanges.In(Iron)).At(0, 0, StandOff);
    }

    static Mesh Valve()
    {
        var body = Sphere(0.19f) + Cylinder(0.06f, 0.3f, 6).Forwards() + Band(0.015f, 0.1f, 0.25f, 4).At(0.5f, 0, 0);
        return Pipe() + body.At(0, 0, StandOff).In(Iron) + HandWheel(0.2f).At(0, 0, 0.51f)
            + Gauge(0.09f).At(0.5f, 0.32f, 0.18f);
    }

    static Mesh Bundle()
    {
        var pipes = Rail(4, 0.2f, 0.06f).In(Rust) + Rail(4, 0.02f, 0.04f).In(Paint, Ochre)
            + Rail(4, -0.17f, 0.075f).In(Paint, Slate);
        return pipes.At(0, 0, 0.11f) + Box(0.05f, 0.62f, 0.11f).At(0, 0, 0.055f).Row(2, 2).In(Iron);
    }

    static Mesh Outfall()
    {
        var collar = Lathe(12, (0.6f, 0), (0.6f, 0.4f), (0.68f, 0.4f), (0.68f, 0.5f), (0.52f, 0.5f)).Forwards();
        // The shade is read from Z, so the throat must be tipped forwards first. It falls from 1
        // at the mouth, z = 0.5, to 0.06 at the back, which makes the hole look deep.
        var throat = Lathe(12, (0.52f, 0.5f), (0.52f, 0.03f), (0, 0.03f)).Forwards().Shaded(v => v.Position.Z * 2);
        return (collar + throat).In(Rust) + Box(0.03f, 1.04f, 0.03f).At(0, 0, 0.42f).Row(4, 0.2f).In(Iron);
    }

    static Mesh Duct()
    {
        // The hanger is a solid box slightly larger than the duct, so it shows as a band round it.
        // The straps above fill the 0.2 between the duct's top and the ceiling.
        var hanger = Box(0.05f, 0.55f, 0.65f).At(0, -0.45f, 0) + Box(0.03f, 0.2f, 0.02f).At(0, -0.1f, 0.3f).BothSides();
        return Box(4, 0.5f, 0.6f).At(0, -0.45f, 0).In(Steel, 0xC0C0B8) + hanger.Row(4, 1).In(Iron);
    }

    static Mesh Vent()
    {
        var slats = Box(0.62f, 0.06f, 0.008f).Turned(-40, 0, 0).At(0, -0.17f, 0).Stack(5, 0.085f);
        return (Surround(0.7f, 0.5f, 0.04f, 0.06f) + slats).At(0, 0, 0.03f).In(Paint, Slate)
            + Panel(0.62f, 0.42f).At(0, 0, 0.006f).In(Paint, 0x101010);
    }

    static Mesh Drainpipe()
    {
        // The foot kicks out from the wall to z = 0.24. The upper end, at 5.8, stops within the
        // thickness of the hopper's floor, 5.78 to 5.81, so no pipe shows inside.
        var pipe = Bent(0.05f, new(0, 0.06f, 0.24f), new(0, 0.2f, 0.08f), new(0, 5.8f, 0.08f));
        var clips = Block(0.16f, 0.05f, 0.14f, 1).At(0, 0, 0.07f).Stack(3, 1.9f);
        return (pipe + clips + Tub(0.28f, 0.22f, 0.17f, 0.5f).At(0, 5.78f, 0.09f)).In(Iron);
    }
}
