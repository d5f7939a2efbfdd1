/*
 * Checks the island presale at two levels. CanBuy and PriceText are called directly, with the
 * player's record set to the case at hand. The purchase panel is tested in a menu that OpenSale
 * puts on screen with prepared server answers, by clicking Buy and then looking at the panel's
 * buttons or its place in the window.
 */
using Lumora.Engine.UI;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Economy;

/// <summary>Who may buy in the presale when, and how a card writes its price with and without the discount.</summary>
public class IslandSaleMenuTests : Islands.SignedInTest
{
    /// <summary>
    /// The menu is not told these times, so they have to agree with the ones it works by. From
    /// Starts to ForAll a pass or a discount is needed, from ForAll to Ends neither is.
    /// </summary>
    static readonly DateTime Starts = new(2024, 9, 13, 20, 0, 0, DateTimeKind.Utc);
    static readonly DateTime ForAll = new(2024, 9, 16, 20, 0, 0, DateTimeKind.Utc);
    static readonly DateTime Ends = new(2024, 9, 30, 20, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The first column is more than a label: the test's switch picks the server time by that exact
    /// text. A reworded row falls through to the default, an hour after the start.
    /// </summary>
    public static TheoryData<string, float, bool, string> Moments => new()
    {
        { "a second after the end, with a discount", 10, false, VudadirIslandSaleMenu.Ended },
        { "before the start", 10, false, VudadirIslandSaleMenu.NotStarted },
        { "early, with a discount", 10, false, "" },
        { "early, with a pass", 0, true, "" },
        { "early, without either", 0, false, VudadirIslandSaleMenu.Whitelist },
        { "once open to all", 0, false, "" },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_sale_tells_each_player_whether_they_may_buy_now(string moment, float discount, bool pass, string refusal)
    {
        var player = Manager.Player!;
        // ForAll is used to the second, so the opening moment itself must already let everyone in.
        // One second past the end refuses even a player with a discount.
        player.ServerTime = moment switch
        {
            "a second after the end, with a discount" => Ends.AddSeconds(1),
            "before the start" => Starts.AddMinutes(-1),
            "once open to all" => ForAll,
            _ => Starts.AddHours(1),
        };
        player.IslandPresalePercentage = discount;
        // A pass is a token with a balance under the pass's contract address.
        player.OwnedTokens = pass
            ? [new NFTData { contract_address = NFT.contractAddresses[nameof(NFT.Contract.LumoraPass)], balance = 1 }]
            : [];

        var menu = new VudadirIslandSaleMenu();
        // Permission and message go together: the message is empty exactly when buying is allowed.
        Assert.Equal((refusal == "", refusal), (menu.CanBuy(out var message), message));
    }

    /// <summary>
    /// Ten percent off 1000 gives 900. Once the discount is used the card falls back to the full
    /// price, although the percentage is still on the record.
    /// </summary>
    [Theory]
    [InlineData(false, "1000\nDiscounted Price\n900\n38/50 left")]
    [InlineData(true, "1000\n38/50 left")]
    public void A_card_offers_the_discounted_price_only_while_the_discount_is_unused(bool used, string expected)
    {
        Manager.Player!.IslandPresalePercentage = 10;
        Manager.Player.IslandPresaleDiscountUsed = used;

        var text = VudadirIslandSaleMenu.PriceText(1000, 38, 50, Palette.Ink, Palette.Coral, 18, withSupply: true);

        // U+FFFC is the character that stands in text for an embedded object, so it is taken out
        // before the words are compared.
        Assert.Equal(expected, text.PlainText.Replace("\uFFFC", "").Trim());
    }

    [Fact]
    public void A_purchase_whose_answer_cannot_be_read_gives_the_panel_back()
    {
        OpenSale(Palm);

        Click(Shown<TextButton>(button => button.Label.Text == "Buy"));
        // The answer has to be in place before the Purchase click, which is what sends the
        // request. It is cut short so that it cannot be parsed as JSON.
        Server.Answer("vendor/purchaseVudadirIsland", "{ not an answer");
        Click(Shown<TextButton>(button => button.Label.Text == "Purchase"));
        Settle(30);

        // Neither stuck loading nor a success: the player may try again or cancel.
        Assert.Single(Ui.VisibleWidgets().OfType<TextButton>(), button => button.Label.Text == "Purchase" && button.IsInteractable);
        Assert.Single(Ui.VisibleWidgets().OfType<TextButton>(), button => button.Label.Text == "Cancel" && button.IsInteractable);
    }

    [Fact]
    public void The_purchase_panel_stands_inside_the_sale_window_under_its_title()
    {
        // The long confirm text and the discount's extra lines are used together, because both
        // make the panel taller.
        OpenSale(new VudadirIslandCommodity
        {
            GUID = Palm.GUID,
            title = Palm.title,
            rarity = Palm.rarity,
            description = "A ring of sand and palms round a calm lagoon.",
            confirmDescription = "A ring of white sand round a lagoon you can wade across, with palms for shade. Room for a "
                + "cottage, a garden and a jetty of your own.",
        }, discount: 10);
        Click(Shown<TextButton>(button => button.Label.Text == "Buy"));
        Settle(5);

        // With the discount's lines the panel was taller than the window's body, and came up over its title ribbon.
        var menu = VudadirIslandSaleMenu.Instance!;
        // Y grows downwards, so the panel must start at or below the ribbon's bottom edge and end
        // within the body. The panel is found by its position among the view's children, and
        // another child put before it would be measured instead.
        var ribbon = menu.Node.GetInChildren<Panel>()!.TitleRibbon.CanvasArea;
        var body = menu.ConfirmView.Node.CanvasArea;
        var panel = ((Widget)menu.ConfirmView.Node.Children[1]).CanvasArea;
        Assert.True(panel.Y >= ribbon.Bottom && panel.Y >= body.Y && panel.Bottom <= body.Bottom,
            $"The panel {panel} leaves the window's body {body} under its title {ribbon}.");
    }

    /// <summary>Opens the sale, open to all by now, with one island on offer at 1000, to a player with this discount.</summary>
    void OpenSale(VudadirIslandCommodity island, int discount = 0)
    {
        // The catalog, the menus and the answers all have to stand before Show, since opening the
        // sale asks the server for the islands.
        Spawn(new Node("Catalog").With(new MasterCatalogManager()));
        Spawn(UIManager.Create([MenuTemplate.Of<VudadirIslandSaleMenu>(menu => menu.commodities = [island])]));
        UIManager.Instance!.Initialize();
        Spawn(new Node("Game").With(new GameManager()));
        Manager.Player!.ServerTime = ForAll.AddHours(1);
        Manager.Player.IslandPresalePercentage = discount;
        // The record repeats the discount set on the player above, so that reading it again does
        // not change the case.
        Server.Answer("user/getPersonal", Envelope(
            $$"""{"id":"p1","name":"Ana","activeIsland":"isle-7","islandPresalePercentage":{{discount}}}"""));
        // The sale's row carries the commodity's guid as its id, which ties the server's price and
        // supply to the island's title and texts.
        Server.Answer("vendor/getVudadirIslands", Generic(true, data:
            $$"""{"sale":[{"id":"{{island.GUID}}","soldCount":12,"supply":50,"owned":0,"price":1000}]}"""));
        Step();
        Loop.Invoke(VudadirIslandSaleMenu.Show);
        Settle(30);
    }

    static readonly VudadirIslandCommodity Palm = new() { GUID = "palm-guid", title = "Palm Atoll", rarity = Protocol.Rarity.Rare };
}
