/*
 * Builds a hovering figure whose wings are extra bones and whose body poses know nothing of them.
 * Clips makes plain body clips, and Beating lays the wing strokes, with the bob and leg sway they
 * cause, on top. Die is the exception and keys its wings by hand, because they must stop. The
 * bones from AddBones, the blades in Wing and the turns in Wings depend on the same bone names and
 * on WingJoint.
 */
using Lampblack.Assets.Modelling;
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Figures.Painter;
using static Lampblack.Assets.Figures.Posing;
using static Lampblack.Assets.Figures.Side;

namespace Lampblack.Assets.Figures;

/// <summary>A withered body that hangs from a moth's wings. Its clips hold it at head height over its origin.</summary>
sealed class Flyer() : Figure("flyer")
{
    /// <summary>
    /// WingJoint is where the inner blade ends, the outer one begins and the WingTip bone sits; all
    /// three take it from here, so the fold stays on the seam.
    /// </summary>
    const float Altitude = 75, WingJoint = 56;

    /// <summary>
    /// Shift gives the whole height, so every hovering pose must state Altitude again. The legs are
    /// set by angles, as there is no ground to place feet on, and unevenly, so that they dangle.
    /// </summary>
    static readonly Pose Hanging = Pose.Rest.Shift(0, Altitude, -10).Pelvis(14).Back(20).Look(-24).Gape(18)
        .Arms(48, 12, 84).Wrists(85, 45).Curls(0.25f).Leg(Left, 48, 5, 72, 60).Leg(Right, 28, 5, 50, 65);

    protected override Build Build => new()
    {
        Stature = 0.72f,
        Shoulders = 17,
        Chest = 0.92f,
        Waist = 0.62f,
        Hips = 0.72f,
        Neck = 0.9f,
        Arms = 0.62f,
        ArmLength = 1.15f,
        Legs = 0.56f,
        Fingers = 1.8f,
        Feet = 0.8f,
        Sleeves = null,
        Trousers = null,
        Jaw = 0.8f,
        Nose = -0.3f,
        Maw = true,
    };

    /// <summary>
    /// The collar swells from 10 at height 135 to a half-width of 21 at 147, then narrows to 7 at
    /// the neck. Wing and the head's blade are made for the right side only and doubled by
    /// OnBothSides.
    /// </summary>
    protected override Mesh Additions =>
        Slice.Loft(Patch.Hat, 10,
            [Slice.Round(135, 10, "Chest"), new(147, 21, 14, -16, "Chest"), new(158, 7, 2, -10, "Chest")])
        + BodyMesh.OnBothSides(Wing() + Patch.Hat.Cover(Outfit.Blade(0, 0, 5, 12, 2, 30, -3, 14))
            .Turned(0, -70, 0).Turned(20, 0, -24).At(3, 175, 5).On("Head"));

    /// <summary>
    /// Must create the names that Wing binds to and Wings turns. Point mirrors the position for
    /// each side, and the tip hangs from the wing, so turning the root carries both pieces.
    /// </summary>
    protected override void AddBones(Skeleton skeleton)
    {
        foreach (var side in Both)
        {
            skeleton.Chain("Chest",
                (side["Wing"], side.Point(4, 138, -12)), (side["WingTip"], side.Point(WingJoint, 138, -12)));
        }
    }

