using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.LiveEvents;

/// <summary>A reward that may be claimed for a while after the game is first played, as for joining the community.</summary>
public sealed class ClaimableReward
{
    public uint rewardAmountCoins;
    public List<Item> rewardItems = [];
    public DateTime initTime, countdownEndTime;
    public int secondsAvailable = 86400;
    public SaveManager.Keys rewardSaveKey = SaveManager.Keys.DiscordRewardClaimed;
    public SaveManager.Keys rewardTimeInitKey = SaveManager.Keys.DiscordRewardInitTime;

    /// <summary>The seconds left of the window, counted in play time; negative once it has passed.</summary>
    public float GetRewardTimeLeft() => secondsAvailable - (GameManager.Instance.IfAlive()?.TimePlayed ?? 0);
}
