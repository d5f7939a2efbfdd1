using Lumora.Engine.Hosting;
using Lumora.Engine.Input;
using Raylib_cs;

namespace Lumora.Desktop.Windowing;

/// <summary>Reports the real keyboard, mouse and gamepad to the engine's <see cref="Devices"/>.</summary>
sealed class DeviceReader
{
    const int MostGamepads = 4;

    int _gamepad;

    public void Read()
    {
        Raylib.PollInputEvents();
        // The window system releases every key and mouse button when the focus leaves; a gamepad knows no focus.
        ReadKeyboard(Devices.Keyboard);
        ReadMouse(Devices.Mouse);
        ReadGamepad(Devices.Gamepad, Raylib.IsWindowFocused());
    }

    static void ReadKeyboard(Keyboard keyboard)
    {
        // The queue also holds the taps that were over before this frame began.
        var (presses, pressed) = (0, Key.Space);
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var code)
        {
            if (!DeviceCodes.Keys.TryGetValue(code, out pressed))
                continue;

            presses++;
            keyboard.Report(pressed, down: false);
            keyboard.Report(pressed, down: true);
        }
        foreach (var (code, key) in DeviceCodes.Keys)
        {
            // A quick Ctrl+V can bring the V and the release of Ctrl in one frame, so a modifier outlasts a press.
            var lingers = presses > 0 && key is >= Key.LeftShift and <= Key.RightMeta && keyboard.IsDown(key);
            keyboard.Report(key, Raylib.IsKeyDown(code) || lingers);
        }

        var (characters, typed) = (0, "");
        while (Raylib.GetCharPressed() is not 0 and var character)
        {
            characters++;
            keyboard.ReportText(typed = char.ConvertFromUtf32(character));
        }

        // Raylib cannot be asked for the layout, but one key arriving with one letter shows what that key types.
        if (presses == 1 && characters == 1 && char.IsLetter(typed[0]))
            keyboard.ReportLayout(pressed, typed[0]);
    }

    static void ReadMouse(Mouse mouse)
    {
        var point = Raylib.GetMousePosition();
        while (X11Clicks.Presses.TryDequeue(out var press))
        {
            // A press counts where it was made, even if the pointer has moved on since.
            point = press.Point;
            mouse.Report(press.Button, down: false);
            mouse.Report(press.Button, down: true);
        }
        foreach (var (code, button) in DeviceCodes.MouseButtons)
            mouse.Report(button, Raylib.IsMouseButtonDown(code));

        var pixels = Host.Current.ScreenSize;
        point *= pixels / Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);
        mouse.ReportPosition(new Vector2(point.X, pixels.Y - point.Y));
        mouse.ReportScroll(Raylib.GetMouseWheelMoveV());
    }

    void ReadGamepad(Gamepad gamepad, bool focused)
    {
        // Some keyboards and mice list themselves as gamepads, so the one that was last pressed is the player's.
        for (var pad = 0; pad < MostGamepads; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad) && (!Raylib.IsGamepadAvailable(_gamepad) || WasPressed(pad)))
                _gamepad = pad;
        }

        gamepad.IsConnected = Raylib.IsGamepadAvailable(_gamepad);
        var live = gamepad.IsConnected && focused;
        foreach (var (code, button) in DeviceCodes.GamepadButtons)
            gamepad.Report(button, live && Raylib.IsGamepadButtonDown(_gamepad, code));
        gamepad.ReportSticks(
            live ? Stick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero,
            live ? Stick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero);
    }

    static bool WasPressed(int pad)
    {
        foreach (var (code, _) in DeviceCodes.GamepadButtons)
        {
            if (Raylib.IsGamepadButtonPressed(pad, code))
                return true;
        }
        return false;
    }

    Vector2 Stick(GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(_gamepad, x), -Raylib.GetGamepadAxisMovement(_gamepad, y));
}
