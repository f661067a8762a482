namespace Lampblack.Assets.Sounds;

/// <summary>Mono samples. Each operation gives a new sound; + mixes and * scales. Times are in seconds.</summary>
sealed partial class Sound(float[] samples)
{
    public const int Rate = 44100;

    public static readonly Sound Nothing = new([]);

    public float[] Samples => samples;

    public double Seconds => (double)samples.Length / Rate;

    public double Peak => samples.Max(Math.Abs);

    public double RootMeanSquare => Math.Sqrt(samples.Average(sample => (double)sample * sample));

    public static Sound operator +(Sound a, Sound b) => Mix([a, b]);

    public static Sound operator *(Sound sound, double gain) => sound.Map((sample, _) => sample * gain);

    /// <summary>Asks for the samples in order, so the function may keep state.</summary>
    public static Sound From(double seconds, Func<int, int, double> sampleAt)
    {
        var made = new float[Count(seconds)];
        for (var i = 0; i < made.Length; i++) made[i] = (float)sampleAt(i, made.Length);
        return new Sound(made);
    }

    public static Sound Mix(IEnumerable<Sound> sounds) => Arrange(sounds.Select(sound => (0.0, sound)));

    public static Sound Arrange(IEnumerable<(double Start, Sound Sound)> parts)
    {
        var all = parts.ToList();
        var sum = new float[all.Max(part => Count(part.Start) + part.Sound.Samples.Length)];
        foreach (var (start, sound) in all)
        {
            var into = sum.AsSpan(Count(start));
            for (var i = 0; i < sound.Samples.Length; i++) into[i] += sound.Samples[i];
        }

        return new Sound(sum);
    }

    public Sound Map(Func<double, int, double> change) => From(Seconds, (i, _) => change(samples[i], i));

    /// <summary>Scales the sound so that its largest sample is this.</summary>
    public Sound Level(double peak = 1) => this * (peak / Peak);

    /// <summary>Starts the sound later.</summary>
    public Sound At(double seconds) => Arrange([(seconds, this)]);

    /// <summary>Cuts the sound, or pads it with silence.</summary>
    public Sound Lasting(double seconds) => From(seconds, (i, _) => i < samples.Length ? samples[i] : 0);

    public Sound Reversed() => new([.. samples.Reverse()]);

    /// <summary>Plays it faster and higher, or slower and deeper.</summary>
    public Sound Speed(double factor) => From((samples.Length - 2) / factor / Rate, (i, _) =>
    {
        var before = Math.Min((int)(i * factor), samples.Length - 2);
        return double.Lerp(samples[before], samples[before + 1], i * factor - before);
    });

    public Sound Shape(Curve gain) => Map((sample, i) => sample * gain.At(i, samples.Length));

    public Sound Fade(double rise, double fall) => Map((sample, i) =>
        sample * Math.Min(1, (i + 1) / (rise * Rate + 1)) * Math.Min(1, (samples.Length - i) / (fall * Rate + 1)));

    /// <summary>Dies away like something struck: 50 dB down by its end.</summary>
    public Sound Struck(double rise = 0.0005) =>
        Map((sample, i) => sample * Math.Exp(-5.8 * i / samples.Length)).Fade(rise, Seconds / 10);

    /// <summary>Rises smoothly to a crest, at a part of its length, and falls again.</summary>
    public Sound Swell(double crest = 0.5) => Map((sample, i) =>
    {
        var part = (double)i / samples.Length;
        return sample * Math.Pow(Math.Sin(Math.PI / 2 * (part < crest ? part / crest : (1 - part) / (1 - crest))), 2);
    });

    /// <summary>Dips the level so many times a second; a depth of 1 dips to silence.</summary>
    public Sound Flutter(Curve hertz, double depth)
    {
        var phase = 0.0;
        return Map((sample, i) =>
            sample * (1 - depth * (0.5 + 0.5 * Math.Cos(phase += Math.Tau * hertz.At(i, samples.Length) / Rate))));
    }

    /// <summary>Rounds off the peaks, which thickens the sound: 1 is warm, 10 is torn.</summary>
    public Sound Drive(double amount) => Level(amount).Map((sample, _) => Math.Tanh(sample)).Level();

    /// <summary>Makes a loop of a steady sound, by fading what lies past this length into its start.</summary>
    public Sound Spliced(double seconds)
    {
        var overlap = samples.Length - Count(seconds);
        return From(seconds, (i, count) => i >= overlap
            ? samples[i]
            : samples[i] * Math.Sqrt((double)i / overlap) + samples[count + i] * Math.Sqrt(1 - (double)i / overlap));
    }

    /// <summary>Makes a loop of separate events: what rings on past this length rings into its start.</summary>
    public Sound Wrapped(double seconds) =>
        Mix(samples.Chunk(Count(seconds)).Select(turn => new Sound(turn))).Lasting(seconds);

    /// <summary>Drops the end that is too faint to hear.</summary>
    public Sound Trimmed()
    {
        var faint = Peak / 1000;
        return new Sound(samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > faint) + 1)]);
    }

    static int Count(double seconds) => (int)Math.Round(seconds * Rate);
}
