/*
 * Gives the leaderboard manager an initialisation step that does no work.
 */
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>Fetches the island leaderboards.</summary>
public sealed class LeaderboardManager : Manager<LeaderboardManager>
{
    public override void Initialize() { }
}
