namespace Lampblack.Engine.Scenes;

/// <summary>A set of the 32 layers. In a file: a list of their numbers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public const int LayerCount = 32;

    public static LayerMask All => new(uint.MaxValue);

    public static implicit operator LayerMask(int[] layers) => Of(layers);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0u;
        foreach (var layer in layers) bits |= 1u << Checked(layer);
        return new(bits);
    }

    public bool Has(int layer) => (Bits >> layer & 1) != 0;

    public LayerMask With(int layer) => new(Bits | 1u << layer);

    public LayerMask Without(int layer) => new(Bits & ~(1u << layer));

    internal static int Checked(int layer) => layer is >= 0 and < LayerCount
        ? layer
        : throw new ArgumentException($"a layer is a number from 0 to 31, not {layer}");
}
