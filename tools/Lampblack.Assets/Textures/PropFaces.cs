/*
 * Builds the recipes for the fronts of doors, furniture, instruments and machines, and for a
 * picture of fire. Face is the shared finish, used by Labels too: it runs a paint callback, then
 * adds mottling, grime, grain and relief. Slots, Sunk and Dial are pieces that several faces
 * reuse, while Medicines and Controls paint whole fronts. Positions are in pixels of the face's
 * own size, so a change of size means moving the details too.
 */
using Lampblack.Assets.Painting;

namespace Lampblack.Assets.Textures;

/// <summary>The painted fronts of doors, furniture and machines.</summary>
sealed class PropFaces : IRecipeBook
{
    static readonly Pigment Ink = 0x201e1c, Cream = 0xd4ccb0, Metal = 0x9a9a94, Red = 0x9c2a20;

    /// <summary>
    /// The bands on the ledgers are shifted by 1/64, a quarter of one of the 16 spines, to line up
    /// with the books. The fire calls Picture.Recipe directly, so it gets none of the dirt or
    /// relief that Face adds.
    /// </summary>
    public IEnumerable<Recipe> Recipes =>
    [
        Face("door-wood", 128, 256, p => Sunk(p.Fill(0x74523a).WoodGrain(), (16, 18, 40, 106), (72, 18, 40, 106),
            (16, 156, 40, 78), (72, 156, 40, 78))
            .Scratches(0xb09870, 24)),
        Face("door-ward", 128, 256, p =>
            Sunk(p.Fill(0x7f9a86).Chips(0x6a5640, 0.07f), (22, 24, 84, 84), (22, 150, 84, 62))
            .Draw(pen => pen.Box(0x33423f, 27, 29, 74, 74)
                .Polygon(Pigment.Of(0xc0d8d0, 0.14f), 27, 29, 80, 29, 27, 90), -1)
            .Draw(pen => pen.Box(0x7f9a86, 62, 29, 4, 74).Box(0x7f9a86, 27, 64, 74, 4).Box(Metal, 4, 226, 120, 26), 1)
            .Streaks(0.35f)),
        Face("door-metal", 128, 256, p => p.Plates(1, 2, 0x687478, 0x707a7a).Corrode(0.12f)
            .Draw(pen => pen.Box(0x555e60, 36, 44, 56, 30).Box(0x4a4e4e, 0, 30, 26, 9).Box(0x4a4e4e, 0, 214, 26, 9), 2)
            .Draw(pen => pen.Box(0x161c1e, 41, 49, 46, 20), -2).Draw(Slots(36, 180, 56, 5), -1.5f)),
        Face("door-sliding", 256, 256, p => p.Plates(2, 1, 0x5e6e64, 0x66746a)
            .Draw(pen => pen.Line(0x57655c, 12, 14, 14, 242, 200).Line(0x57655c, 12, 242, 14, 14, 200), 2.5f)
            .Coat(stripes => stripes.HazardStripes(8), (_, v) => v > 0.83f ? 1 : 0).Corrode(0.14f)),
        Face("locker", 48, 192, p => p.Fill(0x637c68).Draw(Slots(10, 14, 28, 4), -1).Draw(Slots(10, 156, 28, 4), -1)
            .Draw(pen => pen.Box(Metal, 36, 86, 5, 20).Box(Cream, 15, 50, 18, 9), 1.5f).Corrode(0.1f)
            .Scratches(Cream, 14)),
        Face("louvres", 64, 96, p => p.Fill(0x687070).Draw(Slots(10, 14, 44, 11), -1.5f).Corrode(0.1f)),
        Face("drawer", 64, 48, p => p.Fill(0xc4c2b4).Raise(Cells.Grid(p.Random, 1, 1).Joints(0.05f), -1.5f)
            .Draw(pen => pen.Box(0x55524c, 20, 27, 24, 5, 0, 2).Box(0xf0e8d0, 23, 11, 18, 9)
                .Box(0x55524c, 23, 11, 18, 9, 1), 1.5f)),
        Face("medicines", 128, 256, Medicines),
        Face("mattress", 64, 128, p => p.Fill(0xb8b29c).Coat(0x6c7480, (u, _) => Trades.Wave(u, 12), 0.3f)
            .Raise(p.Clouds(5, 2), 5)
            .Stain(0x64482a, Splats.Blot(p, 0.7f, 0.1f, 0.9f), 0.4f)
            .Stain(0x1a1412, Splats.Blot(p, 0.5f, 0.3f, 0.9f), 0.85f)),
        Face("mirror", 64, 80, p => p.Fill((u, v) => (u + v) / 2, 0x74868a, 0x46545a, 0x66767a, 0x3a4448)
            .Cracks(1, 3).Chips(Ink, 0.08f)
            .Draw(pen => pen.Box(Metal, 1, 1, 62, 78, 4), 1)),
        Face("ledgers", 128, 48, p =>
            p.Lay(Cells.Grid(p.Random, 16, 1), Ink, 1, 3, 0x5c2c24, 0x3a4c3c, 0x7a6644, 0x34404e, 0x6a4630)
            .Stain(Cream, (u, v) => v is > 0.2f and < 0.34f && Trades.Wave(u - 1 / 64f, 16) > 0.35f ? 1 : 0, 0.6f)),
        Face("gauge", 64, 64, p => Dial(p, 0x8c743c, 9, 30)
            .Draw(pen => pen.Path(Red, "M47 20A19 19 0 0 1 49 41", 4).Line(Ink, 2, 29, 35, 48, 23))),
        Face("clock", 64, 64, p => Dial(p, 0x3c2c22, 12, 30)
            .Draw(pen => pen.Line(Ink, 2.2f, 32, 32, 45, 35).Line(Ink, 1.5f, 32, 32, 44, 16))),
        Face("controls", 192, 80, Controls),
        Face("fuse-board", 96, 112, p => p.Fill(0x34322f).Draw(pen =>
        {
            pen.Box(0xcfa92e, 8, 7, 80, 20).Text(Ink, "440 VOLTS", 48, 17, 10, 70);
            // Three fuses 28 apart, from 10 to 30, 38 to 58 and 66 to 86, with the numbers 1 to 3
            // placed under their middles.
            for (var i = 0; i < 3; i++) pen.Box(0x9c9684, 10 + i * 28, 42, 20, 46).Box(Ink, 14 + i * 28, 50, 12, 30)
                .Text(Cream, $"{i + 1}", 20 + i * 28, 99, 9);
        }, 1)),
        Face("panes", 96, 144, p => p.Lay(Cells.Grid(p.Random, 3, 4), 0x141414, 2.6f, 2, 0x6c6c6c, 0xb0b0b0, 0x989898)
            .Grime(0.5f).Streaks(0.5f).Cracks(0.3f)),
        Picture.Recipe("props/fire", 128, 128, Fire),
    ];

