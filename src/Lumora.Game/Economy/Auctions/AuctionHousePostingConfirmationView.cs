/*
 * Show fills the inherited dialog and binds the goods and price to the button, so no offer is
 * stored between showings. A press runs Post inside Press, which holds Busy meanwhile. Post
 * returns false for a refusal, and the dialog then frees its button and stays open; on success the
 * callback runs and the dialog closes after the effect.
 */
using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Economy;

/// <summary>
/// Asks before a stack goes up: what, how many, at what price, and the fee. It refuses NFTs, stacks worth no more
/// than the minimum fee and a full listing limit, then posts.
/// </summary>
public sealed class AuctionHousePostingConfirmationView : AuctionHouseConfirmationView
{
    public Label auctionFeeText { get; set; } = null!;
    public Label auctionFeePercentageText { get; set; } = null!;
    public Button postButton { get; set; } = null!;

    protected override Button ActionButton => postButton;

    public void Show(Item item, InventoryItem inventoryItem, int quantity, decimal unitPrice, Action callback)
    {
        if (!Begin(item, (uint)quantity, inventoryItem.durability, "{0}"))
            return;
        var total = quantity * unitPrice;
        unitPriceText.Text = Money("", unitPrice);
        totalPriceText.Text = Money("", total);
        // With a divisor of 20 and a minimum of 1, a total of 10 shows 5% but a fee of 1.00,
        // because the share of 0.50 is raised to the minimum.
        auctionFeePercentageText.Text = $"({AuctionHouseManager.GetFeePercentage().ToString(CultureInfo.CurrentCulture)}%)";
        auctionFeeText.Text = Markup.Trusted(
            AuctionHouseManager.GetCorrectedFee(total).ToString("N2", CultureInfo.CurrentCulture) + AuctionText.Token);
        Ready(() => OnPostAuctionPressed(item, inventoryItem, quantity, unitPrice, callback), "Posting an auction");
    }

    public async Task OnPostAuctionPressed(Item item, InventoryItem inventoryItem, int quantity, decimal unitPrice, Action callback)
    {
        // Press also turns away a second call, but with null, which would reach Release below and
        // free the button while the first post is still running.
        if (Busy)
            return;
        var posted = await Press(() => Post(item, inventoryItem, quantity, unitPrice));
        if (!IsAlive)
            return;
        if (posted == true)
            await ShowSuccessEffects("Auction Posted!", callback);
        else
            Release();
    }

    static async Task<bool> Post(Item item, InventoryItem inventoryItem, int quantity, decimal unitPrice)
    {
        // Only a tool names its inventory item; for other types the null keeps the id out of the
        // request.
        var stackId = item.ItemType == Item.Type.Tool ? inventoryItem.id : null;
        if (item.IsNft)
            return Refuse(Markup.Trusted("Cannot post NFT items."));
        // The total must exceed the minimum: at 1, a stack worth exactly 1 is refused.
        if (!AuctionHouseManager.CheckFeeStatus(quantity * unitPrice))
        {
            var minimum = (GameManager.Instance.IfAlive()?.GameSettings ?? new GameSettings()).AuctionHouseFeeMinimum;
            return Refuse(Markup.Trusted(
                "Auction failed<br><br>Stack's total price must be higher than minimum auction fee: " +
                minimum.ToString(CultureInfo.CurrentCulture) + AuctionText.Token + " "));
        }
        // This asks the backend for the listing count, so the checks that need no call come first.
        if (!await AuctionHouseManager.VerifyListingClearance())
            return Refuse(Markup.Trusted("Cannot post more auctions.<br><br>Listing limit reached."));

        var listing = new AuctionData
        {
            assetId = item.GUID,
            stackSize = (uint)quantity,
            unitPrice = unitPrice,
            ownerId = AuctionHouseManager.LocalPlayerId,
        };
        return await AuctionHouseManager.TryPostAuction(listing, stackId);
    }

    static bool Refuse(Markup message)
    {
        GenericDialogMenu.Show(message, "Ok", "");
        return false;
    }
}
