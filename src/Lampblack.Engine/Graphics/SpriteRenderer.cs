namespace Lampblack.Engine.Graphics;

/// <summary>Draws a picture in its object's XY plane, the right way round for one who looks along its +Z.</summary>
public sealed class SpriteRenderer : Renderer
{
    static readonly Material Unlit = new() { Blending = Blending.Transparent, Lit = false, TwoSided = true };

    /// <summary>When unset, the material's texture.</summary>
    public Texture? Sprite { get; set; }

    /// <summary>In metres, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Turns the picture, but not its object, to the view: for the glow around a lamp.</summary>
    public bool FacesCamera { get; set; }

    protected override Material DefaultMaterial => Unlit;
}
