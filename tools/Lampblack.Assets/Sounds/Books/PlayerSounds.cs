/*
 * Builds the sounds of the player's voice, breath and movement, and those of things picked up.
 * Each entry hands Once a path, a peak and a lambda that mixes layers from a Synth, so nothing is
 * synthesised until the lambda is called. Within a mix, At delays a layer and a factor scales it
 * against the others. The cries share one Throat, and the two drowning sounds share one helper.
 */
using static Lampblack.Assets.Sounds.Vowel;

namespace Lampblack.Assets.Sounds;

/// <summary>The player's own body, and what the player picks up.</summary>
sealed class PlayerSounds : SoundBook
{
    /// <summary>
    /// The cries start from this one voice so that they belong to the same man. Where a cry needs
    /// more growl or breath, "with" makes an altered copy and leaves this one as it is.
    /// </summary>
    static readonly Throat Man = new(Pitch: 125, Size: 1, Growl: 0.25, Breath: 0.4);

    /// <summary>
    /// Computed on each read, so the recipes are built anew every time the property is asked for.
    /// </summary>
    public override IEnumerable<Recipe> Recipes => [.. Body, .. Pickups];

    /// <summary>
    /// Delays are set by hand against the lengths before them. In "player/drink" three gulps 0.38
    /// seconds apart begin at 0, 0.38 and 0.76, and the breath out waits until 1.15; adding a gulp
    /// means moving the breath.
    /// </summary>
    static IEnumerable<Recipe> Body =>
    [
        Once("player/pain-little", 0.5, s =>
            s.Cry(Man, 0.22, (1.3, 1.35, 0.9), Uh) + s.Breath(0.3, 0.2, Uh).At(0.1) * 0.2),
        Once("player/pain-big", 0.65, s => s.Cry(Man with { Growl = 0.45 }, 0.55, (1.4, 1.8, 1.5, 0.9), Ah, Ah, Uh)
            + s.Breath(0.4, 0.4, Ee).At(0.55) * 0.2),
        Once("player/pain-drown", 0.55, s => Drowned(s, 0.6)),
        Once("player/die", 0.7, s => s.Cry(Man with { Growl = 0.55 }, 1.1, (1.7, 1.9, 1.2, 0.55), Ah, Ah, Uh, Oh)
            + s.Thud(60, 0.4).At(0.75) + s.Breath(1, 0.15, Uh, Oo).At(0.9) * 0.25),
        Once("player/die-drown", 0.65, s => Drowned(s, 1.8)),
        Once("player/gasp", 0.5, s => s.Breath(0.55, 0.7, Oh, Ah) + s.Cry(Man, 0.3, (1.3, 1.9), Ah).At(0.2) * 0.2
            + s.Breath(0.6, 0.2, Ah, Uh).At(0.6) * 0.6),
        Once("player/catch-breath", 0.28, s => s.Beat(0.8, 3, n =>
            (s.Breath(0.32, 0.7, Uh, Eh) * 0.6 + s.Breath(0.45, 0.2, Ah, Uh).At(0.33)) * (1 - n * 0.2))),
        Once("player/jump", 0.28, s => s.Cry(Man with { Breath = 0.7 }, 0.15, (1.1, 1), Uh) + s.Rustle(0.28) * 0.5),
        Once("player/land", 0.45, s => s.Thud(75, 0.2) + s.Burst(0.07, 900).At(0.02) * 0.5 + s.Rustle(0.3) * 0.25),
        Once("player/land-hard", 0.7, s =>
            s.Thud(55, 0.35) + s.Crunch(0.08, 1400) * 0.7 + s.Cry(Man, 0.25, (1.3, 0.8), Oo, Uh).At(0.04) * 0.6),
        Once("player/eat", 0.35, s =>
            s.Crunch(0.16, 2400) + s.Beat(0.28, 3, _ => s.Crunch(0.13, 1100) + s.Squelch(0.2) * 0.4).At(0.32) * 0.5),
        Once("player/drink", 0.35, s =>
            s.Beat(0.38, 3, _ => s.Bubble(s.About(190)) + s.Bubbles(0.12, 480, 4) * 0.4 + s.Squelch(0.1) * 0.15)
            + s.Breath(0.45, 0.2, Ah).At(1.15) * 0.3),
        Once("player/bullet-time-enter", 0.6, s =>
            (s.Sine(1.1, (420, 110, 55, 40)).Swell(0.12) + s.Hiss(1.1, (4000, 700, 200), 2).Swell(0.1) * 0.6)
            .Reverb(1.5, 0.5)),
        Once("player/bullet-time-leave", 0.5, s =>
            (s.Sine(0.55, (50, 90, 380)).Swell(0.8) + s.Hiss(0.55, (200, 900, 4500), 2).Swell(0.85) * 0.7)
            .Reverb(0.5, 0.3)),
        Once("player/hit-marker", 0.25, s => s.Burst(0.03, 2600, 5) + s.Thud(320, 0.04) * 0.5),
    ];

    /// <summary>
    /// In "pickups/key" the pitch is drawn inside the inner lambda, so each of the nine rings gets
    /// its own; drawn outside, they would share one.
    /// </summary>
    static IEnumerable<Recipe> Pickups =>
    [
        Once("pickups/ammunition", 0.4, s => s.Rattle(0.16, 3200, 9) + s.Knock(380) * 0.6 + s.Rustle(0.3) * 0.3),
        Once("pickups/weapon", 0.45, s =>
            s.Scrape(0.14, (900, 1500)) * 0.3 + s.Clack(1300).At(0.12) + s.Rustle(0.4) * 0.3),
        Once("pickups/health", 0.4, s => s.Click(1500) * 0.6 + s.Scrape(0.3, (1800, 3600)).Flutter(90, 0.8).At(0.12)
            + s.Breath(0.6, 0.25, Ah, Oo).At(0.5) * 0.35),
        Once("pickups/key", 0.35, s => s.Scatter(0.25, 9, () => s.Ring(0.3, s.Between(2600, 4800), 1, 1.5, 2.3))),
        Once("pickups/fuse", 0.35, s =>
            s.Ring(0.2, 2100, 1, 2.3, 3.7) + s.Rustle(0.3) * 0.4 + s.Click(2600).At(0.13) * 0.5),
        Once("pickups/note", 0.3, s => s.Rustle(0.45).Above(1800) + s.Crackle(0.35, 110) * 0.7),
        Once("pickups/item", 0.3, s => s.Rustle(0.3) + s.Knock(520).At(0.03) * 0.6),
        Once("pickups/full", 0.22, s => s.Beat(0.11, 2, n => s.Ring(0.14, 190 - n * 30, 1, 2, 3))),
    ];

    /// <summary>
    /// The bubble count follows the length, so the density stays at 45 a second: 27 bubbles for the
    /// 0.6 seconds of pain, 81 for the 1.8 of dying. Level applies to the muffled cry alone, before
    /// the bubbles are added, which fixes the balance between the two.
    /// </summary>
    static Sound Drowned(Synth s, double seconds) =>
        s.Cry(Man, seconds, (1.5, 1.7, 0.8), Oh, Oo).Flutter(s.Wander(9, 18, 4), 0.8).Below(650).Level()
        + s.Shower(seconds, (int)(seconds * 45), () => s.Bubble(s.Between(180, 700))) * 0.9;
}
