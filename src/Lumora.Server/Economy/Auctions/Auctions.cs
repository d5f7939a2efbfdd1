using Lumora.Server.Calls;

namespace Lumora.Server.Economy.Auctions;

/// <summary>The listings of the auction house: posting, finding, and handing the goods on or back.</summary>
sealed class Auctions(Call call)
{
    /// <summary>The most listings one search answers with, the cheapest first; a player narrows a larger one.</summary>
    public const int MostShown = 500;

    /// <summary>The ids that one search may name.</summary>
    public const int MostAssets = 400;

    public ListingRow? Find(string id) =>
        call.Sql.One<ListingRow>("SELECT * FROM auctions WHERE id = @id", new { id });

    public int CountOf(string sellerId) =>
        call.Sql.Scalar<int>("SELECT COUNT(*) FROM auctions WHERE seller_id = @sellerId", new { sellerId });

    public List<ListingRow> OfSeller(string sellerId) => call.Sql.Query<ListingRow>(
        "SELECT * FROM auctions WHERE seller_id = @sellerId ORDER BY amount * unit_price, seq", new { sellerId }).ToList();

    /// <summary>The listings of these items, cheapest stack first. Each item's listings are found by its index.</summary>
    public List<ListingRow> OfAssets(IReadOnlyCollection<string> assetIds) => call.Sql.Query<ListingRow>(
        $"SELECT * FROM auctions WHERE asset_id IN @assetIds ORDER BY amount * unit_price, seq LIMIT {MostShown}",
        new { assetIds }).ToList();

    /// <summary>A look over the whole market: the newest listings.</summary>
    public List<ListingRow> Newest() => call.Sql.Query<ListingRow>(
        $"SELECT * FROM auctions ORDER BY seq DESC LIMIT {MostShown}").ToList();

    public ListingRow Post(string sellerId, string assetId, int amount, long unitPrice, double durability)
    {
        var listing = new ListingRow
        {
            Id = call.NewId(),
            SellerId = sellerId,
            AssetId = assetId,
            Amount = amount,
            UnitPrice = unitPrice,
            Durability = durability,
            CreatedAt = call.Now.UtcTicks,
            ExpiresAt = (call.Now + AuctionRules.Lifetime).UtcTicks,
        };
        call.Sql.Run(
            """
            INSERT INTO auctions (id, seller_id, asset_id, amount, unit_price, durability, created_at, expires_at)
            VALUES (@Id, @SellerId, @AssetId, @Amount, @UnitPrice, @Durability, @CreatedAt, @ExpiresAt)
            """, listing);
        return listing;
    }

    /// <summary>
    /// Gives the listing's goods to a player and ends it, the tool with its wear; what the bag cannot take goes to
    /// lost and found.
    /// </summary>
    public void Hand(ListingRow listing, string toId)
    {
        if (call.Sql.Run("DELETE FROM auctions WHERE id = @Id", listing) != 1)
            throw new Refusal("That listing is gone.");
        var durability = listing.Durability > 0 ? listing.Durability : (double?)null;
        call.Inventories.Grant(toId, listing.AssetId, listing.Amount, durability: durability);
    }

    /// <summary>
    /// The sale itself: the buyer pays the whole price, the seller is paid it less the fee, and the goods change
    /// hands, all in the request's one transaction.
    /// </summary>
    public void Sell(ListingRow listing, string buyerId)
    {
        var total = listing.Total;
        call.Ledger.Debit(buyerId, total, "AuctionHouseBuy");
        call.Ledger.Credit(listing.SellerId, total - AuctionRules.Fee(total), "AuctionHouseSell");
        Hand(listing, buyerId);
    }

    /// <summary>Listings whose time is up go back to their sellers.</summary>
    public void ReturnExpired()
    {
        var expired = call.Sql.Query<ListingRow>(
            "SELECT * FROM auctions WHERE expires_at <= @now ORDER BY expires_at LIMIT 100", new { now = call.Now.UtcTicks });
        foreach (var listing in expired)
            Hand(listing, listing.SellerId);
    }

    /// <summary>A listing as the client reads it, its price in whole Zelli.</summary>
    public object Record(ListingRow listing, string sellerName) => new
    {
        id = listing.Id,
        assetId = listing.AssetId,
        stackSize = listing.Amount,
        unitPrice = AuctionRules.InZelli(listing.UnitPrice),
        ownerId = listing.SellerId,
        createdAt = Json.Time(listing.CreatedAt),
        updatedAt = Json.Time(listing.CreatedAt),
        expiresAt = Json.Time(listing.ExpiresAt),
        username = sellerName,
        durability = listing.Durability,
    };
}
