namespace Lampblack.Desktop.Rendering;

/// <summary>A light as it is in this frame, in the form that the shaders take.</summary>
readonly record struct Lamp(Light Light, Vector4 Place, Vector4 Cone, Vector3 Colour, LampShade? Shade)
{
    /// <summary>The share of a spot light's angle over which its rim fades.</summary>
    const float SoftRim = 0.6f;

    /// <summary>In metres: far enough for a lamp's rays to be parallel.</summary>
    const float FarAway = 1e4f;

    public Vector3 Position => Place.AsVector3();

    public static Lamp Of(Light light, Vector3 position, float time, LampShade? shade)
    {
        // The seed is fixed by where the lamp was put, so the same scene always flickers the same way.
        var seed = (int)Vector3.Dot(shade?.Position ?? Vector3.Zero, new Vector3(73, 19, 131));
        var colour = light.Colour.Rgb * light.IntensityAt(time, seed);
        var forward = light.Transform.Forward;
        var place = light.Kind == LightKind.Directional
            ? new Vector4(position - forward * FarAway, 0)
            : new Vector4(position, 1 / (light.Range * light.Range));
        var cone = light.Kind == LightKind.Spot ? ConeOf(forward, light.SpotAngle) : Vector4.UnitW;
        return new Lamp(light, place, cone, colour, shade);
    }

    /// <summary>How brightly it lights the nearest point of a box; without flicker, so that ranks hold still.</summary>
    public float StrengthAt(in Extent extent)
    {
        var fade = MathF.Max(0, 1 - extent.DistanceSquaredTo(Position) * Place.W);
        return fade * fade * fade * Light.Intensity;
    }

    static Vector4 ConeOf(Vector3 forward, float degrees)
    {
        var half = float.DegreesToRadians(Math.Clamp(degrees, 1, 179)) / 2;
        var rim = MathF.Cos(half);
        return new Vector4(-forward, -rim) / (MathF.Cos(half * (1 - SoftRim)) - rim);
    }
}
