namespace Lampblack.Engine.Graphics;

/// <summary>A scene's ambient light, fog, sky and film. The one enabled last holds, as under water.</summary>
public sealed class Atmosphere : Component
{
    /// <summary>The light that is everywhere. It comes mostly from above, so that shapes show in the dark.</summary>
    public Colour Ambient { get; set; } = new(0.2f, 0.21f, 0.24f, 1);

    public Colour FogColour { get; set; } = new(0.05f, 0.06f, 0.065f, 1);

    /// <summary>In metres.</summary>
    public float FogStart { get; set; } = 2;

    /// <summary>In metres. Nothing beyond is drawn, so thick fog is also fast.</summary>
    public float FogEnd { get; set; } = 40;

    /// <summary>The sky's colour overhead; at the horizon it is the fog's. When unset, there is only fog.</summary>
    public Colour? Sky { get; set; }

    /// <summary>A tiling picture that drifts across the sky and multiplies its colour.</summary>
    public Texture? Clouds { get; set; }

    /// <summary>The width in degrees of the disc that the directional light shines from; 0 for none.</summary>
    public float MoonSize { get; set; } = 4;

    /// <summary>From 0 to 1.</summary>
    public float Grain { get; set; } = 0.12f;

    /// <summary>How much the corners darken, from 0 to 1.</summary>
    public float Vignette { get; set; } = 0.45f;

    protected override void OnEnabled() => World.Graphics.Atmospheres.Add(this);

    protected override void OnDisabled() => World.Graphics.Atmospheres.Remove(this);
}
