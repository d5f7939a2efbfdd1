using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>An on-screen button that reports being held, and being clicked.</summary>
public sealed class UIVirtualButton : Component
{
    public Action<bool>? buttonStateOutputEvent;
    public Action? buttonClickOutputEvent;

    protected override void OnEnable()
    {
        var pointer = ((Widget)Node).Pointer;
        pointer.Down.Listen(WhileEnabled, _ => buttonStateOutputEvent?.Invoke(true));
        pointer.Up.Listen(WhileEnabled, _ => buttonStateOutputEvent?.Invoke(false));
        pointer.Clicked.Listen(WhileEnabled, _ => buttonClickOutputEvent?.Invoke());
    }
}
