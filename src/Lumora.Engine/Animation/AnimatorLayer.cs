using System.Collections.Immutable;

namespace Lumora.Engine.Animation;

/// <summary>A state machine, begun in its first state. It covers lower layers where its clips have tracks.</summary>
public sealed record AnimatorLayer(string Name, params ImmutableArray<AnimatorState> States)
{
    /// <summary>The weight it starts with.</summary>
    public float Weight { get; init; } = 1;

    /// <summary>The only joints that it may move, or null for all.</summary>
    public IReadOnlyCollection<string>? Mask { get; init; }

    /// <summary>The transitions from any state, in the order of their targets.</summary>
    internal ImmutableArray<Transition> Entrances { get; private init; }

    /// <summary>The position of a state in <see cref="States"/>, or -1.</summary>
    public int IndexOf(string state)
    {
        for (var i = 0; i < States.Length; i++)
        {
            if (States[i].Name == state)
                return i;
        }
        return -1;
    }

    /// <summary>The states that no transition leads to, which can only be played by name.</summary>
    public IEnumerable<string> UnreachableStates()
    {
        List<int> reached = [.. States.Index().Where(s => s.Index == 0 || s.Item.Entrances.Any()).Select(s => s.Index)];
        for (var i = 0; i < reached.Count; i++)
            reached.AddRange([.. States[reached[i]].Exits.Select(TargetOf).Except(reached)]);
        return States.Where((_, index) => !reached.Contains(index)).Select(state => state.Name);
    }

    /// <summary>A copy in which names have been checked and turned into positions.</summary>
    internal AnimatorLayer Linked(AnimatorController controller)
    {
        if (States.IsEmpty || States.DistinctBy(state => state.Name).Count() < States.Length)
            throw new ArgumentException($"The layer \"{Name}\" needs states, each with a name of its own.");

        return this with
        {
            States = [.. States.Select(state => state with { Exits = [.. state.Exits.Select(Link)] })],
            Entrances =
                [.. from state in States from way in state.Entrances select Link(way with { Target = state.Name })],
        };

        Transition Link(Transition way) => way with
        {
            TargetIndex = TargetOf(way),
            Conditions =
                [.. way.Conditions.Select(test => test with { Index = controller.IndexOf(test.Parameter.Name) })],
        };
    }

    int TargetOf(Transition way) =>
        IndexOf(way.Target ?? States[0].Name) is >= 0 and var index
            ? index
            : throw new ArgumentException($"The layer \"{Name}\" has no state \"{way.Target}\".");
}
