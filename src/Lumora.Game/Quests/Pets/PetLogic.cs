/*
 * Update picks the ground for the pet: OnLand steps a small state machine a few times a second
 * with the NavMeshAgent moving it, and InWater steers the CharacterController every frame. On land
 * the states cycle from Idle to Action to FindOwner and back to Idle on arrival. _isNavigation
 * records which mover is in charge, so the swap and its animation calls run only when the ground
 * changes. Ship events suspend all this while the pet rides, and Initialise must have run before
 * any of it starts.
 */
using Lumora.Engine.Physics;
using Lumora.Engine.Tweening;
using Lumora.Game.Activities;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Quests;

/// <summary>
/// A pet out with its player: on land it walks after the follow point by the walk grid, idles and plays near it;
/// in water it swims after it with its own controller; on the player's ship it rides along on deck.
/// </summary>
public sealed class PetLogic : Component
{
    public enum PetState { ReturnHome, Idle, FindOwner, Action }

    const float InitialiseDelay = 1;
    const float LandHeight = 0.1f;

    Action<object?>? _shipEntered;
    Action<object?>? _shipExited;
    Node? _petTransform;
    Node? _playerTransform;
    Node? _playerPetWaypoint;
    Vector3 _spawnPoint;
    NavMeshAgent? _agent;
    CharacterController? _controller;
    PetAnimationControllerScript? _animationController;
    ShipController? _shipController;
    PetState _petState;
    bool _initialized;
    float _time;
    /// <summary>
    /// Time gathered since the last land step; the idle and action timers advance by it.
    /// </summary>
    float _timeIntervalDelta;
    readonly float _timeInterval = 0.25f;
    /// <summary>
    /// _idleTime and _actionTime are both measured against _time, which is zeroed whenever either
    /// one runs out.
    /// </summary>
    float _idleTime;
    float _actionTime;
    bool _onBoat;
    bool _isNavigation;
    Vector3 _velocity;
    float _speed;

    public float idleTimeMin { get; set; } = 0.3f;
    public float idleTimeMax { get; set; } = 2;
    public float maxLookAtDistance { get; set; } = 10;
    public float walkSpeed { get; set; } = 1.5f;
    public float runSpeed { get; set; } = 3.5f;
    public float swimSpeed { get; set; } = 2.5f;
    public bool isFlying { get; set; }
    public bool Interacting { get; set; }

    public PetState State => _petState;
    public bool OnBoat => _onBoat;
    public ShipController? Ship => _shipController;
    public bool IsNavigation => _isNavigation;
    public bool Initialized => _initialized;
    public Vector3 Velocity => _velocity;

    /// <summary>
    /// The delegate is kept, so starting and stopping listening pass the same instance.
    /// </summary>
    Action<object?> ShipEntered => _shipEntered ??= OnShipEntered;
    Action<object?> ShipExited => _shipExited ??= OnShipExited;

    protected override void OnEnable()
    {
        _agent = Node.Get<NavMeshAgent>();
        _controller = Node.Get<CharacterController>();
        _animationController = Node.Get<PetAnimationControllerScript>();
        _playerTransform = CharacterManager.Instance.IfAlive()?.PlayerCharacterTransform;
        _playerPetWaypoint = _playerTransform?.GetInChildren<PetWaypointController>(includeInactive: true)?.Node;
        // Both movers stay off until Initialise runs a second later and turns the agent on.
        SetMovers(agent: false, controller: false);
        (_initialized, _onBoat, _isNavigation, _petState) = (false, false, false, PetState.ReturnHome);
        After(InitialiseDelay, Initialise);
        EventManager.StartListening(Events.ShipEntered, ShipEntered);
    }

    /// <summary>A pet sent back to its pool hears nothing of ships until it is called out again.</summary>
    protected override void OnDisable()
    {
        // Either subscription may be the live one, depending on whether the pet is aboard, so both
        // are dropped.
        EventManager.StopListening(Events.ShipEntered, ShipEntered);
        EventManager.StopListening(Events.ShipExited, ShipExited);
    }

    protected override void OnDestroy() => OnDisable();

