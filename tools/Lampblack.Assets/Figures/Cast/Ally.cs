/*
 * Supplies one figure's proportions, added meshes, animation clips and painted texture through
 * overrides of Figure. Nearly all the clips grow out of the shared Stance, which Gestures varies
 * into the keys for talking, pointing and beckoning. The meshes in Additions borrow patches named
 * for other things, so Paint has to colour those same patches to suit: Hat is the scarf, Leather
 * the tress and Gear the radio. No clip built here calls Gape, which keeps the mouth free for
 * speech.
 */
using Lampblack.Assets.Modelling;
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Figures.Painter;
using static Lampblack.Assets.Figures.Side;
using static Lampblack.Assets.Modelling.Shapes;

namespace Lampblack.Assets.Figures;

/// <summary>The woman on the radio. Her clips leave the jaw, the eyes and the blend shapes to her voice.</summary>
sealed class Ally() : Figure("ally")
{
    const int Jacket = 0xa67c3c, Scarf = 0x94382c, Auburn = 0x4e2c1a, Strap = 0x3e2a1c;

    /// <summary>
    /// The weight rests on one hip: the pelvis tilts by 3 and the back by -4, so the shoulders lean
    /// against the hips and nearly level out.
    /// </summary>
    static readonly Pose Stance = Moves.Standing.Shift(2.5f, -1, 0).Pelvis(0, 0, 3).Back(0, 0, -4)
        .Foot(Left, 12, 7, splay: 16).Foot(Right, 8, -3).Arm(Left, 0, 16, 20).Arm(Right, 4, 13, 20).Curl(Right, 0.85f);

    /// <summary>
    /// Sleeves and Trousers are repeated as bare numbers in Paint, 44 in Shirt and 33 in Trousers.
    /// Change both places together, or the painted edge of the cloth parts from the modelled one.
    /// </summary>
    protected override Build Build => new()
    {
        Stature = 0.95f,
        Shoulders = 17,
        Chest = 0.88f,
        Waist = 0.82f,
        Hips = 1.02f,
        Neck = 0.82f,
        Arms = 0.82f,
        Legs = 0.96f,
        Hands = 0.88f,
        Feet = 0.9f,
        Swell = (0, 4, -0.5f),
        Sleeves = 44,
        Trousers = 33,
        Jaw = 0.88f,
        Nose = 0.72f,
        LivingEyes = true,
    };

    protected override Gun Gun => Gun.Pistol;

    protected override Mesh Additions
    {
        get
        {
            // The scarf is shaped around height zero and only then tilted and raised to 173.2.
            // Tilting it after the move would swing it about the floor instead of about its own
            // rim.
            var scarf = Outfit.Hat((-0.6f, 8.2f, 9, -11.8f), (4.6f, 7.4f, 8, -9.8f), (7.8f, 3.4f, 4, -4));
            Vector3[] tress = [new(0, 168, -8), new(0, 165.5f, -13), new(0, 157, -13.5f), new(0, 145, -12.5f)];
            var radio = Patch.Gear.Cover(Box(6, 15, 13))
                + Patch.Metal.Cover(Rod(new(0, 7, -5), new(-1, 26, -14), 0.5f, 3));
            // The radio hangs from Hips and so follows the pelvis, not the legs. The tress gets
            // radii of 2, 2.6 and 3.2, then 0 at index 3 to close it in a point; a tress with more
            // points needs that index moved to the new last one.
            return scarf.Turned(-19, 0, 0).At(0, 173.2f, 0.3f) + radio.At(-18.5f, 97, -3).On("Hips")
                + Patch.Leather.Cover(Tube(tress, i => i == 3 ? 0 : 2 + i * 0.6f, 5)).On("Head");
        }
    }

    protected override IEnumerable<Clip> Clips()
    {
        // Attack raises the pistol from the lowered ready pose, while Shoot passes aim twice, so
        // it starts and ends with the gun already up. Both fire at 0.35.
        var aim = Gunplay.Braced.AimingPistol();
        var ready = Stance.Grip(Right, new(12, -44, 24), new(55, -10, 0)).Steady(new(-14, -4, 0));
        return
        [
            Moves.Idle("Idle", Stance),
            new Gait(140, 0.96f, 0.6f) { Width = 7, ArmSwing = 16 }
                .Clip("Walk", Stance.Shift(0, -1, 0).Pelvis(0).Back(1)),
            (Gait.Run with { Period = 0.62f }).Clip("Run", Moves.Running),
            Moves.Idle("Aim", aim, 0.25f),
            Gunplay.Fire("Attack", ready, aim, 14, 1, 0.35f),
            Gunplay.Fire("Shoot", aim, aim, 14, 0.8f, 0.35f),
            .. Gestures(),
            .. Moves.Common(Stance),
        ];
    }

