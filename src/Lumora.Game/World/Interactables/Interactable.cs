using Lumora.Game.Items;

namespace Lumora.Game.World;

/// <summary>A world object that the player can use: the interaction search lights it, and Interact starts a use.</summary>
public class Interactable : Component
{
    /// <summary>While false the search passes the object by and <see cref="Interact"/> does nothing.</summary>
    public bool AllowInteraction { get; set; } = true;

    /// <summary>The item that a use needs; an object that needs one is a tool target.</summary>
    public virtual Item? RequiredItemToUse => null;

    /// <summary>Starts a use; the data is the player's movement controller.</summary>
    public virtual void Interact(object? data)
    {
        if (AllowInteraction)
            OnInteract(data);
    }

    public virtual void OnInteract(object? data) { }

    public virtual void TryToggleInteractableIndicator(bool toggle) { }

    public virtual void TryToggleEnvironmentIndicator(bool toggle) { }

    public virtual void TryToggleToolIndicator(bool toggle) { }
}
