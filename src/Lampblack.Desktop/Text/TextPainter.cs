using SkiaSharp;

namespace Lampblack.Desktop.Text;

/// <summary>Paints shaped text, with its shadow or outline, into a picture just large enough for it.</summary>
static class TextPainter
{
    /// <summary>No graphics card is asked for a wider or higher texture.</summary>
    const int LargestSide = 8192;

    /// <summary>Null when there is no ink. The corner is the picture's top left, from that of the text's box.</summary>
    public static SKBitmap? Paint(TextRequest request, SystemFonts fonts, out Vector2 corner)
    {
        corner = default;
        var runs = TextShaper.Shape(request, fonts);
        if (runs.Count == 0) return null;

        var size = runs[0].Size;
        var bounds = SKRectI.Ceiling(runs.Select(BoundsOf).Aggregate(SKRect.Union), outwards: true);
        corner = new Vector2(bounds.Left, bounds.Top);

        var bitmap = new SKBitmap(
            Math.Min(bounds.Width, LargestSide),
            Math.Min(bounds.Height, LargestSide),
            SKColorType.Rgba8888,
            SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(-corner.X, -corner.Y);

        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black, StrokeJoin = SKStrokeJoin.Round };
        if (request.Shadow)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.05f);
            paint.MaskFilter = blur;
            foreach (var run in runs) Draw(canvas, run, MathF.Max(1, size * 0.06f), paint);
            paint.MaskFilter = null;
        }

        if (request.Outline)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = MathF.Max(2, size * 0.16f);
            foreach (var run in runs) Draw(canvas, run, 0, paint);
            paint.Style = SKPaintStyle.Fill;
        }

        foreach (var run in runs)
        {
            paint.Color = run.Colour;
            Draw(canvas, run, 0, paint);
        }

        return bitmap;
    }

    /// <summary>With room for accents, overhangs, the outline and the shadow.</summary>
    static SKRect BoundsOf(GlyphRun run)
    {
        var width = run.Glyphs.Sum(glyph => glyph.Advance);
        return SKRect.Create(
            run.Origin.X - 0.4f * run.Size, run.Origin.Y - 1.3f * run.Size, (width + 0.8f) * run.Size, 2 * run.Size);
    }

    static void Draw(SKCanvas canvas, GlyphRun run, float drop, SKPaint paint)
    {
        var places = new SKPoint[run.Glyphs.Length];
        var pen = run.Origin;
        foreach (var (i, glyph) in run.Glyphs.Index())
        {
            places[i] = pen + glyph.Offset * run.Size;
            pen.X += glyph.Advance * run.Size;
        }

        run.Typeface.Font.Size = run.Size;
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([.. run.Glyphs.Select(glyph => glyph.Id)], run.Typeface.Font, places);
        using var blob = builder.Build();
        if (blob is not null) canvas.DrawText(blob, drop, drop, paint);
    }
}
