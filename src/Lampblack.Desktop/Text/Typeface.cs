using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Lampblack.Desktop.Text;

/// <summary>A shaped glyph, in ems. Its cluster is the index of the first character that it stands for.</summary>
readonly record struct Glyph(ushort Id, int Cluster, float Advance, Vector2 Offset);

/// <summary>One of the system's fonts, ready to shape with and to paint with.</summary>
sealed class Typeface : IDisposable
{
    readonly HarfBuzzSharp.Font shaper;
    readonly float emsPerUnit;

    public Typeface(SKTypeface source)
    {
        Font = new SKFont(source) { Subpixel = true, Hinting = SKFontHinting.Slight, Edging = SKFontEdging.Antialias };
        using var blob = source.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        shaper = new HarfBuzzSharp.Font(face);
        emsPerUnit = 1f / face.UnitsPerEm;
    }

    public SKFont Font { get; }

    /// <summary>The glyphs of a stretch of text, from the left. Letters join up with those around it.</summary>
    public Glyph[] Shape(string text, int start, int end, bool rightToLeft)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);

        return [.. buffer.GlyphInfos.Zip(buffer.GlyphPositions, (glyph, place) => new Glyph(
            (ushort)glyph.Codepoint,
            (int)glyph.Cluster,
            place.XAdvance * emsPerUnit,
            new Vector2(place.XOffset, -place.YOffset) * emsPerUnit))];
    }

    public void Dispose()
    {
        shaper.Dispose();
        Font.Dispose();
    }
}
