/*
 * Runs a jump in two steps around a one-second delay. OnInteract closes the board and announces
 * the dive and the camera change at once, then JumpAnimationStart begins the base interaction and
 * bows the board. StopInteracting undoes both steps.
 */
using Lumora.Engine.Animation;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>A diving board: it bows under a jump a second after the player steps up, and springs back after.</summary>
public sealed class InteractableDivingboard : Interactable
{
    public const string IsJumping = "isJumping";

    Animator? _animator;

    public Node? sittingPosition { get; init; }
    public object? _savedData { get; private set; }

    public override void OnInteract(object? data)
    {
        // Kept because the base interaction starts only after the delay, when JumpAnimationStart
        // has no payload of its own to pass.
        _savedData = data;
        AllowInteraction = false;
        EventManager.TriggerEvent(Events.DiveJumpStart, sittingPosition);
        EventManager.TriggerEvent(Events.CameraInteractionStart);
        After(1, JumpAnimationStart);
    }

    public void JumpAnimationStart()
    {
        base.OnInteract(_savedData);
        _animator?.SetBool(IsJumping, true);
        ToggleIndicatorVisibility(false);
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        _animator?.SetBool(IsJumping, false);
        EventManager.TriggerEvent(Events.CameraInteractionStop);
        ToggleIndicatorVisibility(true);
        AllowInteraction = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _animator = Node.GetInChildren<Animator>();
    }
}
