namespace Lampblack.Engine.Shapes;

/// <summary>What a wall or floor is made of: how it looks, and the tag by which it sounds and takes marks.</summary>
public sealed class Surface
{
    public required Material Material { get; init; }

    public string Tag { get; init; } = SceneObject.Untagged;

    /// <summary>In metres, how much of the world one repeat of the texture covers.</summary>
    public float Repeat { get; init; } = 2;
}

/// <summary>The surfaces by name: <c>content/surfaces.yaml</c>.</summary>
public sealed class SurfaceTable(Dictionary<string, Surface> surfaces) : IAsset<SurfaceTable>
{
    public const string Name = "surfaces";

    public static string Folder => "";
    public static string Extension => DataFile.Extension;

    public IReadOnlyDictionary<string, Surface> Surfaces => surfaces;

    public static SurfaceTable Load(AssetFile file) => new(file.ReadYaml<Dictionary<string, Surface>>());
}
