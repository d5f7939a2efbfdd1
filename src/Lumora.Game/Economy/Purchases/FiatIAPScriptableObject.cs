using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.Economy;

/// <summary>A store product for money, kept in the store's folder under an asset name equal to its store id.</summary>
public sealed class FiatIAPScriptableObject : ScriptableObjectWithGuid
{
    /// <summary>The asset's name in its folder.</summary>
    public string Name { get; init; } = "";

    public string storeId { get; init; } = "";
    public string displayName { get; init; } = "";
    public string description { get; init; } = "";
    public Texture? icon { get; init; }

    /// <summary>The price shown when the store gives none of its own.</summary>
    public decimal price { get; init; }

    public string currencyCode { get; init; } = "USD";
    public int gemAmount { get; init; }
    public bool isSpecialOffer { get; init; }
    public bool isLimitedTime { get; init; }
    public DateTime? offerEndDate { get; init; }

    public string StoreId => storeId;
    public string DisplayName => displayName;
    public string Description => description;
    public Texture? Icon => icon;
    public decimal Price => price;
    public string CurrencyCode => currencyCode;
    public int GemAmount => gemAmount;
    public bool IsSpecialOffer => isSpecialOffer;
    public bool IsLimitedTime => isLimitedTime;
    public DateTime? OfferEndDate => offerEndDate;
}

/// <summary>A store product paid in Zelli: so many of an item. Its GUID names it to the backend.</summary>
public sealed class ZelliIAPScriptableObject : ScriptableObjectWithGuid
{
    public int zelliPrice { get; init; }
    public Item item { get; init; } = null!;
    public uint quantity { get; init; } = 1;
    public string jsonData { get; init; } = "";

    public int ZelliPrice => zelliPrice;
    public Item Item => item;
    public uint Quantity => quantity;
    public string assetId => item.GUID;
    public string AssetId => assetId;
}

/// <summary>The authored list of the Zelli products.</summary>
public sealed class ZelliIAPS
{
    public string jsonData { get; init; } = "";
    public List<ZelliIAPScriptableObject> zelliIAPs { get; init; } = [];
}
