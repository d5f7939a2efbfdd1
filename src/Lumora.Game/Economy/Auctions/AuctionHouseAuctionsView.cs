/*
 * Fetches, sorts and draws auction listings for a set of items, one item or the player's own. The
 * Show methods that query go through Fill, which awaits the manager and hands the reply to
 * ShowAuctions; that resets the row limit, sorts by total price and draws. Header clicks and the
 * load-more button query nothing: they sort activeAuctions again and redraw through
 * RefreshShownAuctions. The counter _fills guards the asynchronous part, as a reply whose number
 * is out of date is dropped. Pressing a row opens the confirmation view with lastUsedMethod, which
 * can repeat the query.
 */
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

/// <summary>
/// A list of listings, cheapest stack first, 50 rows a page, that its column headers sort. It remembers the query
/// that filled it, so that a purchase or withdrawal can ask again.
/// </summary>
public sealed class AuctionHouseAuctionsView : Component
{
    public int rowsAmountToPresent { get; init; } = 50;
    public Widget auctionsParent { get; init; } = null!;
    public Widget loadingParent { get; init; } = null!;
    public Widget loadMoreParent { get; init; } = null!;
    public Widget titleArrowCanvasGroup { get; init; } = null!;
    public Widget unitPriceArrowCanvasGroup { get; init; } = null!;
    public Widget totalPriceArrowCanvasGroup { get; init; } = null!;
    public Button titleSortButton { get; init; } = null!;
    public Button unitPriceSortButton { get; init; } = null!;
    public Button totalPriceSortButton { get; init; } = null!;
    public Button loadMoreButton { get; init; } = null!;
    public AuctionColumns columns { get; init; } = new(80, 180);

    public List<Widget> auctionRows { get; } = [];
    /// <summary>
    /// The key is the sorted column and the value is true for ascending; SortAuctions updates it on
    /// each call.
    /// </summary>
    public GameCore.KeyValuePair<AuctionSortingType, bool> selectedSorting { get; private set; } = new(AuctionSortingType.Title, false);
    /// <summary>
    /// Holds the whole reply in total-price order, not just the rows drawn. Header sorts work on
    /// copies, so ties in another column fall back to the cheaper stack first.
    /// </summary>
    public List<AuctionData> activeAuctions { get; private set; } = [];
    public int rowAmountToShow { get; private set; }
    public Action? lastUsedMethod { get; private set; }

    /// <summary>Each fill gets a number, so that only the newest one draws when two overlap.</summary>
    int _fills;
    bool _buttonsReady;

    /// <summary>Which way the arrow of the sorted column points: up for smallest first.</summary>
    public bool ArrowPointsUp { get; private set; } = true;

    /// <summary>The listings now on screen, in their order; the empty-result row is not one.</summary>
    public IReadOnlyList<AuctionData> Shown { get; private set; } = [];

    protected override void OnEnable()
    {
        // The click listeners last as long as the component, so enabling it again must not add a
        // second set: two sorts per click would flip the direction twice.
        if (_buttonsReady)
            return;
        _buttonsReady = true;
        titleSortButton.Clicked.Listen(WhileAlive, () => SortBy(AuctionSortingType.Title));
        unitPriceSortButton.Clicked.Listen(WhileAlive, () => SortBy(AuctionSortingType.UnitPrice));
        totalPriceSortButton.Clicked.Listen(WhileAlive, () => SortBy(AuctionSortingType.TotalPrice));
        loadMoreButton.Clicked.Listen(WhileAlive, LoadMore);
    }

    /// <summary>
    /// Returns the task so that a search can await the fill, while the repeat action starts the
    /// same query and does not wait.
    /// </summary>
    public Task ShowAuctionsForItemIds(List<string> assetIds) =>
        Fill(() => AuctionHouseManager.GetAuctionsForAssetIds(assetIds), () => ShowAuctionsForItemIds(assetIds).Forget("Searching the market"));

    public void ShowAuctionsForItem(Item item) =>
        Fill(() => AuctionHouseManager.GetAuctionsForAssetIds([item.GUID]), () => ShowAuctionsForItem(item))
            .Forget("Reading the market for an item");

    public void ShowPlayerOwnedAuctions() =>
        Fill(AuctionHouseManager.GetPlayerAuctions, ShowPlayerOwnedAuctions).Forget("Reading the player's listings");

    /// <summary>
    /// Asks, and draws the answer. A query that fails leaves the old rows, says so in place of the rows, and keeps
    /// the old way to repeat it; the loading indicator goes down in every case.
    /// </summary>
    async Task Fill(Func<Task<List<AuctionData>>> query, Action again)
    {
        // The number is taken before the await; a later Fill, ShowNoItemsFound or Empty raises
        // _fills and so makes this one stale.
        var fill = ++_fills;
        loadingParent.Active = true;
        List<AuctionData> found;
        try
        {
            found = await query();
        }
        catch (Exception error) when (error is Backend.BackendException or System.Text.Json.JsonException)
        {
            // A stale failure leaves the indicator alone, since a newer fill may still be loading.
            if (IsAlive && fill == _fills)
                loadingParent.Active = false;
            UIManager.Instance.IfAlive()?.QueueToast("The auction house could not be reached.");
            return;
        }
        if (!IsAlive || fill != _fills)
            return;
        ShowAuctions(found);
        loadingParent.Active = false;
        // Rows read this only when pressed, so setting it after they are drawn is in time.
        lastUsedMethod = again;
    }

