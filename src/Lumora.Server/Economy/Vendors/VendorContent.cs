namespace Lumora.Server.Economy.Vendors;

/// <summary>
/// data/vendors.json: each vendor's shelves, keyed by the GUID of the vendor's grid object, with how many of each
/// offer one player may buy in a day; the trade board's deals, a few of which are up each day; and the store's
/// products that are paid in Zelli.
/// </summary>
sealed record VendorContent
{
    public const string FileName = "vendors.json";

    public static VendorContent Empty { get; } = new();

    public List<Vendor> Vendors { get; init; } = [];
    public List<TradeBoard> Boards { get; init; } = [];
    public List<StoreProduct> Store { get; init; } = [];

    public Vendor? Of(string gridObjectId) =>
        Vendors.Find(vendor => string.Equals(vendor.GridObjectId, gridObjectId, StringComparison.OrdinalIgnoreCase));

    public TradeBoard? BoardOf(string gridObjectId) =>
        Boards.Find(board => string.Equals(board.GridObjectId, gridObjectId, StringComparison.OrdinalIgnoreCase));

    public (Vendor Vendor, VendorOffer Offer)? Offer(string offerId) =>
        Vendors.SelectMany(vendor => vendor.Offers.Select(offer => (vendor, offer)))
            .FirstOrDefault(entry => entry.offer.Id == offerId) is ({ } vendor, { } offer) ? (vendor, offer) : null;

    public (TradeBoard Board, VendorOffer Deal)? Deal(string dealId) =>
        Boards.SelectMany(board => board.Deals.Select(deal => (board, deal)))
            .FirstOrDefault(entry => entry.deal.Id == dealId) is ({ } board, { } deal) ? (board, deal) : null;

    public StoreProduct? Product(string productId) =>
        Store.Find(product => string.Equals(product.Id, productId, StringComparison.OrdinalIgnoreCase));

    public static VendorContent Load(string folder)
    {
        if (ContentFiles.Read<VendorContent>(folder, FileName) is not { } content)
            return Empty;
        content.Check();
        return content;
    }

    /// <summary>A price or an amount of nothing would hand goods out for free, or take a price for nothing.</summary>
    void Check()
    {
        var offers = Vendors.SelectMany(vendor => vendor.Offers).Concat(Boards.SelectMany(board => board.Deals));
        foreach (var offer in offers)
        {
            if (offer.Amount <= 0 || offer.PriceAmount <= 0 || offer.Stack <= 0)
                throw new InvalidDataException($"The offer {offer.Id} in {FileName} gives, costs or stocks nothing.");
        }
        foreach (var product in Store)
        {
            if (product.Quantity <= 0 || product.ZelliPrice <= 0)
                throw new InvalidDataException($"The store product {product.Title} in {FileName} gives or costs nothing.");
        }
        var ids = offers.Select(offer => offer.Id).ToList();
        if (ids.Distinct(StringComparer.Ordinal).Count() != ids.Count)
            throw new InvalidDataException($"Two offers in {FileName} share an id.");
    }
}

sealed record Vendor(string GridObjectId, string Title, List<VendorOffer> Offers);

/// <summary>
/// One offer: <see cref="Amount"/> of an item for <see cref="PriceAmount"/> of another, <see cref="Stack"/> times a
/// day. It is hidden from whoever owns one of <see cref="HideIfOwned"/>, and sold only to owners of
/// <see cref="Requires"/>.
/// </summary>
sealed record VendorOffer(string Id, string Title, string AssetId, int Amount, string PriceAssetId, int PriceAmount,
    int Stack, string MerchandiseType)
{
    public List<string> HideIfOwned { get; init; } = [];
    public string Requires { get; init; } = "";
}

/// <summary>The trade board: its deals come up <see cref="DealsPerDay"/> at a time, a new set each day.</summary>
sealed record TradeBoard(string GridObjectId, string Title, int DealsPerDay, List<VendorOffer> Deals)
{
    /// <summary>The deals of a day, in turn through the list, so that every deal comes round.</summary>
    public IEnumerable<VendorOffer> DealsOf(DateOnly day)
    {
        if (Deals.Count == 0)
            return [];
        var count = Math.Clamp(DealsPerDay, 1, Deals.Count);
        var first = (int)((long)day.DayNumber * count % Deals.Count);
        return Enumerable.Range(0, count).Select(i => Deals[(first + i) % Deals.Count]);
    }
}

/// <summary>A store product paid in Zelli: <see cref="Quantity"/> of an item, named by the product's own GUID.</summary>
sealed record StoreProduct(string Id, string Title, string AssetId, int Quantity, int ZelliPrice);
