namespace Lumora.Game.GameCore;

/// <summary>The donate event's tiers, as the server sends them with its settings.</summary>
public sealed class DonateEventTierList
{
    public string Json { get; set; } = "";
    public List<DonateEventTier> Tiers { get; set; } = [];
}

/// <summary>One tier: the points it takes and the number of players it rewards.</summary>
public sealed class DonateEventTier
{
    public string TierName { get; set; } = "";
    public int TierPoints { get; set; }
    public int TierSlots { get; set; }
}
