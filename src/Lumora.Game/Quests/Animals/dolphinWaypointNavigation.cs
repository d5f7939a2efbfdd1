/*
 * Sends a dolphin round the island's swim points in list order, starting from a random one.
 * OnStart calls Place, which repeats until points exist, warps the dolphin to one and heads for
 * the next. Update then sets the animation from the speed and calls Arrived near the destination,
 * which either swims on at once or plays for a while before GotoNextPoint. _isIdle is true from
 * the start until the first leg and during each play pause.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Physics;

namespace Lumora.Game.Quests;

/// <summary>A dolphin that swims the island's swim points in turn, and now and then stops to play.</summary>
public sealed class dolphinWaypointNavigation : Component
{
    public const string IsMoving = "isMoving";
    public const string IsPlayful = "isPlayful";

    IslandSettings? _islandSettings;
    int _destPoint;
    NavMeshAgent? _agent;
    Animator? _animator;
    float _idleTime;
    float _movementTimeoutDelta;
    readonly float _movementTimeout = 1.2f;
    bool _isIdle;

    public List<Node> swimWaypoints { get; } = [];
    public float idleTimeMin { get; set; }
    public float idleTimeMax { get; set; } = 10;

    public bool IsIdle => _isIdle;
    public int DestPoint => _destPoint;

    protected override void OnStart()
    {
        _agent = Node.Get<NavMeshAgent>();
        _animator = Node.GetInChildren<Animator>();
        _islandSettings = Node.GetInParents<IslandSettings>();
        _isIdle = true;
        Place();
        _agent?.AutoBraking = false;
        _animator?.SetBool(IsPlayful, false);
    }

    void Place()
    {
        Refill();
        if (swimWaypoints.Count == 0)
        {
            // The island fills its list in its own OnStart, which may run after this one, so an
            // empty list means trying again in half a second.
            After(0.5f, Place);
            return;
        }
        _destPoint = Chance.Range(0, swimWaypoints.Count);
        var point = swimWaypoints[_destPoint];
        if (_agent != null)
            _agent.Warp(point.Position);
        else
            Node.Position = point.Position;
        Node.Rotation = Quaternion.Slerp(Node.Rotation, point.Rotation, 0.5f);
        GotoNextPoint();
    }

    void Refill()
    {
        // Works on a copy, whose count GotoNextPoint compares with the island's to notice points
        // that have since been removed.
        swimWaypoints.Clear();
        if (_islandSettings.IfAlive() is { } island)
            swimWaypoints.AddRange(island.SwimWaypoints);
    }

    void GotoNextPoint()
    {
        if (swimWaypoints.Count == 0)
            return;
        if (_islandSettings.IfAlive() is { } island && island.SwimWaypoints.Count != swimWaypoints.Count)
            Refill();
        if (swimWaypoints.Count == 0)
            return;

        // Wraps round the end: with 4 points, 3 is followed by 0. The remainder also brings an
        // index from a longer list back into range, as 5 in a list now 3 long gives 6 % 3 = 0.
        _destPoint = (_destPoint + 1) % swimWaypoints.Count;
        _agent?.SetDestination(swimWaypoints[_destPoint].Position);
        _isIdle = false;
    }

    protected override void Update()
    {
        if (_agent is not { IsActiveAndEnabled: true } agent)
            return;

        if ((agent.Velocity with { Y = 0 }).Length() >= 0.1f)
        {
            _animator?.SetBool(IsMoving, true);
            _animator?.SetBool(IsPlayful, false);
        }
        else
        {
            _animator?.SetBool(IsMoving, false);
        }

        if (_movementTimeoutDelta >= 0)
            _movementTimeoutDelta -= Time.Delta;
        else if (agent.IsOnNavMesh && !agent.PathPending && agent.RemainingDistance < 0.1f)
            Arrived();
    }

    void Arrived()
    {
        // Update keeps calling this while the dolphin rests at its point; without the check each
        // call would draw again and could schedule another departure.
        if (_isIdle)
            return;

        _idleTime = Chance.Range(idleTimeMin, idleTimeMax);
        // The drawn time serves as both choice and length: 5.4 means playing for 5.4 seconds,
        // while 7 or 2 means swimming on without a stop. With the default range of 0 to 10 about
        // one arrival in ten leads to play.
        if (!IsPlayPause(_idleTime))
        {
            GotoNextPoint();
            return;
        }
        _isIdle = true;
        _animator?.SetBool(IsMoving, false);
        _animator?.SetBool(IsPlayful, true);
        if (swimWaypoints.Count > 0)
            Node.Rotation = Quaternion.Slerp(Node.Rotation, swimWaypoints[_destPoint].Rotation, 0.5f);
        // Holds back the arrival check in Update for the first 1.2 seconds of the pause.
        _movementTimeoutDelta = _movementTimeout;
        After(_idleTime, GotoNextPoint);
    }

    /// <summary>Only a pause strictly between 5 and 6 seconds is spent playing.</summary>
    public static bool IsPlayPause(float seconds) => seconds is > 5 and < 6;
}
