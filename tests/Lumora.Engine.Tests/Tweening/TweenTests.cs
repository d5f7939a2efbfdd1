/*
 * Checks tweens and sequences: their values over time, their loops, callbacks and ends. Most tests
 * slide one shared node along x at a steady pace for one second, so that its x position tells how
 * far a tween has come. They then run the loop for a given time and compare that position and the
 * order of the notes left by callbacks. A node owns the tweens made from it, so it can complete,
 * kill or rewind them together, and destroying it ends them.
 */
using Lumora.Engine.Tweening;

namespace Lumora.Engine.Tests.Tweening;

public class TweenTests : LoopTest
{
    readonly Node _node = new("Mover");
    /// <summary>
    /// The room is reserved up front, so that notes added while allocation is measured don't make
    /// the list grow.
    /// </summary>
    readonly List<string> _calls = new(capacity: 100);

    public TweenTests() => Spawn(_node);

    float X => _node.LocalPosition.X;

    [Fact]
    public void Every_ease_runs_from_start_to_end_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var values = Enumerable.Range(0, 2001).Select(i => ease.Evaluate(i / 2000f)).ToArray();
            Assert.Equal((0, 1), (values[0], values[^1]));
            // Samples lie 1/2000 apart, so even a steep ease moves little between two of them, and
            // a larger step means a break in the curve.
            Assert.True(values.Zip(values.Skip(1), (a, b) => Math.Abs(a - b)).Max() < 0.04f, $"{ease} jumps.");
        }
        // Three known points: 1 - 0.5³ = 0.875; the dip of InBack below 0, which shows that values
        // aren't clamped; and the lowest point between the first two bounces.
        Assert.Equal(0.875f, Ease.OutCubic.Evaluate(0.5f));
        Assert.Equal(-0.1f, Ease.InBack.Evaluate(0.42f), 0.001f);
        Assert.Equal(0.75f, Ease.OutBounce.Evaluate(1.5f / 2.75f), 0.001f);
    }

    [Theory]
    [InlineData(LoopStyle.Restart, 2.5f, 10)]
    [InlineData(LoopStyle.Yoyo, 7.5f, 0)]
    [InlineData(LoopStyle.Incremental, 12.5f, 20)]
    public void Loops_follow_one_delay(LoopStyle style, float inSecondLoop, float atEnd)
    {
        Slide(10).Delayed(0.5f).Looped(2, style).OnStart(Note("start")).OnComplete(Note("end"));
        Run(0.4f);
        Assert.Empty(_calls);
        // At 1.75 seconds, less the delay of 0.5, the tween is 0.25 into its second loop. Restart
        // gives 2.5, Yoyo 10 - 2.5 and Incremental 10 + 2.5. A delay repeated for the second loop
        // would show here.
        Run(1.35f);
        Assert.Equal(inSecondLoop, X, 0.001f);
        Run(0.75f);
        Assert.Equal(atEnd, X);
        Assert.Equal(["start", "end"], _calls);
        Assert.False(_node.IsTweening());
    }

    [Fact]
    public void A_relative_tween_starts_from_where_its_delay_left_it_and_a_from_tween_jumps_at_once()
    {
        Slide(3).Relative().Delayed(1);
        _node.TweenScale(0, 1).From().Delayed(1);
        // From makes 0 the start value and applies it without waiting for the delay; the scale
        // then grows back to what it was.
        Assert.Equal(Vector3.Zero, _node.LocalScale);
        // Moved during the delay, the relative tween must add its 3 to 4 and not to the 0 it was
        // created at.
        _node.At(4, 0, 0);
        Run(2);
        Assert.Equal((7, Vector3.One), (X, _node.LocalScale));
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_turn_and_loops_from_its_first_values()
    {
        // The inner sequence lasts 1.5 seconds and starts at 1, so one outer loop takes 2.5, with
        // the slide back running from 1.5 to 2.5.
        var inner = _node.TweenSequence().AppendInterval(0.5f).Append(Slide(4).OnStart(Note("back")));
        var sequence = _node.TweenSequence()
            .Append(Slide(10)).Join(_node.TweenScale(2, 0.5f)).AppendCallback(Note("out"))
            .Append(inner).InsertCallback(0, Note("first")).Looped();
        Run(2);
        // Halfway through the slide from 10 to 4.
        Assert.Equal(7, X, 0.001f);
        Run(0.75f);
        // At 2.75 the second loop is 0.25 old and starts from 0 again, not from the 4 where the
        // first one ended.
        Assert.Equal(2.5f, X, 0.001f);
        Assert.Equal(["first", "out", "back", "first"], _calls);

        Loop.Step(5);
        // One step of 5 seconds covers two loops and must still make their six calls, on top of
        // the four before.
        Assert.Equal(10, _calls.Count);
        Assert.Equal(0, SteadyAllocation());
        // Rewind also halts the sequence, for a second of running afterwards moves nothing.
        sequence.Rewind();
        Run(1);
        Assert.Equal((0, Vector3.One), (X, _node.LocalScale));
    }

    [Fact]
    public void A_yoyo_sequence_retraces_its_steps()
    {
        _node.TweenSequence().Append(Slide(10)).Append(Slide(30)).Looped(2, LoopStyle.Yoyo);
        // On the way back the second slide has to return to 10, where it began, before the first
        // returns to 0.
        foreach (var expected in new[] { 5, 10, 20, 30, 20, 10, 5, 0 })
        {
            Run(0.5f);
            Assert.Equal(expected, X, 0.01f);
        }
    }

    [Fact]
    public void Tweens_are_completed_killed_and_restarted_by_their_owner_or_handle()
    {
        _node.TweenSequence().Append(Slide(5)).AppendCallback(Note("step")).OnComplete(Note("end"));
        // Completing makes the remaining calls and lands on 5, while the plain kill below leaves
        // both position and notes alone.
        _node.KillTweens(complete: true);
        Slide(9).OnComplete(Note("killed"));
        _node.KillTweens();
        Run(1);
        Assert.Equal(5, X);
        Assert.Equal(["step", "end"], _calls);

        // Kept lets a finished tween live on, so it can be restarted; it then runs again from 5 to
        // 7.
        var kept = Slide(7).Kept();
        _node.CompleteTweens();
        Assert.False(kept.IsPlaying);
        kept.Restart();
        Run(0.5f);
        Assert.Equal(6, X, 0.001f);
        var passing = Slide(20);
        Step();
        _node.RewindTweens();
        // Rewinding brings back the kept tween's start of 5, and the tween that wasn't kept is
        // dropped.
        Assert.Equal((5, true, false), (X, kept.IsAlive, passing.IsAlive));
    }

    [Fact]
    public void A_callback_may_end_its_own_sequence_or_owner_and_start_another_tween()
    {
        var sequence = _node.TweenSequence();
        // Added in a separate statement because the callback refers to the variable, which must be
        // assigned first.
        sequence.AppendCallback(() =>
        {
            sequence.Kill();
            // The second step overshoots the tween's length, so x reaches 1 before the update call
            // destroys the node; the completion call must then stay away.
            Slide(1).OnUpdate(_node.Destroy).OnComplete(Note("dead"));
        }).AppendCallback(Note("killed"));
        Loop.Step(2);
        Loop.Step(2);
        Assert.Equal(1, X);
        Assert.Empty(_calls);
    }

    [Fact]
    public void An_await_ends_with_the_tween_and_real_time_ignores_a_pause()
    {
        async Task Await(Tween tween, string note)
        {
            await tween;
            _calls.Add(note);
        }

        Time.Scale = 0;
        Loop.Invoke(() => Await(Slide(1).InRealTime(), "real").Forget());
        Loop.Invoke(() => Await(_node.TweenScale(2, 1).During(_node.WhileActive), "scaled").Forget());
        Run(1.1f);
        Assert.Equal(["real"], _calls);
        // Game time stands still, so this tween can end only with its node's activity. The await
        // must then return normally, or the note would be missing.
        _node.Active = false;
        Step();
        Assert.Equal(["real", "scaled"], _calls);
    }

    [Fact]
    public void A_failing_tween_is_logged_once_and_the_others_go_on()
    {
        _node.TweenValue(() => 0, _ => throw new InvalidOperationException(), 5, 1);
        Slide(1);
        Run(1);
        // The setter would throw again in each later frame, so a single error shows that the tween
        // was dropped.
        Assert.Single(TakeErrors());
        Assert.Equal(1, X);
    }

    [Fact]
    public void Overlapping_and_killed_wobbles_leave_the_node_at_rest()
    {
        _node.PunchScale(Vector3.One, 0.5f, vibrato: 1);
        _node.ShakePosition(new Vector3(1, 1, 0), 5);
        Run(0.25f);
        // Halfway through, a punch with one swing is at its peak, 1 + 1 = 2.
        AssertNear(new Vector3(2), _node.LocalScale);
        Assert.True(_node.LocalPosition is { X: not 0, Z: 0 });

        // Starts while the first punch is still under way; taking the current scale as the one to
        // return to would leave the node enlarged.
        _node.PunchScale(Vector3.One, 0.5f);
        Run(1);
        _node.KillTweens();
        Assert.Equal((Vector3.One, Vector3.Zero), (_node.LocalScale, _node.LocalPosition));
    }

    [Fact]
    public void Turns_go_the_short_way_and_spins_and_jumps_the_long_way()
    {
        var spinner = Spawn(new Node());
        spinner.TweenSpin(new Vector3(0, 540, 0), 1).Eased(Ease.Linear);
        spinner.TweenJump(new Vector3(4, 0, 0), height: 3, 1);
        // The tiny offset to the left decides which way a turn of nearly 180 degrees goes.
        _node.TweenLookAt(Vector3.Back + Vector3.Left * 0.0001f, 1).Eased(new Curve((0, 0), (1, 1)));
        Run(0.5f);
        // Half of 540 degrees is 270, which faces left. The short way to the same end would be a
        // turn of 180 and be elsewhere by now.
        AssertNear(Vector3.Left, spinner.Forward);
        AssertNear(new Vector3(2, 3, 0), spinner.Position);
        AssertNear(Vector3.Left, _node.Forward);
    }

    [Fact]
    public void A_tween_may_complete_itself_and_one_of_no_sensible_length_lands_at_once()
    {
        _node.TweenScale(2, float.NaN);
        var move = _node.TweenLocalPosition(Axis.X, 10, 1).OnComplete(() => _calls.Add("done"));
        // Completes the tween from within its own update; the end must still be announced once,
        // not twice.
        move.OnUpdate(move.Complete);

        Step();

        Assert.Equal((10, 2), (X, _node.LocalScale.X));
        Assert.Equal(["done"], _calls);
    }

    ValueTween<float> Slide(float to) => _node.TweenLocalPosition(Axis.X, to, 1).Eased(Ease.Linear);

    Action Note(string call) => () => _calls.Add(call);
}
