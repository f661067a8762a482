namespace Lampblack.Engine.Shapes;

/// <summary>
/// Level geometry that makes its own mesh and colliders, and is textured in world space so that neighbours match.
/// It stands on its object's position, centred over it.
/// </summary>
[Order(-2000)]
public abstract class Shape : Component
{
    /// <summary>Width, height and depth, in metres.</summary>
    public Vector3 size = Vector3.One;

    /// <summary>A name in <c>content/surfaces.yaml</c>. An object with no tag of its own takes the surface's.</summary>
    public string surface = "concrete";

    /// <summary>When off it has no colliders: trim, far buildings, water.</summary>
    public bool solid = true;

    /// <summary>Must be on for a shape that moves or is hidden in play, such as a lift.</summary>
    public bool moves;

    private protected Extent Bounds => new(new(-size.X / 2, 0, -size.Z / 2), new(size.X / 2, size.Y, size.Z / 2));

    /// <summary>The settings that name a surface.</summary>
    private protected virtual (string Setting, string? Name)[] SurfaceSettings => [(nameof(surface), surface)];

    IReadOnlyDictionary<string, Surface> Surfaces => World.Content.Load<SurfaceTable>(SurfaceTable.Name).Surfaces;

    protected internal override void OnCheck(SceneCheck check)
    {
        if (!Vector3.GreaterThanAll(size, Vector3.Zero)) check.Fault("each side must be longer than 0", nameof(size));
        if (Owner.Get<Shape>() != this) check.Fault("an object can have only one shape: put this one on a child");

        foreach (var (setting, name) in SurfaceSettings)
        {
            if (!string.IsNullOrEmpty(name) && !Surfaces.ContainsKey(name) || setting == nameof(surface) && name == "")
                check.Fault($"there is no surface '{name}'.{Names.Suggest(name!, Surfaces.Keys)}", setting);
        }
    }

    protected override void OnCreated()
    {
        // The copy of a shape that is already built has brought its mesh and colliders along.
        if (Owner.Get<MeshRenderer>()?.Mesh is not null) return;

        if (Owner.Tag == SceneObject.Untagged) Owner.Tag = Surfaces[surface].Tag;
        var faces = new FaceList(Transform);
        Build(faces, Surfaces[surface]);

        if (Owner.Get<MeshRenderer>() is { } given) Dress(given);
        else Owner.Add<MeshRenderer>(Dress);

        void Dress(MeshRenderer renderer) =>
            (renderer.Mesh, renderer.Materials, renderer.Fixed) = (faces.ToMesh(), faces.Materials, !moves);
    }

    /// <summary>Adds the faces and the colliders.</summary>
    private protected abstract void Build(FaceList faces, Surface main);

    private protected Surface? Optional(string? name) => string.IsNullOrEmpty(name) ? null : Surfaces[name];

    private protected void AddCollider(Extent box, SceneObject? to = null)
    {
        if (solid) (to ?? Owner).Add<BoxCollider>(added => (added.Centre, added.Size) = (box.Centre, box.HalfSize * 2));
    }

    private protected void AddConvexCollider(FaceList faces)
    {
        if (solid) Owner.Add<MeshCollider>(added => (added.Mesh, added.Convex) = (faces.ToMesh(), true));
    }

    /// <summary>The scene's openings that touch a region, in this shape's own space.</summary>
    private protected List<Extent> OpeningsIn(Extent region)
    {
        Matrix4x4.Invert(Transform.Matrix, out var inward);
        return
        [
            .. World.FindAll<Opening>(includeInactive: true)
                .Select(opening => opening.Bounds.Transformed(opening.Transform.Matrix * inward))
                .Where(region.Overlaps),
        ];
    }
}
