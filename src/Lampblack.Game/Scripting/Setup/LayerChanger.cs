/*
 * Sets one layer on a whole subtree, either at the start from newLayer or on a call that brings
 * its own layer.
 */
namespace Lampblack.Game.Scripting;

/// <summary>Moves its object, and all that shows below it, to another layer.</summary>
public sealed class LayerChanger : Component
{
    public int newLayer = Layers.HeldWeapon;

    public bool ActiveOnStart = true;

    public void SetLayerRecursively(int layer)
    {
        foreach (var moved in Owner.Subtree()) moved.Layer = layer;
    }

    protected override void OnCheck(SceneCheck check)
    {
        // Checked even when ActiveOnStart is off, although newLayer is then not applied at the
        // start.
        if (newLayer is < 0 or >= LayerMask.LayerCount)
            check.Fault("a layer is a number from 0 to 31", nameof(newLayer));
    }

    protected override void OnStart()
    {
        if (ActiveOnStart) SetLayerRecursively(newLayer);
    }
}
