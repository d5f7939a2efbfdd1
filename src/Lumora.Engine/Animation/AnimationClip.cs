using System.Collections.Immutable;

namespace Lumora.Engine.Animation;

/// <summary>A call from a clip to whoever listens on its <see cref="Animator"/>, at a time in seconds.</summary>
public readonly record struct ClipEvent(float Time, string Name, object? Argument = null);

/// <summary>A movement: tracks and events over some seconds. It never changes, so every copy shares it.</summary>
public sealed record AnimationClip
{
    public AnimationClip(string name, float length, params ImmutableArray<Track> tracks)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        (Name, Length, Tracks) = (name, length, tracks);
    }

    public string Name { get; init; }
    public float Length { get; }
    public ImmutableArray<Track> Tracks { get; init; }

    /// <summary>Otherwise it holds its last pose.</summary>
    public bool Loops { get; init; }

    public ImmutableArray<ClipEvent> Events
    {
        get;
        init => field = value.All(call => call.Time >= 0 && call.Time <= Length)
            ? [.. value.OrderBy(call => call.Time)]
            : throw new ArgumentException($"An event of \"{Name}\" lies outside the clip.");
    } = [];

    public override string ToString() => Name;

    /// <summary>Collects in order the events from one count of passes up to, but without, another.</summary>
    internal void CollectEvents(double from, double to, List<ClipEvent> due)
    {
        // The pass before is looked at too, because its end is the same moment as this one's start.
        var (first, last) = Loops ? (Math.Max(0, Math.Floor(from) - 1), Math.Floor(to)) : (0, 0);
        for (var pass = first; pass <= last; pass++)
        {
            foreach (var call in Events)
            {
                var at = pass + call.Time / Length;
                if (at >= from && at < to)
                    due.Add(call);
            }
        }
    }
}
