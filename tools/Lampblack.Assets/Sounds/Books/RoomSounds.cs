/*
 * Makes a looping background for each place, and separate distant noises to play over it. A bed
 * has two layers: a steady one, made longer than the loop and spliced down to it, and one of
 * scattered events, wrapped round it. Both must agree on Turn, the loop's length, which the
 * helpers for steady sound read for themselves. The remaining helpers make single noises or push a
 * sound into the distance.
 */
namespace Lampblack.Assets.Sounds;

/// <summary>A bed of room tone for each place, and far-off noises to strew over it.</summary>
sealed class RoomSounds : SoundBook
{
    /// <summary>In seconds.</summary>
    const int Turn = 24;

    public override IEnumerable<Recipe> Recipes => [.. Beds, .. FarOff];

    /// <summary>
    /// Steady layers made here directly must last Turn + 2 as well; in "cistern" Lasting sets that
    /// length again after the reverb. Regular events must fit the loop: "infirmary" has 24 ticks of
    /// alternating pitch, an even number, so the pattern carries on across the join, and "furnace"
    /// has Turn / 3 = 8 thumps three seconds apart. That is a whole-number division, so a Turn not
    /// divisible by three would leave a gap.
    /// </summary>
    static IEnumerable<Recipe> Beds =>
    [
        Bed("menu", s => Air(s, 110) + Wind(s, 320) * 0.3, s => Far(s.Scatter(Turn, 3, () => s.Clang(130, 2))) * 0.3),
        Bed("infirmary", s => Air(s, 130) * 0.8 + s.Hiss(Turn + 2, 3000) * 0.012 + Mains(s, 100) * 0.1,
            s => s.Beat(1, Turn, n => s.Knock(n % 2 == 0 ? 1300 : 1050)).Reverb(0.9, 0.8) * 0.06 + Drips(s, 5) * 0.15),
        Bed("stores", s => Air(s, 95) + Wind(s, 240) * 0.3,
            s => Far(s.Scatter(Turn, 5, () =>
                s.Creak(s.Between(0.6, 1.6), s.Wander(20, 80, 2), s.About(420, 0.3)))) * 0.35),
        Bed("yard", s => Wind(s, 420) + Whistle(s, 780) * 0.14 + Air(s, 90) * 0.5,
            s => Far(s.Scatter(Turn, 4, () => s.Shower(0.7, 5, () => s.Clang(s.About(800), 0.3)))) * 0.2),
        Bed("cistern", s =>
            Air(s, 80) * 0.8 + s.Bubbles(Turn + 2, 600, 1500).Below(1400).Reverb(3, 2).Lasting(Turn + 2).Level() * 0.22,
            s => Drips(s, 34) * 0.7),
        Bed("furnace", s => Air(s, 150).Drive(1.5) + Wind(s, 300) * 0.35 + s.Crackle(Turn + 2, 12) * 0.22,
            s => Far(s.Beat(3, Turn / 3, _ => s.Thud(46, 0.9) + s.Clang(105, 1.2) * 0.4)) * 0.9),
        Bed("alley", s => Wind(s, 560) * 0.8 + Whistle(s, 1150) * 0.12 + Air(s, 100) * 0.7,
            s => Drips(s, 16) * 0.2 + Far(s.Scatter(Turn, 3, () => s.Knock(150))) * 0.3),
        Bed("street", s => Wind(s, 300) * 0.8 + Air(s, 85) * 0.8 + s.Crackle(Turn + 2, 5) * 0.1,
            s => Far(s.Bell(196, 1).At(5)) * 0.3 + Far(s.Scatter(Turn, 2, () => Wail(s))) * 0.15),
        Bed("passage", s => Air(s, 120) + Whistle(s, 190) * 0.35 + Mains(s, 50) * 0.15, s => Drips(s, 7) * 0.25),
    ];

    /// <summary>
    /// These are one-shots, so Once and Several give them a peak, where a bed is given a loudness;
    /// the two kinds of figure cannot be compared.
    /// </summary>
    static IEnumerable<Recipe> FarOff =>
    [
        .. Several("distant/clang", 3, 0.35, s => Far(s.Clang(s.About(190, 0.4), 1.2))),
        .. Several("distant/groan", 2, 0.35, s => Far(s.Creak(2.6, s.Wander(25, 110, 3), s.About(260, 0.3)))),
        .. Several("distant/wail", 2, 0.3, s => Far(Wail(s))),
        Once("distant/pipe-knocks", 0.35, s => Far(s.Beat(0.38, 4, n => s.Clang(330, 0.3) * (1 - n * 0.18)))),
        Once("distant/scurry", 0.2, s =>
            s.Beat(0.05, 22, _ => s.Click(2200) * s.Between(0.3, 1)).Swell().Reverb(0.9, 0.6)),
        Once("distant/collapse", 0.55, s =>
            Far(s.Rumble(3.5, (260, 90)).Shape(s.Wander(0.3, 1, 30)).Struck(0.15) + s.Crunch(2, 700) * 0.2)),
    ];

    /// <summary>The steady part is two seconds longer than the loop, for the splice.</summary>
    static Recipe Bed(string place, Func<Synth, Sound> steady, Func<Synth, Sound> events) =>
        Loop($"rooms/{place}", 0.022, s => steady(s).Spliced(Turn) + events(s).Wrapped(Turn));

    /// <summary>The upper layer is for small speakers, which would give nothing of the lower.</summary>
    static Sound Air(Synth s, double hertz) =>
        s.Rumble(Turn + 2, s.Wander(0.8, 1.25, 8) * hertz) * 0.45
        + s.Hiss(Turn + 2, s.Wander(2.5, 4, 8) * hertz).Below(hertz * 12) * 0.16;

    static Sound Wind(Synth s, double hertz)
    {
        // One curve steers both pitch and loudness, so a gust rises as it swells. For 320 hertz
        // the hiss moves between 168 and 480. Two separate calls to Wander would let them drift
        // apart.
        var gusts = s.Wander(0.35, 1, 13);
        return s.Hiss(Turn + 2, gusts * (hertz * 1.5), 1.8).Below(hertz * 4).Shape(gusts);
    }

    /// <summary>
    /// Here pitch and loudness wander separately, and the loudness may sink to nothing, so the
    /// whistle comes and goes.
    /// </summary>
    static Sound Whistle(Synth s, double hertz) =>
        s.Hiss(Turn + 2, s.Wander(0.85, 1.15, 9) * hertz, 35).Shape(s.Wander(0, 1, 7));

    static Sound Mains(Synth s, double hertz) => s.Hum(Turn + 2, hertz, 700);

    /// <summary>
    /// Levelled at the end, so a caller's factor sets the loudness whether it asks for 5 drips or
    /// 34.
    /// </summary>
    static Sound Drips(Synth s, int count) =>
        s.Scatter(Turn, count, () => s.Bubble(s.Between(700, 1700))).Reverb(2.8, 1.2).Level();

    static Sound Wail(Synth s) =>
        s.Cry(new Throat(s.About(260, 0.3), 0.9, 0.35, 0.25), 2.2, (1, 1.5, 1.4, 0.7), Vowel.Oh, Vowel.Ah, Vowel.Oo);

    /// <summary>
    /// Level follows the filter and the reverb, so callers scale the result afterwards, outside the
    /// call.
    /// </summary>
    static Sound Far(Sound sound) => sound.Below(1300).Reverb(2.8, 2, 2000).Level();
}
