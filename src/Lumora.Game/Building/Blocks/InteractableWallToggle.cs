/*
 * Using the lever broadcasts eventToTrigger without data, which asks each spawned wall listening
 * to that event to flip its own state, and then invokes onTriggered.
 */
using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Game.Building;

/// <summary>A lever that flips every wall of its channel.</summary>
public sealed class InteractableWallToggle : Interactable
{
    public Events eventToTrigger { get; set; }
    public Action? onTriggered { get; set; }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        Trigger();
    }

    public void Trigger()
    {
        EventManager.TriggerEvent(eventToTrigger);
        onTriggered?.Invoke();
    }
}
