namespace Lampblack.Assets.Sounds;

sealed partial class Sound
{
    /// <summary>In seconds, with no common measure, so that their echoes never fall together.</summary>
    static readonly double[] ReverbDelays = [0.0233, 0.0311, 0.0379, 0.0431, 0.0533, 0.0617, 0.0719, 0.0839];

    static readonly double[] DiffusionDelays = [0.0017, 0.0041, 0.0073, 0.0113];

    public Sound Below(Curve hertz, double resonance = 0.7) => Filter(hertz, resonance, low: 1, band: 0, high: 0);

    public Sound Above(Curve hertz, double resonance = 0.7) => Filter(hertz, resonance, low: 0, band: 0, high: 1);

    /// <summary>Keeps a band, which is narrower for a higher resonance.</summary>
    public Sound Around(Curve hertz, double resonance = 1) => Filter(hertz, resonance, low: 0, band: 1, high: 0);

    /// <summary>Adds so many repeats, each duller and scaled by the gain.</summary>
    public Sound Echo(double delay, double gain, int repeats = 3) =>
        repeats == 0 ? this : this + (Below(2500) * gain).Echo(delay, gain, repeats - 1).At(delay);

    /// <summary>Adds a room that rings for so long. At a wetness of 1 it carries as much energy as the sound.</summary>
    public Sound Reverb(double seconds, double wetness, double brightness = 4000)
    {
        var room = DiffusionDelays.Aggregate(Lasting(Seconds + seconds), (sound, delay) => sound.Diffused(delay))
            .Reflected(seconds, brightness);
        return this + room * (wetness * RootMeanSquare / room.RootMeanSquare * Math.Sqrt(Seconds / room.Seconds));
    }

    /// <summary>A state-variable filter, the kind that stays stable while its frequency sweeps.</summary>
    Sound Filter(Curve hertz, double resonance, double low, double band, double high)
    {
        double first = 0, second = 0, step = 0;
        return Map((sample, i) =>
        {
            if (i % 16 == 0) step = Math.Tan(Math.PI * Math.Min(hertz.At(i, Samples.Length) / Rate, 0.45));
            var highs = (sample - (1 / resonance + step) * first - second) / (1 + step * (step + 1 / resonance));
            var middles = step * highs + first;
            var lows = step * middles + second;
            (first, second) = (step * highs + middles, step * middles + lows);
            return low * lows + band * middles / resonance + high * highs;
        });
    }

    /// <summary>An all-pass, which smears clicks without colouring them.</summary>
    Sound Diffused(double delay)
    {
        var line = new double[Count(delay)];
        return Map((sample, i) =>
        {
            var delayed = line[i % line.Length];
            return delayed - 0.65 * (line[i % line.Length] = sample + 0.65 * delayed);
        });
    }

    /// <summary>Delay lines that feed one another, losing level and treble at each pass as walls do.</summary>
    Sound Reflected(double seconds, double brightness)
    {
        var lines = ReverbDelays.Select(delay => new double[Count(delay)]).ToArray();
        var gains = ReverbDelays.Select(delay => Math.Pow(0.001, delay / seconds)).ToArray();
        var heard = new double[lines.Length];
        var follow = 1 - Math.Exp(-Math.Tau * brightness / Rate);
        return Map((sample, i) =>
        {
            double sum = 0, output = 0;
            for (var n = 0; n < lines.Length; n++)
            {
                sum += heard[n] += follow * (lines[n][i % lines[n].Length] * gains[n] - heard[n]);
                output += n % 2 == 0 ? heard[n] : -heard[n];
            }

            for (var n = 0; n < lines.Length; n++)
                lines[n][i % lines[n].Length] = sample + heard[(n + 3) % lines.Length] - 2 * sum / lines.Length;
            return output;
        });
    }
}
