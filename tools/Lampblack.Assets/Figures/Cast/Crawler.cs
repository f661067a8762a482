/*
 * Describes a four-legged figure on the ordinary two-legged body by pitching the trunk over and
 * planting the palms. Stance is the centre of it: the idle, gaits and flinches add small offsets
 * to it, while the attacks, the leap and the death are keyed poses derived from it. Additions sets
 * spikes along the back and arms, modelled on the upright body and carried over by the bones.
 * Paint must agree with Build about where the rags end.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Figures.Painter;
using static Lampblack.Assets.Figures.Posing;
using static Lampblack.Assets.Figures.Side;

namespace Lampblack.Assets.Figures;

/// <summary>A starved flue-sweeper that goes on all fours, elbows high, with a spined back.</summary>
sealed class Crawler() : Figure("crawler")
{
    const int Rags = 0x54473a;

    // The height of a wrist whose hand is on the ground.
    const float Down = 5;

    /// <summary>
    /// Pitches of 72 at the pelvis and 22 in the back are undone by -92 at the head, leaving 2, so
    /// the face looks ahead. Most poses below keep that sum near zero; a change to one of the three
    /// needs a matching change in another.
    /// </summary>
    static readonly Pose Stance = Pose.Rest.Shift(0, -42, -30).Pelvis(72).Back(22).Look(-92, 0, 14).Gape(20)
        .Feet(30, -52, roll: 40).Palm(Left, 40, Down, 42).Palm(Right, 40, Down, 34).Curls(0.12f).Splay(0.9f, 0.9f);

    /// <summary>
    /// Trousers is repeated as 62 in Paint, and the ragged drips start at 63, just over that edge.
    /// Maw is matched by the Maw call there. Sleeves is null, so Paint has no Shirt.
    /// </summary>
    protected override Build Build => new()
    {
        Stature = 0.95f,
        Chest = 0.94f,
        Waist = 0.68f,
        Hips = 0.84f,
        Neck = 0.82f,
        Arms = 0.72f,
        ArmLength = 1.3f,
        Legs = 0.72f,
        Hands = 1.2f,
        Fingers = 1.7f,
        Swell = (-2, 0, 3),
        Sleeves = null,
        Trousers = 62,
        Jaw = 0.88f,
        Nose = -0.2f,
        Maw = true,
    };

    /// <summary>
    /// Each spike is bound to the bone beside it. The one at 123 lies between two, so it is shared
    /// between Spine and Chest and bends with both. The side spikes are given for the right only,
    /// hence ForearmR, and OnBothSides makes the pair.
    /// </summary>
    protected override Mesh Additions => Mesh.Join(
        Spine(147, -10, 11, "Chest"), Spine(140, -12, 16, "Chest"), Spine(132, -11, 17, "Chest"),
        Spine(123, -7, 14, new("Spine", "Chest", 0.4f)), Spine(114, -5, 11, "Spine"), Spine(105, -5, 9, "Hips"),
        BodyMesh.OnBothSides(Outfit.Spike(new(9, 141, -10), new(17, 134, -24), 3).On("Chest")
            + Outfit.Spike(new(19.5f, 105, -2), new(19.5f, 117, -12), 2.4f).On("ForearmR")));

    /// <summary>
    /// In the idle each wave runs a whole number of times, 1, 3 or 9, so the loop closes. Tanh
    /// squares off the head's turn: at half a wave it is already tanh(3), or 0.995 of the full 26,
    /// so the head holds to one side and then flicks to the other.
    /// </summary>
    protected override IEnumerable<Clip> Clips() =>
    [
        Clip.Cycle("Idle", 3, phase => Stance + Pose.Rest.Shift(2 * Wave(phase), Wave(3 * phase), 0)
            .Back(2 * Wave(3 * phase)).Look(0, 0, 26 * MathF.Tanh(6 * Wave(phase))).Gape(5 * Wave(9 * phase))),
        Scuttle("Walk", new(110, 0.9f, 0.62f) { Lift = 10 }),
        Scuttle("Run", new(420, 0.46f, 0.36f) { Lift = 18 }),
        Rake("Attack", Right), Rake("Attack2", Left), Bite("Attack3"),
        Flinch("Hit", 1), Flinch("Hit2", -1), Die(), Leap(),
        Moves.Climb().Then(pose => pose.Splay(1.1f, 1).Gape(20).Curls(0.2f)),
    ];

    protected override void Paint(Painter painter) => painter
        .Skin(0xcfc4b2, 0x3a2a2a, 1).Bones(1).Dipped(0.75f)
        .Veins(Patch.Head, Dark(0.5f), 26, 170, 181, 0.28f).Veins(Patch.Torso, Dark(0.5f), 16, 110, 152, 0.6f)
        .Twice(Patch.Torso, pen => pen.Oval(Dark(0.75f), 48, 128, 5, 32), 2.5f)
        .Trousers(Rags, 62).Drips(Patch.Leg, Rags, -20, 20, 63, 20, 8).Band(Patch.Torso, 0x9c8a5e, 104, 106.5f)
        .Fill(0x1e1a18, Patch.Gear).Band(Patch.Gear, 0xd8ccb0, 50, 130, 14)
        .DeadEyes(0xff6a3c, 1.15f).Maw(Blood).Finish(0.45f);

    /// <summary>
    /// The tip lies behind the root by the length and below it by 0.45 of that: length 11 at height
    /// 147 and z -10 ends at 142.05 and -21. Once the trunk is pitched forward, behind becomes up,
    /// and the spikes stand raked towards the rear.
    /// </summary>
    static Mesh Spine(float y, float z, float length, Binding bones) =>
        Outfit.Spike(new(0, y, z), new(0, y - length * 0.45f, z - length), 3).On(bones);

    /// <summary>
    /// The first function moves the body and the second places a foot and a hand for each side.
    /// Raised at 0 leaves the wrist at Down; at 1 it lifts by 1.3 times Lift, so 13 for Walk, to a
    /// height of 18. The -50 and 33 keep the steps centred near where Stance has its feet and
    /// hands.
    /// </summary>
    static Clip Scuttle(string name, Gait gait) => gait.OnAllFours(name,
        phase => Stance + Pose.Rest.Shift(3 * Wave(phase), 2.5f * Wave(2 * phase + 0.3f) - 3, 0)
            .Pelvis(0, 9 * Wave(phase + 0.25f)).Back(0, 0, 17 * Wave(phase + 0.25f)),
        (pose, side, foot, hand) => pose.Foot(side, 28, foot.Ahead - 50, gait.Lift * foot.Raised, 40)
            .Palm(side, 36, Down + 1.3f * gait.Lift * hand.Raised, hand.Ahead + 33, -35 * hand.Raised));

    /// <summary>
    /// Multiplying the turns by side.Sign mirrors the whole blow, so one method gives a right and a
    /// left attack. The other hand stays low as a prop throughout.
    /// </summary>
    static Clip Rake(string name, Side side)
    {
        var reared = Stance.Shift(0, -34, -38).Pelvis(42).Back(0, 28 * side.Sign).Look(-44, -24 * side.Sign).Gape(32)
            .Palm(side, 56, 140, -14, 80).Palm(side.Other, 36, 48, 34, -20);
        var landed = reared.Shift(0, -26, 2).Pelvis(48).Back(6, -18 * side.Sign).Look(-56, 16 * side.Sign)
            .Palm(side, 10, 118, 102, 10).Palm(side.Other, 42, 44, 30, -20);
        var spent = landed.Shift(0, -34, 0).Pelvis(68).Back(16, -26 * side.Sign).Look(-78)
            .Palm(side, -18, 42, 82, -40).Palm(side.Other, 40, Down + 4, 38);
        // The claw arrives at 0.45 and the clip is over at 1.05, the same times as in Bite, so the
        // three attacks keep one rhythm.
        return Clip.Keyed(name, (0, Stance), (0.28f, reared), (0.45f, landed), (0.6f, spent), (1.05f, Stance));
    }

    static Clip Bite(string name)
    {
        var coiled = Stance.Shift(0, -54, -46).Back(30).Look(-100).Gape(8);
        // The body springs 54 forward from coiled, z -46 to 8, with the jaw at its widest; shut
        // then closes it within 0.11 seconds.
        var landed = Stance.Shift(0, -22, 8).Pelvis(52).Back(0).Look(-54).Gape(42).Feet(30, -52, roll: 65)
            .Palms(30, 106, 100, 30);
        var shut = landed.Pelvis(62).Gape(0).Palms(14, 74, 96, -30);
        return Clip.Keyed(name, (0, Stance), (0.28f, coiled), (0.45f, landed), (0.56f, shut), (1.05f, Stance));
    }

    /// <summary>
    /// The jolt is an offset from rest, not a full pose, and so must be added to Stance. A way of 1
    /// or -1 throws it to either side.
    /// </summary>
    static Clip Flinch(string name, int way)
    {
        var jolt = Pose.Rest.Shift(7 * way, 2, -11).Pelvis(-6, -12 * way).Back(-12, 0, 16 * way)
            .Look(10, 0, -30 * way).Gape(18);
        // Scaling comes after the new shift and shrinks that too: -10 becomes -6, and every angle
        // taken from jolt falls to 60 percent.
        var cowering = jolt.Shift(5 * way, -10, -10) * 0.6f;
        return Clip.Keyed(name, (0, Stance), (0.09f, Stance + jolt), (0.3f, Stance + cowering), (0.6f, Stance));
    }

    static Clip Die()
    {
        var reared = Stance.Shift(0, -36, -38).Pelvis(46).Back(-14).Look(-50).Gape(40)
            .Palm(Left, 52, 80, 26, 30).Palm(Right, 48, 60, 34);
        var fallen = Stance.Shift(0, -86, -22).Pelvis(88).Back(0).Look(-8, 70).Gape(28).Splay(6, 6)
            .Foot(Left, 26, -104, 0, 80, 20).Foot(Right, 30, -88, 0, 75, 30)
            .Palm(Left, 44, Down, 80).Palm(Right, 70, Down, 44);
        // Unlike the attacks, this does not return to Stance. At 0.74 the body rebounds by 4, from
        // -86 to -82, and drops back, before the fingers curl.
        return Clip.Keyed("Die", (0, Stance), (0.2f, reared), (0.62f, fallen),
            (0.74f, fallen.Shift(0, -82, -22).Look(-26, 50)), (0.9f, fallen), (1.3f, fallen.Curls(0.25f)));
    }

    /// <summary>
    /// Starts already coiled, so the spring comes at once. Before landing, falling brings the feet
    /// back under the body and reaches the hands down to 25; the coil is then used again to soak up
    /// the impact.
    /// </summary>
    static Clip Leap()
    {
        var coiled = Stance.Shift(0, -56, -40).Look(-98);
        var flying = Stance.Shift(0, -24, -16).Pelvis(62).Back(-6).Look(-60).Gape(36)
            .Feet(22, -88, 22, 85).Palms(36, 110, 88, 30);
        var falling = flying.Pelvis(86).Back(14).Look(-88).Feet(30, -52, 36, 60).Palms(36, 25, 66);
        return Clip.Keyed("Jump", (0, coiled), (0.16f, flying), (0.45f, flying.Feet(28, -66, 40, 80)),
            (0.72f, falling), (0.86f, coiled), (1, Stance));
    }
}
