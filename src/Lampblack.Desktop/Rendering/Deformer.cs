/*
 * Computes a mesh's bent vertices on the processor, into an array that is used again at each call.
 * Deform starts from the mesh's own positions and normals, adds the weighted blend shapes and
 * then, for a skinned mesh, moves the result into the world by its bones. ExtentOfBones needs none
 * of that: it combines the bones' present poses with radii measured once, at construction.
 */
namespace Lampblack.Desktop.Rendering;

/// <summary>Bends a mesh by its blend shapes and bones: once a frame, for the picture and its shadows.</summary>
sealed class Deformer(MeshRenderer renderer, Mesh mesh)
{
    readonly Vertex[] vertices = Vertex.AllOf(mesh);
    readonly Matrix4x4[] palette = new Matrix4x4[mesh.InverseBindPoses.Length];
    readonly float[] boneRadii = BoneRadii(mesh);

    /// <summary>In the world. Known without bending anything, so that what is out of view costs little.</summary>
    public Extent ExtentOfBones()
    {
        var extent = Extent.Empty;
        for (var bone = 0; bone < palette.Length; bone++)
        {
            // No weighted vertex lies away from this bone's origin, so it would add nothing but a
            // point.
            if (boneRadii[bone] == 0) continue;

            var pose = PoseOf(bone);
            // The longest axis gives the scale: squared lengths of 1, 4 and 1 double the radius.
            var scale = MathF.Max(pose.X.LengthSquared(), MathF.Max(pose.Y.LengthSquared(), pose.Z.LengthSquared()));
            var reach = boneRadii[bone] * MathF.Sqrt(scale);
            extent = extent.With(new Extent(pose.Translation, pose.Translation).Grown(reach));
        }

        return extent;
    }

    /// <summary>In the world for a skinned mesh, else in the object's space.</summary>
    public ReadOnlySpan<Vertex> Deform()
    {
        // Blend and Skin write in place, so without this reset each call would bend the last
        // result further.
        for (var i = 0; i < vertices.Length; i++)
            (vertices[i].Position, vertices[i].Normal) = (mesh.Positions[i], mesh.Normals[i]);

        var weights = renderer.BlendShapeWeights;
        // The renderer may have fewer or more weights than the mesh has shapes; the surplus of
        // either is ignored.
        for (var shape = 0; shape < Math.Min(weights.Length, mesh.BlendShapes.Length); shape++)
            if (weights[shape] != 0) Blend(mesh.BlendShapes[shape], weights[shape]);

        if (renderer.IsSkinned) Skin();
        return vertices;
    }

    /// <summary>
    /// Finds, for each bone, the farthest vertex that it moves, measured from the bone's origin in
    /// its own space. Slots of zero weight are passed over, since the bone they name does not move
    /// the vertex.
    /// </summary>
    static float[] BoneRadii(Mesh mesh)
    {
        var radii = new float[mesh.InverseBindPoses.Length];
        for (var i = 0; i < mesh.Skin.Length; i++)
        {
            var skin = mesh.Skin[i];
            ReadOnlySpan<byte> bones = [skin.Bone0, skin.Bone1, skin.Bone2, skin.Bone3];
            for (var k = 0; k < bones.Length; k++)
            {
                if (skin.Weights[k] == 0) continue;

                var distance = Vector3.Transform(mesh.Positions[i], mesh.InverseBindPoses[bones[k]]).Length();
                radii[bones[k]] = MathF.Max(radii[bones[k]], distance);
            }
        }

        return radii;
    }

    /// <summary>
    /// A bone that is missing from the renderer's list, or no longer exists, is replaced by the
    /// renderer's own transform.
    /// </summary>
    Matrix4x4 PoseOf(int bone) =>
        bone < renderer.Bones.Length && renderer.Bones[bone].Exists()
            ? renderer.Bones[bone].Matrix
            : renderer.Transform.Matrix;

    void Blend(BlendShape shape, float weight)
    {
        for (var i = 0; i < shape.Offsets.Length; i++) vertices[i].Position += shape.Offsets[i] * weight;
        for (var i = 0; i < shape.NormalOffsets.Length; i++) vertices[i].Normal += shape.NormalOffsets[i] * weight;
    }

    void Skin()
    {
        // Vectors are multiplied from the left, so the inverse bind pose acts first, taking the
        // vertex into the bone's space, and the pose then takes it into the world.
        for (var bone = 0; bone < palette.Length; bone++) palette[bone] = mesh.InverseBindPoses[bone] * PoseOf(bone);

        for (var i = 0; i < vertices.Length; i++)
        {
            ref readonly var skin = ref mesh.Skin[i];
            var weights = skin.Weights;
            var blended = palette[skin.Bone0] * weights.X;
            if (weights.Y > 0) blended += palette[skin.Bone1] * weights.Y;
            if (weights.Z > 0) blended += palette[skin.Bone2] * weights.Z;
            if (weights.W > 0) blended += palette[skin.Bone3] * weights.W;

            ref var vertex = ref vertices[i];
            vertex.Position = Vector3.Transform(vertex.Position, blended);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, blended);
        }
    }
}
