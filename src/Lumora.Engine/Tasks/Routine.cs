namespace Lumora.Engine.Tasks;

/// <summary>Steps with waits between them. Unlike a task, a routine ends with its owner and can be stopped.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> _steps;
    readonly Lifetime _activity;
    readonly Action _step;
    bool _stopped;

    Routine(Lifetime lifetime, Lifetime activity, IEnumerable<Wait> steps)
    {
        Lifetime = lifetime;
        _activity = activity;
        _steps = steps.GetEnumerator();
        _step = Step;
    }

    public bool IsRunning => !_stopped && !Lifetime.IsOver && !_activity.IsOver;

    internal Lifetime Lifetime { get; }

    /// <summary>
    /// Runs the steps up to their first wait now, and the rest while <paramref name="lifetime"/> lasts.
    /// </summary>
    public static Routine Start(Lifetime lifetime, IEnumerable<Wait> steps) => Start(lifetime, lifetime, steps);

    public static Routine After(Lifetime lifetime, float seconds, Action action) =>
        Start(lifetime, Once(seconds, action));

    /// <summary>
    /// Calls back at most once a frame, and keeps to the beat when frames and the interval do not line up.
    /// </summary>
    public static Routine Every(Lifetime lifetime, float seconds, Action action, float? firstAfter = null) =>
        Start(lifetime, Repeatedly(firstAfter ?? seconds, seconds, action));

    public void Stop() => _stopped = true;

    internal static Routine Start(Lifetime lifetime, Lifetime activity, IEnumerable<Wait> steps)
    {
        var routine = new Routine(lifetime, activity, steps);
        Scheduler.Current.Routines.Add(routine);
        routine.Step();
        return routine;
    }

    static IEnumerable<Wait> Once(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    static IEnumerable<Wait> Repeatedly(float firstAfter, float interval, Action action)
    {
        for (var due = Time.Now + firstAfter; ; due = Math.Max(due + interval, Time.Now))
        {
            yield return Wait.Seconds(due - Time.Now);
            Guard.Run(action);
        }
    }

    void Step()
    {
        try
        {
            if (IsRunning && _steps.MoveNext())
            {
                Scheduler.Current.Schedule(_steps.Current, _step, this);
                return;
            }
            _steps.Dispose();
        }
        catch (Exception error)
        {
            Log.Error("A routine or timer failed.", error);
        }
        Stop();
        Scheduler.Current.Routines.Remove(this);
    }
}
