/*
 * Opens the trader menu on canned stock replies and follows offers from the shelf to the purchase
 * panel and back. The constructor registers five items, loads an inventory of two shells and a
 * cloak and spawns the UI; Open then answers the stock request and shows a stall, and Press raises
 * an offer's button. Outcomes are read from the menu, the waiting toasts, the events heard and the
 * number of requests per endpoint. The trade board runs through the same menu and panel with
 * endpoints of its own.
 */
using System.Net;
using Lumora.Engine.Assets;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.Quests;
using Lumora.Game.Tests.Islands;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Economy;

/// <summary>A trader's shop over a stand-in backend: the pages it fills, and what a press on an offer does.</summary>
public class TraderMenuTests : SignedInTest
{
    const string Shell = "33333333-0000-4000-8000-000000000001";
    const string Apple = "33333333-0000-4000-8000-000000000002";
    const string Berry = "33333333-0000-4000-8000-000000000003";
    const string Cloak = "33333333-0000-4000-8000-000000000004";
    const string Kite = "33333333-0000-4000-8000-000000000005";
    /// <summary>
    /// Left out of the item list below, so an offer that sells it points to nothing in the catalog.
    /// </summary>
    const string Missing = "33333333-0000-4000-8000-0000000000ff";

    public TraderMenuTests()
    {
        // Apple alone is given a rarity. It therefore sorts behind the others although its title
        // comes first in the alphabet, which tells rarity order from title order.
        var data = ItemData.Read($$"""
            {"items": [
              {"guid": "{{Shell}}", "class": "Item", "title": "Shell", "itemType": "CraftingMaterial"},
              {"guid": "{{Apple}}", "class": "Item", "title": "Apple", "itemType": "Product", "rarity": "Uncommon"},
              {"guid": "{{Berry}}", "class": "Item", "title": "Berry", "itemType": "Product"},
              {"guid": "{{Cloak}}", "class": "Item", "title": "Cloak", "itemType": "Product"},
              {"guid": "{{Kite}}", "class": "Item", "title": "Kite", "itemType": "Product"}
            ]}
            """);
        var entries = new List<ItemSyncData>();
        foreach (var item in data.items)
        {
            AssetLibrary.Current.Register("Items/" + item.Title, () => item);
            entries.Add(new(item.GUID, "Items/" + item.Title));
        }
        // The player holds two shells and a cloak.
        Server.Answer("inventory/fetch", Envelope($$"""
            {"completedSuccessfully":true,"message":"","data":"","Inventories":[{"id":"d","type":"default",
             "inventory":[{"id":"s1","assetId":"{{Shell}}","amount":2},{"id":"s2","assetId":"{{Cloak}}","amount":1}]}]}
            """));
        Spawn(new Node("Shop").With(new SaveManager(), new MasterCatalogManager { MasterCatalog = new CatalogAsset { AddressablePaths = entries } },
            new InventoryManager()));
        Spawn(UIManager.Create([MenuTemplate.Of<TraderMenu>(), MenuTemplate.Of<GenericDialogMenu>()]));
        Loop.Invoke(() => UIManager.Instance!.Initialize());
        // Awaited so that the holdings are known before a shop opens: hidden offers, required
        // items and the colour of the cost are judged against them.
        Await(() => InventoryManager.Instance!.RefreshPlayerInventories(false));
    }

    /// <summary>
    /// Builds one stock entry as JSON. By default it costs one shell, which the player can pay, and
    /// has three in stock. A hideIf id becomes an array of one; without it the array is empty, so
    /// the offer is not tied to any held item.
    /// </summary>
    static string Offer(string id, string sold, string kind, int stack = 3, string price = Shell, int priceAmount = 1,
        string hideIf = "", string requires = "") => $$"""
        {"id":"{{id}}","title":"{{id}}","assetId":"{{sold}}","amount":2,"priceAssetId":"{{price}}",
         "priceAmount":{{priceAmount}},"stackAmount":{{stack}},"merchandiseType":"{{kind}}",
         "hideIfItemsInInventoryIds":[{{(hideIf.Length > 0 ? $"\"{hideIf}\"" : "")}}],
         "preventBuyingIfItemNotInInventory":"{{requires}}"}
        """;

    void Open(params string[] offers)
    {
        // The reply has to be in place before Show, which leads to the stock request. The frames
        // after it let the reply arrive and the shelf fill.
        Server.Answer("vendor/getItems", Envelope($$"""{"vendorStock":[{{string.Join(",", offers)}}]}"""));
        Loop.Invoke(() => TraderMenu.Show("stall-1", NPCType.Trader));
        Settle(6);
    }

    static TraderMenu Menu => TraderMenu.Instance!;

