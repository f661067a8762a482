/*
 * Turns each label into a TextRequest and looks up a finished picture under it, painting and
 * uploading one only when there is none. Draw marks the picture as used in the current frame, and
 * EndFrame, called once after a frame's labels, unloads those left unused. Text is painted with
 * the system fonts, or with the built-in font when there are none. The painter owns the fonts and
 * textures, and disposes of both.
 */
using Lampblack.Desktop.Text;
using Raylib_cs;
using SkiaSharp;

namespace Lampblack.Desktop.Ui;

/// <summary>Draws labels pixel for pixel, from pictures that are kept for as long as they are in use.</summary>
sealed class LabelPainter(SystemFonts? fonts) : IDisposable
{
    const int FramesKept = 120;

    readonly Dictionary<TextRequest, Picture> pictures = [];
    int frame;

    public void Draw(Label label, Rectangle box, float scale, Color tint)
    {
        if (string.IsNullOrEmpty(label.Text)) return;

        var request = RequestFor(label, scale);

        // A picture is white, so that a fade or a change of colour needs no new one; but a tint would spoil tags.
        if (label.Rich && label.Text.Contains("<colo", StringComparison.Ordinal))
        {
            // The colour becomes part of the key, so here a new colour means a new picture; alpha
            // stays in the tint, so fading still reuses the old one.
            request = request with { Colour = new SKColor(tint.R, tint.G, tint.B) };
            tint = Color.White with { A = tint.A };
        }

        if (!pictures.TryGetValue(request, out var picture)) pictures[request] = picture = Paint(request);
        picture.LastUsed = frame;
        // Text that yields no bitmap is kept as a picture without a texture, which saves painting
        // it again in each frame.
        if (picture.Texture is { } texture)
            Raylib.DrawTextureV(texture, Vector2.Round(box.Position) + picture.Corner, tint);
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (request, picture) in pictures)
        {
            // A picture last drawn in frame 10 goes at the end of frame 130, after 120 frames
            // unused. Removing entries inside the loop is allowed for a Dictionary.
            if (frame - picture.LastUsed <= FramesKept) continue;

            picture.Dispose();
            pictures.Remove(request);
        }
    }

    public void Dispose()
    {
        foreach (var picture in pictures.Values) picture.Dispose();
        fonts?.Dispose();
    }

    static TextRequest RequestFor(Label label, float scale)
    {
        var align = label.Align.Share;
        // Mirrors the alignment: 0 becomes 1, while a centred 0.5 stays.
        if (label.RightToLeft) align.X = 1 - align.X;

        // Takes the size from the area and not from the pixel box, whose width can change by one
        // as a label slides by fractions, which would force a repaint.
        return new TextRequest(label.Text, MathF.Max(1, label.Size * scale), Vector2.Round(label.Area.Size))
        {
            Align = align,
            Rich = label.Rich,
            Bold = label.Bold,
            Serif = label.Serif,
            RightToLeft = label.RightToLeft,
            Wrap = label.Wrap,
            Shrink = label.Shrink,
            Shadow = label.Shadow,
            Outline = label.Outline,
        };
    }

    unsafe Picture Paint(TextRequest request)
    {
        Vector2 corner;
        if (fonts is null) return new Picture(BuiltInFont.Paint(request, out corner), corner);

        using var bitmap = TextPainter.Paint(request, fonts, out corner);
        if (bitmap is null) return new Picture(null, corner);

        // Only borrows the bitmap's memory, so it must be uploaded before the bitmap is disposed
        // of, and must not be passed to UnloadImage.
        var pixels = new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        return new Picture(Raylib.LoadTextureFromImage(pixels), corner);
    }

    sealed class Picture(Texture2D? texture, Vector2 corner) : IDisposable
    {
        public Texture2D? Texture => texture;
        public Vector2 Corner => corner;
        public int LastUsed { get; set; }

        public void Dispose()
        {
            if (texture is { } loaded) Raylib.UnloadTexture(loaded);
        }
    }
}
