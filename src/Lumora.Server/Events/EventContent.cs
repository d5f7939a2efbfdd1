using Lumora.Protocol;

namespace Lumora.Server.LiveEvents;

/// <summary>data/events.json: the arena's event and the weekly rotation of the others, with their rules and prizes.</summary>
sealed record EventContent
{
    public const string FileName = "events.json";

    public static EventContent Empty { get; } = new();

    /// <summary>A Monday at midnight UTC: week 0 of the rotation.</summary>
    public DateTimeOffset Origin { get; init; } = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>How many weeks one board of the arena runs before it starts afresh.</summary>
    public int ArenaWeeks { get; init; } = 4;

    public EventKind? Arena { get; init; }

    public List<EventKind> Rotation { get; init; } = [];

    public static EventContent Load(string folder)
    {
        if (ContentFiles.Read<EventContent>(folder, FileName) is not { } content)
            return Empty;
        if (content.ArenaWeeks < 1 || content.Rotation.Any(kind => kind.Key.Length == 0))
            throw new InvalidDataException($"{FileName}: every event needs a key, and the arena runs at least a week.");
        return content;
    }
}

/// <summary>One kind of event: how its submissions are counted and what its places win.</summary>
sealed record EventKind
{
    /// <summary>The arena's fixed id; the rotation's ids are made from the key and the week.</summary>
    public string Id { get; init; } = "";
    public string Key { get; init; } = "";
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public EventType EventType { get; init; }
    public EventClass EventClass { get; init; }
    public DataPoint DataPoint { get; init; }
    public CollectionType DataCollectionType { get; init; }
    public LimitType SubmissionLimitType { get; init; }

    /// <summary>Submissions that count in a day or in the whole event; a negative number sets no limit.</summary>
    public int EventSubmissionLimit { get; init; } = -1;
    public int LeaderboardLength { get; init; }

    /// <summary>How long one attempt at the event lasts on its clock, for the events that are played in attempts.</summary>
    public int AttemptSeconds { get; init; } = 60;

    /// <summary>Only submissions about these items count; with none, all do.</summary>
    public List<string> TargetIds { get; init; } = [];
    public int ResidentLow { get; init; } = 1;
    public int ResidentHigh { get; init; } = 10;
    public List<RewardTier> RewardTierInfos { get; init; } = [];

    /// <summary>The first tier, in list order, that holds a 0-based position.</summary>
    public RewardTier? TierOf(int position) =>
        RewardTierInfos.FirstOrDefault(tier => tier.MinPosition <= position && position <= tier.MaxPosition);
}

sealed record RewardTier(int MinPosition, int MaxPosition, List<RewardItem> Rewards);

sealed record RewardItem(string TargetId, int Amount);

// The numbers are the client's: they travel as they stand.
enum EventClass { Bronze, Silver, Gold, Diamond, Platinum }

enum EventState { Active, Finished, Claimable, Claimed, Upcoming }

enum CollectionType { Count, Max, Min, Sum }

enum EventType { None, Fishing, Farming, Collecting }

enum LimitType { Daily, Event }