    void Initialise()
    {
        _petTransform = Node;
        _spawnPoint = Node.Position;
        SetMovers(agent: true, controller: false);
        _isNavigation = true;
        _initialized = true;
        _petState = PetState.Idle;
        _idleTime = 2;
        _timeIntervalDelta = 0;
        _agent?.AutoBraking = false;
    }

    public void ToggleInteracting(bool toggle)
    {
        Interacting = toggle;
        // Ending an interaction wakes the agent only if it was the mover in charge; in water or
        // aboard it stays off.
        _agent?.Enabled = !toggle && _isNavigation && !_onBoat;
    }

    protected override void Update()
    {
        // This comes first, so a pet aboard is moved by its parent alone and skips the owner check
        // below.
        if (_onBoat)
            return;
        // Without a living player the pet removes itself. A null _petTransform, as before
        // Initialise, doesn't count as dead.
        if (_playerTransform.IfAlive() is not { } player || _petTransform is { IsAlive: false })
        {
            Node.Destroy();
            return;
        }
        if (!_initialized || Interacting)
            return;

        // Both must be above 0.1 for land. With the player at 0.05 and the pet at 0.5, the pet
        // already follows by controller.
        if (player.Position.Y > LandHeight && Node.Position.Y > LandHeight)
            OnLand();
        else
            InWater();
    }

    void OnLand()
    {
        _timeIntervalDelta += Time.Delta;
        // Steps run only once more than 0.25 s has gathered: with frames of 0.1 s, the third frame
        // steps and the timers advance by 0.3.
        if (_timeIntervalDelta <= _timeInterval)
            return;

        if (!_isNavigation)
        {
            SetMovers(agent: true, controller: false);
            _isNavigation = true;
            _animationController?.IdleAnimation();
            _animationController?.IsWalking(false);
            if (isFlying)
                _animationController?.IsFlying(true);
        }
        switch (_petState)
        {
            case PetState.ReturnHome or PetState.FindOwner:
                PathCheck();
                break;
            case PetState.Idle:
                IdleStep();
                break;
            case PetState.Action:
                ActionStep();
                break;
        }
        // Reset only after the switch, because IdleStep and ActionStep add this value to _time.
        _timeIntervalDelta = 0;
    }

    void InWater()
    {
        if (_isNavigation)
        {
            SetMovers(agent: false, controller: true);
            _isNavigation = false;
            _animationController?.IdleAnimation();
            _animationController?.IsWalking(true);
            if (isFlying)
                _animationController?.IsFlying(true);
        }
        // Must follow the swap above, whose IdleAnimation clears the swimming flag. A pet still on
        // the shore is carried by the controller without swimming.
        if (Node.Position.Y < LandHeight)
        {
            _animationController?.SwimAnimation();
            if (isFlying)
                _animationController?.IsFlying(true);
        }

        var target = _playerPetWaypoint?.Position ?? _playerTransform!.Position;
        var offset = target - Node.Position;
        // A pet practically at its target gets no direction, which avoids normalising a zero
        // vector.
        var direction = offset.Length() > 1e-5f ? Vector3.Normalize(offset) : Vector3.Zero;
        var flat = direction with { Y = 0 };
        if (flat.LengthSquared() > 1e-8f)
            Node.Rotation = Quaternion.Slerp(Node.Rotation, Quaternion.LookRotation(flat.Normalized), Time.Delta * 1.5f);

        var far = offset.Length() > 3;
        if (far && isFlying)
            _animationController?.IsFlying(true);
        // Closes half the gap to the wanted speed per call: from 0 towards 2.5 it goes 1.25, then
        // 1.875. FindOwner eases the same field, so speed carries over between land and water.
        _speed += ((far ? swimSpeed : walkSpeed) - _speed) * 0.5f;
        _velocity = new Vector3(direction.X * _speed, -15, direction.Z * _speed);
        _controller?.Move(_velocity * Time.Delta);
    }

