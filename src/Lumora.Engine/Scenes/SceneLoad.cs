using System.Runtime.CompilerServices;

namespace Lumora.Engine.Scenes;

/// <summary>A scene being built over several frames. Poll it or await it.</summary>
public sealed class SceneLoad
{
    readonly Task<Scene> _task;
    bool _isAwaited;

    internal SceneLoad(string name, Func<SceneLoad, Task<Scene>> load)
    {
        _task = load(this);
        ReportUnawaitedFailure().Forget($"Loading the scene \"{name}\"");
    }

    /// <summary>Climbs from 0, and is 1 only when the scene is loaded.</summary>
    public float Progress { get; internal set; }

    /// <summary>Loaded or failed. Awaiting a failed load throws its error; otherwise that is logged.</summary>
    public bool IsDone => _task.IsCompleted;

    public TaskAwaiter<Scene> GetAwaiter()
    {
        _isAwaited = true;
        return _task.GetAwaiter();
    }

    async Task ReportUnawaitedFailure()
    {
        await Wait.Until(() => IsDone);
        if (!_isAwaited)
            await _task;
    }
}
