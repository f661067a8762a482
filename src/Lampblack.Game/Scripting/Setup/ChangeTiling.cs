namespace Lampblack.Game.Scripting;

/// <summary>Changes how often a renderer's texture repeats, at the start.</summary>
public sealed class ChangeTiling : Component
{
    public Renderer? targetRenderer;

    public Vector2 newTiling = new(2, 2);

    protected override void OnStart() => targetRenderer.IfExists()?.OwnMaterial.Tiling = newTiling;
}
