namespace Lampblack.Desktop.Rendering;

/// <summary>What is known of one mesh renderer between frames: where it is, and whether a batch draws it.</summary>
sealed class PlacedMesh(MeshRenderer renderer, Mesh mesh, MeshCache cache) : IDisposable
{
    readonly Deformer? deformer = renderer.Deforms ? new Deformer(renderer, mesh) : null;
    (Batch Batch, MeshPart Part)[]? runs;
    (Material[] Materials, int Layer) batchedWith;
    MeshBuffer? buffer;
    int? version;
    int deformedInFrame = -1;
    (Extent Of, GroundShadows.Patch? Patch) shadow;

    public MeshRenderer Renderer => renderer;
    public Mesh Mesh => mesh;
    public Matrix4x4 Matrix { get; private set; }
    public Extent Extent { get; private set; }

    /// <summary>The last frame in which the renderer was enabled.</summary>
    public int Frame { get; private set; }

    public Outline? Outline { get; set; }
    public bool IsBatched => runs is not null;

    /// <summary>What it hides things with, for as long as it is a fixed mesh that stands as it did.</summary>
    public Walls.Triangle[] Walls { get; private set; } = [];

    public MeshBuffer Buffer
    {
        get
        {
            if (deformer is null) return buffer ??= cache.BufferOf(mesh);

            buffer ??= MeshBuffer.Of(mesh, changes: true);
            if (deformedInFrame != Frame) buffer.Update(deformer.Deform());
            deformedInFrame = Frame;
            return buffer;
        }
    }

    /// <summary>Keeps up with the renderer. One that changes in any way is taken out of its batch for good.</summary>
    public void Follow(int frame)
    {
        (Frame, Outline) = (frame, null);
        if (IsBatched && (renderer.HasOwnMaterials || batchedWith != (renderer.Materials, renderer.Owner.Layer)))
            LeaveBatches();

        if (deformer is not null && renderer.IsSkinned)
        {
            (Matrix, Extent) = (Matrix4x4.Identity, deformer.ExtentOfBones());
        }
        else if (version != renderer.Transform.Version)
        {
            version = renderer.Transform.Version;
            if (Matrix != renderer.Transform.Matrix) LeaveBatches();
            Matrix = renderer.Transform.Matrix;
            Extent = mesh.Extent.Transformed(Matrix);
        }
    }

    public GroundShadows.Patch? PatchOn(GroundShadows ground)
    {
        if (shadow.Of != Extent) shadow = (Extent, ground.Under(this));
        return shadow.Patch;
    }

    public void TryJoin(Batcher batcher)
    {
        if (deformer is not null || renderer.HasOwnMaterials || renderer.Owner.Layer == Camera.HeldLayer) return;

        // What is seen through has to be sorted piece by piece; for a sheet of water, its cells will do.
        if (!renderer.Fixed && Array.Exists(renderer.Materials, material => material.IsSeeThrough)) return;

        runs = batcher.Add(renderer, mesh);
        batchedWith = (renderer.Materials, renderer.Owner.Layer);
        if (renderer.Fixed) Walls = [.. Rendering.Walls.Of(renderer, mesh)];
    }

    public void LeaveBatches()
    {
        foreach (var (batch, part) in runs ?? []) batch.Erase(part);
        (runs, Walls) = (null, []);
    }

    public void Dispose()
    {
        if (deformer is not null) buffer?.Dispose();
    }
}
