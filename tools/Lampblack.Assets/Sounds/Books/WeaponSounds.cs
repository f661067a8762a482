/*
 * Makes the sounds of the weapons, from the shot to the empty case on the floor. Small helpers
 * build one mechanical action each, such as a magazine going in or a slide being racked, and the
 * recipes place these on a timeline with At. Report shapes most of the gunshots, and Handled gives
 * most of the handling sounds a common peak and a small room. A gun is recognised by the pitch
 * passed to the helpers, so its reload and ready sounds must keep to the same figures.
 */
namespace Lampblack.Assets.Sounds;

/// <summary>The arsenal: reports, handling and spent shells.</summary>
sealed class WeaponSounds : SoundBook
{
    /// <summary>
    /// The order of the lists has no bearing on the sounds, since no recipe uses another's result.
    /// </summary>
    public override IEnumerable<Recipe> Recipes =>
        [.. Reports, .. Reloads, .. Handling, .. Silent, .. Flame, .. Shells];

    /// <summary>
    /// The clacks of the action are added after Report returns, so they escape its heavy
    /// distortion. The suppressed pistol does not use Report at all: it has no crack layer, a
    /// milder Drive and a shorter reverb.
    /// </summary>
    static IEnumerable<Recipe> Reports =>
    [
        Once("weapons/pistol-fire", Loud, s => Report(s, 150, 1700, 0.2, 0.9) + s.Clack(2400).At(0.05) * 0.15),
        Once("weapons/revolver-fire", Loud, s =>
            Report(s, 95, 1150, 0.36, 1.6).Echo(0.21, 0.16) + s.Clang(1500, 0.4) * 0.08),
        Once("weapons/shotgun-fire", Loud, s => Report(s, 65, 720, 0.5, 1.5) + s.Rumble(0.9, 150).Struck(0.01) * 0.5),
        Once("weapons/rifle-fire", Loud, s => Report(s, 115, 2300, 0.17, 1.1) + s.Clack(1500).At(0.035) * 0.22),
        Once("weapons/submachine-gun-fire", 0.7, s => Report(s, 180, 1300, 0.12, 0.6) + s.Clack(2000).At(0.02) * 0.3),
        Once("weapons/guard-fire", 0.7, s => Report(s, 135, 950, 0.15, 1.2).Echo(0.13, 0.2, 2)),
        Once("weapons/pistol-fire-suppressed", 0.45, s =>
            (s.Burst(0.13, (2200, 500), 1.6) + s.Thud(170, 0.09) * 0.7 + s.Clack(2400).At(0.035) * 0.5).Drive(2)
            .Reverb(0.3, 0.15)),
    ];

    /// <summary>
    /// Times are seconds from the start, and each action must leave room for the next. In
    /// "revolver-reload" six rounds 0.15 apart from 0.9 begin their last at 1.65, the ratchet runs
    /// from 1.85 to about 2.03, and the cylinder shuts at 2.1. "shotgun-reload" is one shell only;
    /// the "last" version adds the pump.
    /// </summary>
    static IEnumerable<Recipe> Reloads =>
    [
        Handled("pistol-reload", s =>
            MagazineOut(s, 2300).At(0.15) + MagazineIn(s, 2000).At(0.8) + Rack(s, 2300, 0.13).At(1.2)),
        Handled("rifle-reload", s =>
            MagazineOut(s, 1500).At(0.25) + MagazineIn(s, 1300).At(1.1) + Rack(s, 1500, 0.2).At(1.65)),
        Handled("submachine-gun-reload", s =>
            MagazineOut(s, 1900).At(0.2) + MagazineIn(s, 1600).At(0.95) + Rack(s, 1900, 0.16).At(1.4)),
        Handled("revolver-reload", s =>
            s.Clack(2600).At(0.1) * 0.7 + s.Shower(0.3, 6, () => Casing(s, 3600)).At(0.45) * 0.4
            + s.Beat(0.15, 6, _ => Round(s, 3000)).At(0.9) * 0.5
            + Ratchet(s, 6).At(1.85) * 0.4 + s.Clack(1900).At(2.1)),
        Handled("shotgun-reload", s => Round(s, 1300)),
        Handled("shotgun-reload-last", s => Round(s, 1300) * 0.8 + Rack(s, 1100, 0.2).At(0.45)),
        Handled("shotgun-pump", s => Rack(s, 1100, 0.18)),
        Handled("flamethrower-reload", s => s.Creak(0.35, (300, 480), 1500) * 0.4 + s.Burst(0.5, 5000).At(0.35) * 0.4
            + s.Clang(380, 0.5).At(1.1) * 0.7 + s.Creak(0.3, (480, 330), 1500).At(1.5) * 0.4 + s.Clack(1400).At(1.85)),
    ];

