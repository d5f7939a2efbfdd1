using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Lumora.Engine.Animation;

/// <summary>The layers, states and parameters that an <see cref="Animator"/> runs. Make one and share it.</summary>
public sealed class AnimatorController
{
    readonly FrozenDictionary<string, int> _parameterIndex;
    readonly Dictionary<AnimationClip, int[]> _slotsOfClip = new(ReferenceEqualityComparer.Instance);

    /// <summary>A controller of one layer.</summary>
    public AnimatorController(params ImmutableArray<AnimatorState> states) : this(new AnimatorLayer("Base", states)) { }

    public AnimatorController(params AnimatorLayer[] layers) : this([], layers) { }

    /// <param name="parameters">Only those that no state uses, or that start at a value of their own.</param>
    public AnimatorController(AnimatorParameter[] parameters, params AnimatorLayer[] layers)
    {
        var states = layers.SelectMany(layer => layer.States).ToArray();
        Parameters = [.. parameters.Concat(states.SelectMany(ParametersOf)).GroupBy(used => used.Name).Select(Agreed)];
        _parameterIndex = Parameters.Index().ToFrozenDictionary(entry => entry.Item.Name, entry => entry.Index);
        Layers = [.. layers.Select(layer => layer.Linked(this))];

        var clips = states.SelectMany(state => state.Clips).Select(point => point.Clip).ToArray();
        Slots = [.. clips.SelectMany(clip => clip.Tracks).Select(track => (track.Joint, track.Channel)).Distinct()];
        foreach (var clip in clips)
            _slotsOfClip[clip] = [.. clip.Tracks.Select(track => Slots.IndexOf((track.Joint, track.Channel)))];
    }

    public ImmutableArray<AnimatorParameter> Parameters { get; }
    public ImmutableArray<AnimatorLayer> Layers { get; }

    /// <summary>The names of the nodes that its clips and masks expect a model to have.</summary>
    public IEnumerable<string> Joints => Slots.Where(slot => slot.Channel != Channel.Value).Select(slot => slot.Joint)
        .Union(Layers.SelectMany(layer => layer.Mask ?? []));

    /// <summary>Everything that some clip drives.</summary>
    internal ImmutableArray<(string Joint, Channel Channel)> Slots { get; }

    /// <summary>The position of a parameter in <see cref="Parameters"/>, or -1.</summary>
    public int IndexOf(string parameter) => _parameterIndex.GetValueOrDefault(parameter, -1);

    /// <summary>The slot of each of a clip's tracks.</summary>
    internal int[] SlotsOf(AnimationClip clip) => _slotsOfClip[clip];

    static IEnumerable<AnimatorParameter> ParametersOf(AnimatorState state)
    {
        if (state.SpeedParameter != null)
            yield return new(state.SpeedParameter, ParameterKind.Float, 1);
        if (state.BlendParameter != null)
            yield return new(state.BlendParameter, ParameterKind.Float);
        foreach (var condition in state.Exits.Concat(state.Entrances).SelectMany(way => way.Conditions))
            yield return condition.Parameter;
    }

    static AnimatorParameter Agreed(IGrouping<string, AnimatorParameter> uses) =>
        uses.All(use => use.Kind == uses.First().Kind)
            ? uses.First()
            : throw new ArgumentException($"The parameter \"{uses.Key}\" is used as more than one kind.");
}
