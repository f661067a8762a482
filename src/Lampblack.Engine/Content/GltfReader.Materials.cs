using Gltf = SharpGLTF.Schema2;

namespace Lampblack.Engine.Content;

// Materials and their images, which are inside the file, beside it, or shared from content/textures.
sealed partial class GltfReader
{
    readonly List<Texture> textures = [];

    /// <summary>The files that the model names, with the paths that reports give them.</summary>
    readonly List<(string Path, byte[] Bytes)> linked = [];

    static Colour ToColour(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    /// <summary>A buffer or image that the model names by its path from the model's folder, within content.</summary>
    ArraySegment<byte> ReadLinked(string uri)
    {
        var path = PathWithinContent(uri);
        var shared = Texture.Folder + "/";
        var extension = Path.GetExtension(path);
        if (path.StartsWith(shared, StringComparison.Ordinal)
            && Texture.OtherExtensions.Prepend(Texture.Extension).Contains(extension))
        {
            var texture = file.Library.Load<Texture>(path[shared.Length..^extension.Length]);
            textures.Add(texture);
            return texture.Bytes;
        }

        var bytes = file.Library.ReadWithin(path);
        linked.Add(($"content/{path}", bytes));
        return bytes;
    }

    string PathWithinContent(string uri)
    {
        var text = Uri.UnescapeDataString(uri).Replace('\\', '/');
        var isRooted = text.StartsWith('/') || text.Contains(':');
        List<string> steps = [.. file.Path.Split('/')[1..^1]];
        foreach (var step in text.Split('/'))
        {
            if (step is "" or ".") continue;
            if (step != "..") steps.Add(step);
            else if (steps.Count > 0) steps.RemoveAt(steps.Count - 1);
            else isRooted = true;
        }

        return isRooted ? throw file.Fault($"'{uri}' leaves the folder content") : string.Join('/', steps);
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
        if (channel?.Texture?.PrimaryImage is not { Content.Content: var bytes } image) return null;
        if (textures.Find(texture => bytes.Span.SequenceEqual(texture.Bytes)) is { } known) return known;

        // An image beside the model is reported as its own file, one inside as a part of the model.
        var beside = linked.Find(link => bytes.Span.SequenceEqual(link.Bytes)).Path;
        try
        {
            textures.Add(new(beside ?? file.Path, bytes.ToArray()));
        }
        catch (InvalidDataException damage)
        {
            throw beside is null
                ? file.Fault($"the file is damaged: its image {image.LogicalIndex} is unreadable: {damage.Message}")
                : new ContentException(new Fault(beside, 0, $"the file is damaged: {damage.Message}"));
        }

        return textures[^1];
    }
}
