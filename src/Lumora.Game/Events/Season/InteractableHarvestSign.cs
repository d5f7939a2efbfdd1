using Lumora.Game.World;

namespace Lumora.Game.LiveEvents;

/// <summary>A sign in the world that opens the harvest season; the menu's closing ends the interaction.</summary>
public sealed class InteractableHarvestSign : Interactable
{
    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        HarvestSeasonMenu.Show();
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        HarvestSeasonMenu.Hide();
    }
}
