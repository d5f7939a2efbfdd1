namespace Lumora.Game.Players;

// Walking the avatar to a seat, a work spot or a ride, and teleporting.
public sealed partial class PlayerSimpleKCC
{
    const float Arrived = 0.001f;
    // 0.12 radians a tick.
    const float MostTurnDegrees = 6.875f;

    bool needsToTeleport;
    Vector3 teleportLocation;
    Quaternion teleportRotation;
    string animationStringToPlay = "";
    bool _isAutoMove;
    Vector3 _autoMoveTarget;
    float _targetSpeed;
    float _animationBlend;
    bool _onlyMoveToPosition;
    Node? _interactionPosition;
    Node? _previousParent;
    bool _isAnimatedInteraction;

    /// <summary>The ship seat that the avatar is glued to while in a boat.</summary>
    Node? _vehicleSeatTransform { get; set; }

    /// <summary>Takes effect at the start of the next tick, in place of that tick's work.</summary>
    public void InitiateTeleport(Vector3 position, Quaternion rotation, string animationState = "")
    {
        (teleportLocation, teleportRotation, animationStringToPlay) = (position, rotation, animationState);
        needsToTeleport = true;
    }

    void Teleport()
    {
        needsToTeleport = false;
        StopStepping();
        KCC.SetPosition(teleportLocation);
        avatar.Rotation = teleportRotation;
        if (animationStringToPlay != "")
            playerNetworkAnimatorHandler?.PlayAnimationByName(animationStringToPlay);
        faceController?.NeutralExpression();
    }

    /// <summary>Walks the avatar, parented to the point, from where it stands to the point.</summary>
    void StartAutoMove(Node point, bool onlyMoveToPosition)
    {
        _interactionPosition = point;
        _isAutoMove = true;
        _onlyMoveToPosition = onlyMoveToPosition;
        _autoMoveTarget = point.Position;
        PlayerMovementMode = MovementMode.Stationary;
        // The camera looks at the rig on the root, which stands at the point at once, while the avatar walks there.
        _playerAvatarFollowCamera?.LookAt = _cameraHandle;
        _previousParent = avatar.Parent;
        avatar.SetParent(point);
        KCC.SetPosition(point.Position);
    }

    void AutoMoveStep()
    {
        if (!_isAutoMove)
            return;

        var delta = Runner.DeltaTime;
        if (_interactTimeoutDelta <= 0.001f)
            _interactTimeoutDelta = InteractTimeout;
        if (Vector3.Distance(avatar.Position, _autoMoveTarget) > Arrived)
            _targetSpeed = SprintSpeed;
        _animationBlend += (SprintSpeed - _animationBlend) * Math.Clamp(2 * delta, 0, 1);

        var way = (_autoMoveTarget with { Y = avatar.Position.Y }) - avatar.Position;
        if (way.LengthSquared() > 1e-10f)
            avatar.Rotation = Quaternion.LookRotation(Vector3.RotateTowards(avatar.Forward, way.Normalized, MostTurnDegrees, 0.2f));
        avatar.Position = Vector3.MoveTowards(avatar.Position, _autoMoveTarget, _targetSpeed * delta);
        animator?.SetFloat("Speed", _animationBlend);
        animator?.SetFloat("MotionSpeed", 1);
        if (Vector3.Distance(avatar.Position, _autoMoveTarget) > Arrived)
            return;

        _playerAvatarFollowCamera?.LookAt = _cameraHandle;
        animator?.SetFloat("Speed", 0);
        if (!_isAnimatedInteraction && _previousParent != null)
            avatar.SetParent(_previousParent);
        avatar.LocalPosition = Vector3.Zero;
        avatar.Rotation = _interactionPosition?.Rotation ?? avatar.Rotation;
        _isAutoMove = false;
        _targetSpeed = 0;
        if (_onlyMoveToPosition)
        {
            PlayerMovementMode = MovementMode.Walking;
            _onlyMoveToPosition = false;
        }
    }
}
