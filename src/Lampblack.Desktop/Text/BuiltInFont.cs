using Raylib_cs;

namespace Lampblack.Desktop.Text;

/// <summary>Paints with raylib's own font, which has Latin letters only, on a machine that has no other.</summary>
static class BuiltInFont
{
    /// <summary>The font's height in pixels; raylib leaves one more between letters.</summary>
    const int NativeSize = 10;

    const int Margin = 2;

    /// <summary>The corner is the picture's top left, from that of the text's box.</summary>
    public static Texture2D Paint(TextRequest request, out Vector2 corner)
    {
        var text = request.Styled().Text;
        float[] advances = [.. text.Select(letter => (Raylib.MeasureText($"{letter}", NativeSize) + 1f) / NativeSize)];
        var (lines, size) = LineBreaks.Fit(text, advances, request);
        var extent = new Vector2(lines.Max(line => line.Width), lines.Count * LineBreaks.LineHeight) * size;
        corner = Vector2.Round(request.CornerOf(0, lines.Count, extent.X, size)) - new Vector2(Margin);

        var image = Raylib.GenImageColor((int)extent.X + 3 * Margin, (int)extent.Y + 3 * Margin, Color.Blank);
        var font = Raylib.GetFontDefault();
        var colour = new Color(request.Colour.Red, request.Colour.Green, request.Colour.Blue);
        foreach (var (number, line) in lines.Index())
        {
            var place = request.CornerOf(number, lines.Count, line.Width * size, size) - corner;
            place.Y += (LineBreaks.LineHeight - 1) / 2 * size;
            if (line.End == line.Start) continue;

            var words = text[line.Start..line.End];
            if (request.Shadow || request.Outline)
                Raylib.ImageDrawTextEx(ref image, font, words, place + new Vector2(Margin), (int)size, 1, Color.Black);
            Raylib.ImageDrawTextEx(ref image, font, words, place, (int)size, 1, colour);
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
