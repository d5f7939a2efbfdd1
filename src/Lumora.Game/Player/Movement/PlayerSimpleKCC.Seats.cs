using Lumora.Game.GameCore;
using static Lumora.Game.Players.AnimationSheet;

namespace Lumora.Game.Players;

// Seats, rides and work spots: the avatar walks there, stays, and is handed back to the player at the end.
public sealed partial class PlayerSimpleKCC
{
    void OnMoveToWorkPosition(object? payload)
    {
        if (payload is not Node spot)
            return;

        _interactionPosition = spot;
        // The view comes round behind the worker, where the station's open side, the work and its bar all show.
        _playerAvatarFollowCamera?.TurnTo(spot.Forward.Yaw);
        if (Vector3.DistanceSquared(Node.Position, spot.Position) < 1e-10f)
            return;
        StartAutoMove(spot, onlyMoveToPosition: true);
    }

    void OnSittingStart(object? payload)
    {
        if (Values(payload) is not [bool hasExit, Quaternion endRotation, float exitDuration, bool animated, Node seat])
            return;

        (_hasExitAnimation, _endRotation, _exitDuration, _isAnimatedInteraction) = (hasExit, endRotation, exitDuration, animated);
        StartAutoMove(seat, onlyMoveToPosition: false);
        isInteracting = true;
        EventManager.StartListening(Events.SittingStop, OnSittingStop);
    }

    // A ride's seat takes its rider as a bench's does, so that they swing on it rather than beside it; the ride lets
    // them go by the same stop as a bench.
    void OnRidingStart(object? payload)
    {
        if (payload is not Node seat)
            return;

        (_hasExitAnimation, _isAnimatedInteraction) = (false, false);
        StartAutoMove(seat, onlyMoveToPosition: false);
        isInteracting = true;
        EventManager.StartListening(Events.SittingStop, OnSittingStop);
    }

    void OnSittingStop(object? _)
    {
        playerNetworkAnimatorHandler?.PlayAnimation("StopSitting", 1);
        if (_hasExitAnimation)
        {
            After(_exitDuration, ExitSeat);
            return;
        }

        LeavePoint(_interactionPosition?.Rotation ?? avatar.Rotation);
        EventManager.StopListening(Events.SittingStop, OnSittingStop);
    }

    void ExitSeat()
    {
        LeavePoint(_endRotation);
        _hasExitAnimation = false;
        EventManager.StopListening(Events.SittingStop, OnSittingStop);
    }

    /// <summary>Puts the avatar back on the player, turned as given, and frees the player.</summary>
    void LeavePoint(Quaternion rotation)
    {
        if (_isAnimatedInteraction && _previousParent != null)
            avatar.SetParent(_previousParent);
        _isAnimatedInteraction = false;
        avatar.LocalPosition = Vector3.Zero;
        avatar.Rotation = rotation;
        PlayerMovementMode = MovementMode.Walking;
        isInteracting = false;
    }

    void OnAnimatedInteractionStart(object? payload)
    {
        if (payload is not Node point)
            return;

        _isAnimatedInteraction = _hasExitAnimation = true;
        StartAutoMove(point, onlyMoveToPosition: false);
        isInteracting = true;
        EventManager.StartListening(Events.AnimatedInteractionStop, OnAnimatedInteractionStop);
    }

    void OnAnimatedInteractionStop(object? payload)
    {
        playerNetworkAnimatorHandler?.PlayAnimation("StopAnimation", 1);
        if (payload is AnimationEnum animation)
            playerNetworkAnimatorHandler?.PlayAnimation(GetAnimationTrigger(animation), 1);
        _isAnimatedInteraction = true;
        LeavePoint(_interactionPosition?.Rotation ?? avatar.Rotation);
        _hasExitAnimation = false;
        EventManager.StopListening(Events.AnimatedInteractionStop, OnAnimatedInteractionStop);
    }
}
