namespace Lumora.Engine;

/// <summary>Calls game code so that its failure is logged and the frame goes on.</summary>
static class Guard
{
    public static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Report(action, error);
        }
    }

    public static void Report(Delegate callback, Exception error) =>
        Log.Error($"{callback.Method.DeclaringType?.Name}.{callback.Method.Name} failed.", error);

    /// <summary>Being cancelled is an ordinary way for a task to end, unless a time-out did it.</summary>
    public static void ReportTask(string name, Exception error)
    {
        if (error is not OperationCanceledException { InnerException: not TimeoutException })
            Log.Error($"{name} failed.", error);
    }
}
