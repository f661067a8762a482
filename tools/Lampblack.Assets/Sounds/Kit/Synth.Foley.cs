namespace Lampblack.Assets.Sounds;

// The everyday noises from which most effects are layered. No two calls give quite the same one.
sealed partial class Synth
{
    public Sound Burst(double seconds, Curve hertz, double resonance = 1) =>
        Hiss(seconds, hertz * About(1), resonance).Struck().Level();

    /// <summary>Something heavy and soft.</summary>
    public Sound Thud(double hertz, double seconds = 0.2)
    {
        var body = Sine(seconds, new Curve(1.8, 1, 0.85, 0.75, 0.7, 0.65) * About(hertz)).Struck(0.002);
        return (body + Rumble(seconds * 0.7, hertz * 5).Struck(0.002) * 0.9).Level();
    }

    /// <summary>A small steel part.</summary>
    public Sound Click(double hertz = 3000) =>
        (Burst(0.02, hertz, 1.2) + Ring(0.06, About(hertz * 0.7), 1, 1.47, 2.09, 2.9) * 0.45).Level();

    /// <summary>A mechanism going home: the catch, then the weight behind it.</summary>
    public Sound Clack(double hertz = 1800) =>
        (Click(hertz * 1.7) * 0.5 + (Click(hertz) + Burst(0.07, hertz * 0.4, 2) * 0.8 + Thud(hertz / 9, 0.07) * 0.4)
            .At(About(0.016))).Drive(1.5);

    public Sound Clang(double hertz, double seconds) =>
        (Ring(seconds, About(hertz), 1, 1.51, 1.59, 2.14, 2.65, 2.92, 3.5, 4.15, 5.4, 6.8, 8.3)
            + Burst(0.05, hertz * 5, 0.6) * 0.7).Level();

    public Sound Knock(double hertz) =>
        (Ring(0.16, About(hertz), 1, 1.7, 2.6, 3.9, 5.3) + Burst(0.09, hertz * 2.5, 2) * 0.8
            + Burst(0.015, 2500) * 0.4).Level();

    public Sound Whoosh(double seconds, double hertz) =>
        Hiss(seconds, new Curve(0.35, 0.7, 1.3, 0.7, 0.3) * About(hertz), 2).Below(hertz * 3).Swell(0.45).Level();

    public Sound Scrape(double seconds, Curve hertz) =>
        (Hiss(seconds, hertz, 5) + Hiss(seconds, hertz * 2.3, 7) * 0.6).Shape(Wander(0.3, 1, (int)(seconds * 70)))
            .Fade(seconds * 0.3, seconds * 0.2).Level();

    public Sound Rustle(double seconds) =>
        Hiss(seconds, Wander(900, 2600, 5), 0.7).Below(5000).Shape(Wander(0.1, 1, (int)(seconds * 45)))
            .Swell(0.35).Level();

    /// <summary>Grit, splinters or crumbs.</summary>
    public Sound Crunch(double seconds, double hertz) =>
        Shower(seconds, 10 + (int)(seconds * 160), () => Burst(0.015, About(hertz, 0.6), 1.5));

    /// <summary>A hinge or a timber that sticks and slips so many times a second.</summary>
    public Sound Creak(double seconds, Curve slips, double hertz)
    {
        var grip = Saw(seconds, slips).Above(hertz / 2);
        return (grip.Around(hertz, 14) + grip.Around(hertz * 1.83, 16) + grip.Around(hertz * 3.1, 18) * 0.8)
            .Shape(Wander(0.4, 1, (int)(seconds * 16))).Swell(0.4).Level();
    }

    /// <summary>A bubble's note rises as it nears the surface.</summary>
    public Sound Bubble(double hertz) => Sine(0.02 + 35 / hertz, (hertz, hertz * 1.9)).Struck(0.002);

    public Sound Bubbles(double seconds, double hertz, int count) =>
        Scatter(seconds, count, () => Bubble(About(hertz, 0.6)));

    public Sound Splash(double seconds) =>
        (Hiss(seconds, (2600, 1500), 0.6).Shape(Wander(0.3, 1, (int)(seconds * 60))).Struck(0.02).Level()
            + Bubble(About(220)) * 0.5
            + Shower(seconds * 0.8, (int)(seconds * 70), () => Bubble(Between(500, 2400))).At(0.04) * 0.5).Level();

    public Sound Squelch(double seconds) =>
        (Hiss(seconds, Wander(500, 2200, 6), 4).Shape(Wander(0, 1, (int)(seconds * 90))).Struck(0.004).Level()
            + Crunch(seconds * 0.5, 1300) * 0.4).Level();

    public Sound Shards(double seconds, int count) =>
        Shower(seconds, count, () =>
            Ring(Between(0.05, 0.25), Between(2200, 6500), 1, 1.4, 2.3) + Burst(0.01, 6000) * 0.5);

    public Sound Rattle(double seconds, double hertz, int count) =>
        Scatter(seconds, count, () => Click(About(hertz, 0.3)));

    /// <summary>Spits and pops, as of fire or a bad contact.</summary>
    public Sound Crackle(double seconds, double perSecond) => Scatter(seconds, (int)(seconds * perSecond),
        () => Burst(Between(0.003, 0.02), Between(1200, 5000)) * Math.Pow(Between(0, 1), 3));

    /// <summary>A motor or a transformer: a buzz with its top taken off.</summary>
    public Sound Hum(double seconds, Curve hertz, double brightness) =>
        Saw(seconds, hertz).Below(brightness, 1.2).Level();
}
