/*
 * Makes the creatures' cries, steps and blows as sound recipes. For a full voice, Calls shapes
 * cries from a Throat, passes them to the kind's manner, which lays its texture over them, and
 * puts the result in a room with InRoom; pain and death it leaves to Hurt. The guard and the ally
 * go straight to Hurt, so they get no idle, alert or attack cries here. Wings and Furnace serve
 * both as manners and in sounds of their own.
 */
using static Lampblack.Assets.Sounds.Vowel;

namespace Lampblack.Assets.Sounds;

/// <summary>The cast's cries. Each kind has its own register and texture, and is known before it is seen.</summary>
sealed class CreatureSounds : SoundBook
{
    const double WingBeat = 0.125;

    /// <summary>
    /// The curves given to Cry stay between 0.35 and 2.5 whatever the throat, so they are relative
    /// to Pitch, and a new kind needs only its own throat. Growl stays within 1, the limit that
    /// Calls keeps to when it raises it.
    /// </summary>
    static readonly Throat Worker = new(Pitch: 88, Size: 1.1, Growl: 0.6, Breath: 0.35),
        Crawler = new(Pitch: 390, Size: 0.68, Growl: 0.7, Breath: 0.55),
        Spitter = new(Pitch: 135, Size: 0.95, Growl: 0.9, Breath: 0.45),
        Swimmer = new(Pitch: 170, Size: 1.45, Growl: 0.2, Breath: 0.15),
        Flyer = new(Pitch: 950, Size: 0.5, Growl: 0.3, Breath: 0.25),
        Foreman = new(Pitch: 56, Size: 1.55, Growl: 0.85, Breath: 0.3),
        Guard = new(Pitch: 118, Size: 1.03, Growl: 0.3, Breath: 0.3),
        Ally = new(Pitch: 225, Size: 0.86, Growl: 0.08, Breath: 0.35);

    /// <summary>
    /// A manner gets the finished cry and takes the length of its own layer from cry.Seconds,
    /// because lengths vary with the pace and by chance. The crawler's clicks, 0.045 apart and 24
    /// to the second, run for about 1.08 times the cry and so cover its end.
    /// </summary>
    public override IEnumerable<Recipe> Recipes =>
    [
        .. Calls("worker", Worker, 1, (s, cry) =>
            cry + s.Breath(cry.Seconds + 0.3, 0.7, Uh, Ee).Flutter(23, 0.8) * 0.2),
        .. Calls("crawler", Crawler, 0.65, (s, cry) => cry.Flutter(s.Wander(18, 40, 3), 0.6)
            + s.Beat(0.045, (int)(cry.Seconds * 24), _ => s.Knock(1100)).Swell(0.8) * 0.5),
        .. Calls("spitter", Spitter, 0.85, (s, cry) =>
            cry.Flutter(s.Wander(9, 22, 6), 0.85) + s.Bubbles(cry.Seconds, 520, (int)(cry.Seconds * 45)).Swell() * 0.6),
        .. Calls("swimmer", Swimmer, 1.15, (s, cry) =>
            (cry.Below(1500) + s.Bubbles(cry.Seconds, 300, 22) * 0.4).Echo(0.11, 0.4)),
        .. Calls("flyer", Flyer, 0.45, (s, cry) => cry.Flutter(s.About(15), 0.9) + Wings(s, 4) * 0.4),
        .. Calls("foreman", Foreman, 1.35, (s, cry) => Furnace(s, cry)),
        .. Hurt("guard", Guard, 0.8, (_, cry) => cry.ThroughMask()),
        .. Hurt("ally", Ally, 0.7, (_, cry) => cry),
        .. Movement,
        Once("creatures/foreman-rage", Loud, s =>
            Furnace(s, s.Cry(Foreman, 3, new Curve(1, 2, 2.4, 2.2, 2.5, 1.1), Oo, Ah, Ah, Eh, Oh)).Reverb(2, 0.4)),
        Once("creatures/foreman-slam", Loud, s =>
            (s.Thud(45, 0.9) + s.Clang(140, 1.1) * 0.6 + s.Crunch(0.7, 1500) * 0.3).Drive(3).Reverb(1.5, 0.35)),
        Once("creatures/spit", 0.6, s =>
            s.Squelch(0.25) + s.Burst(0.3, (1200, 3500), 2).At(0.04) + s.Bubble(240) * 0.6),
        Once("creatures/claw", 0.5, s => s.Whoosh(0.3, 800) + s.Whoosh(0.3, 300) * 0.6),
        Once("creatures/bite", 0.6, s => s.Knock(620) + s.Crunch(0.1, 1500) * 0.7 + s.Squelch(0.3).At(0.03) * 0.6),
    ];

