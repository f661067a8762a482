/*
 * Builds the recipes for the printed faces of containers, papers and pickups. They go through Face
 * in PropFaces, which files them under props and adds mottling, grime, grain and relief after the
 * paint callback, so the callbacks supply only the ground, the print and any extra wear. Label is
 * the shared layout for tins, water, fuel and ammunition.
 */
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Textures.PropFaces;

namespace Lampblack.Assets.Textures;

/// <summary>What is printed and stencilled on goods and pickups.</summary>
sealed class Labels : IRecipeBook
{
    /// <summary>
    /// Faded is Ink at three quarters opacity, so the boards, card or cloth beneath show through
    /// the print.
    /// </summary>
    static readonly Pigment Ink = 0x201e1c, Cream = 0xe0d8bc, Yellow = 0xdcb434, Faded = Pigment.Of(0x201e1c, 0.75f);

    /// <summary>
    /// Names share the props folder with those in PropFaces, so a name used in both would give two
    /// recipes one path. The bars of the first-aid cross are both centred on (48, 24) and must move
    /// together.
    /// </summary>
    public IEnumerable<Recipe> Recipes =>
    [
        Face("crate", 128, 128, p => p.Boards(6, 1, 0x806844, 0x9a8058).Draw(pen =>
            pen.Text(Faded, "HARROW", 64, 44, 17, 84).Text(Faded, "LAMPBLACK", 64, 67, 10, 84)
                .Text(Faded, "NO. 7", 64, 88, 11))),
        Face("carton", 64, 64, p => p.Fill(0x9a8058)
            .Draw(pen => pen.Box(0xb49c70, 27, 0, 10, 20).Box(Faded, 12, 30, 40, 22, 1).Text(Faded, "H+S", 32, 41, 11))
            .Raise(Cells.Grid(p.Random, 1, 1).Joints(0.05f), -1)),
        Face("sack", 64, 128, p => p.Fill(0xa08e68).Grain(0.12f).Raise(p.Clouds(5, 2), 5).Draw(pen =>
            pen.Disc(Faded, 32, 58, 17, 2).Text(Faded, "H", 32, 58, 18).Text(Faded, "56 LB", 32, 90, 9)).Grime(0.6f)),
        Face("drum", 128, 128, p => p.Fill(0x4c6272)
            .Draw(pen => pen.Box(0xa8a490, 0, 44, 128, 40).Text(Ink, "TAR OIL", 64, 64, 15, 80)).Corrode(0.22f)),
        Face("drum-red", 128, 128, p => p.Fill(0xb42c1e).Draw(pen => pen.Polygon(Yellow, 64, 40, 88, 64, 64, 88, 40, 64)
            .Path(Ink, "M64 48Q66 58 72 63Q76 76 64 78Q52 76 57 64Q59 68 61 66Q58 57 64 48Z")
            .Text(Cream, "FLAMMABLE", 64, 106, 11, 90)).Corrode(0.06f)),
        Face("letter", 64, 88, p => p.Fill(0xe4dcc0).Raise(Cells.Grid(p.Random, 1, 2).Joints(0.03f), -0.4f).Draw(pen =>
        {
            // Gives nine lines of writing, at 14, 21 and so on to 70.
            for (var y = 14; y < 76; y += 7)
            {
                var end = p.Random.Between(36, 56);
                // Handwriting is one line through 36 points that shake by up to 1.6 up or down.
                // Dividing by 35 puts the first point at 8 and the last exactly at end.
                pen.Line(Faded, 0.7f, [.. Enumerable.Range(0, 36)
                    .SelectMany(i => new[] { float.Lerp(8, end, i / 35f), y + p.Random.Between(-1.6f, 1.6f) })]);
            }
        })),
        Face("radio", 96, 56, p => p.Fill(0x3a3e34).Draw(pen =>
        {
            // Seven grille slots, the last from 46 to 49, stay inside the height of 56.
            for (var i = 0; i < 7; i++) pen.Box(0x121210, 6, 7 + i * 6.5f, 36, 3);
            pen.Box(0xf0c060, 50, 7, 40, 16).Line(0xa02010, 1.5f, 74, 8, 74, 22).Disc(0xa0a098, 59, 40, 7)
                .Disc(0xa0a098, 81, 40, 7);
        }, 1)),
        Face("first-aid", 96, 64, p => p.Fill(0x2c8c50).Draw(pen => pen.Box(0xffffff, 42, 6, 12, 36)
            .Box(0xffffff, 30, 18, 36, 12).Text(0xffffff, "FIRST AID", 48, 53, 9))),
        Label("pigment-tin", 0x34322f, Cream, "BLACK"),
        Label("food-tin", 0xb4482c, Cream, "BEEF"),
        Label("water", 0xdcdccc, 0x28508c, "WATER"),
        Label("fuel", Yellow, Ink, "FUEL"),
        Label("ammo-pistol", 0xc8b060, Ink, "9 MM"),
        Label("ammo-revolver", 0x3c5c8c, Cream, ".455"),
        Label("ammo-shotgun", 0xb03828, Cream, "12 BORE"),
        Label("ammo-rifle", 0x565e40, Yellow, "RIFLE"),
    ];

    /// <summary>
    /// The two bars sit 4 pixels from the top and bottom edges, and the words are placed on the
    /// middle of the 64 by 40 face.
    /// </summary>
    static Recipe Label(string name, Pigment ground, Pigment ink, string words) => Face(name, 64, 40, p =>
        p.Fill(ground).Draw(pen => pen.Box(ink, 0, 4, 64, 2).Box(ink, 0, 34, 64, 2).Text(ink, words, 32, 20, 14, 50)));
}
