/*
 * Checks when waits, tasks, routines and timers resume on the game loop, and what ends them. Tasks
 * are started inside Loop.Invoke, so that what follows an await runs on the loop, and are let go
 * with Forget, which logs their failures. The tests then step the loop by hand, at 60 frames a
 * second, and compare the notes gathered in the shared list.
 */
using Lumora.Engine.Tests.Scenes;

namespace Lumora.Engine.Tests.Tasks;

public class TaskTests : LoopTest
{
    readonly List<string> _calls = [];

    [Fact]
    public void Delays_count_game_time_unless_they_ask_for_real_time_or_frames()
    {
        Time.Scale = 0.5f;
        NoteAfter(Wait.Seconds(1));
        NoteAfter(Wait.RealSeconds(1));
        NoteAfter(Wait.Frames(3));
        NoteAfter(Wait.EndOfFrame);

        Run(3);

        // The wait for the end of the frame ends in frame 1 and the one for three frames in frame
        // 3. A real second takes 60 frames, and a game second at half speed 120.
        Assert.Equal(["1", "3", "60", "120"], _calls);
    }

    [Fact]
    public void A_failed_task_is_logged_and_a_cancelled_one_ends_quietly()
    {
        static async Task Fail()
        {
            await Wait.NextFrame;
            throw new IOException("No sail.");
        }
        var node = Spawn(new Node());
        Loop.Invoke(() => Fail().Forget());
        NoteAfter(Wait.Seconds(1).CancelledBy(node.WhileAlive.Token));
        NoteAfter(Wait.NextFrame.CancelledBy(node.WhileAlive.Token));

        // Destroying the node cancels both waits before a frame has run, so neither adds a note
        // nor an error.
        node.Destroy();
        Run(2);

        Assert.Contains("No sail.", Assert.Single(TakeErrors()));
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_task_let_go_off_the_loop_that_never_ends_leaves_no_operation_open_on_that_context()
    {
        var context = new CountingContext();
        var before = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            // An async void method would report an operation to the current context and, as this
            // task never ends, leave it open; a runner waiting on that context would hang.
            new TaskCompletionSource().Task.Forget();
        }
        finally
        {
            // The context belongs to the thread, so it is put back even when the call throws.
            SynchronizationContext.SetSynchronizationContext(before);
        }

        Assert.Equal(0, context.Open);
    }

    [Fact]
    public void Outside_work_holds_a_stepped_clock_and_resumes_inside_the_next_frame()
    {
        var reply = new TaskCompletionSource<string>();
        // The frame number is read after the await, so the note tells in which frame the task
        // resumed.
        async Task Ask() => _calls.Add(await reply.Task.Outside() + Time.Frame);
        Loop.Invoke(() => Ask().Forget());
        Assert.True(Loop.HasOutsideWork);

        ThreadPool.QueueUserWorkItem(_ => reply.SetResult("reply in frame "));
        Assert.True(SpinWait.SpinUntil(() => !Loop.HasOutsideWork, TimeSpan.FromSeconds(30)));
        // The reply has arrived from the thread pool, yet the task must wait for the next step to
        // go on.
        Assert.Empty(_calls);
        Step();

        Assert.Equal(["reply in frame 1"], _calls);
    }

    [Fact]
    public void Deactivation_ends_a_routine_for_good_but_not_a_timer()
    {
        IEnumerable<Wait> Steps()
        {
            _calls.Add("began");
            yield return Wait.Seconds(1);
            _calls.Add("ended");
        }
        var probe = Spawn(new Node()).Add(new Probe([]));
        probe.StartRoutine(Steps());
        probe.After(1, () => _calls.Add("timer"));
        probe.After(3, () => _calls.Add("too late"));

        // No frame has run yet, so "began" must come from StartRoutine itself. Switching off ends
        // the routine at its wait, and switching on again doesn't revive it.
        probe.Node.Active = false;
        probe.Node.Active = true;
        // The node goes after 2 seconds, between the timer at 1 and the one at 3.
        probe.Node.Destroy(2);
        Run(4);

        Assert.Equal(["began", "timer"], _calls);
    }

    [Fact]
    public void A_repeating_timer_keeps_its_beat_without_garbage_until_stopped()
    {
        var beats = 0;
        var probe = Spawn(new Node()).Add(new Probe([]) { Enabled = false });
        probe.Every(0.04f, () => beats++);

        Assert.Equal(0, SteadyAllocation());
        probe.StopRoutines();
        Run(1);

        // Fifty beats of 0.04 seconds take 2 seconds, spent in the measurement, as the stopped
        // timer adds none. A beat lasts 2.4 frames, so counting afresh from the frame that fired
        // would stretch it to 3 frames and give 40.
        Assert.Equal(50, beats);
    }

    [Fact]
    public void Fixed_steps_run_fifty_times_a_second_and_a_stall_is_not_caught_up()
    {
        var steps = 0;
        Loop.On(Phase.FixedUpdate, () => steps++);

        Run(1);
        Assert.Equal(50, steps);

        Loop.Step(30);
        // The stall of 30 seconds adds 10 steps, or 0.2 seconds' worth, instead of 1500.
        Assert.Equal(60, steps);
    }

    /// <summary>Counts what is under way on it, as a test runner does to wait for all of it.</summary>
    sealed class CountingContext : SynchronizationContext
    {
        public int Open { get; private set; }

        public override void OperationStarted() => Open++;

        public override void OperationCompleted() => Open--;
    }

    void NoteAfter(Wait wait)
    {
        async Task Note()
        {
            await wait;
            _calls.Add($"{Time.Frame}");
        }
        Loop.Invoke(() => Note().Forget());
    }
}
