/*
 * Paints the decals for signs, warnings, posters and scrawls as a list of recipes, each pairing an
 * asset path with a painter. Recipes goes through the small factories Plate, Warning, Poster and
 * Scrawl, and straight to Picture.Recipe for the one-off decals. Signs and posters are lettered
 * first and aged after, so that the wear crosses the words; Enamel holds the ageing for metal
 * signs and Daub the rough coat for hand-painted marks. Pen coordinates are pixels of the size
 * given to the recipe.
 */
using Lampblack.Assets.Painting;
using static Lampblack.Assets.Painting.Fields;

namespace Lampblack.Assets.Textures;

/// <summary>The works' signs, posters and scrawls.</summary>
sealed class Signs : IRecipeBook
{
    static readonly Pigment Cream = 0xd8d0b4, Ink = 0x24211e, Navy = 0x263c54, Green = 0x2c6a44,
        Red = 0x9c2a20, Yellow = 0xcfa92e;

    /// <summary>
    /// An entry serves as both the painted words and the asset name, so rewording one also moves
    /// its decal: "LOADING BAY" becomes decals/sign-loading-bay.
    /// </summary>
    static readonly string[] Rooms =
    [
        "INFIRMARY", "WARD", "SURGERY", "DISPENSARY", "MORTUARY", "OFFICE", "STORES", "PACKING",
        "LOADING BAY", "SWITCH ROOM",
        "YARD", "GATE", "CISTERN", "PUMP HOUSE", "FURNACE", "BOILER HOUSE", "LIFT", "COLLIER STREET", "TALLOW LANE",
    ];

    static readonly string[] Destinations = ["EXIT", "STORES", "YARD", "CISTERN", "FURNACE", "STREET"];

    /// <summary>
    /// Names must stay distinct within a prefix, as they make the path. STORES is both a room and a
    /// destination, but the arrow plates add -left or -right; the shift poster and the shift scrawl
    /// differ by prefix.
    /// </summary>
    public IEnumerable<Recipe> Recipes =>
    [
        .. Rooms.Select(room => Plate(room, room, Navy)),
        .. Destinations.Select(place => Plate($"{place}-left", $"< {place}", Green)),
        .. Destinations.Select(place => Plate($"{place}-right", $"{place} >", Green)),
        Plate("exit", "EXIT", Green),
        Plate("no-entry", "NO ENTRY", Red),
        Warning("voltage", "HIGH VOLTAGE", "M68 30L54 58H64L59 78L76 50H66L72 30Z"),
        Warning("fire", "NO NAKED FLAME", "M64 32Q66 46 74 54Q82 74 64 78Q46 74 54 56Q57 62 59 60Q56 46 64 32Z"),
        Warning("water", "DEEP WATER",
            "M46 58Q55 48 64 58T82 58V64Q73 74 64 64T46 64ZM40 72Q52 64 64 72T88 72V77Q76 83 64 77T40 77Z"),
        Warning("danger", "DANGER", "M59 36H69L67 64H61ZM60 69H68V77H60Z"),
        Plate("firing-line", "FIRING LINE", Red),
        Plate("live-targets", "LIVE TARGETS", Green),
        Picture.Recipe("decals/target", 128, 128, p => p.Fill(Cream).Draw(pen => pen
            .Disc(Ink, 64, 64, 58, 2).Disc(Ink, 64, 64, 46, 2).Disc(Ink, 64, 64, 34)
            .Disc(Cream, 64, 64, 22, 1.5f).Disc(Red, 64, 64, 10)).Mottle(0.08f).Grime(0.3f)),
        Picture.Recipe("decals/sign-works", 512, 96, p =>
            Enamel(p.Fill(0x2c2a28).Draw(pen => pen.Box(Cream, 6, 6, 500, 84, 2)
            .Text(Cream, "HARROW AND SONS", 256, 36, 34, 460)
            .Text(Yellow, "LAMPBLACK WORKS - EST. 1871", 256, 73, 13)))),
        Picture.Recipe("decals/hazard-stripes", 256, 32, p => p.HazardStripes(8).Keep(p.Clouds(24).Above(0.3f, 0.05f))),
        Picture.Recipe("decals/arrow", 128, 128, p =>
            Daub(p, Yellow, pen => pen.Path(0, "M64 8L112 62H80V120H48V62H16Z"))),
        Poster("mask", 0xc2a850, "WEAR YOUR", "MASK", pen => pen.Oval(Ink, 64, 88, 32, 38).Disc(Cream, 50, 80, 10)
            .Disc(Cream, 78, 80, 10)
            .Disc(Red, 64, 116, 16).Disc(Ink, 64, 116, 10, 2).Disc(Ink, 64, 116, 4)),
        Poster("cough", Cream, "BLACK COUGH?", "REPORT IT", pen => pen.Line(Ink, 6, 64, 50, 64, 80, 52, 92)
            .Line(Ink, 6, 64, 80, 76, 92)
            .Path(Red, "M56 68Q26 70 24 130Q46 130 57 116Z").Path(Ink, "M72 68Q102 70 104 130Q82 130 71 116Z")),
        Poster("pigment", 0xb0603c, "HARROW'S", "NONE BLACKER", pen => pen.Disc(Cream, 64, 92, 42)
            .Path(Ink, "M30 128V102L46 92V102L62 92V102H72L75 62H84L87 102H98V128Z")
            .Path(Ink, "M80 60Q60 62 40 52Q64 40 80 60Z")),
        Poster("shift", Cream, "NIGHT SHIFT", "BY ORDER", pen =>
        {
            // Ten lines, numbered 12 to 75 in steps of 7, at heights 48 to 138, which ends the
            // list above the foot box at 150. Rows 1, 4 and 7 read SICK and the others GONE.
            for (var row = 0; row < 10; row++) pen.Text(Ink,
                $"{row * 7 + 12} ...... {(row % 3 == 1 ? "SICK" : "GONE")}", 64, 48 + row * 10, 5.5f);
            pen.Line(Red, 3, 22, 50, 106, 136);
        }),
        Scrawl("breathe", "DON'T", "BREATHE IT"),
        Scrawl("shift", "THE SHIFT", "NEVER ENDS"),
        Scrawl("quiet", "THEY", "HEAR YOU"),
    ];

