/*
 * Joins the primitives of a node into one mesh with shared vertex arrays, and computes normals
 * where the file lacks them. ReadMesh lays the primitives end to end, and Gather builds each
 * vertex array in that same order, so that one index finds the same vertex in all of them.
 * Positions, directions and bind poses are mirrored here, and the corners of triangles reordered
 * to match.
 */
using Gltf = SharpGLTF.Schema2;

namespace Lampblack.Engine.Content;

// A node's primitives become the parts of one mesh.
sealed partial class GltfReader
{
    static Mesh ReadMesh(List<Gltf.MeshPrimitive> primitives, Gltf.Node node)
    {
        List<int> indices = [];
        List<MeshPart> parts = [];
        var firstVertex = 0;
        foreach (var primitive in primitives)
        {
            // Mirroring turns a triangle inside out, and swapping two corners turns it back.
            var firstIndex = indices.Count;
            // Indices in a primitive count from its own first vertex. After a primitive of 4
            // vertices, the triangle 0, 1, 2 becomes 4, 6, 5.
            foreach (var (a, b, c) in primitive.GetTriangleIndices())
                indices.AddRange(firstVertex + a, firstVertex + c, firstVertex + b);
            // Parts keep the order of the primitives, which WithMesh also follows for the
            // materials, so part and material match by index.
            parts.Add(new(firstIndex, indices.Count - firstIndex));
            firstVertex += VertexCount(primitive);
        }

        var positions = Gather(primitives, part => Directions(part.VertexAccessors, "POSITION"), default);
        var normals = Gather(primitives, part => Directions(part.VertexAccessors, "NORMAL"), default);
        // One primitive without normals is enough to have them computed for the whole mesh, as
        // Gather would have filled its share with zeros.
        var allHaveNormals = primitives.TrueForAll(part => part.VertexAccessors.ContainsKey("NORMAL"));
        return new()
        {
            Positions = positions,
            Normals = allHaveNormals ? normals : NormalsOf(positions, indices),
            Uvs = Gather(primitives, part => part.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array(), default(Vector2)),
            Colours = Gather(primitives, ColoursOf, Colour.White),
            Indices = [.. indices],
            Parts = [.. parts],
            Skin = node.Skin is null ? [] : Gather(primitives, BoneWeightsOf, new(0, 0, 0, 0, Vector4.UnitX)),
            InverseBindPoses = InverseBindPosesOf(node.Skin),
            BlendShapes = [.. BlendShapeNames(node.Mesh).Select((name, i) => ReadBlendShape(primitives, name, i))],
        };
    }

    /// <summary>One value for each vertex of all the primitives, or none if no primitive has any.</summary>
    static T[] Gather<T>(List<Gltf.MeshPrimitive> primitives, Func<Gltf.MeshPrimitive, IEnumerable<T>?> read, T missing)
    {
        // With primitives of 3 and 2 vertices, of which only the first has colours, the result is
        // its 3 colours and then 2 of the missing value.
        var runs = primitives.ConvertAll(primitive => (Values: read(primitive), Count: VertexCount(primitive)));
        if (runs.TrueForAll(run => run.Values is null)) return [];

        return [.. runs.SelectMany(run => run.Values ?? Enumerable.Repeat(missing, run.Count))];
    }

    static int VertexCount(Gltf.MeshPrimitive primitive) => primitive.VertexAccessors["POSITION"].Count;

    static IEnumerable<Vector3>? Directions(IReadOnlyDictionary<string, Gltf.Accessor> accessors, string name) =>
        accessors.GetValueOrDefault(name)?.AsVector3Array().Select(Mirrored);

    static IEnumerable<Colour>? ColoursOf(Gltf.MeshPrimitive primitive) =>
        primitive.GetVertexAccessor("COLOR_0")?.AsColorArray().Select(ToColour);

    /// <summary>
    /// An index into the bones fits in a byte because WithMesh refuses a skin of more than 256.
    /// </summary>
    static IEnumerable<BoneWeights>? BoneWeightsOf(Gltf.MeshPrimitive primitive) =>
        primitive.GetVertexAccessor("JOINTS_0")?.AsVector4Array().Zip(
            primitive.VertexAccessors["WEIGHTS_0"].AsVector4Array(),
            (bones, weights) => new BoneWeights((byte)bones.X, (byte)bones.Y, (byte)bones.Z, (byte)bones.W, weights));

    /// <summary>
    /// These follow the order of the skin's joints, as ModelNode.Bones does, and the two must stay
    /// in step. Without a skin the range is empty, so the lambda does not run.
    /// </summary>
    static Matrix4x4[] InverseBindPosesOf(Gltf.Skin? skin) =>
        [.. Enumerable.Range(0, skin?.JointsCount ?? 0).Select(i => Mirrored(skin!.GetJoint(i).InverseBindMatrix))];

    /// <summary>
    /// With three targets and only the name Smile given, the names are Smile, Shape 1 and Shape 2.
    /// Clip tracks find their shape by these names.
    /// </summary>
    static string[] BlendShapeNames(Gltf.Mesh mesh)
    {
        var given = (mesh.Extras as System.Text.Json.Nodes.JsonObject)?["targetNames"]?.AsArray();
        return
        [
            .. Enumerable.Range(0, mesh.Primitives[0].MorphTargetsCount)
                .Select(i => given?.ElementAtOrDefault(i)?.ToString() ?? $"Shape {i}"),
        ];
    }

    static BlendShape ReadBlendShape(List<Gltf.MeshPrimitive> primitives, string name, int index)
    {
        var offsets = Gather(primitives, part => Directions(part.GetMorphTargetAccessors(index), "POSITION"), default);
        var normals = Gather(primitives, part => Directions(part.GetMorphTargetAccessors(index), "NORMAL"), default);
        // A shape without position offsets gets a zero for each vertex, while its normals may stay
        // empty.
        return new(name, offsets is [] ? new Vector3[primitives.Sum(VertexCount)] : offsets, normals);
    }

    static Vector3[] NormalsOf(Vector3[] positions, List<int> indices)
    {
        var sums = new Vector3[positions.Length];
        foreach (var corners in indices.Chunk(3))
        {
            var (a, b, c) = (positions[corners[0]], positions[corners[1]], positions[corners[2]]);
            // The cross product is twice as long as the triangle's area, so larger triangles weigh
            // more in the normal of a shared vertex.
            foreach (var corner in corners) sums[corner] += Vector3.Cross(b - a, c - a);
        }

        // A vertex that no triangle uses, or whose sum cancels out, has no direction to normalize
        // and would become NaN.
        return Array.ConvertAll(sums, sum => sum == Vector3.Zero ? Vector3.Up : Vector3.Normalize(sum));
    }
}
