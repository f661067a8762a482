/*
 * Models the pistol and supplies the hand places and poses for the shared clips. The slide,
 * hammer, magazine and suppressor are separate nodes: recoil throws the slide back and turns the
 * hammer, and Racking pulls the slide with the left hand. The sights belong to the slide and
 * travel with it. A loose Fire clip cycles the slide alone, without hands or hammer.
 */
using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Weapons;

/// <summary>A service automatic, held in both hands, that takes a suppressor.</summary>
sealed record Pistol() : MagazineGun("pistol")
{
    const float Sights = 8.7f, BoreY = 6.7f;

    protected override Vector3 Hip => new(12, -6 - Sights, 35);
    protected override Hand Left => new(-1, Grip.Support, new(-1.5f, -2.3f, 1.6f, 20, 6)) { Loose = Grip.Pinch };

    protected override Place OnMagazine =>
        new Place(-0.6f, -6, -1.6f).Facing(new(0.7f, 0.35f, 0.6f), new(-0.7f, 0.5f, 0.3f));

    /// <summary>
    /// A direction of about unit length, down and slightly back, following the rake of the magazine
    /// and the grip.
    /// </summary>
    protected override Vector3 Well => new(0, -0.97f, -0.26f);
    protected override Pose Shown => Carried(-2, 10, 6, -24, -26, -28);
    protected override Quaternion IconTurn => Space.Rotation(new(-12, 0, 0));

    protected override Mesh Body =>
        Slab(2.5f, 0.3f, -4.8f, 4.7f, -3.8f, 5.3f, 13, 5.3f, 13, 4.2f, 8, 3.7f, 3.2f, 3.6f, 1.3f, -4.6f, -3.7f, -4.6f,
            -1.9f, 2.8f, -2.6f, 4.1f).Blackened()
        + Slab(3.2f, 0.4f, -1.4f, 3.2f, 2.4f, 3.2f, 0.8f, -4.2f, -3.3f, -4.2f).Chequered(0x9a6238)
        + Trigger + Pipe(BoreY, 0.75f, 8, 16.5f).Bright() + Bore(BoreY, 0.48f, 16.5f)
        + Fine(Block(0.3f, 2.4f, 4.4f, 5.6f, 5, 0.1f).At(-1.35f, 0, 0).Bright())
        + Pins(1.25f, -2.6f, 4.7f, 7.4f, 4.5f);

    /// <summary>
    /// The hammer's mesh is drawn around its own pivot and the node is put at that point, so Turn
    /// swings it there. The suppressor starts at z 16.2, overlapping the barrel's end at 16.5 by
    /// 0.3.
    /// </summary>
    protected override IEnumerable<Node> Parts =>
    [
        new("Slide", Slide),
        new Node("Hammer", Slab(0.7f, 0, 0, 0, 0.4f, 0.6f, -0.9f, 1.9f, -1.7f, 1.7f, -0.8f, 0.2f).Bright())
            .At(0, 5.2f, -3.7f),
        new(Magazine, Slab(1.9f, 0, -1.3f, 3.6f, 2.2f, 4, 0.4f, -4.7f, -3.2f, -4.7f).Bright()
            + Block(2.6f, -3.5f, -5.2f, 1.4f, -4.6f).Blackened()),
        new Node("Suppressor", Fine(Suppressor)).At(0, BoreY, 16.2f),
        Muzzle(BoreY, 16.5f), Ejector(1.4f, 7.4f, 5),
    ];

    protected override IEnumerable<Clip> Clips =>
    [
        ReadyRacked(), Recoil(0.25f, 3.5f, 10, Slid("Slide", 4.2f).Turn("Hammer", -40)),
        Reload(0.15f, 0.8f, 1.2f, 0.13f, 1.65f),
        Whip(Left),
    ];

    protected override IEnumerable<Clip> LooseClips =>
        [Clip.Keyed("Fire", (0, Rest), (1 / 30f, Slid("Slide", 4.2f)), (0.13f, Rest))];

    /// <summary>
    /// Built around its own axis from z 0, as its node already adds BoreY and the distance to the
    /// muzzle.
    /// </summary>
    Mesh Suppressor => Round(0, 0, 0, 1.1f, 0, 1.55f, 0.8f, 1.55f, 10.4f, 1.2f, 11, 0, 11).Blackened()
        + Round(0, 1.6f, 1.2f, 1.6f, 3.4f).Ribbed(0xa0a4a8) + Bore(0, 0.5f, 11);

    /// <summary>
    /// The ribbed grip is 2.76 wide on a slide of 2.7, so it stands 0.03 proud on each side instead
    /// of sharing its surface.
    /// </summary>
    Mesh Slide => Block(2.7f, -3.6f, 5.2f, 16, 7.9f, 0.45f).Polished(0xd0d8e4, 0.58f)
        + Fine(Block(2.76f, -2.8f, 5.7f, 0.7f, 7.35f).Ribbed(0xc0c8d4)
            + Block(1.5f, 3.2f, 6.8f, 7, 7.95f).At(0.65f, 0, 0).Bright()
            + Block(2.74f, 2, 5.95f, 15.2f, 6.1f).Hollow() + Block(0.7f, -3.65f, 5.6f, -3.5f, 7.1f).Hollow())
        + RearSight(-2.9f, 7.8f, Sights) + FrontSight(13.8f, 7.8f, Sights);

    protected override Pose Racking(float share, bool held = true)
    {
        // The hand lies over the top of the slide. While held, it and the slide go back 4 for a
        // full share; when let go, it is placed to the left and behind.
        var over = new Place(-0.6f, 8.4f, -0.5f).Facing(new(1, 0.35f, 0.25f), -Vector3.UnitZ);
        return Left.At(Carried(-2, 2, 8, -10, -24, 20) + Slid("Slide", 4 * share),
            held ? over.Moved(0, 0, -4 * share) : over.Moved(-7, -1, -6), 1);
    }
}
