using SkiaSharp;

namespace Lampblack.Assets.Painting;

/// <summary>A colour with its opacity, each from 0 to 1. A number such as 0x8a7f6b converts to an opaque one.</summary>
readonly record struct Pigment(Vector3 Rgb, float Alpha = 1)
{
    public static implicit operator Pigment(int hex) =>
        new(new Vector3(hex >> 16 & 255, hex >> 8 & 255, hex & 255) / 255);

    public static Pigment operator *(Pigment colour, float brightness) => colour with { Rgb = colour.Rgb * brightness };

    public static Pigment Of(int hex, float alpha = 1) => (Pigment)hex with { Alpha = alpha };

    public static Pigment Mix(Pigment from, Pigment to, float share) =>
        new(Vector3.Lerp(from.Rgb, to.Rgb, share), float.Lerp(from.Alpha, to.Alpha, share));

    /// <summary>The colour at a place from 0 to 1 along evenly spaced stops.</summary>
    public static Pigment Ramp(float place, params ReadOnlySpan<Pigment> stops)
    {
        var along = Math.Clamp(place, 0, 1) * (stops.Length - 1);
        var index = (int)along;
        return Mix(stops[index], stops[Math.Min(index + 1, stops.Length - 1)], along - index);
    }

    /// <summary>This colour laid on another, its opacity scaled by the cover.</summary>
    public Pigment Over(Pigment under, float cover = 1)
    {
        var top = Math.Clamp(Alpha * cover, 0, 1);
        var alpha = top + under.Alpha * (1 - top);

        // A clear pixel takes the colour too, or filtering would draw a dark fringe round what is painted.
        return alpha <= 0 ? this with { Alpha = 0 } : new(Vector3.Lerp(under.Rgb, Rgb, top / alpha), alpha);
    }

    public SKColor ToSkia() => new(ToByte(Rgb.X), ToByte(Rgb.Y), ToByte(Rgb.Z), ToByte(Alpha));

    static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}
