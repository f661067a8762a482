/*
 * Describes footsteps, bullet hits, blade hits and water as mixtures of simple noises, one mixture
 * for each surface. Step and Impact take the bare mixture and add what its whole family shares,
 * then ask Several for a number of variants, so that repeated hits do not sound identical. Random
 * values are drawn inside the lambdas, which lets variants differ. Entries that call Several, Once
 * or Loop directly get none of the shared treatment and must supply their own.
 */
namespace Lampblack.Assets.Sounds;

/// <summary>What each surface sounds like under foot, under fire and under a blade.</summary>
sealed class SurfaceSounds : SoundBook
{
    public override IEnumerable<Recipe> Recipes => [.. Steps, .. Shots, .. Blows, .. Water];

    /// <summary>
    /// Each factor scales only the layer it follows, so the figures are a mix. Step calls the
    /// mixture twice, for heel and sole, so keep it to a single contact. The ladder goes straight
    /// to Several and therefore has neither a second contact nor the reverb.
    /// </summary>
    static IEnumerable<Recipe> Steps =>
    [
        .. Step("stone", s => s.Thud(120, 0.08) * 0.7 + s.Burst(0.06, 1100) + s.Crunch(0.06, 3500) * 0.2),
        .. Step("metal", s => s.Thud(110, 0.1) * 0.7 + s.Clang(230, 0.35) * 0.7 + s.Rattle(0.06, 1800, 2) * 0.2),
        .. Step("wood", s => s.Thud(95, 0.13) * 0.7 + s.Knock(165) + s.Creak(0.16, s.About(70, 0.4), 700) * 0.07),
        .. Step("dirt", s => s.Thud(85, 0.1) * 0.7 + s.Crunch(0.15, 1700) * 0.7 + s.Burst(0.12, 600) * 0.4),
        .. Step("glass", s => s.Thud(120, 0.08) * 0.6 + s.Crunch(0.12, 4500) * 0.7 + s.Shards(0.1, 5) * 0.3),
        .. Step("water", s => s.Splash(0.38) + s.Thud(90, 0.1) * 0.3),
        .. Step("flesh", s => s.Thud(85, 0.12) + s.Squelch(0.2) * 0.5),
        .. Several("steps/ladder", 4, 0.3, s => s.Clang(470, 0.35) * 0.7 + s.Thud(140, 0.08) + s.Rustle(0.25) * 0.2),
    ];

    /// <summary>
    /// Impact drives the finished sum, so raising one layer also changes how hard the others are
    /// distorted.
    /// </summary>
    static IEnumerable<Recipe> Shots =>
    [
        .. Impact("bullet-stone", s =>
            s.Burst(0.07, 2200, 0.6) + s.Thud(190, 0.07) * 0.6 + s.Crunch(0.35, 3000).At(0.03) * 0.2),
        .. Impact("bullet-metal", s => s.Clang(s.About(900, 0.3), 0.35) + s.Burst(0.03, 4000, 0.5) + Ricochet(s) * 0.2),
        .. Impact("bullet-wood", s => s.Knock(310) + s.Burst(0.04, 1800, 0.6) * 0.7 + s.Crunch(0.16, 2200) * 0.3),
        .. Impact("bullet-dirt", s =>
            s.Thud(125, 0.13) + s.Burst(0.13, 900, 0.6) * 0.8 + s.Crunch(0.3, 2000).At(0.05) * 0.15),
        .. Impact("bullet-glass", s => s.Burst(0.05, 4200, 0.6) + s.Shards(0.35, 14) * 0.7),
        .. Impact("bullet-flesh", s => s.Thud(115, 0.14) + s.Burst(0.035, 1500) * 0.7 + s.Squelch(0.24) * 0.6),
        .. Impact("bullet-water", s => s.Splash(0.4) + s.Bubble(s.About(420)) * 0.8),
    ];

