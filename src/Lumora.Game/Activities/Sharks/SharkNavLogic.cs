/*
 * Steers a shark over the nav mesh towards one player until it bites or gives up. SharkSpawner
 * sets _playerTransform and calls SharkEnter; from then on Update re-aims the agent at each
 * interval and either bites or counts down the wait at the end of the path. A bite, a wait that
 * runs out and a call to Dive each end in Exit, which clears the state for the next use and has
 * the spawner return the shark to its pool.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Physics;
using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;

namespace Lumora.Game.Activities;

/// <summary>The waypoint shark: it follows a player in the water, bites once, and leaves.</summary>
public sealed class SharkNavLogic : Component
{
    const float BiteReach = 3;

    public Node? splashEffect;
    public Node? sittingPosition;
    public float updateInterval = 0.25f;
    public float checkTimeDuration = 3;
    public float checkTimeInterval = 0.5f;
    public Node? _playerTransform;
    public Node? _playerSpawnPoint;
    public float _time;
    public NavMeshAgent? _agent;
    public float _dist;
    public Animator? _animator;
    public SharkSpawner? _sharkSpawner;
    public bool _isReady;
    public bool _attackDone;
    public SharkArrivalWait _arrival;

    protected override void OnEnable()
    {
        _sharkSpawner = GameManager.Instance.IfAlive()?.Node.Get<SharkSpawner>();
        _agent = Node.GetInChildren<NavMeshAgent>(includeInactive: true);
        _animator = Node.GetInChildren<Animator>(includeInactive: true);
        // The agent stays off until SharkEnter, so the spawner can place the shark first.
        if (_agent != null)
            (_agent.AutoBraking, _agent.Enabled) = (false, false);
        _animator?.SetBool(SharkController.IsAttack, false);
    }

    public void SharkEnter()
    {
        _isReady = true;
        if (_agent != null)
            (_agent.Enabled, _agent.IsStopped) = (true, false);
    }

    protected override void Update()
    {
        _time += Time.Delta;
        if (_time < updateInterval)
            return;
        _time = 0;
        if (!_isReady || _agent is not { IsOnNavMesh: true } || _playerTransform == null)
            return;

        _agent.SetDestination(_playerTransform.Position);
        _dist = Vector3.Distance(_agent.Node.Position, _playerTransform.Position);
        // _attackDone stays set until Exit, which limits the shark to one bite per outing.
        if (_dist <= BiteReach && !_attackDone)
            Bite();
        else
            CountDownAtTheEnd();
    }

    /// <summary>
    /// Clearing _isReady makes Update stop following while the bite plays. SharkAttackEnd follows
    /// after 3.5 seconds with the spawn point as payload, and Exit 3 seconds later, 6.5 after the
    /// bite.
    /// </summary>
    void Bite()
    {
        (_attackDone, _isReady, _agent!.IsStopped) = (true, false, true);
        EventManager.TriggerEvent(Events.SharkAttack, (sittingPosition ?? Node).Position);
        _animator?.SetBool(SharkController.IsAttack, true);
        AnalyticsManager.Instance.IfAlive()?.SendEvent("SharkAttack", null, null);
        After(3.5f, () =>
        {
            _playerSpawnPoint = _sharkSpawner?.DefaultSpawnPoint();
            _animator?.SetBool(SharkController.IsAttack, false);
            EventManager.TriggerEvent(Events.SharkAttackEnd, _playerSpawnPoint);
            After(3, Exit);
        });
    }

    void CountDownAtTheEnd()
    {
        if (_agent!.PathPending || _agent.RemainingDistance >= 0.1f)
            return;
        // The step is updateInterval because this runs once per check, not per frame. With 3, 0.5
        // and 0.25 the first call only sets the wait, then every second call takes off 0.5, so the
        // thirteenth call dives.
        if (_arrival.Count(checkTimeDuration, checkTimeInterval, updateInterval))
            Dive();
    }

    public void Dive()
    {
        _isReady = false;
        // With the agent off, it no longer steers while the tween lowers the shark by 2.
        if (_agent != null)
            _agent.Enabled = false;
        Node.TweenPosition(Axis.Y, Node.Position.Y - 2, 1).OnComplete(Exit);
    }

    void Exit()
    {
        (_attackDone, _arrival) = (false, default);
        _sharkSpawner?.RemoveShark();
    }

    /// <summary>Shows the splash of the bite; the shark's animation calls it.</summary>
    public void AttackSplashEvent() => splashEffect?.Active = true;
}