    /// <summary>
    /// Walk and Run hold a single pose, so their motion is all from Beating; Walk is the mean of
    /// hanging and flying, with a pelvis pitch of 36 from 14 and 58. The beats are whole numbers
    /// chosen against each length: 5 in 2 seconds and 2 in 0.8 both make 2.5 a second, while Run
    /// makes 3.3.
    /// </summary>
    protected override IEnumerable<Clip> Clips()
    {
        var flying = Hanging.Pelvis(58).Back(8).Look(-58).Leg(Left, 24, 5, 40, 65).Leg(Right, 12, 5, 26, 65);
        var reared = Hanging.Shift(0, Altitude + 24, -30).Pelvis(-12).Back(0).Look(14).Gape(34)
            .Arms(140, 34, 50).Wrists(80, -20);
        var diving = flying.Shift(0, Altitude - 4, 44).Pelvis(44).Look(-44).Arms(138, 6, 10).Wrists(80, 10).Gape(40);
        var tucked = reared.Leg(Left, 110, 10, 120).Leg(Right, 104, 10, 120);
        var kicking = reared.Shift(0, Altitude + 8, 36).Pelvis(-34).Back(26).Arms(30, 40, 50)
            .Leg(Left, 70, 10, 8, 10).Leg(Right, 62, 10, 14, 10);
        return
        [
            Beating(5, Clip.Cycle("Idle", 2, phase => Hanging + Drift(phase))),
            Beating(2, Clip.Cycle("Walk", 0.8f, _ => (Hanging + flying) * 0.5f)),
            Beating(2, Clip.Cycle("Run", 0.6f, _ => flying)),
            Beating(3, Clip.Keyed("Attack", (0, Hanging), (0.27f, reared), (0.45f, diving),
                (0.6f, diving.Arms(70, 0, 50, 20).Curls(0.7f)), (1.1f, Hanging))),
            Beating(3, Clip.Keyed("Attack2", (0, Hanging), (0.27f, tucked), (0.45f, kicking), (1.1f, Hanging))),
            .. Moves.Flinches(Hanging).Select(clip => Beating(2, clip)),
            Die(),
        ];
    }

    protected override void Paint(Painter painter)
    {
        // The eye sockets are painted black before the small orange discs, which would otherwise
        // be hidden.
        painter.Skin(0xb8ac98, 0x2a2220, 1).Bones(1).Dipped(0.8f).Fill(0xcfc0a0, Patch.Hat)
            .Scatter(Patch.Hat, 160, 0, 110, (pen, x, y) => pen.Line(Dark(0.25f), 1.4f, x, y, x + 1, y - 22))
            .Band(Patch.Torso, Dark(0.6f), 70, 94, 2).Band(Patch.Torso, Dark(0.6f), 100, 104, 1)
            .Band(Patch.Torso, Dark(0.6f), 110, 114, 1)
            .Twice(Patch.Head, pen => pen.Oval(Black, 3.7f, 168.6f, 2.9f, 2.7f).Path(Black, "M0 166.4 L1 164 H0"), 0.2f)
            .Twice(Patch.Head, pen => pen.Disc(0xffb040, 3.5f, 168.4f, 1.2f), 0.3f).Maw(Dark(0.8f));

        // Spare is the wing's patch, and both wings share it, so On is enough.
        painter.Fill(0xa8987a, Patch.Spare).On(Patch.Spare, pen => pen.Oval(0x3a3028, -52, 55, 26, 40), 9)
            .On(Patch.Spare, pen => pen.Path(0x4a3a2c, "M30 104 Q44 70 8 50 Q14 20 -24 -2", 9)
                .Path(Light(0.5f), "M40 104 Q52 68 16 47 Q22 16 -14 -6", 4)
                .Path(Dark(0.5f), "M-16 92 L-10 78 L-18 68 L-12 58 L-22 48 L-18 36 L-32 24", 3), 1.2f)
            .On(Patch.Spare, pen =>
            {
                // The veins fan out from one root at (-50, 56): the first ends at (50, 104) and
                // the ninth at (-26.8, -8), with the square of i spreading the later ones wider.
                // The eye spots follow so as to cover them.
                for (var i = 0; i < 9; i++) pen.Line(Dark(0.4f), 0.9f, -50, 56, 50 - i * i * 1.2f, 104 - i * 14);
                EyeSpot(pen, 12, 76, 11);
                EyeSpot(pen, -12, 27, 7);
            })
            .Finish(0.4f);
    }

