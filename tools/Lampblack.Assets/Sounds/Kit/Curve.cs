/*
 * Interpolates linearly between neighbouring points, so that filters and oscillators can sweep a
 * setting sample by sample.
 */
namespace Lampblack.Assets.Sounds;

/// <summary>A value that changes over a sound: one number, or points spread evenly from start to end.</summary>
readonly struct Curve(params double[] points)
{
    /// <summary>
    /// Stored twice, because At needs a second point to interpolate towards.
    /// </summary>
    public static implicit operator Curve(double value) => new(value, value);

    public static implicit operator Curve((double, double) p) => new(p.Item1, p.Item2);

    public static implicit operator Curve((double, double, double) p) => new(p.Item1, p.Item2, p.Item3);

    public static implicit operator Curve((double, double, double, double) p) =>
        new(p.Item1, p.Item2, p.Item3, p.Item4);

    public static Curve operator *(Curve curve, double factor) => curve.Map(point => point * factor);

    public Curve Map(Func<double, double> change) => new([.. points.Select(change)]);

    public double At(int index, int count)
    {
        // An index below count keeps place short of the last point: (100, 200, 400) at 3 of 4
        // gives 1.5, hence 300.
        var place = (double)index / count * (points.Length - 1);
        var before = (int)place;
        return double.Lerp(points[before], points[before + 1], place - before);
    }
}
