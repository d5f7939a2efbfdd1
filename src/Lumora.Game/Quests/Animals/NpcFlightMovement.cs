/*
 * Moves the seagull through a small state machine that Update runs: Idle counts time, FindWaypoint
 * picks a perch, and Fly plays a tween sequence to it and returns to Idle. The perches come from
 * IslandSettings, read once ReadDelay has passed and again when a search finds waypointsChanged
 * set. _stateReady gates Update: it drops before a search or a flight and rises when that step has
 * its result, so a flight lasting many frames is started once. The dive at a player near the nest
 * runs outside these states.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>
/// The island's seagull: it sits on a perch that a placed object brings, and every few seconds hops up, flies over
/// to another perch and lands there. With no perch far enough away it stays where it sits.
/// </summary>
public sealed class NpcFlightMovement : Component
{
    public enum NpcState { Idle, FindWaypoint, Fly }

    /// <summary>
    /// Longer than Waypoint.InitialiseDelay, which is 1, so perches enabled together with the bird
    /// have subscribed before the list is read.
    /// </summary>
    public const float ReadDelay = 2;
    const float NearestRoute = 0.5f;

    IslandSettings? _islandSettings;
    List<Waypoint>? _waypoints;
    Node? _seagullTransform;
    Waypoint? _nextWaypoint;
    float _flightTime;
    Animator? _animator;
    NpcState _npcState;
    float _time;
    bool _stateReady;
    readonly Guid _uid = Guid.Empty;

    public float idleTimeMin { get; set; } = 5;
    public float idleTimeMax { get; set; } = 10;
    public float flightSpeed { get; set; } = 1.3f;
    public bool waypointsChanged { get; set; }
    public bool nestInDanger { get; set; }
    public Node? playerWaypoint { get; set; }
    public Node? nestWaypoint { get; set; }

    public NpcState State => _npcState;
    public bool IsReady => _stateReady;
    public Waypoint? NextWaypoint => _nextWaypoint;

    protected override void OnStart()
    {
        _animator = Node.GetInChildren<Animator>();
        _islandSettings = Node.GetInParents<IslandSettings>();
        After(ReadDelay, () =>
        {
            ReadPoints();
            SetUp();
        });
    }

    void ReadPoints()
    {
        // The getter drops dead points and hands over the island's own list, or null when it is
        // empty. Perches that subscribe later therefore show up in a list already held here,
        // without another read.
        _waypoints = _islandSettings.IfAlive()?.NewWayPoints;
        waypointsChanged = false;
    }

    void SetUp()
    {
        _seagullTransform = Node;
        // Without a perch the bird keeps its place and _stateReady stays false, so Update does
        // nothing.
        if (_waypoints is not [var first, ..])
            return;
        Node.Position = first.Node.Position;
        Node.LocalRotation = first.Node.Rotation;
        _npcState = NpcState.Idle;
        _stateReady = true;
    }

    protected override void Update()
    {
        if (!_stateReady)
            return;

        switch (_npcState)
        {
            case NpcState.Idle:
                IdleStep();
                break;
            case NpcState.FindWaypoint:
                _stateReady = false;
                Search();
                break;
            case NpcState.Fly:
                _stateReady = false;
                Fly();
                break;
        }
    }

    void IdleStep()
    {
        _animator?.SetBool("isHovering", false);
        // The threshold is drawn anew at each step, so the wait has no fixed length: with the
        // defaults it cannot end while _time is below 5, grows likelier to end after that, and is
        // over by 10. A changed perch list cuts it short.
        var threshold = Chance.Range(idleTimeMin, idleTimeMax);
        _time += Time.FixedDelta;
        if (threshold > _time && !waypointsChanged)
            return;
        _npcState = NpcState.FindWaypoint;
        _time = 0;
    }

    /// <summary>
    /// Draws perches until one lies far enough to fly to. The draws are bounded: when every perch is too near, as
    /// with a single one under the bird, it goes back to sitting.
    /// </summary>
    void Search()
    {
        for (var tries = 0; tries < MostDraws(); tries++)
        {
            if (waypointsChanged)
                ReadPoints();
            if (_waypoints is not { Count: > 0 } points)
                return;

            var candidate = points[Chance.Range(0, points.Count)];
            var distance = Vector3.Distance(Node.Position, candidate.Node.Position);
            // This also rules out the perch the bird is sitting on, whose distance is about 0.
            if (distance < NearestRoute)
                continue;

            _nextWaypoint = candidate;
            // A perch 2.6 away at speed 1.3 gives a flight time of 2.
            _flightTime = distance / flightSpeed;
            _npcState = NpcState.Fly;
            _stateReady = true;
            return;
        }
        _npcState = NpcState.Idle;
        _stateReady = true;
    }

    /// <summary>
    /// Four draws a perch, but at least 8: one perch gives 8, three give 12. The loop asks again on
    /// each pass, since ReadPoints may have changed the list in between.
    /// </summary>
    int MostDraws() => Math.Max(8, 4 * (_waypoints?.Count ?? 0));

    void Fly()
    {
        // The chosen perch may have been removed since the search; the bird then sits on and
        // starts a new wait.
        if (_nextWaypoint.IfAlive() is not { } next)
        {
            (_npcState, _stateReady) = (NpcState.Idle, true);
            return;
        }
        var bird = _seagullTransform ?? Node;
        var target = next.Node.Position;
        var rise = bird.TweenPosition(Axis.Y, bird.Position.Y + 3, 1.5f).OnStart(Hover);
        // The steps run one after another, except the turn towards the target, which is inserted
        // at 0 and shares the time of the rise. The glide ends 2 above the perch so that the last
        // leg comes straight down. With a flight time of 2 the whole takes 1.5 + 1 + 1 + 1 = 4.5
        // seconds, and only its completion lets Update go on.
        Node.TweenSequence()
            .Append(rise)
            .Insert(0, bird.TweenLookAt(target, 1))
            .Append(bird.TweenPosition(target + Vector3.UnitY * 2, _flightTime * 0.5f).OnStart(Flying))
            .Append(bird.TweenPosition(Axis.Y, target.Y, 1).OnStart(Hover))
            .Append(bird.TweenRotation(next.Node.Rotation, 1))
            .OnComplete(() => (_npcState, _stateReady) = (NpcState.Idle, true));
    }

    void Hover()
    {
        _animator?.SetBool("isHovering", true);
        _animator?.SetBool("isMoving", false);
    }

    void Flying()
    {
        _animator?.SetBool("isMoving", true);
        _animator?.SetBool("isHovering", false);
    }

    /// <summary>Meant to stop the bird's dive; the flight carries no id, so a flight under way goes on.</summary>
    public void KillSequence() => _ = _uid;

    /// <summary>Dives at the player near the nest; nothing calls it without scene wiring.</summary>
    public void ToPlayer()
    {
        if (!nestInDanger || playerWaypoint.IfAlive() is not { } player)
            return;
        // Stops the tweens already moving this node, which would otherwise pull against the dive.
        // The dive aims at where the player stands now and does not follow later steps.
        Node.KillTweens();
        Node.TweenSequence()
            .Append(Node.TweenLookAt(player.Position, 0.5f))
            .Append(Node.TweenPosition(player.Position + Vector3.UnitY * 1.8f, 1))
            .OnComplete(AttackPlayer);
    }

    void AttackPlayer()
    {
        // Checked again because the dive takes 1.5 seconds, in which the player may have gone.
        if (playerWaypoint.IfAlive() is not { } player)
            return;
        EventManager.TriggerEvent(Events.NestDefend);
        _animator?.SetBool("isAttacking", true);
        // The bird becomes a child of the player and so is carried along until PlayerLeft detaches
        // it. The old pose is not kept, so position and rotation are set right after.
        Node.SetParent(player, keepWorldPose: false);
        Node.Position = player.Position + Vector3.UnitY * 1.9f;
        Node.LocalRotation = player.Rotation;
        _animator?.SetBool("isMoving", false);
    }

    public void PlayerLeft()
    {
        Node.SetParent(null);
        _animator?.SetBool("isAttacking", false);
        Hover();
    }
}
