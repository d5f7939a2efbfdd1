using Lumora.Server.Calls;

namespace Lumora.Server.Economy.Auctions;

/// <summary>
/// The residents' side of the market, so that a lone player has someone to trade with: they keep a few listings of
/// their own goods up, and once a player's listing has stood a while they buy it if its price is fair. It runs at
/// the start of every auction request, on the server's clock, and its goods and tokens take the same roads as a
/// player's.
/// </summary>
static class ResidentMarket
{
    /// <summary>How far the residents read on in one turn, so a flood of listings never slows a request down.</summary>
    const int LookedAtEachTurn = 200;

    /// <summary>The Zelli's worth of goods a resident puts in one listing, about.</summary>
    const int ListingWorth = 10;

    sealed record Resident(string Id, string Name);

    public static void Tick(Call call)
    {
        var auctions = new Auctions(call);
        auctions.ReturnExpired();
        var market = call.Server.Market;
        var residents = call.Sql.Query<Resident>("SELECT id, name FROM players WHERE is_resident = 1 ORDER BY name")
            .ToList();
        if (residents.Count == 0 || market.Stalls.Count == 0)
            return;
        Buy(call, auctions, market, residents);
        Restock(call, auctions, market, residents);
    }

    /// <summary>
    /// Reads on from where the last turn stopped, in the order the listings were posted, through those that have
    /// stood long enough; a listing read once is never read again, since its price and the fair price do not change.
    /// </summary>
    static void Buy(Call call, Auctions auctions, MarketContent market, List<Resident> residents)
    {
        var read = call.Sql.Query<(string Name, long Value)>("SELECT name, value FROM market_state")
            .ToDictionary(row => row.Name, row => row.Value);
        var (at, seq) = (read.GetValueOrDefault("read_at"), read.GetValueOrDefault("read_seq"));
        var cutoff = (call.Now - TimeSpan.FromMinutes(market.BuyAfterMinutes)).UtcTicks;
        var standing = call.Sql.Query<ListingRow>(
            "SELECT * FROM auctions WHERE created_at <= @cutoff AND (created_at, seq) > (@at, @seq) " +
            $"ORDER BY created_at, seq LIMIT {LookedAtEachTurn}",
            new { cutoff, at, seq }).ToList();
        if (standing.Count == 0)
            return;

        var residentIds = residents.Select(resident => resident.Id).ToHashSet();
        foreach (var listing in standing.Where(listing => !residentIds.Contains(listing.SellerId)))
        {
            if (call.Catalog.Find(listing.AssetId) is not { } item || listing.UnitPrice > market.FairPrice(item))
                continue;
            var buyer = residents[(int)(listing.Seq % residents.Count)];
            var shortfall = listing.Total - call.Ledger.Balance(buyer.Id);
            if (shortfall > 0)
                call.Ledger.Credit(buyer.Id, shortfall, "Market takings");
            auctions.Sell(listing, buyer.Id);
        }
        foreach (var (name, value) in new[] { ("read_at", standing[^1].CreatedAt), ("read_seq", standing[^1].Seq) })
            call.Sql.Run("INSERT INTO market_state (name, value) VALUES (@name, @value) " +
                "ON CONFLICT (name) DO UPDATE SET value = @value", new { name, value });
    }

    /// <summary>Each resident with a stall keeps its listings up, from what it holds or has gathered anew.</summary>
    static void Restock(Call call, Auctions auctions, MarketContent market, List<Resident> residents)
    {
        foreach (var stall in market.Stalls)
        {
            if (residents.Find(resident => resident.Name == stall.Resident) is not { } resident)
                continue;
            var goods = stall.Goods.Select(call.Catalog.Find).OfType<Items.ItemInfo>()
                .Where(item => item.MaxDurability == 0 && market.AskPrice(item) > 0).ToList();
            for (var count = auctions.CountOf(resident.Id); count < market.ListingsPerResident && goods.Count > 0; count++)
            {
                var item = goods[count % goods.Count];
                var ask = market.AskPrice(item);
                var amount = (int)Math.Clamp(ListingWorth * AuctionRules.PriceUnit / ask + 1, 1, Math.Max(1, item.StackSize));
                // Goods bought from players go up again first; otherwise the resident has gathered them anew.
                if (call.Inventories.Count(resident.Id, item.Guid) >= amount)
                    call.Inventories.Take(resident.Id, item.Guid, amount);
                auctions.Post(resident.Id, item.Guid, amount, ask, 0);
            }
        }
    }
}
