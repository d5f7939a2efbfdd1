using System.Collections.Immutable;

namespace Lumora.Engine.Animation;

/// <summary>What a layer can be doing, and the ways in and out. Each method returns an extended copy.</summary>
public sealed record AnimatorState
{
    const float UsualFade = 0.15f;

    /// <summary>A state without a clip lets the layers below show through.</summary>
    public AnimatorState(string name, AnimationClip? clip = null) =>
        (Name, Clips) = (name, clip == null ? [] : [(0, clip)]);

    public AnimatorState(AnimationClip clip) : this(clip.Name, clip) { }

    public string Name { get; init; }
    public ImmutableArray<(float Threshold, AnimationClip Clip)> Clips { get; private init; }
    public float Speed { get; init; } = 1;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>. It starts at 1.</summary>
    public string? SpeedParameter { get; init; }

    internal string? BlendParameter { get; private init; }
    internal Action<Animator>? Entered { get; private init; }
    internal ImmutableArray<Transition> Exits { get; init; } = [];
    internal ImmutableArray<Transition> Entrances { get; init; } = [];

    /// <summary>Mixes the two clips nearest to a float parameter, keeping them in step with each other.</summary>
    public static AnimatorState Blend(
        string name, string parameter, params (float Threshold, AnimationClip Clip)[] clips) =>
        new(name) { BlendParameter = parameter, Clips = [.. clips.OrderBy(point => point.Threshold)] };

    /// <summary>Plays a clip from any state on a trigger, then goes back to the layer's first state.</summary>
    public static AnimatorState OneShot(string trigger, AnimationClip clip, float fade = UsualFade) =>
        new AnimatorState(clip).FromAny(fade, When.Trigger(trigger)).Then(null, fade);

    /// <summary>Leaves as soon as the conditions hold. The first way out that is open is taken.</summary>
    /// <param name="state">Null stands for the layer's first state.</param>
    public AnimatorState To(string? state, float fade, params ImmutableArray<Condition> conditions) =>
        ToAfter(0, state, fade, conditions);

    /// <summary>Like <see cref="To"/>, but not before a share of the clip has played.</summary>
    public AnimatorState ToAfter(
        float exitTime, string? state, float fade, params ImmutableArray<Condition> conditions) =>
        this with { Exits = Exits.Add(new Transition(state, fade, exitTime, conditions)) };

    /// <summary>Leaves when the clip has played through.</summary>
    public AnimatorState Then(string? state, float fade = UsualFade) => ToAfter(1, state, fade);

    /// <summary>
    /// Enters from any state, ahead of that state's own ways out. Only a trigger restarts this state.
    /// </summary>
    public AnimatorState FromAny(float fade, params ImmutableArray<Condition> conditions) =>
        this with { Entrances = Entrances.Add(new Transition(null, fade, 0, conditions)) };

    public AnimatorState OnEnter(Action<Animator> behaviour) => this with { Entered = Entered + behaviour };

    public override string ToString() => Name;
}
