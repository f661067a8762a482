using System.ComponentModel;
using System.Diagnostics;

namespace Lampblack.Engine.Services;

/// <summary>Hands links to the system's opener.</summary>
public sealed class Links(World world)
{
    /// <summary>The link is the opener's one argument, and no shell ever sees it. The game does not wait.</summary>
    public void Open(string link)
    {
        if (world.Device.LinkOpener is not { } program)
        {
            ReportUnopened(link);
            return;
        }

        var opener = new Process { StartInfo = new(program, [link]), EnableRaisingEvents = true };
        opener.Exited += (_, _) =>
        {
            // The opener of Windows reports a failure whatever happened.
            if (opener.ExitCode != 0 && !OperatingSystem.IsWindows()) world.Post(() => ReportUnopened(link));
            world.Post(opener.Dispose);
        };

        try
        {
            opener.Start();
        }
        catch (Win32Exception)
        {
            opener.Dispose();
            ReportUnopened(link);
        }
    }

    void ReportUnopened(string link) => world.Log.Warning($"Nothing on this machine opens {link}");
}
