using Lumora.Game.World;

namespace Lumora.Game.LiveEvents;

/// <summary>An object in the world that opens the events menu; the menu's closing ends the interaction.</summary>
public sealed class InteractableIngameEventObject : Interactable
{
    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        IngameEventMenu.Hide();
    }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        IngameEventMenu.Show(true, "");
    }
}
