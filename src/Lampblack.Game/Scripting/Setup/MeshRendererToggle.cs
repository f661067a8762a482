namespace Lampblack.Game.Scripting;

/// <summary>Switches every renderer on and below its object. They are off from the start.</summary>
public sealed class MeshRendererToggle : Component
{
    public void Enable() => SetAll(true);

    public void Disable() => SetAll(false);

    protected override void OnStart() => Disable();

    void SetAll(bool shown)
    {
        foreach (var renderer in Owner.GetAllBelow<Renderer>()) renderer.Enabled = shown;
    }
}
