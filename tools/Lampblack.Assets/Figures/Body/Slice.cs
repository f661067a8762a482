using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Figures;

/// <summary>A level section of a trunk, limb or garment, from the z of its front to that of its back.</summary>
readonly record struct Slice(float Y, float HalfWidth, float Front, float Back, Binding Bones, float X = 0)
{
    public static Slice Round(float y, float radius, Binding bones, float x = 0) =>
        new(y, radius, radius, -radius, bones, x);

    public Slice Scaled(float factor) =>
        this with { HalfWidth = HalfWidth * factor, Front = Front * factor, Back = Back * factor };

    public Slice Padded(float depth) =>
        this with { HalfWidth = HalfWidth + depth, Front = Front + depth, Back = Back - depth };

    /// <summary>Joins slices, with the texture's y at their own heights if the patch is measured in them.</summary>
    /// <param name="fullness">1 makes ellipses, and less fills out their corners.</param>
    public static Mesh Loft(Patch patch, int sides, Slice[] slices, float fullness = 1, bool capped = true)
    {
        var (low, high) = patch.Reach < 50 ? (patch.Low, patch.High) : (slices.Min(s => s.Y), slices.Max(s => s.Y));
        return Shapes.Loft([.. slices.Select(Ring)], capped).Smooth(80);

        Vertex[] Ring(Slice slice) =>
        [
            .. Enumerable.Range(0, sides + 1).Select(i =>
            {
                var (sin, cos) = float.SinCosPi(2f * (i % sides) / sides);
                var z = float.Lerp(slice.Front, slice.Back, (1 + Filled(cos)) / 2);
                var y = float.Lerp(patch.Low, patch.High, (slice.Y - low) / (high - low));
                var uv = patch.Uv(patch.Reach * (2f * i / sides - 1), y);
                return new Vertex(new(slice.X + slice.HalfWidth * Filled(sin), slice.Y, z), uv, slice.Bones);
            }),
        ];

        float Filled(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), fullness), value);
    }

    /// <summary>Puts loose cloth over a limb, given from the top down, as far as a hem that stands clear.</summary>
    public static Slice[] Clothed(Slice[] limb, float? hem, float looseness)
    {
        if (hem is not { } y) return limb;

        Slice above = limb.Last(slice => slice.Y > y), below = limb.First(slice => slice.Y <= y);
        var t = (above.Y - y) / (above.Y - below.Y);
        var edge = above with
        {
            Y = y,
            HalfWidth = float.Lerp(above.HalfWidth, below.HalfWidth, t),
            Front = float.Lerp(above.Front, below.Front, t),
            Back = float.Lerp(above.Back, below.Back, t),
        };
        return
        [
            .. limb.Where(slice => slice.Y > y + 5).Select((slice, i) => i < 2 ? slice : slice.Padded(looseness / 2)),
            edge.Padded(looseness),
            edge with { Y = y - 0.1f },
            .. limb.Where(slice => slice.Y < y - 1),
        ];
    }
}
