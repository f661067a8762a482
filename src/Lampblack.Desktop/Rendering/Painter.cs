/*
 * Turns lists of draws into OpenGL calls. BeginFrame comes first, once Lighting has gathered its
 * lamps, as it stores the frame's look and draws the shadow maps. Paint, PaintOutlined and
 * PaintSky then draw from a given view, and EndFrame comes last. Each of those three raises the
 * pass number, by which Use sends view, fog, moon and torch to a shader program only once in a
 * pass, while matrices, material and lamps go with each draw.
 */
using Raylib_cs;
using Material = Lampblack.Engine.Graphics.Material;

namespace Lampblack.Desktop.Rendering;

/// <summary>Carries out draws: chooses each one's lamps and shader, and gives the shader what it needs.</summary>
sealed class Painter(ShaderLibrary shaders, TextureCache textures, Lighting lighting) : IDisposable
{
    /// <summary>In clip space: enough to win against the wall behind, and a few centimetres at ten metres.</summary>
    const float DecalLift = 1.2e-5f;

    const float UsualWrap = 0.15f;

    /// <summary>The share of the torch that comes back on the hands that hold it.</summary>
    const float TorchBounce = 0.1f;

    const int GrainsPerSecond = 24;

    static readonly Vector2[] OutlineShifts = [new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];

    readonly Flusher flusher = new();
    readonly LampChoice lamps = new();
    readonly ShadowMap moonShadow = new(textureSlot: 1, shaders);
    readonly ShadowMap torchShadow = new(textureSlot: 2, shaders);
    /// <summary>
    /// One material serves all outlines, recoloured before each. Being transparent it writes no
    /// depth, so the things drawn next in the same place are not shut out by their own outline.
    /// </summary>
    readonly Material ink = new() { Lit = false, Blending = Blending.Transparent };
    /// <summary>
    /// An array without buffers: OpenGL's core profile wants one bound for any draw, even for the
    /// sky, whose shader is given no vertex data.
    /// </summary>
    readonly uint noVertices = Rlgl.LoadVertexArray();
    Look look;
    View view;
    bool isHeld;
    int pass;

    /// <summary>Takes what holds for the whole frame, and draws its shadow maps.</summary>
    public void BeginFrame(in Look frameLook, Scenery scenery, DrawList seen)
    {
        look = frameLook;
        flusher.BeginFrame();
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();

        var quality = look.Quality;
        if (lighting.MoonView is { } fromMoon) moonShadow.DrawOverKept(scenery, fromMoon, quality.MoonShadowSize);
        if (lighting.Torch is not null)
            torchShadow.DrawAfresh(scenery, lighting.TorchView, quality.ShadowSize, lighting.IsTorchHeld ? seen : null);
    }

    public void Paint(in View from, ReadOnlySpan<Draw> draws, bool held)
    {
        (view, isHeld) = (from, held);
        // The view and isHeld may have changed, so each program must be sent what depends on them
        // again.
        pass++;
        foreach (ref readonly var draw in draws)
            Paint(draw, draw.Material.Decal ? new Vector3(0, 0, -DecalLift) : default);
    }

    /// <summary>Flat copies, shifted four ways, which the things themselves then cover but for a rim.</summary>
    public void PaintOutlined(in View from, ReadOnlySpan<Draw> draws, bool held)
    {
        (view, isHeld) = (from, held);
        pass++;
        foreach (ref readonly var draw in draws)
        {
            ink.Colour = draw.Outline!.Colour;
            // Scaled across by height over width, so that the shift is as many pixels both ways.
            // At 1280 by 720 a width of 2 gives 0.0031 across and 0.0056 up.
            var width = new Vector2(look.Size.Y / look.Size.X, 1) * (draw.Outline.Width / 360);
            foreach (var shift in OutlineShifts)
                Paint(draw with { Material = ink, Texture = null }, new Vector3(shift * width, 0));
        }

        Paint(from, draws, held);
    }

    /// <summary>Fills whatever the solid things have left empty.</summary>
    public void PaintSky(in View from)
    {
        view = from;
        pass++;
        var air = look.Atmosphere;
        var program = Use(shaders.Sky(open: air.Sky is not null));
        // Together with the rotation this takes a place on the picture, from -1 to 1 at depth 1,
        // to a direction in the world.
        var screen = Matrix4x4.CreateScale(new Vector3(view.Spread, 1));
        var moonRadius = float.DegreesToRadians(air.MoonSize) / 2;
        program.Set(Uniform.Model, Matrix4x4.Transform(screen, view.Rotation));
        // The fourth number carries the moon's radius in radians, not an opacity.
        program.Set(Uniform.Colour, new Vector4(air.Sky.GetValueOrDefault().Rgb, moonRadius));
        SetBlending(Blending.Opaque);
        Faces.Show(both: true, backs: false);
        Rlgl.EnableTexture(textures.IdOf(air.Clouds));
        Rlgl.EnableVertexArray(noVertices);
        Rlgl.DrawVertexArray(0, 3);
    }

