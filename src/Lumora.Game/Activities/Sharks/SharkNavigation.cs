using Lumora.Engine.Animation;
using Lumora.Engine.Physics;
using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;

namespace Lumora.Game.Activities;

/// <summary>
/// A shark of its own patch of water: it surfaces at one of its points when a player swims in, follows them and
/// bites, or dives away when they leave or when it has waited at the end of its way long enough.
/// </summary>
public sealed class SharkNavigation : Component, ITriggerListener
{
    const float BiteReach = 3;
    const float BiteSeconds = 5;

    public Node? spawnPoints;
    public Node? shark;
    public Node? sittingPosition;
    public Node? playerSpawnPoint;
    public Node? splashEffect;
    public float checkTimeDuration = 3;
    public float checkTimeInterval = 0.5f;
    public Node[] _points = [];
    public int _spawnPoint;
    public float _dist;
    public NavMeshAgent? _agent;
    public Animator? _animator;
    public bool _isReady;
    public SharkArrivalWait _arrival;

    protected override void OnStart()
    {
        _agent = shark?.GetInChildren<NavMeshAgent>(includeInactive: true);
        _animator = shark?.GetInChildren<Animator>(includeInactive: true);
        _agent?.AutoBraking = false;
        shark?.Active = false;
        _animator?.SetBool(SharkController.IsAttack, false);
        splashEffect?.Active = false;
        _points = [.. spawnPoints?.Children ?? []];
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.Node.Layer != GameLayers.Player || _agent == null || shark == null || _points.Length == 0)
            return;
        shark.Active = true;
        _spawnPoint = Chance.Range(0, _points.Length);
        _agent.Warp(_points[_spawnPoint].Position);
        var height = _agent.Node.LocalPosition.Y;
        _agent.Node.LocalPosition = _agent.Node.LocalPosition with { Y = height - 2 };
        _agent.Node.TweenLocalPosition(Axis.Y, height, 1);
        _isReady = true;
    }

    void ITriggerListener.OnTriggerStay(Collider other)
    {
        if (_agent == null)
            return;
        if (other.Node.Layer == GameLayers.Player && _isReady && !_agent.IsStopped)
        {
            _agent.SetDestination(other.Node.Position);
            _dist = Vector3.Distance(_agent.Node.Position, other.Node.Position);
            if (_dist <= BiteReach)
                Bite(other.Node);
        }
        CountDownAtTheEnd();
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (other.Node.Layer == GameLayers.Player)
            Dive();
    }

    void Bite(Node victim)
    {
        _agent!.IsStopped = true;
        // Any swimmer seen here is bitten, but only this client's own player is held and washed up.
        var local = SharkController.IsLocalVictim(victim);
        if (local)
        {
            EventManager.TriggerEvent(Events.SharkAttack, (sittingPosition ?? Node).Position);
            AnalyticsManager.Instance.IfAlive()?.SendEvent("SharkAttack", null, null);
        }
        _animator?.SetBool(SharkController.IsAttack, true);
        After(BiteSeconds, () =>
        {
            _agent.IsStopped = false;
            if (local)
                EventManager.TriggerEvent(Events.SharkAttackEnd, playerSpawnPoint);
            _animator?.SetBool(SharkController.IsAttack, false);
            Hide();
        });
    }

    // Once the shark has reached where it was going, it waits a while for the player, then dives.
    void CountDownAtTheEnd()
    {
        if (!_agent!.IsOnNavMesh || _agent.PathPending || _agent.RemainingDistance >= 0.1f)
            return;
        if (_arrival.Count(checkTimeDuration, checkTimeInterval, Time.FixedDelta))
            Dive();
    }

    void Dive()
    {
        if (_agent == null || !_isReady)
            return;
        _isReady = false;
        _agent.Node.TweenLocalPosition(Axis.Y, _agent.Node.LocalPosition.Y - 2, 1).OnComplete(Hide);
    }

    void Hide()
    {
        shark?.Active = false;
        (_isReady, _arrival) = (false, default);
    }

    /// <summary>Shows the splash of the bite; the shark's animation calls it.</summary>
    public void AttackSplashEnable() => splashEffect?.Active = true;
}