    /// <summary>
    /// A loop is wrapped at its number of beats times their spacing, or the rhythm would stumble at
    /// the join: climbing has 6 beats of 0.4, hence 2.4, and the wings 16 of 0.125, hence 2.
    /// </summary>
    static IEnumerable<Recipe> Movement =>
    [
        .. Several("creatures/worker-step", 3, 0.45, s =>
            s.Thud(85, 0.13) + s.Burst(0.06, 800) * 0.5 + s.Scrape(0.3, (700, 450)).At(0.08) * 0.25),
        .. Several("creatures/crawler-step", 3, 0.35, s =>
            s.Beat(s.About(0.04), 3, _ => s.Knock(1000) + s.Burst(0.015, 4000))),
        .. Several("creatures/spitter-step", 3, 0.45, s => s.Thud(75, 0.16) + s.Squelch(0.28) * 0.6),
        .. Several("creatures/guard-step", 3, 0.45, s =>
            s.Thud(115, 0.1) + s.Burst(0.06, 1200) + s.Rattle(0.1, 3000, 3).At(0.04) * 0.2),
        .. Several("creatures/foreman-step", 3, 0.75, s =>
            (s.Thud(48, 0.45) + s.Clang(170, 0.4) * 0.3 + s.Rattle(0.25, 2200, 7).At(0.05) * 0.12).Drive(2)
            .Reverb(0.8, 0.25)),
        Loop("creatures/flyer-wings", 0.06, s => Wings(s, 16).Wrapped(16 * WingBeat)),
        Once("creatures/crawler-jump", 0.6, s =>
            s.Cry(Crawler, 0.4, (0.8, 1.5, 1.3), Eh, Ee) + s.Whoosh(0.5, 600) * 0.6),
        Once("creatures/jump", 0.45, s => s.Cry(Worker, 0.25, (1.4, 1.1), Uh) + s.Whoosh(0.4, 450) * 0.6),
        Loop("creatures/climbing", 0.05, s =>
            s.Beat(0.4, 6, _ => s.Clang(470, 0.4) + s.Thud(130, 0.1)).At(0.05).Wrapped(2.4)),
    ];

    /// <summary>A whole voice. A larger pace makes every cry longer; the manner is laid over each.</summary>
    static IEnumerable<Recipe> Calls(string kind, Throat throat, double pace, Func<Synth, Sound, Sound> manner)
    {
        // A copy, so the shared throat is unchanged for the other cries. The foreman's 0.85 would
        // come to 1.1 and is held at 1; the worker's 0.6 becomes 0.85.
        var snarling = throat with { Growl = Math.Min(1, throat.Growl + 0.25) };
        return
        [
            .. Several($"creatures/{kind}-idle", 3, 0.5, s => InRoom(manner(s, Moan(s).Swell(0.4)))),
            .. Several($"creatures/{kind}-alert", 2, Loud, s => InRoom(manner(s, Howl(s)))),
            .. Several($"creatures/{kind}-attack", 3, 0.7, s => InRoom(manner(s, Snarl(s)))),
            .. Hurt(kind, throat, pace, manner),
        ];

        // Lasts about 1.7 seconds times the pace: some 0.77 for the flyer and 2.3 for the foreman.
        // The random length, pitch and vowels make the three idle takes differ.
        Sound Moan(Synth s) => s.Cry(
            throat, s.About(1.7, 0.25) * pace, s.Wander(0.7, 1.1, 3), Oo, s.OneOf(Uh, Oh, Ah), s.OneOf(Oh, Eh), Oo);

        Sound Howl(Synth s) =>
            s.Cry(throat, s.About(1.3) * pace, (0.9, s.About(1.9), s.About(2), 1.4), Uh, Ah, s.OneOf(Ah, Eh), Eh);

        Sound Snarl(Synth s) => s.Cry(snarling, s.About(0.65) * pace, (1.3, s.About(1.8), 1), Eh, Ah, s.OneOf(Uh, Oh));
    }

    /// <summary>
    /// One take of each, with a length that depends on the pace alone: the foreman's death cry is
    /// 1.6 * 1.35 = 2.16 seconds. Pain stays above the throat's own pitch, while death slides down
    /// to 0.35 of it.
    /// </summary>
    static IEnumerable<Recipe> Hurt(string kind, Throat throat, double pace, Func<Synth, Sound, Sound> manner) =>
    [
        Once($"creatures/{kind}-pain", 0.7, s =>
            InRoom(manner(s, s.Cry(throat, 0.45 * pace, (1.7, 2, 1.4, 1.1), Ah, Eh, Uh)))),
        Once($"creatures/{kind}-death", 0.75, s => InRoom(manner(s,
            s.Cry(throat, 1.6 * pace, new Curve(1.7, 2.1, 1.5, 0.9, 0.6, 0.35), Ah, Ah, Oh, Uh, Oo)))),
    ];

    /// <summary>
    /// Comes after the manner, so that breath, clicks and bubbles ring in the same room as the
    /// voice.
    /// </summary>
    static Sound InRoom(Sound cry) => cry.Reverb(0.8, 0.22);

    static Sound Wings(Synth s, int beats) =>
        s.Beat(WingBeat, beats, _ => s.Whoosh(0.13, 380) + s.Rustle(0.08).At(0.04) * 0.3);

    /// <summary>As if there were a fire in his chest.</summary>
    static Sound Furnace(Synth s, Sound cry) =>
        (cry + cry.Speed(1.5) * 0.35
            + (s.Rumble(cry.Seconds, 160) + s.Crackle(cry.Seconds, 40) * 0.4).Swell(0.3) * 0.6).Drive(2);
}
