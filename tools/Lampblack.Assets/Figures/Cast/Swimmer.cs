/*
 * Gives the swimmer its finned body, eel's tail, texture and two sets of clips, one for land and
 * one for water, which the base class Figure assembles. The tail bones named in Tail are created
 * by AddBones, given a skin by TailMesh, bent in the poses and set waving by Lashing. Figure adds
 * the bones before it reads the mesh that refers to them. Lashing is laid over finished clips,
 * while Undulation is added to a pose inside the swimming cycles.
 */
using Lampblack.Assets.Modelling;
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Figures.Painter;
using static Lampblack.Assets.Figures.Posing;
using static Lampblack.Assets.Figures.Side;

namespace Lampblack.Assets.Figures;

/// <summary>Someone who drowned in the cistern and grew to suit it: finned, with an eel's tail.</summary>
sealed class Swimmer() : Figure("swimmer")
{
    const int Hide = 0x456062, Gill = 0x701c1c;

    /// <summary>
    /// Ordered from root to tip, and Lashing depends on that order: a bone's index sets both its
    /// delay, 0.2 of a cycle per bone, and its swing, which is 14, 23 and 32 degrees before the
    /// strength is applied.
    /// </summary>
    static readonly string[] Tail = ["Tail1", "Tail2", "Tail3"];

    protected override Build Build => new()
    {
        Waist = 0.84f,
        Hips = 0.88f,
        Neck = 1.25f,
        Arms = 0.82f,
        ArmLength = 1.12f,
        Legs = 0.8f,
        Hands = 1.2f,
        Fingers = 1.45f,
        Feet = 1.5f,
        Swell = (0, 0, 4),
        Sleeves = null,
        Trousers = null,
        Jaw = 1.2f,
        Nose = -0.4f,
        Maw = true,
    };

    /// <summary>
    /// The back fin crosses two bones, so its weight shifts with height from the spine at 108 to
    /// the chest at 132, with an even share at 120; bound to one bone it would part from the
    /// bending back. A call such as On binds only the fin it follows, not the sum before it. The
    /// forearm and ear fins are made for one side and mirrored by OnBothSides.
    /// </summary>
    protected override Mesh Additions => TailMesh()
        + Fin(-8, 150, -13, 138, -8, 118, -6, 104, -19, 100, -21, 114, -32, 120, -27, 131, -35, 143, -22, 148, -22, 156)
            .Map(v => v with { Bones = new("Spine", "Chest", (v.Position.Y - 108) / 24) })
        + Fin(6, 176, 0, 178, -8, 166, -19, 166, -14, 175, -16, 184, -6, 184, -2, 190).On("Head")
        + BodyMesh.OnBothSides(Fin(-3, 110, -3, 88, -15, 112).At(19.5f, 0, 0).On("ForearmR")
            + Fin(0, 170, 0, 158, -9, 153, -7, 162, -13, 166, -7, 169, -9, 177)
                .Turned(0, -48, 0).At(6.4f, 0, 0).On("Head"));

    /// <summary>
    /// The joints at 62 and 32 match the heights of rings in TailMesh, so move them together or the
    /// tail will bend in the wrong place.
    /// </summary>
    protected override void AddBones(Skeleton skeleton) =>
        skeleton.Chain("Hips", (Tail[0], new(0, 94, -9)), (Tail[1], new(0, 62, -16)), (Tail[2], new(0, 32, -16)));

    protected override IEnumerable<Clip> Clips() => [.. OnLand(), .. InWater()];

