namespace Lampblack.Engine.Input;

/// <summary>The keyboard, mouse and pad as the window last reported them.</summary>
public sealed class Devices
{
    /// <summary>How far a stick or trigger must go to count as held.</summary>
    const float Threshold = 0.5f;

    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;

    readonly KeyState[] keys = new KeyState[KeyCount];

    /// <summary>In pixels from the bottom left.</summary>
    public Vector2 Pointer { get; set; } = new(-1);

    /// <summary>Whether the window is the one that the keyboard goes to.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>From 0 to 1, except for the mouse (pixels in this frame) and its wheel (notches).</summary>
    public void Set(Key key, float amount)
    {
        ref var state = ref keys[(int)key];
        if (amount > Threshold && state.Reported <= Threshold) state.PressOwed = true;
        state.Reported = amount;
    }

    /// <summary>Reports a press, which may be over by now.</summary>
    public void Tap(Key key) => keys[(int)key].PressOwed = true;

    public bool Held(Key key) => keys[(int)key].Held;

    public bool Pressed(Key key) => keys[(int)key] is { Held: true, WasHeld: false };

    public bool Released(Key key) => keys[(int)key] is { Held: false, WasHeld: true };

    internal float AmountOf(Key key) => keys[(int)key].Amount;

    internal void BeginFrame()
    {
        foreach (ref var key in keys.AsSpan())
        {
            key.WasHeld = key.Held;

            // A second press straight after a first waits a frame, so that the release between them is seen.
            key.Held = key.PressOwed ? !key.WasHeld : key.Reported > Threshold;
            key.PressOwed &= key.WasHeld;
            key.Amount = key.Reported;
        }
    }

    struct KeyState
    {
        public float Reported, Amount;
        public bool PressOwed, Held, WasHeld;
    }
}
