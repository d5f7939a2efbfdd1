using Lumora.Engine.Hosting;

namespace Lumora.Engine;

/// <summary>One running game: its clock, its systems and the order of a frame. Needs no window.</summary>
public sealed class GameLoop : IDisposable
{
    // After a long stall the simulation drops time rather than spend the next frame catching up.
    const int MostFixedStepsPerFrame = 10;

    static GameLoop? _current;

    readonly Signal[] _phases = [.. Enum.GetValues<Phase>().Select(_ => new Signal())];
    readonly Dictionary<Type, EngineSystem> _systems = [];
    readonly Lifecycle _lifecycle;
    double _unsimulated;

    public GameLoop(Host host)
    {
        if (_current != null)
            throw new InvalidOperationException("A game loop is already running.");

        _current = this;
        Host = host;
        Random = new Random(host.Seed);
        _lifecycle = Get<Lifecycle>();
        On(Phase.Tasks, Context.RunPosted);
    }

    public static GameLoop Current => _current ?? throw new InvalidOperationException("No game loop is running.");

    public Host Host { get; }

    /// <summary>
    /// Whether a task given to <see cref="MainLoopTasks.Outside(Task)"/> is unfinished. A stepped clock waits. It may
    /// be asked from any thread.
    /// </summary>
    public bool HasOutsideWork
    {
        get
        {
            lock (OutsideWork)
                return OutsideWork.Exists(static task => !task.IsCompleted);
        }
    }

    /// <summary>Held under its own lock: work may be handed outside from any thread.</summary>
    internal List<Task> OutsideWork { get; } = [];
    internal MainLoopContext Context { get; } = new();
    internal FrameClock Clock { get; } = new();
    internal Random Random { get; }

    /// <summary>The loop's one instance of a system, made on first use.</summary>
    public T Get<T>() where T : EngineSystem, new()
    {
        if (_systems.TryGetValue(typeof(T), out var existing))
            return (T)existing;

        var system = new T();
        _systems.Add(typeof(T), system);
        system.Attach(this);
        return system;
    }

    /// <summary>Runs <paramref name="step"/> in that phase of every frame.</summary>
    public void On(Phase phase, Action step) => _phases[(int)phase].Listen(step);

    /// <summary>Runs one frame that lasts <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        using var scope = Context.Enter();
        Clock.BeginFrame(seconds);
        Run(Phase.Devices, Phase.ExactPoses);
        RunFixedSteps();
        Run(Phase.SmoothPoses, Phase.LateUpdate);
        _lifecycle.FinishDestroying();
        Run(Phase.Cameras, Phase.EndOfFrame);
        _lifecycle.FinishDestroying();
    }

    /// <summary>Runs code between frames as if inside one, so that its awaits resume on this loop.</summary>
    public void Invoke(Action action)
    {
        using var scope = Context.Enter();
        action();
    }

    /// <summary>Destroys every node, then shuts the systems down.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        using var scope = Context.Enter();
        try
        {
            SceneDirector.DestroyEverything();
            foreach (var system in _systems.Values.Reverse().ToArray())
                Guard.Run(system.Shutdown);
        }
        finally
        {
            _current = null;
        }
    }

    void RunFixedSteps()
    {
        _unsimulated = Math.Min(_unsimulated + Clock.Delta, MostFixedStepsPerFrame * Time.FixedDelta);
        Clock.InFixedStep = true;
        for (; _unsimulated >= Time.FixedDelta - FrameClock.Tolerance; _unsimulated -= Time.FixedDelta)
            Run(Phase.FixedUpdate, Phase.Physics);
        Clock.InFixedStep = false;
        Clock.FixedFraction = Scalar.Clamp01((float)(_unsimulated / Time.FixedDelta));
    }

    void Run(Phase first, Phase last)
    {
        for (var phase = first; phase <= last; phase++)
            _phases[(int)phase].Raise();
    }
}
