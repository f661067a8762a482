using System.Runtime.InteropServices;

namespace Lampblack.Engine.Input;

/// <summary>
/// The named buttons and axes. Devices, on-screen controls and tests feed them at any time; what was fed shows from
/// the start of the next frame and holds still throughout it. A name that nothing feeds reads as at rest.
/// </summary>
public sealed class NamedInput
{
    /// <summary>How fast a smoothed axis follows its raw value, in full deflections a second.</summary>
    const float SmoothingRate = 12;

    readonly Dictionary<string, ButtonState> buttons = [];
    readonly Dictionary<string, AxisState> axes = [];

    public bool Held(string button) => buttons.GetValueOrDefault(button)?.Held ?? false;

    /// <summary>True only in the frame in which the button goes down.</summary>
    public bool Pressed(string button) => buttons.GetValueOrDefault(button) is { Held: true, WasHeld: false };

    /// <summary>True only in the frame in which the button comes up.</summary>
    public bool Released(string button) => buttons.GetValueOrDefault(button) is { Held: false, WasHeld: true };

    public float Axis(string axis) => axes.GetValueOrDefault(axis) is { } state ? state.Smoothed + state.Motion : 0;

    public float RawAxis(string axis) => axes.GetValueOrDefault(axis) is { } state ? state.Raw + state.Motion : 0;

    /// <summary>One more key or finger holds the button. Each press needs its own <see cref="Release"/>.</summary>
    public void Press(string button)
    {
        var state = StateOf(buttons, button);
        if (state.Holders++ == 0) state.PressWaiting = true;
    }

    public void Release(string button)
    {
        var state = StateOf(buttons, button);
        state.Holders = Math.Max(0, state.Holders - 1);
    }

    /// <summary>Holds an axis at a deflection, as a stick does.</summary>
    public void SetAxis(string axis, float value) => StateOf(axes, axis).NextRaw = value;

    /// <summary>Adds to an axis for one frame, as a mouse or wheel does. Motion is never smoothed.</summary>
    public void AddMotion(string axis, float amount) => StateOf(axes, axis).NextMotion += amount;

    /// <summary>Has the button read as up for the rest of this press, which the interface has answered.</summary>
    internal void Spend(string button)
    {
        var state = StateOf(buttons, button);
        (state.Held, state.Spent) = (false, true);
    }

    internal void BeginFrame(float realSeconds)
    {
        foreach (var button in buttons.Values)
        {
            // A press shorter than a frame is held for one frame; a new press of a held button first lets it up.
            button.WasHeld = button.Held;
            button.Held = button.PressWaiting ? !button.WasHeld : button.Holders > 0 && !button.Spent;
            if (button.Held) button.PressWaiting = button.Spent = false;
        }

        foreach (var axis in axes.Values)
        {
            (axis.Raw, axis.Motion, axis.NextMotion) = (axis.NextRaw, axis.NextMotion, 0);
            axis.Smoothed = Maths.MoveTowards(axis.Smoothed, axis.Raw, SmoothingRate * realSeconds);
        }
    }

    static T StateOf<T>(Dictionary<string, T> states, string name) where T : class, new() =>
        CollectionsMarshal.GetValueRefOrAddDefault(states, name, out _) ??= new();

    sealed class ButtonState
    {
        public int Holders;
        public bool PressWaiting, Held, WasHeld, Spent;
    }

    sealed class AxisState
    {
        public float NextRaw, NextMotion, Raw, Motion, Smoothed;
    }
}
