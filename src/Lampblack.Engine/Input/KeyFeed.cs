namespace Lampblack.Engine.Input;

/// <summary>Feeds the named buttons and axes from the devices, leaving out the keys that the interface takes.</summary>
sealed class KeyFeed(KeyBindings bindings, Devices devices, NamedInput input)
{
    readonly bool[] taken = new bool[Devices.KeyCount];
    readonly HashSet<string> claimed = [];
    readonly HashSet<string> down = [];
    readonly HashSet<string> shifted = [];
    readonly Dictionary<string, float> axes = [];

    /// <summary>For this frame, the mouse only points.</summary>
    public void TakeMouse() => taken.AsSpan((int)Key.LeftClick..((int)Key.WheelDown + 1)).Fill(true);

    /// <summary>For this frame, the keys of this button feed nothing that has not been claimed too.</summary>
    public void Claim(string button)
    {
        claimed.Add(button);
        foreach (var key in bindings.Buttons.GetValueOrDefault(button, [])) taken[(int)key] = true;
    }

    /// <summary>Passes on changes only, so that on-screen controls can feed the same names.</summary>
    public void Feed()
    {
        TakeShiftedKeys();
        foreach (var (name, keys) in bindings.Buttons)
        {
            var isDown = shifted.Contains(name) || IsDown(name, keys);
            if (isDown && down.Add(name)) input.Press(name);
            else if (!isDown && down.Remove(name)) input.Release(name);
        }

        foreach (var (name, axis) in bindings.Axes)
        {
            var value = (AmountOf(axis.Plus) - AmountOf(axis.Minus)) * axis.Scale;
            if (axis.IsMotion) input.AddMotion(name, value);
            else if (value != axes.GetValueOrDefault(name)) input.SetAxis(name, axes[name] = value);
        }

        Array.Clear(taken);
        claimed.Clear();
    }

    /// <summary>A key keeps the meaning that it was pressed with, whichever of the two is let go first.</summary>
    void TakeShiftedKeys()
    {
        foreach (var (name, key) in bindings.Shifted)
        {
            if (!devices.Held(key)) shifted.Remove(name);
            else if (devices.Pressed(key) && devices.Held(bindings.Shift) && !taken[(int)key]) shifted.Add(name);
            taken[(int)key] |= shifted.Contains(name);
        }
    }

    /// <summary>Only a fresh press counts: a key pressed for the interface is not the game's afterwards.</summary>
    bool IsDown(string name, Key[] keys)
    {
        foreach (var key in keys)
        {
            if (!devices.Held(key) || (taken[(int)key] && !claimed.Contains(name))) continue;
            if (devices.Pressed(key) || down.Contains(name)) return true;
        }

        return false;
    }

    float AmountOf(Key key) => taken[(int)key] ? 0 : devices.AmountOf(key);
}
