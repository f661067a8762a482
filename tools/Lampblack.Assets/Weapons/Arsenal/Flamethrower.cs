/*
 * Models a burner along one horizontal axis at BoreY and gives the shared gun clips what they
 * need: where the left hand rests, where it takes the bottle and how it works the valve. The
 * bottle, valve wheel and pilot flame are separate nodes so that they can move apart from the
 * body. Racking here turns the valve instead of sliding a bolt.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;

namespace Lampblack.Assets.Weapons;

/// <summary>A works burner for clearing flues: a lance with a gauge, a screw-in bottle and a pilot flame.</summary>
sealed record Flamethrower() : MagazineGun("flamethrower")
{
    const float BoreY = 6.4f;

    protected override Vector3 Hip => new(15, -19, 31);
    protected override Vector3 HipAngles => new(-3, -4, 0);
    protected override Hand Left => new(-1, Grip.Post, new(0.1f, -0.8f, 31, 0, 22)) { Loose = Grip.Support };
    protected override Place OnMagazine => new(-2.2f, -6, 16.5f, 0, 12);
    protected override Pose Shown => Carried(0, 13, 8, -12, -28, -14);

    protected override Mesh Body =>
        Round(BoreY, 0, -9, 1.8f, -8.6f, 2.7f, -6.6f, 2.7f, 19, 1.4f, 21.5f).Painted(0xb8943c)
        + (Round(BoreY, 1.2f, 21, 1.2f, 44) + Block(2.6f, -3, 3.4f, 9, 4.6f) + Block(2.2f, 29, 3.4f, 33, 6)).Blackened()
        + Round(BoreY, 1.2f, 36, 2.9f, 38, 2.9f, 56).Vented(0xc8b8a8, 8, 6)
        + Round(BoreY, 2.9f, 56, 3.7f, 61, 3.3f, 61).Blackened() + Round(BoreY, 3.3f, 61, 0, 55).Hollow()
        + (Slab(3.1f, 0.7f, -1.7f, 3.7f, 3.2f, 3.7f, 1, -6, -4, -5.4f)
            + Block(2.8f, 29.1f, -6.5f, 32.9f, 3.6f, 0.7f)).Wooden()
        + (Band(-4) + Band(12) + Cylinder(1.5f, 2.4f, 6).At(0, 2, 16.5f)
            + Fine(Cylinder(0.5f, 3, 5).Turned(0, 0, 90).At(-2, BoreY, 17))).Brass()
        + Fine(PilotLine + Gauge.Turned(24, 18, 0).At(-1, 11.4f, 6)) + Hose
        + Trigger;

    /// <summary>
    /// The bottle is modelled lying along Z with its neck near the origin, then turned to hang down
    /// from the brass collar that Body puts at the same point, (0, 2, 16.5). Move the two together.
    /// </summary>
    protected override IEnumerable<Node> Parts =>
    [
        new Node(Magazine, Round(0, 0, -17, 3, -17, 3.7f, -16, 3.7f, -4, 2.6f, -1.8f, 1.1f, -1, 1.1f, 1)
            .Turned(-90, 0, 0).Painted(0xb03424)).At(0, 2, 16.5f),
        new Node("Valve", Fine((Torus(2, 0.36f, 8, 3) + Box(4, 0.3f, 0.5f) + Box(0.5f, 0.3f, 4)).Turned(0, 0, 90)
            .Painted(0xc03424))).At(-5, BoreY, 17),
        new Node("Pilot", Fine(Turning(5, 0, 0, 0.7f, 1.2f, 0, 5).Luminous(0x5890ff)))
            .At(0, 10, 62.5f).Turned(-12, 0, 0),
        Muzzle(BoreY, 61),
    ];

    protected override IEnumerable<Clip> Clips =>
    [
        Ready(), Recoil(0.15f, 0.7f, 0.4f, Rest), Reload(0.3f, 1, 1.55f, 0.22f, 2.2f), ButtStroke(),
    ];

    /// <summary>
    /// The line ends at (0, 10, 62.5), where the Pilot node stands, so the flame sits on its end.
    /// </summary>
    static Mesh PilotLine => Tube(
        Rounded([new(-1.6f, 8.4f, 14), new(-1.6f, 10.2f, 16), new(-1.6f, 10.2f, 56), new(0, 10, 62.5f)], 2, 1),
        0.38f, 5).Painted(0xe08850);

    /// <summary>
    /// Both ends lie on the bore axis inside the body, at z -8 and 27; between them the hose loops
    /// out behind and runs along the +X side.
    /// </summary>
    static Mesh Hose => Tube(Rounded(
        [new(0, BoreY, -8), new(0, BoreY, -14), new(4, 8.6f, -13), new(3.4f, 8.6f, 20), new(0, BoreY, 27)], 4, 2),
        0.9f, 5).Ribbed(0x686460);

    static Mesh Gauge => (Turning(10, 2.1f, 0.2f, 2.1f, -0.2f, 2.5f, -0.2f, 2.5f, 1.4f, 0, 1.8f)
            + Cylinder(0.6f, 2, 5).At(0, -4, 0.8f)).Brass()
        + Turning(10, 0, 0.1f, 2.1f, 0.1f).FittedFrom(-Vector3.UnitZ).Of(new("weapons/gauge") { Emission = 0x383428 });

    /// <summary>
    /// A share of 0 is the closed start of the stroke and 1 a quarter turn of the valve, while the
    /// hand's pitch goes from -25 to 5 with it. When not held, the hand is placed clear of the
    /// wheel.
    /// </summary>
    protected override Pose Racking(float share, bool held = true)
    {
        var wheel = new Place(-5.4f, BoreY - 0.5f, 16, 30 * share - 25, 10);
        return Left.At(Carried(0, 4, 6, -6, -22, -12).Turn("Valve", 90 * share),
            held ? wheel : wheel.Moved(-4, -3, 3), 0.4f);
    }

    /// <summary>
    /// The ring starts at the tank's own radius of 2.7 and stands 0.25 proud, so it fits only where
    /// the tank is that wide, z -6.6 to 19. Band(12) covers 11.7 to 13.2.
    /// </summary>
    Mesh Band(float z) => Fine(Round(BoreY, 2.7f, z - 0.3f, 2.95f, z, 2.95f, z + 1.2f));
}
