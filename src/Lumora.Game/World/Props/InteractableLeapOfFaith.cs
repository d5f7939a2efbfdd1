/*
 * Announces a leap with its two places, then lets LeapStart begin the base interaction a second
 * later with the payload saved meanwhile. StopInteracting gives back the camera, the indicator and
 * the interaction that OnInteract took away.
 */
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>A cliff jump: it names where the leap starts and where it lands, and a second later the leap begins.</summary>
public sealed class InteractableLeapOfFaith : Interactable
{
    readonly List<object?> _leap = [];

    public Node? sittingPosition { get; init; }
    public Node? landingPosition { get; init; }
    public object? _savedData { get; private set; }

    public override void OnInteract(object? data)
    {
        AllowInteraction = false;
        _savedData = data;
        EventManager.TriggerEvent(Events.LeapOfFaith, _leap);
        EventManager.TriggerEvent(Events.CameraInteractionStart);
        ToggleIndicatorVisibility(false);
        After(1, LeapStart);
    }

    public void LeapStart() => base.OnInteract(_savedData);

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        EventManager.TriggerEvent(Events.CameraInteractionStop);
        ToggleIndicatorVisibility(true);
        AllowInteraction = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Filled once and sent with each leap, so listeners depend on the order: start first,
        // landing second. Either entry may be null.
        _leap.AddRange([sittingPosition, landingPosition]);
    }
}
