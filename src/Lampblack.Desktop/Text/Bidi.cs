using System.Globalization;

namespace Lampblack.Desktop.Text;

/// <summary>
/// Which way each character of a paragraph runs: the implicit rules of Unicode's bidirectional algorithm, whose
/// numbers the comments give. Even levels run left to right, odd ones right to left.
/// </summary>
static class Bidi
{
    enum Kind { Neutral, Left, Right, Digit, Separator, Unit }

    /// <summary>A paragraph follows its first letter; in a right-to-left label, any such letter turns it.</summary>
    public static bool RunsRightToLeft(ReadOnlySpan<char> paragraph, bool preferred)
    {
        foreach (var character in paragraph)
        {
            var kind = KindOf(character);
            if (kind == Kind.Right) return true;
            if (kind == Kind.Left && !preferred) return false;
        }

        return false;
    }

    public static void FindLevels(ReadOnlySpan<char> paragraph, bool rightToLeft, Span<byte> levels)
    {
        var own = rightToLeft ? Kind.Right : Kind.Left;
        var kinds = new Kind[paragraph.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            // W1: a mark goes with what it sits on.
            var isMark = char.GetUnicodeCategory(paragraph[i]) == UnicodeCategory.NonSpacingMark;
            kinds[i] = isMark && i > 0 ? kinds[i - 1] : KindOf(paragraph[i]);
        }

        ResolveNumbers(kinds, own);
        ResolveBrackets(paragraph, kinds, own);
        ResolveNeutrals(kinds, own);
        for (var i = 0; i < kinds.Length; i++)
            levels[i] = (byte)(kinds[i] == Kind.Right ? 1 : kinds[i] == Kind.Digit || rightToLeft ? 2 : 0);
    }

    /// <summary>L2: turns a line's runs from reading order into their order from the left.</summary>
    public static void Reorder<T>(List<T> runs, Func<T, int> levelOf)
    {
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < runs.Count; start++)
            {
                var end = start;
                while (end < runs.Count && levelOf(runs[end]) >= level) end++;
                runs.Reverse(start, end - start);
                start = end;
            }
        }
    }

    /// <summary>W4 to W7: "12:30" and "50%" stay whole, and digits after left-to-right letters join them.</summary>
    static void ResolveNumbers(Kind[] kinds, Kind own)
    {
        for (var i = 1; i < kinds.Length; i++)
        {
            var betweenDigits = kinds[i] == Kind.Separator && i + 1 < kinds.Length && kinds[i + 1] == Kind.Digit;
            if (kinds[i - 1] == Kind.Digit && (betweenDigits || kinds[i] == Kind.Unit)) kinds[i] = Kind.Digit;
        }

        for (var i = kinds.Length - 2; i >= 0; i--)
            if (kinds[i] == Kind.Unit && kinds[i + 1] == Kind.Digit) kinds[i] = Kind.Digit;

        var lastLetter = own;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right) lastLetter = kinds[i];
            else if (kinds[i] != Kind.Digit) kinds[i] = Kind.Neutral;
            else if (lastLetter == Kind.Left) kinds[i] = Kind.Left;
        }
    }

    /// <summary>N0: the two brackets of a pair run the same way.</summary>
    static void ResolveBrackets(ReadOnlySpan<char> paragraph, Kind[] kinds, Kind own)
    {
        var open = new Stack<int>();
        for (var i = 0; i < kinds.Length; i++)
        {
            if (paragraph[i] is '(' or '[') open.Push(i);
            if (paragraph[i] is not (')' or ']') || !open.TryPop(out var start)) continue;

            var holdsOwn = kinds[start..i].Any(kind => Side(kind) == own);
            var before = Side(kinds[..start].LastOrDefault(kind => kind != Kind.Neutral, own));
            kinds[start] = kinds[i] = holdsOwn ? own : before;
        }
    }

    /// <summary>N1 and N2: spaces and stops follow their neighbours if those agree, else the paragraph.</summary>
    static void ResolveNeutrals(Kind[] kinds, Kind own)
    {
        for (var start = 0; start < kinds.Length; start++)
        {
            var end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral) end++;
            var before = start > 0 ? Side(kinds[start - 1]) : own;
            var after = end < kinds.Length ? Side(kinds[end]) : own;
            kinds.AsSpan(start..end).Fill(before == after ? before : own);
            start = end;
        }
    }

    static Kind Side(Kind kind) => kind == Kind.Digit ? Kind.Right : kind;

    static Kind KindOf(char character) => character switch
    {
        _ when char.IsDigit(character) => Kind.Digit,
        '.' or ',' or ':' or '/' or '-' or '+' or '\u060C' or '\u066B' or '\u066C' => Kind.Separator,
        '%' or '#' or '$' or '°' or '\u066A' => Kind.Unit,
        (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC') => Kind.Right,
        '\u200F' => Kind.Right,
        '\u200E' => Kind.Left,
        _ => char.IsLetter(character) ? Kind.Left : Kind.Neutral,
    };
}
