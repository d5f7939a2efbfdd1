namespace Lumora.Engine.Tasks;

/// <summary>Resumes paused tasks and routines when they are due, in the order they paused.</summary>
sealed class Scheduler : EngineSystem
{
    readonly List<Sleeper> _sleepers = [];
    readonly List<Sleeper> _endOfFrameSleepers = [];

    public static Scheduler Current => GameLoop.Current.Get<Scheduler>();

    public Roster<Routine> Routines { get; } = new();

    public void Schedule(Wait wait, Action resume, Routine? routine = null)
    {
        var sleepers = wait.Kind == WaitKind.EndOfFrame ? _endOfFrameSleepers : _sleepers;
        sleepers.Add(new Sleeper(wait, Time.Frame, Reading(wait.Kind) + wait.Amount, resume, routine));
    }

    public void StopRoutinesOf(Lifetime lifetime)
    {
        foreach (var routine in Routines)
        {
            if (routine.Lifetime == lifetime)
                routine.Stop();
        }
    }

    protected internal override void Attach(GameLoop loop)
    {
        loop.On(Phase.Tasks, () => Wake(_sleepers));
        loop.On(Phase.EndOfFrame, () => Wake(_endOfFrameSleepers));
    }

    static void Wake(List<Sleeper> sleepers)
    {
        var count = sleepers.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var sleeper = sleepers[i];
            if (!TryWake(sleeper))
                sleepers[kept++] = sleeper;
        }
        sleepers.RemoveRange(kept, count - kept);
    }

    static bool TryWake(in Sleeper sleeper)
    {
        try
        {
            if (sleeper.Routine is not { IsRunning: false } && !IsDue(sleeper))
                return false;

            if (sleeper.Wait.Cancellation.CanBeCanceled)
                Lifecycle.Current.CancelTokensOfTheDoomed();
            sleeper.Resume();
        }
        catch (Exception error)
        {
            Log.Error("A wait's condition failed, so what waited for it will not go on.", error);
            sleeper.Routine?.Stop();
            // Still listed, a stopped routine is cleared away in the next frame.
            return sleeper.Routine == null;
        }
        return true;
    }

    static bool IsDue(in Sleeper sleeper)
    {
        var wait = sleeper.Wait;
        if (wait.Kind == WaitKind.EndOfFrame || wait.Cancellation.IsCancellationRequested)
            return true;
        if (sleeper.Since == Time.Frame)
            return false;

        return wait.Condition?.Invoke() ?? Reading(wait.Kind) >= sleeper.Due - FrameClock.Tolerance;
    }

    static double Reading(WaitKind kind) => kind switch
    {
        WaitKind.GameTime => Time.Now,
        WaitKind.RealTime => Time.RealNow,
        _ => Time.Frame,
    };

    readonly record struct Sleeper(Wait Wait, long Since, double Due, Action Resume, Routine? Routine);
}
