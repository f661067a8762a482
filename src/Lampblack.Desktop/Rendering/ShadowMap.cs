using Raylib_cs;

namespace Lampblack.Desktop.Rendering;

/// <summary>How far one light gets in each direction. It stays bound to its texture slot for the frame.</summary>
sealed class ShadowMap(int textureSlot, ShaderLibrary shaders) : IDisposable
{
    /// <summary>From clip space to the map's coordinates and depths.</summary>
    static readonly Matrix4x4 IntoMap = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    readonly Target target = new(depthOnly: true);
    readonly Target kept = new(depthOnly: true);
    (Scenery? Scenery, int Batched, Matrix4x4 View, int Size) keptFor;

    public int TextureSlot => textureSlot;

    /// <summary>From the world to the map.</summary>
    public Matrix4x4 Matrix { get; private set; }

    /// <summary>For a light that moves. Only the backs of things are drawn, so no surface shades itself.</summary>
    /// <param name="seen">If the light is at the eye, what the eye sees: nothing else has a shadow to show.</param>
    public void DrawAfresh(Scenery scenery, in View view, int size, DrawList? seen)
    {
        target.Bind(size, size);
        Rlgl.ClearScreenBuffers();
        foreach (var placed in scenery.Meshes)
            if (Casts(placed, view) && seen?.Shows(placed.Extent) != false) Draw(placed, view, backsOnly: true);
        Publish(view);
    }

    /// <summary>For a light that seldom moves: what stands still is drawn once, the rest over a copy.</summary>
    public void DrawOverKept(Scenery scenery, in View view, int size)
    {
        if (keptFor != (scenery, scenery.BatchedCount, view.Matrix, size))
        {
            keptFor = (scenery, scenery.BatchedCount, view.Matrix, size);
            kept.Bind(size, size);
            Rlgl.ClearScreenBuffers();
            foreach (var placed in scenery.Meshes)
                if (placed.IsBatched && Casts(placed, view)) Draw(placed, view, backsOnly: false);
        }

        target.BindWithDepthsOf(kept);
        foreach (var placed in scenery.Meshes)
            if (!placed.IsBatched && Casts(placed, view)) Draw(placed, view, backsOnly: true);
        Publish(view);
    }

    public void Dispose()
    {
        target.Dispose();
        kept.Dispose();
    }

    static bool Casts(PlacedMesh placed, in View view) =>
        placed.Renderer is { CastsShadows: true, Owner.Layer: not Camera.HeldLayer } && view.Sees(placed.Extent);

    // The mesh as it was made, not its batch: an uncut wall is two triangles.
    void Draw(PlacedMesh placed, in View view, bool backsOnly)
    {
        var program = shaders.Shadow;
        program.Use();
        program.Set(Uniform.Model, placed.Matrix * view.Matrix);
        for (var part = 0; part < placed.Mesh.Parts.Length; part++)
        {
            var material = placed.Renderer.MaterialOf(part);
            if (material is not { Blending: Blending.Opaque, Lit: true, Decal: false }) continue;

            Faces.Show(both: material.TwoSided || !backsOnly, backs: placed.Matrix.GetDeterminant() > 0);
            placed.Buffer.Draw(placed.Mesh.Parts[part]);
        }
    }

    void Publish(in View view)
    {
        Matrix = view.Matrix * IntoMap;
        Rlgl.ActiveTextureSlot(textureSlot);
        Rlgl.EnableTexture(target.DepthId);
        Rlgl.ActiveTextureSlot(0);
    }
}
