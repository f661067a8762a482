/*
 * Holds a colour as four floats and reads it from text, either through TryParse, which reports
 * failure, or through the implicit conversion, which throws. Products and blends treat opacity
 * like the other channels.
 */
using System.Globalization;

namespace Lampblack.Engine.Space;

/// <summary>Red, green, blue and opacity, each 0..1. In a file: three or four numbers, or "#rrggbb[aa]".</summary>
public record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    public static Colour Clear => default;

    public readonly Vector3 Rgb => new(R, G, B);
    public readonly Vector4 Rgba => new(R, G, B, A);

    public static implicit operator Colour(string text) =>
        TryParse(text, out var colour)
            ? colour
            : throw new FormatException($"'{text}' is not a colour like \"#ff8800\"");

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// A factor outside 0..1 gives the nearer end, and NaN gives the first colour.
    /// </summary>
    public static Colour Blend(Colour from, Colour to, float factor)
    {
        var mix = Vector4.Lerp(from.Rgba, to.Rgba, Maths.Clamp01(factor));
        return new(mix.X, mix.Y, mix.Z, mix.W);
    }

    /// <summary>Reads "#rrggbb", "#rrggbbaa" or one of the names that colour tags use.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Colour colour)
    {
        // Names become hex text first, so both forms share the parsing below. The match is exact:
        // "Red" is refused.
        text = text switch
        {
            "red" => "#ff0000",
            "green" => "#00c000",
            "blue" => "#4060ff",
            "yellow" => "#ffff00",
            "orange" => "#ffa500",
            "cyan" => "#00ffff",
            "grey" => "#808080",
            "white" => "#ffffff",
            "black" => "#000000",
            _ => text,
        };
        colour = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]) return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits)) return false;

        // Six digits get full opacity appended, so that each channel sits at the same bits in both
        // forms: ff8800 becomes ff8800ff, which reads as 1, 0.533, 0 and 1.
        if (digits.Length == 6) bits = bits << 8 | 0xff;
        colour = new((bits >> 24) / 255f, (bits >> 16 & 0xff) / 255f, (bits >> 8 & 0xff) / 255f, (bits & 0xff) / 255f);
        return true;
    }
}