    [Fact]
    public void Offers_go_to_their_pages_common_first_then_by_title_and_an_owned_or_unknown_one_stays_off_the_shelf()
    {
        // Six offers go in and four stay. "cloak" is dropped because the player holds a Cloak, and
        // "ghost" because its item is unknown. Of the rest, the berry and the two kites have no
        // stated rarity and come first, and the uncommon apple comes last.
        Open(Offer("apple", Apple, "Food"), Offer("kite", Kite, "Quest"), Offer("berry", Berry, "Food"),
            Offer("odd", Kite, "Toys"), Offer("cloak", Kite, "Clothes", hideIf: Cloak), Offer("ghost", Missing, "Food"));

        Assert.Equal(["berry", "kite", "odd", "apple"], Menu.Offers.Select(offer => offer.id));
        // The unknown item is not dropped silently: its id must appear in the error log.
        Assert.Contains(TakeErrors(), error => error.Contains(Missing));
        Assert.Equal(TraderMenu.Page.Other, TraderMenu.PageOf("Toys"));
        // Kinds are matched by exact case, so "food" falls to Other just as an unknown kind does,
        // while "Quest" shares the Food page.
        Assert.Equal(TraderMenu.Page.Other, TraderMenu.PageOf("food"));
        Assert.Equal(TraderMenu.Page.Food, TraderMenu.PageOf("Quest"));
        // Inactive tabs are filtered out, so the comparison checks both which tabs show and which
        // one is on. Clothes is missing because its single offer was hidden.
        var shown = Menu.Node.GetAllInChildren<Engine.UI.Toggle>()
            .Where(tab => tab.Active && tab.Name is "Food" or "Clothes" or "Materials" or "Other" or "Zelli")
            .ToDictionary(tab => tab.Name, tab => tab.IsOn);
        Assert.Equal(new Dictionary<string, bool> { ["Food"] = true, ["Other"] = false }, shown);
    }

