/*
 * Builds the recipes for five aiming signs and the pain overlay. Reticle gives a Sign callback a
 * 128 by 128 picture with its origin at the centre and calls it twice, once for the dark rim and
 * once for the white sign. FourWays repeats one arm for the signs that have four. Both passes must
 * trace the same shape, so a sign may vary only by its ink and width.
 */
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Painting.Fields;

namespace Lampblack.Assets.Textures;

/// <summary>The crosshairs and the pain overlay. They are white, for the display to tint.</summary>
sealed class Display : IRecipeBook
{
    const float Middle = 64;

    /// <summary>Draws a sign in one ink, with every stroke widened by some pixels.</summary>
    delegate void Sign(Pen pen, Pigment ink, float wider);

    public IEnumerable<Recipe> Recipes =>
    [
        Reticle("aim", (pen, ink, wider) =>
        {
            // A radius takes half of the extra width: 3.2 becomes 4.7 in the dark pass, the same
            // 1.5 pixel rim that the arms get.
            pen.Disc(ink, 0, 0, 3.2f + wider / 2);
            FourWays(pen, 0, arm => arm.Line(ink, 3.2f + wider, 0, 16, 0, 25));
        }),
        Reticle("hit", (pen, ink, wider) => FourWays(pen, 45, arm => arm.Line(ink, 3.6f + wider, 0, 18, 0, 34))),
        Reticle("use", (pen, ink, wider) => pen
            .Box(ink, -14 - wider / 2, -3 - wider / 2, 29 + wider, 28 + wider, corner: 10)
            .Line(ink, 6 + wider, -11, 4, -13, -19).Line(ink, 6 + wider, -3.3f, 2, -3.8f, -25)
            .Line(ink, 6 + wider, 4.4f, 2, 5.4f, -23).Line(ink, 5.5f + wider, 12, 6, 14.5f, -14)
            .Line(ink, 7 + wider, -11, 17, -24, 3)),
        Reticle("swap", (pen, ink, wider) =>
        {
            // The half turn sends x, y to -x, -y, so one arrow serves for both.
            foreach (var turn in (float[])[0, 180])
                pen.Moved(0, 0, turn, half => half
                    .Line(ink, 4.5f + wider, -20, -11, 19, -11).Line(ink, 4.5f + wider, 10, -20, 20, -11, 10, -2));
        }),
        Reticle("refuse", (pen, ink, wider) =>
            pen.Disc(ink, 0, 0, 20, 4 + wider).Line(ink, 4 + wider, -14, 14, 14, -14)),
        Picture.Recipe("display/pain", 320, 180, Pain),
    ];

    /// <summary>A dark edge lets the sign be seen against a bright wall too.</summary>
    static Recipe Reticle(string name, Sign sign) => Picture.Recipe($"display/{name}", 128, 128, picture => picture
        .Draw(pen => pen.Moved(Middle, Middle, 0, centred =>
        {
            // The dark pass must come first, or it would cover the white one.
            sign(centred, 0x181410, 3);
            sign(centred, 0xffffff, 0);
        })));

    static void FourWays(Pen pen, float firstTurn, Action<Pen> draw)
    {
        for (var i = 0; i < 4; i++) pen.Moved(0, 0, firstTurn + i * 90, draw);
    }

    static void Pain(Picture picture)
    {
        Field blots = picture.Clouds(7, 5), veins = picture.Clouds(18, 3);
        // A blot of 0 moves the radius by -0.3 and one of 1 by 0.3, which makes the border ragged.
        picture.Fill(veins, 0x909090, 0xffffff)
            .Keep((u, v) => 0.12f + 0.88f * Edge(0.55f, 1.3f, Radius(u, v) + (blots(u, v) - 0.5f) * 0.6f));
    }
}
