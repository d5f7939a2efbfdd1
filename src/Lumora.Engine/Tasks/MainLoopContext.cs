using System.Collections.Concurrent;

namespace Lumora.Engine.Tasks;

/// <summary>Brings awaits that finish on other threads back to the main loop.</summary>
sealed class MainLoopContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    /// <summary>
    /// What these callbacks post in turn waits for the next frame, so a yielding loop cannot hang this one.
    /// </summary>
    public void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
        {
            try
            {
                posted.Callback(posted.State);
            }
            catch (Exception error)
            {
                Guard.ReportTask("A background task", error);
            }
        }
    }

    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
