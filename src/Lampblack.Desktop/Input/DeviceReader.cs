using Raylib_cs;

namespace Lampblack.Desktop.Input;

/// <summary>Reports the window's keyboard, mouse and pads to a world, and captures the cursor when it asks.</summary>
sealed class DeviceReader : IDisposable
{
    const int MostPads = 4;

    /// <summary>Capturing or resizing moves the cursor, which shows as mouse motion up to a frame later.</summary>
    const int FramesToSettle = 2;

    readonly World world;
    readonly QuickClicks? quickClicks;
    bool captured;
    int unsettledFrames;
    int pad;

    /// <summary>The window must be open.</summary>
    public DeviceReader(World world)
    {
        this.world = world;
        quickClicks = QuickClicks.Listen(world.Devices);
    }

    Devices Devices => world.Devices;

    public void Read()
    {
        Devices.HasFocus = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        ReadKeyboard();
        ReadMouse();
        ReadPad();
        SetCursor(world.Ui.CursorCaptured);
    }

    public void Dispose() => quickClicks?.Dispose();

    void ReadKeyboard()
    {
        // The queue also holds the keys that were up again before the frame began.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
            if (KeyCodes.Keyboard.TryGetValue(pressed, out var key)) Devices.Tap(key);

        foreach (var (code, key) in KeyCodes.Keyboard) Set(key, Raylib.IsKeyDown(code) ? 1 : 0);
    }

    void ReadMouse()
    {
        foreach (var (code, key) in KeyCodes.Mouse) Set(key, Raylib.IsMouseButtonDown(code) ? 1 : 0);
        Set(Key.WheelUp, Key.WheelDown, Raylib.GetMouseWheelMoveV().Y);

        if (Raylib.IsWindowResized()) unsettledFrames = FramesToSettle;
        var moved = unsettledFrames > 0 ? Vector2.Zero : Raylib.GetMouseDelta();
        unsettledFrames = Math.Max(0, unsettledFrames - 1);
        Set(Key.MouseRight, Key.MouseLeft, moved.X);
        Set(Key.MouseDown, Key.MouseUp, moved.Y);

        // A captured cursor comes back at the centre, and its arrival there must not count as pointing.
        var centre = new Vector2(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);
        var point = captured ? centre : Raylib.GetMousePosition();
        Devices.Pointer = new Vector2(point.X, Raylib.GetScreenHeight() - 1 - point.Y);
    }

    /// <summary>Follows the pad that was last used. One that is unplugged lets go of everything.</summary>
    void ReadPad()
    {
        for (var other = 0; other < MostPads; other++)
        {
            if (!Raylib.IsGamepadAvailable(other)) continue;

            if (!Raylib.IsGamepadAvailable(pad)) pad = other;
            foreach (var (code, _) in KeyCodes.Pad)
                if (Raylib.IsGamepadButtonPressed(other, code)) pad = other;
        }

        bool plugged = Raylib.IsGamepadAvailable(pad);
        foreach (var (code, key) in KeyCodes.Pad) Set(key, plugged && Raylib.IsGamepadButtonDown(pad, code) ? 1 : 0);
        foreach (var (code, plus, minus) in KeyCodes.Sticks)
            Set(plus, minus, plugged ? Raylib.GetGamepadAxisMovement(pad, code) : 0);

        Set(Key.LeftTrigger, plugged ? Pull(GamepadAxis.LeftTrigger) : 0);
        Set(Key.RightTrigger, plugged ? Pull(GamepadAxis.RightTrigger) : 0);
    }

    /// <summary>A trigger rests at -1. A missing one reads exactly 0, which is not a half pull.</summary>
    float Pull(GamepadAxis trigger) =>
        Raylib.GetGamepadAxisMovement(pad, trigger) is not 0 and var raw ? (raw + 1) / 2 : 0;

    void SetCursor(bool capture)
    {
        if (capture == captured) return;

        captured = capture;
        unsettledFrames = FramesToSettle;
        if (capture) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    void Set(Key key, float amount) => Devices.Set(key, Devices.HasFocus ? amount : 0);

    void Set(Key plus, Key minus, float amount)
    {
        Set(plus, MathF.Max(0, amount));
        Set(minus, MathF.Max(0, -amount));
    }
}
