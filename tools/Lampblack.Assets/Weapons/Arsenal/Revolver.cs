/*
 * Models the revolver with its moving parts nested: the crane carries the cylinder and the
 * cylinder carries six cartridges, so opening the crane or turning the cylinder takes along all
 * that hangs from it. Keyed poses move the gun and hands, and functions of time laid over them
 * turn the cylinder and hammer. The clip written here for reloading uses the same six cartridge
 * nodes for the spent cases and the fresh rounds.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;

namespace Lampblack.Assets.Weapons;

/// <summary>A heavy six-shooter in bright steel, whose cylinder swings out to the left.</summary>
sealed record Revolver() : Weapon("revolver")
{
    const float Sights = 9.7f, BoreY = 7.4f;

    static readonly Hand Left = new(-1, Grip.Support, new(-1.5f, -2.3f, 1.6f, 20, 6)) { Loose = Grip.Pinch };

    protected override Vector3 Hip => new(12, -6 - Sights, 35);
    protected override Hand[] Hands => [new(1, Grip.Trigger, new(0.15f, -0.6f, 0, 11)), Left];
    protected override Quaternion IconTurn => Space.Rotation(new(-16, 0, 0));

    protected override Mesh Body =>
        (Frame + Round(BoreY, 1.15f, 9, 1, 24, 0.8f, 24.3f, 0, 24.3f)
            + Block(0.9f, 9, 8, 24, 8.8f, 0.15f) + Slab(1.4f, 0.3f, 9, 5.2f, 9, 7, 19, 7, 17.5f, 5.2f))
            .Polished(0xe8ecf4, 0.58f)
        + Slab(3.2f, 0.7f, -2.2f, 3.6f, 2.9f, 3.3f, 1.4f, -1.5f, 1.1f, -5, -3.9f, -4.7f, -3.5f, -1).Wooden()
        + Trigger + Bore(BoreY, 0.55f, 24.3f) + RearSight(1.5f, 8.8f, Sights) + FrontSight(22, 8.7f, Sights)
        + Fine(Block(0.4f, 0, 5.2f, 1.7f, 6).At(-1.25f, 0, 0).Ribbed(0x909498, 3)) + Pins(1.15f, -1, 4.3f, 8.6f, 4.6f);

    /// <summary>
    /// The offsets put the cylinder's axis at y 6.1, so the top chamber, 1.3 higher, lines up with
    /// the bore at 7.4.
    /// </summary>
    protected override IEnumerable<Node> Parts =>
    [
        new Node("Crane", Fine(Block(0.8f, 7.7f, 0, 8.3f, 2.6f).Bright())).At(-0.5f, 3.6f, 0).With(
            new Node("Cylinder", Drum).At(0.5f, 2.5f, 2.9f).With(Enumerable.Range(1, 6).Select(Cartridge))),
        new Node("Hammer", Slab(0.7f, 0, 0, 0, 1.4f, 0.2f, 1.5f, 2.7f, -0.2f, 2.3f, -1.5f, 2.7f, -1.6f, 2.2f,
            -0.1f, 1.4f).Blued()).At(0, 5.6f, -0.4f),
        Muzzle(BoreY, 24.3f),
    ];

    /// <summary>
    /// Chambers are 60 degrees apart, so a clip can start with the cylinder turned by 60 or 120 and
    /// still look at rest. In the recoil the hammer is at 0 when time is 0, reaches 25 by 0.02,
    /// holds until 0.25 and is back by 0.42, together with the cylinder.
    /// </summary>
    protected override IEnumerable<Clip> Clips =>
    [
        Ready().With(time => Rest.Turn("Cylinder", 0, 0, 120 * Falling(0.12f, 0.34f, time))),
        Recoil(0.5f, 6, 24, Rest).With(time => Rest.Turn("Cylinder", 0, 0, 60 * Falling(0.25f, 0.42f, time))
            .Turn("Hammer", 25 * (Falling(0.25f, 0.42f, time) - Falling(0, 0.02f, time)))),
        Reload(),
        Whip(Left),
    ];

    Mesh Frame => Slab(2.3f, 0.35f, -2.4f, 3, -2.2f, 4.8f, -0.2f, 6.2f, 1.2f, 8.9f, 2.6f, 8.9f, 2.6f, 3.2f)
        + Block(1.7f, 2, 8.3f, 9, 8.9f, 0.15f) + Block(2, 2, 3.2f, 9, 3.9f)
        + Block(2.2f, 7.9f, 3.5f, 9.8f, 8.9f, 0.35f);

    /// <summary>
    /// The six dark flutes are turned by 30 degrees to fall between the chambers. The chamber
    /// mouths are discs at the cartridges' radius of 1.3, just behind the rear face.
    /// </summary>
    Mesh Drum => Round(0, 0, 0, 1.9f, 0, 2.2f, 0.3f, 2.2f, 4.5f, 1.9f, 4.8f, 0, 4.8f).Blued()
        + Fine(Box(0.7f, 2.9f, 0.3f).At(0, 3.2f, 2.04f).Around(6).Turned(90, 0, 0).Turned(0, 0, 30).Blackened()
            + Lathe(6, (0, -0.03f), (0.52f, -0.03f)).At(0, 0, 1.3f).Around(6).Turned(90, 0, 0).Hollow()
            + Pipe(0, 0.3f, 4.8f, 9.5f).Blued());

    /// <summary>
    /// Swaps the bounds for Edge, giving 1 up to the first time and 0 from the second on.
    /// </summary>
    static float Falling(float from, float to, float time) => Painting.Fields.Edge(to, from, time);

    // The open crane lies on its side, so down is its -X. Once clear of the chambers, the rounds straggle.
    static Pose Rounds(float back, float down = 0) => Enumerable.Range(1, 6).Aggregate(Rest,
        (pose, i) => pose.Move($"Cartridge{i}", -down, 0, -back * (back > 5 ? 1 + i % 3 * 0.15f : 1)));

    /// <summary>
    /// Number 6 sits at the top, number 3 at the bottom. The name must match the one that Rounds
    /// moves.
    /// </summary>
    Node Cartridge(int number) => new Node($"Cartridge{number}",
            Fine(Turning(6, 0, -0.2f, 0.6f, -0.2f, 0.48f, 0.2f, 0.48f, 3.2f, 0, 4.3f).Brass()))
        .At(1.3f * float.SinPi(number / 3f), 1.3f * float.CosPi(number / 3f), 0);

    // Swung open, tipped up to shed the cases, tipped down to take six at once, spun and flicked shut.
    static Clip Reload()
    {
        var open = Rest.Turn("Crane", 0, 0, 92);
        // Both poses include the open crane; only the pitch differs, -62 to empty and 10 to load.
        Pose up = Carried(-3, 6, 6, -62, -16, -14) + open, down = Carried(-3, 7, 3, 10, -20, -10) + open;
        var beside = new Place(-5, 1.5f, 6).Facing(new(0.6f, 0.6f, 0.5f), new(-0.6f, 0, 1));
        var behind = new Place(-6, -0.4f, -1).Facing(new(0.7f, 0.6f, 0.6f), new(-0.6f, 0.8f, 0));
        // The loading hand and the rounds go in by equal steps, 5 and then 3.4, and at 1.5 the
        // rounds are home. Rounds(36) spreads the cases to 41.4, 46.8 and 36, while at 5 or less
        // they stay level. The crane shuts between 2.02 and 2.12. The spin passes the later time
        // first, so it rises from 0 to 360 and ends as it began, with no jump.
        return Clip.Keyed("Reload",
            (0, Rest), (0.1f, Left.At(Carried(-1, 3, 0, -12, -14, -6), beside.Moved(0, -2, -2), 0.6f)),
            (0.24f, Left.At(Carried(-2, 6, 1, -30, -20, 10) + open, beside, 1)),
            (0.42f, Left.At(up, beside.Moved(0, 0, 7), 1)),
            (0.5f, Left.At(up + Carried(0, -2, 0) + Rounds(4.5f), beside.Moved(0, 0, 4), 1)),
            (0.72f, Left.At(up + Rounds(36), behind.Moved(-10, -14, -14), 1)),
            (0.92f, Left.At(down + Rounds(18, 28), behind.Moved(0, -28, -18), 1)),
            (1.2f, Left.At(down + Rounds(5), behind.Moved(0, 0, -5), 1)),
            (1.36f, Left.At(down + Rounds(3.4f), behind.Moved(0, 0, -3.4f), 1)),
            (1.5f, Left.At(down + Carried(0, -0.8f, 1.2f, 3), behind, 1)),
            (1.8f, Left.At(down, beside, 1)),
            (2.02f, Left.At(down + Carried(-1, 0, 0, -14, 0, 22), beside.Moved(-2, -2, 0), 1)),
            (2.12f, Left.At(Carried(1, 4, 0, -8, -8, -24), beside.Moved(-3, -5, -3), 0.7f)), (2.45f, Rest))
            .With(time => Rest.Turn("Cylinder", 0, 0, 360 * Falling(2.15f, 1.78f, time)));
    }
}
