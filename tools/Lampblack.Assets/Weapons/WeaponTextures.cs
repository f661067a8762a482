/*
 * Paints the textures that weapon meshes and the player's hands wear, each as a recipe whose
 * chained steps lie one over another, so their order shows in the result. The materials in
 * Finishes and Hand use the same names, so a recipe and its material must be renamed together.
 * Hand and Sleeve are drawn to fit the texture coordinates that the hand and forearm meshes give
 * out, and a mark moved here shifts on the model.
 */
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Painting.Fields;

namespace Lampblack.Assets.Weapons;

/// <summary>The weapons' own stuffs, most of them pale so as to be tinted, and the player's hand and sleeve.</summary>
sealed class WeaponTextures : IRecipeBook
{
    const int Skin = 0xbc9a80, Crease = 0x6e4434, Jacket = 0x5f6650, Gauze = 0xaca48c;

    /// <summary>
    /// The ribs climb through their colours eight times across the width, so a pitch of 7 makes
    /// each groove 0.875 cm. Ribs and chequer multiply u and v by whole numbers, which lets the
    /// pattern repeat without a seam.
    /// </summary>
    public IEnumerable<Recipe> Recipes =>
    [
        Picture.Recipe("weapons/metal", 128, 128, p => p.Fill(0xc6c6c6).Mottle(0.1f, 4)
            .Shade(Noise.Stretched(p.Random, 2, 48, 2), 0.1f).Grime(0.35f, 0x54443a).Specks(0x6a4428, 0.22f)
            .Scratches(0xffffff, 46, 0.7f)),
        Picture.Recipe("weapons/walnut", 128, 128, p => p
            .Fill(Noise.Stretched(p.Random, 2, 22, 3, 0.65f).Warped(p.Random, 0.025f, 3), 0x381c0e, 0x7c4e2e, 0xb48452)
            .Shade(Noise.Stretched(p.Random, 10, 128, 1), 0.13f).Grime(0.35f).Scratches(0xd8b484, 26, 0.5f)),
        Picture.Recipe("weapons/paint", 96, 96, p => p.Fill(0xe0e0e0).Mottle(0.07f).Chips(0x5c5a58, 0.14f, 9)
            .Scratches(0x606060, 16, 0.5f).Grime(0.3f).Relief()),
        Picture.Recipe("weapons/ribs", 64, 16, p => p
            .Fill((u, _) => Fraction(u * 8), 0x303030, 0x606060, 0xffffff, 0xc8c8c8, 0xb0b0b0).Mottle(0.08f, 2)),
        Picture.Recipe("weapons/chequer", 32, 32, p => p.Fill(
            (u, v) => MathF.Min(Fraction((u + v) * 4), Fraction((u - v) * 4)) * 1.8f, 0x606060, 0xd0d0d0, 0xffffff)),
        Picture.Recipe("weapons/vents", 64, 64, p => p.Fill(0xc6c6c6).Mottle(0.1f, 3).Grime(0.3f, 0x54443a, 2)
            .Draw(pen =>
            {
                // Two holes by two, at 16 and 48 each way, which is why Vented halves its counts
                // to get the tiling. The dark oval is 1.5 smaller than the pale one and leaves a
                // bright rim.
                for (var i = 0; i < 4; i++)
                    pen.Oval(0xffffff, 16 + i % 2 * 32, 16 + i / 2 * 32, 10, 11.5f)
                        .Oval(0x101010, 16 + i % 2 * 32, 16 + i / 2 * 32, 8.5f, 10);
            })),
        Picture.Recipe("weapons/gauge", 48, 48, Gauge),
        Picture.Recipe("weapons/hand", 128, 128, Hand),
        Picture.Recipe("weapons/sleeve", 96, 128, Sleeve),
    ];

    static void Gauge(Picture p) => p.Fill(0xd8cfae).Draw(pen =>
    {
        // Nine ticks, 30 degrees apart, from -120 to 120 with 0 straight up. The last two, at 90
        // and 120, are red.
        for (var i = -4; i <= 4; i++)
        {
            Pigment ink = i > 2 ? 0xa02818 : 0x201c18;
            pen.Moved(24, 24, i * 30, _ => pen.Line(ink, 2, 0, -20, 0, -15));
        }

        // The needle passes through the centre at 24, 24 and points about 37 degrees right of
        // upright. The disc comes last, to cover the pivot.
        pen.Line(0x801810, 2, 21, 28, 34, 11).Disc(0x201c18, 24, 24, 3);
    }).Grime(0.3f, 0x54462c, 2);

