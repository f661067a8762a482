/*
 * Builds the skinned mesh of a figure below the head from the measurements of a Build. Parts are
 * lofted from cross-sections that carry bone bindings, so a bend is spread over neighbouring
 * sections. Torso and neck are made whole; arm, hand, leg and foot are made for the right, set in
 * place by Of and only then doubled by OnBothSides. Neighbouring parts overlap instead of sharing
 * vertices, so moving the end of one can open a gap.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;

namespace Lampblack.Assets.Figures;

/// <summary>A body from the neck down. Limbs are made for the right side and mirrored.</summary>
static class BodyMesh
{
    /// <summary>
    /// Arm and hand are made about their own joints and moved to the bones. Leg and foot are made
    /// at their height above the ground, so they only move sideways.
    /// </summary>
    public static Mesh Of(Build build, Skeleton bones) => Torso(build) + Neck(build)
        + OnBothSides(Arm(build).At(bones["UpperArmR"]) + Hand(build).At(bones["HandR"])
            + (Leg(build) + Foot(build)).At(Skeleton.LegSpread, 0, 0));

    /// <summary>A part of the right side, and its mirror image on the bones of the left.</summary>
    public static Mesh OnBothSides(Mesh right)
    {
        return right + right.Mirrored()
            .Map(v => v with { Bones = new(Left(v.Bones.First), Left(v.Bones.Second), v.Bones.Share) });

        // "UpperArmR" is looked up as "UpperArm" on the left, while "Chest" and null pass
        // unchanged. A central bone must therefore not end in a capital R.
        static string? Left(string? bone) => bone?.EndsWith('R') == true ? Side.Left[bone[..^1]] : bone;
    }

    /// <summary>Hands what hangs below a height over to the thighs, so that a stride carries it along.</summary>
    public static Mesh Draped(Mesh cloth, float from, float fullyAt) => cloth.Map(vertex =>
    {
        // The share rises from 0 at from to its cap of 0.92 near fullyAt, which must be the lower
        // of the two. For the torso's 98 and 80, a vertex at 89 gets 0.5.
        var (x, share) = (vertex.Position.X, MathF.Min((from - vertex.Position.Y) / (from - fullyAt), 0.92f));
        if (share <= 0) return vertex;
        // Within 1 of the middle a vertex belongs to neither side, so it follows both thighs
        // equally once the share reaches a half, and keeps its old bones above that.
        if (MathF.Abs(x) > 1) return vertex with { Bones = new("Hips", new Side(MathF.Sign(x))["Thigh"], share) };
        return share < 0.5f ? vertex : vertex with { Bones = new("ThighL", "ThighR", 0.5f) };
    });

    static Mesh Torso(Build b)
    {
        var (belly, bust, hump) = b.Swell;
        // The belly pushes the front out, most strongly at 122, and the hump pushes the back out,
        // most strongly at 143. From 143 up nothing is passed to Scaled, since the shoulders set
        // their own width.
        var torso = Slice.Loft(Patch.Torso, 12,
        [
            new(83, 7, 4.5f, -6.5f, "Hips"),
            new Slice(92, 17, 9 + belly * 0.2f, -10.8f, "Hips").Scaled(b.Hips),
            new Slice(101, 16.4f, 10 + belly * 0.95f, -11, "Hips").Scaled((b.Hips + b.Waist) / 2),
            new Slice(110, 15, 10.2f + belly, -8.8f, new("Hips", "Spine", 0.7f)).Scaled(b.Waist),
            new Slice(122, 15.6f, 11 + belly * 1.25f, -10 - hump * 0.3f, new("Spine", "Chest", 0.4f))
                .Scaled((b.Waist + b.Chest) / 2),
            new Slice(133, 17, 12 + bust + belly * 0.6f, -11.5f - hump * 0.8f, "Chest").Scaled(b.Chest),
            new(143, b.Shoulders - 1, 9 * b.Chest, -11.5f * b.Chest - hump, "Chest"),
            new(149, b.Shoulders, 5.4f * b.Chest, -8.5f * b.Chest - hump * 0.8f, "Chest"),
            new(154.5f, 6.4f * b.Neck, 1.5f, -7.5f * b.Neck - hump * 0.3f, "Chest"),
        ], fullness: 0.8f);

        // The seat is lit as the thighs are, or it would show as a dark pair of briefs.
        return Draped(torso, 98, 80).Map(v => v.Position.Y > 95 ? v : v with
        {
            Normal = Vector3.Normalize(new(v.Position.X / 3, 0, v.Position.Z)),
        });
    }

    /// <summary>
    /// The open lower end is hidden in the torso, which reaches 154.5.
    /// </summary>
    static Mesh Neck(Build b) => Slice.Loft(Patch.Neck, 7,
    [
        new Slice(147, 6.6f, 4.2f, -7, "Chest").Scaled(b.Neck),
        new Slice(155, 5.2f, 3.8f, -6.4f, "Neck").Scaled(b.Neck),
        new(163, 5.4f * MathF.Min(b.Neck, 1.1f), 5, -6.2f, "Head"),
    ], capped: false);

    static Mesh Arm(Build b)
    {
        Slice[] bare =
        [
            Slice.Round(4.4f, 3.6f, new("Chest", "UpperArmR", 0.2f), -3),
            Slice.Round(1.2f, 5.4f, new("Chest", "UpperArmR", 0.8f), -0.5f),
            Slice.Round(-8, 5.5f, "UpperArmR"),
            Slice.Round(-25, 4.2f, new("UpperArmR", "ForearmR", 0.2f)),
            Slice.Round(-32, 4.6f, new("UpperArmR", "ForearmR", 0.85f)),
            new(-56, 2.4f, 3, -3, "ForearmR"),
        ];
        // Heights run down from the shoulder joint at 0, hence the minus before Sleeves; the leg's
        // count up from the ground.
        var slices = Slice.Clothed([.. bare.Select(s => s.Scaled(b.Arms))], -b.Sleeves, 1.3f);
        // Only what lies below the joint is stretched, so the shoulder still fits the torso. The
        // wrist meets the hand only if the skeleton's HandR moves by the same measure.
        return Slice.Loft(Patch.Arm, 6, slices, 0.8f).Warped(p => p.Y < 0 ? p with { Y = p.Y * b.ArmLength } : p, 80);
    }

    static Mesh Hand(Build b)
    {
        const float Knuckles = -Skeleton.Palm;
        var palm = Slice.Loft(Patch.Hand, 6,
        [
            new(1.5f, 1.9f, 2.5f, -2.5f, new("ForearmR", "HandR", 0.5f)),
            new(-3.5f, 2.2f, 4.3f, -4, "HandR"),
            new(Knuckles - 0.8f, 1.5f, 4.7f, -4.6f, "HandR"),
        ], 0.6f);
        var thumb = Digit(("HandR", new(-0.6f, -2.5f, 2.4f), 2.1f), ("HandR", new(-2.4f, -6.2f, 5.4f), 1.5f),
            ("HandR", new(-3.6f, -10, 5.6f), 0.9f));
        var hand = palm + thumb + Finger(3.2f, 8.6f) + Finger(1.05f, 9.4f) + Finger(-1.1f, 8.8f) + Finger(-3.2f, 7.2f);

        // Seen from the back of the hand: wrist at the top, fingertips at the bottom.
        return Patch.Hand.Cover(hand.FittedFrom(Vector3.UnitX)).Scaled(b.Hands);

        Mesh Finger(float z, float length)
        {
            // Longer fingers also fan out: at Fingers 1 middle and tip both lie at 1.1 times z, at
            // 2 they lie at 1.3 and 1.5.
            var middle = new Vector3(0, Knuckles - 4.5f * b.Fingers, z * (0.9f + b.Fingers / 5));
            var tip = new Vector3(0, Knuckles - length * b.Fingers, z * (0.7f + b.Fingers * 0.4f));
            return Digit((new("HandR", "FingersR", 0.5f), new(0, Knuckles + 0.4f, z), 1.45f),
                (new("FingersR", "FingertipsR", 0.5f), middle, 1.35f), ("FingertipsR", tip, b.Clawed ? 0 : 0.95f));
        }
    }

    static Mesh Digit(params (Binding Bones, Vector3 Place, float Radius)[] joints)
    {
        var rings = Sections(
            [.. joints.Select(joint => joint.Place)], i => Outline.Arc(default, joints[i].Radius, 0, 360, 3));
        var bound = rings.Zip(joints, (ring, joint) => Array.ConvertAll(ring, p => new Vertex(p, Bones: joint.Bones)));
        return Loft([.. bound]).Smooth();
    }

    static Mesh Leg(Build b)
    {
        Slice[] bare =
        [
            new(99, 7.4f, 7.5f, -9, new("Hips", "ThighR", 0.15f), -0.8f),
            new(86, 9, 9.2f, -10.6f, new("Hips", "ThighR", 0.8f)),
            new(56, 5.6f, 6.4f, -5.4f, new("ThighR", "ShinR", 0.15f)),
            new(48, 5.3f, 5.8f, -5.4f, new("ThighR", "ShinR", 0.8f)),
            new(36, 5.5f, 4.6f, -7.2f, "ShinR"),
            new(7, 3.6f, 4.2f, -4.2f, new("ShinR", "FootR", 0.3f)),
        ];
        var slices = Slice.Clothed([.. bare.Select(s => s.Scaled(b.Legs))], b.Trousers, 1.8f);
        // Both ends can stay open: the top at 99 is inside the torso, and the bottom at 7 is below
        // the top of the foot.
        return Slice.Loft(Patch.Leg, 8, slices, capped: false);
    }

    static Mesh Foot(Build b)
    {
        var (size, bulk) = (b.Feet, b.Clawed ? 0.6f : 1);
        Vector3[][] shoe =
        [
            Section(-6.3f * bulk, 3 * bulk, 9), Section(3.5f, 4.5f * bulk, 4 + 7.5f * bulk),
            Section(12 * size, 5.2f * size, 5.6f * bulk), Section(20 * size, 3.2f * size, 3.8f),
        ];
        // A clawed foot drops the front section of the shoe and grows three pointed toes there
        // instead.
        var foot = b.Clawed ? Loft(shoe[..3]) + Toe(-1) + Toe(0) + Toe(1) : Loft(shoe);
        // The toes' share goes from 0 at 8 times the foot's size to 1 at 16 times, so the foot
        // bends at the same place whatever its size.
        return Patch.Foot.Cover(foot.FittedFrom(Vector3.UnitX)).Smooth(75)
            .Map(v => v with { Bones = new("FootR", "ToesR", v.Position.Z / size / 8 - 1) });

        Mesh Toe(int way) => Tube(
            [new(3.2f * way * size, 1.6f, 11 * size), new(6 * way * size, 0.3f, 23 * size)], i => 2.2f * (1 - i), 4);

        static Vector3[] Section(float z, float w, float h) =>
            Ring(Outline.Of(w, 0, w, h * 0.55f, w / 2, h, -w / 2, h, -w, h * 0.55f, -w, 0), z);
    }
}
