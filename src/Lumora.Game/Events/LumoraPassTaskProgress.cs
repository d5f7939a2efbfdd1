namespace Lumora.Game.LiveEvents;

/// <summary>How far one of today's season pass challenges has come, as the backend counts it.</summary>
public sealed class LumoraPassTaskProgress
{
    public string QuestTaskId { get; set; } = "";
    public int Amount { get; set; }
    public bool TaskComplete { get; set; }
    public bool Available { get; set; }
    public bool Claimed { get; set; }

    /// <summary>Set in the one reply that paid the reward, which the reward popup then announces.</summary>
    public bool RewardsReceived { get; set; }

    public int PassCount { get; set; }
    public int EligiblePasses { get; set; }
    public int IneligiblePasses { get; set; }
    public string RewardAmount { get; set; } = "";

    /// <summary>The authored challenge, found by the client after the reply arrives.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public LumoraPassQuestTaskAsset? TaskAsset { get; private set; }

    public void SetTaskAsset(LumoraPassQuestTaskAsset? asset) => TaskAsset = asset;
}

/// <summary>A player's results of a finished season.</summary>
public sealed class LumoraPassSeasonResultData
{
    public bool Claimed { get; set; }
    public int Badges { get; set; }
    public int LeaderboardRanking { get; set; }
    public int BadgeLeaderboardRankingZelli { get; set; }
    public int PassiveZelli { get; set; }
    public int TotalZelli { get; set; }
}
