namespace Lumora.Game.Players;

/// <summary>One row of a leaderboard reply: an island and the likes it has.</summary>
public sealed class LeaderboardEntry
{
    public string targetId = "";
    public int count;
    public Tamrisk.Island? island;
}
