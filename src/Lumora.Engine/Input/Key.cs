/*
 * Names the buttons of the devices. The numeric values matter: ButtonDevice keeps one state per
 * member and uses the value as its index, so they must run from 0 without gaps or duplicates.
 */
namespace Lumora.Engine.Input;

/// <summary>Keys by their place on a US keyboard.</summary>
public enum Key
{
    /// <summary>
    /// Keyboard computes Key.A + 0 to 25 for its starting layout, so the letters must stay adjacent
    /// and alphabetical.
    /// </summary>
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Enter, NumpadEnter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    LeftShift, RightShift, LeftCtrl, RightCtrl, LeftAlt, RightAlt, LeftMeta, RightMeta,
    Minus, Equals, LeftBracket, RightBracket, Backslash, Semicolon, Quote, Backquote, Comma, Period, Slash,
}

public enum MouseButton { Left, Right, Middle }

public enum Finger { First, Second }

/// <summary>Gamepad buttons; the four face buttons go by their compass points.</summary>
public enum GamepadButton
{
    South, East, West, North,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger, LeftStickPress, RightStickPress,
    Select, Start,
}
