namespace Lampblack.Assets.Painting;

/// <summary>A number for each point of a picture: u runs from 0 to 1 rightwards, v from 0 to 1 downwards.</summary>
delegate float Field(float u, float v);

/// <summary>Ways to shape fields and the numbers in them.</summary>
static class Fields
{
    /// <summary>Rises smoothly from 0 at one value to 1 at another, which may be the smaller.</summary>
    public static float Edge(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static float Fraction(float value) => value - MathF.Floor(value);

    /// <summary>The distance from the picture's centre: 1 at the middle of each side.</summary>
    public static float Radius(float u, float v) => 2 * float.Hypot(u - 0.5f, v - 0.5f);

    /// <summary>A mask of the places where the field is over a level.</summary>
    public static Field Above(this Field field, float level, float softness = 0.02f) =>
        (u, v) => Edge(level - softness, level + softness, field(u, v));

    public static Field Times(this Field field, Field other) => (u, v) => field(u, v) * other(u, v);

    public static Field Inverted(this Field field) => (u, v) => 1 - field(u, v);

    /// <summary>Pushes the field about by up to a share of the picture, to roughen ruled lines.</summary>
    public static Field Warped(this Field field, Random random, float amount, int cells = 8)
    {
        Field across = Noise.Layered(random, cells, 3), down = Noise.Layered(random, cells, 3);
        return (u, v) => field(u + (across(u, v) - 0.5f) * 2 * amount, v + (down(u, v) - 0.5f) * 2 * amount);
    }

    public static float Between(this Random random, float least, float most) =>
        float.Lerp(least, most, random.NextSingle());
}
