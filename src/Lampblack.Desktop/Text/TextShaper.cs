using System.Text;
using SkiaSharp;

namespace Lampblack.Desktop.Text;

/// <summary>Glyphs of one font and colour. The origin is on their baseline, from the box's top left.</summary>
sealed record GlyphRun(Typeface Typeface, SKColor Colour, Glyph[] Glyphs, Vector2 Origin, float Size);

/// <summary>Turns one text into placed glyphs: fonts, directions, joined letters, lines and alignment.</summary>
sealed class TextShaper
{
    /// <summary>From the top of a line, in ems. The same for all fonts, so that mixed scripts line up.</summary>
    const float Baseline = 0.96f;

    readonly string text;
    readonly Look[] looks;

    TextShaper(TextRequest request, SystemFonts fonts)
    {
        (text, var styles) = request.Styled();
        var levels = new byte[text.Length];
        foreach (var range in text.AsSpan().Split('\n'))
        {
            var paragraph = text.AsSpan(range);
            Bidi.FindLevels(paragraph, Bidi.RunsRightToLeft(paragraph, request.RightToLeft), levels.AsSpan(range));
        }

        looks = new Look[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            var typeface = Rune.TryGetRuneAt(text, i, out var rune) && !Rune.IsControl(rune) || i == 0
                ? fonts.For(rune.Value, request.Serif, styles[i].Bold)
                : looks[i - 1].Typeface;
            looks[i] = new Look(typeface, styles[i].Colour ?? request.Colour, levels[i]);
        }
    }

    /// <summary>The runs line by line, each line from the left.</summary>
    public static List<GlyphRun> Shape(TextRequest request, SystemFonts fonts) =>
        new TextShaper(request, fonts).Place(request);

    List<GlyphRun> Place(TextRequest request)
    {
        var advances = new float[text.Length];
        foreach (var glyph in ShapeRuns(0, text.Length).SelectMany(run => run.Glyphs))
            advances[glyph.Cluster] += glyph.Advance;

        var (lines, size) = LineBreaks.Fit(text, advances, request);
        var placed = new List<GlyphRun>();
        foreach (var (number, line) in lines.Index())
        {
            var runs = ShapeRuns(line.Start, line.End);
            Bidi.Reorder(runs, run => run.Look.Level);

            var pen = request.CornerOf(number, lines.Count, line.Width * size, size);
            pen.Y = MathF.Round(pen.Y + Baseline * size);
            foreach (var (look, glyphs) in runs)
            {
                placed.Add(new GlyphRun(look.Typeface, look.Colour, glyphs, pen, size));
                pen.X += glyphs.Sum(glyph => glyph.Advance) * size;
            }
        }

        return placed;
    }

    List<(Look Look, Glyph[] Glyphs)> ShapeRuns(int start, int end)
    {
        var runs = new List<(Look, Glyph[])>();
        while (start < end)
        {
            var look = looks[start];
            var next = start;
            while (next < end && looks[next] == look) next++;
            runs.Add((look, look.Typeface.Shape(text, start, next, rightToLeft: look.Level % 2 == 1)));
            start = next;
        }

        return runs;
    }

    readonly record struct Look(Typeface Typeface, SKColor Colour, byte Level);
}
