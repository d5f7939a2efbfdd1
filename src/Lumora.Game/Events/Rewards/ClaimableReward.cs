using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.LiveEvents;

/// <summary>A reward open for a while of a new player's play time: a day, unless authored otherwise.</summary>
public sealed class ClaimableReward
{
    public uint rewardAmountCoins;
    public List<Item> rewardItems = [];
    public DateTime initTime, countdownEndTime;
    public int secondsAvailable = 86400;
    public SaveManager.Keys rewardSaveKey = SaveManager.Keys.DiscordRewardClaimed;
    public SaveManager.Keys rewardTimeInitKey = SaveManager.Keys.DiscordRewardInitTime;

    /// <summary>The seconds of the window left after the time played so far; below zero once it has passed.</summary>
    public float GetRewardTimeLeft() => secondsAvailable - (GameManager.Instance.IfAlive()?.TimePlayed ?? 0);
}
