using Gltf = SharpGLTF.Schema2;

namespace Lampblack.Engine.Content;

// Materials and their images, which are either inside the file or shared from content/textures.
sealed partial class GltfReader
{
    readonly List<Texture> textures = [];

    static Colour ToColour(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    ArraySegment<byte> ReadLinkedImage(string uri)
    {
        var folder = $"/content/{Texture.Folder}/";
        var from = new UriBuilder { Path = $"/content/{Model.Folder}/{file.Name}" }.Uri;
        var path = Uri.UnescapeDataString(new Uri(from, uri).AbsolutePath);
        if (!path.StartsWith(folder, StringComparison.Ordinal) || Path.GetExtension(path) != Texture.Extension)
            throw file.Fault($"'{uri}' is not a PNG file in content/{Texture.Folder}");

        var texture = file.Library.Load<Texture>(path[folder.Length..^Texture.Extension.Length]);
        textures.Add(texture);
        return texture.Png;
    }

    Material ReadMaterial(Gltf.Material? source) => source is null ? new() : new()
    {
        Texture = TextureOf(source.FindChannel("BaseColor")),
        Colour = source.FindChannel("BaseColor") is { } surface ? ToColour(surface.Color) : Colour.White,
        Emission = source.FindChannel("Emissive") is { } glow ? ToColour(glow.Color) with { A = 1 } : Colour.Black,
        Blending = source.Alpha switch
        {
            Gltf.AlphaMode.MASK => Blending.Cutout,
            Gltf.AlphaMode.BLEND => Blending.Transparent,
            _ => Blending.Opaque,
        },
        Lit = !source.Unlit,
        TwoSided = source.DoubleSided,
    };

    Texture? TextureOf(Gltf.MaterialChannel? channel)
    {
        if (channel?.Texture?.PrimaryImage?.Content.Content is not { } png) return null;
        if (textures.Find(texture => png.Span.SequenceEqual(texture.Png)) is { } known) return known;

        textures.Add(new(file.Path, png.ToArray()));
        return textures[^1];
    }
}
