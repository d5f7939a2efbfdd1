using Lumora.Game.Items;

namespace Lumora.Game.LiveEvents;

/// <summary>What one day of the check-in week gives, and the picture its tile shows.</summary>
public sealed class RewardData
{
    public int day;
    public Texture? icon;
    public List<ItemReward> rewards = [];

    /// <summary>So many of one item.</summary>
    public sealed class ItemReward
    {
        public Item? item;

        /// <summary>The item's GUID.</summary>
        public string assetId = "";

        public int amount;
    }
}

/// <summary>The seven days of the check-in week: entries 0 to 5 are days 1 to 6, entry 6 is day 7.</summary>
public sealed class DailyRewardObjectContainer
{
    public List<RewardData> dailyRewardObjects = [];

    /// <summary>Authored for reference; nothing reads it while playing.</summary>
    public string json = "";
}

/// <summary>Where the check-in streak stands, as the backend tells it.</summary>
public sealed class DailyRewardData
{
    /// <summary>Days collected in the current streak, 0 to 7.</summary>
    public int streak { get; set; }

    /// <summary>When the next check-in opens, or "null" when there is none.</summary>
    public string? nextCheckinTime { get; set; }
}
