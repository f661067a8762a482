using System.Text;

namespace Lampblack.Engine.Graphics;

/// <summary>The GLSL function that gives a material's pixels their colour; see content/shaders/standard.glsl.</summary>
public sealed class Shader(string name, string path, string source) : IAsset<Shader>
{
    public static string Folder => "shaders";
    public static string Extension => ".glsl";

    public string Name => name;

    /// <summary>The file to blame when it does not compile.</summary>
    public string Path => path;

    public string Source => source;

    public static Shader Load(AssetFile file) => new(file.Name, file.Path, Encoding.UTF8.GetString(file.ReadBytes()));
}
