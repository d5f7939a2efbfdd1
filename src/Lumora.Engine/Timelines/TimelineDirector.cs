using Lumora.Engine.Cameras;

namespace Lumora.Engine.Timelines;

/// <summary>What a director does when its timeline reaches the end.</summary>
public enum WrapMode { None, Hold, Loop }

/// <summary>
/// Plays a <see cref="Timeline"/> in game time: evaluates each bound track every frame and raises each signal that
/// the playhead passes, in order, even when one frame passes several. A track without a binding is left alone.
/// </summary>
public sealed class TimelineDirector : Component
{
    readonly Dictionary<TimelineTrack, object> _bindings = [];
    readonly Dictionary<string, VirtualCamera> _shots = [];
    readonly Dictionary<string, List<Action>> _receivers = [];
    double _time;
    double _from;

    public Timeline? Timeline { get; set; }
    public WrapMode Wrap { get; set; }

    /// <summary>Starts the timeline when the director first runs, as an effect that a scene begins with.</summary>
    public bool PlayOnStart { get; init; }
    public bool IsPlaying { get; private set; }
    public double Time => _time;

    /// <summary>Raised after the timeline ended and the director stopped, not when it is stopped by hand.</summary>
    public Signal Stopped { get; } = new();

    /// <summary>Binds a track of the timeline by name. A binding of the wrong kind is an authoring error.</summary>
    public TimelineDirector Bind(string track, object target)
    {
        var found = Timeline?.Tracks.FirstOrDefault(candidate => candidate.Name == track)
            ?? throw new ArgumentException($"The timeline has no track named {track}.");
        return Bind(found, target);
    }

    public TimelineDirector Bind(TimelineTrack track, object target)
    {
        if (!track.BindingType.IsInstanceOfType(target))
            throw new ArgumentException($"The track {track.Name} binds a {track.BindingType.Name}, not a {target.GetType().Name}.");
        _bindings[track] = target;
        return this;
    }

    public object? BindingOf(TimelineTrack track) => _bindings.GetValueOrDefault(track);

    /// <summary>Names a virtual camera that camera tracks may cut to.</summary>
    public TimelineDirector Shot(string name, VirtualCamera camera)
    {
        _shots[name] = camera;
        camera.Enabled = false;
        return this;
    }

    internal VirtualCamera? Shot(string name) => _shots.GetValueOrDefault(name) is { IsAlive: true } camera ? camera : null;

    /// <summary>Runs an action whenever the playhead passes a signal of this name.</summary>
    public void OnSignal(string signal, Action action)
    {
        if (!_receivers.TryGetValue(signal, out var actions))
            _receivers[signal] = actions = [];
        actions.Add(action);
    }

    /// <summary>Plays from the start.</summary>
    public void Play()
    {
        if (Timeline == null)
            return;
        (_time, _from, IsPlaying) = (0, -1, true);
        Evaluate();
        _from = 0;
    }

    /// <summary>Stops where it is and puts back what the tracks changed.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        foreach (var (track, binding) in _bindings)
            track.Release(binding, this);
    }

    /// <summary>Moves the playhead on by some seconds, raising what it passes.</summary>
    public void Advance(double seconds)
    {
        if (!IsPlaying || Timeline is not { } timeline)
            return;

        var end = timeline.Duration;
        var target = _time + Math.Max(0, seconds);
        while (IsPlaying && Wrap == WrapMode.Loop && end > 0 && target >= end)
        {
            Move(end);
            target -= end;
            (_time, _from) = (0, -1);
        }
        if (!IsPlaying)
            return;
        Move(Math.Min(target, end));
        if (IsPlaying && Wrap == WrapMode.None && _time >= end)
        {
            Stop();
            Stopped.Raise();
        }
    }

    /// <summary>Whether the playhead, going from one time to the next, reached a moment.</summary>
    internal static bool Crossed(double from, double to, double at) => at > from && at <= to;

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void Update() => Advance(Engine.Time.Delta);

    protected override void OnDisable() => Stop();

    void Move(double to)
    {
        _time = to;
        Evaluate();
        _from = to;
    }

    void Evaluate()
    {
        foreach (var (track, binding) in _bindings)
        {
            if (binding is not SceneItem { IsAlive: false })
                track.Evaluate(binding, _from, _time, this);
        }
        foreach (var (at, signal) in Timeline!.Signals)
        {
            if (!Crossed(_from, _time, at) || !_receivers.TryGetValue(signal, out var actions))
                continue;
            foreach (var action in actions.ToArray())
            {
                action();
                if (!IsPlaying)
                    return;
            }
        }
    }
}
