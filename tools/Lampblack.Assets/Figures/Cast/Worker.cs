/*
 * Gives the worker his body, cap and collar, texture and clips, which the base class Figure
 * assembles. The poses in Clips derive from one lopsided stance, and the limp comes from the Limp
 * setting of the two gaits rather than from the poses. Paint builds up his clothes in layers, from
 * skin to shirt to bib to stains, so its order decides what shows.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Figures.Painter;
using static Lampblack.Assets.Figures.Posing;
using static Lampblack.Assets.Figures.Side;

namespace Lampblack.Assets.Figures;

/// <summary>A man of the night shift, in cap and dungarees, who drags one foot.</summary>
sealed class Worker() : Figure("worker")
{
    const int Denim = 0x4f6478, Calico = 0xb8ad92;

    /// <summary>
    /// Sleeves ends at 31, the same figure that Paint gives to Shirt, so change both together.
    /// </summary>
    protected override Build Build => new()
    {
        Waist = 0.95f,
        Neck = 0.92f,
        Arms = 0.92f,
        ArmLength = 1.05f,
        Hands = 1.12f,
        Swell = (0, -1, 3),
        Sleeves = 31,
        Maw = true,
    };

    /// <summary>
    /// The peak is a flat outline 15 wide and 8.6 deep. Turning it by 100 degrees, 10 past level,
    /// dips its front edge by about 1.5, and it is turned before it is moved so that it pivots on
    /// the straight edge against the cap.
    /// </summary>
    protected override Mesh Additions =>
        Outfit.Hat((173.2f, 8.2f, 9.8f, -10.6f), (176.5f, 10.2f, 13.5f, -11.6f), (181.2f, 7, 5, -8))
        + Patch.Hat.Cover(Shapes.Extrude(Outline.Of(-7.5f, 0, -5.5f, 7, 0, 8.6f, 5.5f, 7, 7.5f, 0), 0.8f))
            .Turned(100, 0, 0).At(0, 174.2f, 7.5f).On("Head")
        + Outfit.Collar(7, 156);

    protected override IEnumerable<Clip> Clips()
    {
        // The head leans against the back but further, 3 - 9 + 18, and ends tilted by 12 degrees.
        // The right foot trails 12 behind and is splayed by 28, close to the 29 that a full limp
        // gives it in Gait.
        var stance = Moves.Standing.Shift(0, -5, -3).Pelvis(4, 0, 3).Back(22, -6, -9).Look(-22, 8, 18).Gape(13)
            .Arm(Left, 30, 4, 32).Arm(Right, 20, 12, 8).Wrists(55, 10).Curls(0.4f).Foot(Right, 15, -12, splay: 28);
        var groping = stance.Arm(Left, 82, 4, 28).Wrist(Left, 85, 25).Curl(Left, 0.3f);
        var charging = stance.Pelvis(14).Back(22, 0, -4).Look(-36, 0, 10).Gape(24)
            .Arm(Left, 104, 10, 24).Arm(Right, 84, 16, 34).Wrists(80, -10);
        // A limp of 1 cancels the lift of the right foot, so it slides along the ground. At 0.45
        // the lurch still lifts it, by 18 * 0.55, or about 10 cm.
        var shamble = new Gait(80, 1.4f, 0.64f) { Limp = 1, ArmSwing = 9, Sway = 4, Roll = 30 };
        var lurch = new Gait(280, 0.76f, 0.42f) { Limp = 0.45f, Lift = 18, ArmSwing = 14, Sway = 3, Bounce = 3.5f };
        // The flourish of the walk is added to the pose, so the jaw moves between 9 and 17 around
        // the stance's 13.
        return
        [
            Moves.Idle("Idle", stance, 2.2f),
            shamble.Clip("Walk", groping, phase => Pose.Rest.Look(0, 0, 8 * Wave(phase - 0.2f)).Gape(4 * Wave(phase))),
            lurch.Clip("Run", charging),
            Blows.Swipe("Attack", stance, Right),
            Blows.Swipe("Attack2", stance, Left),
            Blows.Maul("Attack3", stance),
            .. Moves.Common(stance),
        ];
    }

    protected override void Paint(Painter painter)
    {
        // The shirt and trousers must be down before the bib, which is drawn over both.
        painter.Skin(0xb4b09c, 0x4a3a3c, 1).Hair(0x3a332c, 175).Stubble(0.22f).Dipped(0.5f)
            .Veins(Patch.Head, Dark(0.35f), 12, 164, 174, 0.22f)
            .Boots(0x3d3026, 18).Trousers(Denim, 15).Shirt(Calico, 110, 31).Lapels(Calico, 0x999582, 139)
            .Fill(0x6b5d49, Patch.Hat).Drapes(Patch.Hat, 16, 0, 100).Band(Patch.Hat, Dark(0.4f), -10, 16, 4);

        // The bib and its straps, his works number, and patched knees.
        painter.Twice(Patch.Torso, pen => pen
                .Path(Dark(0.5f), "M0 137.8 L10.8 137.8 Q11 116 25 114.8 L36 115 L49 129 L49 100 L0 100Z")
                .Path(Denim, "M-1 137 L10 137 Q10 115 25 114 L36 114 L49 128 L49 100 L-1 100Z")
                .Line(Denim, 3.4f, 8, 136, 12, 150, 22, 154).Line(Denim, 3.4f, 47, 125, 37, 149, 26, 154)
                .Disc(0xc9b070, 8, 135, 1.2f).Disc(0xc9b070, 22, 111, 1.1f))
            .Folds(Patch.Torso, 18, 98, 113).On(Patch.Torso, pen => pen.Box(Dark(0.45f), -5.5f, 120, 11, 10, 0.7f))
            .Write(Patch.Torso, Light(0.6f), "47", 0, 125, 5)
            .On(Patch.Leg, pen => pen.Box(0x62594a, -5, 47, 9, 12).Box(Dark(0.5f), -5, 47, 9, 12, 0.6f));

        // Stains come after the clothes so that they run across shirt and bib alike. The drips
        // start at 125 and 139, inside the two ovals, so they seem to flow out of them.
        painter.On(Patch.Torso, pen => pen.Oval(Blood, -16, 128, 5, 8).Oval(Dark(0.8f), 38, 140, 6, 5), 1.5f)
            .Drips(Patch.Torso, Blood, -19, -12, 125, 22, 4).Drips(Patch.Torso, Dark(0.7f), 33, 43, 139, 30, 5)
            .DeadEyes(0xf2ecd0).Maw(Dark(0.9f)).Finish(0.7f);
    }
}
