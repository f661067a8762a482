using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Figures;

/// <summary>Things that more than one figure wears or grows.</summary>
static class Outfit
{
    /// <summary>Gives open cloth an inside.</summary>
    public static Mesh Lined(this Mesh cloth) => cloth + cloth.InsideOut();

    /// <summary>From the brim up.</summary>
    public static Mesh Hat(params (float Y, float HalfWidth, float Front, float Back)[] slices) =>
        Slice.Loft(Patch.Hat, 8, [.. slices.Select(s => new Slice(s.Y, s.HalfWidth, s.Front, s.Back, "Head"))], 0.8f);

    /// <summary>Stands up round the back and sides of the neck.</summary>
    public static Mesh Collar(float width, float height) => Slice
        .Loft(Patch.Torso, 8, [new(150, width + 1, 6, -10, "Chest"), new(height, width, 4.5f, -9, "Chest")], 1, false)
        .Where(triangle => triangle.Centre.Z < 3.5f)
        .Map(v => v with { Uv = Patch.Torso.Uv(v.Position.Z / 4 + 26, v.Position.Y > 151 ? 148 : 145) })
        .Lined();

    /// <summary>The tails of a coat, between two heights and two half widths.</summary>
    public static Mesh Skirt(float waist, float hem, float top, float bottom)
    {
        Slice[] slices = [At(waist, top), At(88, (top + bottom) / 2 + 1), At(hem, bottom)];
        return BodyMesh.Draped(Slice.Loft(Patch.Spare, 10, slices, 0.75f), 100, 74);

        static Slice At(float y, float halfWidth) => new(y, halfWidth, halfWidth * 0.66f, halfWidth * -0.7f, "Hips");
    }

    /// <summary>A fin or a wing with no thickness, from its outline as z, y, z, y and so on.</summary>
    public static Mesh Blade(params float[] sideView) => Shapes
        .Polygon([.. Outline.Of(sideView).Select(p => new Vector3(0, p.Y, p.X))]).FittedFrom(Vector3.UnitX).Lined();

    public static Mesh Spike(Vector3 root, Vector3 tip, float radius) =>
        Patch.Gear.Cover(Shapes.Tube([root, tip], i => radius * (1 - i), 4));
}
