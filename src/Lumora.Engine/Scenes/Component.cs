namespace Lumora.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a <see cref="Scenes.Node"/>. A hook that throws is logged and the frame goes on.
/// </summary>
public abstract class Component : SceneItem
{
    Node? _node;
    Lifetime? _whileEnabled;
    bool _created;
    bool _running;

    // Set while a step that must come before the next enable or disable hook is under way.
    bool _hooksWait;

    public Node Node => _node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncEnabled();
        }
    } = true;

    public bool IsActiveAndEnabled => IsAlive && Enabled && _node is { IsActiveInHierarchy: true };

    /// <summary>Lasts from the enable hook to the disable hook; already over outside them.</summary>
    public Lifetime WhileEnabled => _running ? _whileEnabled ??= Lifetime.KeptBy(this) : Lifetime.Over;

    internal bool HasStarted { get; private set; }

    /// <summary>
    /// Runs the steps up to their first wait now. They end when the node is deactivated or this is destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routine.Start(WhileAlive, Node.WhileActive, steps);

    /// <summary>Calls back once after some game time, active or not, unless this is destroyed first.</summary>
    public Routine After(float seconds, Action action) => Routine.After(WhileAlive, seconds, action);

    /// <summary>Calls back at an interval of game time, active or not, until this is destroyed.</summary>
    public Routine Every(float seconds, Action action, float? firstAfter = null) =>
        Routine.Every(WhileAlive, seconds, action, firstAfter);

    /// <summary>Stops every routine and timer that was started through this component.</summary>
    public void StopRoutines() => Scheduler.Current.StopRoutinesOf(WhileAlive);

    public override string ToString() => $"{GetType().Name} on \"{_node}\"";

    /// <summary>Once, when the node first becomes active, enabled or not.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update, so it sees the fields that were set right after spawning.</summary>
    protected virtual void OnStart() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    /// <summary>After every update, task, tween and animation of the frame.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>
    /// The node's world pose changed since it was last read. Only take note here: do not read or change it.
    /// </summary>
    protected virtual void OnMoved() { }

    protected virtual void OnDisable() { }

    /// <summary>At the end of the frame of destruction, if <see cref="OnCreate"/> ever ran.</summary>
    protected virtual void OnDestroy() { }

    internal void AttachTo(Node node) =>
        _node = _node == null ? node : throw new InvalidOperationException($"{this} cannot be added twice.");

    internal void NotifyMoved()
    {
        if (_running)
            OnMoved();
    }

    internal void SyncCreated()
    {
        if (_created || !IsAlive || !Node.IsActiveInHierarchy)
            return;

        _created = _hooksWait = true;
        Call(Hook.OnCreate);
        _hooksWait = false;
    }

    internal void SyncEnabled()
    {
        if (!_created || _hooksWait || _running == IsActiveAndEnabled)
            return;

        _running = !_running;
        if (_running)
        {
            Lifecycle.Current.Join(this);
            Call(Hook.OnEnable);
            return;
        }

        var ended = _whileEnabled;
        _whileEnabled = null;
        Lifecycle.Current.Leave(this);
        _hooksWait = true;
        ended?.End();
        _hooksWait = false;
        Call(Hook.OnDisable);
        SyncEnabled();
    }

    internal override void FinishDestroying()
    {
        SyncEnabled();
        if (_created)
        {
            _created = false;
            Call(Hook.OnDestroy);
        }
        base.FinishDestroying();
        _node?.Detach(this);
    }

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception error)
        {
            Log.Error($"{hook} of {this} failed.", error);
        }
    }

    void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.OnCreate:
                OnCreate();
                break;
            case Hook.OnEnable:
                OnEnable();
                break;
            case Hook.OnStart:
                HasStarted = true;
                OnStart();
                break;
            case Hook.FixedUpdate:
                FixedUpdate();
                break;
            case Hook.Update:
                Update();
                break;
            case Hook.LateUpdate:
                LateUpdate();
                break;
            case Hook.OnDisable:
                OnDisable();
                break;
            case Hook.OnDestroy:
                OnDestroy();
                break;
        }
    }
}

/// <summary>A component's hooks, named as its methods are.</summary>
enum Hook { OnCreate, OnEnable, OnStart, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy }
