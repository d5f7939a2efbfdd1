using Lumora.Engine.Animation;
using Lumora.Engine.Cameras;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Game.Players;

/// <summary>
/// Moves the local player's avatar in each tick: walking and sprinting, swimming, jumping and gravity, following a
/// boat seat, walking to an interaction point and teleporting. It also hears the buttons and the event bus.
/// </summary>
public sealed partial class PlayerSimpleKCC : NetworkBehaviour
{
    /// <summary>What the avatar may do; the animation handler reads it.</summary>
    public enum MovementMode { Walking, Stationary, Boat, Swimming, AnimationLocked, Fishing }

    const float TurnSmoothTime = 0.4f;
    const float OnFoliageModifier = 0.5f;
    const float StickDeadZone = 0.1f;
    const float StandingAcceleration = 0.8f;

    readonly Networked<NetworkButtons> _previousButtons;
    NetworkedInput _input;
    NetworkButtons _tickStartButtons;
    Vector3 _moveDirection;
    float _fallTimeoutDelta;
    float _jumpTimeoutDelta;
    float _jumpImpulse;
    Vector3 _knockbackDirection;
    float _runSpeedModifier = 1;
    float _swimSpeedModifier = 1;
    float _jumpModifier = 1;
    float _jumpPlatformModifier = 1;
    bool onFoliage;
    bool _isSpawned;
    Node? _cameraHandle;

    public PlayerSimpleKCC()
    {
        _previousButtons = Networked<NetworkButtons>();
        _jumpCount = Networked<int>();
        _moveVelocity = Networked<Vector3>();
    }

    /// <summary>Replicated beside the buttons, and never written.</summary>
    public Networked<int> _jumpCount { get; }

    public Networked<Vector3> _moveVelocity { get; }

    public float WalkSpeed { get; init; } = 1.75f;
    public float SprintSpeed { get; init; } = 3.5f;
    public float SwimSpeed { get; init; } = 1.75f;
    public float SwimSpeedFast { get; init; } = 3;
    public float JumpForce { get; init; } = 5;
    public float UpGravity { get; init; } = -15;
    public float DownGravity { get; init; } = -25;
    public float FallTimeout { get; init; } = 0.15f;
    public float JumpTimeout { get; init; } = 0.25f;

    /// <summary>The water line: at or below this height the player swims.</summary>
    public float swimmingDepth { get; init; }

    public float foliageDetectionSphere { get; init; } = 0.2f;
    public LayerMask? foliageLayerMask { get; init; }
    public Vector3 cameraStartPosition { get; init; } = new(0, 4, -5);

    public required CharacterController KCC { get; init; }

    /// <summary>The visual avatar, which turns, is re-parented to seats and hides.</summary>
    public required Node avatar { get; init; }

    public required PlayerInputSimpleKCC input { get; init; }
    public PlayerNetworkAnimatorHandler? playerNetworkAnimatorHandler { get; init; }
    public Animator? animator { get; init; }
    public FaceAnimationsController? faceController { get; init; }

    /// <summary>Hears the clips' calls; the end of an interaction has it put a used tool back in the hand.</summary>
    public CharacterAnimEventController? animEventController { get; init; }
    public Node? swimEffect { get; init; }
    public Template? InteractionOrigin { get; init; }

    /// <summary>The point that the follow camera tracks, and the rig that it belongs to.</summary>
    public Node? playerCamera { get; init; }

    public Template? playerAvatarFollowCamera3rdPersonPrefab { get; init; }

    public MovementMode PlayerMovementMode { get; set; }
    public float MoveSpeed { get; private set; }
    public bool IsJumping { get; private set; }
    public bool IsFreeFalling { get; private set; }

    /// <summary>The speed ramp, which is also the animation's motion speed.</summary>
    public float _acceleration { get; private set; }

    public InteractableSearchRay? SearchRay => _searchRay;

    /// <summary>The level's spawn point as the avatar spawned, where a death or a bite brings the player back.</summary>
    public Node? playerDefaultSpawnTransform { get; private set; }

    /// <summary>Sets the pending push, which the next moving tick uses instead of walking.</summary>
    public void Knockback(Vector3 direction, float force) => _knockbackDirection = direction * force;

