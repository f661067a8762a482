namespace Lampblack.Engine.Input;

/// <summary>A key or button of the keyboard, mouse or pad, or one way that a stick or the mouse moves.</summary>
public enum Key
{
    None,

    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Up, Down, Left, Right,
    Space, Enter, KeypadEnter, Escape, Tab, Backspace, Pause, LeftBracket, RightBracket,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,

    LeftClick, RightClick, MiddleClick, BackClick, ForwardClick,
    MouseUp, MouseDown, MouseLeft, MouseRight, WheelUp, WheelDown,

    PadSouth, PadEast, PadWest, PadNorth, PadStart, PadBack,
    PadUp, PadDown, PadLeft, PadRight,
    LeftBumper, RightBumper, LeftTrigger, RightTrigger,
    LeftStickPress, LeftStickUp, LeftStickDown, LeftStickLeft, LeftStickRight,
    RightStickPress, RightStickUp, RightStickDown, RightStickLeft, RightStickRight,
}
