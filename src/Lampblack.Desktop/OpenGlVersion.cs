using System.Runtime.InteropServices;

namespace Lampblack.Desktop;

/// <summary>Asks the driver what it can do: raylib only tells the version that it was itself built for.</summary>
static class OpenGlVersion
{
    const uint VersionName = 0x1F02;

    static readonly Version Least = new(3, 3);

    /// <summary>Needs an open window.</summary>
    public static unsafe Version Read()
    {
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var library)
            || !NativeLibrary.TryGetExport(library, "glGetString", out var export))
            return Least;

        var text = Marshal.PtrToStringAnsi(((delegate* unmanaged<uint, nint>)export)(VersionName));
        return Version.TryParse(text?.Split(' ')[0], out var version) ? version : Least;
    }
}
