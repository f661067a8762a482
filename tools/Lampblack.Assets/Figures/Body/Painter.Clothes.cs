/*
 * Dresses a figure by painting garments over what the texture already holds, so they must go on
 * after Skin and from the innermost out. A garment is mostly a dark, blurred band that reaches a
 * little past the hem, then the cloth over it, then creases and seams. Heights on the trunk and
 * legs are those of the standing body, but on the arms they count from the shoulder and fall below
 * zero, which is why Shirt negates its sleeve length.
 */
using Lampblack.Assets.Painting;

namespace Lampblack.Assets.Figures;

sealed partial class Painter
{
    /// <summary>Creases across cloth, each a shadow with a lit ridge over it.</summary>
    public Painter Folds(Patch patch, int count, float low, float high, float slant = 2.5f) =>
        Scatter(patch, count, low, high, (pen, x, y) =>
        {
            // Drawn once per crease, so that the shadow and its ridge share one shape. With reach
            // 5 and drop 2 at (0, 50), the shadow runs from (-5, 52) through (0, 49.4) to (5, 48),
            // and the ridge runs 1.2 above it.
            float reach = Random.Between(3, 8), drop = Random.Between(-slant, slant);
            pen.Line(Dark(0.33f), 1, x - reach, y + drop, x, y - 0.6f, x + reach, y - drop)
                .Line(Light(0.13f), 1, x - reach, y + drop + 1.2f, x, y + 0.6f, x + reach, y - drop + 1.2f);
        }, 0.45f);

    /// <summary>Long folds in cloth that hangs.</summary>
    public Painter Drapes(Patch patch, int count, float low, float high) =>
        Scatter(patch, count, (low + high) / 2, high, (pen, x, y) => pen.Line(Dark(0.26f), 1.5f, x, y, x * 1.08f, low)
            .Line(Light(0.1f), 1.5f, x + 2, y, x * 1.08f + 2, low), 0.8f);

    /// <summary>The trunk from a hem up, and sleeves of a length.</summary>
    public Painter Shirt(Pigment colour, float hem, float sleeves) =>
        Band(Patch.Torso, Dark(0.5f), hem - 1.5f, hem + 1, 0.8f)
        .Band(Patch.Torso, colour, hem, 160).Drapes(Patch.Torso, 14, hem + 3, 138).Folds(Patch.Torso, 16, hem + 2, 122)
        .Band(Patch.Arm, Dark(0.6f), -sleeves - 1.5f, 0, 0.7f).Band(Patch.Arm, colour, -sleeves, 10)
        .Folds(Patch.Arm, 9, MathF.Max(-36, 3 - sleeves), -19).Folds(Patch.Arm, 7, 4 - sleeves, -4, 4)
        .Band(Patch.Arm, Light(0.14f), -sleeves, 4 - sleeves).Band(Patch.Arm, Dark(0.4f), 4 - sleeves, 4.7f - sleeves)
        .Band(Patch.Arm, Dark(0.3f), 2, 2.7f);

    /// <summary>
    /// The colour hides the dark band from the hem up, leaving a shadow 2 cm deep below it. Creases
    /// gather about the knee, which the skeleton has at 51, and just above the hem; the Max keeps
    /// the knee's creases off the bare leg when the hem is higher than 42.
    /// </summary>
    public Painter Trousers(Pigment colour, float hem) => Band(Patch.Torso, colour, 70, 107)
        .Band(Patch.Leg, Dark(0.6f), hem - 2, 60, 0.8f).Band(Patch.Leg, colour, hem, 110)
        .Drapes(Patch.Leg, 6, 56, 92).Folds(Patch.Leg, 9, MathF.Max(hem, 42), 60).Folds(Patch.Leg, 9, hem + 2, hem + 13)
        .Twice(Patch.Leg, pen => pen.Line(Dark(0.35f), 0.7f, 10, hem, 10, 99))
        .Twice(Patch.Torso, pen => pen.Line(Dark(0.5f), 0.8f, 12, 103, 15, 97, 21, 95)
            .Line(Dark(0.4f), 0.7f, 0, 104, 0, 86).Box(Dark(0.35f), 33, 90, 10, 9, 0.7f));

    /// <summary>
    /// Called after Trousers, boots cover the trouser legs up to their top; called before, they
    /// vanish under the cloth from its hem up. The sole comes last, over the shine and creases of
    /// the foot.
    /// </summary>
    public Painter Boots(Pigment colour, float top) => Band(Patch.Leg, colour, 0, top).Fill(colour, Patch.Foot)
        .On(Patch.Leg, pen => pen.Line(Light(0.16f), 2.5f, -4, 8, -4, top - 2), 1)
        .On(Patch.Foot, pen => pen.Oval(Light(0.2f), 32, 36, 14, 10).Oval(Light(0.1f), -25, 55, 14, 20), 4)
        .On(Patch.Foot, pen => pen.Line(Dark(0.6f), 3, 20, 10, 17, 55).Line(Dark(0.5f), 3, -45, 60, -15, 45, -8, 10))
        .Band(Patch.Foot, Dark(0.8f), -20, 15);

    /// <summary>
    /// The shadow shows 1.2 below the belt and 0.6 above it.
    /// </summary>
    public Painter Belt(Pigment colour, float y) => Band(Patch.Torso, Dark(0.5f), y - 3.4f, y + 2.8f, 0.6f)
        .Band(Patch.Torso, colour, y - 2.2f, y + 2.2f).Band(Patch.Torso, Light(0.15f), y + 1.4f, y + 2.2f)
        .On(Patch.Torso, pen => pen.Box(0xb8a06a, -2.4f, y - 2.2f, 4.8f, 4.4f, 1));

    public Painter Buttons(Pigment colour, float x, float low, float high, int count) => On(Patch.Torso, pen =>
    {
        // Spaces the buttons evenly with one on each end: five from 100 to 140 fall at 100, 110,
        // 120, 130 and 140. The count must be at least 2, since a single button would give 0 / 0,
        // which is NaN.
        foreach (var y in Enumerable.Range(0, count).Select(i => float.Lerp(low, high, i / (count - 1f))))
            pen.Disc(Dark(0.6f), x, y - 0.5f, 1.3f).Disc(colour, x, y, 0.95f);
    });

    /// <summary>One on each side, with a flap.</summary>
    public Painter Pockets(float x, float y) => Twice(Patch.Torso, pen => pen.Box(Light(0.07f), x - 4, y - 9, 8, 9)
        .Box(Dark(0.45f), x - 4, y - 9, 8, 9, 0.6f)
        .Line(Dark(0.6f), 0.9f, x - 4, y - 2.4f, x, y - 3.6f, x + 4, y - 2.4f));

    /// <summary>Lapels that open on what is worn beneath, down to a height.</summary>
    public Painter Lapels(Pigment cloth, Pigment beneath, float low) => Twice(Patch.Torso, pen => pen
        .Polygon(Dark(0.55f), 0, low - 2, 10, 143.5f, 17, 150, 60, 151, 60, 160, 0, 160)
        .Polygon(cloth * 1.2f, 0, low, 9, 144.5f, 16, 151, 60, 152, 60, 160, 0, 160)
        .Polygon(beneath, -0.5f, low + 1, 4.4f, 147, 13, 156, -0.5f, 156));
}
