namespace Lumora.Engine.Tweening;

/// <summary>Takes one value from what it is when the tween starts, after any delay, to a goal.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> _get;
    readonly Action<T> _set;
    readonly Blend<T> _blend;
    readonly Func<T> _goal;
    (T Start, T End)? _span;
    bool _relative;

    internal ValueTween(SceneItem owner, Func<T> get, Action<T> set, Func<T> goal, float seconds, Blend<T> blend)
        : base(owner, seconds) => (_get, _set, _goal, _blend) = (get, set, goal, blend);

    /// <summary>Takes the goal as a change to the starting value. Goes before <c>From</c>.</summary>
    public ValueTween<T> Relative()
    {
        if (_span != null)
            throw new InvalidOperationException("This tween's ends are already fixed.");

        _relative = true;
        return this;
    }

    /// <summary>Runs the other way: jumps to the goal at once, and ends at the present value.</summary>
    public ValueTween<T> From() => Between(GoalFrom(_get()), _get());

    /// <summary>Jumps to <paramref name="start"/> at once, and runs from there.</summary>
    public ValueTween<T> From(T start) => Between(start, GoalFrom(start));

    private protected override void Show(int loop, float progress, bool forward)
    {
        var (start, end) = _span ??= (_get(), GoalFrom(_get()));
        var share = Eased(progress) + (LoopStyle == LoopStyle.Incremental ? loop : 0);
        _set(share == 0 ? start : share == 1 ? end : _blend.Mix(start, end, share));
    }

    private protected override void ShowBeginning()
    {
        if (_span is { } span)
            _set(span.Start);
    }

    T GoalFrom(T start) => _relative ? _blend.Add(start, _goal()) : _goal();

    ValueTween<T> Between(T start, T end)
    {
        _span = (start, end);
        if (IsAlive)
            _set(start);
        return this;
    }
}

/// <summary>The sums that a tween needs of a type. A mix goes beyond its ends when the share does.</summary>
sealed record Blend<T>(Func<T, T, float, T> Mix, Func<T, T, T> Add);
