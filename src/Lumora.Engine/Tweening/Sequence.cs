/*
 * Keeps child tweens as steps sorted by starting time and drives them from its own playhead. Place
 * takes a tween away from the runner, so from then on only Advance and Retreat calls from here
 * move it, and its own pause or real-time setting has no effect. Show first finishes the loops
 * that a frame has passed, then retreats the steps that lie ahead of the new time and advances
 * those that are due.
 */
namespace Lumora.Engine.Tweening;

/// <summary>
/// Tweens, pauses and callbacks on one clock. Each tween reads its starting value when its turn comes.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<(double At, Tween Tween)> _steps = [];
    double _end;
    /// <summary>
    /// Where Join places its tween. Insert leaves it alone: after appending 2 seconds and joining
    /// 3, both start at 0 and the next Append starts at 3.
    /// </summary>
    double _lastAppendedAt;
    int _loop;

    internal Sequence(SceneItem owner) : base(owner, 0) => Ease = Ease.Linear;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(_lastAppendedAt = _end, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Place(_lastAppendedAt, tween);

    /// <summary>Plays a tween <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(float at, Tween tween) => Place(Math.Max(at, 0), tween);

    public Sequence AppendInterval(float seconds) => Append(new Interval(Owner, seconds));

    /// <summary>
    /// Having no length, the interval completes as soon as the clock reaches it, which runs the
    /// callback.
    /// </summary>
    public Sequence AppendCallback(Action callback) => Append(new Interval(Owner, 0).OnComplete(callback));

    public Sequence InsertCallback(float at, Action callback) =>
        Insert(at, new Interval(Owner, 0).OnComplete(callback));

    private protected override void Show(int loop, float progress, bool forward)
    {
        var interruptions = Interruptions;
        while (forward && _loop < loop && IsUndisturbed(interruptions))
            FinishLoop(interruptions);
        if (!IsUndisturbed(interruptions))
            return;

        _loop = loop;
        var time = _end * Eased(progress);
        // Retreating comes first, so that advancing never has to move a step back.
        RetreatSteps(time);
        AdvanceSteps(time, interruptions);
    }

    private protected override void ShowBeginning()
    {
        _loop = 0;
        RetreatSteps(double.NegativeInfinity);
    }

    private protected override void OnKilled() => _steps.ForEach(step => step.Tween.Kill());

    Sequence Place(double at, Tween tween)
    {
        // Throws for a tween that has a parent, has played or is endless, before the steps or the
        // length change.
        tween.HandOverTo(this);
        // Goes after steps with the same time, so ties play in the order they were added.
        _steps.Insert(_steps.FindLastIndex(step => step.At <= at) + 1, (at, tween));
        _end = Math.Max(_end, at + tween.Length);
        Duration = (float)_end;
        return this;
    }

    // However long a frame is, no loop's callbacks are skipped.
    void FinishLoop(int interruptions)
    {
        if (!RunsBackwards(_loop))
            AdvanceSteps(_end, interruptions);
        if (!IsUndisturbed(interruptions))
            return;

        // A forward loop needs the steps back at their start, which also lets their callbacks run
        // again. A backward one starts from the end, where they already are.
        if (!RunsBackwards(++_loop))
            RetreatSteps(double.NegativeInfinity);
    }

    void AdvanceSteps(double time, int interruptions)
    {
        // A step's callback may kill or rewind this sequence, so this is checked before each step.
        for (var i = 0; i < _steps.Count && IsUndisturbed(interruptions); i++)
        {
            var (at, tween) = _steps[i];
            if (time >= at - FrameClock.Tolerance)
                tween.Advance(Math.Max(time - at, 0));
        }
    }

    void RetreatSteps(double time)
    {
        // Undoes the latest first, so that where steps change the same value, the earliest start
        // remains. The tolerance keeps a step that Advance has just snapped to its end from being
        // undone.
        for (var i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween.Retreat(time - _steps[i].At + FrameClock.Tolerance);
    }

    sealed class Interval(SceneItem owner, float seconds) : Tween(owner, seconds)
    {
        private protected override void Show(int loop, float progress, bool forward) { }

        private protected override void ShowBeginning() { }
    }
}
