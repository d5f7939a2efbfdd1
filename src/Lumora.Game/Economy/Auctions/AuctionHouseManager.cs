using System.Globalization;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Economy;

/// <summary>
/// Lists, buys and cancels the players' offers in the auction house, through the backend, which has the last word;
/// before it asks, it checks the three rules that the client knows: whether the house is open, the listing limit
/// and the fee's minimum. It keeps nothing between calls.
/// </summary>
public sealed class AuctionHouseManager : Manager<AuctionHouseManager>
{
    public bool DebugEnabled { get; private set; }

    public override void Initialize() => DebugEnabled = false;

    /// <summary>The player signed in here, or nothing before anyone is.</summary>
    public static string LocalPlayerId => PlayerManager.Instance.IfAlive()?.Player?.Id ?? "";

    static GameSettings Settings => GameManager.Instance.IfAlive()?.GameSettings ?? new GameSettings();

    public static async Task<bool> TryPostAuction(AuctionData auctionData, string? inventoryItemId)
    {
        var args = new Dictionary<string, object?>
        {
            ["assetId"] = auctionData.assetId,
            ["stackSize"] = auctionData.stackSize.ToString(CultureInfo.InvariantCulture),
            ["unitPrice"] = ScaledPrice(auctionData.unitPrice),
            ["playerId"] = PlayerManager.CurrentId,
        };
        if (inventoryItemId != null)
            args["inventoryItemId"] = inventoryItemId;
        var response = await Ask(Endpoint.AuctionListItem, args);
        if (response.completedSuccessfully)
            RefreshInventories();
        return response.completedSuccessfully;
    }

    public static async Task<bool> TryPurchaseAuction(AuctionData auctionData)
    {
        var response = await Ask(Endpoint.AuctionPurchaseItem, new()
        {
            ["auctionItemId"] = auctionData.id,
            ["playerId"] = PlayerManager.CurrentId,
        });
        PlayerManager.Instance.IfAlive()?.RefreshPlayer().Forget("Reading the balance after a purchase");
        if (response.completedSuccessfully)
            RefreshInventories();
        return response.completedSuccessfully;
    }

    public static async Task<bool> TryCancelOwnAuction(AuctionData auctionData)
    {
        if (auctionData.ownerId != LocalPlayerId)
            return false;
        var response = await Ask(Endpoint.AuctionCancelListing, new()
        {
            ["auctionItemId"] = auctionData.id,
            ["playerId"] = PlayerManager.CurrentId,
        });
        if (response.completedSuccessfully)
            RefreshInventories();
        return response.completedSuccessfully;
    }

    public static async Task<List<AuctionData>> GetPlayerAuctions()
    {
        var reply = await Core.Call(Endpoint.AuctionGetListings, Core.APIMethod.GET, new()
        {
            ["playerIdToSearch"] = PlayerManager.CurrentId,
            ["playerId"] = PlayerManager.CurrentId,
        });
        if (reply?.Data is null)
            return [];
        return Listings(reply.DeserializeData<GenericResponse>());
    }

    public static async Task<List<AuctionData>> GetAuctionsForAssetIds(IEnumerable<string> assetIds) =>
        Listings(await Ask(Endpoint.AuctionGetListings, new()
        {
            ["assetIds"] = string.Join(",", assetIds),
            ["playerId"] = PlayerManager.CurrentId,
        }));

    public static async Task<int> GetPlayerListingCount()
    {
        var response = await Ask(Endpoint.AuctionGetPlayerListingAmount,
            new() { ["playerId"] = PlayerManager.CurrentId });
        return int.Parse(response.data, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    public static async Task<bool> VerifyListingClearance() =>
        Settings.EconomyEnableAuctionHouse && await GetPlayerListingCount() < GetListingLimit();

    public static int GetListingLimit() => Settings.EconomyListingLimitPerPlayer;

    /// <summary>100 / divisor; a divisor of 0 or less charges no share, so only the minimum fee applies.</summary>
    public static decimal GetFeePercentage() =>
        Settings.AuctionHouseFeeDivisor > 0 ? 100m / Settings.AuctionHouseFeeDivisor : 0;

    public static decimal GetFee(decimal totalPrice) => GetFeePercentage() / 100 * totalPrice;

    public static decimal GetCorrectedFee(decimal totalPrice) => Math.Max(GetFee(totalPrice), MinimumFee);

    public static bool CheckFeeStatus(decimal totalPrice) => totalPrice > MinimumFee;

    static decimal MinimumFee => (decimal)Settings.AuctionHouseFeeMinimum;

    /// <summary>The unit price in ten-thousandths of a token, rounded half to even, as invariant digits.</summary>
    public static string ScaledPrice(decimal unitPrice) =>
        ((long)(Math.Round(unitPrice, 4, MidpointRounding.ToEven) * 10000)).ToString(CultureInfo.InvariantCulture);

    /// <summary>One call whose reply must come; no reply, or one that cannot be read, ends the operation with an error.</summary>
    static async Task<GenericResponse> Ask(Endpoint endpoint, Dictionary<string, object?> args)
    {
        var reply = await Core.Call(endpoint, Core.APIMethod.GET, args)
            ?? throw new BackendException($"The auction house did not answer ({endpoint}).");
        return reply.DeserializeData<GenericResponse>();
    }

    static List<AuctionData> Listings(GenericResponse response) =>
        response.data.Length == 0 ? [] : response.DeserializeData<AuctionDataResult>().Auctions ?? [];

    static void RefreshInventories() =>
        InventoryManager.Instance.IfAlive()?.RefreshPlayerInventories(false).Forget("Refreshing the bag after a trade");
}
