using Gltf = SharpGLTF.Schema2;

namespace Lampblack.Engine.Content;

/// <summary>Turns a glTF file into a model. glTF is right-handed, so everything is mirrored in X on the way.</summary>
sealed partial class GltfReader
{
    readonly AssetFile file;
    readonly Gltf.ModelRoot root;
    readonly OrderedDictionary<Gltf.Node, ModelNode> nodes = [];

    GltfReader(AssetFile file)
    {
        this.file = file;
        var context = Gltf.ReadContext.Create(ReadLinkedImage);
        context.Validation = SharpGLTF.Validation.ValidationMode.TryFix;
        root = context.ReadBinarySchema2(new MemoryStream(file.ReadBytes()));
    }

    public static Model Read(AssetFile file) => new GltfReader(file).ReadModel();

    static Vector3 Mirrored(Vector3 vector) => vector with { X = -vector.X };

    static Quaternion Mirrored(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);

    static Matrix4x4 Mirrored(Matrix4x4 matrix) =>
        Matrix4x4.CreateScale(-1, 1, 1) * matrix * Matrix4x4.CreateScale(-1, 1, 1);

    Model ReadModel()
    {
        var scene = root.DefaultScene ?? root.LogicalScenes.FirstOrDefault() ?? throw file.Fault("it has no scene");
        foreach (var top in scene.VisualChildren) AddNode(top, null);

        // A skin may name any node, so meshes wait until all have their places.
        foreach (var source in nodes.Keys.Where(source => source.Mesh is not null).ToList())
            nodes[source] = WithMesh(nodes[source], source);

        return new(file.Name, [.. nodes.Values], ReadClips());
    }

    void AddNode(Gltf.Node source, int? parent)
    {
        var pose = source.LocalTransform.GetDecomposed();
        var name = string.IsNullOrEmpty(source.Name) ? $"Node {source.LogicalIndex}" : source.Name;
        var index = nodes.Count;
        nodes.Add(source, new(name, parent, Mirrored(pose.Translation), Mirrored(pose.Rotation), pose.Scale));
        foreach (var child in source.VisualChildren) AddNode(child, index);
    }

    ModelNode WithMesh(ModelNode node, Gltf.Node source)
    {
        var parts = source.Mesh.Primitives.Where(part => part.GetTriangleIndices().Any()).ToList();
        if (parts is []) return node;

        int[] bones = [.. source.Skin?.Joints.Select(nodes.IndexOf) ?? []];
        if (bones.Contains(-1) || bones.Length > byte.MaxValue + 1)
            throw file.Fault($"the skin of '{node.Name}' must have at most 256 bones, all in the scene");

        return node with
        {
            Mesh = ReadMesh(parts, source),
            Materials = [.. parts.Select(part => ReadMaterial(part.Material))],
            Bones = bones,
        };
    }
}