    protected override void Paint(Painter painter)
    {
        // Dark above and pale below, as a fish is.
        painter.Skin(0xa9bab0, 0x3a4a5a, 0.8f).Bones(0.6f).Fill(Hide, Patch.Foot, Patch.Gear)
            .Twice(Patch.Torso, pen => pen.Box(Hide, 27, 60, 50, 120), 4)
            .Twice(Patch.Head, pen => pen.Box(Hide, 12, 150, 20, 40).Box(Hide, -2, 176, 20, 10), 1.6f)
            .On(Patch.Arm, pen => pen.Box(Hide, -24, -70, 18, 90), 2)
            .On(Patch.Leg, pen => pen.Box(Hide, -30, -9, 22, 130).Box(Hide, 17, -9, 14, 130), 2.5f)
            .On(Patch.Gear, pen => pen.Box(0x94b0aa, -13, -9, 26, 130), 6)
            .Scatter(Patch.Torso, 150, 86, 154, Scale).Scatter(Patch.Leg, 70, 8, 98, Scale)
            .Scatter(Patch.Arm, 36, -54, 4, Scale).Scatter(Patch.Gear, 90, 0, 100, Scale).Dipped(0.3f);

        // The gills go over the scales. Fins are mapped to Patch.Spare, which gets its base colour
        // before the pale box and the ribs.
        painter.Twice(Patch.Neck, pen => pen.Path(Gill, "M10 30 L30 42 M10 48 L30 60", 6))
            .Twice(Patch.Torso, pen => pen.Path(Gill, "M9 123 l10 3 M9 127.5 l10 3 M9 132 l10 3", 1.3f))
            .Fill(0x64564e, Patch.Spare).On(Patch.Spare, pen => pen.Box(0xb8947a, -80, -9, 60, 130), 12)
            .On(Patch.Spare, pen =>
            {
                // Draws nine slanting ribs, at y from -6 to 98 in steps of 13; the next would be
                // 111, which is past the limit. The far end of a rib is 14 higher than the near
                // one.
                for (var y = -6; y < 110; y += 13) pen.Line(0x22383c, 2.6f, 55, y - 6, -55, y + 8);
            });

        // The eye is built from the largest disc to the smallest, a dark socket, a pale ball and a
        // faint pupil, because a later disc covers an earlier one.
        painter.Twice(Patch.Head, pen => pen.Disc(Dark(0.85f), 3.7f, 168.4f, 2.7f), 0.4f)
            .Twice(Patch.Head, pen => pen.Disc(0xd4e8d8, 3.7f, 168.4f, 1.2f).Disc(Dark(0.25f), 3.6f, 168.4f, 0.6f))
            .Maw(0x1c2c30).Finish(0.45f);
    }

    /// <summary>
    /// A shallow V, 2.8 wide and 1.2 deep with its point down, which Scatter draws at the places it
    /// picks.
    /// </summary>
    static void Scale(Pen pen, float x, float y) => pen.Line(Dark(0.22f), 0.6f, x - 1.4f, y, x, y - 1.2f, x + 1.4f, y);

    /// <summary>
    /// The numbers are pairs, position front to back and then height, so they must come in twos.
    /// The blade stands on the middle plane until the caller turns or moves it.
    /// </summary>
    static Mesh Fin(params float[] sideView) => Patch.Spare.Cover(Outfit.Blade(sideView));

    static Mesh TailMesh()
    {
        // The rings at 62 and 32 lie on joints and are shared equally by the bones on either side,
        // so the skin bends smoothly there. The first ring belongs to the hips, which keeps the
        // root fixed in the body, and the last has no width or depth and closes the tail to a
        // point.
        var tail = Slice.Loft(Patch.Gear, 6,
        [
            new(104, 6, 0, -8, "Hips"),
            new(88, 7, -5, -19, new("Hips", Tail[0], 0.6f)),
            new(62, 5, -10, -22, new(Tail[0], Tail[1], 0.5f)),
            new(32, 3, -11, -21, new(Tail[1], Tail[2], 0.5f)),
            new(-6, 0, -16, -16, Tail[2]),
        ]);
        return tail + Fin(-16, 30, -4, 10, -5, -14, -16, -3, -28, -18, -29, 10).On(Tail[2]);
    }

    static IEnumerable<Clip> OnLand()
    {
        // The tail bones turn by 8, 26 and 24 degrees, 58 in all at the tip. Left hanging
        // straight, the tail fin would reach to -18, below the ground.
        var stance = Moves.Standing.Shift(0, -17, -8).Foot(Left, 19, 4, splay: 22).Foot(Right, 19, -8, splay: 26)
            .Pelvis(24).Back(24).Look(-46).Gape(16).Arms(46, 16, 38).Wrists(65, 15).Curls(0.25f).Splay(0.3f, 0)
            .Turn(Tail[0], 8).Turn(Tail[1], 26).Turn(Tail[2], 24);
        // Built on Pose.Rest and not on the stance, because it is laid over the dying clip, which
        // already has a pose for the body.
        var swept = Pose.Rest.Turn(Tail[0], 10, 0, 85).Turn(Tail[1], 0, 0, -12).Turn(Tail[2], 0, 0, -25);
        var wade = new Gait(90, 1.2f, 0.6f) { Width = 17, Lift = 13, Sway = 4, Roll = 20, ArmSwing = 14 };
        // A contact of 0.42 makes this a run in Gait, so the body sinks onto the standing leg and
        // the clip gets 50 frames a second; the wade at 0.6 is a walk.
        var lope = new Gait(260, 0.7f, 0.42f) { Width = 16, Lift = 20, Bounce = 3.5f, Roll = 30, ArmSwing = 26 };
        return
        [
            Lashing(Moves.Idle("Idle", stance, 2), 0.5f),
            Lashing(wade.Clip("Walk", stance), 0.7f),
            Lashing(lope.Clip("Run", stance), 1),
            Blows.Swipe("Attack", stance, Right), Blows.Swipe("Attack2", stance, Left), Blows.Maul("Attack3", stance),
            .. Moves.Flinches(stance), Moves.Jump("Jump", stance), Moves.Climb(),

            // The tail is swept out sideways before the hips come down on it.
            Moves.Die().With(Clip.Keyed("Tail", (0, Pose.Rest), (0.5f, swept), (0.9f, swept.Turn(Tail[0], -4, 0, 70)))
                .PoseAt),
        ];
    }

