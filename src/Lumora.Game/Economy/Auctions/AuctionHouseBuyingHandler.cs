/*
 * Turns typed text or a saved search into a list of item ids and has the auctions view show their
 * listings. Enabling the tab connects the inputs, loads the saved searches and runs one search at
 * once; disabling it removes the recent rows. The button, the text field and the recent rows all
 * go through OnSearchButtonPressed to Search, which lets one named search run at a time. Text that
 * matched some item is then stored by AddRecentSearch, which redraws the rows.
 */
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

/// <summary>
/// The market tab: a search by item name over the whole market, with the player's recent searches kept on this
/// device, newest first.
/// </summary>
public sealed class AuctionHouseBuyingHandler : Component
{
    public AuctionHouseAuctionsView auctionsView { get; init; } = null!;
    public TextField searchInputField { get; init; } = null!;
    public Button searchButton { get; init; } = null!;
    public Widget recentSearchesParent { get; init; } = null!;
    /// <summary>
    /// Must be at least 1, since AddRecentSearch removes entries until the count is below it.
    /// </summary>
    public int maxSearchesToShow { get; init; } = 20;

    public List<Widget> recentSearches { get; } = [];
    /// <summary>
    /// Kept oldest first, the order in which it is saved; only the drawing is reversed.
    /// </summary>
    public List<string> recentSearchesStrings { get; private set; } = [];
    public bool searching { get; private set; }

    protected override void OnEnable()
    {
        searchButton.Clicked.Listen(WhileEnabled, () => OnSearchButtonPressed(""));
        searchInputField.EditEnded.Listen(WhileEnabled, text => OnSearchButtonPressed(text));
        LoadRecentSearches();
        OnSearchButtonPressed("");
    }

    protected override void OnDisable() => ClearRecentRows();

    public void OnSearchButtonPressed(string searchString) => Search(searchString).Forget("Searching the market");

    /// <summary>
    /// Finds the items whose titles hold the text, exactly as typed, and asks for their listings. A search that
    /// fails lets the next one run.
    /// </summary>
    async Task Search(string searchString)
    {
        // A request made during a running named search is dropped, not queued.
        if (searching)
            return;
        // The button and OnEnable pass an empty text, which means whatever the field holds.
        if (searchString.Length == 0)
            searchString = searchInputField.Text;
        if (searchString.Length == 0)
        {
            await auctionsView.ShowAuctionsForItemIds([]);
            return;
        }

        searching = true;
        try
        {
            var matching = MasterCatalogManager.Instance!.GetAllItemsFromCatalog()
                .Where(item => item.Title.Trim().Contains(searchString, StringComparison.Ordinal))
                .Select(item => item.GUID).ToList();
            // An empty id list is what the blank search above sends, so a text without matches is
            // answered here and not passed on as a query.
            if (matching.Count == 0)
            {
                auctionsView.ShowNoItemsFound();
                return;
            }
            await auctionsView.ShowAuctionsForItemIds(matching);
            if (IsAlive)
                AddRecentSearch(searchString);
        }
        finally
        {
            searching = false;
        }
    }

    void LoadRecentSearches()
    {
        var saved = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.AuctionHouseRecentSearches, new List<string>()) ?? [];
        // Keeps the newest entries: with 23 saved and a limit of 20, the first 3 are skipped.
        recentSearchesStrings = [.. saved.Skip(Math.Max(0, saved.Count - maxSearchesToShow))];
        ShowRecentSearches();
    }

    void AddRecentSearch(string searchString)
    {
        // A repeated search keeps its old place in the list.
        if (searchString.Length == 0 || recentSearchesStrings.Contains(searchString))
            return;
        // Makes room for one: at 20 entries the oldest goes, and the new one brings the count back
        // to 20.
        while (recentSearchesStrings.Count >= maxSearchesToShow)
            recentSearchesStrings.RemoveAt(0);
        recentSearchesStrings.Add(searchString);
        SaveManager.Instance.IfAlive()?.SaveData(SaveManager.Keys.AuctionHouseRecentSearches, recentSearchesStrings);
        ShowRecentSearches();
    }

    void ShowRecentSearches()
    {
        ClearRecentRows();
        for (var index = recentSearchesStrings.Count - 1; index >= 0; index--)
            recentSearches.Add(recentSearchesParent.Add(AuctionHouseRecentSearchRow.Build(recentSearchesStrings[index], OnSearchButtonPressed)));
    }

    void ClearRecentRows()
    {
        foreach (var row in recentSearches)
            row.Destroy();
        recentSearches.Clear();
    }
}

/// <summary>One saved search; pressing it searches again.</summary>
public sealed class AuctionHouseRecentSearchRow : Component
{
    public Label text { get; init; } = null!;
    public Button button { get; init; } = null!;

    public static Widget Build(string searchString, Action<string> callback)
    {
        var label = Text(style: Theme.Body with { Wrap = false, Ellipsis = true });
        var tile = Tile(Row(Icon(Icons.Search, 20, Palette.Taupe), label.Growing()).Aligning(Anchor.Center).Spaced(Theme.TightGap));
        tile.Padding = new(10, 6);
        var row = new AuctionHouseRecentSearchRow { text = label, button = tile };
        tile.With(row);
        row.Setup(searchString, callback);
        return tile;
    }

    public void Setup(string searchString, Action<string> callback)
    {
        text.Text = searchString;
        // Without clearing, a second Setup would leave the former text's search on the same
        // button.
        button.Clicked.Clear();
        button.Clicked.Listen(WhileAlive, () => callback(searchString));
        button.Named("Recent: " + searchString);
    }
}