    /// <summary>A trampoline's factor for the next jump alone.</summary>
    public void SetJumpPlatformModifier(float factor) => _jumpPlatformModifier = factor;

    public void ResetJumpPlatformModifier() => _jumpPlatformModifier = 1;

    public override void Spawned()
    {
        var role = HasInputAuthority ? "Input Authority" : HasStateAuthority ? "State Authority" : "Proxy";
        Node.Name = $"{Object.InputAuthority.PlayerId} ({role})";
        playerDefaultSpawnTransform = LevelSettings.Instance.IfAlive()?.PlayerDefaultSpawnPoint?.Node;
        if (!HasInputAuthority)
        {
            // Another player's rig must not take over this screen's camera.
            foreach (var camera in Node.GetAllInChildren<OrbitCamera>(includeInactive: true))
                camera.Enabled = false;
            return;
        }

        CreateCamera();
        CreateSearchRay();
        ListenToEvents();
        StartingSceneCheck();
        _isSpawned = true;
    }

    public override void FixedUpdateNetwork()
    {
        if (needsToTeleport)
        {
            Teleport();
            return;
        }
        if (!_isSpawned)
            return;

        if (PlayerMovementMode == MovementMode.Boat)
        {
            FollowSeat();
            return;
        }

        onFoliage = foliageLayerMask is { } foliage && Colliders.CheckSphere(Node.Position, foliageDetectionSphere, foliage);
        if (input.OnInput(out var record))
        {
            ProcessInput(record);
        }
        else
        {
            MoveAndTurn();
            ApplyGravity();
        }
        AutoMoveStep();
    }

    void ProcessInput(NetworkedInput record)
    {
        _input = record;
        _tickStartButtons = _previousButtons.Value;
        _moveDirection = record.MoveDirection;
        SprintUiAndInventoryKeys();
        if (_isEmoting)
            EmoteEndCheck();
        if (_isAnimating)
            EarlyEndCheck();
        AnimationLockCheck();
        InteractButton();
        SwimOrWalk();
        UpdateSpeed();
        ApplyGravity();
        UseButton();
        HotbarKeys();
        HandleJump();
        MoveAndTurn();
        CheckMovementDataPoint();
        CheckSprintDataPoint();
        _previousButtons.Value = record.Buttons;
    }

    bool Pressed(EInputButton button) => _input.Buttons.WasPressed(_tickStartButtons, button);

    bool Released(EInputButton button) => _input.Buttons.WasReleased(_tickStartButtons, button);

    bool IsMoving => _moveDirection.LengthSquared() >= 1e-10f;

    bool MovesFreely => PlayerMovementMode is MovementMode.Walking or MovementMode.Swimming;

    void CreateCamera()
    {
        if (playerAvatarFollowCamera3rdPersonPrefab == null)
            return;

        _cameraHandle = playerAvatarFollowCamera3rdPersonPrefab.Instantiate(Node);
        (_cameraHandle.Position, _cameraHandle.Rotation) = (Node.Position, Quaternion.Identity);
        _playerAvatarFollowCamera = _cameraHandle.GetInChildren<OrbitCamera>();
        if (_playerAvatarFollowCamera is not { } camera)
            return;

        camera.Follow = camera.LookAt = playerCamera ?? Node;
        camera.ForcePosition(avatar.TransformPoint(cameraStartPosition));
    }

    void CreateSearchRay()
    {
        if (InteractionOrigin == null)
            return;

        var origin = InteractionOrigin.Instantiate(avatar);
        origin.Position = avatar.Position + Vector3.Up * 0.5f;
        origin.Rotation = avatar.Rotation;
        _searchRay = origin.Get<InteractableSearchRay>();
        _searchRay?.Initialize(origin, 2);
    }

    void StartingSceneCheck()
    {
        if (SceneLoaderManager.Instance.IfAlive()?.CurrentScene.gameScene == SceneLoaderManager.GameScene.TheArena)
            return;
        if (SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.IntroCutSceneCompleted, false) == true)
            return;

        ActionMapChanger.DisableActiveActionMap();
        PlayerMovementMode = MovementMode.AnimationLocked;
    }
}
