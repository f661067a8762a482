/*
 * Converts a model into glTF nodes, meshes, skins and materials, and saves them through one
 * GlbFile. Write adds the nodes in list order, each bringing its mesh, skin and materials along,
 * then the clips, the scene and the file itself. A node's index in glTF is its position in the
 * list here, so the two orders must stay the same. Every position, turn and bind matrix passes
 * through the same mirroring in X. An instance serves for one Write, since its document and caches
 * keep filling up.
 */
using System.Text.Json.Nodes;
using static Lampblack.Assets.Modelling.GlbFile;

namespace Lampblack.Assets.Modelling;

/// <summary>Writes a model as glTF, which is right-handed: X is negated, and so the winding is reversed.</summary>
/// <param name="textureFolder">From the model's own folder. Textures are shared, so none is embedded.</param>
sealed partial class GlbWriter(Model model, string textureFolder)
{
    readonly GlbFile glb = new();
    /// <summary>
    /// The order is the numbering that children, joints, animations and the scene refer to.
    /// </summary>
    readonly List<Node> nodes = [.. model.Nodes];
    readonly Dictionary<Material, int> materials = [];
    readonly Dictionary<string, int> textures = [];

    public void Write(string file)
    {
        // Children may be referred to before they are added, because their index comes from the
        // list and not from the document.
        foreach (var node in nodes) AddNode(node);
        AddClips();
        glb.Document["scene"] = glb.Add("scenes", new() { ["nodes"] = List(model.Roots.Select(IndexOf)) });
        glb.Save(file);
    }

    static float[] Mirrored(Vector3 v) => [-v.X, v.Y, v.Z];

    /// <summary>
    /// Mirroring in X leaves turns about X alone and reverses those about Y and Z.
    /// </summary>
    static float[] Mirrored(Quaternion q) => [q.X, -q.Y, -q.Z, q.W];

    static float[] Parts(Vector3 v) => [v.X, v.Y, v.Z];

    static float[] Parts(Vector4 v) => [v.X, v.Y, v.Z, v.W];

    int IndexOf(Node node) => nodes.IndexOf(node);

    Node Named(string name) =>
        nodes.Find(node => node.Name == name) ?? throw new InvalidOperationException($"No node is named {name}.");

    void AddNode(Node node)
    {
        var json = new JsonObject { ["name"] = node.Name };
        // What equals the glTF default is left out.
        if (node.Position != default) json["translation"] = List(Mirrored(node.Position));
        if (node.Angles != default) json["rotation"] = List(Mirrored(Space.Rotation(node.Angles)));
        if (node.Scale != Vector3.One) json["scale"] = List(Parts(node.Scale));
        if (node.Children.Count > 0) json["children"] = List(node.Children.Select(IndexOf));
        if (node.Mesh is { Triangles.Count: > 0 } mesh)
        {
            // The order of this list numbers the joints, so vertices and skin must both be given
            // the same one.
            var bones = BonesOf(mesh);
            json["mesh"] = AddMesh(node, mesh, bones);
            if (bones.Count > 0) json["skin"] = AddSkin(bones);
        }

        glb.Add("nodes", json);
    }

    List<string> BonesOf(Mesh mesh) =>
    [
        .. mesh.Vertices.SelectMany(v => new[] { v.Bones.First, v.Bones.Second }).OfType<string>().Distinct()
            .OrderBy(bone => IndexOf(Named(bone))),
    ];

    int AddMesh(Node node, Mesh mesh, List<string> bones)
    {
        // A glTF primitive has one material, so the triangles are split by it; those with none
        // take the plain one.
        var primitives = mesh.Triangles.GroupBy(triangle => triangle.Material ?? Material.Plain)
            .Select(group => Primitive(node, group, bones));
        var json = new JsonObject { ["name"] = node.Name, ["primitives"] = new JsonArray([.. primitives]) };
        // glTF has no field for the names of targets, so they go into extras by a common
        // convention. Their order is that of the targets and of animated weights.
        if (node.BlendShapes.Count > 0)
            json["extras"] = new JsonObject { ["targetNames"] = List<string>(node.BlendShapes.Keys) };
        return glb.Add("meshes", json);
    }

