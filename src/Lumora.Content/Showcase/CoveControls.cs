using Lumora.Engine.Hosting;
using Lumora.Engine.Input;

namespace Lumora.Content.Showcase;

/// <summary>What the player asks for in the cove, by keyboard, mouse or gamepad.</summary>
static class CoveControls
{
    const float DeadZone = 0.15f;

    /// <summary>At most 1 long, with y ahead.</summary>
    public static Vector2 Move
    {
        get
        {
            var move = Live(Devices.Gamepad.LeftStick) + new Vector2(
                Held(Key.D, Key.RightArrow) - Held(Key.A, Key.LeftArrow),
                Held(Key.W, Key.UpArrow) - Held(Key.S, Key.DownArrow));
            return move / MathF.Max(move.Length(), 1);
        }
    }

    public static bool Walk => Devices.Keyboard.Shift;
    public static bool Jump => Devices.Keyboard.WasPressed(Key.Space) || Devices.Gamepad.WasPressed(GamepadButton.South);
    public static Vector2 Look => Live(Devices.Gamepad.RightStick);

    /// <summary>This frame's drag in heights of the screen. The move up to a press is no part of it.</summary>
    public static Vector2 Drag => IsDragging(MouseButton.Left) || IsDragging(MouseButton.Right)
        ? Devices.Mouse.Delta / Host.Current.ScreenSize.Y
        : Vector2.Zero;

    static bool IsDragging(MouseButton button) => Devices.Mouse.IsDown(button) && !Devices.Mouse.WasPressed(button);

    static float Held(Key key, Key other) => Devices.Keyboard.IsDown(key) || Devices.Keyboard.IsDown(other) ? 1 : 0;

    static Vector2 Live(Vector2 stick) => stick.Length() < DeadZone ? Vector2.Zero : stick;
}
