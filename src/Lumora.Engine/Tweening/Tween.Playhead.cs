/*
 * Moves a tween's playhead to an absolute time and turns that into a loop and a progress for Show.
 * Advance goes forward and runs the callbacks; Retreat goes back silently and calls ShowBeginning
 * once it is before the delay. A callback may rewind, complete or kill the tween, so Advance notes
 * the interruption count first and drops its remaining stages if that has changed.
 */
namespace Lumora.Engine.Tweening;

// Times here count from before the delay. Callbacks run only while the playhead moves forward.
public abstract partial class Tween
{
    Sequence? _parent;
    double _elapsed;
    bool _started;
    int _interruptions;

    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopStyle LoopStyle { get; set; }
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal Curve? Curve { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>
    /// A delay of 0.5 and three loops of 2 seconds make 6.5.
    /// </summary>
    internal double Length => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>Changes when a callback rewinds, completes or kills this tween or a sequence around it.</summary>
    private protected int Interruptions => _interruptions + (_parent?.Interruptions ?? 0);

    bool CanRun => IsAlive && _parent is not { CanRun: false };

    internal void Advance(double time)
    {
        if (IsComplete || !CanRun)
            return;

        // Summed frame times can fall a hair short of the end, so a near miss counts as reaching
        // it.
        var reachesEnd = time >= Length - FrameClock.Tolerance;
        _elapsed = reachesEnd ? Length : time;
        if (_elapsed < Delay)
            return;

        var interruptions = Interruptions;
        if (!_started)
        {
            // Set before the callback, and the callback runs before Show, where a value tween
            // reads its start.
            _started = true;
            Call(Started);
        }
        if (IsUndisturbed(interruptions))
            ShowElapsed(forward: true);
        if (IsUndisturbed(interruptions))
            Call(Updated);
        if (reachesEnd && IsUndisturbed(interruptions))
        {
            // Set before the callback, so that a restart from within it can clear this again.
            IsComplete = true;
            Call(Completed);
        }
    }

    internal void Retreat(double time)
    {
        if (time >= _elapsed || !CanRun)
            return;

        _elapsed = Math.Max(time, 0);
        IsComplete = false;
        if (!_started)
            return;

        // Tests the raw time, not the clamped one: with no delay, a rewind to negative infinity
        // must still reach ShowBeginning.
        _started = time >= Delay;
        if (_started)
            ShowElapsed(forward: false);
        else
            ShowBeginning();
    }

    /// <summary>Shows the state at <paramref name="progress"/>, from 0 to 1 and not yet eased, of a loop.</summary>
    private protected abstract void Show(int loop, float progress, bool forward);

    private protected abstract void ShowBeginning();

    private protected bool IsUndisturbed(int interruptions) => Interruptions == interruptions && CanRun;

    private protected bool RunsBackwards(int loop) => LoopStyle == LoopStyle.Yoyo && loop % 2 == 1;

    private protected float Eased(float progress) => Curve?.Evaluate(progress) ?? Ease.Evaluate(progress);

    static void Call(Action? callback)
    {
        if (callback is { Target: not SceneItem { IsAlive: false } })
            Guard.Run(callback);
    }

    void ShowElapsed(bool forward)
    {
        var laps = (_elapsed - Delay) / Duration;
        // The end is the last loop at progress 1, where the division would give the start of one
        // loop more. Zero duration also lands here, so its division is never used. Otherwise 2.5
        // laps are loop 2 at 0.5.
        var (loop, progress) = _elapsed >= Length || Duration == 0
            ? (Math.Max(Loops - 1, 0), 1)
            : ((int)laps, (float)(laps % 1));
        Show(loop, RunsBackwards(loop) ? 1 - progress : progress, forward);
    }
}