    public void ShowAuctions(List<AuctionData> auctions)
    {
        rowAmountToShow = rowsAmountToPresent;
        activeAuctions = SortAuctions(auctions, AuctionSortingType.TotalPrice, swapDirection: false, resetDirection: true);
        RefreshShownAuctions(activeAuctions);
        auctionsParent.Active = true;
    }

    public void ShowNoItemsFound()
    {
        // A query still running becomes stale and will not lower the indicator itself, so it is
        // lowered here.
        _fills++;
        loadingParent.Active = false;
        RefreshShownAuctions([]);
        auctionsParent.Active = true;
    }

    public void Empty()
    {
        _fills++;
        ClearRows();
        Shown = [];
        auctionsParent.Active = false;
        loadingParent.Active = false;
        loadMoreParent.Active = false;
    }

    void SortBy(AuctionSortingType column) =>
        RefreshShownAuctions(SortAuctions(activeAuctions, column, swapDirection: true, resetDirection: false));

    void LoadMore()
    {
        // After 50 rows the limit becomes 100, and the whole list is redrawn in the same order,
        // not just the added rows.
        rowAmountToShow += rowsAmountToPresent;
        RefreshShownAuctions(SortAuctions(activeAuctions, selectedSorting.Key, swapDirection: false, resetDirection: false));
    }

    /// <summary>
    /// Returns a new sorted list and leaves the given one as it was, but also moves the header
    /// arrow and records the choice. The direction flips only when the column is already the
    /// selected one: after a fill, a first click on unit price stays ascending, a second turns
    /// descending, and a click on title then stays descending.
    /// </summary>
    public List<AuctionData> SortAuctions(
        List<AuctionData> auctions, AuctionSortingType column, bool swapDirection, bool resetDirection)
    {
        if (resetDirection)
            selectedSorting = new(selectedSorting.Key, true);
        foreach (var arrow in (Widget[])[titleArrowCanvasGroup, unitPriceArrowCanvasGroup, totalPriceArrowCanvasGroup])
            arrow.Alpha = 0;
        var ascending = swapDirection && column == selectedSorting.Key ? !selectedSorting.Value : selectedSorting.Value;
        var arrowOf = column switch
        {
            AuctionSortingType.Title => titleArrowCanvasGroup,
            AuctionSortingType.UnitPrice => unitPriceArrowCanvasGroup,
            AuctionSortingType.TotalPrice => totalPriceArrowCanvasGroup,
            AuctionSortingType.StackSize => null,
            _ => throw new ArgumentOutOfRangeException(nameof(column)),
        };
        if (arrowOf is { } shown)
            shown.Alpha = 1;
        ArrowPointsUp = ascending;

        // OrderBy is stable, so equal keys keep the order they came in.
        var catalog = MasterCatalogManager.Instance!;
        IEnumerable<AuctionData> sorted = column switch
        {
            AuctionSortingType.Title => Ordered(auctions, auction => TitleOf(catalog, auction), StringComparer.CurrentCulture, ascending),
            AuctionSortingType.StackSize => Ordered(auctions, auction => auction.stackSize, Comparer<uint>.Default, ascending),
            AuctionSortingType.UnitPrice => Ordered(auctions, auction => auction.unitPrice, Comparer<decimal>.Default, ascending),
            _ => Ordered(auctions, auction => auction.TotalPrice, Comparer<decimal>.Default, ascending),
        };
        selectedSorting = new(column, ascending);
        return [.. sorted];
    }

    static IEnumerable<AuctionData> Ordered<TKey>(
        List<AuctionData> auctions, Func<AuctionData, TKey> key, IComparer<TKey> comparer, bool ascending) =>
        ascending ? auctions.OrderBy(key, comparer) : auctions.OrderByDescending(key, comparer);

    static string TitleOf(MasterCatalogManager catalog, AuctionData auction)
    {
        catalog.GetItemAsset(out var item, auction.assetId);
        return item.Title;
    }

    void RefreshShownAuctions(List<AuctionData> auctions)
    {
        loadMoreParent.Active = false;
        ClearRows();
        // Raised after the old rows are gone and before the new ones exist, for an empty result
        // too.
        EventManager.TriggerEvent(Events.AuctionsRefreshed);
        if (auctions.Count == 0)
        {
            Shown = [];
            // The notice joins auctionRows so that the next ClearRows removes it like a listing.
            auctionRows.Add(auctionsParent.Add(EmptyRow()));
            return;
        }

        var shown = new List<AuctionData>();
        foreach (var auction in auctions)
        {
            auctionRows.Add(auctionsParent.Add(AuctionHouseAuctionRow.Build(auction, OnAuctionRowPressed, columns)));
            shown.Add(auction);
            // auctionRows was emptied above, so its count is the number drawn so far. With a limit
            // of 50 and 120 listings, the loop stops after the 50th and offers more.
            if (auctionRows.Count >= rowAmountToShow)
            {
                loadMoreParent.Active = true;
                break;
            }
        }
        Shown = shown;
    }

    void ClearRows()
    {
        foreach (var row in auctionRows)
            row.Destroy();
        auctionRows.Clear();
    }

    void OnAuctionRowPressed(AuctionData auction) => AuctionHouseMenu.ShowConfirmationView(auction, lastUsedMethod);

    static Widget EmptyRow() => Well(Row(Icon(Icons.Search, 28, Palette.Taupe),
        Text("No listings found.", Theme.Hint)).Aligning(Anchor.Center).Spaced(Theme.Gap)).Named("No listings found");
}
