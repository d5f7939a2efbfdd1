/*
 * Alternates an animal between resting and walking to a randomly drawn waypoint. Initialize must
 * find an agent and at least one waypoint, or _initialized stays false and Update does nothing.
 * After that Update adds up time every frame but acts only every half second, calling IdleStep or
 * TrackingStep by state. IdleStep sends the agent off once the pause is over, and TrackingStep
 * ends the walk and starts the next pause.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Physics;

namespace Lumora.Game.Quests;

/// <summary>A walking animal that wanders between its own marked points, pausing a while at each.</summary>
public sealed class NpcWaypointNavigation : Component
{
    public enum SheepState { Idle, Tracking }

    public const string IsMoving = "isMoving";
    public const string MovementSpeed = "MovementSpeed";

    float _idleTime = 5;
    readonly float _updateInterval = 0.5f;
    float _updateTimer;
    float _idleTimer;
    bool _initialized;
    SheepState _sheepState;
    NavMeshAgent? _agent;
    Animator? _animator;

    public bool Interacting { get; set; }
    public List<Node>? waypoints { get; set; }
    public Node? defaultSheepTransform { get; set; }
    public float idleTimeMin { get; set; }
    public float idleTimeMax { get; set; } = 30;

    public SheepState State => _sheepState;
    public bool Initialized => _initialized;

    protected override void OnStart() => Initialize();

    public void Initialize()
    {
        _agent = Node.Get<NavMeshAgent>();
        _animator = Node.GetInChildren<Animator>();
        if (_agent != null)
        {
            // Switched off first, so an animal without waypoints stays still at its default place;
            // the agent comes back on only just before the warp.
            _agent.Enabled = false;
            _agent.AutoBraking = false;
            _agent.AvoidancePriority = Chance.Range(10, 60);
        }
        _sheepState = SheepState.Idle;

        if (waypoints == null || waypoints.Count == 0 || _agent == null)
        {
            if (defaultSheepTransform != null)
                Node.Position = defaultSheepTransform.Position;
            return;
        }
        _agent.Enabled = true;
        _agent.Warp(waypoints[Chance.Range(0, waypoints.Count)].Position);
        _initialized = true;
    }

    /// <summary>
    /// While the agent is off, IdleStep returns early but _idleTimer keeps growing, so an animal
    /// whose pause ran out meanwhile sets off at the first step after release.
    /// </summary>
    public void ToggleInteracting(bool toggle)
    {
        Interacting = toggle;
        _agent?.Enabled = !toggle;
    }

    protected override void Update()
    {
        if (!_initialized)
            return;

        _updateTimer += Time.Delta;
        _idleTimer += Time.Delta;
        if (_updateTimer < _updateInterval)
            return;

        _updateTimer = 0;
        if (_sheepState == SheepState.Idle)
            IdleStep();
        else
            TrackingStep();
    }

    void IdleStep()
    {
        if (_idleTimer < _idleTime || _agent is not { IsActiveAndEnabled: true } agent)
            return;

        // Reset before the destination is tried: if SetDestination fails, the animal stays Idle
        // and waits a whole new pause before it draws again.
        _idleTimer = 0;
        _animator?.SetBool(IsMoving, false);
        _idleTime = Chance.Range(idleTimeMin, idleTimeMax);
        // Relies on waypoints staying non-null and non-empty after Initialize, which checked it
        // once.
        if (agent.SetDestination(waypoints![Chance.Range(0, waypoints.Count)].Position))
        {
            _sheepState = SheepState.Tracking;
            agent.IsStopped = false;
        }
    }

    void TrackingStep()
    {
        if (_agent is not { } agent || !agent.IsOnNavMesh)
            return;

        var speed = agent.Velocity with { Y = 0 };
        var moving = speed.Length();
        _animator?.SetBool(IsMoving, moving >= 0.1f);
        _animator?.SetFloat(MovementSpeed, moving);
        // Arrival is not the only end of a walk: an invalid or stale path, or a speed under 0.1,
        // ends it too. An animal stuck 3 away from its point at speed 0.05 therefore rests and
        // later draws a new point instead of pushing on.
        var walking = (agent.PathPending || agent.RemainingDistance >= 0.1f) &&
            agent.PathStatus != NavPathStatus.Invalid && moving >= 0.1f && !agent.IsPathStale;
        if (walking)
            return;

        agent.IsStopped = true;
        _sheepState = SheepState.Idle;
        _idleTimer = 0;
        _animator?.SetBool(IsMoving, false);
    }
}
