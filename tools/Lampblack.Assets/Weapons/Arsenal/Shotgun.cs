/*
 * Models the pump gun and writes its own firing and loading clips, since each shot is followed by
 * a pump stroke and shells go in singly. Pumped gives a pose along that stroke and Loading a pose
 * with the shell and the left hand in step. Both reload clips open with Pushing, which seats a
 * shell; Reload then fetches another, and ReloadLast pumps and returns to rest. The Shell node
 * stays in the gun and is moved into view when needed.
 */
using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Weapons;

/// <summary>A pump gun with a vented shield over its barrel, loaded a shell at a time from below.</summary>
sealed record Shotgun() : Weapon("shotgun")
{
    /// <summary>
    /// Stroke is used by the hand, the pump and the loose clip. The grip's rear end goes from z 31
    /// to 23 and so stops 1 short of the receiver, which ends at 22.
    /// </summary>
    const float Sights = 9.6f, BoreY = 7.2f, TubeY = 4.3f, Stroke = 8;

    static readonly Hand Left =
        new(-1, Grip.Cradle, new Place(0, 3.1f, 38).Facing(new(1, 0.08f, 0.22f), Vector3.UnitZ)) { Loose = Grip.Pinch };

    static readonly Pose Tilted = Carried(0, 7, 7, -18, -26, -46);

    protected override Vector3 Hip => new(13, -7 - Sights, 25);
    protected override Hand[] Hands => [new(1, Grip.Trigger, new(0.25f, 0.2f, 0, 24)), Left];

    /// <summary>
    /// Barrel and magazine tube are parallel at BoreY and TubeY, joined near the front by a block
    /// that spans the two heights.
    /// </summary>
    protected override Mesh Body =>
        Slab(3.6f, 0.7f, 1.5f, 3.4f, 1, 6, 2, 7.2f, 3.6f, 8.1f, 6, 8.7f, 22, 8.7f, 22, 3, 9, 3)
            .Polished(0xa8b2c0, 0.56f)
        + (Round(BoreY, 1.2f, 22, 1.1f, 68, 0, 68) + Pipe(TubeY, 1.15f, 22, 60)
            + Block(2, 56, TubeY, 58, BoreY)).Blackened()
        + Round(BoreY, 1.2f, 23, 1.65f, 23.6f, 1.65f, 54, 1.2f, 54.6f).Vented(0xc4cedc, 8, 14)
        + Slab(3.4f, 0.8f, 1.8f, 6.4f, 3.2f, 3.2f, 1.6f, 0, 0.6f, -4.6f, -4, -4.2f, -5, -1.6f,
            -31, -9, -31, 3, -9, 3.6f, -5, 2.8f).Wooden()
        + Block(3.6f, -32.4f, -9.2f, -31, 3.2f).Blackened() + Trigger + Bore(BoreY, 0.85f, 68)
        + RearSight(8, 8.6f, Sights) + FrontSight(65, 8.2f, Sights, 0.6f) + Pins(1.8f, 4.5f, 4.4f, 9.5f, 4.2f)
        + Fine(Block(2.2f, 10.5f, 2.95f, 19.5f, 3.1f).Hollow()
            + Block(0.2f, 12, 5.6f, 19, 7.6f).At(1.75f, 0, 0).Bright()
            + Strap(0.9f, 0.5f, 2.1f, 7.3f, 3.7f, 8.2f).Ribbed(0x606468, 3)
            + Block(1.1f, 9.5f, 8.6f, 21, 8.76f).Ribbed(0x8c949e, 5)
            + Block(0.1f, 13, 5.2f, 18.5f, 6.7f).At(-1.8f, 0, 0).Brass());

    /// <summary>
    /// The pump's steel bar reaches back to z 20, inside the receiver, so no gap opens as it
    /// slides.
    /// </summary>
    protected override IEnumerable<Node> Parts =>
    [
        new("Pump", Carving(31, 2.6f, 5.6f, 3.6f, 32.5f, 1.6f, 6.2f, 4.8f, 46.5f, 1.6f, 6.2f, 4.8f,
            48, 2.6f, 5.6f, 3.6f).Ribbed(0xb07848, 11) + Fine(Block(2.7f, 20, 4, 32, 4.7f).Bright())),

        // At rest it is out of sight in the receiver.
        new Node("Shell", Fine(Ammunition.Shell)).At(0, TubeY, 17),
        Muzzle(BoreY, 68), Ejector(1.9f, 6.8f, 15.5f),
    ];

    /// <summary>
    /// Reload ends on the pose that Pushing starts with, so it can be repeated for each shell or
    /// followed by ReloadLast without a jump. Fire kicks first and pumps from 0.34 to 0.59.
    /// </summary>
    protected override IEnumerable<Clip> Clips =>
    [
        Clip.Keyed("Ready", (0, Lowered), (0.15f, Pumped(0) + Lowered * 0.2f), (0.24f, Pumped(1)), (0.31f, Pumped(1)),
            (0.4f, Pumped(0)), (0.6f, Rest)),
        Clip.Keyed("Fire", (0, Carried(0, 0, -3, -1)), (1 / 30f, Carried(0.4f, 0.8f, -9, -8, 0, -2)),
            (0.11f, Carried(0.6f, 1.4f, -7, -12, 1, -4)), (0.34f, Pumped(0)), (0.43f, Pumped(1)), (0.5f, Pumped(1)),
            (0.59f, Pumped(0) + Carried(0, -0.6f, 1.5f, 3)), (0.85f, Rest)),
        Clip.Keyed("Reload", [.. Pushing, (0.32f, Loading(8, -26, -10)), (0.55f, Loading(0, -4.5f, -4)),
            (0.62f, Loading(0, -4.5f, -4))]),
        Clip.Keyed("ReloadLast", [.. Pushing, (0.44f, Pumped(0)), (0.53f, Pumped(1)), (0.62f, Pumped(1)),
            (0.72f, Pumped(0) + Carried(0, -0.6f, 1.5f, 3)), (1, Rest)]),
        ButtStroke(),
    ];

    /// <summary>
    /// Waits until 0.34, when Fire begins its stroke, then moves the pump without hands.
    /// </summary>
    protected override IEnumerable<Clip> LooseClips =>
        [Clip.Keyed("Pump", (0, Rest), (0.34f, Rest), (0.45f, Slid("Pump", Stroke)), (0.6f, Rest))];

    /// <summary>
    /// Ends at 0.13, so keys that follow it in a clip must be later. The shell rises to the tube's
    /// height and then goes forward, from z -4 to 1.
    /// </summary>
    static (float, Pose)[] Pushing =>
    [
        (0, Loading(0, -4.5f, -4)), (0.06f, Loading(0, -2, -3)),
        (0.13f, Loading(0, 0, 1) + Carried(0, 0.6f, 1.2f, -1.5f)),
    ];

    /// <summary>
    /// A share of 0 is forward and 1 fully back. Pump and left hand slide equally, 4 at a share of
    /// 0.5, while the whole gun tips a little with the pull.
    /// </summary>
    static Pose Pumped(float share) =>
        Carried(1, 2.5f, 2 - 2 * share, -9 - 2 * share, -11, -16 - 3 * share)
        + Slid("Pump", Stroke * share) + Slid(Left.Name, Stroke * share);

    // The shell and the hand that carries it, away from the mouth of the tube.
    static Pose Loading(float x, float y, float z) => Left.At(Tilted.Move("Shell", x, y, z),
        new Place(x - 0.2f, y + 1.6f, z + 12).Facing(new(0.3f, 0.5f, 0.8f), new(-0.3f, 0.8f, 0)), 1);
}
