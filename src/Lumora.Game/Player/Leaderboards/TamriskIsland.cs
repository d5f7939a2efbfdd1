namespace Lumora.Game.Players.Tamrisk;

/// <summary>The island of a leaderboard row, as the reactions service describes it.</summary>
public sealed class Island
{
    public int IslandIndex;
    public string? Id;
    public string? Title;
    public string? UserId;
    public string? PlaneId;
    public int Rarity;
    public int ClaimableBy;
    public string? UserName;
}
