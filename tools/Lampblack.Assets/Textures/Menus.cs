/*
 * Builds the recipes for the menu's shade, highlight and padlock, for the paper card, and for
 * three engravings. Engraving sets the origin at the middle of a 340 by 340 sheet, draws the
 * sunburst and ring, and then calls Soap, Tonic or OilLamp to draw over them. The subjects are
 * stacks of opaque shapes, mostly made with Outlined, so the order of calls is the order of depth.
 */
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Painting.Fields;

namespace Lampblack.Assets.Textures;

/// <summary>The menu's pictures, and the paper and engravings of the advertising cards.</summary>
sealed class Menus : IRecipeBook
{
    static readonly Pigment Ink = 0x1c140c, Red = 0x7a2a18, Paper = 0xd8c8a2;

    public IEnumerable<Recipe> Recipes =>
    [
        Picture.Recipe("menu/shade", 256, 4, picture => picture.Fill(0xffffff).Keep((u, _) => 1 - Edge(0.35f, 1, u))),
        Picture.Recipe("menu/chosen", 4, 4, picture => picture.Fill(0x8a5a2c)),
        Picture.Recipe("menu/lock", 48, 48, picture => picture.Draw(Padlock)),
        Picture.Recipe("menu/card", 920, 470, Card),
        Engraving("soap", Soap),
        Engraving("tonic", Tonic),
        Engraving("oil", OilLamp),
    ];

    /// <summary>
    /// The shackle's legs end at 23, one pixel inside the body that starts at 22, so no gap shows.
    /// The keyhole is drawn last, on top of the body.
    /// </summary>
    static void Padlock(Pen pen) => pen
        .Path(0xffffff, "M15 23 V15 A9 9 0 0 1 33 15 V23", 4.5f)
        .Box(0xffffff, 9, 22, 30, 22, corner: 3)
        .Disc(0, 24, 31, 3.4f).Line(0, 3, 24, 31, 24, 38);

    /// <summary>
    /// Stain, grime and grain follow the drawing so that the printed frame ages along with the
    /// paper.
    /// </summary>
    static void Card(Picture picture) => picture
        .Fill(Paper).Mottle(0.08f)
        .Draw(pen =>
        {
            pen.Box(Ink, 18, 18, 884, 434, stroke: 5).Box(Red, 29, 29, 862, 412, stroke: 1.5f);
            // These are the corners of the inner frame, 29 + 862 = 891 and 29 + 412 = 441. Change
            // them with the frame, or the diamonds come away from it.
            foreach (var x in (float[])[29, 891])
                foreach (var y in (float[])[29, 441])
                    pen.Moved(x, y, 45, corner => corner.Box(Red, -6, -6, 12, 12));
        })
        .Stain(0x4a3418, (u, v) => Edge(0.7f, 1.5f, Radius(u, v)), 0.6f)
        .Grime(0.16f).Grain(0.025f);

    /// <summary>The subject is drawn about the middle, in front of a sunburst.</summary>
    static Recipe Engraving(string name, Action<Pen> subject) => Picture.Recipe($"menu/{name}", 340, 340, sheet => sheet
        .Draw(pen => pen.Moved(170, 170, 0, middle =>
        {
            // Makes 36 rays, each a triangle from a point 60 out to a base 8 wide at 152, which
            // stops short of the ring at 163.
            for (var turn = 0; turn < 360; turn += 10)
                middle.Moved(0, 0, turn, ray => ray.Polygon(Red, 0, 60, -4, 152, 4, 152));
            middle.Disc(Ink, 0, 0, 163, 4);
            subject(middle);
        }))
        .Grain(0.05f));

    /// <summary>
    /// The stroke follows the fill because half its width lies inside the shape, where the fill
    /// would hide it.
    /// </summary>
    static void Outlined(Pen pen, Pigment fill, string outline) => pen.Path(fill, outline).Path(Ink, outline, 4);

    static void Soap(Pen pen)
    {
        // The dark side of the cake goes down first. Its lower edge is at 78 and that of the top
        // face at 54, so 24 pixels of it show as thickness.
        Outlined(pen, Ink, "M-106 20 V50 Q-106 78 -78 78 H78 Q106 78 106 50 V20 Z");
        Outlined(pen, 0xb8563c, "M-106 -10 Q-106 -38 -78 -38 H78 Q106 -38 106 -10 V26 Q106 54 78 54 "
            + "H-78 Q-106 54 -106 26 Z");
        pen.Box(Ink, -88, -22, 176, 60, stroke: 2, corner: 16).Text(Ink, "HARROW", 0, 8, 26, 150);
        (float, float, float)[] bubbles = [(-62, -62, 24), (-24, -88, 16), (52, -70, 28), (14, -54, 13)];
        // Highlights scale with the bubble: a radius of 24 puts one 14.4 from the centre, along a
        // direction turned by 45 degrees.
        foreach (var (x, y, radius) in bubbles)
            pen.Disc(0xb4c0b4, x, y, radius).Disc(Ink, x, y, radius, 2)
                .Moved(x, y, -45, bubble => bubble.Oval(0xf4ecd8, 0, -radius * 0.6f, radius * 0.4f, radius * 0.14f));
    }

    static void Tonic(Pen pen)
    {
        // The cork reaches down to -104 and the bottle's lip starts at -108, so the bottle drawn
        // next covers the join.
        Outlined(pen, 0x8a6a40, "M-15 -134 H15 L12 -104 H-12 Z");
        Outlined(pen, 0x2c3a28, "M-22 -108 H22 V-96 H17 V-66 Q58 -56 58 -22 V116 Q58 126 48 126 H-48 Q-58 126 -58 116 "
            + "V-22 Q-58 -56 -17 -66 V-96 H-22 Z");
        Outlined(pen, Paper, "M-46 -8 H46 V96 H-46 Z");
        pen.Text(Ink, "PELL", 0, 18, 22, 76).Box(Red, -6, 42, 12, 40).Box(Red, -20, 56, 40, 12)
            .Path(Paper, "M-46 -22 Q-44 -44 -22 -52", 3);
    }

    static void OilLamp(Pen pen)
    {
        // The glass is filled with opaque paper colour, so the flame has to come after it.
        Outlined(pen, Paper, "M-20 -132 H20 V-84 Q56 -50 48 -14 Q42 12 24 22 H-24 Q-42 12 -48 -14 Q-56 -50 -20 -84 Z");
        Outlined(pen, 0xe0902c, "M0 -66 Q30 -16 0 14 Q-30 -16 0 -66 Z");
        Outlined(pen, Ink, "M-32 22 H32 V38 H-32 Z");
        Outlined(pen, 0x9a7434, "M-24 38 H24 Q68 48 66 72 Q60 96 16 102 V112 L52 128 H-52 L-16 112 V102 Q-60 96 -66 72 "
            + "Q-68 48 -24 38 Z");
        // The winder's stem starts at the collar's right edge, 32, and ends at 48, inside the knob
        // whose rim begins at 45.
        pen.Line(Ink, 4, 32, 30, 48, 30).Disc(Ink, 52, 30, 7).Path(Paper, "M-50 70 Q-46 56 -24 52", 3);
    }
}
