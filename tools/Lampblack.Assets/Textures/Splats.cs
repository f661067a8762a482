using Lampblack.Assets.Painting;
using static Lampblack.Assets.Painting.Fields;

namespace Lampblack.Assets.Textures;

/// <summary>Masks for what is spilt or thrown. They keep clear of the picture's edges.</summary>
static class Splats
{
    /// <summary>A ragged round patch; its radius and its soft rim are shares of the picture's half width.</summary>
    public static Field Blot(Picture p, float radius, float softness, float raggedness = 0.5f)
    {
        var rim = p.Clouds(5, 4);
        return (u, v) =>
            Edge(0, softness, radius - Radius(u, v) + (rim(u, v) - 0.5f) * raggedness) * Edge(1, 0.9f, Radius(u, v));
    }

    /// <summary>A blot with drops flung out from it.</summary>
    public static Field Spatter(Picture p, float radius, int drops)
    {
        var blot = Blot(p, radius * 1.6f, 0.06f, 0.7f);
        var flung = p.Stencil(pen =>
        {
            for (var i = 0; i < drops; i++)
            {
                var distance = p.Random.Between(radius * 0.6f, 0.42f);
                var size = p.Random.Between(0.2f, 1) * (0.5f - distance) * 0.075f * p.Width + 0.3f;
                pen.Moved(p.Width / 2, p.Height / 2, p.Random.Between(0, 360), _ =>
                    pen.Oval(0, distance * p.Width, 0, size * p.Random.Between(1, 3), size));
            }
        });
        return (u, v) => MathF.Max(blot(u, v), flung(u, v));
    }

    /// <summary>Runs of uneven length from the top edge down.</summary>
    public static Field Runs(Picture p)
    {
        var lengths = Noise.Stretched(p.Random, 14, 1, 3, 0.7f);
        return (u, v) =>
            Edge(0, 0.5f, (lengths(u, v * 0.2f) * 1.5f - 0.1f) * Edge(0.52f, 0.2f, MathF.Abs(u - 0.5f)) - v)
            * Edge(0, 0.04f, v) * Edge(1, 0.8f, v);
    }
}
