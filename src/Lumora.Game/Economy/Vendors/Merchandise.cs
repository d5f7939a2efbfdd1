using System.Globalization;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.Economy;

/// <summary>An offer of a vendor, as authored; the backend serves the offers themselves.</summary>
public class Merchandise : ScriptableObjectWithGuid
{
    /// <summary>The page an offer is shown on.</summary>
    public enum Type { Other = 0, Food = 1, Clothes = 2, CraftingMaterial = 3, Quest = 4, ZelliBoard = 5, Minting = 6, Blueprints = 7 }

    /// <summary>Whether a side of the trade is counted in Zelli or in items.</summary>
    public enum RequestRewardType { Currency = 0, Items = 1 }

    public bool Available { get; init; }
    public List<Item> HideIfItemsInInventory { get; init; } = [];
    public Item? PreventBuyingIfItemNotInInventory { get; init; }

    /// <summary>The day the offer belongs to, written "dd.MM.yyyy".</summary>
    public string TargetDay { get; init; } = "";

    public GridObjectAsset? vendor { get; init; }
    public Type merchandiseType { get; init; }
    public RequestRewardType requestType { get; init; }
    public uint requestAmount { get; init; }
    public Item? requestItem { get; init; }
    public RequestRewardType rewardType { get; init; }
    public uint rewardAmount { get; init; }
    public Item? rewardItem { get; init; }
    public VendorItem vendorItem { get; init; } = new();

    public Type MerchandiseType => merchandiseType;
    public RequestRewardType RequestType => requestType;
    public uint RequestAmount => requestAmount;
    public Item? RequestItem => requestItem;
    public RequestRewardType RewardType => rewardType;
    public uint RewardAmount => rewardAmount;
    public Item? RewardItem => rewardItem;

    public List<string> hideIfItemsInInventoryIds => [.. HideIfItemsInInventory.Select(item => item.GUID)];

    /// <summary>The target day at midnight UTC, as the backend writes dates; empty when there is none.</summary>
    public string GetTargetDay()
    {
        if (string.IsNullOrEmpty(TargetDay))
            return "";
        var parts = TargetDay.Split('.');
        var (day, month, year) = (Parse(parts[0]), Parse(parts[1]), Parse(parts[2]));
        return new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc)
            .ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
    }

    /// <summary>The offers live on the backend; an asset has nothing to send.</summary>
    public Task SaveToServer() => Task.CompletedTask;

    static int Parse(string part) => int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
