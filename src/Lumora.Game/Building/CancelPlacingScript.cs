using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.Building;

/// <summary>The button that gives up placing a foundation: it says so on the bus and hides itself.</summary>
public sealed class CancelPlacingScript(Button button) : Component
{
    public void ShowCancelButton() => button.Clicked.Listen(WhileAlive, CancelButtonPressed);

    public void HideCancelButton() => button.Clicked.Remove(CancelButtonPressed);

    /// <summary>Also the back key's, while the button shows: a player leaves placing as they would leave a menu.</summary>
    public void CancelButtonPressed()
    {
        EventManager.TriggerEvent(Events.FoundationPlaced);
        Node.Active = false;
    }
}
