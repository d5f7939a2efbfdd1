using Lumora.Engine.UI;
using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Tools;

/// <summary>
/// The item spawner: the whole catalogue, found by title or by kind and sorted by title, with the recent title
/// searches kept on this device. Its add buttons lead nowhere yet: granting goes through the backend test panel.
/// </summary>
public sealed partial class DebugItemSpawnerMenu : Menu<DebugItemSpawnerMenu>
{
    public const string EmptySearch = "Search with something dumbass";

    readonly List<DebugUiItemScript> _itemRows = [];
    readonly List<Widget> _recentSearches = [];
    List<Item> _loadedItemAssets = [];
    List<Item> _shownAssets = [];
    List<string> _recentSearchesStrings = [];
    bool _ascending;

    public int maxSearchesToShow { get; init; } = 20;

    public IReadOnlyList<Item> ShownAssets => _shownAssets;
    public IReadOnlyList<DebugUiItemScript> ItemRows => _itemRows;
    public IReadOnlyList<string> RecentSearches => _recentSearchesStrings;

    public static void Show() => Open().Initialize();

    public static void Hide()
    {
        Instance.IfAlive()?.Terminate();
        Close();
    }

    public void Initialize()
    {
        Terminate();
        exitButton.Clicked.Listen(WhileAlive, Hide);
        sortButton.Clicked.Listen(WhileAlive, InvertSorting);
        searchInputField.EditEnded.Clear();
        searchInputField.EditEnded.Listen(WhileAlive, Search);
        searchButton.Clicked.Listen(WhileAlive, () => Search(""));
        ShowItemsAll();
        InitializeRecentSearches();
        SetupTypesDropdown();
    }

    public void Terminate()
    {
        sortButton.Clicked.Clear();
        searchButton.Clicked.Clear();
        exitButton.Clicked.Clear();
        ReturnRows();
    }

    /// <summary>
    /// Loads the catalogue, the blueprints too, which it keeps in a list of their own; nothing is listed until the
    /// first search or choice of kind.
    /// </summary>
    public void ShowItemsAll()
    {
        var catalog = MasterCatalogManager.Instance.IfAlive();
        var items = catalog?.GetAllItemsFromCatalog() ?? [];
        var known = items.Select(item => item.GUID).ToHashSet();
        _loadedItemAssets = [.. items, .. catalog?.GetAllBlueprints().Where(blueprint => known.Add(blueprint.GUID)) ?? []];
    }

    public void InitializeRecentSearches()
    {
        _recentSearchesStrings = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.DebugRecentSearches, new List<string>()) ?? [];
        while (_recentSearchesStrings.Count > maxSearchesToShow)
            _recentSearchesStrings.RemoveAt(0);
        RefreshRecentSearches();
    }

    public void RefreshRecentSearches()
    {
        foreach (var row in _recentSearches)
            row.Destroy();
        _recentSearches.Clear();
        for (var index = _recentSearchesStrings.Count - 1; index >= 0; index--)
            _recentSearches.Add(recentSearchesParentTransform.Add(
                AuctionHouseRecentSearchRow.Build(_recentSearchesStrings[index], Search)));
    }

    /// <summary>An empty or repeated search changes nothing; a new one drops the oldest when the list is full.</summary>
    public void AddRecentSearch(string searchString)
    {
        if (searchString.Length == 0 || _recentSearchesStrings.Contains(searchString))
            return;
        while (_recentSearchesStrings.Count >= maxSearchesToShow)
            _recentSearchesStrings.RemoveAt(0);
        _recentSearchesStrings.Add(searchString);
        SaveManager.Instance.IfAlive()?.SaveData(SaveManager.Keys.DebugRecentSearches, _recentSearchesStrings);
        RefreshRecentSearches();
    }

    /// <summary>Option i of the drop-down stands for kind i.</summary>
    public void SetupTypesDropdown()
    {
        typesDropdown.Options = Enum.GetNames<Item.Type>();
        typesDropdown.Changed.Clear();
        typesDropdown.Changed.Listen(WhileAlive, OnDropdownTypeSelected);
    }

    public void OnDropdownTypeSelected(int index)
    {
        if (Enum.IsDefined((Item.Type)index))
            Search((Item.Type)index);
    }

    public void Search(string searchString)
    {
        if (searchString.Length == 0)
            searchString = searchInputField.Text;
        if (searchString.Length == 0)
        {
            UIManager.Instance.IfAlive()?.QueueToast(EmptySearch);
            return;
        }
        var wanted = searchString.ToLowerInvariant();
        // The list no longer shows a kind, so the drop-down says so, and the same kind can be chosen again.
        typesDropdown.SetWithoutNotify(-1);
        RefreshItems(SortItems([.. _loadedItemAssets.Where(item => item.Title.ToLowerInvariant().Contains(wanted))]));
        AddRecentSearch(searchString);
    }

    public void Search(Item.Type itemType) =>
        RefreshItems(SortItems([.. _loadedItemAssets.Where(item => item.ItemType == itemType)]));

    public List<Item> SortItems(List<Item> list) => _ascending
        ? [.. list.OrderByDescending(item => item.Title, StringComparer.CurrentCulture)]
        : [.. list.OrderBy(item => item.Title, StringComparer.CurrentCulture)];

    public void InvertSorting()
    {
        _ascending = !_ascending;
        RefreshItems(SortItems(_shownAssets));
    }

    public void RefreshItems(List<Item> itemAssets)
    {
        ReturnRows();
        foreach (var item in itemAssets)
        {
            var row = DebugUiItemScript.Create();
            itemsParentTransform.Add(row.Node);
            row.Setup(item, InventoryAdd);
            _itemRows.Add(row);
        }
        countText.Text = string.Format(System.Globalization.CultureInfo.CurrentCulture, "Items: {0}", itemAssets.Count);
        _shownAssets = itemAssets;
    }

    /// <summary>Completes at once and adds nothing: the spawner only browses.</summary>
    public Task InventoryAdd(Item item, uint amount) => Task.CompletedTask;

    public override void OnBackPressed() => Hide();

    void ReturnRows()
    {
        foreach (var row in _itemRows)
            row.Node.Destroy();
        _itemRows.Clear();
    }
}
