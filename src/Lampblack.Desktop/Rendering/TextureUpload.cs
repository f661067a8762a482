using Raylib_cs;

namespace Lampblack.Desktop.Rendering;

/// <summary>
/// Puts a picture on the graphics card with its mipmaps made beforehand on the processor, where they take a
/// fraction of a millisecond. A software renderer takes ten or more to make them itself.
/// </summary>
static class TextureUpload
{
    /// <summary>Nothing, with a name of 0, when the bytes are no picture.</summary>
    public static Texture2D FromPng(byte[] png)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        if (!Raylib.IsImageValid(image)) return default;

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageMipmaps(ref image);
        var uploaded = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return uploaded;
    }
}
