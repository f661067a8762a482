namespace Lampblack.Engine.Graphics;

/// <summary>Something that is drawn while it is enabled.</summary>
public abstract class Renderer : Component
{
    Material[]? ownMaterials;

    /// <summary>One for each part of what is drawn. They are shared with other renderers.</summary>
    public Material[] Materials
    {
        get;
        set => (field, ownMaterials) = (value, null);
    } = [];

    /// <summary>This renderer's own copies of its materials, made on first asking, and free to change.</summary>
    public Material[] OwnMaterials => ownMaterials ??= CopyMaterials();

    /// <summary>This renderer's own copy of its first material.</summary>
    public Material OwnMaterial => OwnMaterials[0];

    public bool HasOwnMaterials => ownMaterials is not null;

    /// <summary>What is drawn with when no material is set.</summary>
    protected abstract Material DefaultMaterial { get; }

    /// <summary>The material that a part is drawn with; the last one serves for any parts beyond it.</summary>
    public Material MaterialOf(int part)
    {
        var materials = ownMaterials ?? Materials;
        return materials.Length == 0 ? DefaultMaterial : materials[Math.Min(part, materials.Length - 1)];
    }

    protected override void OnEnabled() => World.Graphics.Renderers.Add(this);

    protected override void OnDisabled() => World.Graphics.Renderers.Remove(this);

    Material[] CopyMaterials() =>
        Materials.Length == 0 ? [DefaultMaterial.Copy()] : Array.ConvertAll(Materials, material => material.Copy());
}
