/*
 * Runs queued work one piece at a time, in order, on a single background thread, and hands each
 * result or exception back through a task.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Lumora.Playthroughs.Driver;

/// <summary>The clients' main thread: a test's awaits wander between threads, and OpenGL must not.</summary>
sealed class GameThread
{
    readonly BlockingCollection<Action> _work = [];

    public GameThread()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        new Thread(Work) { IsBackground = true, Name = "Game" }.Start();
    }

    public Task<T> Run<T>(Func<T> work)
    {
        // Without this option an awaiting test could continue inside SetResult, on this thread,
        // and hold up the queue.
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(() =>
        {
            try
            {
                result.SetResult(work());
            }
            catch (Exception error)
            {
                result.SetException(error);
            }
        });
        return result.Task;
    }

    /// <summary>
    /// Work already queued still runs before the thread ends; a later Run throws.
    /// </summary>
    public void Stop() => _work.CompleteAdding();

    void Work()
    {
        foreach (var work in _work.GetConsumingEnumerable())
            work();
    }
}
