using Lumora.Protocol;

namespace Lumora.Game.LiveEvents;

/// <summary>The two tiers of the season pass: free for everyone, premium for holders of a pass.</summary>
public enum PassTier { Free = 0, NFT = 1 }

/// <summary>One season of the pass: its title, its first and last day, and each day's free and premium challenges.</summary>
public sealed class LumoraPassQuestCollection
{
    public string seasonTitle = "";

    /// <summary>"dd.MM.yyyy".</summary>
    public string startDate = "";

    /// <summary>"dd.MM.yyyy"; the season runs to the end of this day.</summary>
    public string endDate = "";

    public List<DailyLumoraPassTaskSet> dailyFreeTaskSets = [];
    public List<DailyLumoraPassTaskSet> dailyPremiumTaskSets = [];
    public string json = "";

    public string SeasonTitle => seasonTitle;
    public List<DailyLumoraPassTaskSet> DailyFreeTaskSets => dailyFreeTaskSets;
    public List<DailyLumoraPassTaskSet> DailyPremiumTaskSets => dailyPremiumTaskSets;
    public string Json => json;

    /// <summary>The first day at midnight UTC; tick 0 when none is authored, so the season counts as started.</summary>
    public DateTime StartDate => ParseDate(startDate);

    public DateTime EndDate => ParseDate(endDate);

    /// <summary>Every free task, set by set, then every premium task.</summary>
    public List<LumoraPassQuestTaskAsset> AllAvailableLumoraPassTasks => [.. FreeLumoraPassTasks, .. PremiumLumoraPassTasks];

    public List<LumoraPassQuestTaskAsset> FreeLumoraPassTasks => [.. dailyFreeTaskSets.SelectMany(set => set.tasks)];

    public List<LumoraPassQuestTaskAsset> PremiumLumoraPassTasks => [.. dailyPremiumTaskSets.SelectMany(set => set.tasks)];

    /// <summary>
    /// "dd.MM.yyyy" as that day at 00:00 UTC. An empty text is the earliest date; a text of another shape counts as
    /// none too, rather than stopping the menu that reads it.
    /// </summary>
    public static DateTime ParseDate(string text) =>
        SeasonPlan.ParseDay(text) ?? DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
}

/// <summary>One day of a season: its key, "dd.MM.yyyy", and its challenges in display order.</summary>
public sealed class DailyLumoraPassTaskSet
{
    public string id = "";

    /// <summary>Authored for reference; nothing reads it while playing.</summary>
    public int cumulativeRewardAmount;

    public List<LumoraPassQuestTaskAsset> tasks = [];
}