    void PathCheck()
    {
        if (_agent is not { IsActiveAndEnabled: true } agent || !agent.IsOnNavMesh || !_initialized)
            return;

        if (_petState == PetState.FindOwner)
            FindOwner(agent);
        else
            agent.SetDestination(_spawnPoint);
        // A pending path doesn't count as arrival; the distance is trusted only once the path is
        // ready.
        if (!agent.PathPending && agent.RemainingDistance < 0.5f)
        {
            _petState = PetState.Idle;
            SetUpIdle();
        }
    }

    void FindOwner(NavMeshAgent agent)
    {
        if (_playerTransform.IfAlive() is not { } player)
            return;
        var target = _playerPetWaypoint?.Position ?? player.Position;
        var far = Vector3.Distance(Node.Position, target) > 3;
        if (far && isFlying)
            _animationController?.IsFlying(true);
        _speed += ((far ? runSpeed : walkSpeed) - _speed) * 0.5f;
        agent.Speed = _speed;
        // Asks for a new path only when the target has moved more than 0.1 from the agent's
        // destination, or when there is no path.
        if (Vector3.DistanceSquared(agent.Destination, target) > 0.01f || !agent.HasPath)
            agent.SetDestination(target);
    }

    void SetUpIdle()
    {
        _idleTime = Chance.Range(idleTimeMin, idleTimeMax);
        // Long idles get the resting clip: with the default maximum of 2, those of 1.6 s or more.
        if (_idleTime >= 0.8f * idleTimeMax)
            _animationController?.RestAnimation();
    }

    void IdleStep()
    {
        _time += _timeIntervalDelta;
        // The look target takes the pet's own height, so the pet turns without tilting up or down.
        if (_playerTransform.IfAlive() is { } player &&
            Vector3.Distance(player.Position, Node.Position) < maxLookAtDistance)
            Node.TweenLookAt(player.Position with { Y = Node.Position.Y }, 0.3f);
        if (_time <= _idleTime)
            return;
        _actionTime = Chance.Range(1f, 3f);
        _petState = PetState.Action;
        _animationController?.ActionAnimation();
        _time = 0;
    }

    void ActionStep()
    {
        _time += _timeIntervalDelta;
        if (_time <= _actionTime)
            return;
        _animationController?.IdleAnimation();
        _time = 0;
        // Sends the pet after its player even if it is already close; PathCheck then returns it to
        // Idle on arrival.
        _petState = PetState.FindOwner;
    }

    void OnShipEntered(object? data)
    {
        if (data is not ShipController ship)
            return;

        // Stops a turn begun by IdleStep before the pet gets its new parent and pose.
        Node.KillTweens();
        _shipController = ship;
        SetMovers(agent: false, controller: false);
        _onBoat = true;
        _petState = PetState.Idle;
        _animationController?.IdleAnimation();
        _animationController?.IsWalking(false);
        if (isFlying)
            _animationController?.IsFlying(false);
        Node.SetParent(ship.petTransformParent ?? ship.playerTransformParent, keepWorldPose: false);
        Node.LocalPosition = Vector3.Zero;
        Node.TweenLocalRotation(Quaternion.Euler(0, 0, 1), 0.3f);
        // Swaps the subscriptions, so a pet aboard waits only for the exit; OnShipExited swaps
        // them back.
        EventManager.StartListening(Events.ShipExited, ShipExited);
        EventManager.StopListening(Events.ShipEntered, ShipEntered);
    }

    /// <summary>Off the ship, the mover of the ground it was on before takes it on again.</summary>
    void OnShipExited(object? data)
    {
        Node.SetParent(null);
        _onBoat = false;
        _shipController = null;
        _petState = PetState.Idle;
        if (isFlying)
            _animationController?.IsFlying(true);
        // _isNavigation isn't touched while aboard, so it still names the mover used before
        // boarding. If the ground differs now, the next OnLand step or InWater call swaps it.
        SetMovers(agent: _isNavigation, controller: !_isNavigation);
        EventManager.StopListening(Events.ShipExited, ShipExited);
        EventManager.StartListening(Events.ShipEntered, ShipEntered);
    }

    void SetMovers(bool agent, bool controller)
    {
        _agent?.Enabled = agent;
        _controller?.Enabled = controller;
    }
}
