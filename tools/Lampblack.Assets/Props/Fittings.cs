using Lampblack.Assets.Modelling;
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Props.Stock;

namespace Lampblack.Assets.Props;

/// <summary>Parts that turn up in many props.</summary>
static class Fittings
{
    /// <summary>A box whose underside is at a height.</summary>
    public static Mesh Block(float width, float height, float depth, float bottom = 0, float bevel = 0) =>
        Box(width, height, depth, bevel).At(0, bottom + height / 2, 0);

    /// <summary>Four copies, at the corners of a rectangle round the origin.</summary>
    public static Mesh AtCorners(this Mesh mesh, float x, float z) => (mesh.At(x, 0, z) + mesh.At(x, 0, -z)).Paired();

    /// <summary>Copies side by side along X, centred on where this is.</summary>
    public static Mesh Row(this Mesh mesh, int count, float pitch) =>
        mesh.At((1 - count) * pitch / 2, 0, 0).Repeated(count, new(pitch, 0, 0));

    /// <summary>Copies one above another.</summary>
    public static Mesh Stack(this Mesh mesh, int count, float pitch) => mesh.Repeated(count, new(0, pitch, 0));

    /// <summary>So many parts, each made from its index.</summary>
    public static Mesh Several(int count, Func<int, Mesh> make) => Mesh.Join(Enumerable.Range(0, count).Select(make));

    /// <summary>This and a copy turned to face the other way.</summary>
    public static Mesh BothSides(this Mesh mesh) => mesh.Around(2);

    /// <summary>Tips what was made upright so that its top points along +Z.</summary>
    public static Mesh Forwards(this Mesh mesh) => mesh.Turned(90, 0, 0);

    /// <summary>Tips what was made upright so that its top points along +X.</summary>
    public static Mesh Sideways(this Mesh mesh) => mesh.Turned(0, 0, -90);

    /// <summary>Lays what faces +Z on its back, with its top towards -Z.</summary>
    public static Mesh FaceUp(this Mesh mesh) => mesh.Turned(-90, 0, 0);

    /// <summary>Moves the mesh up or down until it rests on the floor.</summary>
    public static Mesh Grounded(this Mesh mesh) => mesh.At(0, -mesh.Min.Y, 0);

    /// <summary>Pushes every point about by up to a distance; points that met still meet.</summary>
    public static Mesh Rumpled(this Mesh mesh, Random random, float distance, float crease = 70)
    {
        var seed = random.Next();
        return mesh.Warped(point =>
        {
            var spot = Vector3.Round(point * 97 + new Vector3(0.13f));
            return point + new Vector3(Push(0), Push(1), Push(2)) * distance;

            float Push(int axis) => Noise.Hash(seed + axis, (int)(spot.X + spot.Z * 1009), (int)spot.Y) * 2 - 1;
        }, crease);
    }

    public static Mesh Bar(Vector3 from, Vector3 to, float width, float thickness) =>
        Sweep([from, to], _ => Outline.Rectangle(width, thickness)).Flat();

    /// <summary>A tube with rounded bends.</summary>
    public static Mesh Bent(float radius, params Vector3[] path) =>
        Tube(Rounded(path, radius * 2 + 0.04f, 2), radius, radius < 0.02f ? 4 : radius < 0.06f ? 6 : 8);

    /// <summary>A level rod along X, centred on x = 0.</summary>
    public static Mesh Rail(float length, float y, float radius, int sides = 6) =>
        Rod(new(-length / 2, y, 0), new(length / 2, y, 0), radius, sides);

    /// <summary>A tube bent like a croquet hoop, standing on y = 0: a bed end, a handle.</summary>
    public static Mesh Hoop(float width, float height, float radius) => Bent(
        radius, new(-width / 2, 0, 0), new(-width / 2, height, 0), new(width / 2, height, 0), new(width / 2, 0, 0));

    /// <summary>An open band round the Y axis: a strap, a label, a length of pipe.</summary>
    public static Mesh Band(float radius, float bottom, float top, int sides = 12) =>
        Lathe(sides, (radius, bottom), (radius, top));

    public static Mesh Flange(float radius) => Cylinder(radius, 0.04f).At(0, -0.02f, 0);

    /// <summary>A rectangular frame that faces +Z, centred on the origin; the size is its outside.</summary>
    public static Mesh Surround(float width, float height, float bar, float depth) =>
        Box(bar, height, depth).At((width - bar) / 2, 0, 0).Paired()
        + Box(width - 2 * bar, bar, depth).At(0, (bar - height) / 2, 0).Repeated(2, new(0, height - bar, 0));

    /// <summary>A spoked wheel that faces +Z.</summary>
    public static Mesh SpokedWheel(float radius, int spokes = 4) =>
        (Torus(radius, 0.01f + radius * 0.06f, 10, 4) + Flange(radius * 0.2f)
            + Rod(default, new(radius, 0, 0), 0.006f + radius * 0.04f, 4).Around(spokes)).Forwards();

    public static Mesh HandWheel(float radius) => SpokedWheel(radius).In(Paint, SignalRed);

    /// <summary>A dial with its back at z = 0.</summary>
    public static Mesh Gauge(float radius) =>
        Cylinder(radius, radius * 0.5f, 10).Forwards().FittedFrom(Vector3.UnitZ).Showing("gauge");

    /// <summary>A soft flat lump lying on the floor, long in Z: a pillow, a mattress, a full sack.</summary>
    public static Mesh Cushion(float width, float height, float length)
    {
        return Loft([Slice(-0.5f, 0.12f), Slice(-0.38f, 0.8f), Slice(0, 1), Slice(0.38f, 0.8f), Slice(0.5f, 0.12f)])
            .Smooth(80);

        Vector3[] Slice(float along, float girth) =>
            Ring(Outline.Rectangle(width, height * girth, height * girth * 0.4f), along * length, height / 2);
    }

    /// <summary>A low mound of something loose.</summary>
    public static Mesh Heap(Random random, float radius, float height) =>
        Lathe(11, (radius, -height * 0.1f), (radius * 0.7f, height * 0.3f),
            (radius * 0.33f, height * 0.8f), (0, height))
            .Rumpled(random, height * 0.1f);

    /// <summary>An open box that narrows to its bottom, seen from inside and out.</summary>
    public static Mesh Tub(float width, float height, float depth, float taper, float wall = 0.03f)
    {
        return Loft([Rim(taper, 0, 0), Rim(1, 0, height), Rim(1, wall, height), Rim(taper, wall, wall)]).Smooth(50);

        Vector3[] Rim(float scale, float inset, float y) =>
            Level(Outline.Rectangle(width * scale - 2 * inset, depth * scale - 2 * inset, depth * 0.1f), y);
    }

    public static Mesh Bottle(float radius, float height, int sides = 6) => Lathe(sides,
        (0, 0), (radius, 0), (radius, height * 0.58f), (radius * 0.38f, height * 0.76f),
            (radius * 0.38f, height), (0, height));
}
