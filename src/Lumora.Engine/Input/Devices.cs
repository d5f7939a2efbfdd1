/*
 * Gives access to the current game loop's own set of devices, which take over their reported
 * changes in the loop's Devices phase.
 */
namespace Lumora.Engine.Input;

/// <summary>The input devices as they stand in this frame.</summary>
public static class Devices
{
    public static Keyboard Keyboard => Set.Keyboard;
    public static Mouse Mouse => Set.Mouse;
    public static Gamepad Gamepad => Set.Gamepad;
    public static Touchscreen Touchscreen => Set.Touchscreen;

    static DeviceSet Set => GameLoop.Current.Get<DeviceSet>();

    sealed class DeviceSet : EngineSystem
    {
        public Keyboard Keyboard { get; } = new();
        public Mouse Mouse { get; } = new();
        public Gamepad Gamepad { get; } = new();
        public Touchscreen Touchscreen { get; } = new();

        protected internal override void Attach(GameLoop loop)
        {
            loop.On(Phase.Devices, Keyboard.BeginFrame);
            loop.On(Phase.Devices, Mouse.BeginFrame);
            loop.On(Phase.Devices, Gamepad.BeginFrame);
            // Follow reads this frame's mouse and reports to the touchscreen, so it belongs after
            // the mouse's BeginFrame and before the touchscreen's; otherwise the finger would
            // trail by a frame.
            if (loop.Host.IsMobile)
                loop.On(Phase.Devices, () => Touchscreen.Follow(Mouse));
            loop.On(Phase.Devices, Touchscreen.BeginFrame);
        }
    }
}
