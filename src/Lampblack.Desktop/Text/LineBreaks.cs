namespace Lampblack.Desktop.Text;

/// <summary>The characters of one line, without the spaces at its end, and their width in ems.</summary>
readonly record struct Line(int Start, int End, float Width);

/// <summary>Wraps a text whose characters have been measured.</summary>
static class LineBreaks
{
    /// <summary>From one baseline to the next, in ems.</summary>
    public const float LineHeight = 1.25f;

    const float SmallestShare = 0.4f;

    /// <summary>Breaks at line feeds, then at spaces, and inside a word only if it is wider than a line.</summary>
    public static List<Line> Wrap(string text, float[] advances, float width)
    {
        var lines = new List<Line>();
        for (var start = 0; start <= text.Length;)
        {
            var end = start;
            var lastWord = start;
            for (var used = 0f; end < text.Length && text[end] != '\n'; end++)
            {
                used += advances[end];
                if (text[end] == ' ') lastWord = end + 1;
                else if (used > width && end > start && advances[end] > 0) break;
            }

            var overflowed = end < text.Length && text[end] != '\n';
            if (overflowed && lastWord > start) end = lastWord;
            var inkEnd = start + text.AsSpan(start..end).TrimEnd(' ').Length;
            lines.Add(new Line(start, inkEnd, advances[start..inkEnd].Sum()));
            start = overflowed ? end : end + 1;
        }

        return lines;
    }

    /// <summary>The lines of a text in a box, and their font size; all in pixels.</summary>
    public static (List<Line> Lines, float Size) Fit(string text, float[] advances, TextRequest request)
    {
        for (var size = request.Size; ; size *= 0.95f)
        {
            var lines = Wrap(text, advances, request.Wrap ? request.Box.X / size : float.PositiveInfinity);
            if (!request.Shrink || size < request.Size * SmallestShare || Fits(lines, size)) return (lines, size);
        }

        // The space above the first line and below the last may stick out.
        bool Fits(List<Line> lines, float size) =>
            ((lines.Count - 1) * LineHeight + 1) * size <= request.Box.Y &&
            lines.All(line => line.Width * size <= request.Box.X && EndsBetweenWords(line));

        bool EndsBetweenWords(Line line) => line.End == text.Length || char.IsWhiteSpace(text[line.End]);
    }
}
