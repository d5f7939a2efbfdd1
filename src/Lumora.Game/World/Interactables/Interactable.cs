using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>A world object that the player can use: the player's interact press reaches it through <c>Interact</c>.</summary>
public abstract class Interactable : Component
{
    /// <summary>While false, a press does nothing.</summary>
    public bool AllowInteraction { get; set; } = true;

    /// <summary>The entry point of a use.</summary>
    public virtual void Interact(object? data)
    {
        AnalyticsManager.Instance.IfAlive()?.SendEvent("InteractWithObject", "ObjectName", Node.Name);
        if (AllowInteraction)
            OnInteract(data);
    }

    /// <summary>What the object does; the base waits for the use to end.</summary>
    public virtual void OnInteract(object? data)
    {
        EventManager.StopListening(Events.StopInteracting, StopInteracting);
        EventManager.StartListening(Events.StopInteracting, StopInteracting);
    }

    /// <summary>The end of a use.</summary>
    public virtual void StopInteracting(object? data) => EventManager.StopListening(Events.StopInteracting, StopInteracting);

    protected override void OnDestroy() => EventManager.StopListening(Events.StopInteracting, StopInteracting);
}
