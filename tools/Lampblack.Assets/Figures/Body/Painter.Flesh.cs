/*
 * Paints the body itself: skin, face, hair, starved bones and soot-soaked limbs. Skin has to come
 * first because it fills the whole picture, and the others lay their strokes over it. Maw refills
 * the mouth that Skin painted, so it too must follow. Places on the face are heights and distances
 * round the head that match the rows and columns of HeadMesh, so a change to the one usually needs
 * a change to the other.
 */
using Lampblack.Assets.Painting;

namespace Lampblack.Assets.Figures;

sealed partial class Painter
{
    /// <summary>The first coat: bare skin everywhere, a face without eyes, and the inside of the mouth.</summary>
    public Painter Skin(Pigment skin, Pigment lips, float gauntness)
    {
        // Covers the other patches too, so anything painted before this is lost.
        picture.Fill(skin);
        // Red is cut least, which keeps the shadows warm: a skin of (0.8, 0.6, 0.5) gives (0.36,
        // 0.2, 0.16). The strength is set by the alpha at each use.
        var shade = new Pigment(skin.Rgb * new Vector3(0.45f, 0.34f, 0.32f));
        // The face is built in three passes, from soft to sharp, because the blur holds for a
        // whole call. Gauntness deepens the hollows through their alpha: at 0.5 the cheeks get
        // 0.5, the sockets 0.7 and the temples 0.25, while at 0 the temples get none.
        Twice(Patch.Head, pen => pen
            .Oval(shade with { Alpha = 0.2f + gauntness * 0.6f }, 5.6f, 163, 1.5f, 2.2f)
            .Oval(shade with { Alpha = 0.45f + gauntness * 0.5f }, 3.1f, 168.7f, 2.1f, 1.3f)
            .Oval(shade with { Alpha = gauntness * 0.5f }, 7.4f, 171, 1.2f, 2)
            .Line(shade with { Alpha = 0.5f }, 1.4f, 0, 156.2f, 4, 156.8f, 10.5f, 160.5f, 19, 160)
            .Oval(Light(0.2f), 4.6f, 166, 1.6f, 0.8f).Oval(Light(0.14f), 1.8f, 172.6f, 3, 1.3f)
            .Oval(Light(0.1f), 0, 158.7f, 1.4f, 0.7f), 0.6f);
        // Shapes centred on x 0 are mirrored onto themselves and so painted twice: the shadow
        // under the nose, at alpha 0.5, builds up to about 0.75.
        Twice(Patch.Head, pen => pen
            .Line(shade with { Alpha = 0.45f }, 0.5f, 1.1f, 168, 1.3f, 166, 1.8f, 164.7f)
            .Line(shade with { Alpha = 0.15f + gauntness * 0.6f }, 0.35f, 1.9f, 164.6f, 2.9f, 163.2f, 3.2f, 161.4f)
            .Oval(shade with { Alpha = 0.5f }, 0, 164, 1.5f, 0.4f)
            .Oval(shade with { Alpha = 0.35f }, 0, 160.4f, 1.5f, 0.3f)
            .Line(Light(0.16f), 0.6f, 0, 168.4f, 0, 165.2f), 0.22f);
        // The lips meet at 161.9, the height at which HeadMesh splits the face into two lip rows,
        // so that each colour stays with its own lip when the jaw opens. Their corners at 2.4
        // match the mesh's, at 0.35 * 6.7, or about 2.35.
        Twice(Patch.Head, pen => pen.Oval(Dark(0.7f), 0.85f, 164.35f, 0.45f, 0.24f)
            .Path(lips * 0.8f, "M0 162.45 L.6 162.65 Q1.6 162.4 2.4 161.9 L0 161.9Z")
            .Path(lips, "M0 161.9 L2.3 161.9 Q1.3 160.9 0 160.95Z").Line(Dark(0.7f), 0.2f, 0, 161.88f, 2.4f, 161.9f)
            .Oval(shade with { Alpha = 0.6f }, 11.6f, 167.2f, 0.55f, 1.4f));

        // HeadMesh gives the lower lip y 0 in this patch and the upper lip 100, so the pale bands
        // are teeth along each lip with the dark throat between.
        Fill(0x1c0807, Patch.Mouth).Band(Patch.Mouth, 0xbdb49c, 80, 120).Band(Patch.Mouth, 0x8f8570, -20, 10);
        return Band(Patch.Hand, shade with { Alpha = 0.35f }, -20, 30, 10).Band(Patch.Hand, Light(0.18f), 44, 52, 3)
            .Twice(Patch.Hand, pen => pen.Path(shade with { Alpha = 0.4f }, "M8 45 L4 85 M28 45 L16 85", 4), 2);
    }

    /// <summary>
    /// Centred on the point where HeadMesh.Eye sits, inside the socket that Skin has shaded. The
    /// upper lid's line goes on last, to overlap the white and the iris.
    /// </summary>
    public Painter Eyes(Pigment iris) => Twice(Patch.Head, pen => pen
        .Path(0xcfc8b8, "M1.8 168.3 Q3.2 169.5 4.7 168.4 Q3.2 167.5 1.8 168.3Z").Disc(iris, 3.2f, 168.5f, 0.56f)
        .Disc(Black, 3.2f, 168.5f, 0.26f).Path(Dark(0.9f), "M1.7 168.3 Q3.2 169.6 4.8 168.4", 0.28f));

