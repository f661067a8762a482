using SkiaSharp;

namespace Lampblack.Assets.Painting;

/// <summary>Draws smooth shapes and lettering, in pixels from the top left. A stroke of 0 fills the shape.</summary>
sealed class Pen(SKCanvas canvas)
{
    /// <summary>For transforms, and for shapes that the pen lacks.</summary>
    public SKCanvas Canvas => canvas;

    public static Pigment[] Render(int width, int height, Action<Pen> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(new Pen(canvas));
        return [.. bitmap.Pixels.Select(p => new Pigment(new Vector3(p.Red, p.Green, p.Blue) / 255, p.Alpha / 255f))];
    }

    /// <summary>How far what is drawn from now on is blurred, in pixels.</summary>
    public float Blur { get; set; }

    public Pen Box(Pigment colour, float x, float y, float width, float height, float stroke = 0, float corner = 0) =>
        With(colour, stroke, paint => canvas.DrawRoundRect(x, y, width, height, corner, corner, paint));

    public Pen Disc(Pigment colour, float x, float y, float radius, float stroke = 0) =>
        Oval(colour, x, y, radius, radius, stroke);

    public Pen Oval(Pigment colour, float x, float y, float radiusX, float radiusY, float stroke = 0) =>
        With(colour, stroke, paint => canvas.DrawOval(x, y, radiusX, radiusY, paint));

    /// <summary>A line through points given as x, y, x, y and so on.</summary>
    public Pen Line(Pigment colour, float stroke, params float[] points) =>
        Path(colour, $"M{string.Join(' ', points.Select(Number))}", stroke);

    public Pen Polygon(Pigment colour, params float[] points) => Line(colour, 0, points);

    /// <summary>A shape in the notation of SVG paths, such as "M0 0 Q8 0 8 8 Z".</summary>
    public Pen Path(Pigment colour, string outline, float stroke = 0)
    {
        using var path = SKPath.ParseSvgPathData(outline) ?? throw new FormatException($"Not a path: {outline}");
        return With(colour, stroke, paint => canvas.DrawPath(path, paint));
    }

    /// <summary>Capitals of a height, centred on a point and narrowed if they would pass the widest.</summary>
    public Pen Text(
        Pigment colour, string text, float x, float y, float size, float widest = float.MaxValue, float weight = 0.16f)
    {
        var span = text.Length * StrokeFont.Advance - (StrokeFont.Advance - StrokeFont.Width);
        var down = size / StrokeFont.Height;
        var across = MathF.Min(down * 0.85f, widest / span);
        for (var i = 0; i < text.Length; i++)
        {
            var left = x + (i * StrokeFont.Advance - span / 2) * across;
            foreach (var stroke in StrokeFont.Strokes(text[i]))
            {
                float[] points = [.. stroke.SelectMany(p => new[] { left + p.X * across, y - size / 2 + p.Y * down })];
                Line(colour, MathF.Min(size * weight, across * 1.3f), points);
            }
        }

        return this;
    }

    /// <summary>Draws nine times, so that what crosses an edge of a tiling picture comes back at the other.</summary>
    public Pen Tiled(Action<Pen> draw)
    {
        var size = canvas.DeviceClipBounds;
        for (var i = 0; i < 9; i++) Moved((i % 3 - 1) * size.Width, (i / 3 - 1) * size.Height, 0, draw);
        return this;
    }

    /// <summary>Draws about another origin, turned clockwise by degrees.</summary>
    public Pen Moved(float x, float y, float turn, Action<Pen> draw)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        draw(this);
        canvas.Restore();
        return this;
    }

    static string Number(float value) => FormattableString.Invariant($"{value:0.###}");

    Pen With(Pigment colour, float stroke, Action<SKPaint> draw)
    {
        using var blur = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null;
        using var paint = new SKPaint
        {
            Color = colour.ToSkia(),
            IsAntialias = true,
            IsStroke = stroke > 0,
            StrokeWidth = stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = blur,
        };
        draw(paint);
        return this;
    }
}
