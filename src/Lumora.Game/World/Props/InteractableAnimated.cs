using Lumora.Engine.Animation;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.World;

/// <summary>
/// A prop that the player works in place, such as the DJ table: the player steps onto its spot, the prop plays, and
/// everyone in the room hears its music. The prop's exit clip ends the use with its <c>AnimatedExitEvent</c>.
/// </summary>
public sealed class InteractableAnimated : Interactable
{
    public const string IsPlaying = "isPlaying";
    public const string ExitEvent = "AnimatedExitEvent";

    Animator? _animator;

    public Node? sittingPosition { get; init; }
    public AnimationSheet.AnimationEnum exitAnimation { get; init; }

    public object? _savedData { get; private set; }

    public override void OnInteract(object? data)
    {
        _savedData = data;
        AllowInteraction = false;
        EventManager.TriggerEvent(Events.AnimatedInteractionStart, sittingPosition);
        EventManager.TriggerEvent(Events.CameraInteractionStart);
        base.OnInteract(data);
        _animator?.SetBool(IsPlaying, true);
        ToggleIndicatorVisibility(false);
        PhotonFusionManager.Instance.IfAlive()?.NetworkPlayer?.RPC_PlayDJ();
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        _animator?.SetBool(IsPlaying, false);
    }

    /// <summary>The exit clip's last frame: the player is handed back and the music stops everywhere.</summary>
    public void AnimatedExitEvent()
    {
        EventManager.TriggerEvent(Events.AnimatedInteractionStop, exitAnimation);
        EventManager.TriggerEvent(Events.CameraInteractionStop);
        ToggleIndicatorVisibility(true);
        AllowInteraction = true;
        PhotonFusionManager.Instance.IfAlive()?.NetworkPlayer?.RPC_StopDJ();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _animator = Node.Get<Animator>();
        _animator?.On(WhileAlive, ExitEvent, AnimatedExitEvent);
    }
}
