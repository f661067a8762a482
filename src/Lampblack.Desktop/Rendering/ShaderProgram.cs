using Raylib_cs;

namespace Lampblack.Desktop.Rendering;

/// <summary>The uniforms of all our shaders; in GLSL each begins with a small letter.</summary>
enum Uniform
{
    ViewProjection, Eye, Time, Film, GrainShift, FogColour, FogSpan, Ambient, ShadowTexel,
    MoonDirection, MoonColour, MoonMatrix, MoonShadow,
    TorchPlace, TorchCone, TorchColour, TorchMatrix, TorchShadow,
    LampPlaces, LampCones, LampColours,
    Model, Nudge, Tiling, Colour, Emission, Blink, Wrap,
}

/// <summary>A compiled pair of shaders. Setting a uniform that it does not use does nothing.</summary>
sealed unsafe class ShaderProgram(uint id) : IDisposable
{
    readonly int[] locations = Array.ConvertAll(Enum.GetNames<Uniform>(), name => Locate(id, name));

    /// <summary>The pass whose uniforms it was last given.</summary>
    public int Pass { get; set; } = -1;

    public void Use() => Rlgl.EnableShader(id);

    public void Set(Uniform uniform, int value) => Send(uniform, &value, ShaderUniformDataType.Int);

    public void Set(Uniform uniform, float value) => Send(uniform, &value, ShaderUniformDataType.Float);

    public void Set(Uniform uniform, Vector2 value) => Send(uniform, &value, ShaderUniformDataType.Vec2);

    public void Set(Uniform uniform, Vector3 value) => Send(uniform, &value, ShaderUniformDataType.Vec3);

    public void Set(Uniform uniform, Vector4 value) => Send(uniform, &value, ShaderUniformDataType.Vec4);

    public void Set(Uniform uniform, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* data = values) Send(uniform, data, ShaderUniformDataType.Vec4, values.Length);
    }

    // raylib takes its matrices transposed.
    public void Set(Uniform uniform, in Matrix4x4 value) =>
        Rlgl.SetUniformMatrix(locations[(int)uniform], Matrix4x4.Transpose(value));

    public void Dispose() => Rlgl.UnloadShaderProgram(id);

    static int Locate(uint id, string name)
    {
        using var text = (char.ToLowerInvariant(name[0]) + name[1..]).ToUtf8Buffer();
        return Rlgl.GetLocationUniform(id, text.AsPointer());
    }

    void Send(Uniform uniform, void* data, ShaderUniformDataType type, int count = 1)
    {
        var location = locations[(int)uniform];
        if (location >= 0 && count > 0) Rlgl.SetUniform(location, data, (int)type, count);
    }
}
