namespace Lampblack.Engine.Graphics;

/// <summary>While enabled, draws a line around the meshes of its object and of all beneath it.</summary>
public sealed class Outline : Component
{
    public Colour Colour { get; set; } = new(1, 0.75f, 0.3f, 1);

    /// <summary>In pixels of a picture 720 high.</summary>
    public float Width { get; set; } = 2;

    protected override void OnEnabled() => World.Graphics.Outlines.Add(this);

    protected override void OnDisabled() => World.Graphics.Outlines.Remove(this);
}
