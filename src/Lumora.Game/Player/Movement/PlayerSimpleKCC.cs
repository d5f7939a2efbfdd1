using Lumora.Engine.Animation;
using Lumora.Engine.Cameras;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;

namespace Lumora.Game.Players;

/// <summary>
/// Moves the local player's avatar in each tick. Here it carries only what the boat seat, the shark and death ask of
/// it: the body, the visual avatar, its animator, the movement mode and the pending teleport.
/// </summary>
public sealed partial class PlayerSimpleKCC : NetworkBehaviour
{
    /// <summary>What the avatar may do; the animation handler reads it.</summary>
    public enum MovementMode { Walking, Stationary, Boat, Swimming, AnimationLocked, Fishing }

    Vector3 _knockbackDirection;
    Node? _cameraHandle;
    OrbitCamera? _playerAvatarFollowCamera;
    bool needsToTeleport;
    Vector3 teleportLocation;
    Quaternion teleportRotation;
    string animationStringToPlay = "";

    public required CharacterController KCC { get; init; }

    /// <summary>The visual avatar, which turns, is re-parented to seats and hides.</summary>
    public required Node avatar { get; init; }

    public Animator? animator { get; init; }
    public Node? swimEffect { get; init; }

    public MovementMode PlayerMovementMode { get; set; }

    /// <summary>The ship seat that the avatar is glued to while in a boat.</summary>
    Node? _vehicleSeatTransform { get; set; }

    /// <summary>Sets the pending push, which the next moving tick uses instead of walking.</summary>
    public void Knockback(Vector3 direction, float force) => _knockbackDirection = direction * force;

    /// <summary>Takes effect at the start of the next tick, in place of that tick's work.</summary>
    public void InitiateTeleport(Vector3 position, Quaternion rotation, string animationState = "")
    {
        (teleportLocation, teleportRotation, animationStringToPlay) = (position, rotation, animationState);
        needsToTeleport = true;
    }

    public override void Spawned()
    {
        if (!HasInputAuthority)
            return;

        _playerAvatarFollowCamera = SceneDirector.Find<OrbitCamera>();
        _cameraHandle = _playerAvatarFollowCamera?.Follow;
        ListenToBoatAndDeath();
    }

    public override void FixedUpdateNetwork()
    {
        if (needsToTeleport)
        {
            Teleport();
            return;
        }
        if (PlayerMovementMode == MovementMode.Boat && _vehicleSeatTransform is { } seat)
        {
            KCC.SetPosition(seat.Position);
            KCC.SetLookRotation(seat.Rotation);
            return;
        }
        if (_knockbackDirection != Vector3.Zero)
        {
            KCC.Move(_knockbackDirection);
            _knockbackDirection = Vector3.Zero;
        }
    }

    protected override void OnDisable() => StopListeningToBoatAndDeath();

    partial void ListenToBoatAndDeath();

    partial void StopListeningToBoatAndDeath();

    void Teleport()
    {
        needsToTeleport = false;
        KCC.SetPosition(teleportLocation);
        avatar.Rotation = teleportRotation;
        if (animationStringToPlay != "")
            animator?.Play(animationStringToPlay);
    }
}
