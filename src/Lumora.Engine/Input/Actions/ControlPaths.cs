/*
 * Turns the path of a binding into controls whose Read functions poll the devices at each call, so
 * a path is resolved once and its value stays live. Resolve splits the path and passes the name to
 * the lookup for its device, and Part then narrows the result to an axis or a direction. In these
 * lookups null means an unknown name, while an empty array means a known path with nothing to
 * read. Buttons and single axes put their value in X, where InputAction.Value looks for it.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Input;

/// <summary>Something on a device that has a value. A motion, such as the wheel's, is new in each frame.</summary>
sealed record InputControl(InputDevice Device, Func<Vector2> Read, bool IsMotion = false);

/// <summary>Finds the controls that a path names, whatever its letter case.</summary>
static class ControlPaths
{
    // A stick at rest is never quite centred.
    const float StickDrift = 0.125f;

    /// <summary>
    /// A pointer path joins the mouse and the first finger, and a name that only one of them knows,
    /// such as "scroll", still resolves. If neither knows it, the joined array is empty, Part makes
    /// that null, and the throw below names the path.
    /// </summary>
    public static InputControl[] Resolve(string path) => path.ToLowerInvariant().Split('/') switch
    {
        ["<pen>" or "<joystick>" or "<xrcontroller>", ..] => [],
        ["*", "{submit}"] => [Of(Key.Enter), Of(Key.NumpadEnter), Of(GamepadButton.South)],
        ["*", "{cancel}" or "{back}"] => [Of(Key.Escape), Of(GamepadButton.East)],
        ["<keyboard>", var key] => OnKeyboard(key),
        ["<mouse>", var name, .. var part] => Part(OnMouse(name), part),
        ["<pointer>", var name, .. var part] =>
            Part([.. OnMouse(name) ?? [], .. OnFinger(Finger.First, name) ?? []], part),
        ["<gamepad>", var name, .. var part] => Part(OnGamepad(name), part),
        ["<touchscreen>", "touch*", var name] =>
            [.. Enum.GetValues<Finger>().SelectMany(each => OnFinger(each, name) ?? [])],
        ["<touchscreen>", "touch1", var name] => OnFinger(Finger.Second, name),
        ["<touchscreen>", "touch0", var name] => OnFinger(Finger.First, name),
        ["<touchscreen>", var name] => OnFinger(Finger.First, name),
        _ => null,
    } ?? throw new FormatException($"No control has the path \"{path}\".");

    /// <summary>
    /// A single digit must be caught before Enum.TryParse, which would take "7" for the enum's
    /// numeric value 7 and not for the key Digit7. The sum relies on the digit keys being
    /// consecutive in Key.
    /// </summary>
    static InputControl[]? OnKeyboard(string name) => name switch
    {
        "ctrl" => [Of(Key.LeftCtrl), Of(Key.RightCtrl)],
        "shift" => [Of(Key.LeftShift), Of(Key.RightShift)],
        "alt" => [Of(Key.LeftAlt), Of(Key.RightAlt)],
        [>= '0' and <= '9' and var digit] => [Of(Key.Digit0 + (digit - '0'))],
        ['#', '(', var letter, ')'] => [Button(InputDevice.Keyboard, () => IsTyping(letter))],
        _ => Enum.TryParse<Key>(name, ignoreCase: true, out var key) ? [Of(key)] : null,
    };

    // On a mobile host the mouse stands in for a finger, and is no mouse.
    static InputControl[]? OnMouse(string name)
    {
        // The host is asked inside the function, at each read, so a mouse path resolves on mobile
        // too and merely stays at zero.
        InputControl[] Control(Func<Mouse, Vector2> read, bool isMotion = false) =>
            [new(InputDevice.Mouse, () => Host.Current.IsMobile ? Vector2.Zero : read(Devices.Mouse), isMotion)];

        // Delta and scroll are motions: BoundControl.Read counts an unchanged value as news if it
        // is not zero, so two equal wheel steps in consecutive frames both arrive.
        return name switch
        {
            "position" => Control(mouse => mouse.Position),
            "delta" => Control(mouse => mouse.Delta, isMotion: true),
            "scroll" => Control(mouse => mouse.Scroll, isMotion: true),
            "leftbutton" or "press" => Control(mouse => Level(mouse.IsDown(MouseButton.Left))),
            "rightbutton" => Control(mouse => Level(mouse.IsDown(MouseButton.Right))),
            "middlebutton" => Control(mouse => Level(mouse.IsDown(MouseButton.Middle))),
            _ => null,
        };
    }

    static InputControl[]? OnFinger(Finger finger, string name) => name switch
    {
        "press" => [Button(InputDevice.Touchscreen, () => Devices.Touchscreen.IsDown(finger))],
        "position" => [new(InputDevice.Touchscreen, () => Devices.Touchscreen.PositionOf(finger))],
        "delta" => [new(InputDevice.Touchscreen, () => Devices.Touchscreen.DeltaOf(finger), IsMotion: true)],
        _ => null,
    };

    /// <summary>
    /// The word "button" is dropped before parsing, so "buttonsouth" finds GamepadButton.South.
    /// </summary>
    static InputControl[]? OnGamepad(string name) => name switch
    {
        "leftstick" => [new(InputDevice.Gamepad, () => Steady(Devices.Gamepad.LeftStick))],
        "rightstick" => [new(InputDevice.Gamepad, () => Steady(Devices.Gamepad.RightStick))],
        "dpad" => [new(InputDevice.Gamepad, Dpad)],
        _ => Enum.TryParse<GamepadButton>(name.Replace("button", ""), ignoreCase: true, out var button)
            ? [Of(button)]
            : null,
    };

    /// <summary>One axis of a two-axis control, or one direction of it.</summary>
    static InputControl[]? Part(InputControl[]? controls, string[] part)
    {
        // The picked value moves to X, even from Y, and a direction is never negative. From (0.3,
        // -0.8), "y" gives (-0.8, 0), "down" gives (0.8, 0) and "up" gives zero.
        Func<Vector2, Vector2>? pick = part switch
        {
            [] => whole => whole,
            ["x"] => whole => new(whole.X, 0),
            ["y"] => whole => new(whole.Y, 0),
            ["right"] => whole => new(Math.Max(whole.X, 0), 0),
            ["left"] => whole => new(Math.Max(-whole.X, 0), 0),
            ["up"] => whole => new(Math.Max(whole.Y, 0), 0),
            ["down"] => whole => new(Math.Max(-whole.Y, 0), 0),
            _ => null,
        };
        // The copy keeps Device and IsMotion, so "scroll/y" is still a motion.
        return pick == null || controls is null or []
            ? null
            : [.. controls.Select(control => control with { Read = () => pick(control.Read()) })];
    }

    /// <summary>
    /// The key for the letter is looked up at each read, and a letter that no key types counts as
    /// not pressed.
    /// </summary>
    static bool IsTyping(char letter) =>
        Devices.Keyboard.KeyThatTypes(letter) is { } key && Devices.Keyboard.IsDown(key);

    static Vector2 Dpad()
    {
        var pad = Devices.Gamepad;
        var x = Level(pad.IsDown(GamepadButton.DpadRight)) - Level(pad.IsDown(GamepadButton.DpadLeft));
        var y = Level(pad.IsDown(GamepadButton.DpadUp)) - Level(pad.IsDown(GamepadButton.DpadDown));
        // Level puts each button's 0 or 1 in X, hence y.X here. Opposite buttons cancel out, and a
        // diagonal is cut to length 1.
        return Composites.AtMostUnit(new Vector2(x.X, y.X));
    }

    /// <summary>
    /// Without this, the jitter of a resting stick would differ from frame to frame and count as
    /// news. Beyond the limit the value passes unscaled: (0.1, 0.05) is about 0.11 long and becomes
    /// zero, while (0.1, 0.1), about 0.14, stays as it is.
    /// </summary>
    static Vector2 Steady(Vector2 stick) => stick.Length() < StickDrift ? Vector2.Zero : stick;

    static InputControl Of(Key key) => Button(InputDevice.Keyboard, () => Devices.Keyboard.IsDown(key));

    static InputControl Of(GamepadButton button) => Button(InputDevice.Gamepad, () => Devices.Gamepad.IsDown(button));

    static InputControl Button(InputDevice device, Func<bool> isDown) => new(device, () => Level(isDown()));

    static Vector2 Level(bool down) => down ? Vector2.UnitX : Vector2.Zero;
}
