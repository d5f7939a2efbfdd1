using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>An on-screen button that reports being held, and being clicked.</summary>
public sealed class UIVirtualButton : Component
{
    public Action<bool>? buttonStateOutputEvent;
    public Action? buttonClickOutputEvent;
    bool _held;

    protected override void OnEnable()
    {
        var pointer = ((Widget)Node).Pointer;
        pointer.Down.Listen(WhileEnabled, _ => Hold(true));
        pointer.Up.Listen(WhileEnabled, _ => Hold(false));
        pointer.Clicked.Listen(WhileEnabled, _ => buttonClickOutputEvent?.Invoke());
    }

    // A button that goes while held, as the walking set does when the player boards a ship, would hear no lift.
    protected override void OnDisable()
    {
        if (_held)
            Hold(false);
    }

    void Hold(bool down)
    {
        _held = down;
        buttonStateOutputEvent?.Invoke(down);
    }
}
