namespace Lumora.Server.Economy.Auctions;

/// <summary>One listing as the world stores it; its goods are held here and in no inventory.</summary>
sealed class ListingRow
{
    public long Seq { get; set; }
    public string Id { get; set; } = "";
    public string SellerId { get; set; } = "";
    public string AssetId { get; set; } = "";
    public int Amount { get; set; }
    public long UnitPrice { get; set; }
    public double Durability { get; set; }
    public long CreatedAt { get; set; }
    public long ExpiresAt { get; set; }

    public BigInteger Total => AuctionRules.ToLedger(UnitPrice * Amount);
}
