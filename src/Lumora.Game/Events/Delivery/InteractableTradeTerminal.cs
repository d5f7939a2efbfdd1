using Lumora.Game.World;

namespace Lumora.Game.LiveEvents;

/// <summary>The trade terminal on the quay: using it opens the delivery missions, and the player's next move closes them.</summary>
public sealed class InteractableTradeTerminal : Interactable
{
    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        DeliveryMissionsMenu.Hide();
    }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        DeliveryMissionsMenu.Show();
    }
}
