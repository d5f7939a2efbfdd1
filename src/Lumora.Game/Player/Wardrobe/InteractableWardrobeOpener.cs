using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Game.Players;

/// <summary>A wardrobe in the world: using it turns the player round and opens the wardrobe menu.</summary>
public sealed class InteractableWardrobeOpener : Interactable
{
    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        if (WardrobeMenu.IsOpen)
            WardrobeMenu.Hide();
    }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        EventManager.TriggerEvent(Events.PlayerForceRotate, 180f);
        WardrobeMenu.Show();
    }
}
