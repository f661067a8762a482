namespace Lampblack.Assets.Sounds;

/// <summary>Makes raw sounds, each with a peak of about 1, from one file's random numbers.</summary>
sealed partial class Synth(Random random)
{
    public double Between(double low, double high) => double.Lerp(low, high, random.NextDouble());

    /// <summary>The value, give or take a part of it: what tells one variant of a sound from the next.</summary>
    public double About(double value, double spread = 0.12) => value * Between(1 - spread, 1 + spread);

    public T OneOf<T>(params T[] choices) => choices[random.Next(choices.Length)];

    public Curve Wander(double low, double high, int turns) =>
        new([.. Enumerable.Range(0, turns + 2).Select(_ => Between(low, high))]);

    public Sound Noise(double seconds) => Sound.From(seconds, (_, _) => Between(-1, 1));

    /// <summary>A band of noise: air, steam, friction.</summary>
    public Sound Hiss(double seconds, Curve hertz, double resonance = 1) =>
        Noise(seconds).Around(hertz, resonance).Level();

    public Sound Rumble(double seconds, Curve hertz) => Noise(seconds).Below(hertz).Below(hertz * 2).Above(28).Level();

    public Sound Sine(double seconds, Curve hertz) => Wave(seconds, hertz, (phase, _) => Math.Sin(Math.Tau * phase));

    /// <summary>A sawtooth, its corner rounded so that high notes do not fold back as whistles.</summary>
    public Sound Saw(double seconds, Curve hertz) => Wave(seconds, hertz, (phase, step) =>
    {
        var corner = Math.Max(0, 1 - Math.Min(phase, 1 - phase) / step);
        return 2 * phase - 1 + Math.Sign(0.5 - phase) * corner * corner;
    });

    /// <summary>A struck body that rings at these multiples of its pitch, the higher ones dying first.</summary>
    public Sound Ring(double seconds, double hertz, params double[] partials) => Sound.Mix(partials
        .Where(partial => hertz * partial < 16000)
        .Select(partial => Sine(seconds / Math.Sqrt(partial), About(hertz * partial, partial == 1 ? 0 : 0.004)).Struck()
            * (Between(0.6, 1) / Math.Sqrt(partial)))).Level();

    /// <summary>Strews grains at random times and levels.</summary>
    public Sound Scatter(double seconds, int count, Func<Sound> grain) =>
        Strew(count, grain, () => Between(0, seconds), 0);

    /// <summary>Strews grains that thin out and weaken, like debris coming down.</summary>
    public Sound Shower(double seconds, int count, Func<Sound> grain) =>
        Strew(count, grain, () => seconds * Math.Pow(Between(0, 1), 2), 2.5 / seconds);

    /// <summary>Repeats a sound evenly.</summary>
    public Sound Beat(double interval, int count, Func<int, Sound> beat) =>
        Sound.Arrange(Enumerable.Range(0, count).Select(n => (n * interval, beat(n))));

    static Sound Wave(double seconds, Curve hertz, Func<double, double, double> shape)
    {
        var phase = 0.0;
        return Sound.From(seconds, (i, count) =>
        {
            var step = hertz.At(i, count) / Sound.Rate;
            return shape(phase = (phase + step) % 1, step);
        });
    }

    Sound Strew(int count, Func<Sound> grain, Func<double> time, double decay) => Sound.Arrange(
        from _ in Enumerable.Range(0, count)
        let start = time()
        select (start, grain() * (Between(0.25, 1) * Math.Exp(-decay * start)))).Level();
}
