using System.Runtime.InteropServices;

namespace Lampblack.Desktop.Input;

/// <summary>
/// Catches the clicks that begin and end between two frames. raylib keeps only a mouse button's latest state, so this
/// listens to the presses as Xlib decodes them. On other window systems there is no such listener.
/// </summary>
sealed unsafe class QuickClicks : IDisposable
{
    const int ButtonPress = 4;

    readonly Devices devices;
    readonly nint display;
    readonly Decoder listener;
    readonly nint original;

    QuickClicks(Devices devices, nint display)
    {
        this.devices = devices;
        this.display = display;
        listener = Decode;
        original = XESetWireToEvent(display, ButtonPress, Marshal.GetFunctionPointerForDelegate(listener));
    }

    delegate int Decoder(nint display, nint decoded, byte* wire);

    public static QuickClicks? Listen(Devices devices)
    {
        try
        {
            var display = OperatingSystem.IsLinux() ? glXGetCurrentDisplay() : 0;
            return display == 0 ? null : new QuickClicks(devices, display);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Must come before the window closes.</summary>
    public void Dispose()
    {
        XESetWireToEvent(display, ButtonPress, original);
        GC.KeepAlive(listener);
    }

    int Decode(nint source, nint decoded, byte* wire)
    {
        // The event's second byte is the button; 4 to 7 are the wheel.
        var key = wire[1] switch
        {
            1 => Key.LeftClick,
            2 => Key.MiddleClick,
            3 => Key.RightClick,
            8 => Key.BackClick,
            9 => Key.ForwardClick,
            _ => Key.None,
        };
        if (key != Key.None) devices.Tap(key);
        return ((delegate* unmanaged<nint, nint, byte*, int>)original)(source, decoded, wire);
    }

    [DllImport("libGL.so.1")]
    static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    static extern nint XESetWireToEvent(nint display, int eventType, nint decoder);
}
