namespace Lampblack.Engine.Ui;

/// <summary>A picture or a plain patch of colour. The pointer passes through it.</summary>
public sealed class Image : Widget
{
    /// <summary>The patch's colour, or the texture's tint.</summary>
    public Colour Colour { get; set; } = Colour.White;

    public Texture? Texture { get; set; }

    /// <summary>The share that is shown, from the left, as in a health bar.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>Fits the texture inside the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Makes a patch without a texture a disc.</summary>
    public bool Round { get; set; }

    /// <summary>The colour of a thin line along the edge.</summary>
    public Colour? Border { get; set; }

    /// <summary>In degrees, clockwise about its centre.</summary>
    public float Angle { get; set; }
}