    JsonObject Primitive(Node node, IGrouping<Material, Triangle> triangles, List<string> bones)
    {
        // Reversed because mirroring turns every triangle inside out.
        var corners = triangles.SelectMany(triangle => triangle.Reversed.Corners).ToList();
        // Corners that are equal in everything share a vertex; a seam in the normals or the
        // texture keeps them apart.
        var vertices = corners.Distinct().ToList();
        var indexOf = vertices.Index().ToDictionary(entry => entry.Item, entry => entry.Index);

        var attributes = new JsonObject
        {
            ["POSITION"] = glb.Store(vertices.SelectMany(v => Mirrored(v.Position)), 3, bounded: true),
            ["NORMAL"] = glb.Store(vertices.SelectMany(v => Mirrored(v.Normal)), 3),
            ["TEXCOORD_0"] = glb.Store(vertices.SelectMany(v => new[] { v.Uv.X, v.Uv.Y }), 2),
        };
        // White is what a missing colour means, so an all-white mesh carries none.
        if (vertices.Any(v => v.Colour != Vector4.One))
            attributes["COLOR_0"] = glb.Store(vertices.SelectMany(v => Parts(v.Colour)).Select(AsByte), 4);
        if (bones.Count > 0)
        {
            // Each vertex yields exactly four pulls, which keeps joints and weights in step with
            // the positions. A joint is a place in the list of bones, not a node index.
            var pulls = vertices.SelectMany(v => Pulls(v.Bones, bones)).ToList();
            attributes["JOINTS_0"] = glb.Store(pulls.Select(pull => (ushort)pull.Joint), 4);
            attributes["WEIGHTS_0"] = glb.Store(pulls.Select(pull => pull.Weight), 4);
        }

        // Short indices serve below 65,535 vertices, so the value 65535, which glTF bars as an
        // index, does not occur. Larger meshes take four bytes each.
        var json = new JsonObject
        {
            ["attributes"] = attributes,
            ["indices"] = vertices.Count < ushort.MaxValue
                ? glb.Store(corners.Select(corner => (ushort)indexOf[corner]), 1)
                : glb.Store(corners.Select(corner => indexOf[corner]), 1),
            ["material"] = AddMaterial(triangles.Key),
        };
        // Targets hold offsets from the base positions, for the same vertices in the same order,
        // and are mirrored as positions are.
        var targets = node.BlendShapes.Values.Select(move => new JsonObject
        {
            ["POSITION"] = glb.Store(vertices.SelectMany(v => Mirrored(move(v))), 3, bounded: true),
        });
        if (node.BlendShapes.Count > 0) json["targets"] = new JsonArray([.. targets]);
        return json;
    }

    static byte AsByte(float share) => (byte)MathF.Round(Math.Clamp(share, 0, 1) * 255);

    static (int Joint, float Weight)[] Pulls(Binding binding, List<string> bones)
    {
        var first = bones.IndexOf(binding.First ?? throw new InvalidOperationException("Part of a skin has no bone."));
        // The share belongs to the second bone: 0.25 gives the first 0.75. Weights add up to 1 in
        // each case, and unused places are joint 0 with weight 0.
        if (binding.Second is null || binding.Share <= 0) return [(first, 1), default, default, default];

        var second = bones.IndexOf(binding.Second);
        // A bone named twice is merged, since glTF does not allow a vertex to weight the same
        // joint twice.
        return binding.Share >= 1 || first == second
            ? [(second, 1), default, default, default]
            : [(first, 1 - binding.Share), (second, binding.Share), default, default];
    }

    int AddSkin(List<string> bones)
    {
        var mirror = Matrix4x4.CreateScale(-1, 1, 1);
        var inverses = bones.Select(Named).SelectMany(bone =>
        {
            // A mirror on both sides restates the bone's matrix in the flipped space, so that it
            // matches the mirrored vertices and nodes.
            Matrix4x4.Invert(mirror * InModel(bone) * mirror, out var inverse);
            // glTF wants exactly 1 here, and inverting can leave a rounding error.
            inverse.M44 = 1;
            // Numerics matrices act on row vectors, so reading row by row gives the column order
            // that glTF expects.
            return Enumerable.Range(0, 16).Select(i => inverse[i / 4, i % 4]);
        });
        return glb.Add("skins", new()
        {
            ["joints"] = List(bones.Select(Named).Select(IndexOf)),
            ["inverseBindMatrices"] = glb.Store(inverses, 16),
        });
    }

    /// <summary>
    /// Climbs to the root by looking for the node that has this one as a child. The child's matrix
    /// stands on the left because it applies first.
    /// </summary>
    Matrix4x4 InModel(Node node) =>
        nodes.Find(other => other.Children.Contains(node)) is { } parent ? node.Matrix * InModel(parent) : node.Matrix;

    int AddMaterial(Material material)
    {
        if (materials.TryGetValue(material, out var known)) return known;

        // Metalness is written out because glTF takes 1 when it is missing.
        var surface = new JsonObject
        {
            ["baseColorFactor"] = List(Parts(new Vector4(Space.Rgb(material.Tint), material.Opacity))),
            ["metallicFactor"] = 0,
        };
        var json = new JsonObject { ["name"] = material.Name, ["pbrMetallicRoughness"] = surface };
        if (material.Texture is not null) surface["baseColorTexture"] = Texture(material.Texture);
        if (material.Alpha != Alpha.Opaque) json["alphaMode"] = material.Alpha.ToString().ToUpperInvariant();
        if (material.DoubleSided) json["doubleSided"] = true;
        if (material.Emission != 0)
        {
            // The emissive texture is multiplied by this colour, so the same picture glows in the
            // tint of the emission.
            json["emissiveFactor"] = List(Parts(Space.Rgb(material.Emission)));
            if (material.Texture is not null) json["emissiveTexture"] = Texture(material.Texture);
        }

        return materials[material] = glb.Add("materials", json);
    }

    JsonObject Texture(string name)
    {
        // Materials that use the same picture share one image and one texture entry.
        if (!textures.TryGetValue(name, out var index))
        {
            var image = glb.Add("images", new() { ["uri"] = $"{textureFolder}{name}.png" });
            textures[name] = index = glb.Add("textures", new() { ["source"] = image });
        }

        // A new object each time, because a JSON node can have only one parent.
        return new() { ["index"] = index };
    }
}
