using System.Runtime.CompilerServices;

namespace Lumora.Engine.Tasks;

/// <summary>
/// Tasks on the main loop. One runs at once up to its first real wait, and outlives the object that began it.
/// </summary>
public static class MainLoopTasks
{
    /// <summary>
    /// Lets a task run on without being awaited. Its failure is logged; its cancellation is no failure. Nothing waits
    /// for it to end, which it may never do once its loop has stopped.
    /// </summary>
    public static void Forget(this Task task, [CallerArgumentExpression(nameof(task))] string name = "") =>
        _ = Watch(task, name);

    // Not async void: that would count as an operation of whichever context is current, and its owner, such as a test
    // runner, may wait for every such operation to end before it goes on.
    static async Task Watch(Task task, string name)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Guard.ReportTask(name, error);
        }
    }

    /// <summary>Marks work done off the main loop, such as a request, so that a stepped clock waits for it.</summary>
    public static async Task Outside(this Task task)
    {
        // The marker ends only after the task's own continuation has been posted to the loop.
        var arrived = new TaskCompletionSource();
        var (context, pending) = (GameLoop.Current.Context, GameLoop.Current.OutsideWork);
        var posted = task.ContinueWith(_ => context.Post(_ => arrived.SetResult(), null), TaskScheduler.Default);
        lock (pending)
            pending.Add(posted);
        await arrived.Task;
        lock (pending)
            pending.Remove(posted);
        await task;
    }

    /// <inheritdoc cref="Outside(Task)"/>
    public static async Task<T> Outside<T>(this Task<T> task)
    {
        await Outside((Task)task);
        return await task;
    }
}
