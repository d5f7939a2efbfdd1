namespace Lumora.Engine.Input;

/// <summary>The gamepad. Sticks run from -1 to 1 with y up, before any dead zone.</summary>
public sealed class Gamepad : ButtonDevice<GamepadButton>
{
    (Vector2 Left, Vector2 Right) _reported;

    public bool IsConnected { get; set; }
    public Vector2 LeftStick { get; private set; }
    public Vector2 RightStick { get; private set; }

    public void ReportSticks(Vector2 left, Vector2 right) => _reported = (left, right);

    internal override void BeginFrame()
    {
        base.BeginFrame();
        (LeftStick, RightStick) = _reported;
    }
}
