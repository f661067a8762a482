namespace Lampblack.Engine.Graphics;

/// <summary>The shape of what a light reaches. Spot and directional lights shine along their object's +Z.</summary>
public enum LightKind { Point, Spot, Directional }

/// <summary>Where a light is worked out. An automatic one is per-pixel where it is among the strongest.</summary>
public enum LightMode { Automatic, PerPixel, PerVertex }

/// <summary>A lamp, a torch or the moon.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; }
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>1 shows a nearby surface in its full colour.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>In metres: where the light has faded to nothing.</summary>
    public float Range { get; set; } = 10;

    /// <summary>The whole width of a spot light's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 50;

    public LightMode Mode { get; set; }

    /// <summary>Honoured for one directional light, and for the nearest spot light that asks.</summary>
    public bool CastsShadows { get; set; }

    /// <summary>How much of the intensity comes and goes: 0.2 for a flame, 1 for a dying tube.</summary>
    public float Flicker { get; set; }

    /// <summary>Changes of brightness a second.</summary>
    public float FlickerRate { get; set; } = 12;

    /// <summary>The radius of the glow in the air around the light, in metres; 0 for none.</summary>
    public float Halo { get; set; }

    /// <summary>The intensity at a moment, flicker included. Lamps of different seeds are out of step.</summary>
    public float IntensityAt(float time, int seed)
    {
        if (Flicker <= 0) return Intensity;

        var beat = time * FlickerRate;
        var whole = (int)beat;
        var dip = float.Lerp(Noise(whole, seed), Noise(whole + 1, seed), beat - whole);

        // Cubed, so that the lamp is mostly on and now and then drops.
        return Intensity * MathF.Max(0, 1 - Flicker * 1.5f * dip * dip * dip);
    }

    protected override void OnEnabled() => World.Graphics.Lights.Add(this);

    protected override void OnDisabled() => World.Graphics.Lights.Remove(this);

    // Not the world's random numbers: whether a frame is drawn must not change how the game goes.
    static float Noise(int beat, int seed)
    {
        var bits = (uint)(beat + seed * 7919) * 0x9E3779B1;
        bits = (bits ^ (bits >> 15)) * 0x85EBCA6B;
        return ((bits ^ (bits >> 13)) & 0xFFFF) / 65535f;
    }
}
