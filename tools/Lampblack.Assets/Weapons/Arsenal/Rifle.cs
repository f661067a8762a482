/*
 * Models the rifle in one frame of reference, with the barrel along Z at BoreY, and supplies the
 * places and poses for the shared ready, recoil, reload and butt stroke clips. The curved magazine
 * and the bolt are separate nodes, while sights, stock and furniture stay in the body. Racking
 * moves the left hand from under the fore-end to the bolt handle and draws both back.
 */
using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Weapons;

/// <summary>A selective-fire rifle with wooden furniture, a curved magazine and its handle on the left.</summary>
sealed record Rifle() : MagazineGun("rifle")
{
    /// <summary>
    /// Hip uses Sights so that the gun hangs lower as the sights get taller, and both sights are
    /// built to the same height.
    /// </summary>
    const float Sights = 10.6f, BoreY = 6.2f;

    protected override Vector3 Hip => new(13, -7 - Sights, 28);

    /// <summary>
    /// Under the wooden fore-end, which runs from z 24 to 40, with the palm's direction given by
    /// vectors instead of angles.
    /// </summary>
    protected override Hand Left =>
        new(-1, Grip.Cradle, new Place(0, 4.2f, 32).Facing(new(1, 0.08f, 0.22f), Vector3.UnitZ)) { Loose = Grip.Post };

    protected override Place OnMagazine => new(0.1f, -7, 16.4f, -22, 16);
    /// <summary>
    /// Nearly a unit vector, down and slightly forward, to suit a magazine whose lower end curves
    /// forward.
    /// </summary>
    protected override Vector3 Well => new(0, -0.97f, 0.2f);
    protected override Pose Shown => Carried(0, 11, 9, -16, -30, -14);

    /// <summary>
    /// The muzzle piece ends at z 63, and both Bore and the Muzzle node repeat that number; a
    /// longer barrel needs all three changed. The hollow slot at x -1.8, from z 7 to 20, is the
    /// track of the bolt handle.
    /// </summary>
    protected override Mesh Body =>
        Slab(3.6f, 0.3f, -4.5f, 3.6f, -4.5f, 7.2f, 24, 7.2f, 24, 3.4f, 18, 2.4f, 9, 2.4f, 8.4f, 3.6f).Blackened()
        + Round(7, 0, -4.6f, 1.2f, -4.4f, 1.85f, -2.4f, 1.85f, 21, 0, 21).Blued()
        + (Slab(2.6f, 0.3f, 20, 7, 20, 9.6f, 25, 9.2f, 25, 7) + Round(BoreY, 0.85f, 40, 0.75f, 58)
            + Round(8.4f, 0.7f, 40, 0.7f, 48, 0, 48) + Slab(1.6f, 0.25f, 47, 5.4f, 47, 9.2f, 49, 9.2f, 51, 5.4f)
            + Slab(1.3f, 0.2f, 54, 5.4f, 54.6f, 9.3f, 56.4f, 9.3f, 57, 5.4f)
            + Block(3.9f, 40, 3.6f, 41.2f, 9.3f, 0.7f)).Blued()
        + Round(BoreY, 0.75f, 57, 1.15f, 57.5f, 1.15f, 63, 0, 63).Vented(0xa0a4a8, 4, 2)
        + (Carving(24, 2.8f, 7.4f, 4.2f, 27, 2.6f, 7.4f, 4.8f, 40, 3.4f, 7.4f, 4.2f)
            + Carving(25, 7.2f, 9.5f, 3.2f, 40, 7.2f, 9.5f, 3)
            + Slab(3.1f, 0.7f, -1.7f, 3.7f, 3.2f, 3.7f, 1, -6, -4, -5.4f)
            + Carving(-32, -6, 6, 3.8f, -14, 0.5f, 6.2f, 3.6f, -4.5f, 3.2f, 7, 3.2f)).Wooden()
        + Trigger + Bore(BoreY, 0.6f, 63) + Pins(1.8f, -2, 4.6f, 3, 4.8f, 7, 4.5f, 21, 4.6f, 22.6f, 5.8f)
        + Fine(Block(0.1f, 7, 5.9f, 20, 6.6f).At(-1.8f, 0, 0).Hollow()
            + Slab(0.25f, 0, -0.6f, 5.6f, 4.6f, 6, 4.6f, 6.5f, -0.6f, 6.6f).At(-1.9f, 0, 0).Bright()
            + Block(1.5f, 4, 8.6f, 12, 9.5f, 0.2f).Ribbed(0xa8b0bc, 6)
            + Strap(0.9f, 0.2f, 0.6f, 0, 1.2f, 1, 1, 2.2f).Turned(0, 90, 0).At(0, 9, 55.5f).Paired().Blued())
        + RearSight(4, 9.4f, Sights) + FrontSight(54.8f, 9.2f, Sights, 0.5f);

    /// <summary>
    /// Magazine and bolt are drawn where they sit on the gun, with no offset on their nodes. The
    /// handle stands at z 19 and goes back to 9, inside the slot in Body.
    /// </summary>
    protected override IEnumerable<Node> Parts =>
    [
        new(Magazine, Slab(2.4f, 0.3f, 10.5f, 3, 17, 3, 17.6f, -3, 19.4f, -8, 22, -12, 16.6f, -15, 13.4f, -10,
            11.3f, -4).Blued()
            + Fine(Strap(2.7f, 0.6f, 12.8f, 1.5f, 13.4f, -3.7f, 15.4f, -9.3f, 18, -13.2f).Blackened()
                + Strap(2.7f, 0.6f, 15, 1.5f, 15.6f, -3.3f, 17.4f, -8.6f, 19.9f, -12.3f).Blackened()
                + Round(3.3f, 0, 11, 0.55f, 11, 0.5f, 14.6f, 0, 16.6f).Brass())),
        new("Bolt", Fine(Round(0, 0.35f, 0, 0.35f, 1.4f, 0.65f, 1.8f, 0.6f, 2.8f, 0, 3).Turned(0, -90, 0)
            .At(-1.7f, 6.25f, 19).Bright())),
        Muzzle(BoreY, 63), Ejector(1.9f, 7.2f, 14),
    ];

    /// <summary>
    /// The bolt's recoil of 10 equals the full stroke in Racking.
    /// </summary>
    protected override IEnumerable<Clip> Clips =>
    [
        ReadyRacked(), Recoil(0.16f, 2.6f, 1.6f, Slid("Bolt", 10)), ButtStroke(),
        Reload(0.25f, 1.1f, 1.65f, 0.2f, 2.25f),
    ];

    protected override Pose Racking(float share, bool held = true)
    {
        // Just outside the bolt handle on the left. For a share of 0.5, hand and bolt both go back
        // 5; a hand that has let go ignores the share and is placed clear.
        var handle = new Place(-5, 5, 17.5f, -20, 24, -20);
        return Left.At(Carried(1, 4, 8, -8, -22, -14) + Slid("Bolt", 10 * share),
            held ? handle.Moved(0, 0, -10 * share) : handle.Moved(-5, -3, -7), 1);
    }
}
