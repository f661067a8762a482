namespace Lampblack.Assets.Modelling;

/// <summary>What a texture's alpha means: nothing, a cut-out, or see-through.</summary>
enum Alpha { Opaque, Mask, Blend }

/// <summary>A surface. Equal materials on one node are drawn together.</summary>
/// <param name="Texture">Under content/textures, without its extension; null for a plain colour.</param>
/// <param name="Tint">0xRRGGBB, multiplied into the texture.</param>
sealed record Material(string? Texture, uint Tint = 0xFFFFFF)
{
    public static readonly Material Plain = new(Texture: null);

    public string Name { get; init; } = Path.GetFileName(Texture) ?? "plain";
    public float Opacity { get; init; } = 1;
    public Alpha Alpha { get; init; }
    public bool DoubleSided { get; init; }

    /// <summary>0xRRGGBB: the light that the surface gives off, multiplied by its texture.</summary>
    public uint Emission { get; init; }
}
