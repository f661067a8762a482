/*
 * Checks that a link is handed to the system's opener program unaltered and that a failing opener
 * is reported in the log. A small shell script plays the opener: it writes down the arguments it
 * gets and exits with an error.
 */
namespace Lampblack.Tests;

public sealed class LinkTests
{
    [Fact]
    public void A_link_reaches_the_opener_as_one_argument_and_a_refusal_is_logged()
    {
        // The script needs /bin/sh and Unix file modes.
        if (OperatingSystem.IsWindows()) return;

        const string Link = "market://a b;echo $HOME&\"c\"";
        using var folder = new TempFolder();
        // Each argument goes on a line of its own, so a link split at its space, or expanded by a
        // shell, would not read back as the single line expected.
        File.WriteAllText(folder["opener"], $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{folder["heard"]}'\nexit 3\n");
        File.SetUnixFileMode(folder["opener"], UnixFileMode.UserRead | UnixFileMode.UserExecute);
        using var game = new TestWorld("");
        game.World.Device.LinkOpener = folder["opener"];

        game.World.Links.Open(Link);
        // The opener runs as a separate process, so frames are run until its refusal reaches the
        // log, for 30 s at most.
        SpinWait.SpinUntil(
            () =>
            {
                game.RunFrames();
                return game.Log.Count > 0;
            },
            TimeSpan.FromSeconds(30));

        Assert.Equal([Link], File.ReadAllLines(folder["heard"]));
        Assert.Equal([$"Nothing on this machine opens {Link}"], game.Log);
    }
}
