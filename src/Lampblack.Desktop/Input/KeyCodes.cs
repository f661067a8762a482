/*
 * Maps raylib's codes for keys, mouse buttons, pad buttons and sticks to the engine's keys, for
 * the device reader to loop over. The keyboard table is built from the Key enum itself, while the
 * others are written out by hand.
 */
using Raylib_cs;

namespace Lampblack.Desktop.Input;

/// <summary>raylib's codes for the engine's keys.</summary>
static class KeyCodes
{
    /// <summary>
    /// Depends on the order of Key: the keyboard's keys must lie between None and LeftClick. Two
    /// keys with one code would make ToDictionary throw when the class is first used.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, Key> Keyboard =
        Enum.GetValues<Key>().Where(key => key is > Key.None and < Key.LeftClick).ToDictionary(CodeOf);

    public static readonly (MouseButton Code, Key Key)[] Mouse =
    [
        (MouseButton.Left, Key.LeftClick),
        (MouseButton.Right, Key.RightClick),
        (MouseButton.Middle, Key.MiddleClick),
        (MouseButton.Side, Key.BackClick),
        (MouseButton.Extra, Key.ForwardClick),
    ];

    public static readonly (GamepadButton Code, Key Key)[] Pad =
    [
        (GamepadButton.RightFaceDown, Key.PadSouth),
        (GamepadButton.RightFaceRight, Key.PadEast),
        (GamepadButton.RightFaceLeft, Key.PadWest),
        (GamepadButton.RightFaceUp, Key.PadNorth),
        (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.MiddleLeft, Key.PadBack),
        (GamepadButton.LeftFaceUp, Key.PadUp),
        (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft),
        (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.LeftTrigger1, Key.LeftBumper),
        (GamepadButton.RightTrigger1, Key.RightBumper),
        (GamepadButton.LeftThumb, Key.LeftStickPress),
        (GamepadButton.RightThumb, Key.RightStickPress),
    ];

    /// <summary>
    /// Plus takes the positive half of an axis and Minus the negative. Y grows downwards, so a
    /// LeftY of -0.5 reads as LeftStickUp at 0.5.
    /// </summary>
    public static readonly (GamepadAxis Code, Key Plus, Key Minus)[] Sticks =
    [
        (GamepadAxis.LeftX, Key.LeftStickRight, Key.LeftStickLeft),
        (GamepadAxis.LeftY, Key.LeftStickDown, Key.LeftStickUp),
        (GamepadAxis.RightX, Key.RightStickRight, Key.RightStickLeft),
        (GamepadAxis.RightY, Key.RightStickDown, Key.RightStickUp),
    ];

    /// <summary>
    /// Digits go by offset, so Digit3 gives Zero + 3. Other keys must share their name with
    /// raylib's, or Parse throws.
    /// </summary>
    static KeyboardKey CodeOf(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        Key.KeypadEnter => KeyboardKey.KpEnter,
        _ => Enum.Parse<KeyboardKey>(key.ToString()),
    };
}
