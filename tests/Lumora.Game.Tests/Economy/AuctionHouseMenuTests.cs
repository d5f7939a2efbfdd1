/*
 * Drives the auction house menu by its buttons and toggles, then checks which requests reached the
 * server and what the dialogs show. The constructor sets the canned answers before anything asks
 * for them, spawns the managers and the interface, fetches the inventory and opens the menu. Each
 * test thus starts with one listing of 10 Wood at 4 apiece and an owned stack of 50. Clicks go
 * through Loop.Invoke, and Settle, Until or Run then let frames pass so that the menu can react.
 */
using Lumora.Engine.Assets;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.Tests.Islands;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Economy;

/// <summary>The auction house over a stand-in backend: what one press on buy or post sends, and what it shows.</summary>
public class AuctionHouseMenuTests : SignedInTest
{
    const string Wood = "44444444-0000-4000-8000-000000000001";

    public AuctionHouseMenuTests()
    {
        var data = ItemData.Read($$"""
            {"items": [{"guid": "{{Wood}}", "class": "Item", "title": "Wood", "itemType": "CraftingMaterial", "stackSize": 99}]}
            """);
        // The catalogue below maps the Wood GUID to this same path, which is how the menu gets
        // from an assetId in an answer to the item.
        AssetLibrary.Current.Register("Items/Wood", () => data.items[0]);
        Server.Answer("inventory/fetch", Envelope($$"""
            {"completedSuccessfully":true,"message":"","data":"","Inventories":[{"id":"d","type":"default",
             "inventory":[{"id":"s1","assetId":"{{Wood}}","amount":50}]}]}
            """));
        Server.Answer("user/getPersonal", Envelope("""{"id":"p1","name":"Ana","activeIsland":"isle-7","zelli":"0"}"""));
        var listings = $$"""{"Auctions":[{"id":"a1","assetId":"{{Wood}}","stackSize":10,"unitPrice":4,"ownerId":"p2"}]}""";
        Server.Answer("auctions/getListings", Generic(true, data: listings));
        // Ten listings fill the player's limit, which is what the posting test below relies on for
        // its refusal.
        Server.Answer("auctions/getPlayerListingCount", Generic(true, data: "10"));
        Spawn(new Node("House").With(new SaveManager(), new InventoryManager(), new MasterCatalogManager
        {
            MasterCatalog = new CatalogAsset { AddressablePaths = [new(Wood, "Items/Wood")] },
        }));
        Spawn(UIManager.Create([MenuTemplate.Of<AuctionHouseMenu>(), MenuTemplate.Of<GenericDialogMenu>()]));
        Loop.Invoke(() => UIManager.Instance!.Initialize());
        // The stack has to be in the inventory before the menu opens, since the selling tab builds
        // its slots from what the player owns.
        Await(() => InventoryManager.Instance!.RefreshPlayerInventories(false));
        Loop.Invoke(AuctionHouseMenu.Show);
        Settle(6);
    }

    static AuctionHouseMenu House => AuctionHouseMenu.Instance!;

    int Sent(string path) => Server.Requests.Count(request => request.Path == path);

