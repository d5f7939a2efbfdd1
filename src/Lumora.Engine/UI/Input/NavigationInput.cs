using Lumora.Engine.Input;

namespace Lumora.Engine.UI;

/// <summary>Reads the keys and gamepad buttons that steer the interface.</summary>
public sealed class NavigationInput
{
    const float StickThreshold = 0.6f;

    KeyRepeat _repeat = new(interval: 0.12f);

    public static bool SubmitPressed => Keys.WasPressed(Key.Enter) || Keys.WasPressed(Key.NumpadEnter)
        || Keys.WasPressed(Key.Space) || Pad.WasPressed(GamepadButton.South);

    public static bool SubmitHeld => Keys.IsDown(Key.Enter) || Keys.IsDown(Key.NumpadEnter)
        || Keys.IsDown(Key.Space) || Pad.IsDown(GamepadButton.South);

    public static bool BackPressed => Keys.WasPressed(Key.Escape) || Pad.WasPressed(GamepadButton.East);

    /// <summary>1 for Tab, -1 for Shift and Tab, else 0.</summary>
    public static int TabStep => !Keys.WasPressed(Key.Tab) ? 0 : Keys.Shift ? -1 : 1;

    static Keyboard Keys => Devices.Keyboard;
    static Gamepad Pad => Devices.Gamepad;

    /// <summary>This frame's step along one axis, y down, or zero. Call it every frame: a held key repeats.</summary>
    public Vector2 ReadStep()
    {
        var x = Held(Key.RightArrow, GamepadButton.DpadRight, Pad.LeftStick.X)
            - Held(Key.LeftArrow, GamepadButton.DpadLeft, -Pad.LeftStick.X);
        var y = Held(Key.DownArrow, GamepadButton.DpadDown, -Pad.LeftStick.Y)
            - Held(Key.UpArrow, GamepadButton.DpadUp, Pad.LeftStick.Y);
        if (y != 0)
            x = 0;
        return _repeat.Fires(x + 2 * y) ? new Vector2(x, y) : Vector2.Zero;
    }

    static int Held(Key key, GamepadButton button, float stick) =>
        Keys.IsDown(key) || Pad.IsDown(button) || stick > StickThreshold ? 1 : 0;
}
