/*
 * Tries the spawner menu's searches on six known items. The constructor writes them as JSON, reads
 * them back through ItemData, registers each with the asset library under a path and lists the
 * same paths in the catalog, which is how the menu can find them. Tests open the menu, search by
 * title or kind, and read ShownAssets, ItemRows and RecentSearches. Remembered searches also go
 * through the SaveManager, so a test can store some before opening.
 */
using Lumora.Engine.Assets;
using Lumora.Game.Items;
using Lumora.Game.Tests.UI;
using Lumora.Game.Tools;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Tools;

/// <summary>The item spawner over a small catalogue: its searches, kinds, sorting and remembered searches.</summary>
public class ItemSpawnerTests : MenuTest
{
    /// <summary>
    /// The titles hold "seed" in different cases and places, and the two blueprints stand in the
    /// wrong order, so both case handling and sorting show up in the results.
    /// </summary>
    static readonly (string Title, string Type, int Stack)[] Items =
    [
        ("Tomato Seeds", "Seed", 10), ("carrot seed", "Seed", 10), ("Wood", "CraftingMaterial", 20),
        ("Seedling Pot", "Placeable", 1), ("Plank Blueprint", "Blueprint", 1), ("Axe Blueprint", "Blueprint", 1),
    ];

    public ItemSpawnerTests() : base(MenuTemplate.Of<DebugItemSpawnerMenu>())
    {
        // The index fills the last digit of the GUID, which therefore keeps its length for up to
        // ten items.
        var json = string.Join(",", Items.Select((item, index) => $$"""
            {"guid": "55555555-0000-4000-8000-00000000000{{index}}", "class": "Item", "title": "{{item.Title}}",
             "itemType": "{{item.Type}}", "stackSize": {{item.Stack}}}
            """));
        var data = ItemData.Read($$"""{"items": [{{json}}]}""");
        // These paths must match the ones registered below, or the catalog would point at nothing.
        var paths = data.items.Select((item, index) => new ItemSyncData(item.GUID, $"Items/{index}")).ToList();
        for (var index = 0; index < data.items.Count; index++)
        {
            // A variable of its own for each round, so that each registered lambda returns its own
            // item.
            var item = data.items[index];
            AssetLibrary.Current.Register($"Items/{index}", () => item);
        }
        Spawn(new Node("House").With(new SaveManager(), new MasterCatalogManager
        {
            MasterCatalog = new CatalogAsset { AddressablePaths = paths, ItemPaths = paths },
        }));
        Step();
    }

    static DebugItemSpawnerMenu Spawner => DebugItemSpawnerMenu.Instance!;

    List<string> Listed() => [.. Spawner.ShownAssets.Select(item => item.Title)];

    void Open()
    {
        Loop.Invoke(DebugItemSpawnerMenu.Show);
        Step();
    }

    [Fact]
    public void A_search_lists_titles_holding_it_in_any_case_sorted_and_sort_flips_the_order_each_press()
    {
        Open();
        // A freshly opened menu lists nothing until something is searched.
        Assert.Empty(Spawner.ItemRows);
        Assert.Equal("Items: 0", Spawner.Node.GetAllInChildren<Lumora.Engine.UI.Label>()
            .First(label => label.Text.PlainText.StartsWith("Items:")).Text.PlainText);

        Loop.Invoke(() => Spawner.Search("SEED"));
        // "carrot seed" comes first because the sort ignores case; by character code its small c
        // would put it after both capitals.
        Assert.Equal(["carrot seed", "Seedling Pot", "Tomato Seeds"], Listed());
        Assert.Contains(Spawner.Node.GetAllInChildren<Lumora.Engine.UI.Label>(), label => label.Text.PlainText == "Items: 3");

        Loop.Invoke(Spawner.InvertSorting);
        Assert.Equal(["Tomato Seeds", "Seedling Pot", "carrot seed"], Listed());
        Loop.Invoke(Spawner.InvertSorting);
        Assert.Equal(["carrot seed", "Seedling Pot", "Tomato Seeds"], Listed());
    }

