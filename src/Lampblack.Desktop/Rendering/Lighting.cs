namespace Lampblack.Desktop.Rendering;

/// <summary>The lights of one frame: the lamps in view, the moon, and the one spot light that casts shadows.</summary>
sealed class Lighting
{
    const float TorchNear = 0.2f;

    /// <summary>In metres: how far from the view, towards the moon, a thing may be and cast its shadow.</summary>
    const float MoonDepth = 60;

    /// <summary>The share of the shadow distance that the eye may go before the moon's map is moved after it.</summary>
    const float MoonLeash = 0.2f;

    /// <summary>A light at the eye hides its own shadows, so such a one is drawn as if held in the hand.</summary>
    static readonly Vector3 HandOffset = new(0.22f, -0.2f, 0);

    Vector3 moonMiddle;

    public List<Lamp> Lamps { get; } = [];

    public Lamp? Torch { get; private set; }
    public View TorchView { get; private set; }

    /// <summary>Whether the torch is in the viewer's own hand.</summary>
    public bool IsTorchHeld { get; private set; }

    public Vector3 MoonColour { get; private set; }
    public Vector3 TowardMoon { get; private set; }

    /// <summary>Set when the moon casts shadows.</summary>
    public View? MoonView { get; private set; }

    public void Gather(World world, Scenery scenery, in View view)
    {
        var (quality, time) = (world.Graphics.Quality, world.Clock.SinceLoad);
        Light? moon = null;
        Lamps.Clear();
        foreach (var light in world.Graphics.Lights)
        {
            if (light.Intensity <= 0) continue;

            var position = light.Transform.Position;
            var isDirectional = light.Kind == LightKind.Directional;
            if (isDirectional && moon is null) moon = light;
            else if (isDirectional || (light.Range > 0 && view.Sees(new Extent(position, position).Grown(light.Range))))
                Lamps.Add(Lamp.Of(light, position, time, scenery.ShadeOf(light)));
        }

        MoonColour = moon is null ? Vector3.Zero : moon.Colour.Rgb * moon.IntensityAt(time, 0);
        TowardMoon = moon is null ? -Vector3.UnitY : -moon.Transform.Forward;
        MoonView = moon is { CastsShadows: true } && quality.ShadowSize > 0 ? FromMoon(moon, view, quality) : null;
        Torch = quality.ShadowSize > 0 ? TakeTorch(view) : null;
        IsTorchHeld = Torch is { } torch && Vector3.Distance(torch.Position, view.Eye) < 1;
    }

    View FromMoon(Light moon, in View view, QualityLevel quality)
    {
        var rotation = moon.Transform.Rotation;
        var halfWidth = quality.ShadowDistance;
        if (Vector3.Distance(moonMiddle, view.Eye) > halfWidth * MoonLeash) moonMiddle = view.Eye;

        // The map moves by whole texels, or the shadows' edges would jump.
        var texel = 2 * halfWidth / quality.MoonShadowSize;
        var snapped = Vector3.Round(Vector3.Transform(moonMiddle, Quaternion.Conjugate(rotation)) / texel) * texel;
        return View.Parallel(Vector3.Transform(snapped, rotation), rotation, halfWidth, MoonDepth);
    }

    Lamp? TakeTorch(in View view)
    {
        var (nearest, least) = (-1, float.MaxValue);
        for (var i = 0; i < Lamps.Count; i++)
        {
            var distance = Vector3.Distance(Lamps[i].Position, view.Eye);
            if (Lamps[i].Light is { Kind: LightKind.Spot, CastsShadows: true } && distance < least)
                (nearest, least) = (i, distance);
        }

        if (nearest < 0) return null;

        var torch = Lamps[nearest];
        Lamps.RemoveAt(nearest);
        if (least < TorchNear)
            torch = torch with { Place = torch.Place + new Vector4(Vector3.Transform(HandOffset, view.Rotation), 0) };

        var light = torch.Light;
        var far = MathF.Max(light.Range, 2 * TorchNear);
        TorchView = View.Perspective(torch.Position, light.Transform.Rotation, light.SpotAngle + 2, 1, TorchNear, far);
        return torch;
    }
}
