using SkiaSharp;

namespace Lampblack.Desktop.Text;

/// <summary>Everything that decides how a label's picture looks, in pixels. Equal requests share one picture.</summary>
readonly record struct TextRequest(string Text, float Size, Vector2 Box)
{
    /// <summary>Where the text sits in its box: (0, 0) at the bottom left, (1, 1) at the top right.</summary>
    public Vector2 Align { get; init; }

    public SKColor Colour { get; init; } = SKColors.White;
    public bool Rich { get; init; }
    public bool Bold { get; init; }
    public bool Serif { get; init; }
    public bool RightToLeft { get; init; }
    public bool Wrap { get; init; }
    public bool Shrink { get; init; }
    public bool Shadow { get; init; }
    public bool Outline { get; init; }

    public StyledText Styled() => Rich ? StyledText.Rich(Text, Bold) : StyledText.Plain(Text, Bold);

    /// <summary>From the box's top left corner to that of a line.</summary>
    public Vector2 CornerOf(int line, int lineCount, float width, float size)
    {
        var height = LineBreaks.LineHeight * size;
        return new Vector2((Box.X - width) * Align.X, (Box.Y - lineCount * height) * (1 - Align.Y) + line * height);
    }
}
