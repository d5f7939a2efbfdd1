using Lumora.Server.Items;

namespace Lumora.Server.Economy.Minting;

/// <summary>What a mint costs and how long the altar works on it.</summary>
static class MintRules
{
    /// <summary>Minting tickets that an item of each tier takes, from Tier1 to Tier20.</summary>
    public static readonly int[] TicketsByTier = [2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 8, 8, 10, 10, 12, 12, 15, 15, 20, 20];

    public const string TicketTitle = "Minting Ticket";

    /// <summary>Long enough for the altar's ritual to be seen, short enough that nobody waits for nothing.</summary>
    public static readonly TimeSpan Work = TimeSpan.FromSeconds(4);

    /// <summary>The tickets that minting the item costs, or none when its tier is not one of the scale.</summary>
    public static int? TicketsFor(ItemInfo item) =>
        item.Tier.StartsWith("Tier", StringComparison.Ordinal)
        && int.TryParse(item.Tier.AsSpan(4), out var tier) && tier >= 1 && tier <= TicketsByTier.Length
            ? TicketsByTier[tier - 1]
            : null;
}
