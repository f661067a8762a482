namespace Lampblack.Engine.Space;

/// <summary>Arithmetic on single numbers. Angles are degrees, and every blend clamps its factor to 0..1.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    /// <summary>NaN gives 0, so that a fraction of a zero length is harmless.</summary>
    public static float Clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    public static float Blend(float from, float to, float factor) => from + (to - from) * Clamp01(factor);

    /// <summary>Blends with a slow start and a slow end.</summary>
    public static float Ease(float from, float to, float factor)
    {
        var t = Clamp01(factor);
        return Blend(from, to, t * t * (3 - 2 * t));
    }

    /// <summary>How far a value lies between two others, 0..1; 0 when the two are equal.</summary>
    public static float Fraction(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Brings a value into 0..length by adding or taking whole lengths.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn from one angle to another, -180..180.</summary>
    public static float Turn(float from, float to) => 180 - Wrap(180 - (to - from), 360);

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    /// <summary>The nearest whole number, with halves going to the even neighbour.</summary>
    public static int RoundToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// Follows a target on a critically damped spring that lags about <paramref name="smoothTime"/> seconds behind.
    /// The spring is solved exactly, so it takes the same course at any frame rate.
    /// </summary>
    public static float Smooth(float from, float to, ref float velocity, float smoothTime, float elapsed)
    {
        if (elapsed <= 0) return from;

        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-stiffness * elapsed);
        var offset = from - to;
        var drift = (velocity + stiffness * offset) * elapsed;
        var remaining = (offset + drift) * decay;

        var overshoots = remaining * offset < 0;
        velocity = overshoots ? 0 : (velocity - stiffness * drift) * decay;
        return overshoots ? to : to + remaining;
    }

    /// <summary><see cref="Smooth"/>, the short way round the circle.</summary>
    public static float SmoothAngle(float from, float to, ref float velocity, float smoothTime, float elapsed) =>
        Smooth(from, from + Turn(from, to), ref velocity, smoothTime, elapsed);
}
