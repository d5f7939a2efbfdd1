/*
 * Checks that a director plays signals, activation spans, curves and camera shots of a timeline at
 * the right times. A test builds a timeline, attaches a director to the stage through the Director
 * helper, binds tracks to their targets by name and calls Play. Time then moves either by Advance,
 * which jumps by an exact amount, or by running the loop. Signals that fire are collected in a
 * shared list.
 */
using Lumora.Engine.Cameras;
using Lumora.Engine.Timelines;

namespace Lumora.Engine.Tests.Timelines;

public class TimelineTests : LoopTest
{
    readonly Node _stage;
    readonly Node _prop = new("Prop");
    readonly List<string> _heard = [];

    public TimelineTests()
    {
        _stage = Spawn(new Node("Stage"));
        _stage.Add(_prop);
    }

    TimelineDirector Director(Timeline timeline, WrapMode wrap = WrapMode.None)
    {
        var director = _stage.Add(new TimelineDirector { Timeline = timeline, Wrap = wrap });
        // Listeners are attached by name, so a name used by two markers must be taken once, or
        // each firing would be noted twice.
        foreach (var (_, name) in timeline.Signals.DistinctBy(marker => marker.Name))
            director.OnSignal(name, () => _heard.Add(name));
        return director;
    }

    [Fact]
    public void Signals_fire_once_each_in_order_even_when_one_frame_passes_several_and_again_on_every_loop()
    {
        var director = Director(new Timeline("Loop", 1).Signal(0, "a").Signal(0.5f, "c").Signal(0.5f, "b").Signal(1, "d"),
            WrapMode.Loop);
        director.Play();
        // The marker at 0 fires within Play, before time has moved.
        Assert.Equal(["a"], _heard);

        director.Advance(2.25);
        // From 0 to 2.25 the clock passes the end twice. At each turn both the marker at 1 and the
        // one at 0 fire, and "c" comes before "b" as they were added, though they share a time.
        Assert.Equal(["a", "c", "b", "d", "a", "c", "b", "d", "a"], _heard);
        Assert.Equal(0.25, director.Time, 6);
    }

    [Fact]
    public void Tracks_show_their_spans_and_curves_end_where_they_should_and_a_stop_puts_things_back()
    {
        var heights = new List<float>();
        var timeline = new Timeline("Rise", 2)
            .Activation("Shown", (0.5f, 1.5f))
            .Curve("Lift", (0.2f, 0.4f, (node, t) => { ((Node)node).LocalPosition = new Vector3(0, t, 0); heights.Add(t); }
        ));
        var director = Director(timeline).Bind("Shown", _prop).Bind("Lift", _prop);
        director.Play();
        // The span starts at 0.5, so Play alone must already hide the prop.
        Assert.False(_prop.Active);

        director.Advance(0.3);
        // The curve starts at 0.2 and lasts 0.4, so 0.3 is a quarter of the way: (0.3 - 0.2) / 0.4
        // = 0.25.
        Assert.Equal(0.25f, _prop.LocalPosition.Y, 3);
        // A long frame skips the rest of the curve, yet it still lands at its end.
        director.Advance(0.5);
        Assert.Equal((true, 1f), (_prop.Active, _prop.LocalPosition.Y));
        // The time is now 1.6, past the span's end at 1.5. An activation gives start and end,
        // while a curve gives start and length.
        director.Advance(0.8);
        Assert.False(_prop.Active);
        Assert.Equal(1, heights.Count(height => height == 1));

        // Play starts again from 0; had it gone on from 1.6, the next 0.6 seconds would have
        // passed the end.
        director.Play();
        director.Advance(0.6);
        Assert.True(_prop.Active);
        director.Stop();
        // The prop was hidden when this second run began, and Stop leaves it hidden again.
        Assert.False(_prop.Active);
    }

    [Fact]
    public void A_timeline_that_does_not_loop_stops_at_its_end_in_game_time_and_says_so_once()
    {
        var director = Director(new Timeline("Once", 1).Signal(1, "end"));
        var stops = 0;
        director.Stopped.Listen(() => stops++);
        director.Play();
        Run(0.5f);
        Assert.True(director.IsPlaying);
        // The total of 1.1 seconds oversteps the end, where the signal at exactly 1 must still be
        // heard.
        Run(0.6f);
        Assert.Equal((false, 1, 1), (director.IsPlaying, stops, _heard.Count));
    }

    [Fact]
    public void A_signal_that_stops_its_director_ends_the_frame_there()
    {
        var director = Director(new Timeline("Cut", 1).Signal(0.2f, "first").Signal(0.4f, "second"));
        // Added after the helper's own listener, so "first" is noted and then playback stops. The
        // same Advance would otherwise go on to "second" at 0.4.
        director.OnSignal("first", director.Stop);
        director.Play();
        director.Advance(1);
        Assert.Equal(["first"], _heard);
        Assert.False(director.IsPlaying);
    }

    [Fact]
    public void A_camera_track_hands_the_brain_each_shot_in_turn_above_the_scene_cameras_and_lets_go_at_the_end()
    {
        var brain = Spawn(new Node("Eye")).With(new Camera(), new CameraBrain()).Get<CameraBrain>()!;
        var wide = Spawn(new Node("Wide")).With(new VirtualCamera()).Get<VirtualCamera>()!;
        var close = Spawn(new Node("Close")).With(new VirtualCamera()).Get<VirtualCamera>()!;
        // A shot gives its start, length, camera name and blend time, so "close" runs from 1 to 2
        // and blends in over half a second.
        var timeline = new Timeline("Shots", 2).Camera("Cameras", (0, 1, "wide", 0), (1, 1, "close", 0.5f));
        var director = Director(timeline).Shot("wide", wide).Shot("close", close).Bind("Cameras", brain);

        director.Play();
        Assert.Equal((true, false), (wide.Enabled, close.Enabled));
        director.Advance(1.2);
        Assert.Equal((false, true, 0.5f), (wide.Enabled, close.Enabled, brain.BlendTime));
        Assert.True(close.Priority > 10);
        // This brings the time to 2.2, past the end, where the track must switch both cameras off.
        director.Advance(1);
        Assert.False(wide.Enabled || close.Enabled);
    }

    [Fact]
    public void A_binding_of_the_wrong_kind_or_an_unknown_track_is_an_authoring_error()
    {
        var director = Director(new Timeline("Kinds", 1).Activation("Shown", (0, 1)).Camera("Cameras"));
        // Assert.Throws wants exactly this type, so a derived exception fails the test too.
        Assert.Throws<ArgumentException>(() => director.Bind("Cameras", _prop));
        Assert.Throws<ArgumentException>(() => director.Bind("Missing", _prop));
        Assert.Throws<ArgumentException>(() => new Timeline("Twice", 1).Activation("A").Activation("A"));
    }
}
