/*
 * Lines are told apart by text alone: Write prints one, only counts its repeats during the quiet
 * time, and reports that count with the next print.
 */
using System.Text.RegularExpressions;

namespace Lampblack.Engine.Logging;

/// <summary>Prints the log for a person: tags become colour or go, and a repeating line is held back.</summary>
public sealed partial class TerminalLog(TextWriter terminal, bool coloured)
{
    const int QuietFrames = 300;
    const int LinesRemembered = 256;

    readonly Dictionary<string, (long Printed, int HeldBack)> recent = [];

    public void Write(LogEntry entry)
    {
        lock (recent)
        {
            if (recent.TryGetValue(entry.Text, out var seen) && entry.Frame < seen.Printed + QuietFrames)
            {
                // The printed frame stays as it was, so repeats do not prolong the silence:
                // printed at frame 100, a line shows again from frame 400.
                recent[entry.Text] = (seen.Printed, seen.HeldBack + 1);
                return;
            }

            // This bounds the memory, but drops counts not yet reported and lets quiet lines print
            // again at once.
            if (recent.Count >= LinesRemembered) recent.Clear();
            recent[entry.Text] = (entry.Frame, 0);

            var level = entry.Level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
            var repeats = seen.HeldBack > 0 ? $" (and {seen.HeldBack} times before)" : "";
            terminal.WriteLine(level + Tag().Replace(entry.Text, Escape) + repeats);
        }
    }

    string Escape(Match tag)
    {
        if (!coloured) return "";
        // Text that does not parse as a colour resets the terminal's style.
        if (!Colour.TryParse(tag.Groups["colour"].ValueSpan, out var colour)) return "\e[0m";

        return $"\e[38;2;{colour.R * 255:0};{colour.G * 255:0};{colour.B * 255:0}m";
    }

    [GeneratedRegex(@"<color=(?<colour>[#\w]+)>|</color>")]
    private static partial Regex Tag();
}
