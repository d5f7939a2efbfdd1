using Lumora.Engine.Audio;
using Lumora.Engine.Cameras;

namespace Lumora.Engine.Timelines;

/// <summary>
/// An authored sequence of tracks over a length of time: what shows when, what moves, which camera looks and which
/// sounds play, with named signals on the way. A <see cref="TimelineDirector"/> plays it against its bindings.
/// </summary>
public sealed class Timeline(string name, float duration)
{
    readonly List<TimelineTrack> _tracks = [];
    readonly List<(float At, string Name)> _signals = [];

    public string Name => name;
    public float Duration => duration;
    public IReadOnlyList<TimelineTrack> Tracks => _tracks;

    /// <summary>Signals by time; those at one time fire in the order they were added.</summary>
    public IReadOnlyList<(float At, string Name)> Signals => _signals;

    public Timeline Signal(float at, string signal)
    {
        _signals.Insert(_signals.FindLastIndex(marker => marker.At <= at) + 1, (Math.Clamp(at, 0, duration), signal));
        return this;
    }

    /// <summary>Shows the bound node during each span and hides it outside them.</summary>
    public Timeline Activation(string track, params (float Start, float End)[] spans) =>
        Add(new ActivationTrack(track, spans));

    /// <summary>Hands the bound object the progress from 0 to 1 of each clip while it plays, and 1 once it is over.</summary>
    public Timeline Curve(string track, params (float Start, float Length, Action<object, float> Apply)[] clips) =>
        Add(new CurveTrack(track, clips));

    /// <summary>Makes each clip's virtual camera the one that the bound brain shows, blending in over its ease.</summary>
    public Timeline Camera(string track, params (float Start, float Length, string Shot, float Ease)[] clips) =>
        Add(new CameraTrack(track, clips));

    /// <summary>Plays each clip on the bound sound player once, when the playhead reaches it.</summary>
    public Timeline Audio(string track, params (float At, AudioClip Clip)[] clips) => Add(new AudioTrack(track, clips));

    Timeline Add(TimelineTrack track)
    {
        if (_tracks.Any(existing => existing.Name == track.Name))
            throw new ArgumentException($"The timeline {name} already has a track named {track.Name}.");
        _tracks.Add(track);
        return this;
    }
}

/// <summary>One track of a timeline: its name, the kind of object it is bound to, and what it does at a time.</summary>
public abstract class TimelineTrack(string name)
{
    public string Name => name;

    /// <summary>The kind of object that a binding of this track must be.</summary>
    public abstract Type BindingType { get; }

    /// <summary>Shows the track at a time; <paramref name="from"/> is where the playhead was the frame before.</summary>
    internal abstract void Evaluate(object binding, double from, double time, TimelineDirector director);

    /// <summary>Puts back what playing changed, as when the director stops.</summary>
    internal virtual void Release(object binding, TimelineDirector director) { }
}

sealed class ActivationTrack(string name, (float Start, float End)[] spans) : TimelineTrack(name)
{
    public override Type BindingType => typeof(Node);

    internal override void Evaluate(object binding, double from, double time, TimelineDirector director) =>
        ((Node)binding).Active = spans.Any(span => time >= span.Start && time < span.End);

    internal override void Release(object binding, TimelineDirector director) => ((Node)binding).Active = false;
}

sealed class CurveTrack(string name, (float Start, float Length, Action<object, float> Apply)[] clips)
    : TimelineTrack(name)
{
    public override Type BindingType => typeof(object);

    internal override void Evaluate(object binding, double from, double time, TimelineDirector director)
    {
        foreach (var (start, length, apply) in clips)
        {
            // A clip that the playhead went past within one frame still ends where it should.
            if (time >= start && (time <= start + length || from <= start + length))
                apply(binding, length <= 0 ? 1 : (float)Math.Clamp((time - start) / length, 0, 1));
        }
    }
}

sealed class CameraTrack(string name, (float Start, float Length, string Shot, float Ease)[] clips) : TimelineTrack(name)
{
    public override Type BindingType => typeof(CameraBrain);

    /// <summary>Above every camera that a scene places, so that the timeline's shot is the one seen.</summary>
    public const int Priority = 1000;

    internal override void Evaluate(object binding, double from, double time, TimelineDirector director)
    {
        var current = clips.LastOrDefault(clip => time >= clip.Start && time < clip.Start + clip.Length);
        foreach (var clip in clips)
        {
            if (director.Shot(clip.Shot) is not { } camera)
                continue;
            var live = clip == current;
            if (live && !camera.Enabled)
                ((CameraBrain)binding).BlendTime = clip.Ease;
            camera.Priority = Priority;
            camera.Enabled = live;
        }
    }

    internal override void Release(object binding, TimelineDirector director)
    {
        foreach (var clip in clips)
        {
            if (director.Shot(clip.Shot) is { } camera)
                camera.Enabled = false;
        }
    }
}

sealed class AudioTrack(string name, (float At, AudioClip Clip)[] clips) : TimelineTrack(name)
{
    public override Type BindingType => typeof(SoundPlayer);

    internal override void Evaluate(object binding, double from, double time, TimelineDirector director)
    {
        foreach (var (at, clip) in clips)
        {
            if (TimelineDirector.Crossed(from, time, at))
                ((SoundPlayer)binding).PlayOnce(clip);
        }
    }

    internal override void Release(object binding, TimelineDirector director) => ((SoundPlayer)binding).Stop();
}