    /// <summary>A picture in textures/props, finished with the dirt that is on everything.</summary>
    public static Recipe Face(string name, int width, int height, Func<Picture, Picture> paint) =>
        Picture.Recipe($"props/{name}", width, height, p => paint(p).Mottle(0.05f).Grime(0.28f).Grain(0.03f).Relief());

    /// <summary>
    /// Returns a callback to pass to Draw, so the caller still chooses the height argument. Slots
    /// are 2.5 high with 4 between them: the 11 louvres that start at 14 end at 81.5.
    /// </summary>
    static Action<Pen> Slots(float x, float y, float width, int count) => pen =>
    {
        for (var i = 0; i < count; i++) pen.Box(Ink, x, y + i * 6.5f, width, 2.5f);
    };

    static Picture Sunk(Picture p, params (float X, float Y, float Width, float Height)[] panels)
    {
        foreach (var (x, y, width, height) in panels)
        {
            // The whole panel is lowered, then a field 6 pixels in from its edges is partly raised
            // again, which leaves a groove around it. Only height changes here, so the panel shows
            // once Face runs Relief. A panel needs to be more than 12 pixels each way to have an
            // inner field.
            p.Raise(p.Stencil(pen => pen.Box(0, x, y, width, height)), -2.5f)
                .Raise(p.Stencil(pen => pen.Box(0, x + 6, y + 6, width - 12, height - 12)), 1.2f);
        }

        return p;
    }

    /// <summary>
    /// Rim, face and marks are laid out about (32, 32), so this suits a 64 by 64 picture. Callers
    /// add the hands afterwards, on top.
    /// </summary>
    static Picture Dial(Picture p, Pigment rim, int marks, float apart) => p.Fill(rim).Draw(pen =>
    {
        pen.Disc(Cream, 32, 32, 26).Disc(Ink, 32, 32, 2.5f);
        // At 30 degrees apart, nine marks run from -120 to 120 and leave the gauge's gap at the
        // bottom, while twelve run from -120 to 210 and close the circle for the clock. The line
        // is drawn with the outer pen, so it relies on Moved having turned that pen.
        for (var i = 0; i < marks; i++) pen.Moved(32, 32, (i - 4) * apart, _ => pen.Line(Ink, 1.5f, 0, -19, 0, -24));
    }, -1);

