namespace Lampblack.Assets.Sounds;

/// <summary>A shape of the mouth, as its first three resonances in a grown man, in hertz.</summary>
sealed record Vowel(double First, double Second, double Third)
{
    public static readonly Vowel Ah = new(730, 1100, 2450), Eh = new(540, 1800, 2500), Ee = new(290, 2250, 3000),
        Oh = new(520, 850, 2400), Oo = new(310, 800, 2250), Uh = new(620, 1200, 2400);
}

/// <summary>What kind of creature is making a cry.</summary>
/// <param name="Pitch">Of its ordinary voice, in hertz.</param>
/// <param name="Size">Of its mouth: 1 is a man's, and a larger one is darker.</param>
/// <param name="Growl">From 0 to 1: how unevenly the folds beat.</param>
/// <param name="Breath">From 0 to 1: how much of the cry is air.</param>
sealed record Throat(double Pitch, double Size, double Growl, double Breath);

sealed partial class Synth
{
    /// <summary>A wordless cry through these vowels. Its tune is in multiples of the throat's pitch.</summary>
    public Sound Cry(Throat throat, double seconds, Curve tune, params Vowel[] vowels)
    {
        var pitch = tune * About(throat.Pitch, 0.08);
        var quaver = Wander(0.96, 1.04, (int)(seconds * 18));
        double phase = 0, strength = 1, jitter = 1;
        var beats = 0;
        var folds = Sound.From(seconds, (i, count) =>
        {
            phase += pitch.At(i, count) * quaver.At(i, count) * jitter / Sound.Rate;
            if (phase >= 1)
            {
                // Weakening every other beat adds the octave below, which is what a growl is.
                phase--;
                strength = 1 - throat.Growl * Between(0, ++beats % 2 == 0 ? 1 : 0.4);
                jitter = About(1, 0.01 + throat.Growl * 0.14);
            }

            var flow = 1 - 2 * phase;
            return strength * (flow * (1 - throat.Breath) + Between(-1, 1) * throat.Breath * (1.2 + flow * 0.6));
        });

        return Mouth(folds, throat.Size, vowels).Shape(Wander(0.7, 1, (int)(seconds * 9)))
            .Drive(1.2 + throat.Growl * 2.5)
            .Below(5500).Fade(Math.Min(0.12, seconds * 0.1), seconds * 0.55).Level();
    }

    /// <summary>Air alone, through a man's mouth.</summary>
    public Sound Breath(double seconds, double crest, params Vowel[] vowels) =>
        Mouth(Noise(seconds), 1, vowels).Below(4500).Swell(crest).Level();

    static Sound Mouth(Sound source, double size, Vowel[] vowels)
    {
        Vowel[] path = vowels.Length > 1 ? vowels : [vowels[0], vowels[0]];
        Curve Resonance(Func<Vowel, double> hertz) => new([.. path.Select(vowel => hertz(vowel) / size)]);

        return source.Around(Resonance(vowel => vowel.First), 6)
            + source.Around(Resonance(vowel => vowel.Second), 9) * -0.9
            + source.Around(Resonance(vowel => vowel.Third), 11) * 0.6
            + source.Around(3500 / size, 9) * -0.3
            + source.Below(300 / size) * 0.12;
    }
}
