/*
 * Opens the raylib window for a world and carries out the host's steps for each frame: reading
 * devices, presenting and pacing. Drawing puts the canvases over the rendered world, for the
 * screen and for screenshots alike. The constructor opens the window before building what depends
 * on it, and Dispose closes it last.
 */
using System.Diagnostics;
using Lampblack.Desktop.Audio;
using Lampblack.Desktop.Input;
using Lampblack.Desktop.Rendering;
using Lampblack.Desktop.Ui;
using Raylib_cs;

namespace Lampblack.Desktop;

/// <summary>The game's window.</summary>
sealed class Window : IHost
{
    readonly World world;
    readonly WorldRenderer renderer;
    readonly SoundDevice? sound;
    readonly DeviceReader devices;
    readonly CanvasPainter canvases;
    readonly Stopwatch sinceLastFrame = Stopwatch.StartNew();

    /// <exception cref="HostException">No window can be opened.</exception>
    public Window(World world, LaunchOptions options)
    {
        Display.Require();

        this.world = world;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Flags set here take effect when the window is created, so this comes before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Size.Width, options.Size.Height, "Lampblack");
        if (!Raylib.IsWindowReady())
            throw new HostException("No OpenGL 3.3 window could be opened; --headless runs without one.");

        // By default raylib closes the window on Escape; this leaves the key to the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        world.Device.ShaderLevel = DeviceFacts.ShaderLevelOf(OpenGlVersion.Read());
        devices = new(world);
        renderer = new(world);
        canvases = new(world.Ui);
        sound = SoundDevice.Open(world);
    }

    public bool IsClosed => Raylib.WindowShouldClose();

    public void ReadDevices()
    {
        // While minimised, the world keeps its last size. Otherwise each side is at least 1, so
        // nothing divides by a zero width or height.
        if (!Raylib.IsWindowMinimized())
            world.Graphics.ScreenSize =
                Vector2.Max(Vector2.One, new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        devices.Read();
    }

    public void Present()
    {
        Raylib.BeginDrawing();
        Draw();
        Raylib.EndDrawing();
    }

    public void Pace()
    {
        var graphics = world.Graphics;
        if (graphics.VerticalSync != Raylib.IsWindowState(ConfigFlags.VSyncHint))
        {
            if (graphics.VerticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }

        // At a target of 60 a frame lasts 16.7 ms, so after 10 ms of work 6.7 are left to wait. A
        // target of 0 or less means no wait, and a late frame is not made up for, since the clock
        // restarts from here.
        var frameLength = graphics.TargetFrameRate > 0 ? 1.0 / graphics.TargetFrameRate : 0;
        var left = frameLength - sinceLastFrame.Elapsed.TotalSeconds;
        if (left > 0) Raylib.WaitTime(left);
        sinceLastFrame.Restart();
    }

    public void SaveScreenshot(string file)
    {
        // What was presented is no longer in the back buffer, so draw it again.
        Raylib.BeginDrawing();
        Draw();
        // Drawing calls are batched, so they must be flushed before the pixels are read, and read
        // before EndDrawing swaps the buffers.
        Rlgl.DrawRenderBatchActive();
        var picture = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();

        bool written = Raylib.ExportImage(picture, Path.GetFullPath(file));
        // Freed before the result is tested, so a failed export does not leak the picture.
        Raylib.UnloadImage(picture);
        if (!written) throw new HostException($"The screenshot could not be written to {file}.");
    }

    public void Dispose()
    {
        // Textures can only be unloaded while the graphics context exists, and CloseWindow
        // destroys it.
        canvases.Dispose();
        renderer.Dispose();
        devices.Dispose();
        sound?.Dispose();
        Raylib.CloseWindow();
    }

    void Draw()
    {
        renderer.Draw();
        canvases.Draw();
    }
}