    static Picture Medicines(Picture p) =>
        Sunk(p.Fill(0xc4c2b0).Chips(0x38342f, 0.04f), (8, 172, 52, 74), (68, 172, 52, 74))
        .Draw(pen =>
        {
            pen.Box(0x38423e, 8, 10, 112, 150);
            // Three shelves of seven places. Columns start at 13 and end at 103, and with bottles
            // 11 wide the last stops at 114, inside the cabinet's edge at 120.
            for (var i = 0; i < 21; i++)
            {
                // The tallest bottle, 30 with a neck of 5 above it, fits the 50 between shelves.
                // The shortest, 14, still has room for a label that starts 11 above the shelf.
                float x = 13 + i % 7 * 15, shelf = 56 + i / 7 * 50, height = p.Random.Between(14, 30);
                var glass = Pigment.Ramp(p.Random.NextSingle(), 0x7a4a1c, 0x8a5a24, 0x46684a, 0x9aa8a4, 0x3c5478);
                pen.Box(0x9a9c90, 8, shelf, 112, 3);
                // About one place in five stays empty. The test follows the shelf and the random
                // height and colour, so a gap still has its shelf and uses up those numbers.
                if (p.Random.NextSingle() < 0.2f) continue;
                pen.Box(glass, x, shelf - height, 11, height, 0, 2).Box(glass, x + 3, shelf - height - 5, 5, 6)
                    .Box(Cream, x + 1, shelf - 11, 9, 7);
            }

            // The sheen goes over the bottles as well as the back, so that it reads as glass in
            // front of them.
            pen.Polygon(Pigment.Of(0xd0e8e0, 0.13f), 8, 10, 90, 10, 8, 130);
        }, -2)
        .Draw(pen => pen.Box(0xc4c2b0, 60, 10, 8, 150).Disc(0x6a6660, 54, 166, 3).Disc(0x6a6660, 74, 166, 3), 2);

    static void Fire(Picture p)
    {
        var tongues = Noise.Stretched(p.Random, 9, 3, 4).Warped(p.Random, 0.04f, 5);
        // Taking the inset only above a small threshold leaves dark gaps between the coals.
        var coals = Cells.Scattered(p.Random, 11).Inset.Above(0.008f, 0.008f);
        // Heat rises towards the bottom and the middle. With a tongue of 0.5 it is 1.35 at the
        // bottom centre, 0.25 at the top centre and -0.05 in a top corner. The coals fade in
        // between 0.74 and 0.86 of the height, so they lie only along the base.
        p.Fill((u, v) => v * 1.1f + tongues(u, v) * 1.1f - 0.3f - MathF.Abs(u - 0.5f) * 0.6f,
                0x200a06, 0x801c08, 0xe85c14, 0xffb040, 0xfff0b0)
            .Coat(0x401810, coals.Times((_, v) => Fields.Edge(0.74f, 0.86f, v)), 0.9f);
    }

    static Picture Controls(Picture p) => p.Fill(0x44484a).Draw(pen =>
    {
        for (var i = 0; i < 8; i++)
        {
            var x = 16 + i * 23;
            // Lamps repeat red, green and amber, so the eight end on green.
            pen.Disc(Metal, x, 14, 6).Disc(i % 3 == 0 ? 0xe04830 : i % 3 == 1 ? 0x58c060 : 0xe0b040, x, 14, 4.4f)
                .Box(Cream, x - 8, 25, 16, 5);
            // Knobs stop after the fifth, at x = 108. A sixth would be at 131, under the meter
            // that starts at 124.
            if (i < 5) pen.Disc(Ink, x, 52, 8)
                .Moved(x, 52, p.Random.Between(-90, 90), _ => pen.Line(Cream, 2, 0, 0, 0, -7));
        }

        pen.Box(Cream, 124, 39, 58, 30, 0, 2).Path(Ink, "M130 54Q153 38 176 54", 1).Line(Red, 1.5f, 153, 67, 168, 45);
    }, 1.5f).Scratches(Metal, 20);
}