    /// <summary>Sockets full of soot that has run down the cheeks, with a pale point in each.</summary>
    public Painter DeadEyes(Pigment glint, float size = 1) =>
        Twice(Patch.Head, pen => pen.Path(Black, "M1 168.8 L5.4 170 Q6 166.4 3.3 166.5 Q1.4 166.8 1 168.8Z"), 0.35f)
            .Drips(Patch.Head, Dark(0.85f), 2.4f, 5, 167.4f, 8, 3)
            .Drips(Patch.Head, Dark(0.85f), -5, -2.4f, 167.4f, 8, 3)
            .Twice(Patch.Head, pen => pen.Oval(glint with { Alpha = 0.5f }, 3.2f, 168.3f, size, 0.7f * size), 0.3f)
            .Twice(Patch.Head, pen => pen.Oval(glint, 3.2f, 168.3f, 0.62f * size, 0.45f * size));

    /// <summary>A torn mouth with broken teeth.</summary>
    public Painter Maw(Pigment slaver) => Fill(0x140505, Patch.Mouth)
        .On(Patch.Mouth, pen =>
        {
            // Nine teeth a row, from -44 to 44. The mouth's x is ten to the centimetre, and with a
            // Jaw of 1 the split mouth's corners lie at 0.66 * 6.7, or about 4.4 cm.
            for (var x = -44; x < 50; x += 11)
            {
                // Roots start outside the patch, so the clip cuts them flush with the lips. Lower
                // teeth sit half a step aside, and their tips stop at 38 while the upper ones stop
                // at 52, so the rows never touch.
                pen.Polygon(0xd6cba6, x - 5, 110, x + 5, 110, x + 1, Random.Between(52, 76), x - 2, 74)
                    .Polygon(0xb0a482, x, -10, x + 10, -10, x + 5, Random.Between(18, 38));
            }
        })
        .On(Patch.Head, pen => pen.Oval(slaver, 0, 161.7f, 4.9f, 0.9f), 0.35f)
        .Drips(Patch.Head, slaver, -3.4f, 3.4f, 161.5f, 7, 6).Drips(Patch.Neck, slaver, -14, 14, 100, 110, 3)
        .Drips(Patch.Torso, slaver with { Alpha = 0.75f }, -6, 6, 152, 26, 6);

    /// <summary>
    /// The curve peaks at 170.4, halfway to its control point, close to the row at 170.3 where
    /// HeadMesh brings the brow forward.
    /// </summary>
    public Painter Brows(Pigment colour, float weight) =>
        Twice(Patch.Head, pen => pen.Path(colour, "M1.5 169.9 Q3.6 170.9 5.3 169.9", weight), 0.1f);

    /// <summary>From a hairline over the temples to the nape, combed down.</summary>
    public Painter Hair(Pigment colour, float hairline) => Twice(Patch.Head, pen => pen.Polygon(colour,
            -1, hairline, 4.5f, hairline + 0.3f, 6.6f, 172, 8.2f, 170, 9, 166, 10, 166, 10.4f, 170.2f, 13, 170.2f,
            14.4f, 163.5f, 21, 161, 21, 183, -1, 183), 0.25f)
        .Scatter(Patch.Head, 110, hairline + 2, 181, (pen, x, y) => pen.Line(colour * Random.Between(0.5f, 1.6f),
            0.25f, x, y, x * 1.04f, y - (MathF.Abs(x) > 14 ? 11 : MathF.Abs(x) > 7 ? 5 : 2)));

    /// <summary>
    /// The outline goes round the beard, then back up the middle and around the mouth, which leaves
    /// the lips bare.
    /// </summary>
    public Painter Stubble(float strength) => Twice(Patch.Head, pen => pen.Polygon(Dark(strength),
        0, 163.7f, 2.4f, 163.5f, 4.5f, 162.6f, 9.5f, 166, 10, 159, 0, 154,
        0, 160.5f, 2.8f, 161.4f, 2.4f, 162.5f, 0, 162.8f), 0.45f);

    /// <summary>A bare, starved body: ribs, collarbones, spine and sinews.</summary>
    public Painter Bones(float strength)
    {
        Pigment hollow = Dark(0.5f * strength), ridge = Light(0.26f * strength);
        return Twice(Patch.Torso, pen =>
            {
                // Six ribs, at 121 to 142. Each dips beside the breastbone and climbs towards the
                // spine, with its lit ridge 2 above the hollow.
                for (var y = 121f; y < 143; y += 4.2f)
                {
                    pen.Line(hollow, 1.5f, 2.5f, y + 2, 10, y - 2, 22, y - 1, 36, y + 3, 44, y + 4)
                        .Line(ridge, 1.3f, 2.5f, y + 4, 10, y, 22, y + 1, 36, y + 5, 44, y + 6);
                }

                // The spine lies at x 48, the torso patch's Reach, where its two edges meet
                // behind. Each edge shows half of a knob, and mirroring supplies the other half.
                for (var y = 98f; y < 154; y += 4.5f) pen.Oval(hollow, 48, y - 2, 3.4f, 1).Oval(ridge, 48, y, 2, 1.3f);
                pen.Line(hollow, 1.6f, 2, 146, 17, 148).Line(ridge, 1.4f, 2, 147.6f, 17, 149.6f)
                    .Line(hollow, 1.4f, 15, 103, 5, 92);
            }, 0.55f)
            .On(Patch.Torso, pen => pen.Oval(hollow, 0, 112, 9, 7), 2.5f)
            .Drapes(Patch.Arm, 6, -54, -4).Drapes(Patch.Leg, 7, 10, 90).Drapes(Patch.Neck, 12, 0, 100);
    }

    /// <summary>Soot has soaked up the arms from the hands, and up the legs from the feet.</summary>
    public Painter Dipped(float strength) => Fill(Dark(strength), Patch.Hand, Patch.Foot)
        .Band(Patch.Arm, Dark(strength), -80, -47, 4).Band(Patch.Leg, Dark(strength), -20, 20, 6)
        .Veins(Patch.Arm, Dark(0.6f), 6, -44, -32, 0.7f);
}
