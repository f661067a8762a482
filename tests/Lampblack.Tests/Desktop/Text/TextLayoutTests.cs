/*
 * Tests text layout without a font: the order of mixed directions, line breaking, shrinking to a
 * box, and rich text tags. Widths come from OneEmEach, so a width can be read as a number of
 * characters.
 */
using Lampblack.Desktop.Text;
using SkiaSharp;

namespace Lampblack.Tests;

public sealed class TextLayoutTests
{
    /// <summary>Capitals stand for right-to-left letters, so that the cases can be read in any editor.</summary>
    [Theory]
    [InlineData("level 3 of 20.", false, "level 3 of 20.")]
    [InlineData("not translated!", true, "not translated!")]
    [InlineData("LEVEL 13 OF 20.", true, ".20 FO 13 LEVEL")]
    [InlineData("AT 12:30, 50% LEFT", false, "TFEL 50% ,12:30 TA")]
    [InlineData("say GOOD DAY 25 now", false, "say 25 YAD DOOG now")]
    [InlineData("esc key OPENS", true, "SNEPO esc key")]
    [InlineData("PRESS key (f1)", true, "key (f1) SSERP")]
    [InlineData("A key (f1) b", false, "key (f1) b A")]
    public void Mixed_directions_are_shown_in_reading_order(string written, bool rightToLeft, string shown)
    {
        // Each capital becomes one character of the Arabic block, counted from U+0627, so places
        // in the text and in the written case stay the same.
        var text = string.Concat(written.Select(c => char.IsUpper(c) ? (char)('\u0627' + c - 'A') : c));
        var levels = new byte[text.Length];
        Bidi.FindLevels(text, Bidi.RunsRightToLeft(text, rightToLeft), levels);

        // The levels found for the Arabic text are paired with the readable letters, and those are
        // reordered.
        var characters = written.Zip(levels).ToList();
        Bidi.Reorder(characters, character => character.Second);

        Assert.Equal(shown, string.Concat(characters.Select(character => character.First)));
    }

    /// <summary>
    /// Spaces at a break belong to neither line, and an empty line is kept, even after a last
    /// newline. A word too long for a line is cut, and a width of 0 still takes one character per
    /// line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 7, "one two|three")]
    [InlineData("one   two", 4, "one|two")]
    [InlineData("one\n\ntwo\n", 9, "one||two|")]
    [InlineData("a lampblack", 4, "a|lamp|blac|k")]
    [InlineData("ab", 0, "a|b")]
    public void Lines_break_at_spaces_where_they_can(string text, float width, string expected)
    {
        var lines = LineBreaks.Wrap(text, OneEmEach(text), width);

        Assert.Equal(expected, string.Join('|', lines.Select(line => text[line.Start..line.End])));
    }

    /// <summary>
    /// The box is 90 by 40. "fits" takes 80 at the full size of 20, so it isn't shrunk; "lampblack"
    /// has nine letters and just fits at 10.
    /// </summary>
    [Theory]
    [InlineData("fits", 20, 1)]
    [InlineData("lampblack", 10, 1)]
    [InlineData("soot gets into all ash", 10, 3)]
    public void Shrinking_stops_at_about_the_largest_size_that_fits(string text, float largest, int lineCount)
    {
        var request = new TextRequest(text, 20, new Vector2(90, 40)) { Wrap = true, Shrink = true };

        var (lines, size) = LineBreaks.Fit(text, OneEmEach(text), request);

        // The search may stop near the best size, so a margin is allowed.
        Assert.InRange(size, largest * 0.9f, largest * 1.15f);
        Assert.Equal(lineCount, lines.Count);
    }

    [Fact]
    public void Tags_nest_and_whatever_is_no_tag_is_shown()
    {
        // The first closing tag has nothing to close and vanishes, while the unknown <x> stays as
        // text. After the inner colour ends, d goes back to red and is still bold.
        var (text, styles) =
            StyledText.Rich("</b>a<colour=red>b<b><color=#00ff0080>c</color>d</b></colour>e<x>", false);

        Assert.Equal("abcde<x>", text);
        CharacterStyle[] expected =
        [
            new(false, null), new(false, SKColors.Red), new(true, new SKColor(0, 255, 0, 128)), new(true, SKColors.Red),
            new(false, null),
        ];
        Assert.Equal(expected, styles[..5]);
    }

    static float[] OneEmEach(string text) => [.. text.Select(_ => 1f)];
}
