using Lumora.Game.LiveEvents;

namespace Lumora.Game.UI;

public sealed partial class StartMenu
{
    /// <summary>Authored: the seven days of the check-in week that the daily rewards panel offers.</summary>
    public DailyRewardObjectContainer dailyRewards { get; set; } = new();
}