    /// <summary>
    /// The poses here derive from level, some through hovering or striking, so a change to level
    /// reaches the whole set.
    /// </summary>
    static IEnumerable<Clip> InWater()
    {
        // The body lies almost flat at 84, and 84 - 8 - 66 leaves the head at 10 degrees, looking
        // where it swims. The floating corpse adds instead, 92 + 22 + 20, so its face hangs down.
        var level = Pose.Rest.Pelvis(84).Back(-8).Look(-66).Gape(14).Arms(-6, 22, 14).Wrists(20).Curls(0.1f)
            .Leg(Left, 8, 7, 10, 70).Leg(Right, 8, 7, 10, 70);
        var hovering = level.Pelvis(52).Look(-42).Arms(70, 30, 50).Wrists(80)
            .Leg(Left, 34, 14, 60, 60).Leg(Right, 22, 14, 46, 60);
        var coiled = hovering.Shift(0, 0, -18).Back(-22).Look(-24).Arms(120, 62, 50).Gape(24);
        var striking = level.Shift(0, 6, 36).Pelvis(70).Look(-58).Arms(150, 8, 14).Wrists(70).Gape(44);
        var clutching = striking.Arms(104, 0, 70, 20).Gape(2).Curls(0.7f);
        var floating = level.Pelvis(92).Back(22).Look(20).Gape(30).Arms(100, 30, 24)
            .Leg(Left, 50, 10, 40, 50).Leg(Right, 38, 12, 30, 50).Turn(Tail[0], -14).Turn(Tail[1], -20);
        // SwimAttack starts and ends in the hovering pose of SwimIdle, so it can break into the
        // idle and return. SwimDie gets no lashing: its tail goes limp through the turns in the
        // floating pose.
        return
        [
            Lashing(Clip.Cycle("SwimIdle", 2.2f, phase => hovering + Undulation(phase) * 0.6f), 0.8f),
            Lashing(Clip.Cycle("Swim", 0.9f, phase => level + Undulation(phase)), 1.2f),
            Lashing(Clip.Keyed("SwimAttack",
                (0, hovering), (0.28f, coiled), (0.45f, striking), (0.6f, clutching), (1.1f, hovering)), 1),
            .. Moves.Flinches(hovering, "Swim"),
            Clip.Keyed("SwimDie", (0, hovering), (0.2f, coiled), (2, floating)),
        ];
    }

    // A wave that runs down the tail, once in the clip.
    static Clip Lashing(Clip clip, float strength) => clip.With(time => Tail.Index().Aggregate(Pose.Rest,
        (pose, bone) => pose.Turn(bone.Item, 0, 0,
            (14 + 9 * bone.Index) * strength * Wave(time / clip.Length - 0.2f * bone.Index - 0.3f))));

    /// <summary>
    /// Starts from Pose.Rest, so it holds only the movement and can be added to a pose or weakened,
    /// as SwimIdle does with 0.6. PhaseOf puts the two sides half a cycle apart, so the legs kick
    /// in turn. The head rolls against the back at half its amount, 8 against 16, which steadies
    /// the face.
    /// </summary>
    static Pose Undulation(float phase) => Both.Aggregate(
        Pose.Rest.Shift(4 * Wave(phase), 2 * Wave(phase + 0.2f), 0).Pelvis(0, 8 * Wave(phase + 0.25f))
            .Back(0, 0, 16 * Wave(phase + 0.3f)).Look(0, 0, -8 * Wave(phase + 0.3f)),
        (pose, side) => pose.Arm(side, 0, 14 * Wave(Gait.PhaseOf(side, phase)), 0)
            .Leg(side, 14 * Wave(Gait.PhaseOf(side, phase)), 0, 12 + 14 * Wave(Gait.PhaseOf(side, phase) + 0.2f)));
}
