/*
 * Gives the spitter his swollen body, boils, texture and clips, which the base class Figure
 * assembles. A bone named Sac ties much of it together: AddBones creates it, Additions hangs the
 * throat boil on it, and Throb and Spit scale it. Figure calls AddBones before it reads Additions,
 * so the bone exists when the mesh names it. The bone's name must stay the same in all these
 * places.
 */
using Lampblack.Assets.Modelling;
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Figures.Painter;
using static Lampblack.Assets.Figures.Posing;

namespace Lampblack.Assets.Figures;

/// <summary>A vat man, swollen with what he has swallowed, whose throat fills before he spits.</summary>
sealed class Spitter() : Figure("spitter")
{
    const int Bile = 0xb0b84c, Vein = 0x3a4a24, Breeches = 0x5c4a38, Braces = 0x7a3428;

    /// <summary>
    /// The pitches cancel, -4 + 2 + 2 = 0, so the head is level, but the last argument of Look
    /// tilts it sideways by 10.
    /// </summary>
    static readonly Pose Stance = Moves.Standing.Shift(0, -6, 0).Feet(19, 0).Pelvis(-4).Back(2).Look(2, 0, -10)
        .Gape(14).Arms(10, 27, 30).Wrists(50, 15).Splay(0.25f, 0);

    /// <summary>
    /// Trousers ends at 33, the height from which Paint colours the breeches on the leg, so change
    /// the two together.
    /// </summary>
    protected override Build Build => new()
    {
        Shoulders = 22,
        Chest = 1.2f,
        Waist = 1.75f,
        Hips = 1.3f,
        Neck = 1.55f,
        Arms = 0.85f,
        Legs = 1.15f,
        Fingers = 1.15f,
        Swell = (9, 2, 5),
        Sleeves = null,
        Trousers = 33,
        Jaw = 1.35f,
        Nose = 0.4f,
        Maw = true,
    };

    /// <summary>
    /// The throat boil is scaled before it is moved, so the stretch leaves its centre at 149. The
    /// other four are bound to the chest and do not throb.
    /// </summary>
    protected override Mesh Additions => Boil(9.5f).Scaled(1.15f, 0.9f, 1).At(0, 149, 9).On("Sac")
        + Mesh.Join(Boil(9).At(10, 148, -14), Boil(7).At(-12, 142, -17), Boil(5.5f).At(-16, 151, -5),
            Boil(6).At(4, 132, -18)).On("Chest");

    /// <summary>
    /// The joint sits above and behind the centre of the throat boil, so scaling the bone pushes
    /// the sac down and forward as it grows.
    /// </summary>
    protected override void AddBones(Skeleton skeleton) => skeleton.Chain("Neck", ("Sac", new(0, 155, 4)));

    /// <summary>
    /// The function given to With receives seconds, so the idle throbs once in 2 s, while Waddle
    /// receives the phase of the step from 0 to 1. Run keeps a contact of 0.52, which Gait still
    /// treats as a walk, at 30 frames a second, because only a value under 0.5 counts as running.
    /// </summary>
    protected override IEnumerable<Clip> Clips() =>
    [
        Moves.Idle("Idle", Stance, 1.6f).With(time => Throb(time / 2)),
        new Gait(70, 1.3f, 0.66f) { Width = 17, Sway = 6, ArmSwing = 12, Roll = 24 }.Clip("Walk", Stance, Waddle),
        new Gait(180, 0.74f, 0.52f) { Width = 16, Sway = 4, Lift = 11, Bounce = 2.5f }
            .Clip("Run", Stance.Pelvis(5).Back(8).Look(-12), Waddle),
        Spit(),
        Blows.Swipe("Attack2", Stance, Side.Right),
        .. Moves.Flinches(Stance), Moves.Die(depth: 19), Moves.Jump("Jump", Stance), Moves.Climb(),
    ];

