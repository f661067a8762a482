/*
 * Models the gun and supplies the poses that the shared ready, recoil and reload clips are made
 * from. The magazine and bolt are separate nodes, and the bolt knob rides in a slot drawn on the
 * left side of the body. The left hand rests on the magazine, so the same place serves for holding
 * the gun and for changing the magazine.
 */
using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Weapons;

/// <summary>A stubby gun of stamped steel, steadied by its long magazine, with its knob on the left.</summary>
sealed record MachinePistol() : MagazineGun("machine-pistol")
{
    /// <summary>
    /// Hip subtracts Sights, so taller sights lower the gun by the same amount; both sights are
    /// built to this height as well.
    /// </summary>
    const float Sights = 10, BoreY = 6.6f;

    protected override Vector3 Hip => new(12, -6 - Sights, 36);
    protected override Hand Left => new(-1, Grip.Post, OnMagazine) { Loose = Grip.Pinch };
    protected override Place OnMagazine => new(0.1f, -3.6f, 13.6f, 0, 18);
    protected override Pose Shown => Carried(0, 11, 6, -20, -32, -12);
    protected override Quaternion IconTurn => Space.Rotation(new(-14, 0, 0));

    /// <summary>
    /// The hollow slot runs from z 3 to 15.5 at y 7.1 to 7.8. The bolt knob travels inside it, from
    /// 14.5 back to 5.5, so slot, knob and travel must change together.
    /// </summary>
    protected override Mesh Body =>
        Block(4, -7, 4.2f, 18, 9, 0.7f).Painted(0x77806c)
        + (Slab(3, 0.3f, -4, 4.4f, 17, 4.4f, 16.4f, 1.2f, 11, 1.2f, 10, 3.5f, -3, 3.5f)
            + Round(BoreY, 0.7f, 28, 0.7f, 33, 0, 33) + Round(BoreY, 0, -7.7f, 1.3f, -7.6f, 1.7f, -6.8f)).Blackened()
        + Round(BoreY, 1.8f, 18, 1.8f, 29).Vented(0xc4cedc, 8, 5)
        + (Round(BoreY, 2.1f, 17.8f, 2.1f, 19, 1.8f, 19.3f)
            + Round(BoreY, 1.8f, 28.6f, 2, 28.9f, 2, 30, 0, 30.4f)).Blued()
        + Slab(3.1f, 0.6f, -1.7f, 3.7f, 3.2f, 3.7f, 1, -5.8f, -4, -5.4f).Chequered(0x58504a)
        + Trigger + Bore(BoreY, 0.45f, 33) + RearSight(-5, 8.9f, Sights) + FrontSight(28.6f, 8.4f, Sights, 0.5f)
        + Pins(2, -5, 5.4f, 16, 5.4f, 1, 5.4f)
        + Fine(Block(0.1f, 3, 7.1f, 15.5f, 7.8f).At(-2, 0, 0).Hollow()
            + Block(1.6f, -3, 8.9f, 16, 9.15f).Ribbed(0x9098a0, 9)
            + (Pipe(5.9f, 0.3f, -8, 9).At(2.3f, 0, 0).Paired() + Block(5.4f, -8.4f, 5.3f, -7.6f, 6.5f, 0.2f)).Blued());

    protected override IEnumerable<Node> Parts =>
    [
        new(Magazine, Block(2.2f, 11.8f, -15, 15.4f, 3, 0.3f).Blued()
            + Fine(Block(2.6f, 11.5f, -15.5f, 15.7f, -14.9f).Blackened()
                + Round(3.2f, 0, 12.2f, 0.5f, 12.2f, 0.5f, 14, 0, 15).Brass())),
        new("Bolt", Fine(Round(0, 0.35f, 0, 0.35f, 0.8f, 0.8f, 1, 0.8f, 2, 0, 2.2f).Turned(0, -90, 0)
            .At(-1.9f, 7.45f, 14.5f).Bright())),
        Muzzle(BoreY, 33), Ejector(2.1f, 7.2f, 11.5f),
    ];

    /// <summary>
    /// Recoil throws the bolt back 9, the same travel as a full stroke in Racking.
    /// </summary>
    protected override IEnumerable<Clip> Clips =>
    [
        ReadyRacked(), Recoil(0.12f, 1.8f, 2, Slid("Bolt", 9)), Reload(0.2f, 0.95f, 1.4f, 0.16f, 1.9f),
        Blow("Melee", Carried(5, 0, -7, -14, 6, -14), Carried(-5, 8, 16, -20, -58, 50),
            Carried(-11, 5, 14, -12, -70, 56)),
    ];

    protected override Pose Racking(float share, bool held = true)
    {
        var knob = new Place(-5.6f, 4.6f, 11, -15, 20, -15);
        // Hand and bolt slide back together: a share of 0.5 moves both 4.5. Once released, the
        // hand goes to a fixed place beside the knob, whatever the share.
        return Left.At(Carried(1, 3, 6, -8, -26, -14) + Slid("Bolt", 9 * share),
            held ? knob.Moved(0, 0, -9 * share) : knob.Moved(-5, -3, -7), 1);
    }
}
