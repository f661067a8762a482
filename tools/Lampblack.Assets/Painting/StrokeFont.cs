/*
 * Turns a character into pen strokes on a small grid, with x running rightwards and y downwards
 * from the top left. Pen.Text asks for each letter's strokes, scales the points to the wanted size
 * and draws each array as one line. The spacing constants and the glyph points share the same
 * units, so they have to change together.
 */
namespace Lampblack.Assets.Painting;

/// <summary>The works' signwriting: capitals and digits as strokes, so that painting needs no installed font.</summary>
static class StrokeFont
{
    /// <summary>
    /// Advance runs from one letter's left edge to the next, leaving a gap of 2: three letters span
    /// 3 * 6 - 2 = 16.
    /// </summary>
    public const float Width = 4, Height = 6, Advance = 6;

    // Each pair of digits is a point, across then down; a space lifts the pen.
    static readonly Dictionary<char, string> Glyphs = new()
    {
        [' '] = "",
        ['A'] = "062046 1434",
        ['B'] = "033344453606003041423303",
        ['C'] = "4130100105163645",
        ['D'] = "00304145360600",
        ['E'] = "40000646 0333",
        ['F'] = "400006 0333",
        ['G'] = "41301001051636454323",
        ['H'] = "0006 4046 0343",
        ['I'] = "1030 2026 1636",
        ['J'] = "4045361605",
        ['K'] = "0006 4004 2246",
        ['L'] = "000646",
        ['M'] = "0600234046",
        ['N'] = "06004640",
        ['O'] = "103041453616050110",
        ['P'] = "06003041423303",
        ['Q'] = "103041453616050110 2446",
        ['R'] = "06003041423303 2346",
        ['S'] = "413010010213334445361605",
        ['T'] = "0040 2026",
        ['U'] = "000516364540",
        ['V'] = "002640",
        ['W'] = "0016223640",
        ['X'] = "0046 4006",
        ['Y'] = "002340 2326",
        ['Z'] = "00400646",
        ['0'] = "103041453616050110",
        ['1'] = "112026 1636",
        ['2'] = "0110304142050646",
        ['3'] = "01103041423323 334445361605",
        ['4'] = "36300444",
        ['5'] = "4000023243453606",
        ['6'] = "30100105163645443303",
        ['7'] = "004016",
        ['8'] = "13020110304142331304051636454433",
        ['9'] = "16364541301001021343",
        ['.'] = "2626",
        [','] = "2517",
        [':'] = "2222 2525",
        ['-'] = "1333",
        ['+'] = "0343 2125",
        ['/'] = "0640",
        ['!'] = "2024 2626",
        ['?'] = "01103041422324 2626",
        ['\''] = "2021",
        ['<'] = "210325 0343",
        ['>'] = "214325 0343",
    };

    /// <summary>
    /// 'L' is "000646", giving (0,0), (0,6), (4,6). A space gives no strokes, a character without a
    /// glyph throws, and an odd count of digits fails when its stroke is read.
    /// </summary>
    public static IEnumerable<Vector2[]> Strokes(char letter) =>
        Glyphs[char.ToUpperInvariant(letter)]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(stroke => stroke.Chunk(2).Select(point => new Vector2(point[0] - '0', point[1] - '0')).ToArray());
}
