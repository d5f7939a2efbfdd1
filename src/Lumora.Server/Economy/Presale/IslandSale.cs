using Lumora.Server.Calls;

namespace Lumora.Server.Economy.Presale;

/// <summary>
/// The islands of the presale and the rules of buying one. Some of each island went to settlers before this world
/// opened; collectors of the game's NFT items get their first island at a discount.
/// </summary>
static class IslandSale
{
    public sealed record Island(string Id, string Title, int Price, int Supply, int Presold);

    public static readonly IReadOnlyList<Island> Islands =
    [
        new("6f1d2c84-3a57-4e09-b1c6-8d4e7a2f9b35", "Palm Atoll", 1000, 50, 12),
        new("b83e5a19-c7d2-4f61-9a0e-2c5f8b7d4e16", "Lagoon Isle", 2500, 20, 7),
        new("2d9c7f40-81b5-4a3e-8e6d-f1a4c0b9e527", "Volcano Crest", 6000, 5, 4),
    ];

    /// <summary>Off the price of a collector's first island, in percent.</summary>
    public const int CollectorsDiscount = 10;

    /// <summary>An island of each kind per player: a presale is for settlers, not for stock.</summary>
    public const int MostOfAKind = 1;


    public static int Sold(Call call, Island island) =>
        island.Presold + call.Sql.Scalar<int>(
            "SELECT COUNT(*) FROM presale_islands WHERE island_id = @Id", island);

    public static int Owned(Call call, string playerId, Island island) => call.Sql.Scalar<int>(
        "SELECT COUNT(*) FROM presale_islands WHERE island_id = @id AND player_id = @playerId",
        new { id = island.Id, playerId });

    public static bool DiscountUsed(Call call, string playerId) => call.Sql.Scalar<int>(
        "SELECT COUNT(*) FROM presale_islands WHERE player_id = @playerId AND discount > 0", new { playerId }) > 0;

    /// <summary>The player's discount in percent, whether or not it is used: collectors hold an NFT item.</summary>
    public static int DiscountOf(Call call, string playerId) =>
        Players.OwnedTokens.Of(call, playerId).Count > 0 ? CollectorsDiscount : 0;

    static bool HoldsPass(Call call, string playerId) =>
        call.Sql.Query<string>("SELECT DISTINCT asset_id FROM stacks WHERE owner_id = @playerId", new { playerId })
            .Any(assetId => call.Catalog.Find(assetId)?.Metadata?.ContractAddress == PassContract);

    /// <summary>The season pass collection, whose holders may buy from the first day.</summary>
    const string PassContract = "0x4c756d6f72615061737300000000000000000001";

    /// <summary>What the player pays for the island now, in whole Zelli, and the discount that it uses.</summary>
    public static (int Price, int Discount) PriceFor(Call call, string playerId, Island island)
    {
        var discount = DiscountUsed(call, playerId) ? 0 : DiscountOf(call, playerId);
        // Rounded as the menu shows it, to the nearest whole Zelli.
        var price = (int)Math.Round(island.Price * (100m - discount) / 100m, MidpointRounding.AwayFromZero);
        return (price, discount);
    }

    /// <summary>The refusal that the sale's dates give the player now, or none.</summary>
    public static string? Closed(Call call, string playerId)
    {
        var (starts, forAll, ends) = General.GameSettingsDocument.IslandSale(call.Now);
        if (call.Now > ends)
            return "Pre sale has ended!";
        if (call.Now < starts)
            return "The island presale has not started yet.";
        if (call.Now >= forAll || DiscountOf(call, playerId) > 0 || HoldsPass(call, playerId))
            return null;
        return "The island presale is open to collectors and pass holders for now.";
    }

    public static void Buy(Call call, Island island, int price, int discount)
    {
        call.Ledger.Debit(call.CallerId, price * Ledger.ZelliUnit, "Island Presale: " + island.Title);
        call.Sql.Run(
            "INSERT INTO presale_islands (player_id, island_id, price, discount, bought_at) "
            + "VALUES (@playerId, @id, @price, @discount, @at)",
            new { playerId = call.CallerId, id = island.Id, price, discount, at = call.Now.UtcTicks });
    }
}
