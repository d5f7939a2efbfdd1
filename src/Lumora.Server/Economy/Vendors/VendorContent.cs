using System.Text.Json;

namespace Lumora.Server.Economy.Vendors;

/// <summary>
/// data/vendors.json: each vendor's shelves, keyed by the GUID of the vendor's grid object, with how many of each
/// offer one player may buy in a day.
/// </summary>
sealed record VendorContent
{
    public const string FileName = "vendors.json";

    public static VendorContent Empty { get; } = new();

    public List<Vendor> Vendors { get; init; } = [];

    public Vendor? Of(string gridObjectId) =>
        Vendors.Find(vendor => string.Equals(vendor.GridObjectId, gridObjectId, StringComparison.OrdinalIgnoreCase));

    public (Vendor Vendor, VendorOffer Offer)? Offer(string offerId) =>
        Vendors.SelectMany(vendor => vendor.Offers.Select(offer => (vendor, offer)))
            .FirstOrDefault(entry => entry.offer.Id == offerId) is ({ } vendor, { } offer) ? (vendor, offer) : null;

    public static VendorContent Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return Empty;
        using var stream = File.OpenRead(path);
        return JsonSerializer.Deserialize<VendorContent>(stream, new JsonSerializerOptions(JsonSerializerDefaults.Web))
            ?? Empty;
    }
}

sealed record Vendor(string GridObjectId, string Title, List<VendorOffer> Offers);

/// <summary>One offer: <see cref="Amount"/> of an item for <see cref="PriceAmount"/> of another, <see cref="Stack"/>
/// times a day.</summary>
sealed record VendorOffer(string Id, string Title, string AssetId, int Amount, string PriceAssetId, int PriceAmount,
    int Stack, string MerchandiseType);