    /// <summary>
    /// Discs go from largest to smallest, as each hides the middle of the last. A size of 11 gives
    /// radii of 11, 8.8, 6.4 and 3.7.
    /// </summary>
    static void EyeSpot(Pen pen, float x, float y, float size) => pen.Disc(Black, x, y, size)
        .Disc(0xf0e4c0, x, y, size * 0.8f).Disc(0xd07a24, x, y, size * 0.58f).Disc(Black, x, y, size * 0.34f);

    // In two pieces, so that it can bend where they meet.
    static Mesh Wing()
    {
        var inner = Outfit.Blade(4, 146, 28, 176, WingJoint, 194, WingJoint, 60, 40, 48, 22, 76, 4, 126);
        var outer = Outfit.Blade(WingJoint, 194, 98, 206, 138, 202, 128, 176, 126, 154, 104, 136, 72, 126,
            88, 106, 82, 78, 66, 76, WingJoint, 60);
        // The blades are fitted to the patch together, so the pattern runs on across the joint,
        // and while they still face along X. Only then are they swung out sideways and set at z
        // -12, the depth of the wing bones.
        return Patch.Spare.Cover((inner.On("WingR") + outer.On("WingTipR")).FittedFrom(Vector3.UnitX))
            .Turned(0, 90, 0).At(0, 0, -12);
    }

    /// <summary>
    /// Starts from rest, so the result is an offset that can be added to any pose. The sign makes
    /// both wings move forward together, not both the same way round.
    /// </summary>
    static Pose Wings(float forward, float tips) => Both.Aggregate(Pose.Rest,
        (pose, side) => pose.Turn(side["Wing"], 0, -forward * side.Sign).Turn(side["WingTip"], 0, -tips * side.Sign));

    static Pose Drift(float phase) => Pose.Rest.Shift(5 * Wave(phase), 4 * Wave(phase + 0.2f), 0)
        .Pelvis(0, 0, 5 * Wave(phase)).Look(0, 18 * MathF.Tanh(4 * Wave(phase)));

    // The tips trail the beat, and each downstroke lifts the body.
    static Clip Beating(int beats, Clip clip) => (clip with { FramesPerSecond = 40 }).With(time =>
    {
        // Counts beats from the start of the clip. With a whole number of them the last frame
        // meets the first: in Walk, 0.8 seconds and 2 beats, phase is 0.5 at 0.2 seconds and 2 at
        // the end.
        var phase = time / clip.Length * beats;
        // The wing swings between -62 and 22. The body follows a tenth of a beat late, the tips
        // two tenths, and the legs three and four tenths, so the stroke seems to pull the rest
        // after it.
        return Wings(42 * Wave(phase) - 20, 30 * Wave(phase - 0.2f)).Shift(0, 4 * Wave(phase - 0.1f), 0)
            .Leg(Left, 5 * Wave(phase - 0.3f), 0, 0).Leg(Right, 5 * Wave(phase - 0.4f), 0, 0);
    });

    static Clip Die()
    {
        var struck = Hanging.Shift(0, Altitude + 8, -22).Back(-24).Look(-20).Arms(60, 50, 30).Gape(40);
        // Built from rest, not from Hanging, to leave Altitude out and let the body lie on the
        // ground.
        var fallen = Pose.Rest.Shift(0, -87, -20).Pelvis(90).Look(-6, 70).Gape(24)
            .Arm(Left, 0, 40, 4).Arm(Right, 0, 120, 4).Leg(Left, 2, 14, 8, 70).Leg(Right, 2, 6, 20, 70);
        // The key at 0.5 is partway down: heights of 83 and -87 mixed 0.6 to 0.4 give 15. The
        // wings are added after the mixing, so they keep their full angles, thrown up in the fall
        // and then settling in smaller swings.
        return Clip.Keyed("Die", (0, Hanging), (0.15f, struck + Wings(20, 30)),
            (0.5f, struck * 0.6f + fallen * 0.4f + Wings(-70, -20)), (0.72f, fallen + Wings(-60, -30)),
            (0.95f, fallen + Wings(8, 6)), (1.1f, fallen + Wings(-14, 14)), (1.4f, fallen + Wings(12, -4)));
    }
}
