/*
 * Builds the recipes for particle and flash pictures, 64 by 64 unless Effect is told otherwise.
 * Most are short chains of painting calls, while Flame and MuzzleFront compute a heat value for
 * each point and let the Fire colours turn it into flame. Ring and Puff return the strengths that
 * shape ripples, bubbles and smoke.
 */
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Painting.Fields;

namespace Lampblack.Assets.Textures;

/// <summary>Particles and flashes. The white ones take their colour from the system that emits them.</summary>
sealed class Effects : IRecipeBook
{
    static readonly Pigment White = 0xffffff;

    /// <summary>
    /// Runs from cold to hot. The coldest colour has no opacity, so low values in a Fill leave the
    /// background clear without a separate Keep.
    /// </summary>
    static readonly Pigment[] Fire =
        [Pigment.Of(0xb02800, 0), Pigment.Of(0xf05a10, 0.6f), Pigment.Of(0xffa030, 0.92f), 0xffdf80, 0xfffbe8];

    public IEnumerable<Recipe> Recipes =>
    [
        Effect("smoke", p => p.Fill(0xe4e4e4).Raise(p.Clouds(5), 6).Relief(0.7f).Keep(Puff(p, 0.65f))),
        Effect("clouds", p => p.Fill(p.Clouds(4, 5), 0x242424, 0x505050, 0xc8c8c8, White), 256, 256),
        Effect("glow", p => p.Coat(White, (u, v) => MathF.Pow(MathF.Max(0, 1 - Radius(u, v)), 2.2f))),
        Effect("spark", p => p.Fill((u, v) => MathF.Pow(MathF.Max(0, 1 - Radius(u, v)), 1.4f) * 1.4f, Fire), 32, 32),
        Effect("flame", Flame),
        Effect("blood", p => p.Coat(0x82120e, Splats.Spatter(p, 0.2f, 26)).Mottle(0.2f)),
        Effect("splash", p => p.Coat(0xe4f0f0, Splats.Spatter(p, 0.13f, 46).Times(p.Clouds(10)), 1.6f)),
        Effect("ripple", p => p.Coat(White, (u, v) => Ring(u, v, 0.85f, 0.1f) + Ring(u, v, 0.58f, 0.08f) * 0.45f)),
        Effect("bubble", p =>
            p.Coat(0xd8f0f0, (u, v) => Ring(u, v, 0.8f, 0.16f) * 0.8f + Edge(0.85f, 0.75f, Radius(u, v)) * 0.12f)
            .Draw(pen => pen.Disc(White, 11.5f, 10.5f, 2.5f)), 32, 32),
        Effect("chip", p => p.Fill(Pigment.Of(0xc8c8c8, 0)).Draw(pen => pen
            .Polygon(0xe8e8e8, 5, 12, 17, 3, 28, 13, 22, 28, 9, 25).Polygon(0x9c9c9c, 15, 16, 28, 13, 22, 28, 9, 25))
            .Grain(0.1f), 32, 32),
        Effect("muzzle-front", MuzzleFront, 128, 128),
        Effect("tracer", p =>
            p.Fill((u, v) => u * Edge(1, 0.92f, u) * Edge(0.5f, 0, MathF.Abs(v - 0.5f)) * 1.2f, Fire), 64, 16),
    ];

    static Recipe Effect(string name, Action<Picture> paint, int width = 64, int height = 64) =>
        Picture.Recipe($"effects/{name}", width, height, paint);

    /// <summary>
    /// Strongest on the circle itself and gone at width to either side: a radius of 0.85 and a
    /// width of 0.1 give a band from 0.75 to 0.95.
    /// </summary>
    static float Ring(float u, float v, float radius, float width) => Edge(width, 0, MathF.Abs(Radius(u, v) - radius));

    static Field Puff(Picture p, float softness)
    {
        // Made once, outside the returned field, so that the outline and the density follow the
        // same billows.
        var billows = p.Clouds(5);
        return (u, v) =>
            Edge(0, softness, 1 - Radius(u, v) * (1 + billows(u, v) * 0.45f)) * (0.55f + billows(u, v) * 0.6f);
    }

    static void Flame(Picture p)
    {
        var tongues = Noise.Stretched(p.Random, 7, 3);
        p.Fill((u, v) =>
        {
            // This is 1 at the hot spot (0.5, 0.66) and falls to 0 at the top edge and at v =
            // 0.99. The half-width grows from 0.2 at the top to 0.54 at the bottom, which gives
            // the taper.
            var body = 1 - float.Hypot((u - 0.5f) / (0.2f + v * 0.34f), (v - 0.66f) / (v < 0.66f ? 0.66f : 0.33f));
            return body * (0.2f + tongues(u, v) * 2);
        }, Fire);
    }

    static void MuzzleFront(Picture p)
    {
        Field rays = Noise.Stretched(p.Random, 26, 1, 2), billows = p.Clouds(10);
        p.Fill((u, v) =>
        {
            var turn = MathF.Atan2(v - 0.5f, u - 0.5f) / MathF.Tau;
            // Five even lobes and finer random rays set how far the flash goes in this direction.
            // With both at 1 the reach is 0.3 + 0.38 + 0.32 = 1.
            var reach = 0.3f + MathF.Pow(Trades.Wave(turn, 5), 2) * 0.38f + rays(turn, 0) * 0.32f;
            return (1 - Radius(u, v) / reach) * (1 + billows(u, v) * 0.7f);
        }, Fire);
    }
}
