/*
 * Checks that colour tags in a message become terminal escapes or vanish, and that a message
 * repeated in each frame is held back and counted.
 */
namespace Lampblack.Tests;

public class TerminalLogTests
{
    [Theory]
    [InlineData(false, "warning: Lost: no mesh")]
    [InlineData(true, "warning: \e[38;2;255;0;0mLost:\e[0m no mesh")]
    public void Tags_become_colour_or_go_and_a_line_in_every_frame_does_not_flood(bool coloured, string shown)
    {
        var terminal = new StringWriter { NewLine = "\n" };
        var log = new TerminalLog(terminal, coloured);

        for (var frame = 0; frame < 600; frame++)
            log.Write(new(LogLevel.Warning, "<color=red>Lost:</color> no mesh", frame));

        // The numbers fit a line shown at frame 0 and again at frame 300, with the 299 between
        // them withheld; the loop ends before a third is due.
        Assert.Equal($"{shown}\n{shown} (and 299 times before)\n", terminal.ToString());
    }
}