    /// <summary>
    /// Gives up silently after 400 frames, so the assertion that follows each call has to tell
    /// whether the condition was reached.
    /// </summary>
    void Until(Func<bool> done)
    {
        for (var frame = 0; frame < 400 && !done(); frame++)
            Settle(1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_or_unanswered_purchase_is_sent_once_however_often_pressed_says_so_and_reads_the_market_again(
        bool answered)
    {
        // In the other case no answer is set up for this path, and the purchase goes unanswered.
        if (answered)
            Server.Answer("auctions/purchaseItem", Generic(false, "That listing is gone."));
        var row = House.Market.auctionsView.auctionRows.Single().Get<AuctionHouseAuctionRow>()!;
        Loop.Invoke(() => row.button.Clicked.Raise());
        Settle(2);
        var dialog = House.PurchaseConfirmation;
        // Ten pieces at 4 each make 40.
        Assert.Equal(("Buy", "Total price: 40.00"), (dialog.purchaseButtonText.Text.PlainText, dialog.totalPriceText.Text.PlainText));
        // Opening the house has already read the listings, so the count is taken now and compared
        // with one more at the end.
        var reads = Sent("auctions/getListings");

        // No frames are run between the presses, so the second and third arrive while the first
        // purchase is still pending and must not send another.
        for (var press = 0; press < 3; press++)
            Loop.Invoke(() => dialog.purchaseButton.Clicked.Raise());
        Until(() => dialog.purchaseEffectParent.Active);
        Assert.Equal("Cannot purchase item!", dialog.successEffectText.Text.PlainText);
        // The dialog closes by itself once the failure has been shown; nothing here presses a
        // button for it.
        Until(() => !dialog.IsShown);

        // A refusal is an ordinary answer and logs nothing of the kind. Only silence from the
        // server is logged.
        Assert.Equal(!answered, TakeErrors().Any(error => error.Contains("did not answer")));
        Assert.Equal(1, Sent("auctions/purchaseItem"));
        Assert.Equal(reads + 1, Sent("auctions/getListings"));
    }

    [Fact]
    public void An_amount_beyond_what_is_owned_comes_down_to_it_and_a_full_limit_refuses_the_post_once_without_sending_it()
    {
        // The second tab is the selling side. Its single row with a single slot is the stack of 50
        // Wood.
        Loop.Invoke(() => House.Tabs.Toggles[1].IsOn = true);
        Settle(6);
        var slot = House.Selling.inventoryRows.Single().slots.Single();
        Loop.Invoke(() => slot.toggle.IsOn = true);
        Settle(4);
        var form = House.Selling.selectedItemView;
        Loop.Invoke(() =>
        {
            form.amountInputField.Text = "150";
            form.unitPriceInputField.Text = "4";
            // 150 is typed but only 50 are owned. The refresh lowers the amount to 50 and writes
            // it back into the field, so the text and the number to be posted agree.
            form.RefreshTotalPrice();
        });
        Assert.Equal((50, "50"), (form.selectedAmount, form.amountInputField.Text));

        Loop.Invoke(() => form.auctionButton.Clicked.Raise());
        Settle(2);
        Assert.True(House.PostingConfirmation.IsShown);
        // The count may have been asked for already, so only the difference is checked: three
        // presses may add one request.
        var asked = Sent("auctions/getPlayerListingCount");
        for (var press = 0; press < 3; press++)
            Loop.Invoke(() => House.PostingConfirmation.postButton.Clicked.Raise());
        Until(() => GenericDialogMenu.Instance.Exists());
        Settle(4);

        Assert.Contains(GenericDialogMenu.Instance!.Node.GetAllInChildren<Label>(),
            label => label.Text.PlainText.Contains("Listing limit reached."));
        // The limit is checked before the item is sent, so a refused post never reaches listItem.
        Assert.Equal((asked + 1, 0), (Sent("auctions/getPlayerListingCount"), Sent("auctions/listItem")));
        Assert.True(House.PostingConfirmation.IsShown);
        // The button has to be released after the refusal. If it stayed locked, the player could
        // not try again from the dialog that is still open.
        Assert.True(House.PostingConfirmation.postButton.IsInteractable);
    }

    /// <summary>A dialog that comes over the house while it fades out must not leave it behind, deaf to Close and Escape.</summary>
    [Fact]
    public void A_menu_opened_during_the_closing_tween_leaves_no_auction_house_behind()
    {
        Loop.Invoke(House.Terminate);
        // A tenth of a second leaves the closing tween unfinished, so the dialog opens in the
        // middle of it. The half second after that is enough for the tween to end.
        Run(0.1f);
        Loop.Invoke(() => GenericDialogMenu.Show(Markup.Plain("Listing limit reached.")));

        Run(0.5f);
        Assert.False(AuctionHouseMenu.Instance.Exists());
        Assert.Equal([GenericDialogMenu.Instance!], UIManager.Instance!.OpenMenus());
    }
}
