/*
 * Builds the recipes for 128 by 128 materials that repeat across props and weapons. Plain runs a
 * chain of painting steps and finishes with Relief, so a chain need only raise or lower the
 * surface and leave the shading to that step. Brushed and Woven hold the chains that two metals
 * and two fabrics share.
 */
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Painting.Fields;

namespace Lampblack.Assets.Textures;

/// <summary>Small tiling stuffs for props and weapons. The pale ones are meant to be tinted.</summary>
sealed class PlainMaterials : IRecipeBook
{
    /// <summary>
    /// The wire mesh keeps a point when it is near a line of either diagonal set, hence the Max.
    /// The distances run from 0 to 0.5, and the wire fades in between 0.39 and 0.44. The factor 6
    /// must stay whole: moving u or v by 1 then adds whole turns, and the mesh meets itself at the
    /// edges.
    /// </summary>
    public IEnumerable<Recipe> Recipes =>
    [
        Plain("steel", p => Brushed(p, 0x9a9e9f).Grime(0.25f)),
        Plain("brass", p => Brushed(p, 0xb0904a).Grime(0.4f, 0x4a3e1e)),
        Plain("iron", p => p.Cement(0x646360).Corrode(0.1f).Grime(0.3f)),
        Plain("rust", p => p.Rusted()),
        Plain("wood", p => p.Fill(0x94795a).WoodGrain().Scratches(0x3a2c1c, 12).Grime(0.25f)),
        Plain("dark-wood", p => p.Fill(0x60422c).WoodGrain().Scratches(0xa08660, 14).Grime(0.2f)),
        Plain("cloth", p => Woven(p, 0xc4c0b2, 0.04f).Grime(0.3f, 0x6a5836)),
        Plain("canvas", p => Woven(p, 0x9c8a64, 0.14f).Grime(0.45f)),
        Plain("rubber", p => p.Fill(0x353535).Mottle(0.1f).Grain(0.08f).Grime(0.2f, 0x6a655a)),
        Plain("paint", p => p.Fill(0xcfcdc4).Mottle(0.05f).Corrode(0.06f).Scratches(0x55504a, 18)
            .Grime(0.25f).Grain(0.03f)),
        Plain("enamel", p => p.Fill(0xcdcbb9).Mottle(0.03f).Chips(0x544c42, 0.02f, 14).Streaks(0.3f, 0x6e5028)
            .Grime(0.2f, 0x54462c)),
        Plain("paper", p => p.Fill(0xd0c6a6).Mottle(0.04f).Raise(p.Clouds(5, 3), 3)
            .Grime(0.25f, 0x7a6034).Grain(0.02f)),
        Plain("glass", p => p.Fill(0xdde6e2).Mottle(0.04f, 3).Streaks(0.25f).Grime(0.2f)),
        Plain("boiler-plate", p => p.Plates(1, 1, 0xb8b6ae).Corrode(0.14f).Grime(0.35f)),
        Plain("wire-mesh", p => p.Fill(0x8b8c86).Corrode(0.3f).Keep((u, v) =>
            Edge(0.39f, 0.44f,
                MathF.Max(MathF.Abs(Fraction((u + v) * 6) - 0.5f), MathF.Abs(Fraction((u - v) * 6) - 0.5f))))),
    ];

    static Recipe Plain(string name, Func<Picture, Picture> paint) =>
        Picture.Recipe($"materials/{name}", 128, 128, p => paint(p).Relief());

    /// <summary>
    /// The noise has very different counts on its two axes, 3 and 64, which draws it out into brush
    /// lines. Scratches take a brighter version of the same colour, so they suit any metal passed
    /// in.
    /// </summary>
    static Picture Brushed(Picture p, Pigment colour) => p.Fill(colour).Mottle(0.07f, 3)
        .Shade(Noise.Stretched(p.Random, 3, 64, 2), 0.08f).Scratches(colour * 1.6f, 24).Grain(0.025f);

    /// <summary>
    /// Two noises with their counts swapped, 96 by 8 and 8 by 96, cross as warp and weft.
    /// Coarseness sets the strength of both, 0.04 for cloth and 0.14 for canvas. The broad warped
    /// noise then adds creases.
    /// </summary>
    static Picture Woven(Picture p, Pigment colour, float coarseness) => p.Fill(colour).Mottle(0.05f)
        .Shade(Noise.Stretched(p.Random, 96, 8, 1), coarseness).Shade(Noise.Stretched(p.Random, 8, 96, 1), coarseness)
        .Raise(Noise.Stretched(p.Random, 7, 2, 2).Warped(p.Random, 0.08f, 2), 7).Grain(0.03f);
}
