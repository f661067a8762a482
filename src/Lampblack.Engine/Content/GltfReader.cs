/*
 * Decodes a glTF file and builds a model from its scene. Read is the way in: the constructor
 * checks a binary file's header and decodes the file, then ReadModel adds the nodes, their meshes
 * and last the clips. These steps share the ordered nodes, whose positions serve as the indices
 * for parents and bones. Exceptions of other kinds are turned into a ContentException by DamageOf.
 */
using System.Buffers.Binary;
using System.Text.Json;
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Lampblack.Engine.Content;

/// <summary>
/// Turns a glTF file, binary or text, into a model. glTF is right-handed, so everything is mirrored in X on the way.
/// </summary>
sealed partial class GltfReader
{
    const uint BinaryMark = 0x46546C67;
    const int BinaryHeader = 12;

    readonly AssetFile file;
    readonly Gltf.ModelRoot root;
    /// <summary>
    /// Parents are added before their children. Values may be replaced later, but the order must
    /// stay, since parents and bones are stored as positions in it.
    /// </summary>
    readonly OrderedDictionary<Gltf.Node, ModelNode> nodes = [];

    GltfReader(AssetFile file)
    {
        this.file = file;
        var isText = IsText(file);
        var bytes = file.ReadBytes();
        if (!isText) CheckHeader(bytes);

        // The decoder calls ReadLinked while this constructor is still running, so the file field
        // must be set before.
        var context = Gltf.ReadContext.Create(ReadLinked);
        context.Validation = ValidationMode.TryFix;
        var stream = new MemoryStream(bytes, writable: false);
        root = isText ? context.ReadTextSchema2(stream) : context.ReadBinarySchema2(stream);
    }

    public static Model Read(AssetFile file)
    {
        try
        {
            return new GltfReader(file).ReadModel();
        }
        catch (Exception refusal) when (refusal is not ContentException)
        {
            throw DamageOf(file, refusal);
        }
    }

    /// <summary>Our own words for what the decoder found wrong, whose own are meant for its developers.</summary>
    static ContentException DamageOf(AssetFile file, Exception refusal)
    {
        for (var inner = refusal; inner is not null; inner = inner.InnerException)
        {
            // A fault thrown in ReadLinked may come back wrapped in an exception of the decoder;
            // the search through the inner ones recovers it with its own message.
            if (inner is ContentException ours) return ours;
            // Its lines count from 0, and mean something only in a text file.
            if (inner is JsonException { LineNumber: var line })
            {
                var shown = IsText(file) ? (int)(line ?? 0) + 1 : 0;
                return file.Fault("the file is damaged: it is not well-formed JSON", shown);
            }
        }

        var what = refusal switch
        {
            LinkException or ModelException { InnerException: ArgumentOutOfRangeException } =>
                "a part of it names another that it does not have",
            DataException or ModelException { InnerException: ArgumentException } =>
                "its data is shorter than its description says",
            SchemaException => "its description does not follow glTF 2.0",
            _ => "its data is garbled",
        };
        return file.Fault($"the file is damaged: {what}");
    }

    static bool IsText(AssetFile file) => file.Path.EndsWith(".gltf", StringComparison.Ordinal);

    /// <summary>The length in the header tells whether the file is whole, which the decoder does not say.</summary>
    void CheckHeader(ReadOnlySpan<byte> bytes)
    {
        // The length is tested first, so that the three reads of 4 bytes, at 0, 4 and 8, stay
        // within the header.
        if (bytes.Length < BinaryHeader || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != BinaryMark)
            throw file.Fault("the file is damaged: it is not a binary glTF file");

        var version = BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]);
        if (version != 2) throw file.Fault($"it is glTF {version}, and only glTF 2 is read");

        var length = BinaryPrimitives.ReadUInt32LittleEndian(bytes[8..]);
        if (length > bytes.Length)
            throw file.Fault($"the file is damaged: it is cut short, at {bytes.Length} of its {length} bytes");
        if (length < bytes.Length)
            throw file.Fault($"the file is damaged: it has {bytes.Length - length} bytes more than its {length}");
    }

    static Vector3 Mirrored(Vector3 vector) => vector with { X = -vector.X };

    /// <summary>
    /// A mirror in X keeps turns about X and reverses those about Y and Z: 90 degrees about Y
    /// becomes -90.
    /// </summary>
    static Quaternion Mirrored(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);

    /// <summary>
    /// The mirror is its own inverse, so this goes into glTF space, applies the matrix and comes
    /// back.
    /// </summary>
    static Matrix4x4 Mirrored(Matrix4x4 matrix) =>
        Matrix4x4.CreateScale(-1, 1, 1) * matrix * Matrix4x4.CreateScale(-1, 1, 1);

    Model ReadModel()
    {
        var scene = root.DefaultScene ?? root.LogicalScenes.FirstOrDefault() ?? throw file.Fault("it has no scene");
        foreach (var top in scene.VisualChildren) AddNode(top, null);

        // A skin may name any node, so meshes wait until all have their places.
        foreach (var source in nodes.Keys.Where(source => source.Mesh is not null).ToList())
            nodes[source] = WithMesh(nodes[source], source);

        // Clips come last because the tracks of blend shapes need the meshes that WithMesh has
        // just set.
        return new(file.Name, [.. nodes.Values], ReadClips());
    }

    void AddNode(Gltf.Node source, int? parent)
    {
        var pose = source.LocalTransform.GetDecomposed();
        var name = string.IsNullOrEmpty(source.Name) ? $"Node {source.LogicalIndex}" : source.Name;
        // The count before adding is the position that this node is about to take, which its
        // children receive as their parent.
        var index = nodes.Count;
        nodes.Add(source, new(name, parent, Mirrored(pose.Translation), Mirrored(pose.Rotation), pose.Scale));
        foreach (var child in source.VisualChildren) AddNode(child, index);
    }

    ModelNode WithMesh(ModelNode node, Gltf.Node source)
    {
        // Primitives without triangles, such as points or lines, are left out; a node with nothing
        // else keeps no mesh.
        var parts = source.Mesh.Primitives.Where(part => part.GetTriangleIndices().Any()).ToList();
        if (parts is []) return node;

        // IndexOf gives -1 for a joint outside the scene, which is refused below. Positions in the
        // skin run from 0 to 255 at most, as vertices store them in bytes.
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
