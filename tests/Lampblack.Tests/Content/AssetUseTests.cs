using System.Text.RegularExpressions;

namespace Lampblack.Tests;

public sealed partial class AssetUseTests
{
    [Fact]
    public void Every_model_texture_and_sound_is_named_by_a_content_file_or_worn_by_a_model()
    {
        var content = TestWorld.Content;
        var named = NamesWritten(content.Folder);
        var worn = TexturesWornByModels(content);

        string[] unused =
        [
            .. Unnamed<Model>(content, named),
            .. Unnamed<Texture>(content, named).Where(texture => !worn.Contains(texture)),
            .. Unnamed<AudioClip>(content, named),
        ];

        // Any listed here should be put to use, or deleted with their recipes in the asset tool.
        Assert.Empty(unused);
    }

    static IEnumerable<string> Unnamed<T>(ContentLibrary content, HashSet<string> named) where T : class, IAsset<T> =>
        content.List(T.Folder, T.Extension).Where(name => !named.Contains(name)).Select(name => $"{T.Folder}/{name}");

    /// <summary>
    /// Every word of every YAML file, but for those that name templates, controllers and texts, which may share a name
    /// with a model or a texture.
    /// </summary>
    static HashSet<string> NamesWritten(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories)
            .Select(file => OtherFileNamed().Replace(File.ReadAllText(file), ""))
            .SelectMany(text => Word().Matches(text).Select(word => word.Value)),
    ];

    static HashSet<string> TexturesWornByModels(ContentLibrary content)
    {
        var models = content.List(Model.Folder, Model.Extension);
        using var test = new TestWorld(string.Concat(models.Select(name => $"  - model: {name}\n")));
        return
        [
            .. test.World.FindAll<MeshRenderer>(includeInactive: true)
                .SelectMany(renderer => renderer.Materials)
                .Select(material => material.Texture?.Path)
                .OfType<string>()
                .Where(path => path.StartsWith($"content/{Texture.Folder}/", StringComparison.Ordinal))
                .Select(path => path["content/".Length..^Texture.Extension.Length]),
        ];
    }

    [GeneratedRegex(@"\b(template|controller|basedOn|stringReference):\s*[\w./-]+")]
    private static partial Regex OtherFileNamed();

    [GeneratedRegex(@"[\w./-]+")]
    private static partial Regex Word();
}
