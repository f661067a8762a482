namespace Lampblack.Assets.Sounds;

/// <summary>Plays one note, held for so many seconds.</summary>
delegate Sound Instrument(double hertz, double seconds);

sealed partial class Synth
{
    /// <summary>
    /// Plays a score, one word to a beat: a note ("C#4", "Bb2"), a chord ("D3+A3"), "-" to hold the last one on, "." to
    /// rest. Bar lines are for the reader.
    /// </summary>
    public Sound Play(Instrument instrument, double beat, string score)
    {
        var words = score.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        return Sound.Arrange(
            from place in Enumerable.Range(0, words.Length)
            where words[place] is not ("." or "-")
            let beats = 1 + words.Skip(place + 1).TakeWhile(word => word == "-").Count()
            from note in words[place].Split('+')
            select (place * beat + Between(0, 0.012), instrument(Hertz(note), beats * beat) * Between(0.75, 1)))
                .Level();
    }

    /// <summary>An old upright: two stiff strings to a note, which no longer agree.</summary>
    public Sound Piano(double hertz, double seconds)
    {
        double[] partials = [.. Enumerable.Range(1, 8).Select(n => n * (1 + 0.0004 * (n * n - 1)))];
        var strings = Ring(seconds + 5, hertz, partials) + Ring(seconds + 5, hertz * 1.003, partials) * 0.6;
        return strings.Below((hertz * 4, hertz * 1.2)).Fade(0.004, 0) + Knock(140) * 0.04;
    }

    public Sound MusicBox(double hertz, double seconds) => Ring(seconds + 3, hertz, 1, 1, 1.002, 5.4).Below(hertz * 3);

    public Sound Bell(double hertz, double seconds) => Ring(seconds + 6, hertz, 0.5, 1, 1.19, 1.5, 2, 2.52, 3.01, 4.1);

    public Sound Strings(double hertz, double seconds) => Sound
        .Mix(Enumerable.Range(0, 4).Select(_ => Saw(seconds * 1.4, Wander(0.994, 1.006, (int)(seconds * 3)) * hertz)))
        .Below((hertz * 1.5, hertz * 4, hertz * 1.5)).Swell(0.45);

    /// <summary>A wet finger on a glass.</summary>
    public Sound Glass(double hertz, double seconds) =>
        (Sine(seconds * 1.4, hertz) + Sine(seconds * 1.4, hertz * 1.004) * 0.5
            + Hiss(seconds * 1.4, hertz * 2, 60) * 0.3).Swell(0.35);

    public Sound Bass(double hertz, double seconds) =>
        (Saw(seconds * 1.8, hertz) + Saw(seconds * 1.8, hertz * 1.006) * 0.5)
            .Below((hertz * 9, hertz * 2, hertz), 1.5).Struck(0.006);

    public Sound Drum(double hertz, double seconds) => Thud(hertz, seconds + 0.4) + Burst(0.05, 900) * 0.15;

    public Sound Anvil(double hertz, double seconds) => Clang(hertz, seconds + 0.5);

    static double Hertz(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * Math.Pow(2, note[^1] - '4' + (semitone - 9) / 12.0);
    }
}
