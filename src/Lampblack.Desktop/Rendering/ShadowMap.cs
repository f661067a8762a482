using Raylib_cs;

namespace Lampblack.Desktop.Rendering;

/// <summary>How far one light gets in each direction.</summary>
/// <param name="textureSlot">Where it stays bound for the frame.</param>
/// <param name="backsOnly">Half the work, but a thread of light may show at the foot of a wall.</param>
sealed class ShadowMap(int textureSlot, bool backsOnly) : IDisposable
{
    /// <summary>From clip space to the map's coordinates and depths.</summary>
    static readonly Matrix4x4 IntoMap = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    readonly Target target = new(depthOnly: true);

    public int TextureSlot => textureSlot;

    /// <summary>From the world to the map.</summary>
    public Matrix4x4 Matrix { get; private set; }

    public void Draw(Scenery scenery, in View view, int size, ShaderProgram program)
    {
        Matrix = view.Matrix * IntoMap;
        target.Bind(size, size);
        Rlgl.ClearScreenBuffers();
        program.Use();

        // The meshes as they were made, not the batches: an uncut wall is two triangles.
        foreach (var placed in scenery.Meshes)
        {
            var renderer = placed.Renderer;
            if (!renderer.CastsShadows || renderer.Owner.Layer == Camera.HeldLayer) continue;
            if (!view.Sees(placed.Extent)) continue;

            program.Set(Uniform.Model, placed.Matrix * view.Matrix);
            for (var part = 0; part < placed.Mesh.Parts.Length; part++)
            {
                var material = renderer.MaterialOf(part);
                if (material is not { Blending: Blending.Opaque, Lit: true, Decal: false }) continue;

                Faces.Show(both: material.TwoSided || !backsOnly, backs: placed.Matrix.GetDeterminant() > 0);
                placed.Buffer.Draw(placed.Mesh.Parts[part]);
            }
        }

        Rlgl.ActiveTextureSlot(textureSlot);
        Rlgl.EnableTexture(target.DepthId);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose() => target.Dispose();
}
