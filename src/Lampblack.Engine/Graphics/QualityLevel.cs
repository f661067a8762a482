namespace Lampblack.Engine.Graphics;

/// <summary>One entry of the list of quality levels in game.yaml.</summary>
public sealed class QualityLevel
{
    public string Name { get; set; } = "";

    /// <summary>The share of the window's width and height at which the world is drawn.</summary>
    public float Resolution { get; set; } = 1;

    /// <summary>How many of the lamps that reach a surface are per-pixel, up to 4.</summary>
    public int PixelLights { get; set; } = 4;

    /// <summary>The side of the torch's shadow map in pixels; 0 for no shadows.</summary>
    public int ShadowSize { get; set; } = 512;

    /// <summary>In metres: how far around the eye the directional light's shadows reach.</summary>
    public float ShadowDistance { get; set; } = 24;

    /// <summary>In metres: how far off still props are drawn, if the fog has not hidden them sooner.</summary>
    public float PropDistance { get; set; } = 60;

    public int MoonShadowSize => 2 * ShadowSize;
}