    [Fact]
    public void An_empty_search_only_asks_for_words()
    {
        Open();
        Loop.Invoke(() => Spawner.Search(""));
        // Lets the loop run on so that the toast is up when it is read.
        Run(1.2f);

        Assert.Equal(DebugItemSpawnerMenu.EmptySearch, Toasts.Showing?.Message.PlainText);
        Assert.Empty(Spawner.ShownAssets);
        Assert.Empty(Spawner.RecentSearches);
    }

    [Fact]
    public void A_title_search_clears_the_chosen_kind_so_that_the_same_kind_can_be_chosen_again()
    {
        Open();
        var kinds = Spawner.Node.GetAllInChildren<Lumora.Engine.UI.Dropdown>().Single();
        Loop.Invoke(() => kinds.Value = (int)Item.Type.Blueprint);
        Loop.Invoke(() => Spawner.Search("seed"));
        // -1 stands for no chosen kind. If Blueprint stayed chosen, setting it again would be no
        // change and would not start a new search.
        Assert.Equal(-1, kinds.Value);

        Loop.Invoke(() => kinds.Value = (int)Item.Type.Blueprint);
        Assert.Equal(["Axe Blueprint", "Plank Blueprint"], Listed());
    }

    [Fact]
    public void The_blueprint_kind_lists_only_blueprints_each_marked_and_remembers_no_search()
    {
        Open();
        Loop.Invoke(() => Spawner.OnDropdownTypeSelected((int)Item.Type.Blueprint));
        Loop.Invoke(() => Spawner.OnDropdownTypeSelected(11));

        Assert.Equal(["Axe Blueprint", "Plank Blueprint"], Listed());
        Assert.All(Spawner.ItemRows, row => Assert.True(row.blueprintParent.Active));
        Assert.Empty(Spawner.RecentSearches);
    }

    [Fact]
    public void Twenty_remembered_searches_lose_the_oldest_to_a_new_one_repeats_are_kept_once_and_newest_shows_first()
    {
        var stored = Enumerable.Range(1, 20).Select(number => $"s{number}").ToList();
        // Stored before the menu opens, so that it finds a full list of twenty.
        SaveManager.Instance!.SaveData(SaveManager.Keys.DebugRecentSearches, stored);
        Open();

        Loop.Invoke(() => Spawner.Search("wood"));
        Loop.Invoke(() => Spawner.Search("s5"));

        // "wood" pushes out "s1" and keeps the list at twenty. "s5" is already there, so it is
        // neither added again nor moved to the end.
        Assert.Equal([.. stored.Skip(1), "wood"], Spawner.RecentSearches);
        Assert.Equal([.. stored.Skip(1), "wood"], SaveManager.Instance.LoadData(SaveManager.Keys.DebugRecentSearches, new List<string>()));
        var rows = Spawner.Node.GetAllInChildren<Lumora.Game.Economy.AuctionHouseRecentSearchRow>().Select(row => row.text.Text.PlainText);
        // The list is kept oldest first but shown the other way round, so "wood" is on top and
        // "s20" next.
        Assert.Equal(["wood", "s20"], rows.Take(2));
    }

    [Fact]
    public void The_three_add_buttons_pass_one_ten_and_the_stack_and_add_nothing()
    {
        Open();
        Loop.Invoke(() => Spawner.Search("Wood"));
        var row = Spawner.ItemRows.Single();
        var passed = new List<uint>();
        Loop.Invoke(() =>
        {
            // Sets the row up again with a handler that notes the amount before passing it on to
            // the menu's own InventoryAdd.
            row.Setup(row.Item!, (_, amount) =>
            {
                passed.Add(amount);
                return Spawner.InventoryAdd(row.Item!, amount);
            });
            row.spawnOneButton.Clicked.Raise();
            row.spawnFiveButton.Clicked.Raise();
            row.spawnStackButton.Clicked.Raise();
        });

        // The button named spawnFiveButton passes 10, and 20 is the stack size Wood was given
        // above.
        Assert.Equal([1u, 10u, 20u], passed);
        // The task is already complete when it is returned.
        Assert.True(Spawner.InventoryAdd(row.Item!, 1).IsCompletedSuccessfully);
    }
}