    /// <summary>
    /// The Rack pitches repeat those of the reloads: 2300 for the pistol, 1900 for the submachine
    /// gun, 1500 for the rifle, 1100 for the shotgun. Entries made with Once skip the reverb of
    /// Handled and set their own peak.
    /// </summary>
    static IEnumerable<Recipe> Handling =>
    [
        Once("weapons/switch", 0.2, s => s.Rustle(0.35) + s.Rattle(0.2, 2500, 3).At(0.08) * 0.4),
        Once("weapons/dry-fire", 0.35, s => s.Click(3800) * 0.4 + s.Click(2300).At(0.035)),
        Handled("pistol-ready", s => s.Rustle(0.25) * 0.25 + Rack(s, 2300, 0.11).At(0.15)),
        Handled("revolver-ready", s => s.Rustle(0.25) * 0.25 + Ratchet(s, 3).At(0.15) * 0.5 + s.Clack(2600).At(0.33)),
        Handled("shotgun-ready", s => s.Rustle(0.3) * 0.25 + Rack(s, 1100, 0.18).At(0.15)),
        Handled("rifle-ready", s => s.Rustle(0.3) * 0.25 + Rack(s, 1500, 0.17).At(0.18)),
        Handled("submachine-gun-ready", s => s.Rustle(0.3) * 0.25 + Rack(s, 1900, 0.14).At(0.15)),
        Handled("suppressor-fit", s =>
            s.Beat(0.14, 3, _ => s.Scrape(0.1, (2600, 3300))) * 0.4 + s.Click(2400).At(0.44)),
        Handled("torch-ready", s => s.Rustle(0.3) * 0.4 + s.Rattle(0.08, 1400, 2).At(0.2) * 0.5),
        Once("weapons/torch-click", 0.3, s => s.Click(1900) + s.Click(2700).At(0.06) * 0.5),
    ];

    /// <summary>
    /// In "grenade-pull" the brackets delay click and casing together by 0.1, the length of the
    /// scrape, so the pin comes free just as the scrape ends.
    /// </summary>
    static IEnumerable<Recipe> Silent =>
    [
        Once("weapons/butt-swing", 0.4, s => s.Whoosh(0.34, 420) + s.Rattle(0.15, 2000, 3) * 0.2),
        Once("weapons/knife-swing", 0.4, s => s.Whoosh(0.24, 1500) + s.Whoosh(0.24, 600) * 0.5),
        Once("weapons/knife-ready", 0.3, s =>
            s.Scrape(0.22, (2800, 4600)) + s.Ring(0.7, 3300, 1, 1.6, 2.4).At(0.18) * 0.5),
        Once("weapons/knife-block", 0.7, s => (s.Clang(1250, 0.6) + s.Thud(140) * 0.6).Drive(2).Reverb(0.6, 0.25)),
        Once("weapons/bow-ready", 0.25, s => s.Rustle(0.3) * 0.6 + s.Knock(700).At(0.24)),
        Once("weapons/bow-pull", 0.3, s => s.Creak(0.8, (25, 55, 90), 620) + s.Scrape(0.6, (1300, 1900)) * 0.2),
        Once("weapons/bow-fire", 0.55, s =>
            s.Saw(0.4, (135, 112, 108, 108)).Below((2500, 300)).Struck() + s.Knock(260) * 0.7
            + s.Whoosh(0.25, 2200) * 0.4),
        Handled("grenade-ready", s => s.Rustle(0.3) * 0.4 + s.Click(1700).At(0.2) * 0.6),
        Handled("grenade-pull", s => s.Scrape(0.1, (2500, 3600)) * 0.4 + (s.Click() + Casing(s, 4200) * 0.5).At(0.1)),
        Once("weapons/grenade-throw", 0.4, s => s.Whoosh(0.35, 550) + s.Clang(2600, 0.3).At(0.06) * 0.35),
        Once("weapons/grenade-bounce", 0.5, s => s.Clang(620, 0.14) + s.Thud(180, 0.09) * 0.7),
    ];

    /// <summary>
    /// The order tells the story in "flamethrower-ready": gas from 0.1, a spark at 0.4, and the
    /// flame catching at 0.43. The firing loop makes 3.5 seconds for a splice of 3, so all three
    /// layers need the longer figure.
    /// </summary>
    static IEnumerable<Recipe> Flame =>
    [
        Handled("flamethrower-ready", s => s.Clack(1300) + s.Hiss(0.5, 5000).Swell(0.2).At(0.1) * 0.25
            + s.Click().At(0.4) * 0.6 + s.Rumble(0.5, (600, 200)).Struck(0.04).At(0.43) * 1.5),
        Loop("weapons/flamethrower-fire", 0.17, s => (s.Rumble(3.5, s.Wander(220, 520, 40)).Drive(2)
            + s.Hiss(3.5, 1400, 0.5).Shape(s.Wander(0.4, 1, 70)) * 0.45 + s.Crackle(3.5, 50) * 0.4).Spliced(3)),
    ];

