/*
 * Places a pointer beside the avatar and turns it towards a target position. Initialize has to run
 * first, and ActionCompass calls it whenever it takes the compass out: it looks up the avatar,
 * reads the targets from the scene's TaskMapIconController and subscribes to events. Update then
 * chooses a position by state and passes it to Track, which does the geometry. HideCompass also
 * clears the initialized mark, so the next Initialize reads the level's targets again.
 */
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Quests;

/// <summary>
/// The compass at the avatar's side: a pointer floating between the avatar and its target, turned towards it. In a
/// level with one target it points the way back to where the player arrived.
/// </summary>
public sealed class CompassController : Component
{
    /// <summary>
    /// Selects what Update points at. Idle does not mean still: it follows the default target,
    /// while Tracking moves the pointer only when _isActiveTask is set.
    /// </summary>
    public enum CompassState { Tracking = 0, Idle = 1, Workshop = 2 }

    const float SearchWindow = 0.1f;

    public Node? compassPointer { get; init; }
    public float pointerYPos { get; init; } = 1.1f;
    public float minDistValue { get; init; } = 1;
    public float distanceAdd { get; init; } = 3;

    /// <summary>
    /// Holds a squared distance, since FindClosestTarget compares squares; infinity lets the first
    /// enabled target win.
    /// </summary>
    float _shortestDistance = float.PositiveInfinity;
    CompassState _compassState = CompassState.Tracking;
    Node? _playerTransform;
    Vector3 _playerPosition, _defaultTarget;
    Vector3 _workshopPosition;
    readonly List<CompassTarget> _activeCompassTargets = [];
    List<CompassTarget>? _allCompassTargets;
    CompassTarget? _activeCompassTarget;
    bool _initialized;
    Vector3 _compassTargetPosition;
    TaskMapIconController? _taskIconController;
    bool _isActiveTask;
    float _distance, _scaledDistance, _maxDistance, _timer;
    /// <summary>
    /// Kept in fields so that OnDisable can unsubscribe the same delegates that Initialize
    /// subscribed.
    /// </summary>
    Action<object?>? _hide, _questUi, _reached;

    public CompassState State => _compassState;

    public void Initialize()
    {
        // Looked up before the early return, so that taking the compass out again picks up the
        // current avatar.
        _playerTransform = CharacterManager.Instance.IfAlive()?.PlayerAvatar.IfAlive()?.Node;
        EventManager.StartListening(Events.SceneChanged, _hide ??= HideCompass);
        _taskIconController = SceneDirector.Find<TaskMapIconController>();
        if (_initialized)
            return;

        if (_taskIconController == null)
        {
            Log.Warning("Couldn't find taskmapiconcontroller");
            // Leaves the initialized mark unset, so a later Initialize tries the lookup again.
            HideCompass();
            return;
        }
        _initialized = true;
        _allCompassTargets = _taskIconController.GetAllCompassTargets();
        _defaultTarget = _taskIconController.GetDefaultTarget();
        if (_allCompassTargets == null)
        {
            Log.Warning("No compasstargets could be fetched.");
            HideCompass();
            return;
        }
        if (_allCompassTargets.Count == 1)
        {
            _compassState = CompassState.Idle;
            // The state has already changed, so Update can place the pointer during these 0.2
            // seconds, before it becomes visible.
            After(0.2f, ShowCompass);
        }
        EventManager.StartListening(Events.UpdateQuestUI, _questUi ??= GetActiveCompassTargets);
        EventManager.StartListening(Events.GoToTargetReached, _reached ??= RemoveClosestTarget);
    }

    protected override void Update()
    {
        if (_playerTransform.IfAlive() == null)
            return;
        switch (_compassState)
        {
            case CompassState.Idle:
                Track(_defaultTarget);
                break;
            case CompassState.Workshop:
                Track(_workshopPosition);
                break;
            case CompassState.Tracking when _isActiveTask:
                FindClosestTarget();
                Track(_compassTargetPosition);
                _timer += Time.FixedDelta;
                if (_timer > SearchWindow)
                {
                    _timer = 0;
                    // Forgetting the record makes the next search start afresh. Otherwise a
                    // distance measured from an old avatar position would keep out targets that
                    // are nearest now.
                    _shortestDistance = float.PositiveInfinity;
                }
                break;
        }
    }

