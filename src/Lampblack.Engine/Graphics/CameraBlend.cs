namespace Lampblack.Engine.Graphics;

/// <summary>The course of a move from one virtual camera to another.</summary>
public enum BlendStyle { Cut, EaseInOut, Linear, Custom }

/// <summary>A move between virtual cameras. In a file: <c>[linear, 2]</c>, or <c>[custom, 2, curve]</c>.</summary>
public readonly record struct CameraBlend(BlendStyle Style, float Duration = 0, Curve? Curve = null)
{
    public static CameraBlend Cut => default;

    internal bool IsOverAfter(float seconds) => Style == BlendStyle.Cut || seconds >= Duration;

    /// <summary>The share of the way that has been covered, in a blend that is not over.</summary>
    internal float ShareAfter(float seconds) => Style switch
    {
        BlendStyle.EaseInOut => Maths.Ease(0, 1, seconds / Duration),
        BlendStyle.Custom when Curve is not null => Curve.ValueAt(seconds / Duration),
        _ => seconds / Duration,
    };
}

/// <summary>The blend for one pair of virtual cameras. An end that is left out stands for any camera.</summary>
public sealed class PairBlend
{
    public VirtualCamera? From, To;

    public CameraBlend Blend;
}
