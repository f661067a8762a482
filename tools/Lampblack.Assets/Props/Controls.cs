/*
 * Builds control fittings by adding simple solids, each given its material and moved into place
 * before or after it is joined. The recipes pass the builder methods on as delegates. The fuse
 * box, button and lever plate have their backs at z = 0 and grow towards +Z.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>Panels, switches and fuses.</summary>
sealed class Controls : IRecipeBook
{
    public IEnumerable<Recipe> Recipes =>
    [
        Standing("control-panel", ControlPanel),
        Standing("switchboard", Switchboard),
        Mounted("fuse-box", FuseBox),
        Mounted("button", Button),
        Jointed("lever", Lever),
    ];

    static Mesh ControlPanel()
    {
        // The pairs are depth, then height. The desk slopes from (0.35, 0.85) to (-0.15, 1.1),
        // about 26.6 degrees from level, so its upright panel tips back by 90 - 26.6 = 63.4 and
        // sits just clear of the slope. Change these together.
        var side = Outline.Of(-0.35f, 0, 0.25f, 0, 0.25f, 0.7f, 0.35f, 0.85f, -0.15f, 1.1f, -0.15f, 1.5f, -0.35f, 1.5f);
        return Profile(side, 1.4f).In(Paint, WorksGreen)
            + Panel(1.3f, 0.5f).Showing("controls").Turned(-63.4f, 0, 0).At(0, 0.981f, 0.103f)
            + Gauge(0.13f).At(0, 1.31f, -0.15f).Row(3, 0.42f)
            + Panel(0.6f, 0.55f).At(0, 0.38f, 0.256f).Showing("louvres");
    }

    static Mesh Switchboard() => Block(1.2f, 2, 0.45f, 0, 0.02f).In(Paint, Slate)
        + Panel(1.1f, 0.55f).At(0, 1.55f, 0.232f).Showing("controls")
        + Box(0.52f, 1.05f, 0.02f).At(0, 0.65f, 0.23f).Row(2, 0.56f).Showing("louvres");

    static Mesh FuseBox()
    {
        // The first move, half the door's width, puts its edge on the origin, so the turn swings
        // it about that hinge; the second carries the hinge to the case's front edge.
        var door = Box(0.58f, 0.68f, 0.015f).At(0.29f, 0, 0).Turned(0, -20, 0).At(0.3f, 0, 0.16f);
        var clips = Box(0.07f, 0.025f, 0.06f).At(0, -0.14f, 0.06f).Row(3, 0.16f).Stack(2, 0.18f);
        var conduits = Band(0.02f, 0.35f, 1.6f, 5).At(0, 0, 0.04f).Row(2, 0.12f);
        return (Surround(0.6f, 0.7f, 0.025f, 0.16f).At(0, 0, 0.08f) + door).In(Paint, Slate)
            + Panel(0.55f, 0.65f).At(0, 0, 0.03f).Showing("fuse-board") + clips.In(Brass) + conduits.In(Iron);
    }

    static Mesh Button() => Box(0.16f, 0.24f, 0.08f, 0.01f).At(0, 0, 0.04f).In(Paint, Ochre)
        + Flange(0.04f).Forwards().At(0, 0.04f, 0.085f).Glowing(0xE03020)
        + Flange(0.022f).Forwards().At(0, -0.06f, 0.075f).In(Paint, Black);

    static Node Lever()
    {
        var plate = Box(0.24f, 0.42f, 0.08f, 0.01f).At(0, 0, 0.04f).In(Hazard);
        var pivot = Rail(0.12f, 0, 0.06f, 8).At(0, 0, 0.08f).In(Iron);
        var grip = Cylinder(0.028f, 0.13f, 6).At(0, 0.3f, 0).In(Paint, SignalRed);
        // The handle is a separate node, modelled upwards from its own origin so that it can turn
        // there without the plate.
        var handle = new Node("Handle", Band(0.014f, 0, 0.32f, 5).In(Steel) + grip).At(0, 0, 0.09f).Turned(30, 0, 0);
        return new Node("Mesh", plate + pivot).With(handle);
    }
}