    /// <summary>Leaves OpenGL as raylib's own drawing expects it.</summary>
    public static void EndFrame()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
        SetBlending(Blending.Transparent);
        // Must follow SetBlending, which has just turned depth writing off; without it OpenGL
        // would not even clear the depth buffer.
        Rlgl.EnableDepthMask();
        Faces.Show(both: false, backs: true);
    }

    public void Dispose()
    {
        // The texture cache was handed in, yet it is released here, so its giver must not go on
        // using it.
        textures.Dispose();
        moonShadow.Dispose();
        torchShadow.Dispose();
        Rlgl.UnloadVertexArray(noVertices);
    }

    static void SetBlending(Blending blending)
    {
        // Solid things write depth; blended ones only test it, so they do not shut out what is
        // drawn behind them later.
        if (blending is Blending.Opaque or Blending.Cutout)
        {
            Rlgl.DisableColorBlend();
            Rlgl.EnableDepthMask();
            return;
        }

        Rlgl.SetBlendMode(blending == Blending.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
    }

    void Paint(in Draw draw, Vector3 nudge)
    {
        var material = draw.Material;
        var texture = textures.IdOf(draw.Texture);
        SetBlending(material.Blending);
        // A mirroring matrix, such as a scale of -1 along one axis, has a negative determinant and
        // reverses the winding, so the other side must be shown.
        Faces.Show(material.TwoSided || draw.IsBillboard, backs: draw.Matrix.GetDeterminant() < 0);

        var features = FeaturesOf(draw);
        var isLit = (features & Features.Lit) != 0;
        // Fills the shared lamp choice for this draw; the count below and SetLamps both read it,
        // so this comes first.
        if (isLit) lamps.Choose(lighting.Lamps, draw.Extent, draw.Batch, look.Quality.PixelLights);

        var pixelLamps = isLit && !draw.Scatters ? lamps.PerPixel : 0;
        var program = Use(shaders.Surface(material.Shader, features, pixelLamps));
        if (isLit) SetLamps(program, draw);
        program.Set(Uniform.Model, draw.Matrix);
        program.Set(Uniform.Nudge, nudge);
        program.Set(Uniform.Tiling, material.Tiling);
        program.Set(Uniform.Colour, material.Colour.Rgba * material.Tint.Rgba);
        program.Set(Uniform.Blink, material.Blink);
        Rlgl.EnableTexture(texture);
        draw.Buffer.Draw(draw.Part);
        flusher.Count(draw.Part);
    }

    Features FeaturesOf(in Draw draw)
    {
        var material = draw.Material;
        if (material.Blending == Blending.Additive) return Features.Additive;

        var features = material.Blending == Blending.Cutout ? Features.Cutout : Features.None;
        if (!material.Lit) return features;

        if (lighting.MoonView is { } fromMoon && fromMoon.Sees(draw.Extent)) features |= Features.MoonShadow;
        // Held things take no direct torch light; SetMoonAndTorch raises their ambient light
        // instead when the torch is in the hand.
        if (!isHeld && lighting.Torch is not null && lighting.TorchView.Sees(draw.Extent)) features |= Features.Torch;
        return features | Features.Lit;
    }

    void SetLamps(ShaderProgram program, in Draw draw)
    {
        program.Set(Uniform.LampPlaces, lamps.Places);
        program.Set(Uniform.LampCones, lamps.Cones);
        program.Set(Uniform.LampColours, lamps.Colours);
        program.Set(Uniform.Emission, draw.Material.Emission.Rgb);
        program.Set(Uniform.Wrap, draw.Scatters ? 1 : draw.Material.TwoSided ? 0.5f : UsualWrap);
    }

    ShaderProgram Use(ShaderProgram program)
    {
        // OpenGL sets uniforms on the program in use, and each program keeps its own. So it is
        // enabled first, and needs the shared ones just once in a pass.
        program.Use();
        if (program.Pass == pass) return program;

        program.Pass = pass;
        SetView(program);
        SetMoonAndTorch(program);
        return program;
    }

    void SetView(ShaderProgram program)
    {
        var air = look.Atmosphere;
        var grain = (int)(look.Time * GrainsPerSecond);
        program.Set(Uniform.ViewProjection, view.Matrix);
        program.Set(Uniform.Eye, view.Eye);
        program.Set(Uniform.Time, look.Time);
        program.Set(Uniform.Film, new Vector4(Vector2.One / look.Size, air.Grain, air.Vignette));
        // The grain jumps 24 times a second: at 0.5 seconds, step 12 gives 444 % 251 = 193 and
        // 1212 % 241 = 7.
        program.Set(Uniform.GrainShift, new Vector2(grain * 37 % 251, grain * 101 % 241));
        program.Set(Uniform.FogColour, air.FogColour.Rgb);
        // The start, and one over the length: fog from 5 to 25 gives 5 and 0.05. The least length
        // of 0.01 prevents division by zero.
        program.Set(Uniform.FogSpan, new Vector2(air.FogStart, 1 / MathF.Max(air.FogEnd - air.FogStart, 0.01f)));
    }

    void SetMoonAndTorch(ShaderProgram program)
    {
        // Without a torch the default lamp is black and adds no light.
        var torch = lighting.Torch ?? default;
        var isInHand = isHeld && lighting.IsTorchHeld;
        program.Set(Uniform.Ambient, look.Atmosphere.Ambient.Rgb + (isInHand ? torch.Colour * TorchBounce : default));
        // A shadow size of 0 means no shadows, and must not become a divisor.
        program.Set(Uniform.ShadowTexel, 1f / Math.Max(look.Quality.ShadowSize, 1));
        program.Set(Uniform.MoonDirection, lighting.TowardMoon);
        program.Set(Uniform.MoonColour, lighting.MoonColour);
        program.Set(Uniform.MoonMatrix, moonShadow.Matrix);
        program.Set(Uniform.MoonShadow, moonShadow.TextureSlot);
        program.Set(Uniform.TorchPlace, torch.Place);
        program.Set(Uniform.TorchCone, torch.Cone);
        program.Set(Uniform.TorchColour, torch.Colour);
        program.Set(Uniform.TorchMatrix, torchShadow.Matrix);
        program.Set(Uniform.TorchShadow, torchShadow.TextureSlot);
    }

    /// <summary>What holds for all of one frame. The size is that of the world's picture, in pixels.</summary>
    public readonly record struct Look(Atmosphere Atmosphere, QualityLevel Quality, Vector2 Size, float Time);
}
