/*
 * Wraps a picture so that figures can be painted in the units of their patches instead of pixels.
 * Drawing passes through On, which clips to a patch and sets up its coordinates; Twice, Band and
 * Scatter build on it, and the garments and flesh build on those. Methods return the painter so
 * that calls chain, and later strokes cover earlier ones. Finish returns nothing and belongs at
 * the end, because its shade and soot must fall on whatever is worn.
 */
using Lampblack.Assets.Painting;
using SkiaSharp;

namespace Lampblack.Assets.Figures;

/// <summary>Paints a figure's texture patch by patch, in each patch's own coordinates.</summary>
sealed partial class Painter(Picture picture)
{
    public const int Black = 0x0c0a09, Blood = 0x4d120d;

    public Random Random => picture.Random;

    public static Pigment Dark(float strength) => Pigment.Of(Black, strength);

    public static Pigment Light(float strength) => Pigment.Of(0xfff4dc, strength);

    public Painter On(Patch patch, Action<Pen> draw, float blur = 0)
    {
        picture.Draw(pen =>
        {
            var m = patch.ToPixels;
            // Must come before the Concat, as the rectangle is in pixels. It keeps strokes out of
            // neighbouring patches, so callers may overshoot freely.
            pen.Canvas.ClipRect(SKRect.Create(patch.Left, patch.Top, patch.Width, patch.Height));
            // ToPixels only scales and shifts, so the skews are 0. M22 is negative, which turns y
            // upwards: on the head, (0, 168.5) lands at about pixel (84, 49.9).
            pen.Canvas.Concat(new SKMatrix(m.M11, 0, m.M31, 0, m.M22, m.M32, 0, 0, 1));
            pen.Blur = blur;
            draw(pen);
        });
        return this;
    }

    /// <summary>Draws on one half, and again mirrored.</summary>
    public Painter Twice(Patch patch, Action<Pen> draw, float blur = 0) => On(patch, pen =>
    {
        draw(pen);
        // Mirrors about x 0, the middle of the part's front. The action runs again in full, so
        // random values drawn inside it would differ between the halves.
        pen.Canvas.Scale(-1, 1);
        draw(pen);
    }, blur);

    /// <summary>All the way round, between two heights.</summary>
    public Painter Band(Patch patch, Pigment colour, float low, float high, float blur = 0) =>
        On(patch, pen => pen.Box(colour, -200, low, 400, high - low), blur);

    /// <summary>
    /// The range exceeds the heights of every patch, and the clip trims it.
    /// </summary>
    public Painter Fill(Pigment colour, params Patch[] patches) =>
        patches.Aggregate(this, (_, patch) => Band(patch, colour, -300, 300));

    /// <summary>Lettering, the right way up.</summary>
    public Painter Write(Patch patch, Pigment colour, string text, float x, float y, float size) => On(patch, pen =>
    {
        // On has y pointing up, which would stand letters on their heads. Flipping it back needs
        // -y to keep the same height.
        pen.Canvas.Scale(1, -1);
        pen.Text(colour, text, x, -y, size);
    });

    /// <summary>Draws at random points of a patch between two heights.</summary>
    public Painter Scatter(
        Patch patch, int count, float low, float high, Action<Pen, float, float> draw, float blur = 0) =>
        On(patch, pen =>
        {
            for (var i = 0; i < count; i++)
                draw(pen, Random.Between(-patch.Reach, patch.Reach), Random.Between(low, high));
        }, blur);

    /// <summary>Runs of something wet, from along a level line.</summary>
    public Painter Drips(Patch patch, Pigment colour, float left, float right, float y, float length, int count) =>
        On(patch, pen =>
        {
            for (var i = 0; i < count; i++)
            {
                // A length of 26 gives runs of 7.8 to 26.
                float x = Random.Between(left, right), fall = length * Random.Between(0.3f, 1);
                var width = length * Random.Between(0.03f, 0.07f);
                // Width is half the breadth at the top, and the run narrows to a third of it.
                pen.Polygon(colour, x - width, y, x + width, y, x + width / 3, y - fall, x - width / 3, y - fall);
            }
        }, length / 70);

    /// <summary>Crooked branching lines: veins, or cracks.</summary>
    public Painter Veins(Patch patch, Pigment colour, int count, float low, float high, float width) =>
        Scatter(patch, count, low, high, (pen, x, y) =>
        {
            // Each of the five pieces starts where the last ended, always lower, and thins from
            // the full width to 0.44 of it.
            for (var i = 0; i < 5; i++)
            {
                float toX = x + width * Random.Between(-4, 4), toY = y - width * Random.Between(1, 5);
                pen.Line(colour, width * (1 - i * 0.14f), x, y, toX, toY);
                // Pieces 0, 2 and 4 also send out a thinner branch from their start.
                if (i % 2 == 0) pen.Line(colour, width / 2, x, y, x + width * Random.Between(-6, 6), toY);
                (x, y) = (toX, toY);
            }
        });

    /// <summary>The last coat: shade where limbs meet, the common swatches, and soot over everything.</summary>
    public void Finish(float soot)
    {
        // At x 24, half the Reach of 48, this is the trunk's side under the arm.
        Twice(Patch.Torso, pen => pen.Oval(Dark(0.45f), 24, 130, 5, 13).Oval(Dark(0.2f), 0, 83, 6, 4), 3);
        Band(Patch.Torso, Light(0.1f), 143, 152, 3);
        On(Patch.Leg, pen => pen.Oval(Dark(0.35f), 10, 80, 5, 22).Oval(Light(0.1f), -1, 54, 5, 7), 2.5f);
        On(Patch.Arm, pen => pen.Oval(Dark(0.35f), 7.5f, -12, 3, 14).Oval(Light(0.12f), -7, 0, 6, 6), 2);
        Band(Patch.Neck, Dark(0.45f), 62, 130, 12);
        // Metal and wood are filled here for every figure, so earlier paint on those two patches
        // is lost.
        Fill(0x45484c, Patch.Metal).Band(Patch.Metal, Light(0.25f), 78, 110, 8);
        Fill(0x6e4528, Patch.Wood)
            .Scatter(Patch.Wood, 14, 0, 100, (pen, x, y) => pen.Line(Dark(0.3f), 3, x - 30, y, x + 30, y));

        // Dirtiness is asked in texture coordinates from 0 to 1, hence Holds, and scales the
        // clouds before they stain.
        picture.Stain(Wear.Soot, picture.Clouds(12, 5, 0.7f).Above(0.57f, 0.15f).Times(Dirtiness), soot)
            .Mottle(0.09f, 22).Grain(0.05f);

        // Faces and eyes stay cleaner than clothes, so that they can be read.
        static float Dirtiness(float u, float v) => Patch.Head.Holds(u, v) ? 0.45f : Patch.Eye.Holds(u, v) ? 0 : 1;
    }
}
