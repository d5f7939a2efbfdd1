/*
 * Drives an AuctionHouseAuctionsView that is put together by hand: listings go in through
 * ShowAuctions, clicks are raised on its buttons, and the outcome is read from Shown and the built
 * rows. The constructor prepares each test, with the catalog and the player spawned before the
 * view that depends on them. Listing and Ids let a whole order be written as plain strings of
 * item, amount and unit price.
 */
using Lumora.Engine.Assets;
using Lumora.Engine.UI;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Economy;

/// <summary>The list of listings: cheapest stack first, a page at a time, and its columns sorting it.</summary>
public class AuctionListingsTests : LoopTest
{
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";

    readonly AuctionHouseAuctionsView _view;
    readonly Button _more = Kit.Button("Load more");
    readonly Button _title = Kit.Button("Item");
    readonly Button _unit = Kit.Button("Each");

    public AuctionListingsTests()
    {
        foreach (var (guid, title) in new[] { (Wood, "Wood"), (Stone, "Stone") })
            AssetLibrary.Current.Register($"Items/{title}", () => new Item { GUID = guid, Title = title });
        var catalog = new CatalogAsset { AddressablePaths = [new(Wood, "Items/Wood"), new(Stone, "Items/Stone")] };
        Spawn(new Node("Managers").With(new PlayerManager(), new MasterCatalogManager { MasterCatalog = catalog }));
        PlayerManager.Instance!.Initialize();
        // This id makes a listing owned by "me" the player's own; Listing gives the others to
        // "them".
        PlayerManager.Instance.Player!.Id = "me";
        _view = new AuctionHouseAuctionsView
        {
            auctionsParent = Kit.Column(),
            loadingParent = new Widget(),
            loadMoreParent = Kit.Row(_more),
            titleArrowCanvasGroup = new Widget(),
            unitPriceArrowCanvasGroup = new Widget(),
            totalPriceArrowCanvasGroup = new Widget(),
            titleSortButton = _title,
            unitPriceSortButton = _unit,
            totalPriceSortButton = Kit.Button("Total"),
            loadMoreButton = _more,
        };
        Spawn(Kit.Column(_view.auctionsParent, _view.loadMoreParent).With(_view));
        Step();
    }

    static AuctionData Listing(string asset, uint amount, decimal each, string owner = "them") =>
        new() { id = $"{(asset == Wood ? "Wood" : "Stone")}-{amount}-{each}", assetId = asset, stackSize = amount, unitPrice = each, ownerId = owner };

    /// <summary>
    /// A full page keeps the button even when nothing follows it: with 50 listings it shows at
    /// first, and goes only after a press that adds no row.
    /// </summary>
    [Theory]
    [InlineData(120, new[] { 50, 100, 120 }, new[] { true, true, false })]
    [InlineData(50, new[] { 50, 50 }, new[] { true, false })]
    public void A_page_holds_fifty_rows_and_load_more_shows_the_next(int count, int[] rows, bool[] more)
    {
        _view.ShowAuctions([.. Enumerable.Range(1, count).Select(i => Listing(Wood, 1, i))]);

        for (var page = 0; page < rows.Length; page++)
        {
            // The first round checks what ShowAuctions itself put up, so only later rounds press
            // the button.
            if (page > 0)
                _more.Clicked.Raise();
            Assert.Equal((rows[page], more[page]), (_view.Shown.Count, _view.loadMoreParent.Active));
        }
    }

    [Fact]
    public void Columns_sort_from_the_cheapest_stacks_and_equal_keys_keep_that_order()
    {
        _view.ShowAuctions([Listing(Wood, 4, 2), Listing(Stone, 1, 2), Listing(Wood, 1, 1), Listing(Stone, 3, 5, owner: "me")]);
        // Ordered by amount times unit price: 1, 2, 8 and 15.
        Assert.Equal(["Wood-1-1", "Stone-1-2", "Wood-4-2", "Stone-3-5"], Ids());

        _title.Clicked.Raise();
        Assert.Equal(["Stone-1-2", "Stone-3-5", "Wood-1-1", "Wood-4-2"], Ids());
        // A second press turns the titles round but not the rows under one title, so reversing the
        // whole list would fail here.
        _title.Clicked.Raise();
        Assert.Equal(["Wood-1-1", "Wood-4-2", "Stone-1-2", "Stone-3-5"], Ids());
        // The direction left by the title column carries over, so unit prices fall: 5, 2, 2, 1.
        // The two at 2 still stand with the cheaper stack first.
        _unit.Clicked.Raise();
        Assert.Equal(["Stone-3-5", "Stone-1-2", "Wood-4-2", "Wood-1-1"], Ids());

        // The descending sort has just put Stone-3-5, the one listing owned by "me", in the first
        // row.
        var own = _view.auctionRows[0].Get<AuctionHouseAuctionRow>()!;
        Assert.Equal(AuctionHouseAuctionRow.ownedColor, own.titleText.Style.Color);
    }

    List<string> Ids() => [.. _view.Shown.Select(listing => listing.id)];
}
