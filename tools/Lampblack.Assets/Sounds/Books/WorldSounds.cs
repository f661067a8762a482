/*
 * Describes the effects of the works as recipes, in which a function layers noises drawn from a
 * Synth. Recipes joins the five groups; a function runs only when its recipe is carried out, so
 * listing them makes no sound. Inside a formula a factor sets a layer's share and At its start,
 * while the final level comes from Once or Loop. InRoom adds a short reverb to sounds that play
 * once. Loops must arrive already spliced or wrapped to their length, since Loop itself only
 * levels and encodes them.
 */
namespace Lampblack.Assets.Sounds;

/// <summary>The works themselves: doors, props, switches, machines and blasts.</summary>
sealed class WorldSounds : SoundBook
{
    public override IEnumerable<Recipe> Recipes => [.. Doors, .. Props, .. Switches, .. Machines, .. Blasts];

    /// <summary>
    /// Starts and lengths depend on one another. In doors/sliding the motor runs for 1.6 seconds
    /// from 0.1, so it ends at 1.7, and the thud at 1.65 lands inside its closing fade. A longer
    /// motor needs a later thud.
    /// </summary>
    static IEnumerable<Recipe> Doors =>
    [
        InRoom("doors/wooden", 0.5, s => s.Clack(1500) * 0.8 + s.Creak(1, (45, 130, 210, 90), 760).At(0.1) * 0.7),
        InRoom("doors/iron", 0.6, s =>
            s.Clack(900) + s.Clang(150, 0.8) * 0.5 + s.Creak(1.3, (120, 340, 290, 180), 520).At(0.15) * 0.6),
        InRoom("doors/gate", 0.55, s =>
            s.Clang(520, 0.5) + s.Creak(1.1, (500, 820, 700), 1500).At(0.1) * 0.5 + s.Rattle(0.7, 1700, 8) * 0.25),
        InRoom("doors/sliding", 0.6, s =>
            s.Clack(700) + Motor(s, 1.6).At(0.1) * 0.5 + s.Scrape(1.6, (420, 560)).At(0.1) * 0.3
            + (s.Thud(60, 0.5) + s.Clang(130, 0.8) * 0.5).At(1.65)),
        InRoom("doors/slam", Loud, s =>
            (s.Thud(60, 0.5) + s.Knock(130) + s.Clack(1100) * 0.6 + s.Rattle(0.25, 1500, 5) * 0.15).Drive(2)),
        InRoom("doors/locked", 0.5, s =>
            s.Beat(0.15, 3, n => (s.Clack(1400) + s.Knock(170) * 0.6) * (n == 1 ? 0.6 : 1))),
        InRoom("doors/unlock", 0.5, s =>
            s.Scrape(0.2, (2600, 3400)) * 0.25 + s.Rattle(0.16, 3800, 5) * 0.3 + s.Click(2200).At(0.36) * 0.5
            + s.Clack(1000).At(0.52)),
        InRoom("doors/no-power", 0.4, s =>
            s.Clack(1200) + s.Beat(0.24, 2, _ => s.Hum(0.16, 110, 1400).Fade(0.005, 0.02)).At(0.1) * 0.5),
    ];

    /// <summary>
    /// Shower takes a function rather than a finished sound, so that pieces can draw their own
    /// pitch: the crate's knocks lie between 180 and 620 Hz.
    /// </summary>
    static IEnumerable<Recipe> Props =>
    [
        InRoom("props/crate-break", Loud, s => (s.Thud(85, 0.25) + s.Crunch(0.25, 1900)
            + s.Shower(0.75, 16, () => s.Knock(s.Between(180, 620))) * 0.8).Drive(2)),
        InRoom("props/barrel-open", 0.55, s =>
            s.Scrape(0.25, (700, 1100)) * 0.4 + s.Clang(190, 0.9).At(0.22) + s.Clang(260, 0.5).At(0.5) * 0.5),
        InRoom("props/bottle-break", 0.6, s =>
            s.Ring(0.08, 1100, 1, 2.2, 3.6) + s.Burst(0.06, 4000, 0.5) + s.Shards(0.45, 20) * 0.7),
        InRoom("props/rope-snap", 0.5, s => s.Crunch(0.05, 2400) + s.Saw(0.25, (190, 90)).Below(900).Struck() * 0.6),
        InRoom("props/chain", 0.45, s => s.Shower(0.8, 26, () => s.Clang(s.Between(1300, 2600), 0.15))),
        InRoom("props/metal-drop", 0.55, s =>
            s.Clang(340, 0.7) + s.Thud(110) * 0.6 + s.Clang(360, 0.5).At(0.17) * 0.45),
    ];

