/*
 * Builds the recipes for decals: bullet and blade marks for the listed surfaces, then stains,
 * blood, hand prints, cracks and a drain. Most work by making a mask, a field of strengths over
 * the picture, and coating a colour through it. Rays, Splinters and the stencils supply masks that
 * the splat helpers do not. Bullet and Blade also use depth, so they end with Relief, as Wet does.
 */
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Painting.Fields;

namespace Lampblack.Assets.Textures;

/// <summary>Stains on walls and floors, and what bullets and blades leave in each kind of surface.</summary>
sealed class Marks : IRecipeBook
{
    static readonly Pigment Blood = 0x48100c, Hole = 0x0d0b0a;

    /// <summary>Each surface that bullets mark, with the colour that it shows when it is broken open.</summary>
    static readonly (string Name, Pigment Broken)[] Shot =
        [("stone", 0xa8a498), ("metal", 0xb9bcbd), ("wood", 0xc0a070), ("glass", 0xdfeeee), ("dirt", 0x33291e)];

    /// <summary>A blade's own marks. A blow to stone leaves the mark for dirt, and one to glass a bullet's.</summary>
    static readonly string[] Cut = ["metal", "wood", "dirt"];

    /// <summary>
    /// Blade marks are found by filtering Shot, so they take its order and colours. A name that is
    /// in Cut but not in Shot would yield no recipe.
    /// </summary>
    public IEnumerable<Recipe> Recipes =>
    [
        .. Shot.Select(surface =>
            Picture.Recipe($"decals/bullet-{surface.Name}", 64, 64, p => Bullet(p, surface.Name, surface.Broken))),
        .. Shot.Where(surface => Cut.Contains(surface.Name)).Select(surface =>
            Picture.Recipe($"decals/blade-{surface.Name}", 64, 64, p => Blade(p, surface.Broken))),
        Decal("scorch", p => p.Coat(Hole, Splats.Blot(p, 0.85f, 0.6f).Times(Rays(p, 30).Above(0.2f, 0.5f)), 1.1f)),
        Decal("soot", p => p.Coat(0x121110, Splats.Blot(p, 0.8f, 0.55f, 1.1f), 0.92f)
            .Coat(Hole, Splats.Spatter(p, 0.05f, 50), 0.6f)),
        Decal("soot-runs", p => p.Coat(0x121110, Splats.Runs(p), 0.92f)),
        Decal("rust-runs", p => p.Coat(0x66341a, Splats.Runs(p), 0.8f).Mottle(0.2f)),
        Decal("damp", p => p.Coat(0x3e341c, Splats.Blot(p, 0.7f, 0.04f, 0.9f), 0.3f)
            .Coat(0x2c2c18, Splats.Blot(p, 0.5f, 0.3f, 1), 0.4f)),
        Decal("mould", p => p.Coat(0x2c3c1e, Splats.Blot(p, 0.8f, 0.5f, 1).Times(p.Clouds(20).Above(0.42f, 0.15f)))
            .Mottle(0.25f)),
        Decal("puddle", p => p.Coat(0x171d20, Splats.Blot(p, 0.7f, 0.08f, 0.7f), 0.8f)
            .Stain(0x5c6e78, p.Clouds(3, 2).Above(0.6f, 0.25f), 0.4f)),
        Decal("blood-pool", p => Wet(p, Splats.Spatter(p, 0.38f, 14))),
        Decal("blood-spatter", p => Wet(p, Splats.Spatter(p, 0.13f, 90))),
        Decal("blood-smear", p => p.Coat(Blood, Splats.Blot(p, 0.85f, 0.3f)
            .Times(Noise.Stretched(p.Random, 26, 2).Above(0.42f, 0.2f))
            .Times((u, _) => Edge(0.26f, 0.14f, MathF.Abs(u - 0.5f))))),
        Decal("hand-soot", p => Hand(p, 0x121110)),
        Decal("hand-blood", p => Hand(p, Blood)),
        Decal("cracks", p => p.Coat(Hole, Cells.Scattered(p.Random, 5).Warped(p.Random, 0.03f).Joints(0.008f)
            .Times(Splats.Blot(p, 0.8f, 0.5f, 1.2f)), 0.85f)),
        Decal("drain", p => p.Coat(0x241c12, Splats.Blot(p, 0.95f, 0.4f), 0.8f)
            .Draw(pen => pen.Disc(0x5e5850, 64, 64, 40), 1).Draw(pen =>
        {
            // Five slots follow the round plate: the middle one runs from 36 to 92, and the outer
            // ones, where x * x / 60 is 9.6, from 45.6 to 82.4.
            for (var x = -24; x <= 24; x += 12) pen.Line(Hole, 6, 64 + x, 36 + x * x / 60f, 64 + x, 92 - x * x / 60f);
        }, -2).Corrode(0.3f).Relief()),
    ];

