namespace Lampblack.Desktop;

/// <summary>What the loop runs in: a window with its devices, or nothing at all.</summary>
interface IHost : IDisposable
{
    bool IsClosed { get; }

    /// <summary>Feeds the world's named buttons and axes, before a frame.</summary>
    void ReadDevices();

    /// <summary>Shows a frame's result.</summary>
    void Present();

    /// <summary>Waits until the next frame is due.</summary>
    void Pace();

    /// <summary>Writes the world as it stands to a PNG file.</summary>
    void SaveScreenshot(string file);
}

/// <summary>The machine cannot do what was asked; the message says so in one line.</summary>
sealed class HostException(string message) : Exception(message);

/// <summary>No window, no devices and no sound.</summary>
sealed class HeadlessHost : IHost
{
    public bool IsClosed => false;

    public void ReadDevices() { }

    public void Present() { }

    public void Pace() => Thread.Sleep(TimeSpan.FromSeconds(GameLoop.FixedFrame));

    public void SaveScreenshot(string file) => throw new HostException("A screenshot needs a window.");

    public void Dispose() { }
}
