/*
 * Models the grenade as two nodes, Bomb and Pin, and animates pulling the pin and throwing. Parts
 * are made to vanish by scaling them to 0.01, which is why nothing is drawn in Body. Pull ends
 * with the arm cocked and the pin gone, and Fire starts from that same pose, so the two play in
 * that order. Casing is public and leaves out pin and lever, so other code can use the bare shell.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;

namespace Lampblack.Assets.Weapons;

/// <summary>A segmented hand grenade. The left hand comes up only to pull its pin.</summary>
sealed record Grenade() : Weapon("grenade")
{
    static readonly Grip Cupped =
        new(6.5f, 6.3f, [new(-1.2f, 1.2f, -5.6f), new(-4, 1.6f, -4), new(-5.8f, 1.5f, -1.2f)]);

    static readonly Hand Right = new(1, Cupped, new(1.5f, -1.2f, 0)) { Loose = Grip.Open };
    /// <summary>
    /// Rests 42 below the grenade; Pull lifts it with Left.At and drops it again by leaving it out
    /// of the last key.
    /// </summary>
    static readonly Hand Left = new(-1, Grip.Pinch, new(-14, -42, 26, -35, 45)) { IsFree = true };

    /// <summary>Without its pin and lever.</summary>
    public static Mesh Casing => Mesh.Join(Enumerable.Range(0, 4).Select(Segment)).Around(8).Painted(0x849058)
        + Lathe(8, (0, -4.2f), (1.5f, -4), (2.6f, -2), (2.8f, 0), (2.6f, 2), (1.5f, 4), (0, 4.2f)).Painted(0x3a4028)
        + Lathe(6, (1.5f, 3.7f), (1.1f, 4.5f), (1.1f, 6.2f), (0, 6.4f)).Bright();

    protected override Vector3 Hip => new(16, -13, 38);
    protected override Vector3 HipAngles => new(-8, -8, 10);
    protected override Hand[] Hands => [Right, Left];
    protected override Quaternion IconTurn => Space.Rotation(new(0, 130, 0));
    /// <summary>
    /// Whatever is put here would stay in the hand after the throw, since the clips shrink only the
    /// Bomb and Pin nodes.
    /// </summary>
    protected override Mesh Body => Mesh.Empty;

    protected override IEnumerable<Node> Parts =>
    [
        new Node("Bomb", Casing + Lever),
        new Node("Pin", (Torus(1.4f, 0.16f, 8, 3).Turned(70, 0, 0).At(-2.9f, -0.5f, 0)
            + Rod(new(-1.7f, 0, 0), new(1.5f, 0, 0), 0.14f, 4)).Brass()).At(0, 5.3f, 0),
    ];

    protected override IEnumerable<Clip> Clips
    {
        get
        {
            var ring = new Place(2.6f, -10.6f, 35, -25, 52);
            var offered = Carried(-6, 1, 0);
            // Ends Pull and starts Fire; a different pose in either place would make the arm jump
            // between the clips.
            var cocked = Carried(7, 6, -4, -28, 14, -12).Scale("Pin", 0.01f).Move("Pin", -20, -20, 0);
            // Opens the right hand and hides both nodes. Fire reaches this at 0.17, as the arm
            // swings through, and lets the grenade grow back after 0.4, while the arm is low.
            var gone = Right.Loosened(Rest, 1).Scale("Bomb", 0.01f).Scale("Pin", 0.01f);
            return
            [
                Ready(),
                Clip.Keyed("Pull", (0, Rest), (0.1f, Left.At(offered, ring)), (0.14f, Left.At(offered, ring)),
                    (0.23f, Left.At(offered + Carried(3, 0, 0).Move("Pin", -13, 1, -1), ring.Moved(-10, -1, -2))),
                    (0.38f, Left.At(cocked * 0.6f, ring.Moved(-18, -22, -6)).Scale("Pin", 1).Move("Pin", -38, -22, 0)),
                    (0.5f, cocked.Move("Pin", -40, -40, 0))),
                Clip.Keyed("Fire", (0, cocked), (0.06f, cocked + Carried(2, 5, -6, -14)),
                    (0.14f, Carried(-4, 14, 14, 8, -6).Scale("Pin", 0.01f)),
                    (0.17f, Carried(-6, 11, 19, 24, -8, 30) + gone),
                    (0.4f, Carried(-12, -30, 4, 60, -20, 50) + gone), (0.5f, Lowered), (0.9f, Rest)),
            ];
        }
    }

    static Mesh Lever =>
        Strap(1.2f, 0.25f, 1.2f, 6.3f, -1.4f, 6.5f, -3, 3.6f, -3.4f, 0, -3, -3).Turned(0, -50, 0).Bright();

    // One raised square of a row, facing +Z.
    static Mesh Segment(int row)
    {
        // Rows are 1.85 apart and 1.65 high, leaving a groove of 0.2. Row 0 spans -3.6 to -1.95
        // and row 3 spans 1.95 to 3.6.
        var (low, high) = (row * 1.85f - 3.6f, row * 1.85f - 1.95f);
        // The base is sunk 0.25 into the shell and the smaller top stands 0.2 above it. Faces that
        // look backwards lie inside and are dropped. Eight copies of a base 0.74 radians wide fit
        // in steps of 0.785.
        return Loft([Square(0, 0.37f, -0.25f), Square(0.25f, 0.27f, 0.2f)]).Where(t => t.Normal.Z > -0.3f).Smooth();

        Vector3[] Square(float inset, float half, float lift) =>
        [
            On(-half, low + inset, lift), On(half, low + inset, lift),
            On(half, high - inset, lift), On(-half, high - inset, lift),
        ];

        static Vector3 On(float angle, float y, float lift)
        {
            // The shell narrows with height, from 2.9 at y 0 to about 1.86 at 3.6. The height must
            // stay below about 4.69, where y * y reaches 22, or the root is not a number.
            var radius = 2.9f * MathF.Sqrt(1 - y * y / 22) + lift;
            return new(radius * MathF.Sin(angle), y, radius * MathF.Cos(angle));
        }
    }
}
