using System.Globalization;
using Lumora.Game.GameCore;
using Lumora.Game.Quests;
using Lumora.Protocol;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// A designer's definition of one timed event; its GUID is the event's id. The game reads only the title, the
/// attempt's length and mode, and the id; the rest describes the event to the backend.
/// </summary>
public sealed class InGameEventConfig : ScriptableObjectWithGuid
{
    public enum Class { Bronze, Silver, Gold, Diamond, Platinum }

    public enum EventState { Active, Finished, Claimable, Claimed, Upcoming }

    public enum DataCollectionType { Count, Max, Min, Sum }

    public enum EventType { None, Fishing, Farming, Collecting }

    public enum SubmissionLimitType { Daily, Event }

    public enum GameMode { None, Timed, Endless }

    /// <summary>The asset's name, as the designers see it in the log.</summary>
    public string name { get; init; } = "";

    public Class eventClass { get; init; }
    public bool enabled { get; init; }
    public bool showInUpcoming { get; init; }
    public int leaderboardLength { get; init; }
    public string? title { get; init; }
    public string? description { get; init; }
    public EventType eventType { get; init; }
    public DataPoint dataPoint { get; init; }
    public List<ScriptableObjectWithGuid?> targetAssets { get; set; } = [];
    public List<string> targetParameterStrings { get; init; } = [];
    public DataCollectionType dataCollectionType { get; init; }
    public SubmissionLimitType submissionLimitType { get; init; }
    public string? startDate { get; set; }
    public string? endDate { get; set; }
    public int eventSubmissionLimit { get; init; } = -1;
    public List<RewardTierInfo> rewardTierInfos { get; init; } = [];
    public int attemptLength { get; init; } = 60;
    public GameMode gameMode { get; init; }
    public DataPoint dataPointInAttempt { get; init; }

    public string? Title => title;
    public bool Enabled => enabled;
    public int AttemptLength => attemptLength;

    public string StartDate
    {
        get => EventTime.Write(EventTime.Read(startDate));
        set => startDate = value;
    }

    public string EndDate
    {
        get => EventTime.Write(EventTime.Read(endDate));
        set => endDate = value;
    }

    /// <summary>
    /// The parameter strings, then the GUIDs of the distinct target assets, joined by commas. Empty targets are
    /// reported and dropped, and the asset keeps its list without the repeats.
    /// </summary>
    public string TargetIds
    {
        get
        {
            var ids = new List<string>(targetParameterStrings);
            foreach (var _ in targetAssets.Where(asset => asset == null))
                Log.Error(name + " has empty asset as a datapoint target. Please check it out!");
            if (targetAssets.Count > 0)
            {
                targetAssets = [.. targetAssets.Distinct()];
                ids.AddRange(targetAssets.OfType<ScriptableObjectWithGuid>().Select(asset => asset.GUID));
            }
            return string.Join(",", ids);
        }
    }

    /// <summary>The designers' check of an event's prize budget, written to the log. It changes nothing.</summary>
    public void CalculateRewardsTotal()
    {
        var tiers = new Dictionary<string, Dictionary<string, long>>();
        foreach (var tier in rewardTierInfos)
        {
            var key = tier.Label;
            var lines = tiers.TryGetValue(key, out var found) ? found : tiers[key] = [];
            foreach (var reward in tier.rewards)
            {
                var line = $"{key} :: {AssetName(reward)} :: {reward.amount}";
                lines[line] = (long)reward.amount * (tier.maxPosition - tier.minPosition + 1);
            }
        }
        foreach (var (key, lines) in tiers)
            Log.Info(key + ": " + string.Join(", ", lines.Select(line => line.Key + " :: " + line.Value)));
        var zelli = tiers.Values.SelectMany(lines => lines).Where(line => line.Key.Contains("ItemZelli")).Sum(line => line.Value);
        Log.Info("Total zelli rewards: " + zelli.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>An item goes by its asset name, "Item" and its title run together, as "ItemZelli".</summary>
    static string AssetName(SerializableItemInfo reward) => reward.targetAsset switch
    {
        Items.Item item => "Item" + item.Title.Replace(" ", ""),
        { } other => other.GUID,
        null => reward.targetId,
    };
}

/// <summary>The designers' list of scheduled events. The game reads neither field.</summary>
public sealed class InGameEventSchedule
{
    public List<InGameEventConfig> scheduledEvents { get; init; } = [];
    public string json { get; init; } = "";
}

/// <summary>The colours of the board's rows above a place: the entry applies to 0-based positions below its rank.</summary>
public sealed record ColorToRank(uint Rank, Color IconColor, Color BackgroundColor)
{
    public ColorToRank() : this(0, Color.White, Color.White) { }
}