    [Fact]
    public void A_sold_out_offer_and_one_needing_an_item_not_held_open_no_panel()
    {
        // One offer has no stock left, and the other requires a Kite, which the player does not
        // hold.
        Open(Offer("gone", Apple, "Food", stack: 0), Offer("needs", Berry, "Food", requires: Kite));

        Loop.Invoke(() => Press("gone"));
        Loop.Invoke(() => Press("needs"));
        Settle(2);

        Assert.False(Menu.PurchaseConfirmation.Node.Active);
        // The toast names the required item by its title, although the offer carries only its id.
        Assert.Contains("You need to own Kite to buy this!", Toasts());
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, false)]
    [InlineData(HttpStatusCode.BadGateway, false)]
    [InlineData(HttpStatusCode.OK, true)]
    public void A_purchase_ends_with_the_panel_closed_and_reloads_the_shelf_only_when_it_went_through(
        HttpStatusCode status, bool succeeds)
    {
        Open(Offer("apple", Apple, "Food", priceAmount: 5));
        // Listening starts after the shop has opened, so only events from the purchase are
        // recorded.
        var heard = Hear(Events.DatapointUpdated, Events.InventoryUpdated);
        Server.Answer("user/getPersonal", Envelope("""{"id":"p1","name":"Ana","activeIsland":"isle-7","zelli":"0"}"""));
        // The three cases are a well-formed refusal, a gateway page that is no reply at all, and
        // an acceptance.
        Server.Answer("vendor/transaction", status == HttpStatusCode.OK ? Generic(succeeds, "said the server") : "<html>", status);
        // Opening the shop has already fetched the stock, so the count is taken here and
        // subtracted below to leave only the reloads.
        var fetches = Server.Requests.Count(request => request.Url.Contains("vendor/getItems"));

        Loop.Invoke(() => Press("apple"));
        Settle(2);
        var panel = Menu.PurchaseConfirmation;
        // Two shells held against a price of five: the cost reads short, and the button stays live.
        Assert.Equal(panel.notEnoughItemsTextColor, panel.costItemAmountText.Style.Color);
        Assert.True(panel.purchaseButton.IsInteractable);
        // Pressed twice in a row before a frame is run. The second press must be ignored, since
        // exactly one transaction is expected below.
        Loop.Invoke(() => panel.purchaseButton.Clicked.Raise());
        Loop.Invoke(() => panel.purchaseButton.Clicked.Raise());
        // The limit turns a panel that never closes into a failed assertion instead of an endless
        // loop.
        for (var frame = 0; frame < 400 && panel.Node.Active; frame++)
            Settle(1);
        // A reply that is not one is logged by the call path, and the panel takes its refusal path.
        var errors = TakeErrors();
        // An error must be logged exactly when the status is not OK. A refusal is an ordinary
        // answer and logs none.
        Assert.True((status != HttpStatusCode.OK) == (errors.Length > 0), string.Join("\n", errors));

        Assert.False(panel.Node.Active);
        // The panel has to take input again after it closes, or the next offer would open one that
        // cannot be used.
        Assert.True(panel.canvasGroup.Interactable);
        Assert.Equal(1, Server.Requests.Count(request => request.Url.Contains("vendor/transaction")));
        Assert.Equal(succeeds ? 1 : 0, Server.Requests.Count(request => request.Url.Contains("vendor/getItems")) - fetches);
        // The two events differ on a refusal: the purchase data point is raised for any OK reply,
        // even a refused one, while the inventory event is raised only when the purchase succeeds.
        Assert.Equal(status == HttpStatusCode.OK, heard.Contains((Events.DatapointUpdated, DataPoint.ItemPurchased)));
        Assert.Equal(succeeds, heard.Any(entry => entry.Id == Events.InventoryUpdated));
    }

    [Fact]
    public void The_shop_keeps_its_close_button_on_the_screen_and_the_panel_shows_what_is_paid_and_got_at_full_strength()
    {
        Open(Offer("apple", Apple, "Food"), Offer("berry", Berry, "Food"), Offer("kite", Kite, "Food"));
        var screen = new Engine.Maths.Rect(Vector2.Zero, Engine.UI.Canvas.ScreenUnits);
        var close = Menu.Node.GetAllInChildren<Engine.UI.Button>().Single(button => button.Name == "Close").CanvasArea;
        // Clipping the button's area to the screen leaves it unchanged only if it lies wholly
        // inside.
        Assert.Equal(close, screen.Intersection(close));

        Loop.Invoke(() => Press("apple"));
        Settle(2);
        var pictures = Menu.PurchaseConfirmation.Node.GetAllInChildren<ItemSlot>().ToList();
        // One picture is for the price and one for the item sold.
        Assert.Equal(2, pictures.Count);
        // Greyed slots would read as an offer that cannot be had; the pictures also let clicks through to the panel.
        Assert.All(pictures, slot => Assert.True(slot.IsInteractable && !slot.BlocksPointer && !slot.Navigable));
    }

    [Fact]
    public void The_trade_board_reads_and_trades_at_its_own_endpoints_and_reloads_its_deals_after_a_refusal()
    {
        // Stock and transaction are answered at the board's own addresses, and the last checks
        // count requests to show that no vendor endpoint was used.
        Server.Answer("zelliBoard/getItems", Envelope($$"""{"vendorStock":[{{Offer("shells", Shell, "ZelliBoard")}}]}"""));
        Server.Answer("zelliBoard/transaction", Generic(false, "That deal is not on the board today."));
        Loop.Invoke(() => TraderMenu.Show("board-1", NPCType.ZelliTrader));
        Settle(6);
        var heard = Hear(Events.DatapointUpdated);
        Assert.StartsWith("ZELLI Trade Terminal", Menu.Node.GetAllInChildren<Engine.UI.Label>()
            .Select(label => label.Text.PlainText).Single(text => text.Contains("ZELLI")));
        Assert.True(Menu.Node.GetAllInChildren<Engine.UI.Toggle>().Single(tab => tab.Name == "Zelli").Active);

        Loop.Invoke(() => Press("shells"));
        Settle(2);
        var panel = Menu.PurchaseConfirmation;
        Loop.Invoke(() => panel.purchaseButton.Clicked.Raise());
        for (var frame = 0; frame < 400 && panel.Node.Active; frame++)
            Settle(1);
        // The panel has closed by now, and these frames let the reload of the deals go out before
        // the requests are counted.
        Settle(2);

        Assert.Equal(1, Server.Requests.Count(request => request.Url.Contains("zelliBoard/transaction")));
        // One fetch for opening the board and one after the refusal. A stall differs here: it does
        // not reload when a purchase is refused.
        Assert.Equal(2, Server.Requests.Count(request => request.Url.Contains("zelliBoard/getItems")));
        Assert.Equal(0, Server.Requests.Count(request => request.Url.Contains("vendor/")));
        // As at a stall, the data point is raised although the deal was refused.
        Assert.Contains((Events.DatapointUpdated, (object?)DataPoint.ZelliBoardItemPurchased), heard);
    }

    /// <summary>
    /// Raises the button's event directly, without a pointer, so an offer's position on the screen
    /// does not matter. Single throws if no slot, or more than one, shows the offer.
    /// </summary>
    static void Press(string offer) =>
        Menu.Node.GetAllInChildren<TraderItemScript>().Single(slot => slot.Offer.id == offer).button.Clicked.Raise();

    static List<string> Toasts() => [.. UIManager.Instance!.ToastHandler!.Waiting.Select(toast => toast.Message.ToString())];
}