    /// <summary>
    /// Curve points are spread evenly over the length, so the 2.4 second power-on hum passes 20,
    /// 75, 98 and 100 Hz at 0, 0.8, 1.6 and 2.4 seconds. The valve names Curve outright because a
    /// bare tuple has no * operator; its one factor moves the whole contour.
    /// </summary>
    static IEnumerable<Recipe> Switches =>
    [
        InRoom("switches/button", 0.35, s => s.Click(1500) + s.Click(2100).At(0.11) * 0.6),
        InRoom("switches/lever", 0.55, s =>
            s.Creak(0.25, (90, 200), 1000) * 0.4 + (s.Clack(800) + s.Clang(240, 0.4) * 0.5).At(0.24)),
        InRoom("switches/valve", 0.45, s =>
            s.Beat(0.5, 3, _ => s.Creak(0.42, new Curve(350, 620, 480) * s.About(1), 1250))),
        InRoom("switches/fuse-insert", 0.5, s =>
            s.Scrape(0.1, (1800, 2600)) * 0.3 + s.Clack(1700).At(0.1) + Arc(s, 0.3).At(0.13) * 0.5),
        InRoom("switches/power-on", 0.6, s =>
            s.Clack(650) + s.Thud(55, 0.5) + Arc(s, 0.25) * 0.4 + s.Hum(2.4, (20, 75, 98, 100), 700).Swell(0.55) * 0.6),
        InRoom("switches/power-off", 0.6, s =>
            s.Clack(650) + s.Thud(55, 0.5) + s.Hum(2.2, (100, 55, 28, 14), 600).Fade(0.01, 1.8) * 0.6),
    ];

    // Steady tones make a whole number of waves in their loop and are wrapped; noise is spliced.
    static IEnumerable<Recipe> Machines =>
    [
        Loop("machines/fire", 0.07, s =>
            (s.Rumble(7, s.Wander(120, 330, 30)) * 0.5 + s.Crackle(7, 35) + s.Hiss(7, 1500, 0.5) * 0.05).Spliced(6)),
        Loop("machines/furnace", 0.15, s =>
            (s.Rumble(7, s.Wander(80, 190, 18)).Drive(1.5) + s.Hiss(7, s.Wander(350, 700, 9)) * 0.25
            + s.Crackle(7, 14) * 0.3).Spliced(6)),
        Loop("machines/steam", 0.06, s =>
            (s.Hiss(5, 4500, 0.8).Shape(s.Wander(0.7, 1, 40)) + s.Hiss(5, 1900, 9) * 0.25).Spliced(4)),
        Loop("machines/pump", 0.09, s => s.Beat(1.6, 3, _ => s.Thud(52, 0.6) + s.Clang(160, 0.5) * 0.25
            + s.Hiss(0.7, (900, 2600), 2).Swell(0.3).At(0.5) * 0.2 + s.Clack(700).At(1.15) * 0.3)
            .Reverb(1, 0.3).Wrapped(4.8)),
        Loop("machines/fan", 0.07, s => s.Rumble(5, 520).Spliced(4).Flutter(7, 0.55) + Steady(s, 4, 70, 300) * 0.2),
        Loop("machines/lamp-buzz", 0.03, s => Steady(s, 3, 100, 2600) + s.Crackle(3, 14).Wrapped(3) * 0.7),
        Loop("machines/lift", 0.09, s =>
            Steady(s, 4, 55, 480) * 0.6 + s.Rumble(5, 200).Spliced(4)
            + s.Beat(0.25, 16, _ => s.Clack(800)).Wrapped(4) * 0.2),
        Loop("machines/alarm-bell", 0.1, s =>
            s.Beat(0.06, 22, _ => s.Ring(0.9, 880, 1, 2.4, 3.9, 5.6)).Reverb(1, 0.4).At(0.05).Wrapped(2.2)),
        InRoom("machines/lift-stop", 0.6, s =>
            s.Thud(55, 0.5) + s.Clang(140, 0.9) * 0.6 + s.Rattle(0.3, 1400, 6) * 0.2),
        InRoom("machines/steam-burst", 0.6, s => s.Clack(900) * 0.5 + s.Hiss(1.6, (3000, 5000), 0.7).Fade(0.02, 1.3)),
        Once("machines/siren", 0.55, s => (s.Hum(6, new Curve(120, 390, 470, 470, 330, 170), 1500)
            + s.Hum(6, new Curve(143, 464, 559, 559, 392, 202), 1500)).Swell(0.4).Reverb(3, 0.9)),
    ];