    /// <summary>
    /// The head shot is a single sound at the Loud peak. It bypasses Impact, so it brings its own,
    /// heavier Drive and has no reverb.
    /// </summary>
    static IEnumerable<Recipe> Blows =>
    [
        .. Impact("melee-stone", s =>
            s.Clang(1900, 0.15) * 0.6 + s.Scrape(0.13, (3200, 2000)) * 0.4 + s.Thud(170, 0.07) * 0.7),
        .. Impact("melee-metal", s => s.Clang(560, 0.7) + s.Scrape(0.12, (4200, 3000)) * 0.3),
        .. Impact("melee-wood", s => s.Knock(210) + s.Thud(120, 0.12) * 0.6 + s.Crunch(0.07, 1800) * 0.3),
        .. Impact("melee-dirt", s => s.Thud(100, 0.15) + s.Crunch(0.16, 1500) * 0.6),
        .. Impact("melee-flesh", s =>
            s.Thud(90, 0.18) + s.Burst(0.12, (3200, 900), 2) * 0.6 + s.Squelch(0.38).At(0.02) * 0.7),
        Once("impacts/head-shot", Loud, s =>
            (s.Thud(80, 0.3) + s.Crunch(0.09, 1600) + s.Squelch(0.5).At(0.03) * 0.6).Drive(2.5)),
    ];

    /// <summary>
    /// The two loops are made one second longer than they last, 9 for 8 and 7 for 6, to leave
    /// Spliced something to join with. Change both figures together.
    /// </summary>
    static IEnumerable<Recipe> Water =>
    [
        Once("water/enter", 0.65, s => s.Splash(1.3) + s.Thud(60, 0.5) * 0.7 + s.Bubbles(0.9, 350, 25).At(0.2) * 0.3),
        Once("water/leave", 0.4, s => s.Splash(0.7).Fade(0.12, 0) + s.Bubbles(0.9, 1700, 14).At(0.2) * 0.2),
        .. Several("water/swim", 3, 0.3, s =>
            s.Whoosh(0.8, 600) + s.Splash(0.7).Fade(0.15, 0).At(0.2) + s.Bubbles(0.7, 600, 14) * 0.3),
        .. Several("water/dive-stroke", 2, 0.3, s => (s.Whoosh(0.9, 220) + s.Bubbles(0.8, 330, 12) * 0.5).Below(700)),
        Loop("water/under", 0.09, s =>
            (s.Rumble(9, s.Wander(90, 220, 12)) + s.Bubbles(9, 260, 45).Below(600) * 0.35).Spliced(8)),
        Loop("water/running", 0.07, s =>
            (s.Bubbles(7, 1100, 1300) + s.Bubbles(7, 420, 200) * 0.6 + s.Hiss(7, 2200, 0.5) * 0.25).Spliced(6)),
    ];

    /// <summary>The heel, and then the sole more softly.</summary>
    static IEnumerable<Recipe> Step(string surface, Func<Synth, Sound> touch) =>
        Several($"steps/{surface}", 4, 0.32, s =>
        (touch(s).Fade(0.002, 0) + touch(s).Above(250).Fade(0.01, 0).At(s.About(0.07, 0.25)) * 0.45)
            .Reverb(0.35, 0.14));

    /// <summary>
    /// Drive comes before Reverb, so the hit is distorted but its echo is not distorted again.
    /// </summary>
    static IEnumerable<Recipe> Impact(string name, Func<Synth, Sound> hit) =>
        Several($"impacts/{name}", 3, 0.6, s => hit(s).Drive(1.8).Reverb(0.45, 0.18));

    /// <summary>
    /// One random factor scales the whole curve, so the fall keeps its shape at any pitch: from
    /// 4200 it goes through 2730 and 2100 to 1764. The Curve is written out because a bare tuple
    /// cannot be multiplied.
    /// </summary>
    static Sound Ricochet(Synth s) =>
        s.Hiss(0.5, new Curve(1, 0.65, 0.5, 0.42) * s.About(4200, 0.25), 40).Flutter(70, 0.5).Swell(0.1);
}
