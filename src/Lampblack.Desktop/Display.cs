using System.Runtime.InteropServices;

namespace Lampblack.Desktop;

/// <summary>Looks for a display before raylib does, because raylib crashes the process when there is none.</summary>
static partial class Display
{
    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;

        // The variable may name a server that has gone, or one that will not let us in. The connection stays open:
        // a server whose last client leaves resets itself, and would turn raylib away meanwhile.
        try
        {
            return XOpenDisplay(0) != 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);
}
