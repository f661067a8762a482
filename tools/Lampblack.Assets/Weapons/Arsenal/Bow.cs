using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;

namespace Lampblack.Assets.Weapons;

/// <summary>A wooden recurve, canted in the left hand, with an arrow on the string.</summary>
sealed record Bow() : Weapon("bow")
{
    const float Brace = 16, Draw = 22, Shelf = 5.4f, Tip = 56;

    static readonly Hand Right = new(1, Grip.Pinch, new(2.6f, Shelf - 1.6f, -Brace - 3.6f, 0, -12))
    {
        Loose = Grip.Open,
        Elbow = new(46, -34, -14),
    };

    protected override Vector3 Hip => new(6, -13, 56);
    protected override Vector3 HipAngles => new(-1, -5, -24);
    protected override Hand[] Hands => [Right, new(-1, Grip.Post, new(0.1f, -0.4f, 0, 0, 16))];
    protected override Quaternion IconTurn => Space.Rotation(new(-40, 0, 0));

    protected override Mesh Body => Tube([new(0, -5, 0), new(0, 4.6f, 0)], 1.75f, 8).Scaled(0.85f, 1, 1.1f).Chequered(0x80583a)
        + Fine(Block(2, -1, 4.5f, 1, 4.9f).At(-1.2f, 0, 0).Brass()
            + (Binding(9) + Binding(-9)).Ribbed(0xd8c8a0).CrossGrained());

    protected override IEnumerable<Node> Parts
    {
        get
        {
            var limbs = new Node("Limbs", Stave + Tube([new(0, -Tip, -Brace), new(0, Shelf, -Brace), new(0, Tip, -Brace)], 0.13f, 4)
                .Painted(0xe8dcc0));
            limbs.BlendShapes["Drawn"] = vertex => Bent(vertex.Position);
            return [limbs, new Node("Arrow", Ammunition.Arrow.At(0, 0, Ammunition.ArrowLength)).At(0, Shelf, -Brace).Turned(0, -5, 0)];
        }
    }

    protected override IEnumerable<Clip> Clips
    {
        get
        {
            var aimed = Carried(1, 3, 6, 0, 4, 8);
            var loosed = Rest.Scale("Arrow", 0.01f);
            var away = Right.Rest.Moved(22, -26, -22);
            return
            [
                Ready(),
                Clip.Keyed("Pull", (0, Rest), (0.3f, aimed * 0.9f + Drawn(0.72f)), (0.6f, aimed + Drawn(1))),
                Clip.Keyed("Fire", (0, Right.At(aimed + loosed.Weigh("Drawn", 0.4f), Right.Rest.Moved(0, 0, -Draw), 0.6f)),
                    (1 / 30f, Right.At(aimed + Carried(0, 0, 3, 3) + loosed.Weigh("Drawn", -0.18f), Right.Rest.Moved(2, 0, -Draw - 3), 1)),
                    (2 / 30f, Right.At(aimed + Carried(0, -1, 4, 6) + loosed.Weigh("Drawn", 0.1f), Right.Rest.Moved(4, -1, -Draw - 5), 1)),
                    (0.14f, Right.At(aimed + Carried(0, -1, 2, 5) + loosed, Right.Rest.Moved(9, -6, -Draw - 6), 1)),
                    (0.34f, Right.At(loosed.Move("Arrow", 22, -26, -22).Turn("Arrow", 30), away)),
                    (0.38f, Right.At(Rest.Move("Arrow", 22, -26, -22).Turn("Arrow", 30), away)),
                    (0.64f, Right.At(Carried(0, -1, -1, 2, 0, -8).Move("Arrow", 1, 2, 4).Turn("Arrow", -3), Right.Rest.Moved(1, 2, 4))),
                    (0.9f, Rest)),
                Blow("Melee", Carried(-4, -2, -10, -10, 0, 10), Carried(0, 8, 14, 14, 10, -45), Carried(5, 4, 13, 22, 16, -52)),
            ];
        }
    }

    protected override IEnumerable<Clip> LooseClips =>
    [
        Clip.Keyed("BowPull", (0, Rest), (0.5f, Slid("Arrow", Draw).Weigh("Drawn", 1))),
        Clip.Keyed("Release", (0, Rest.Scale("Arrow", 0.01f).Weigh("Drawn", 0.4f)),
            (1 / 30f, Rest.Scale("Arrow", 0.01f).Weigh("Drawn", -0.15f)), (0.56f, Rest.Scale("Arrow", 0.01f)), (0.6f, Rest)),
    ];

    static Mesh Stave
    {
        get
        {
            // Height, z, width and thickness, from the handle to the tip.
            float[][] half = [.. ((float[])[5, 0, 2.4f, 3.2f, 12, 0.2f, 2.8f, 2.8f, 20, -2, 3.8f, 1.5f, 32, -7.5f, 3.6f, 1.1f,
                44, -13.6f, 2.8f, 1, 52, -15.4f, 2, 1, Tip + 2, -14.6f, 1.1f, 1]).Chunk(4)];
            var limb = Loft([.. half.Select(s => Level(Outline.Oval(s[2], s[3], 6, 3), s[0], s[1]))])
                .Turned(90, 0, 0).Wooden().Turned(-90, 0, 0);
            return limb + limb.Scaled(1, -1, 1);
        }
    }

    static Mesh Binding(float y) => Loft([Level(Outline.Oval(3, 3.5f), y - 1.4f, 0.1f), Level(Outline.Oval(3.1f, 3.4f), y + 1.4f, 0.1f)]);

    static Vector3 Bent(Vector3 point)
    {
        var bend = point.Y * point.Y / (Tip * Tip);
        var isNock = point.Z < 1 - Brace && MathF.Abs(point.Y - Shelf) < 1;
        return isNock ? new(0, 0, -Draw) : new(0, -4 * bend * MathF.Sign(point.Y), -8 * bend);
    }

    static Pose Drawn(float share) =>
        (Slid("Arrow", Draw * share) + Slid(Right.Name, Draw * share)).Turn("Arrow", 0, 2.6f * share).Weigh("Drawn", share);
}
