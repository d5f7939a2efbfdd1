using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Quests;

/// <summary>
/// The hint overlay: one hint at a time dims the screen around its control, with a bobbing pointer and its words,
/// until the player taps the control. Hints wait in a queue, and a hint shows only while its menu is on top.
/// </summary>
public sealed partial class PointOutMenu : Component
{
    readonly Queue<PointOutData> _pointOutQueue = new();
    PointOutData? _currentPointOutData;
    bool _showing;
    float _timer, _visualCheckTimer;
    Lifetime? _tap;

    // Once a hint's menu or control has been seen, losing it means it was destroyed, and nothing can take the hint.
    Menu? _menuSeen;
    Widget? _targetSeen;

    /// <summary>Seconds between looks at the queue.</summary>
    public float interval { get; init; } = 1;

    /// <summary>Seconds between looks at whether the hint's menu is on top.</summary>
    public float visualCheckInterval { get; init; } = 0.5f;

    public PointOutData? Current => _currentPointOutData;
    public IReadOnlyCollection<PointOutData> Queued => _pointOutQueue;
    public bool IsVisible => visualParent.Active;

    protected override void OnCreate() => Node.Add(Layout());

    protected override void OnStart() => Hide();

    public void Show(List<PointOutData> pointOutDatas)
    {
        foreach (var data in pointOutDatas)
            EnqueueData(data);
    }

    public void Show(PointOutData pointOutData) => EnqueueData(pointOutData);

    /// <summary>Hides the overlay and lets go of the hint on show.</summary>
    public void Hide() => Terminate();

    void EnqueueData(PointOutData data)
    {
        if (!data.Triggered && !_pointOutQueue.Contains(data))
            _pointOutQueue.Enqueue(data);
    }

    protected override void Update()
    {
        QueueStep();
        VisibilityStep();
        MovePointer();
    }

    void QueueStep()
    {
        _timer -= Time.Delta;
        if (_timer > 0)
            return;
        _timer = interval;
        if (_showing)
            return;

        EndTap();
        var onTop = _pointOutQueue.Where(IsOnTop).ToList();
        var others = _pointOutQueue.Where(data => !IsOnTop(data)).ToList();
        _pointOutQueue.Clear();
        foreach (var data in onTop.Concat(others))
            _pointOutQueue.Enqueue(data);

        if (!_pointOutQueue.TryDequeue(out var head))
        {
            Terminate();
            return;
        }
        if (head.Triggered)
            return;

        (_currentPointOutData, _showing, _menuSeen, _targetSeen) = (head, true, null, null);
        movingText.Text = head.TextToShow;
        movingTextTransform.Active = head.TextToShow != "";
        animationParent.Active = head.ShowAnimation;
        _tap = new Lifetime(this);
        if (head.Target is Button button)
            button.Clicked.Listen(_tap, OnTap);
    }

    void VisibilityStep()
    {
        if (_currentPointOutData is { } current && Lost(current))
        {
            Terminate();
            return;
        }
        _visualCheckTimer -= Time.Delta;
        if (_visualCheckTimer > 0)
            return;
        _visualCheckTimer = visualCheckInterval;
        if (_showing && _currentPointOutData is { } shown)
            visualParent.Active = IsOnTop(shown) && shown.Target is { IsActiveInHierarchy: true };
    }

    bool Lost(PointOutData data)
    {
        var (menu, target) = (data.Menu, data.Target);
        if (menu.IfAlive() is { } liveMenu)
            _menuSeen = liveMenu;
        if (target is { IsAlive: true })
            _targetSeen = target;
        return (_menuSeen != null && !_menuSeen.IsAlive) || (_targetSeen != null && !_targetSeen.IsAlive);
    }

    void OnTap()
    {
        if (_currentPointOutData is not { } tapped)
            return;
        tapped.Triggered = true;
        tapped.FunctionToCall?.Invoke();
        if (_pointOutQueue.TryPeek(out var next))
        {
            if (!IsOnTop(next))
                Terminate();
            _timer = -1;
        }
        else
        {
            Terminate();
        }
        _showing = false;
        EndTap();
    }

    void Terminate()
    {
        visualParent.Active = false;
        (_currentPointOutData, _showing, _menuSeen, _targetSeen) = (null, false, null, null);
        EndTap();
    }

    void EndTap()
    {
        _tap?.End();
        _tap = null;
    }

    static bool IsOnTop(PointOutData data) =>
        data.Menu.IfAlive() is { } menu && UIManager.Instance.IfAlive()?.IsMenuOnTop(menu) == true;
}
