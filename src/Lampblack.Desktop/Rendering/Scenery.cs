namespace Lampblack.Desktop.Rendering;

/// <summary>A scene's meshes: in batches while they stand as in its first picture, else one by one.</summary>
sealed class Scenery : IDisposable
{
    readonly World world;
    readonly MeshCache cache = new();
    readonly Dictionary<MeshRenderer, PlacedMesh> placed = [];
    readonly Dictionary<Light, LampShade> shades = [];
    int frame;

    public Scenery(World world)
    {
        this.world = world;
        Follow();

        var batcher = new Batcher();
        foreach (var mesh in Meshes) mesh.TryJoin(batcher);
        Batches = batcher.Batches;
        Ground = new GroundShadows(Meshes.SelectMany(mesh => mesh.Walls));

        var walls = new Walls([.. Meshes.Where(mesh => mesh.Renderer.CastsShadows).SelectMany(mesh => mesh.Walls)]);
        foreach (var light in world.FindAll<Light>(includeInactive: true))
        {
            // What is held moves off at once, and would only crowd the level's lamps out of their batches.
            if (light.Kind != LightKind.Directional && light.Owner.Layer != Camera.HeldLayer)
                shades[light] = new LampShade(light.Transform.Position, light.Range, walls);
        }

        Parallel.ForEach(Batches, batch => batch.Shade(walls, shades.Values));
    }

    public List<Batch> Batches { get; }
    public GroundShadows Ground { get; }

    /// <summary>Every enabled mesh, batched or not.</summary>
    public List<PlacedMesh> Meshes { get; } = [];

    /// <summary>Changes whenever what stands still does, for no mesh ever returns to a batch.</summary>
    public int BatchedCount { get; private set; }

    /// <summary>None for a light that came later or has moved: walls do not stop that one.</summary>
    public LampShade? ShadeOf(Light light) =>
        shades.TryGetValue(light, out var shade) && shade.Fits(light.Transform.Position, light.Range) ? shade : null;

    /// <summary>Catches up with what the game did since the last picture.</summary>
    public void Follow()
    {
        frame++;
        Meshes.Clear();
        foreach (var renderer in world.Graphics.Renderers)
        {
            if (renderer is not MeshRenderer { Mesh: { } mesh } meshRenderer) continue;

            var entry = EntryOf(meshRenderer, mesh);
            entry.Follow(frame);
            Meshes.Add(entry);
        }

        foreach (var entry in placed.Values)
        {
            if (entry.Frame == frame) continue;

            // One that is only hidden is kept: pooled effects come and go all the time.
            if (entry.Renderer.Exists()) entry.LeaveBatches();
            else Forget(entry);
        }

        foreach (var outline in world.Graphics.Outlines) Mark(outline.Owner, outline);

        BatchedCount = 0;
        foreach (var entry in Meshes)
            if (entry.IsBatched) BatchedCount++;
    }

    public void Dispose()
    {
        foreach (var entry in placed.Values) entry.Dispose();
        foreach (var batch in Batches) batch.Dispose();
        cache.Dispose();
    }

    PlacedMesh EntryOf(MeshRenderer renderer, Mesh mesh)
    {
        if (placed.TryGetValue(renderer, out var entry))
        {
            if (entry.Mesh == mesh) return entry;
            Forget(entry);
        }

        return placed[renderer] = new PlacedMesh(renderer, mesh, cache);
    }

    void Forget(PlacedMesh entry)
    {
        entry.LeaveBatches();
        entry.Dispose();
        placed.Remove(entry.Renderer);
    }

    void Mark(SceneObject target, Outline outline)
    {
        if (target.Get<MeshRenderer>() is { } renderer && placed.TryGetValue(renderer, out var entry))
        {
            entry.LeaveBatches();
            entry.Outline = outline;
        }

        foreach (var child in target.ChildSpan) Mark(child, outline);
    }
}
