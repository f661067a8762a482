using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Lampblack.Desktop.Text;

/// <summary>How one character looks. With no colour of its own it takes the label's.</summary>
readonly record struct CharacterStyle(bool Bold, SKColor? Colour);

/// <summary>A text without its tags, and the style of each of its characters.</summary>
sealed partial record StyledText(string Text, CharacterStyle[] Styles)
{
    public static StyledText Plain(string text, bool bold) =>
        new(text, [.. Enumerable.Repeat(new CharacterStyle(bold, null), text.Length)]);

    /// <summary>Reads bold and colour tags. Anything else in angle brackets stays in the text.</summary>
    public static StyledText Rich(string source, bool bold)
    {
        var text = new StringBuilder();
        var styles = new List<CharacterStyle>();
        var colours = new Stack<SKColor?>([null]);
        var boldDepth = 0;
        var taken = 0;

        foreach (Match tag in Tags().Matches(source))
        {
            var colour = ParseColour(tag.Groups["colour"].Value);
            if (tag.Groups["colour"].Success && colour is null) continue;

            TakeUpTo(tag.Index);
            taken += tag.Length;
            if (tag.Value == "<b>") boldDepth++;
            else if (tag.Value == "</b>") boldDepth = Math.Max(0, boldDepth - 1);
            else if (colour is not null) colours.Push(colour);
            else if (colours.Count > 1) colours.Pop();
        }

        TakeUpTo(source.Length);
        return new StyledText(text.ToString(), [.. styles]);

        void TakeUpTo(int end)
        {
            text.Append(source, taken, end - taken);
            styles.AddRange(Enumerable.Repeat(new CharacterStyle(bold || boldDepth > 0, colours.Peek()), end - taken));
            taken = end;
        }
    }

    static SKColor? ParseColour(string value) =>
        Colour.TryParse(value, out var colour) ? (SKColor)new SKColorF(colour.R, colour.G, colour.B, colour.A) : null;

    [GeneratedRegex(@"</?b>|<colou?r=(?<colour>#?\w+)>|</colou?r>")]
    private static partial Regex Tags();
}
