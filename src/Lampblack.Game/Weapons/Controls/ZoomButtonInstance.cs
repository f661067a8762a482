/*
 * Registers itself on creation, so that other code can reach the button's component through a
 * static property.
 */
namespace Lampblack.Game.Weapons;

/// <summary>Marks the on-screen aim button.</summary>
public sealed class ZoomButtonInstance : Component
{
    public static ZoomButtonInstance? ZoomButtonInstanceComponent => World.Running.Instances.Get<ZoomButtonInstance>();

    protected override void OnCreated() => World.Instances.Register(this);
}
