namespace Lampblack.Engine.Physics;

/// <summary>A line of the game's settings: these layers neither collide with those nor trigger them.</summary>
public sealed class LayerRule
{
    public LayerMask Layers { get; set; }
    public LayerMask PassThrough { get; set; }
}
