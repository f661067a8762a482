using Raylib_cs;

namespace Lampblack.Desktop.Rendering;

/// <summary>
/// Puts a picture on the graphics card with its mipmaps made beforehand on the processor, each the average of two by
/// two pixels of the one above, as a card would make them. A software renderer takes ten or more milliseconds to make
/// them itself.
/// </summary>
static unsafe class TextureUpload
{
    const int BytesAPixel = 4;

    /// <summary>Nothing, with a name of 0, when the image cannot be unpacked.</summary>
    public static Texture2D From(Texture texture)
    {
        if (!texture.IsPng)
            return texture.Unpack() is { } pixels ? From(pixels, texture.Width, texture.Height) : default;

        // The window's own decoder reads only PNG, but natively, off the managed heap; a level's first frame waits.
        var image = Raylib.LoadImageFromMemory(".png", texture.Bytes);
        if (!Raylib.IsImageValid(image)) return default;

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var uploaded = From(new(image.Data, image.Width * image.Height * BytesAPixel), image.Width, image.Height);
        Raylib.UnloadImage(image);
        return uploaded;
    }

    static Texture2D From(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var (levels, size) = (1, pixels.Length);
        for (var (w, h) = (width, height); w > 1 || h > 1; levels++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            size += w * h * BytesAPixel;
        }

        var memory = Raylib.MemAlloc((uint)size);
        var chain = new Span<byte>(memory, size);
        var (start, aboveWidth, aboveHeight) = (0, width, height);
        pixels.CopyTo(chain);

        while (aboveWidth > 1 || aboveHeight > 1)
        {
            var next = start + aboveWidth * aboveHeight * BytesAPixel;
            var (belowWidth, belowHeight) = (Math.Max(1, aboveWidth / 2), Math.Max(1, aboveHeight / 2));
            Halve(chain[start..next], aboveWidth, aboveHeight, chain[next..], belowWidth, belowHeight);
            (start, aboveWidth, aboveHeight) = (next, belowWidth, belowHeight);
        }

        var mipmapped = new Raylib_cs.Image
        {
            Data = memory,
            Width = width,
            Height = height,
            Mipmaps = levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var uploaded = Raylib.LoadTextureFromImage(mipmapped);
        Raylib.MemFree(memory);
        return uploaded;
    }

    /// <summary>An odd row or column at the end is left out; a line one pixel thick is halved along its length.</summary>
    static void Halve(
        ReadOnlySpan<byte> above, int aboveWidth, int aboveHeight, Span<byte> below, int width, int height)
    {
        var (stepX, stepY) = (aboveWidth > 1 ? BytesAPixel : 0, aboveHeight > 1 ? aboveWidth * BytesAPixel : 0);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var corner = (2 * y * aboveWidth + 2 * x) * BytesAPixel;
                var into = (y * width + x) * BytesAPixel;
                for (var channel = corner; channel < corner + BytesAPixel; channel++)
                    below[into++] = (byte)((above[channel] + above[channel + stepX] + above[channel + stepY]
                        + above[channel + stepX + stepY] + 2) / 4);
            }
        }
    }
}