    // The left half goes round the palm and the right half round a finger: back, then inside, with the tips on top.
    static void Hand(Picture p) => p
        .Fill((u, _) => 0.5f + 0.5f * float.SinPi(u * 4), 0xb88e78, 0xa07a64, Skin).Mottle(0.05f, 10)
        .Stain(0x54382c, (u, _) => u < 0.5f ? 0 : MathF.Pow(MathF.Abs(float.CosPi(u * 4)), 6), 0.4f)
        .Draw(pen =>
        {
            // Blur holds for what is drawn after it, so the soft marks come first and the sharp
            // creases last. On the finger's half, x = 80 is the middle of the back, where the fill
            // reaches its palest, and x = 112 is the middle of the inside.
            pen.Blur = 3;
            foreach (var y in (int[])[24, 50, 96]) pen.Oval(Pigment.Of(0xe0ac90, 0.7f), 80, y, 9, 5);
            pen.Blur = 1;
            for (var i = 0; i < 4; i++)
                pen.Line(Pigment.Of(0xe0bc9c, 0.55f), 2, 7 + i * 6, 14, 11 + i * 3.4f, 84)
                    .Line(Pigment.Of(Crease, 0.3f), 1.5f, 10 + i * 6, 10, 13 + i * 3.4f, 66);
            pen.Blur = 0;
            // Creases gather about y = 24 and 50, over two of the pale knuckles above.
            foreach (var y in (int[])[22, 25, 46, 49, 52])
                pen.Path(Pigment.Of(Crease, 0.45f), $"M71 {y} q9 2.5 18 0", 0.9f);
            foreach (var y in (int[])[24, 50, 76]) pen.Line(Pigment.Of(Crease, 0.6f), 1.2f, 100, y, 124, y);
            // Lines of the palm, then the nail: a dark box with a paler, smaller one on it, which
            // leaves a rim.
            pen.Path(Pigment.Of(Crease, 0.55f), "M36 34 q12 8 24 0 M35 56 q10 -8 25 10 M40 60 q10 22 7 50", 1)
                .Box(Pigment.Of(Crease, 0.8f), 71, 1, 18, 15.5f, corner: 6)
                .Box(0xc8a896, 72.5f, 3.5f, 15, 12, corner: 5);
        })
        .Grime(0.42f, 0x3a2c24, 7).Grain(0.025f).Scratches(0x7a3024, 7, 0.5f);

    // From the top: the bandaged wrist, the cuff, and the sleeve.
    static void Sleeve(Picture p) => p.Fill(Jacket).Mottle(0.08f).Shade(Noise.Stretched(p.Random, 96, 64, 1), 0.09f)
        .Raise(Noise.Stretched(p.Random, 2, 11, 2).Warped(p.Random, 0.06f, 3), 9)
        .Draw(pen => pen.Box((Pigment)Jacket * 0.82f, 0, 38, 96, 16), 1.5f)
        .Draw(pen =>
        {
            // Two rows of stitches inside the cuff, which runs from y = 38 to 54, or about 0.3 to
            // 0.42 of the height, as the cuff's rings do in the forearm mesh. The step of 4
            // divides 96, so the rows close round the arm.
            for (var x = 0; x < 96; x += 4)
                pen.Line(0x94967c, 0.7f, x, 41, x + 2, 41).Line(0x94967c, 0.7f, x, 51, x + 2, 51);
            // The gauze stops at 35 / 128 = 0.27, where the mesh steps out from bandage to cuff,
            // and the dark band shades that step.
            pen.Box(Gauze, 0, 0, 96, 35).Box(0x1c1a14, 0, 33, 96, 5);
            // Each strand rises or sags by its own amount: y = -3 gives -5, as the remainder keeps
            // its sign, and y = 3 gives 13. It falls by 2 and comes back by 2, so its ends meet
            // round the arm.
            for (var y = -3; y < 30; y += 6)
                pen.Path(Pigment.Of(0x5c5240, 0.7f), $"M0 {y} q24 {y % 4 * 3 + 4} 48 2 t48 -2", 1);
            pen.Blur = 2.5f;
            pen.Oval(Pigment.Of(0x6a2418, 0.7f), 40, 16, 8, 5);
        })
        .Grime(0.35f).Relief();
}
