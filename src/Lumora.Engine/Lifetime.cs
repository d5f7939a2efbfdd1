namespace Lumora.Engine;

/// <summary>A stretch of a node's or component's life. Listeners, timers and tweens tied to it end with it.</summary>
public sealed class Lifetime
{
    readonly SceneItem? _owner;
    List<Action>? _endings;
    CancellationTokenSource? _cancellation;
    bool _ended;

    /// <summary>A lifetime that lasts until <see cref="End"/> is called or its owner is destroyed.</summary>
    public Lifetime(SceneItem? owner = null)
    {
        _owner = owner;
        owner?.WhileAlive.OnEnd(End);
    }

    Lifetime(SceneItem? owner, bool ended)
    {
        _owner = owner;
        _ended = ended;
    }

    /// <summary>True from the moment the owner is destroyed, although the endings run at the frame's end.</summary>
    public bool IsOver => _ended || _owner is { IsAlive: false };

    /// <summary>Cancels an awaited <see cref="Wait"/> when the lifetime ends.</summary>
    public CancellationToken Token => IsOver ? new(canceled: true) : (_cancellation ??= NewCancellation()).Token;

    internal static Lifetime Over { get; } = new(null, ended: true);

    /// <summary>A lifetime that its owner ends itself.</summary>
    internal static Lifetime KeptBy(SceneItem owner) => new(owner, ended: false);

    /// <summary>
    /// Runs <paramref name="ending"/> when the lifetime ends, or now if it has. The last added runs first.
    /// </summary>
    public void OnEnd(Action ending)
    {
        if (_ended)
            ending();
        else
            (_endings ??= []).Add(ending);
    }

    public void End()
    {
        if (_ended)
            return;

        _ended = true;
        _owner?.ForgetEnding(End);
        CancelToken();
        while (_endings is [.., var ending])
        {
            _endings.RemoveAt(_endings.Count - 1);
            Guard.Run(ending);
        }
    }

    /// <summary>Withdraws an ending that is no longer needed, so that a long life does not collect them.</summary>
    public void Forget(Action ending) => _endings?.Remove(ending);

    internal void CancelToken()
    {
        if (_cancellation is not { IsCancellationRequested: false })
            return;

        if (_owner != null)
            Lifecycle.Current.LifetimesWithTokens.Remove(this);
        Guard.Run(_cancellation.Cancel);
    }

    CancellationTokenSource NewCancellation()
    {
        if (_owner != null)
            Lifecycle.Current.LifetimesWithTokens.Add(this);
        return new CancellationTokenSource();
    }
}
