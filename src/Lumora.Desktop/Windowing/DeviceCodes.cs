/*
 * Pairs Raylib's input codes with the engine's keys and buttons, so that DeviceReader can turn
 * what Raylib reports into engine input. The key table is computed from the engine's own enum,
 * while the mouse and gamepad tables are written out by hand. DeviceReader walks all three every
 * time it reads the devices.
 */
using Lumora.Engine.Input;
using Raylib_cs;
using GamepadButton = Lumora.Engine.Input.GamepadButton;
using MouseButton = Lumora.Engine.Input.MouseButton;
using PadCode = Raylib_cs.GamepadButton;

namespace Lumora.Desktop.Windowing;

/// <summary>Raylib's code for each of the engine's keys and buttons.</summary>
static class DeviceCodes
{
    /// <summary>
    /// Keyed by Raylib's code because DeviceReader looks up codes from the key queue. Two keys with
    /// one code would make ToDictionary throw when the class is first used.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>().ToDictionary(CodeOf);

    /// <summary>
    /// A button without a pair here is not polled.
    /// </summary>
    public static readonly (Raylib_cs.MouseButton, MouseButton)[] MouseButtons =
    [
        (Raylib_cs.MouseButton.Left, MouseButton.Left),
        (Raylib_cs.MouseButton.Right, MouseButton.Right),
        (Raylib_cs.MouseButton.Middle, MouseButton.Middle),
    ];

    /// <summary>
    /// DeviceReader also scans these for a fresh press when choosing the player's gamepad, so an
    /// unlisted button cannot select one.
    /// </summary>
    public static readonly (PadCode, GamepadButton)[] GamepadButtons =
    [
        (PadCode.RightFaceDown, GamepadButton.South),
        (PadCode.RightFaceRight, GamepadButton.East),
        (PadCode.RightFaceLeft, GamepadButton.West),
        (PadCode.RightFaceUp, GamepadButton.North),
        (PadCode.LeftFaceUp, GamepadButton.DpadUp),
        (PadCode.LeftFaceDown, GamepadButton.DpadDown),
        (PadCode.LeftFaceLeft, GamepadButton.DpadLeft),
        (PadCode.LeftFaceRight, GamepadButton.DpadRight),
        (PadCode.LeftTrigger1, GamepadButton.LeftShoulder),
        (PadCode.RightTrigger1, GamepadButton.RightShoulder),
        (PadCode.LeftTrigger2, GamepadButton.LeftTrigger),
        (PadCode.RightTrigger2, GamepadButton.RightTrigger),
        (PadCode.LeftThumb, GamepadButton.LeftStickPress),
        (PadCode.RightThumb, GamepadButton.RightStickPress),
        (PadCode.MiddleLeft, GamepadButton.Select),
        (PadCode.MiddleRight, GamepadButton.Start),
    ];

    /// <summary>
    /// Only keys whose names differ from Raylib's need an arm; the rest are parsed by name, as
    /// Space is, and an unmatched name throws. Digits go by offset, Digit7 becoming Zero + 7, so
    /// both enums must keep them consecutive.
    /// </summary>
    static KeyboardKey CodeOf(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        Key.NumpadEnter => KeyboardKey.KpEnter,
        Key.UpArrow => KeyboardKey.Up,
        Key.DownArrow => KeyboardKey.Down,
        Key.LeftArrow => KeyboardKey.Left,
        Key.RightArrow => KeyboardKey.Right,
        Key.LeftCtrl => KeyboardKey.LeftControl,
        Key.RightCtrl => KeyboardKey.RightControl,
        Key.LeftMeta => KeyboardKey.LeftSuper,
        Key.RightMeta => KeyboardKey.RightSuper,
        Key.Equals => KeyboardKey.Equal,
        Key.Quote => KeyboardKey.Apostrophe,
        Key.Backquote => KeyboardKey.Grave,
        _ => Enum.Parse<KeyboardKey>(key.ToString()),
    };
}