    /// <summary>
    /// Places the pointer on the line from the raised avatar to the target brought to its height, nearer the avatar
    /// the nearer the target, and never beyond it.
    /// </summary>
    void Track(Vector3 target)
    {
        // Needs a living avatar, which Update checks before it calls.
        _playerPosition = _playerTransform!.Position + new Vector3(0, pointerYPos, 0);
        var flat = new Vector3(target.X, _playerPosition.Y, target.Z);
        _distance = Vector3.Distance(_playerPosition, flat);
        _scaledDistance = _distance + distanceAdd;
        _maxDistance = 0.5f * _distance + _scaledDistance;
        // With the default settings this comes to 3 / (2 + 1.5 * distance). At distance 10 it is 3
        // / 17, about 0.18, which puts the pointer some 1.8 units from the avatar; far targets
        // bring it close to 2 units. Below a distance of about 0.67 the clamp holds it at 1, on
        // the target itself.
        var t = Scalar.Clamp01((_distance - _scaledDistance) / (minDistValue - _maxDistance));
        if (compassPointer == null)
            return;
        compassPointer.Position = _playerPosition + (flat - _playerPosition) * t;
        // When the pointer sits on the target there is no direction left to look in, so it keeps
        // its last rotation.
        if (Vector3.Distance(flat, compassPointer.Position) > 0.001f)
            compassPointer.Rotation = Quaternion.LookRotation(flat - compassPointer.Position);
    }

    void FindClosestTarget()
    {
        foreach (var target in _activeCompassTargets)
        {
            if (!target.IsActiveAndEnabled)
                continue;
            // Measured from the raised position that the last Track stored, so within Update it is
            // one frame old.
            var squared = Vector3.DistanceSquared(target.Node.Position, _playerPosition);
            if (squared >= _shortestDistance)
                continue;
            _activeCompassTarget = target;
            _compassTargetPosition = target.Node.Position;
            _shortestDistance = squared;
        }
    }

    static void GetActiveCompassTargets(object? _) { }

    void RemoveClosestTarget(object? _)
    {
        if (_activeCompassTarget != null)
            _activeCompassTargets.Remove(_activeCompassTarget);
        FindClosestTarget();
    }

    void HideCompass(object? _ = null)
    {
        _isActiveTask = false;
        _initialized = false;
        if (compassPointer != null)
            compassPointer.Active = false;
    }

    void ShowCompass()
    {
        if (compassPointer != null)
            compassPointer.Active = true;
    }

    /// <summary>Points at the default target once; nothing in the game calls it.</summary>
    public void TrackDefaultPosition() => Track(_defaultTarget);

    /// <summary>Points at the workshop once; nothing in the game calls it.</summary>
    public void TrackWorkshop() => Track(_workshopPosition);

    /// <summary>Whether tracking goes on; it always does.</summary>
    public static bool ContinueTracking() => true;

    /// <summary>Takes the spot in front of the scene's first workshop ring, or hides the compass without one.</summary>
    public void FindWorkshop()
    {
        // The offset runs along the z axis whichever way the ring faces.
        if (SceneDirector.Find<Items.BlueRingController>(includeInactive: true) is { } ring)
            _workshopPosition = ring.Node.Position + new Vector3(0, 0, 2);
        else
            HideCompass();
    }

    /// <summary>
    /// A handler is still null if Initialize never got as far as subscribing it, hence the separate
    /// checks.
    /// </summary>
    protected override void OnDisable()
    {
        HideCompass();
        if (_questUi != null)
            EventManager.StopListening(Events.UpdateQuestUI, _questUi);
        if (_hide != null)
            EventManager.StopListening(Events.SceneChanged, _hide);
        if (_reached != null)
            EventManager.StopListening(Events.GoToTargetReached, _reached);
    }
}
