/*
 * Gives a giant two sets of movement, one calm and one enraged, from the same code. Stance and
 * Raging are the two roots; Smash and Sweep take either as an argument with an earlier impact for
 * rage, and the rage gaits are the calm ones with a few values replaced. Roar joins the sets,
 * beginning in Stance and ending in Raging. Additions fixes the sledge to the right hand, so each
 * pose steers it with Grip.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Figures.Painter;
using static Lampblack.Assets.Figures.Side;
using static Lampblack.Assets.Modelling.Shapes;

namespace Lampblack.Assets.Figures;

/// <summary>The master of the furnace: a giant who burns inside, with bowler, apron and sledge.</summary>
sealed class Foreman() : Figure("foreman")
{
    const int Ember = 0xff8a24, Apron = 0x7a5232;
    /// <summary>
    /// Serves both as the top of the rod and as the centre of the sledge's head, so the two stay
    /// joined at any length.
    /// </summary>
    const float Haft = 78;

    static readonly Pose Stance = Moves.Standing.Shift(0, -5, 0).Foot(Left, 18, 7).Foot(Right, 18, -7, splay: 20)
        .Back(13).Look(-11).Gape(8).Arm(Left, 14, 17, 30).Curl(Left, 0.8f).Splay(0.15f, 0)
        .Grip(Right, new(40, -58, 14), new(112, 8, 0));

    /// <summary>
    /// Derived from Stance, so the feet stay planted where they were and the change between the two
    /// is all above them. The head's -34 offsets the added stoop of 14 and 22.
    /// </summary>
    static readonly Pose Raging = Stance.Shift(0, -12, -4).Pelvis(14).Back(22).Look(-34).Gape(26)
        .Arm(Left, 48, 30, 55).Curl(Left, 0.3f).Grip(Right, new(46, -18, 30), new(-10, 10, -14));

    /// <summary>
    /// Sleeves and Trousers come back in Paint as 22 and 24 and have to be changed there too.
    /// </summary>
    protected override Build Build => new()
    {
        Stature = 1.3f,
        Shoulders = 27,
        Chest = 1.45f,
        Waist = 1.38f,
        Hips = 1.2f,
        Neck = 1.5f,
        Arms = 1.6f,
        ArmLength = 1.08f,
        Legs = 1.2f,
        Hands = 1.45f,
        Feet = 1.1f,
        Swell = (3, 0, 4),
        Sleeves = 22,
        Trousers = 24,
        Jaw = 1.3f,
        Maw = true,
    };

    /// <summary>
    /// The apron is a skirt cut down to the triangles in front, with the level ones at its ends
    /// dropped by the test on the normal; it is lined after the cut, once it is an open sheet. The
    /// sledge is modelled upright with the grip at zero, so it must be turned before it is moved to
    /// GripR. That point is read from a skeleton of this Build, so longer arms take the sledge with
    /// them.
    /// </summary>
    protected override Mesh Additions =>
        Outfit.Hat((173.6f, 11.6f, 13.8f, -14), (174.2f, 8.2f, 9.6f, -10.2f), (181.5f, 7.8f, 9, -9.6f),
            (185.6f, 3.8f, 4.4f, -5))
        + Outfit.Skirt(106, 56, 22.6f, 26).Where(t => t.Centre.Z > 0 && MathF.Abs(t.Normal.Y) < 0.9f)
            .Lined().At(0, 0, 2.5f)
        + (Patch.Wood.Cover(Rod(new(0, -16, 0), new(0, Haft, 0), 2.2f, 5).CrossGrained())
            + Patch.Gear.Cover(Box(13, 13, 30, 2.2f)).At(0, Haft, 0))
            .Turned(Space.Rotation(Skeleton.GripAngles)).At(new Skeleton(Build)["GripR"]).On("HandR");

    protected override IEnumerable<Clip> Clips()
    {
        // The first three values are speed, period and contact. Speed times period is the ground
        // covered in a cycle: 130 here, 210 for charge. RageWalk and RageRun, changed by name
        // below, come to 136.5 and 245.
        var tramp = new Gait(100, 1.3f, 0.6f) { Width = 15, Sway = 4.5f, Bounce = 2.6f, Lift = 9, Roll = 30 };
        var charge = new Gait(250, 0.84f, 0.42f) { Width = 14, Sway = 3, Bounce = 3.5f, Lift = 18, ArmSwing = 30 };
        // Rage clips repeat the calm names with a prefix, but there is no rage form of Attack3,
        // Roar, Die or Jump. Blows land at 0.55 instead of 0.7 when enraged.
        return
        [
            Moves.Idle("Idle", Stance, 1.4f),
            tramp.Clip("Walk", Stance),
            charge.Clip("Run", Stance.Pelvis(8).Look(-18).Grip(Right, new(42, -36, 22), new(50, 0, 0))),
            Smash("Attack", Stance, 0.7f), Sweep("Attack2", Stance, 0.7f), Stamp(), .. Moves.Flinches(Stance),
            Roar(),
            Moves.Idle("RageIdle", Raging, 2.2f),
            (tramp with { Speed = 130, Period = 1.05f }).Clip("RageWalk", Raging),
            (charge with { Speed = 350, Period = 0.7f, Contact = 0.36f }).Clip("RageRun", Raging),
            Smash("RageAttack", Raging, 0.55f), Sweep("RageAttack2", Raging, 0.55f), .. Moves.Flinches(Raging, "Rage"),
            Moves.Die(depth: 19), Moves.Jump("Jump", Stance),
        ];
    }

    protected override void Paint(Painter painter)
    {
        // On the arms a wide dull vein pass goes under a narrower bright one, so the lines seem to
        // glow from within.
        painter.Skin(0x8f7a6c, 0x2a1a14, 0.7f).Hair(0x8a847a, 179).Stubble(0.3f).Dipped(0.45f)
            .Veins(Patch.Arm, 0xc2400c, 10, -42, -20, 1).Veins(Patch.Arm, 0xffc050, 8, -42, -20, 0.6f)
            .Veins(Patch.Neck, Ember, 10, 40, 110, 2.4f).Veins(Patch.Head, Ember, 12, 162, 174, 0.22f)
            .DeadEyes(0xffb040, 1.1f).Maw(Dark(0.8f)).Band(Patch.Mouth, Ember, 36, 54, 8).Brows(0x9a948a, 0.9f)
            .Twice(Patch.Head, pen => pen.Path(0xa8a298, "M0 164 Q4.6 164.4 5.6 159.4 Q3.6 162.6 0 162.6Z"));

        // A waistcoat, and the apron over it.
        painter.Boots(0x2e2824, 26).Trousers(0x4a4640, 24).Shirt(0xb0a488, 106, 22)
            .Twice(Patch.Torso, pen => pen
                .Path(0x4a2e2c, "M0 136 L8 152 H18 Q15 128 24 124 Q33 128 31 152 H49 V104 H0Z"))
            .Folds(Patch.Torso, 20, 106, 124)
            .Twice(Patch.Torso, pen => pen.Path(Dark(0.6f), "M-1 139 H10.6 Q11 118 21 111 V90 H-1Z")
                .Path(Apron, "M-1 138 H9.6 Q10 117 20 110 V90 H-1Z").Path(Apron, "M8 137 L10 155 M18 109 H49", 2.3f)
                .Disc(0xc9b070, 7.8f, 135.6f, 1))
            .Fill(Apron, Patch.Spare).Drapes(Patch.Spare, 22, -5, 100).Band(Patch.Spare, Dark(0.6f), -20, 10, 8)
            .Scatter(Patch.Spare, 22, 0, 80, (pen, x, y) => pen.Oval(Dark(0.6f), x, y, 2, 4), 1.2f)
            .On(Patch.Spare, pen => pen.Box(Dark(0.5f), -8, 48, 16, 26, 1.2f))
            .Fill(0x38322e, Patch.Hat).Band(Patch.Hat, 0x7a2a1c, 7, 24).Band(Patch.Hat, Light(0.13f), 60, 90, 10);

        // The fire has burnt through, front and back, and shows between his ribs.
        painter.Twice(Patch.Torso, pen => pen.Oval(Black, 0, 125, 7.5f, 11).Oval(Black, 48, 136, 9, 10), 1.4f)
            .Twice(Patch.Torso, pen => pen.Oval(0xe0500c, 0, 125, 5.2f, 8.4f).Oval(0xffd870, 0, 124, 2.8f, 5)
                .Oval(Ember, 48, 136, 6, 7), 1)
            .Twice(Patch.Torso, pen =>
            {
                // Draws four ribs, at 119, 123, 127 and 131, over the glow already painted. The
                // back ones sit about 11 higher, since that hole is centred at 136 and the front
                // one at 125.
                for (var y = 119f; y < 133; y += 4)
                    pen.Line(Black, 1.3f, 0, y + 1, 6.5f, y - 0.5f).Line(Black, 1.3f, 48, y + 12, 40, y + 11);
            })
            .Fill(0x55504c, Patch.Gear).Veins(Patch.Gear, Ember, 7, 30, 100, 2).Finish(0.5f);
    }

    /// <summary>
    /// Lunge takes the stance, the stepping side, and the drawn, landed and spent poses, with the
    /// moment of impact. The arc is added on top and is timed as a share of impact, so it is over
    /// at 62 percent of the way, 0.434 seconds for 0.7, and cannot disturb where the blow lands.
    /// </summary>
    static Clip Smash(string name, Pose stance, float impact)
    {
        var drawn = stance.Shift(3, -3, -8).Pelvis(-4, 12).Back(-16, 22).Look(6, -28).Gape(24).Arm(Left, 70, 20, 40)
            .Grip(Right, new(30, 48, -10), new(-84, 0, 0));
        var landed = stance.Shift(0, -20, 18).Pelvis(20, -10).Back(26, -14).Look(-36, 20).Gape(30)
            .Arm(Left, -14, 30, 40).Foot(Left, 18, 42).Grip(Right, new(14, -44, 44), new(124, -6, 0));

        // The fist goes up in an arc in front of him: a straight line would take it through his shoulder.
        return Blows.Lunge(name, stance, Left, drawn, landed, landed.Shift(0, -24, 20).Back(30, -14), impact)
            .With(time => Pose.Rest.Move(Right[Posing.Hold], 0, 0, 36 * Arc(time / impact / 0.62f)));

        // Rises from 0 to 1 at a share of one half and back to 0 at 1. Squaring the sine makes
        // both ends flat, so the hand eases in and out; past 1 it must return 0, or the sine would
        // start another hump.
        static float Arc(float share) => share < 1 ? MathF.Pow(float.SinPi(share), 2) : 0;
    }

    /// <summary>
    /// The sledge crosses from x 58 through 18 to -34. The head turns against the pelvis and back
    /// to keep the eyes near the front: 24 and 44 are met by -58, and later -24 and -42 by 50.
    /// </summary>
    static Clip Sweep(string name, Pose stance, float impact)
    {
        var drawn = stance.Shift(6, -8, -6).Pelvis(0, 24).Back(2, 44).Look(-4, -58).Gape(18).Arm(Left, 70, 0, 60, 30)
            .Grip(Right, new(58, -10, -34), new(70, 128, 0));
        var landed = stance.Shift(-2, -13, 16).Pelvis(8, -8).Back(14, -12).Look(-20, 18).Gape(28).Arm(Left, 0, 40, 40)
            .Foot(Left, 20, 38).Grip(Right, new(18, -22, 56), new(92, 0, 0));
        var spent = landed.Pelvis(8, -24).Back(16, -42).Look(-20, 50).Grip(Right, new(-34, -24, 42), new(98, -88, 0));
        return Blows.Lunge(name, stance, Left, drawn, landed, spent, impact);
    }

    static Clip Stamp()
    {
        // The left foot is lifted to 52 and comes down just ahead of where it rose. The sledge is
        // held out to the side so that it stays clear of the leg.
        var raised = Stance.Shift(10, -2, -6).Back(-8, 0, -6).Look(12).Arm(Left, 20, 60, 50)
            .Foot(Left, 20, 30, 52, -10).Grip(Right, new(54, -24, 10), new(70, 30, 0));
        var down = Stance.Shift(-4, -22, 10).Pelvis(14).Back(26).Look(-30).Gape(32)
            .Foot(Left, 22, 32).Grip(Right, new(48, -34, 6), new(90, 30, 0));
        return Blows.Lunge("Attack3", Stance, Left, raised, down, down.Back(20), 0.7f);
    }

    /// <summary>
    /// Ends in Raging and not in Stance, so the rage idle can follow without a jump. The crouch in
    /// gathered, back at 40, gives the throw to -22 its force.
    /// </summary>
    static Clip Roar()
    {
        var gathered = Stance.Shift(0, -16, -6).Back(40).Look(10).Arm(Left, 50, 0, 110)
            .Grip(Right, new(30, -34, 26), new(70, -20, 0));
        var roaring = Stance.Shift(0, -9, -4).Back(-22).Look(-22).Gape(40).Arm(Left, 20, 70, 70).Curl(Left, 0.2f)
            .Grip(Right, new(66, 16, 8), new(-10, 0, -30));
        return Clip.Keyed("Roar", (0, Stance), (0.4f, gathered), (0.75f, roaring), (1.2f, roaring.Look(-26, 20)),
            (1.65f, roaring.Look(-20, -20)), (2.2f, Raging));
    }
}
