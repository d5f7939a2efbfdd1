/*
 * Entering the trigger hands jumpModifier to the local player's movement and remembers the
 * collider's node; leaving undoes both. The remembered node then decides whether a PlayerJumped
 * event, heard while the component is enabled, plays the bounce.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
namespace Lumora.Game.Building;

/// <summary>A trampoline: the local player standing on it jumps higher, and it bounces when they do.</summary>
public sealed class JumpModifierTriggerScript : Component, ITriggerListener
{
    public const string TrampolineBounce = "TrampolineBounce";

    Action<object?>? _play;
    Node? _player;

    public float jumpModifier { get; init; } = 10;
    public Animator? animator { get; init; }

    public bool HasPlayer => _player.IfAlive() != null;

    Action<object?> Play => _play ??= PlayAnimation;

    protected override void OnEnable() => EventManager.StartListening(Events.PlayerJumped, Play);

    protected override void OnDisable() => EventManager.StopListening(Events.PlayerJumped, Play);

    public void OnTriggerEnter(Collider other)
    {
        if (AvatarColliders.LocalPlayer(other) is not { } player)
            return;
        player.SetJumpPlatformModifier(jumpModifier);
        _player = other.Node;
    }

    public void OnTriggerExit(Collider other)
    {
        if (!AvatarColliders.IsAvatar(other))
            return;
        // This reset reaches the movement of whichever avatar left, local or not.
        AvatarColliders.Movement(other)?.ResetJumpPlatformModifier();
        // Another avatar's exit carries a different node, so the local player still standing here
        // keeps the bounce.
        if (other.Node == _player)
            _player = null;
    }

    public void PlayAnimation(object? data)
    {
        // PlayerJumped does not say where the jump happened, so this check ignores jumps made
        // elsewhere.
        if (HasPlayer)
            animator?.SetTrigger(TrampolineBounce);
    }
}
