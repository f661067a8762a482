/*
 * Sets up a rifleman almost wholly from shared moves: Moves, Gait and Gunplay supply the motion,
 * and this class chooses the poses that hold the rifle. What is particular to him is the outfit,
 * split between the meshes in Additions and the layers laid on by Paint, with the face left to
 * PaintMask. A mesh and its paint meet only through the patch they share, Hat for the helmet, Gear
 * for the canister and Spare for the coat's skirt.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Figures.Painter;

namespace Lampblack.Assets.Figures;

/// <summary>One of the men sent to seal the works: greatcoat, helmet, respirator and rifle.</summary>
sealed class Guard() : Figure("guard")
{
    const int Coat = 0x8a8c6c, Webbing = 0xd0c498, Rubber = 0xb0ac9a, Brass = 0xc2a858;

    /// <summary>
    /// A Nose of 0 leaves the face flat under the painted mask. The 37 for Trousers is repeated in
    /// Paint and must match it.
    /// </summary>
    protected override Build Build => new()
    {
        Shoulders = 20.5f,
        Chest = 1.08f,
        Waist = 1.06f,
        Neck = 1.15f,
        Arms = 1.08f,
        Trousers = 37,
        Nose = 0,
    };

    protected override Gun Gun => Gun.Rifle;

    /// <summary>
    /// The canister is turned on a lathe from pairs of radius and height, ending at radius 0 to
    /// close it. It is tipped by 118 about its own base before being moved to the mouth; the other
    /// order would fling it away from the face.
    /// </summary>
    protected override Mesh Additions =>
        Outfit.Hat((170.8f, 11.6f, 13, -14), (173, 9.6f, 11, -11.8f), (178.6f, 8.2f, 9.2f, -10), (181.6f, 4, 4.6f, -5))
        + Patch.Gear.Cover(Shapes.Lathe(6, (3.6f, 0), (2.6f, 4), (3.9f, 4.4f), (3.9f, 9), (0, 9)))
            .Turned(118, 0, 0).At(0, 163.4f, 7).On("Head")
        + Outfit.Skirt(104, 64, 17.4f, 22.5f);

    protected override IEnumerable<Clip> Clips()
    {
        Pose stance = Moves.Standing.CarryingRifle(), aim = Gunplay.Braced.AimingRifle();
        // Three shots, 0.12 apart. Both firing clips share them, so the last must fall before the
        // shorter one ends, at 0.9.
        float[] burst = [0.35f, 0.47f, 0.59f];
        // The carrying pose is built into the idle, walk and run, but the crossings come ready
        // made, so each is passed through Slung to put the rifle away.
        return
        [
            Moves.Idle("Idle", stance),
            Gait.Walk.Clip("Walk", stance),
            Gait.Run.Clip("Run", Moves.Running.CarryingRifle()),
            Moves.Idle("Aim", aim, 0.25f),
            Gunplay.Fire("Attack", stance, aim, 4, 1.2f, burst),
            Gunplay.Fire("Shoot", aim, aim, 4, 0.9f, burst),
            Gunplay.Reload("Reload", aim, 2),
            .. Moves.Flinches(stance), Moves.Die(), Moves.Jump("Jump", stance),
            .. Moves.Crossings.Select(clip => clip.Then(pose => pose.Slung())),
        ];
    }

    protected override void Paint(Painter painter)
    {
        // The whole skin is painted as rubber first, then the neck and hands are recoloured, which
        // leaves the head for the mask.
        painter.Skin(Rubber, Rubber, 0).Fill(0x45463c, Patch.Neck).Fill(Dark(0.68f), Patch.Hand);
        PaintMask(painter);
        // The black stripe on the sleeve runs from -14.2 to -12.8, in the middle of the band from
        // -17 to -10, and so has to come after it.
        painter.Trousers(0x62655a, 37).Boots(0x2b2724, 36).Shirt(Coat, 80, 52).Lapels(Coat, 0x45463c, 138)
            .Buttons(Brass, -5, 112, 136, 4).Buttons(Brass, 5, 112, 136, 4)
            .Band(Patch.Arm, 0xb09440, -17, -10).Band(Patch.Arm, Black, -14.2f, -12.8f);

        // Braces and pouches.
        painter.Belt(Webbing, 107.5f).Twice(Patch.Torso, pen => pen
            .Line(Webbing, 3, 12, 108, 11, 146, 20, 153).Line(Webbing, 3, 54, 108, 37, 148, 27, 153)
            .Box(Webbing, 8.5f, 111, 8, 11).Box(Dark(0.55f), 8.5f, 111, 8, 11, 0.7f)
            .Line(Dark(0.55f), 0.8f, 8.5f, 119, 12.5f, 117, 16.5f, 119));

        // Spare gets the coat's own colour, so that the skirt reads as one garment with the
        // painted torso above it.
        painter.Fill(Coat, Patch.Spare).Drapes(Patch.Spare, 30, -5, 100).Band(Patch.Spare, Dark(0.4f), -20, 12, 8)
            .Twice(Patch.Spare, pen => pen.Polygon(Dark(0.7f), 0, 100, 2, 0, 0, 0)
                .Line(Dark(0.6f), 2, 11, 70, 21, 64).Line(Dark(0.6f), 2, 50, 0, 50, 60))
            .Finish(0.55f);
    }

    /// <summary>
    /// Each eyepiece is three discs of 2.9, 2.5 and 2, leaving a black and a brass rim round the
    /// glass. The glow is a separate, softened pass, so that it can spread without blurring the
    /// rims.
    /// </summary>
    static void PaintMask(Painter painter) => painter.Fill(Rubber, Patch.Head)
        .Twice(Patch.Head, pen => pen.Box(0x4a4238, 9, 150, 20, 40)
            .Line(0x25211c, 1.3f, 7, 168, 20, 170).Line(0x25211c, 1.3f, 6, 161, 20, 163)
            .Disc(Black, 3.5f, 167.9f, 2.9f).Disc(Brass, 3.5f, 167.9f, 2.5f).Disc(0x7a3c0c, 3.5f, 167.9f, 2))
        .Twice(Patch.Head, pen => pen.Disc(0xffc860, 3.4f, 167.7f, 1.35f), 0.4f)
        .Fill(0x5d6156, Patch.Gear).Band(Patch.Gear, Dark(0.6f), 0, 30).Band(Patch.Gear, 0xc2a038, 44, 56)
        .Band(Patch.Gear, Dark(0.7f), 79, 86).Band(Patch.Gear, Dark(0.7f), 92, 110)
        .Fill(0x757e72, Patch.Hat).Band(Patch.Hat, Light(0.2f), 60, 110, 10).Band(Patch.Hat, Light(0.3f), -9, 5)
        .Write(Patch.Hat, 0xcfc8b0, "I", 0, 46, 30);
}
