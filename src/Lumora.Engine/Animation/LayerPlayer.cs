/*
 * Keeps a stack of one layer's states and turns it into weighted clips. Enter and TakeTransition
 * push a state, Advance moves every entry on and drops those fully covered, and AddTo shares the
 * weight out for PoseMixer. The stack is never empty: its last entry is the current state, whose
 * exits are tested. Progress is counted in passes, so 1.5 is halfway through the second run.
 */
using System.Runtime.InteropServices;

namespace Lumora.Engine.Animation;

/// <summary>One layer of one animator: the state it is in, on top of those that are still fading out.</summary>
sealed class LayerPlayer(AnimatorController controller, AnimatorLayer layer, float[] parameters)
{
    /// <summary>
    /// In the order of the controller's slots, by which PoseMixer.EndLayer indexes it.
    /// </summary>
    readonly bool[] _mask = [.. controller.Slots.Select(slot => layer.Mask?.Contains(slot.Joint) ?? true)];

    // Oldest first. Each fades in over all before it, so a fade can be interrupted at any point without a jump.
    readonly List<Playing> _playing = new(8) { new Playing { IsNew = true } };

    public float Weight { get; set; } = layer.Weight;

    public AnimatorStateInfo Current
    {
        get
        {
            var top = _playing[^1];
            var state = layer.States[top.State];
            return new(state.Name, top.State, (float)top.Passes, MixOf(state).Length, _playing.Count > 1);
        }
    }

    public void Enter(int state, float passes, float fade)
    {
        if (fade <= 0)
            _playing.Clear();
        _playing.Add(new Playing { State = state, Passes = passes, Fade = fade, IsNew = true });
    }

    /// <summary>Takes the first open transition, if any, and returns it.</summary>
    public Transition? TakeTransition()
    {
        var way = OpenTransition(_playing[^1]);
        if (way != null)
            Enter(way.TargetIndex, 0, way.Fade);
        return way;
    }

    public void RunEnterBehaviour(Animator animator)
    {
        ref var top = ref CollectionsMarshal.AsSpan(_playing)[^1];
        if (!top.IsNew)
            return;

        // Cleared before the call: a behaviour that leads to Enter can make the list grow, and
        // this reference would then point into the old array.
        top.IsNew = false;
        if (layer.States[top.State].Entered is not { } behaviour)
            return;

        try
        {
            behaviour(animator);
        }
        catch (Exception error)
        {
            Guard.Report(behaviour, error);
        }
    }

    public void Advance(float seconds, List<ClipEvent> due)
    {
        var all = CollectionsMarshal.AsSpan(_playing);
        var hidden = 0;
        for (var i = 0; i < all.Length; i++)
        {
            ref var playing = ref all[i];
            var state = layer.States[playing.State];
            var mix = MixOf(state);
            var from = playing.Passes;
            // Half a second at speed 1 in a 2-second mix adds 0.25 passes. A negative speed holds
            // the state still.
            playing.Passes += MathF.Max(0, seconds * state.Speed * Read(state.SpeedParameter, 1)) / mix.Length;
            playing.Age += seconds;

            // A loop that is fading out falls silent, or two gaits would both sound their steps.
            if (mix.Leading is { } clip && (i == all.Length - 1 || !clip.Loops))
                clip.CollectEvents(from, playing.Passes, due);
            // With three entries and the second fully faded in, hidden is 1 and only the oldest is
            // removed.
            if (playing.Age >= playing.Fade)
                hidden = i;
        }
        _playing.RemoveRange(0, hidden);
    }

    public void AddTo(PoseMixer mixer)
    {
        if (Weight <= 0)
            return;

        var left = 1f;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var playing = _playing[i];
            // Newest first, each takes its share of what is left and the oldest takes the rest:
            // two fades both at 0.5 give 0.5, 0.25 and 0.25.
            var weight = i == 0 ? left : left * Scalar.SmoothStep(0, playing.Fade, playing.Age);
            left -= weight;
            // A state without clips has used up its weight all the same, so the layers below show
            // through.
            if (MixOf(layer.States[playing.State]) is not ({ } lower, { } upper, var share))
                continue;

            mixer.Add(lower, playing.TimeIn(lower), weight * (1 - share));
            mixer.Add(upper, playing.TimeIn(upper), weight * share);
        }
        mixer.EndLayer(Weight, _mask);
    }

    Transition? OpenTransition(Playing from)
    {
        foreach (var way in layer.Entrances)
        {
            // Without a trigger, an entrance to the current state would restart it for as long as
            // its conditions held.
            if ((way.NeedsTrigger || way.TargetIndex != from.State) && way.IsOpen(from.Passes, parameters))
                return way;
        }
        foreach (var way in layer.States[from.State].Exits)
        {
            if (way.IsOpen(from.Passes, parameters))
                return way;
        }
        return null;
    }

    Mix MixOf(AnimatorState state)
    {
        var clips = state.Clips;
        if (clips.IsEmpty)
            return default;

        var value = Read(state.BlendParameter, 0);
        var upper = 0;
        // Thresholds must rise. For 0, 2 and 6 and a value of 3, this stops at 6, to mix the clips
        // at 2 and 6.
        while (upper < clips.Length - 1 && clips[upper].Threshold < value)
            upper++;
        var (below, above) = (clips[Math.Max(upper - 1, 0)], clips[upper]);
        return new Mix(below.Clip, above.Clip, Scalar.InverseLerp(below.Threshold, above.Threshold, value));
    }

    float Read(string? parameter, float otherwise) =>
        parameter == null ? otherwise : parameters[controller.IndexOf(parameter)];

    readonly record struct Mix(AnimationClip? Lower, AnimationClip? Upper, float Share)
    {
        public AnimationClip? Leading => Share < 0.5f ? Lower : Upper;
        /// <summary>
        /// Mixed clips share one pass and so keep step: 1.2 and 0.8 seconds in equal parts last 1
        /// second.
        /// </summary>
        public float Length => float.Lerp(Lower?.Length ?? 1, Upper?.Length ?? 1, Share);
    }

    struct Playing
    {
        public int State;
        public double Passes;
        public float Age, Fade;
        public bool IsNew;

        public readonly float TimeIn(AnimationClip clip) =>
            clip.Length * (float)(clip.Loops ? Passes % 1 : Math.Min(Passes, 1));
    }
}
