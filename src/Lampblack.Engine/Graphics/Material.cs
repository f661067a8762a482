namespace Lampblack.Engine.Graphics;

/// <summary>How a surface is laid over what is behind it.</summary>
public enum Blending
{
    Opaque,

    /// <summary>Opaque, with holes where the alpha is under a half: grates, fences.</summary>
    Cutout,
    Transparent,

    /// <summary>Brightens what is behind it, and takes no light: flames, flashes, beams.</summary>
    Additive,
}

/// <summary>What a surface looks like. Materials are shared: change only a renderer's own copy.</summary>
public sealed class Material : IAsset<Material>
{
    public const string BlinkProperty = "_Blink";

    public static string Folder => "materials";
    public static string Extension => ".yaml";

    /// <summary>When unset, the shader named "standard".</summary>
    public Shader? Shader { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>How many times the texture repeats over one unit of texture coordinates.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>The property "_Color". Multiplies the texture.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The property "_TintColor". Multiplies the colour, so an effect can fade and keep its own.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Light that the surface has of itself, even in the dark.</summary>
    public Colour Emission { get; set; } = Colour.Black;

    /// <summary>The property "_Blink": how strongly the shader named "blink" pulses, from 0 to 1.</summary>
    public float Blink { get; set; }

    public Blending Blending { get; set; }

    /// <summary>When off, the surface shows its full colour whatever the light.</summary>
    public bool Lit { get; set; } = true;

    public bool TwoSided { get; set; }

    /// <summary>For marks and stains that lie flat on another surface: always drawn on top of it.</summary>
    public bool Decal { get; set; }

    public bool IsSeeThrough => Blending is Blending.Transparent or Blending.Additive;

    public static Material Load(AssetFile file) => file.ReadYaml<Material>();

    public Material Copy() => (Material)MemberwiseClone();

    /// <summary>Sets a number by its property's name. A name that materials do not have is ignored.</summary>
    public void SetNumber(string property, float value)
    {
        if (property == BlinkProperty) Blink = value;
    }
}
