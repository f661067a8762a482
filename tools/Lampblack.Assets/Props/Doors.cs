/*
 * Builds door leaves, frames and gates for two sizes of opening, in metres. Leaf, Frame and Bars
 * work centred on x = 0, and whatever hangs on a hinge is then moved by half its width to put the
 * hinge at the origin. Handles are placed in the finished leaf's coordinates, so they are added
 * after that move.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Fittings;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>
/// Door leaves and their frames. A hinged leaf runs along +X from its hinge at the origin; a sliding leaf and a frame
/// are centred on their opening.
/// </summary>
sealed class Doors : IRecipeBook
{
    const float Narrow = 1.2f, Low = 2.3f, Wide = 2.4f, High = 2.6f;

    public IEnumerable<Recipe> Recipes =>
    [
        Mounted("door-wood", () => Hinged("door-wood", Low)),
        Mounted("door-ward", () => Hinged("door-ward", Low)),
        Mounted("door-metal", () => Hinged("door-metal", Low)),
        Mounted("door-double", () => Hinged("door-metal", High)),
        Mounted("door-sliding", () => Leaf("door-metal", Narrow, Low) + Pull().At(0.48f, 0, 0)),
        Mounted("door-sliding-wide", () => Leaf("door-sliding", Wide, High) + Pull().At(1.05f, 0, 0)),
        Mounted("door-frame", () => Frame(Narrow, Low).In(Wood, 0x9C8070)),
        Mounted("door-frame-metal", () => Frame(Narrow, Low).In(Paint, 0x687070)),
        Mounted("door-frame-wide", () => Frame(Wide, High).In(Hazard)),
        Mounted("gate", () => Bars(Narrow, Low).At(Narrow / 2, 0, 0)),
        Mounted("gate-wide", () => Bars(Wide, High).At(Wide / 2, 0, 0)),
    ];

    /// <summary>
    /// Taking 0.01 off each size and starting 0.005 up leaves a 5 mm gap all round the leaf.
    /// </summary>
    static Mesh Leaf(string picture, float width, float height) =>
        Block(width - 0.01f, height - 0.01f, 0.07f, 0.005f).FittedFrom(-Vector3.UnitZ).Showing(picture);

    static Mesh Hinged(string picture, float height)
    {
        // The leaf's face is at z = 0.035, half its thickness, so the plate, 0.01 deep about 0.04,
        // rests on it. Scaling z by -1 below makes the handle for the other face.
        var handle = Box(0.05f, 0.2f, 0.01f).At(1.09f, 1.02f, 0.04f)
            + Bent(0.013f, new(1.09f, 1.06f, 0.04f), new(1.09f, 1.06f, 0.095f), new(0.95f, 1.06f, 0.095f));
        return Leaf(picture, Narrow, height).At(Narrow / 2, 0, 0) + (handle + handle.Scaled(1, 1, -1)).In(Brass);
    }

    static Mesh Pull() =>
        Bent(0.016f, new(0, 0.9f, 0), new(0, 0.9f, 0.09f), new(0, 1.3f, 0.09f), new(0, 1.3f, 0)).BothSides().In(Steel);

    // It laps 2 cm into the opening, so that no face of it lies in a face of the wall.
    static Mesh Frame(float width, float height) =>
        Block(0.14f, height - 0.02f, 0.38f).At(width / 2 + 0.05f, 0, 0).Paired()
            + Block(width + 0.28f, 0.16f, 0.4f, height - 0.02f);

    static Mesh Bars(float width, float height)
    {
        // A width of 1.2 gives 8 gaps and so 7 bars, 0.15 apart; the frame's sides close the outer
        // gaps.
        var count = (int)(width / 0.15f);
        var frame = Surround(width - 0.02f, height - 0.06f, 0.06f, 0.05f).At(0, height / 2 + 0.02f, 0);
        var bars = Band(0.016f, 0.1f, height - 0.05f, 4).Row(count - 1, width / count);
        // Placed near +X, which becomes the free edge once the gate is moved to its hinge.
        var lockCase = Block(0.16f, 0.22f, 0.08f, 0.94f).At(width / 2 - 0.12f, 0, 0);
        return (frame + Block(width - 0.14f, 0.1f, 0.045f, 1) + bars + lockCase).In(Iron);
    }
}
