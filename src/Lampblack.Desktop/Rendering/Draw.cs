namespace Lampblack.Desktop.Rendering;

/// <summary>One call to the graphics card.</summary>
record struct Draw(MeshBuffer Buffer, MeshPart Part, Material Material, Extent Extent)
{
    public Matrix4x4 Matrix { get; init; } = Matrix4x4.Identity;
    public Texture? Texture { get; init; } = Material.Texture;
    public Batch? Batch { get; init; }
    public Outline? Outline { get; init; }

    /// <summary>Particles and sprites, which are two-sided.</summary>
    public bool IsBillboard { get; init; }

    /// <summary>Whether it is lit like smoke: at its corners only, and alike from every side.</summary>
    public readonly bool Scatters => IsBillboard && !Material.Decal;

    /// <summary>Within a list, the lowest is drawn first.</summary>
    public float Order { get; set; }
}
