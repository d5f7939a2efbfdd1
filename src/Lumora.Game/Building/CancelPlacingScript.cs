using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.Building;

/// <summary>The button that gives up placing a foundation: it says so on the bus and hides itself.</summary>
public sealed class CancelPlacingScript(Button button) : Component
{
    public void ShowCancelButton() => button.Clicked.Listen(WhileAlive, Cancel);

    public void HideCancelButton() => button.Clicked.Remove(Cancel);

    void Cancel()
    {
        EventManager.TriggerEvent(Events.FoundationPlaced);
        Node.Active = false;
    }
}
