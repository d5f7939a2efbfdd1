using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Economy;

/// <summary>Opens on a pressed listing: buys another player's whole stack, or withdraws the player's own.</summary>
public sealed class AuctionHousePurchaseConfirmationView : AuctionHouseConfirmationView
{
    public TextButton purchaseButton { get; set; } = null!;
    public string purchaseString { get; init; } = "Buy";
    public string ownAuctionString { get; init; } = "Withdraw";

    public Label purchaseButtonText => purchaseButton.Label;

    protected override Button ActionButton => purchaseButton;

    public void Show(AuctionData auctionData, Action? callback)
    {
        MasterCatalogManager.Instance!.GetItemAsset(out var item, auctionData.assetId);
        if (!Begin(item, auctionData.stackSize, auctionData.durability, "Durability: {0}"))
            return;
        unitPriceText.Text = Money("Unit price: ", auctionData.unitPrice);
        totalPriceText.Text = Money("Total price: ", auctionData.TotalPrice);
        purchaseButtonText.Text = auctionData.IsOwn ? ownAuctionString : purchaseString;
        Ready(() => OnPurchasePressed(auctionData, callback), "Buying at auction");
    }

    /// <summary>
    /// Withdraws the player's own listing, or buys another's. A purchase refused or unanswered says so and still
    /// refreshes the list; a withdrawal refused or unanswered leaves the dialog as it was.
    /// </summary>
    public async Task OnPurchasePressed(AuctionData auctionData, Action? callback)
    {
        if (Busy)
            return;
        var own = auctionData.IsOwn;
        var done = await Press(() => own
            ? AuctionHouseManager.TryCancelOwnAuction(auctionData)
            : AuctionHouseManager.TryPurchaseAuction(auctionData));
        if (!IsAlive)
            return;
        if (own && done == true)
            await ShowSuccessEffects("Auction Canceled!", callback);
        else if (!own)
            await ShowSuccessEffects(done == true ? "Item purchased!" : "Cannot purchase item!", callback);
        else
            Release();
    }
}