    /// <summary>
    /// These use Once rather than InRoom, because Blast brings its own longer reverb. It returns at
    /// peak 1, which is what the small factors on the debris are measured against.
    /// </summary>
    static IEnumerable<Recipe> Blasts =>
    [
        Once("blasts/grenade", Loud, s => Blast(s, 1.3) + s.Crunch(1.4, 2200).At(0.25) * 0.1),
        Once("blasts/drum", Loud, s => Blast(s, 2) + s.Clang(120, 1.4) * 0.35
            + s.Shower(1.3, 7, () => s.Clang(s.Between(300, 900), 0.4)).At(0.5) * 0.14),
        Once("blasts/mine", Loud, s => s.Clack(1500) * 0.5 + Blast(s, 0.9) + s.Crunch(1, 1400).At(0.2) * 0.15),
        Once("blasts/mine-beep", 0.45, s =>
            s.Click() + s.Beat(0.11, 3, _ => s.Sine(0.06, 2350).Drive(2).Fade(0.003, 0.01)).At(0.03) * 0.7),
    ];

    /// <summary>
    /// The reverb makes the sound 0.8 seconds longer. Once then trims the faint end and scales what
    /// is left, so the peak applies to sound and room together.
    /// </summary>
    static Recipe InRoom(string name, double peak, Func<Synth, Sound> make) =>
        Once(name, peak, s => make(s).Reverb(0.8, 0.25));

    /// <summary>
    /// Six points make five equal stretches: over 1.6 seconds the pitch climbs from 30 to 62 Hz in
    /// the first 0.32 and sinks from 64 to 40 in the last.
    /// </summary>
    static Sound Motor(Synth s, double seconds) =>
        (s.Hum(seconds, new Curve(30, 62, 66, 66, 64, 40), 600) + s.Rumble(seconds, 220)).Fade(0.15, 0.15);

    /// <summary>
    /// The wandering gain makes the buzz cut in and out, and leaves its peak unpredictable, hence
    /// the Level at the end. An arc of 0.3 seconds dies away over its last 0.15.
    /// </summary>
    static Sound Arc(Synth s, double seconds) =>
        (s.Saw(seconds, 100).Above(1500) + s.Crackle(seconds, 200)).Shape(s.Wander(0, 1, 12))
            .Fade(0.002, seconds / 2).Level();

    /// <summary>Splicing a tone onto itself would swell it, so this one is cut after its filter has settled.</summary>
    static Sound Steady(Synth s, int seconds, int hertz, double brightness) =>
        s.Hum(seconds + 1, hertz, brightness).Reversed().Lasting(seconds).Reversed();

    /// <summary>
    /// Drive levels the mix before distorting it, so the factors inside set only the balance
    /// between layers. Below comes after it, to dull the harmonics that distortion adds as well. At
    /// 2 seconds the burst gets 0.8, the thud 1.6, the rumble 3.2 and the reverb 3.
    /// </summary>
    static Sound Blast(Synth s, double seconds) =>
        (s.Noise(0.05).Struck(0) + s.Burst(seconds * 0.4, (1800, 400, 200), 0.4) + s.Thud(46, seconds * 0.8)
            + s.Rumble(seconds * 1.6, (700, 200, 110, 70)).Shape(s.Wander(0.5, 1, 40)).Struck() * 1.6)
        .Drive(5).Below((9000, 1200, 500)).Reverb(seconds + 1, 0.4, 2000).Level();
}
