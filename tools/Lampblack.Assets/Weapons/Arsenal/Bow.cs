/*
 * Builds the bow's meshes, hand places and clips around a few shared measures. Limbs and string
 * form one node with a Drawn blend shape and the arrow is a second node, so a clip draws the bow
 * by raising the blend weight while it slides the arrow and the right hand back. Pull ends in
 * Aimed at full draw; Fire starts from Aimed with the arrow shrunk away, then brings another to
 * the string. The loose clips move only the bow's own parts, not the hands.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;

namespace Lampblack.Assets.Weapons;

/// <summary>A wooden recurve, canted in the left hand, with an arrow on the string.</summary>
sealed record Bow() : Weapon("bow")
{
    /// <summary>
    /// The string rests Brace behind the grip and travels Draw further back. The hand, arrow,
    /// string and Bent derive from these, so they stay in step when a value changes.
    /// </summary>
    const float Brace = 16, Draw = 22, Shelf = 5.4f, Tip = 56;

    static readonly Hand Right = new(1, Grip.Pinch, new(1.9f, Shelf - 2.6f, -Brace - 3.6f, 0, -12))
    {
        Loose = Grip.Open,
        Elbow = new(46, -34, -14),
    };

    protected override Vector3 Hip => new(6, -13, 56);
    protected override Vector3 HipAngles => new(-1, -5, -24);
    protected override Hand[] Hands => [Right, new(-1, Grip.Post, new(0.1f, -0.4f, 0, 0, 16))];
    protected override Quaternion IconTurn => Space.Rotation(new(-40, 0, 0));

    protected override Mesh Body =>
        Cylinder(1.75f, 9.6f).At(0, -5, 0).Scaled(0.85f, 1, 1.1f).Chequered(0x80583a)
        + Fine(Block(2, -1, 4.5f, 1, 4.9f).At(-1.2f, 0, 0).Brass() + Binding.At(0, 9, 0) + Binding.At(0, -9, 0));

    protected override IEnumerable<Node> Parts =>
    [
        new("Limbs", Limb + Limb.Scaled(1, -1, 1) + Bowstring) { BlendShapes = { ["Drawn"] = v => Bent(v.Position) } },
        new Node("Arrow", Ammunition.Arrow.At(0, 0, Ammunition.ArrowLength)).At(0, Shelf, -Brace).Turned(0, -5, 0),
    ];

    /// <summary>
    /// In Fire the blend weight runs 0.4, -0.18, 0.1, 0, so the string swings past its rest and
    /// settles. The arrow grows back between 0.3 and 0.34, while it is still held away from the
    /// string.
    /// </summary>
    protected override IEnumerable<Clip> Clips =>
    [
        Ready(),
        Clip.Keyed("Pull", (0, Rest), (0.3f, Aimed * 0.9f + Drawn(0.72f)), (0.6f, Aimed + Drawn(1))),
        Clip.Keyed("Fire",
            (0, Right.At(Aimed + Loosed(0.4f), Right.Rest.Moved(0, 0, -Draw), 0.6f)),
            (1 / 30f, Right.At(Aimed + Carried(0, 0, 3, 3) + Loosed(-0.18f), Right.Rest.Moved(2, 0, -Draw - 3), 1)),
            (2 / 30f, Right.At(Aimed + Carried(0, -1, 4, 6) + Loosed(0.1f), Right.Rest.Moved(4, -1, -Draw - 5), 1)),
            (0.14f, Right.At(Aimed + Carried(0, -1, 2, 5) + Loosed(0), Right.Rest.Moved(9, -6, -Draw - 6), 1)),
            (0.3f, Nocking(22, -26, -22, 30) + Loosed(0)), (0.34f, Nocking(22, -26, -22, 30)),
            (0.62f, Nocking(1, 2, 4, -3) + Carried(0, -1, -1, 2, 0, -8)), (0.9f, Rest)),
        Blow("Melee", Carried(-4, -2, -10, -10, 0, 10), Carried(0, 8, 14, 14, 10, -45), Carried(5, 4, 13, 22, 16, -52)),
    ];

    protected override IEnumerable<Clip> LooseClips =>
    [
        Clip.Keyed("BowPull", (0, Rest), (0.5f, Slid("Arrow", Draw).Weigh("Drawn", 1))),
        Clip.Keyed("Release", (0, Loosed(0.4f)), (1 / 30f, Loosed(-0.15f)), (0.56f, Loosed(0)), (0.6f, Rest)),
    ];

    static Pose Aimed => Carried(3, 2, 9, -1, -1, 8);

    static Mesh Limb
    {
        get
        {
            // Height, z, width and thickness, from the handle to the tip.
            float[] sections =
            [
                4.4f, 0, 2.4f, 3.2f, 12, 0.2f, 2.8f, 2.8f, 20, -2, 3.8f, 1.5f, 32, -7.5f, 3.6f, 1.1f,
                44, -13.6f, 2.8f, 1, 52, -15.4f, 2, 1, Tip + 2, -14.6f, 1.1f, 1,
            ];
            return Loft([.. sections.Chunk(4).Select(s => Level(Outline.Oval(s[2], s[3], 6, 3), s[0], s[1]))])
                .Turned(90, 0, 0).Wooden().Turned(-90, 0, 0);
        }
    }

    /// <summary>
    /// The middle point at Shelf gives the string vertices for Bent to pull back; without it only
    /// the two ends could move.
    /// </summary>
    static Mesh Bowstring =>
        Tube([new(0, -Tip, -Brace), new(0, Shelf, -Brace), new(0, Tip, -Brace)], 0.11f, 4).Painted(0xd8ccb0);

    static Mesh Binding => Turning(8, 1.6f, -1.4f, 1.6f, 1.4f).Ribbed(0xd8c8a0).Turned(-90, 0, 0).Scaled(1, 1, 1.1f);

    static Pose Loosed(float twang) => Rest.Scale("Arrow", 0.01f).Weigh("Drawn", twang);

    // The next arrow and the hand that brings it, away from the string.
    static Pose Nocking(float x, float y, float z, float pitch) =>
        Right.At(Rest.Move("Arrow", x, y, z).Turn("Arrow", pitch), Right.Rest.Moved(x, y, z));

    static Vector3 Bent(Vector3 point)
    {
        // Bend is 0 at the grip, 0.25 at height 28 and 1 at Tip, where a point moves 4 towards the
        // middle and 8 back. String ends and limb tips share this rule and so stay together.
        var bend = point.Y * point.Y / (Tip * Tip);
        // Both tests are needed: the depth leaves out the limb at the same height, and the height
        // leaves out the string's ends.
        var isNock = point.Z < 1 - Brace && MathF.Abs(point.Y - Shelf) < 1;
        return isNock ? new(0, 0, -Draw) : new(0, -4 * bend * MathF.Sign(point.Y), -8 * bend);
    }

    /// <summary>
    /// Hand, arrow and string must travel equally or the arrow leaves the string: a share of 0.72
    /// moves each of them 15.84 back.
    /// </summary>
    static Pose Drawn(float share) => Slid(Right.Name, Draw * share)
        + Slid("Arrow", Draw * share).Turn("Arrow", 0, 2.6f * share).Weigh("Drawn", share);
}
