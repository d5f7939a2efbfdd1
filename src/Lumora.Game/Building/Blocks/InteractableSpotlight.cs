using Lumora.Engine.Animation;
using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Game.Building;

/// <summary>A lamp on a stand that each player switches on and off for themselves.</summary>
public sealed class InteractableSpotlight : Interactable
{
    public const string TurnOff = "TurnOff";
    public const string TurnOn = "TurnOn";

    bool _isOn;

    public Animator? animator { get; init; }
    public Node? spotlight { get; init; }
    public bool isOnByDefault { get; init; }

    public bool IsOn => _isOn;

    protected override void OnStart()
    {
        base.OnStart();
        // Flipping from the opposite of the default leaves it in the default.
        ToggleLights(!isOnByDefault);
    }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        ToggleLights(_isOn);
    }

    public void ToggleLights(bool isOn)
    {
        animator?.SetTrigger(isOn ? TurnOff : TurnOn);
        _isOn = !isOn;
        spotlight?.Active = _isOn;
        EventManager.TriggerEvent(Events.StopInteracting);
    }
}