    /// <summary>
    /// Later calls paint over earlier ones: the jacket goes on before its lapels, pockets and belt,
    /// and the two strap paths come last on the torso, so they cross the lot. Finish closes the
    /// chain.
    /// </summary>
    protected override void Paint(Painter painter)
    {
        PaintFace(painter);
        painter.Trousers(0x48525a, 33).Boots(0x4e3624, 32).Shirt(Jacket, 99, 44).Lapels(Jacket, 0xcfc6b0, 130)
            .Pockets(11, 121).Buttons(Strap, 0, 110, 126, 3).Belt(Strap, 106)
            .On(Patch.Torso, pen => pen.Path(Strap, "M-22 154 L-12 146 L24 102 L50 129", 2.8f)
                .Path(Strap, "M-26 154 L-38 146 L-52 126", 2.8f))
            .Fill(Scarf, Patch.Hat).Scatter(Patch.Hat, 60, 10, 90, (pen, x, y) => pen.Oval(Light(0.6f), x, y, 0.6f, 4))
            .Band(Patch.Hat, Dark(0.3f), 18, 24, 2)
            .Fill(Auburn, Patch.Leather).Drapes(Patch.Leather, 30, 0, 100).Band(Patch.Leather, Scarf, 12, 26)
            .Fill(0x55604a, Patch.Gear)
            .On(Patch.Gear, pen => pen.Box(Dark(0.7f), -34, 14, 68, 36).Disc(0xd8d0a0, -16, 74, 13)
                .Disc(0x70e060, 22, 74, 7))
            .Finish(0.45f);
    }

    /// <summary>
    /// Twice takes the coordinates of one side and serves both, as for cheeks and lashes. The
    /// fringe and the faint cheek line use On instead, so they stay uneven: the two locks part near
    /// x = 2, not at the middle. In the eye the discs shrink from 19 to 15 to 8, each leaving a
    /// ring of the one beneath, and the lid's shade lies over them all.
    /// </summary>
    static void PaintFace(Painter painter) => painter.Skin(0xd6a988, 0xac5c54, 0)
        .Twice(Patch.Head, pen => pen.Oval(Pigment.Of(0xc8604c, 0.25f), 4.6f, 164.8f, 1.8f, 1.3f), 0.8f)
        .Hair(Auburn, 175.5f).Brows(Auburn, 0.42f)
        .Twice(Patch.Head, pen => pen.Path(0x24140e, "M1.7 168.4 L2.6 169.05 H3.9 L5.1 168.45", 0.3f)
            .Path(Dark(0.3f), "M1.8 168.3 L2.6 167.9 H3.9 L4.9 168.3", 0.2f))
        .On(Patch.Head, pen => pen.Path(Auburn, "M2 177 Q-1 172.4 -7.4 170.6 V177Z")
            .Path(Auburn, "M1.5 177 Q4 173.4 7.6 171.4 V177Z"), 0.15f)
        .On(Patch.Head, pen => pen.Line(Dark(0.25f), 0.8f, 4, 165.6f, 6, 164.6f), 0.4f)
        .Fill(0xd8d0c4, Patch.Eye)
        .On(Patch.Eye, pen => pen.Disc(0x22301e, 0, 51, 19).Disc(0x55703e, 0, 51, 15).Disc(Black, 0, 51, 8)
            .Disc(Light(0.9f), -6, 57, 3))
        .Band(Patch.Eye, Dark(0.4f), 62, 120, 5);

    /// <summary>
    /// Each gesture begins and ends on Stance, so it can be entered from the idle and left again
    /// without a jump. Only the left arm, back and head are changed; the right hand keeps what
    /// Stance gave it.
    /// </summary>
    static IEnumerable<Clip> Gestures()
    {
        var open = Stance.Arm(Left, 22, 12, 82, -22).Wrist(Left, -55, -10).Curl(Left, 0.15f).Look(-2, 4, 4);
        // The arm stays out while the clip's third key turns the head from -16 to 12, so she
        // points one way and then looks the other.
        var pointing = Stance.Back(0, -14).Look(0, -16).Arm(Left, 92, 0, 6, -18).Wrist(Left, 60).Curl(Left, 0.1f);
        var calling = open.Arm(Left, 62, 10, 40).Wrist(Left, -80);
        // Differs from calling only in the left arm, chiefly the bend from 40 to 112. Beckon
        // alternates the two every 0.25 seconds to make two pulls of the hand.
        var drawing = calling.Arm(Left, 52, 10, 112);
        return
        [
            Clip.Keyed("Talk", (0, Stance), (0.6f, open), (0.95f, open.Arm(Left, 26, 12, 66, -26).Look(5, 2, 2)),
                (1.5f, open.Look(-3, -6, -3)), (2.1f, open.Arm(Left, 16, 20, 74, -42).Back(-2, -6, -4).Look(3, 8, 6)),
                (2.7f, open.Arm(Left, 24, 8, 96, 8).Look(6)), (3.6f, Stance)),
            Clip.Keyed("Point", (0, Stance), (0.45f, pointing), (1.3f, pointing.Look(0, 12)), (1.9f, Stance)),
            Clip.Keyed("Beckon",
                (0, Stance), (0.35f, calling), (0.6f, drawing), (0.85f, calling), (1.1f, drawing), (1.6f, Stance)),
        ];
    }
}
