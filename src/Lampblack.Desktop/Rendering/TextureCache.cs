using Raylib_cs;

namespace Lampblack.Desktop.Rendering;

/// <summary>Unpacks each texture onto the graphics card when it is first drawn. A faulty one shows white.</summary>
sealed class TextureCache(Action<Fault> report) : IDisposable
{
    readonly Dictionary<Texture, Texture2D> loaded = [];

    /// <summary>The texture's name in OpenGL; for none, that of a white pixel.</summary>
    public uint IdOf(Texture? texture)
    {
        if (texture is null) return Rlgl.GetTextureIdDefault();
        if (!loaded.TryGetValue(texture, out var found)) loaded[texture] = found = Upload(texture);
        return found.Id != 0 ? found.Id : Rlgl.GetTextureIdDefault();
    }

    public void Dispose()
    {
        foreach (var texture in loaded.Values) Raylib.UnloadTexture(texture);
    }

    Texture2D Upload(Texture texture)
    {
        var uploaded = TextureUpload.From(texture);
        if (uploaded.Id == 0)
        {
            report(new Fault(texture.Path, 0, "the image cannot be unpacked"));
            return default;
        }

        // Smooth within one mipmap, but no blend of two, which costs twice the reads.
        Rlgl.TextureParameters(uploaded.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(uploaded.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        return uploaded;
    }
}
