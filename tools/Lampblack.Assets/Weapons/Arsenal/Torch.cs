/*
 * Describes a torch held in one right hand, which can also be swung as a club. The base record
 * makes the held model, the loose one and the icon from the shapes, hand and clips given here. The
 * thumb, the switch and the Fire clip meet at one spot on the barrel, so a change to one affects
 * the others.
 */
using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Weapons;

/// <summary>A night watchman's torch, heavy enough to hit with.</summary>
sealed record Torch() : Weapon("torch")
{
    static readonly Grip ThumbOnSwitch =
        new(3.9f, 3.9f, [new(-0.7f, 2.4f, -4.6f), new(-2.6f, 4.3f, -2.9f), new(-3.4f, 6.6f, -1)]);

    /// <summary>
    /// Facing lays the hand's Y, along which a handle stands, nearly along the barrel. That brings
    /// the thumb's tip to about z = 5.7, between the switch's 5.4 and 6.8.
    /// </summary>
    static readonly Hand Right =
        new(1, ThumbOnSwitch, new Place(0, -0.3f, 0).Facing(new(-1, -0.25f, 0.2f), Vector3.UnitZ));

    protected override Vector3 Hip => new(17, -13, 35);
    protected override Vector3 HipAngles => new(-4, -4, -14);
    protected override Hand[] Hands => [Right];

    protected override Mesh Body => Round(0, 1.75f, -7, 1.75f, 3.5f).Ribbed(0x787c80, 7)
        + Round(0, 1.75f, 3.5f, 1.8f, 9, 3, 11.5f, 3, 13).Painted(0x64886c)
        + (Round(0, 0, -8.6f, 1.4f, -8.6f, 1.95f, -8, 1.95f, -7, 1.75f, -6.8f)
            + Round(0, 3, 12.6f, 3.3f, 12.9f, 3.3f, 14.4f, 2.8f, 14.4f, 0, 12)
            + Block(1.3f, 4.6f, 1.4f, 8.4f, 2.1f, 0.2f)).Bright();

    protected override IEnumerable<Node> Parts =>
    [
        new("Lens", Round(0, 3.34f, 14, 3.34f, 14.45f, 0, 14.6f).Luminous(0xfff0c8)),
        new("Switch", Block(0.8f, 5.4f, 2, 6.8f, 2.5f).Painted(0xc03424)), Muzzle(0, 14.6f),
    ];

    /// <summary>
    /// Both swings gain a pitch that is 0 at either end and -45 degrees halfway, so they still
    /// start and finish at rest. Slid takes a distance back, so -1 pushes the switch 1 cm ahead.
    /// </summary>
    protected override IEnumerable<Clip> Clips =>
    [
        Ready(),
        .. Swings(30).Select(swing => swing.With(time => Rest.Turn(Root, -45 * float.SinPi(time / swing.Length)))),
        Clip.Keyed("Fire", (0, Rest), (0.05f, Carried(0, -0.4f, 0.4f, 1.5f) + Slid("Switch", -1)), (0.2f, Rest)),
        Blow("Melee", Carried(5, 15, -8, -75, 10), Carried(-10, 7, 14, -15, -20, 20),
            Carried(-16, -8, 10, 30, -30, 25)),
    ];
}