    static Recipe Decal(string name, Action<Picture> paint) => Picture.Recipe($"decals/{name}", 128, 128, paint);

    /// <summary>
    /// One mask serves for both colour and height, so the raised edge falls where the blood ends.
    /// </summary>
    static void Wet(Picture p, Field mask) => p.Coat(Blood, mask, 0.94f).Mottle(0.2f).Raise(mask, 0.8f).Relief();

    static Field Rays(Picture p, int count)
    {
        var rays = Noise.Stretched(p.Random, count, 1, 2);
        // Only the angle about the centre is sampled, so a value holds along a whole ray and the
        // noise turns into spokes.
        return (u, v) => rays(MathF.Atan2(v - 0.5f, u - 0.5f) / MathF.Tau, 0);
    }

    static void Bullet(Picture p, string surface, Pigment broken)
    {
        // Stone and dirt share the last case, as would any surface added to Shot without a case of
        // its own.
        var crater = surface switch
        {
            "metal" => Splats.Blot(p, 0.4f, 0.08f, 0.15f),
            "wood" => Splinters(p),
            "glass" => Rays(p, 26).Above(0.62f, 0.08f).Times(Splats.Blot(p, 0.95f, 0.6f)),
            _ => Splats.Blot(p, 0.52f, 0.12f, 0.7f),
        };
        var hole = Splats.Blot(p, 0.24f, 0.08f, 0.2f);
        // Order matters: the dark halo lies under the broken material, and the hole goes over
        // both. Glass gives the halo a strength of 0 and so shows none. The hole is lowered
        // further than the crater, by 2 against 1.2.
        p.Coat(Hole, Splats.Blot(p, 0.85f, 0.6f), surface == "glass" ? 0 : 0.5f).Coat(broken, crater, 0.9f)
            .Shade(Rays(p, 14), 0.3f).Coat(Hole, hole).Raise(crater, -1.2f).Raise(hole, -2).Grain(0.1f).Relief();
    }

    static Field Splinters(Picture p)
    {
        var lengths = Noise.Stretched(p.Random, 28, 1, 1);
        // An upright oval whose half-height changes with u, so neighbouring fibres break at
        // different lengths. Lengths of 0 and 1 give 0.14 and 0.48, which stays inside the
        // picture.
        return (u, v) => Edge(1, 0.8f, float.Hypot((u - 0.5f) / 0.2f, (v - 0.5f) / (0.14f + lengths(u, 0) * 0.34f)));
    }

    /// <summary>
    /// The dark cut runs from (9, 50) to (55, 13), inside the broken gash from (5, 54) to (59, 10),
    /// so a rim of the surface's inner colour is left around it.
    /// </summary>
    static void Blade(Picture p, Pigment broken) => p
        .Coat(broken, p.Stencil(pen => pen.Path(0, "M5 54Q22 20 59 10Q36 36 5 54")).Warped(p.Random, 0.025f, 14), 0.85f)
        .Draw(pen => pen.Path(Hole, "M9 50Q28 24 55 13Q32 30 9 50"), -1.5f).Grain(0.1f).Relief();

    static void Hand(Picture p, Pigment colour)
    {
        // Palm, thumb and four fingers, then two thin runs. The runs start at 88, inside the palm
        // that ends at 94, so they join it. The stencil keeps only the shape, and the colour comes
        // in with the Coat.
        var print = p.Stencil(pen => pen.Oval(0, 64, 72, 20, 22).Line(0, 10, 44, 76, 26, 58).Line(0, 9, 50, 48, 42, 18)
            .Line(0, 9, 62, 44, 61, 10).Line(0, 9, 73, 46, 79, 15).Line(0, 8, 82, 54, 95, 32)
            .Line(0, 3, 54, 88, 54, 118).Line(0, 2, 72, 88, 72, 108));
        // The clouds knock patches out of the print, as an uneven touch would.
        p.Coat(colour, print.Warped(p.Random, 0.015f).Times(p.Clouds(12).Above(0.36f, 0.14f)), 0.9f);
    }
}
