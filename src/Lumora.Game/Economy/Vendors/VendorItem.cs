namespace Lumora.Game.Economy;

/// <summary>One offer of a vendor, as the backend sends it.</summary>
public sealed class VendorItem
{
    public string title { get; set; } = "";
    public string priceAssetId { get; set; } = "";
    public int priceAmount { get; set; }
    public string assetId { get; set; } = "";
    public int amount { get; set; }

    /// <summary>Purchases still open today; none left means sold out.</summary>
    public int stackAmount { get; set; } = 1;

    public string gridObjectId { get; set; } = "";
    public string merchandiseAssetId { get; set; } = "";
    public string merchandiseType { get; set; } = "";
    public string targetDay { get; set; } = "";
    public List<string> hideIfItemsInInventoryIds { get; set; } = [];
    public string preventBuyingIfItemNotInInventory { get; set; } = "";
    public string id { get; set; } = "";
}

/// <summary>A vendor's stock, as both stock endpoints answer.</summary>
public sealed class VendorStock
{
    public List<VendorItem> vendorStock { get; set; } = [];
}
