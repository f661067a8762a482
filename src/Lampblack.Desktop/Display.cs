using System.Runtime.InteropServices;

namespace Lampblack.Desktop;

/// <summary>Tries the display before raylib does, because raylib crashes the process when it gets no window.</summary>
static unsafe partial class Display
{
    const string X11 = "libX11.so.6", OpenGl = "libGL.so.1";
    const int MajorVersion = 0x2091, MinorVersion = 0x2092;

    /// <exception cref="HostException">There is no display, or it has no OpenGL 3.3.</exception>
    public static void Require()
    {
        if (!OperatingSystem.IsLinux()) return;

        // DISPLAY may name a server that has gone, or one that will not let us in. The connection stays open:
        // a server whose last client leaves resets itself, and would turn raylib away meanwhile.
        var display = NativeLibrary.TryLoad(X11, out _) ? XOpenDisplay(0) : 0;
        if (display == 0)
            throw new HostException("There is no display to open a window on; --headless runs without one.");
        if (!NativeLibrary.TryLoad(OpenGl, out _) || !CanDraw(display))
            throw new HostException("The display has no OpenGL 3.3; --headless runs without it.");
    }

    static bool CanDraw(nint display)
    {
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)
            glXGetProcAddress("glXCreateContextAttribsARB");
        var formats = glXChooseFBConfig(display, XDefaultScreen(display), [0], out _);
        if (create is null || formats is null) return false;

        // A refusal comes as an X error, on which Xlib would end the process.
        var usualHandler = XSetErrorHandler(&IgnoreError);
        var wanted = stackalloc[] { MajorVersion, 3, MinorVersion, 3, 0 };
        var context = create(display, formats[0], 0, 1, wanted);
        if (context != 0) glXDestroyContext(display, context);
        XSync(display, 0);
        XSetErrorHandler(usualHandler);
        XFree(formats);
        return context != 0;
    }

    [UnmanagedCallersOnly]
    static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(
        delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(X11)]
    private static partial void XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial void XFree(void* memory);

    [LibraryImport(OpenGl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddress(string name);

    [LibraryImport(OpenGl)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, ReadOnlySpan<int> wanted, out int count);

    [LibraryImport(OpenGl)]
    private static partial void glXDestroyContext(nint display, nint context);
}