    static Recipe Plate(string name, string words, Pigment ground) =>
        Picture.Recipe($"decals/sign-{name.ToLowerInvariant().Replace(' ', '-')}", 192, 48, p => Enamel(p.Fill(ground)
            .Draw(pen => pen.Box(Cream, 4, 4, 184, 40, 1.6f, 4).Text(Cream, words, 96, 24, 20, 164))));

    /// <summary>
    /// The symbol is a path in the picture's own pixels, not centred or scaled here, so it has to
    /// be drawn to fit the triangle between y 12 and 85. The label's box starts at 96.
    /// </summary>
    static Recipe Warning(string name, string words, string symbol) =>
        Picture.Recipe($"decals/warning-{name}", 128, 128, p => Enamel(p.Fill(Cream).Draw(pen => pen
            .Polygon(Yellow, 64, 12, 108, 85, 20, 85).Path(Ink, "M64 12L108 85H20Z", 5).Path(Ink, symbol)
            .Box(Red, 6, 96, 116, 26).Text(Cream, words, 64, 109, 13, 106))));

    /// <summary>
    /// Changes the picture in place, so call it after the lettering is drawn. A grid of one cell
    /// has its joints along the picture's border, and raising those by -1 sinks a thin rim. Relief
    /// comes last, once the heights are settled.
    /// </summary>
    static void Enamel(Picture p) => p.Raise(Cells.Grid(p.Random, 1, 1).Joints(0.015f), -1)
        .Mottle(0.06f).Chips(0x3c2a20, 0.04f, 14).Streaks(0.3f, Wear.Rust).Grime(0.25f).Grain(0.03f).Relief();

    static Recipe Poster(string name, Pigment paper, string heading, string foot, Action<Pen> art) =>
        Picture.Recipe($"decals/poster-{name}", 128, 192, p =>
        {
            // Both fields are made once, out here, because the lambda given to Keep is sampled
            // over the picture and must see the same sheet and tears throughout.
            var sheet = Cells.Grid(p.Random, 1, 1).Inset;
            var tears = p.Clouds(7);
            // The foot is lettered in the paper's colour on an ink box. Keep trims the sheet last:
            // where the cloud passes 0.48 it eats inwards from the edge, so a value of 0.58 takes
            // off (0.58 - 0.48) * 0.3 = 0.03 of the picture.
            p.Fill(paper).Draw(art)
                .Draw(pen => pen.Text(Ink, heading, 64, 25, 16, 104).Box(Ink, 10, 150, 108, 30)
                    .Text(paper, foot, 64, 165, 16, 98))
                .Raise(Cells.Scattered(p.Random, 3).Inset, 16).Mottle(0.06f).Grime(0.35f, 0x4a3820).Streaks(0.3f)
                .Grain(0.03f).Relief()
                .Keep((u, v) => Edge(0, 0.008f, sheet(u, v) - MathF.Max(0, tears(u, v) - 0.48f) * 0.3f));
        });

    static Recipe Scrawl(string name, string first, string second) =>
        Picture.Recipe($"decals/scrawl-{name}", 256, 128, p => Daub(p, 0x121110, pen =>
            pen.Moved(128, 64, -4, _ => pen.Text(0, first, -8, -26, 34, 200).Text(0, second, 0, 26, 34, 224))));

    /// <summary>
    /// The drawing only supplies a shape, which is why callers can pass pigment 0; the colour comes
    /// from the coat. Warping roughens the outline, and multiplying by the clouds leaves gaps where
    /// the paint missed.
    /// </summary>
    static void Daub(Picture p, Pigment colour, Action<Pen> draw) =>
        p.Coat(colour, p.Stencil(draw).Warped(p.Random, 0.016f).Times(p.Clouds(16).Above(0.3f, 0.14f)), 0.9f);
}
