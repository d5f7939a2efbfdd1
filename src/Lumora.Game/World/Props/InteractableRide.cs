using Lumora.Engine.Physics;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>A ride: it clears its own collider while in use and announces its seat; it stays open to others.</summary>
public sealed class InteractableRide : Interactable
{
    Collider? _collider;

    public Node? sittingPosition { get; init; }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        if (_collider != null)
            _collider.Enabled = false;
        EventManager.TriggerEvent(Events.RidingStart, sittingPosition);
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        SittingExit();
    }

    public void SittingExit()
    {
        EventManager.TriggerEvent(Events.SittingStop);
        if (_collider != null)
            _collider.Enabled = true;
        AllowInteraction = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _collider = ReadyOwnCollider();
    }
}