    /// <summary>
    /// The pitch is drawn once for each shell, before Bouncing, so all the bounces of one shell
    /// share it. Casing fits the delegate as it stands, while Knock belongs to the Synth and needs
    /// a lambda.
    /// </summary>
    static IEnumerable<Recipe> Shells =>
    [
        .. Several("shells/brass", 3, 0.25, s => Bouncing(s, s.About(4100), Casing)),
        .. Several("shells/shotgun", 3, 0.25, s => Bouncing(s, s.About(850), (synth, hertz) => synth.Knock(hertz))),
    ];

    /// <summary>The crack of the bullet, the blast at the muzzle, the thump in the chest, and then the room.</summary>
    static Sound Report(Synth s, double thump, double blast, double seconds, double tail)
    {
        // For the pistol, with a blast of 1700 and 0.2 seconds, the burst falls through 2550, 850
        // and 510 hertz, and the thump lasts slightly longer, 0.22 seconds.
        var shot = s.Noise(0.012).Struck(0) + s.Burst(seconds, (blast * 1.5, blast * 0.5, blast * 0.3), 0.5)
            + s.Thud(thump, seconds * 1.1) * 0.8;
        // The order matters: the strong Drive fuses the layers, the falling filter then dulls the
        // end, and the reverb is added after both so that it is not crushed. The last, light Drive
        // binds shot and room together.
        return shot.Drive(4.5).Below((12000, 3000)).Reverb(tail, 0.38, blast * 2.5).Drive(1.3);
    }

    /// <summary>
    /// Adds the "weapons/" prefix, so names are passed without it.
    /// </summary>
    static Recipe Handled(string name, Func<Synth, Sound> make) =>
        Once($"weapons/{name}", 0.45, s => make(s).Reverb(0.3, 0.12));

    /// <summary>
    /// Pitches hang on the one argument: for 2300 the catch clicks at 3220 and the scrape falls
    /// from 2300 to 1380 as the magazine slides away.
    /// </summary>
    static Sound MagazineOut(Synth s, double hertz) =>
        s.Click(hertz * 1.4) * 0.6 + s.Scrape(0.16, (hertz, hertz * 0.6)).At(0.04) * 0.3
            + s.Rustle(0.45).At(0.2) * 0.15;

    /// <summary>
    /// The reverse of MagazineOut: the scrape rises, and the clack at 0.11 lands just before its
    /// 0.12 seconds are over, as the magazine seats.
    /// </summary>
    static Sound MagazineIn(Synth s, double hertz) =>
        s.Scrape(0.12, (hertz * 0.6, hertz)) * 0.3 + s.Clack(hertz * 0.8).At(0.11);

    /// <summary>A slide, bolt or pump drawn back and let go.</summary>
    static Sound Rack(Synth s, double hertz, double travel) =>
        s.Scrape(travel * 0.5, (hertz * 0.7, hertz * 1.2)) * 0.35 + s.Clack(hertz * 1.15).At(travel * 0.4) * 0.65
        + s.Scrape(travel * 0.4, (hertz * 1.2, hertz * 0.7)).At(travel) * 0.35 + s.Clack(hertz * 0.8).At(travel * 1.35);

    /// <summary>
    /// Serves revolver rounds at 3000 and shotgun shells at 1300. The clack begins at 0.07, so it
    /// overlaps the end of the scrape and leaves no gap.
    /// </summary>
    static Sound Round(Synth s, double hertz) => s.Scrape(0.08, (hertz, hertz * 1.4)) * 0.35 + s.Clack(hertz).At(0.07);

    /// <summary>
    /// The length grows with the teeth: six clicks 0.035 seconds apart start within 0.175 seconds.
    /// </summary>
    static Sound Ratchet(Synth s, int teeth) => s.Beat(0.035, teeth, _ => s.Click(4200));

    /// <summary>
    /// Also used away from the floor, for the cases tipped out in "revolver-reload" and the pin in
    /// "grenade-pull".
    /// </summary>
    static Sound Casing(Synth s, double hertz) => s.Ring(0.2, hertz, 1, 1.34, 2.1, 2.8) + s.Burst(0.008, 6000) * 0.5;

    /// <summary>
    /// Five touches, closer and softer each time. With 0.36 they fall at about 0, 0.14, 0.22, 0.27
    /// and 0.31 seconds, at levels 1, 0.6, 0.36, 0.22 and 0.13. The 0.36 is drawn again for each
    /// touch, which makes the rhythm slightly uneven, but the first is at exactly 0 because its
    /// factor is zero.
    /// </summary>
    static Sound Bouncing(Synth s, double hertz, Func<Synth, double, Sound> touch) =>
        Sound.Arrange(Enumerable.Range(0, 5)
        .Select(n => (s.About(0.36, 0.05) * (1 - Math.Pow(0.62, n)), touch(s, hertz) * Math.Pow(0.6, n))));
}