    protected override void Paint(Painter painter)
    {
        // A taut belly under rolls of fat.
        painter.Skin(0x9ba37a, 0x4a5a22, 0.5f).On(Patch.Torso, pen => pen.Oval(0xc9cf84, 0, 114, 15, 13), 4)
            .Twice(Patch.Torso, pen => pen.Oval(Dark(0.7f), 0, 108, 1, 1.6f)
                .Path(Dark(0.45f), "M1 131 Q10 125 20 133 M20 118 Q32 112 48 118 M22 127 Q34 122 46 128", 1.5f), 0.7f)
            .Veins(Patch.Torso, Vein, 30, 110, 146, 0.5f).Veins(Patch.Head, Vein, 18, 168, 181, 0.25f)
            .Veins(Patch.Arm, Vein, 8, -36, 4, 0.5f)
            .Scatter(Patch.Torso, 26, 108, 152, Pustule).Scatter(Patch.Arm, 8, -40, 2, Pustule).Dipped(0.45f);

        // Clothes go on after the skin, veins and pustules so as to hide them. The belt at 99
        // covers the upper edge of the breeches at 100.
        painter.Band(Patch.Torso, Breeches, 70, 100).Band(Patch.Leg, Breeches, 33, 110).Folds(Patch.Leg, 22, 36, 90)
            .Belt(0x2e241c, 99).Boots(0x34382e, 32)
            .Twice(Patch.Torso, pen => pen.Path(Braces, "M13 101 L12 148 L22 154 M42 101 L36 149 L26 154", 2.4f));

        // The fill has to come first, as it would cover the bands and veins. Boils are all mapped
        // to Patch.Gear, so they share this colouring.
        painter.Fill(Bile, Patch.Gear).Band(Patch.Gear, 0xd8d890, 45, 75, 14).Band(Patch.Gear, 0x7d8a44, -20, 16, 10)
            .Veins(Patch.Gear, 0x5a5420, 14, 20, 105, 1.8f).DeadEyes(0xe4f870, 0.9f).Maw(0x4e5c18).Finish(0.6f);
    }

    /// <summary>
    /// Boils with a radius over 8 get 8 segments instead of 6, so the 9.5 and 9 are rounder than
    /// the 7, 6 and 5.5.
    /// </summary>
    static Mesh Boil(float radius) => Patch.Gear.Cover(Shapes.Sphere(radius, radius > 8 ? 8 : 6, 4));

    /// <summary>
    /// The pale oval sits 0.3 higher than the brown one, which leaves a rim of 0.4 above and 1.0
    /// below, like a shadow under the swelling.
    /// </summary>
    static void Pustule(Pen pen, float x, float y) =>
        pen.Oval(0x6a4a2c, x, y, 1.3f, 1.7f).Oval(Bile, x, y + 0.3f, 0.8f, 1);

    static Pose Throb(float phase) => Pose.Rest.Scale("Sac", 1 + 0.1f * Wave(phase));

    /// <summary>
    /// The sac throbs twice a cycle, once for each step, while the back rolls once. Both rates must
    /// be whole numbers for the cycle to close without a jump.
    /// </summary>
    static Pose Waddle(float phase) => Throb(2 * phase).Back(0, 0, 6 * Wave(phase));

    /// <summary>
    /// The sac swells to 1.6 with the mouth shut, then empties as the mouth opens. The heaving pose
    /// starts from Stance, not from the filled pose, so it carries no swelling over; the later keys
    /// shrink the sac to 0.85 and 0.7 before it recovers.
    /// </summary>
    static Clip Spit()
    {
        var filled = Stance.Shift(0, -3, -7).Back(-24).Look(-26).Gape(0).Arms(-22, 42, 60).Curls(0.8f);
        var heaving = Stance.Shift(0, -13, 3).Pelvis(12).Back(26).Look(-44).Gape(40).Arms(-24, 44, 20).Curls(0);
        return Clip.Keyed("Attack", (0, Stance), (0.42f, filled.Scale("Sac", 1.6f)), (0.6f, heaving),
            (0.8f, heaving.Back(20).Look(-38, 6).Scale("Sac", 0.85f)),
            (1, heaving.Back(28).Look(-42, -6).Scale("Sac", 0.7f)), (1.55f, Stance));
    }
}
