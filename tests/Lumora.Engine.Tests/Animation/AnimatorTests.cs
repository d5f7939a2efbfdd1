/*
 * Drives an Animator over a small model and reads the results from the arm's X position, the leg
 * and the names of the events heard. Tests build a controller from the Hold and Ramp clips, pass
 * it to Start, which spawns the model, and then advance the loop by known times. The clips are
 * simple enough that the expected positions can be worked out by hand.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;

namespace Lumora.Engine.Tests.Animation;

public class AnimatorTests : LoopTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the nodes start at rest and the list
    /// empty.
    /// </summary>
    readonly Node _arm = new("Arm");
    readonly Node _leg = new("Leg");
    readonly List<string> _heard = [];

    float Arm => _arm.LocalPosition.X;

    [Theory]
    [InlineData(true, 0.02f, "start middle end start middle end start middle")]
    [InlineData(true, 0.25f, "start middle end start middle end start middle")]
    [InlineData(true, 2.75f, "start middle end start middle end start middle")]
    [InlineData(false, 0.25f, "start middle end")]
    [InlineData(false, 2.75f, "start middle end")]
    public void Events_fire_once_a_pass_however_long_the_frames(bool loops, float frame, string expected)
    {
        // The events are listed out of time order but must be heard in it. Every frame length
        // stops between 2.7 and 2.75 s, after the third middle at 2.5 s and before the third end
        // at 3 s.
        var clip = Ramp("Go") with { Loops = loops, Events = [new(1, "end"), new(0, "start"), new(0.5f, "middle")] };
        Start(new(new AnimatorState(clip)));
        for (var time = 0f; time < 2.7f; time += frame)
            Loop.Step(frame);

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Fact]
    public void A_one_shot_spends_its_trigger_on_every_layer_and_returns()
    {
        var swing = AnimatorState.OneShot("Swing", Hold("Swinging", 1) with { Events = [new(1, "done", 7)] })
            .OnEnter(entered => entered.ResetTrigger("Stop"))
            .To(null, 0, When.Trigger("Stop"));
        var animator = Start(new(
            new AnimatorLayer("Body", new AnimatorState(Hold("Idle", 0)), swing),
            new AnimatorLayer("Face", new("Calm"), new AnimatorState("Grim").FromAny(0, When.Trigger("Swing")))));
        var argument = 0;
        animator.On<int>(animator.WhileAlive, "done", value => argument += value);

        // Stop is set before the swing begins. Entering the swing resets it; left standing, it
        // would end the swing at once.
        animator.SetTrigger("Stop");
        animator.SetTrigger("Swing");
        animator.SetTrigger("No such thing");
        Run(0.5f);
        Assert.Equal(("Swinging", "Grim", 1f), (animator.GetState().Name, animator.GetState(1).Name, Arm));
        // Both layers reacted to the one trigger, and it is spent only after that.
        Assert.False(animator.GetBool("Swing"));

        Run(1);
        // After 1.5 s the swing of 1 s is over. The sum is 7 only if the event fired once; twice
        // would give 14.
        Assert.Equal(("Idle", 0f, 7), (animator.GetState().Name, Arm, argument));
    }

    [Fact]
    public void An_interrupted_fade_never_jumps()
    {
        var animator = Start(new([.. Enumerable.Range(0, 3).Select(n =>
            new AnimatorState(Hold($"At {n}", n)).FromAny(0.5f, When.Is("Place", n)))]));
        // The target changes every 10 frames, and the repeated 1s leave the last fade time to
        // finish. A snap from state 2 to state 0 would move the arm by 2 in one frame, far over
        // the limit of 0.12.
        foreach (var place in new[] { 2, 0, 1, 2, 0, 1, 1, 1, 1 })
        {
            animator.SetInt("Place", place);
            for (var frame = 0; frame < 10; frame++)
            {
                var before = Arm;
                Step();
                Assert.InRange(Arm - before, -0.12f, 0.12f);
            }
        }
        Assert.Equal((1f, false), (Arm, animator.GetState().IsFadingIn));
    }

    [Fact]
    public void A_layer_covers_only_its_mask_by_its_weight_and_not_at_all_when_empty_over_a_whole_base()
    {
        _leg.LocalPosition = new Vector3(10, 0, 0);
        var animator = Start(new(
            new AnimatorLayer("Body", new AnimatorState(Hold("Idle", 1))),
            new AnimatorLayer("Arms", new("Empty"), new(Hold("Up", 3))) { Mask = ["Arm"], Weight = 0.5f }));
        Step();
        Assert.Equal(1, Arm);

        animator.Play("Up");
        Step();
        // The arm goes halfway from 1 to 3. The leg is outside the mask, so it keeps its rest of
        // 10 plus the body's 1.
        Assert.Equal((2f, 11f), (Arm, _leg.LocalPosition.X));

        animator.CrossFade("Empty", 0.5f);
        Run(0.25f);
        // Halfway through the fade the upper layer adds half of its 1, so the arm stands at 1.5.
        Assert.Equal(1.5f, Arm, 0.01f);

        // The base layer's weight cannot be lowered: it still reads 1 below.
        animator.SetLayerWeight(0, 0);
        Run(0.5f);
        Assert.Equal((1f, 1f), (Arm, animator.GetLayerWeight(0)));
    }

    [Fact]
    public void A_blend_keeps_clips_of_different_lengths_in_step_and_allocates_nothing()
    {
        var slow = Ramp("Slow", 3) with { Loops = true, Events = [new(1.5f, "step")] };
        var fast = Ramp("Fast") with { Loops = true, Events = [new(0.5f, "step")] };
        var blend = AnimatorState.Blend("Move", "Speed", (0, slow), (2, fast));
        var animator = Start(new(blend with { SpeedParameter = "Pace" }));
        animator.SetFloat("Speed", 1);
        Run(0.5f);
        // Speed 1 lies midway between the clips, so a pass lasts 2 s, between 3 and 1, and 0.5 s
        // is a quarter of it. At pace 2 the next 0.5 s covers half a pass, up to 0.75.
        Assert.Equal(0.25f, Arm, 0.001f);

        animator.SetFloat("Pace", 2);
        Run(0.5f);
        Assert.Equal(0.75f, Arm, 0.001f);
        Assert.Equal(0, SteadyAllocation());
        Assert.Equal(3, _heard.Count);
    }

    [Fact]
    public void Playing_by_name_restarts_only_when_given_a_time()
    {
        var animator = Start(new(new AnimatorState(Ramp("Go") with { Events = [new(0.1f, "early")] })));
        animator.Play("Go", 0, 0.25f);
        Run(0.25f);
        // Without a time the running state plays on. A restart would leave the arm at 0.25 and let
        // the early event be heard; instead 0.5 grows by 0.25 at half speed.
        animator.Play("Go");
        animator.Speed = 0.5f;
        Run(0.5f);

        Assert.Equal(0.75f, Arm, 0.001f);
        Assert.Empty(_heard);
    }

    [Fact]
    public void Tracks_spin_past_a_full_turn_switch_nodes_and_carry_numbers()
    {
        var animator = Start(new(new AnimatorState(new AnimationClip("Prop", 1,
            Track.Turn("Arm", new(0, 0), new(1, 0, 540, 0, Ease.Linear)),
            Track.Switch("Leg", (0, true), (0.4f, false), (0.6f, true)),
            Track.Value("Glow", new(0, 0), new(1, 8))))));
        Run(0.5f);

        // Half of 540° is 270°, which faces left. Blending only the end poses, 180° apart, would
        // not keep the full turn.
        AssertNear(Vector3.Left, _arm.Forward);
        Assert.False(_leg.Active);
        Assert.Equal(4, animator.GetValue("Glow"), 0.001f);
    }

    [Fact]
    public void Mistakes_in_a_controller_are_named()
    {
        var idle = new AnimatorState("Idle");
        Assert.Contains("Nowhere", Assert.Throws<ArgumentException>(() =>
            new AnimatorController(idle.Then("Nowhere"))).Message);
        // One parameter cannot serve as both a switch and a trigger.
        Assert.Contains("Jump", Assert.Throws<ArgumentException>(() =>
            new AnimatorController(idle.To(null, 0, When.On("Jump"), When.Trigger("Jump")))).Message);
        // A state that nothing leads to is reported by name, not thrown; Idle, the first state,
        // counts as reached.
        Assert.Equal(["Lost"],
            new AnimatorLayer("Body", idle.Then("Next"), new("Next"), new("Lost")).UnreachableStates());
    }

    static AnimationClip Hold(string name, float x) =>
        new(name, 1, Track.Move("Arm", new Keyframe(0, x)), Track.Move("Leg", new Keyframe(0, x)));

    /// <summary>
    /// Linear from 0 to 1, so the arm's X is the share of the pass that has been played.
    /// </summary>
    static AnimationClip Ramp(string name, float length = 1) =>
        new(name, length, Track.Move("Arm", new(0, 0), new(length, 1, Ease.Linear)));

    Animator Start(AnimatorController controller)
    {
        var animator = new Animator(controller);
        // Room is made beforehand, so that a growing list does not count as an allocation of the
        // animator.
        _heard.Capacity = 16;
        // The listener is in place before the spawn, so an event at time 0 is heard.
        animator.EventReached.Listen(call => _heard.Add(call.Name));
        Spawn(new Node("Model").With(_arm, _leg, animator));
        return animator;
    }
}
