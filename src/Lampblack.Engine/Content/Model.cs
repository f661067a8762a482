namespace Lampblack.Engine.Content;

/// <summary>A glTF file: a tree of named nodes with their meshes, and the clips that move them.</summary>
public sealed class Model : IAsset<Model>
{
    static readonly string[] otherExtensions = [".gltf"];

    internal Model(string name, ModelNode[] nodes, Dictionary<string, Clip> clips) =>
        (Name, Nodes, Clips) = (name, nodes, clips);

    public static string Folder => "models";
    public static string Extension => ".glb";
    public static IReadOnlyList<string> OtherExtensions => otherExtensions;

    public string Name { get; }

    /// <summary>A parent comes before its children.</summary>
    internal ModelNode[] Nodes { get; }

    internal Dictionary<string, Clip> Clips { get; }

    public static Model Load(AssetFile file) => GltfReader.Read(file);

    /// <summary>Gives an object that is being built a descendant for each node, and returns them.</summary>
    /// <param name="earlier">
    /// Those of a model that this one replaces. One is used again where this model has a node of its name, wherever in
    /// the tree, so that whatever a template hung on that bone stays there. The others leave the tree.
    /// </param>
    internal SceneObject[] BuildUnder(SceneObject owner, IReadOnlyList<SceneObject> earlier)
    {
        var unused = earlier.ToList();
        foreach (var old in unused) old.Get<MeshRenderer>()?.Mesh = null;

        var built = new SceneObject[Nodes.Length];
        foreach (var (index, node) in Nodes.Index())
        {
            var parent = node.Parent is { } above ? built[above] : owner;
            var made = built[index] = unused.Find(old => old.Name == node.Name)
                ?? new SceneObject(owner.World, node.Name, parent) { Layer = owner.Layer };
            unused.Remove(made);
            made.SetParent(parent, keepWorldPose: false);
            made.Transform.LocalPosition = node.Position;
            made.Transform.LocalRotation = node.Rotation;
            made.Transform.LocalScale = node.Scale;
        }

        foreach (var old in unused) old.SetParent(null, keepWorldPose: false);

        foreach (var (node, made) in Nodes.Zip(built))
        {
            if (node.Mesh is null) continue;

            var renderer = made.Get<MeshRenderer>() ?? made.Add<MeshRenderer>();
            renderer.Mesh = node.Mesh;
            renderer.Materials = [.. node.Materials];
            renderer.Bones = Array.ConvertAll(node.Bones, bone => built[bone].Transform);
            renderer.BlendShapeWeights = new float[node.Mesh.BlendShapes.Length];
        }

        return built;
    }
}

/// <summary>One node of a model at rest, in game space. Its parent and bones are indices of other nodes.</summary>
sealed record ModelNode(string Name, int? Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public Mesh? Mesh { get; init; }
    public Material[] Materials { get; init; } = [];
    public int[] Bones { get; init; } = [];
}
