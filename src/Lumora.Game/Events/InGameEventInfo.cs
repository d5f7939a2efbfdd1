using System.Globalization;
using Lumora.Game.Quests;
using Lumora.Protocol;

namespace Lumora.Game.LiveEvents;

/// <summary>One timed event as the backend reports it for this player: its window, rules, score, place and prizes.</summary>
public sealed class InGameEventInfo
{
    public InGameEventConfig.Class eventClass { get; set; }
    public InGameEventConfig.EventState eventState { get; set; }
    public DataPoint dataPoint { get; set; }
    public InGameEventConfig.DataCollectionType dataCollectionType { get; set; }
    public InGameEventConfig.EventType eventType { get; set; }
    public string? id { get; set; }
    public string? startDate { get; set; }
    public string? endDate { get; set; }
    public string? targetIds { get; set; }
    public string? title { get; set; }
    public string? description { get; set; }
    public float score { get; set; }
    public int leaderboardPosition { get; set; } = -1;
    public int leaderboardLength { get; set; }
    public InGameEventConfig.SubmissionLimitType submissionLimitType { get; set; }
    public int eventSubmissionLimit { get; set; }
    public int submissionsRemainingToday { get; set; }
    public List<EventSubmissionData> submissionDetails { get; set; } = [];
    public List<RewardTierInfo> rewardTierInfos { get; set; } = [];

    /// <summary>The start as a UTC instant; a text without an offset is UTC, and one that does not read is the earliest.</summary>
    public DateTime StartUtc => EventTime.Read(startDate);

    /// <inheritdoc cref="StartUtc"/>
    public DateTime EndUtc => EventTime.Read(endDate);
}

/// <summary>The player's submissions of one period; for a daily limit, one day.</summary>
public sealed class EventSubmissionData
{
    public string? startDate { get; set; }
    public string? endDate { get; set; }
    public int submissionsRemaining { get; set; }
    public List<Submission> submission { get; set; } = [];
}

/// <summary>One recorded achievement. For a catch, the first parameter is the quantity and the second the fish.</summary>
public sealed class Submission
{
    public string? name { get; set; }
    public string? param1 { get; set; }
    public string? param2 { get; set; }
    public float value { get; set; }
    public DateTime createdAt { get; set; }
}

/// <summary>The prizes of a range of 0-based places, both ends included.</summary>
public sealed class RewardTierInfo
{
    public int minPosition { get; set; }
    public int maxPosition { get; set; }
    public List<SerializableItemInfo> rewards { get; set; } = [];

    public bool Holds(int position) => minPosition <= position && position <= maxPosition;

    /// <summary>The places as people count them, from 1: positions 0 to 2 read 1-3.</summary>
    public string Label => $"{minPosition + 1}-{maxPosition + 1}";
}

/// <summary>One row of an event's board, best first.</summary>
public sealed class LeaderboardSubmission
{
    public string? name { get; set; }
    public float score { get; set; }
    public int vantorLevel { get; set; }
}

/// <summary>The result of one arena attempt, as its end reports it.</summary>
public sealed class InGameEventAttemptData
{
    public string? attemptId { get; set; }
    public string? eventId { get; set; }
    public string? userId { get; set; }
    public string? startTime { get; set; }
    public string? endTime { get; set; }

    /// <summary>The score as the backend wrote it, digits as text; it is shown as it stands.</summary>
    public string? score { get; set; }
}

/// <summary>Reads the events' time texts, which are UTC.</summary>
public static class EventTime
{
    public const string Format = "yyyy-MM-ddTHH:mm:ss.fffZ";

    public static DateTime Read(string? text) => DateTime.TryParse(text, CultureInfo.InvariantCulture,
        DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var moment)
        ? DateTime.SpecifyKind(moment, DateTimeKind.Utc)
        : DateTime.MinValue;

    public static string Write(DateTime utc) => utc.ToString(Format, CultureInfo.InvariantCulture);
}
