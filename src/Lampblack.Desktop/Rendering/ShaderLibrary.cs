/*
 * Assembles GLSL from embedded sources and a block of #define switches, and keeps each program
 * that compiles under the Variant it was asked for. Shadow, Sky and Surface each describe a
 * Variant; Find looks it up or compiles it, and Require turns a failure into a ContentException.
 * Surface alone survives a failure, and only that of the shader it was handed. Compiling and
 * disposing call OpenGL, so its context must be current.
 */
using System.Text.Json;
using Raylib_cs;
using Shader = Lampblack.Engine.Graphics.Shader;

namespace Lampblack.Desktop.Rendering;

/// <summary>What a variant of a shader is compiled with: in software, an untaken branch is paid for too.</summary>
[Flags]
enum Features { None = 0, Lit = 1, Cutout = 2, Additive = 4, Torch = 8, MoonShadow = 16, OpenSky = 32 }

/// <summary>Compiles each variant of each shader when it is first needed.</summary>
sealed class ShaderLibrary(Shader standard, Action<Fault> report) : IDisposable
{
    /// <summary>
    /// Holds successes only: a variant that failed would be compiled again at the next request.
    /// </summary>
    readonly Dictionary<Variant, ShaderProgram> programs = [];
    /// <summary>
    /// Marks whole shaders, not variants: one failed variant sends all later requests for that
    /// shader to the standard one.
    /// </summary>
    readonly HashSet<Shader> faulty = [];

    public ShaderProgram Shadow => Require(new Variant("shadow"));

    public ShaderProgram Sky(bool open) => Require(new Variant("sky", open ? Features.OpenSky : Features.None));

    /// <summary>A shader that does not compile is reported once, and the standard one stands in for it.</summary>
    public ShaderProgram Surface(Shader? shader, Features features, int pixelLamps)
    {
        var variant = new Variant("surface", features, pixelLamps, standard);
        if (shader is null || faulty.Contains(shader)) return Require(variant);
        if (Find(variant with { Surface = shader }) is { } program) return program;

        faulty.Add(shader);
        report(FaultOf(shader.Path));
        return Require(variant);
    }

    public void Dispose()
    {
        foreach (var program in programs.Values) program.Dispose();
    }

    static Fault FaultOf(string file) => new(file, 0, "the shader does not compile");

    static unsafe ShaderProgram? Compile(Variant variant)
    {
        // None drops out, as its bits are zero; Lit | MoonShadow gives LIT and MOON_SHADOW.
        var switches = Enum.GetValues<Features>().Where(feature => (variant.Features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n");
        // GLSL wants #version before all else, and the switches must precede the code that tests
        // them.
        var opening = $"#version 330\n#define MAX_LAMPS {LampChoice.Capacity}\n"
            + $"#define PIXEL_LAMPS {variant.PixelLamps}\n" + string.Concat(switches) + Source("common.glsl");
        // Restarts the line count, so that compile messages match the surface's own source.
        var surface = "#line 1\n" + variant.Surface?.Source;

        using var vertex = (opening + Source(variant.Stage + ".vert")).ToUtf8Buffer();
        using var fragment = (opening + Source(variant.Stage + ".frag") + surface).ToUtf8Buffer();

        // The compiler's own words, with their line numbers, come as raylib's warnings.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // After a failure raylib may return its default program, which must not be cached and
        // later unloaded as ours.
        return id == 0 || id == Rlgl.GetShaderIdDefault() ? null : new ShaderProgram(id);
    }

    static string Source(string name)
    {
        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    ShaderProgram Require(Variant variant) =>
        Find(variant) ?? throw new ContentException(FaultOf(variant.Surface?.Path ?? variant.Stage));

    ShaderProgram? Find(Variant variant)
    {
        if (programs.TryGetValue(variant, out var program)) return program;
        return Compile(variant) is { } compiled ? programs[variant] = compiled : null;
    }

    /// <summary>
    /// Compared by value in all its fields, which makes it the cache's key.
    /// </summary>
    readonly record struct Variant(
        string Stage, Features Features = default, int PixelLamps = 0, Shader? Surface = null);
}
