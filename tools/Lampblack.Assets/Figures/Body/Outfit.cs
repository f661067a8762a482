using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Figures;

/// <summary>Things that more than one figure wears.</summary>
static class Outfit
{
    /// <summary>Open cloth, with a lining so that it can be seen from inside.</summary>
    public static Mesh Lined(Mesh cloth) => cloth + cloth.InsideOut();

    /// <summary>Slices of (height, half width, front, back), from the brim up.</summary>
    public static Mesh Hat(int sides, params (float Y, float HalfWidth, float Front, float Back)[] slices) =>
        Slice.Loft(Patch.Hat, sides, [.. slices.Select(s => new Slice(s.Y, s.HalfWidth, s.Front, s.Back, "Head"))], 0.9f);

    /// <summary>Stands up round the back and sides of the neck.</summary>
    public static Mesh Collar(float width, float height) => Lined(Slice
        .Loft(Patch.Torso, 8, [new(150, width + 1, 6, -10, "Chest"), new(height, width, 4.5f, -9, "Chest")], capped: false)
        .Where(triangle => triangle.Centre.Z < 3.5f)
        .Map(v => v with { Uv = Patch.Torso.Uv(v.Position.Z / 4 + 30, v.Position.Y > 151 ? 149 : 145) }));

    /// <summary>A horn, a spine or a claw.</summary>
    public static Mesh Spike(Vector3 root, Vector3 tip, float radius) =>
        Patch.Gear.Cover(Shapes.Tube([root, tip], i => radius * (1 - i), 4));
}
