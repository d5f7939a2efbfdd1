/*
 * Drives InventoryManager as the server's replies would, and checks what its cache, hotbar, toasts
 * and sorting do with them. The constructor spawns the managers and starts counting
 * InventoryChanged events; Stack and Reply build the data that the tests feed to
 * AddPlayerInventoriesToCache. A reply is the manager's only news of what the player owns, so a
 * tool breaks here by being absent from the next one. Toasts need time to pass, which the tests
 * give with Run.
 */
using Lumora.Content.Items;
using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Content.Tests.Catalog;

public class InventoryCacheTests : LoopTest
{
    const string Axe = "06a3c4fb-5792-41f5-ad10-4dd3da7db605";
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";

    readonly InventoryManager _inventory;
    /// <summary>
    /// The short interval lets a toast come up within the half second that the broken tool test
    /// runs.
    /// </summary>
    readonly ToastHandler _toasts = new() { Interval = 0.1f };
    int _changes;

    public InventoryCacheTests()
    {
        var managers = Spawn(new Node().With(new SaveManager(), ItemCatalog.Manager(), new InventoryManager()));
        managers.Add(new Node().With(_toasts, new UIManager { ToastHandler = _toasts }));
        _inventory = managers.Get<InventoryManager>()!;
        EventManager.StartListening(Events.InventoryChanged, Counted);
    }

    void Counted(object? _) => _changes++;

    static InventoryItem Stack(string id, string asset, uint amount = 1) => new() { id = id, assetId = asset, amount = amount };

    /// <summary>
    /// Inventories is a list, so one reply can carry the same type twice, as the first test does
    /// with "default".
    /// </summary>
    static InventoryFetchData Reply(params (string Type, InventoryItem[] Stacks)[] inventories) => new()
    {
        completedSuccessfully = true,
        Inventories = [.. inventories.Select(inventory => new InventoryData { type = inventory.Type, inventory = [.. inventory.Stacks] })],
    };

    [Fact]
    public void A_reply_replaces_only_the_inventories_it_carries()
    {
        // Both "default" entries must be kept, so Wood counts 3 + 4 = 7, while the 2 in
        // "temporary" are counted apart.
        _inventory.AddPlayerInventoriesToCache(Reply(
            ("default", [Stack("w1", Wood, 3)]), ("default", [Stack("w2", Wood, 4)]), ("tools", [Stack("a1", Axe)]),
            ("temporary", [Stack("t1", Wood, 2)])));
        // An inventory sent empty is emptied, whereas one left out keeps its stacks. The axe goes,
        // and the wood stays.
        _inventory.AddPlayerInventoriesToCache(Reply(("tools", [])));
        // Without completedSuccessfully the reply carries no inventories and must not clear the
        // cache.
        _inventory.AddPlayerInventoriesToCache(new InventoryFetchData { message = "Refused." });

        Assert.Equal(["w1", "w2"], _inventory.FilterPlayerInventory().Select(stack => stack.id));
        Assert.Equal(7u, _inventory.GetItemQuantityInInventory(Wood));
        Assert.Equal(2u, _inventory.GetItemCountInTemporaryInventory());
        Assert.True(_inventory.IsItemInAnyInventory(Wood));
        Assert.False(_inventory.IsItemInPlayerInventory(Axe));
        // The count equals the number of replies handed in, the refused one included.
        Assert.Equal(3, _changes);
    }

    [Fact]
    public void A_refused_first_reply_leaves_the_saved_hotbar_alone()
    {
        _inventory.InitHotbar();
        _inventory.SetHotbarItemToIndex(0, Stack("a1", Axe));

        _inventory.AddPlayerInventoriesToCache(new InventoryFetchData { message = "Refused." });

        Assert.True(_inventory.GetHotbarSlotHasItem(0));
        // A successful reply with empty tools is real news that the axe is gone, so the slot that
        // outlived the refusal is now cleared.
        _inventory.AddPlayerInventoriesToCache(Reply(("default", []), ("tools", []), ("food", [])));
        Assert.False(_inventory.GetHotbarSlotHasItem(0));
    }

    [Fact]
    public void A_tool_used_up_leaves_its_slots_with_one_toast()
    {
        _inventory.AddPlayerInventoriesToCache(Reply(("tools", [Stack("a1", Axe), Stack("a2", Axe)]),
            ("default", [Stack("w1", Wood, 3)])));
        // The axe a1 fills two slots, to show that its loss clears both but gives one toast. Slot
        // 4 holds an ephemeral axe without an id, which no reply can list.
        _inventory.SetHotbarItemToIndex(0, Stack("a1", Axe));
        _inventory.SetHotbarItemToIndex(1, Stack("a1", Axe));
        _inventory.SetHotbarItemToIndex(2, Stack("w1", Wood, 3));
        _inventory.SetHotbarItemToIndex(3, Stack("a2", Axe));
        _inventory.SetHotbarItemToIndex(4, new InventoryItem { assetId = Axe, isEphemeral = true });

        _inventory.SetHotbarToolUsed();
        // Here a1 is missing just after a tool was used, which is reported as a break. Wood comes
        // back with 9 instead of 3, and the hotbar's copy must follow.
        _inventory.AddPlayerInventoriesToCache(Reply(("tools", [Stack("a2", Axe)]), ("default", [Stack("w1", Wood, 9)])));
        Run(0.5f);

        Assert.Equal(Markup.Trusted("Your Stone Axe<sprite=stone_axe> just broke!"), _toasts.Showing?.Message);
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 6).Where(_inventory.GetHotbarSlotHasItem));
        Assert.Equal(9u, _inventory.GetHotbarItemIdAtIndex(2)!.amount);

        // The second axe now leaves slot 3. The ephemeral item in slot 4 outlasts the reply and
        // goes only through RemoveEphemeralItems, which leaves the wood in slot 2.
        _inventory.AddPlayerInventoriesToCache(Reply(("tools", [])));
        _inventory.RemoveEphemeralItems();
        Run(4);
        Assert.Null(_toasts.Showing);
        Assert.Equal([2], Enumerable.Range(0, 6).Where(_inventory.GetHotbarSlotHasItem));
    }

    [Fact]
    public void Sorting_is_stable_both_ways_and_a_repeat_setting_changes_nothing()
    {
        Assert.True(MasterCatalogManager.Instance!.GetItemAsset(out var wood, Wood));
        Assert.True(MasterCatalogManager.Instance!.GetItemAsset(out var axe, Axe));
        (InventoryItem, Item)[] pairs = [(Stack("1", Wood, 5), wood), (Stack("2", Axe, 2), axe), (Stack("3", Wood, 5), wood)];
        var sorted = 0;
        EventManager.StartListening(Events.InventorySortingChanged, _ => sorted++);

        _inventory.SetSortingType(InventorySortingType.Alphabetical, ascending: true);
        _inventory.SetSortingType(InventorySortingType.Quantity, ascending: false);

        // The two calls differ from each other, so the single event belongs to the second; the
        // first repeats the setting that the manager starts with.
        Assert.Equal(1, sorted);
        // Stacks 1 and 3 tie at 5 and keep their given order. Reversing the ascending result 2, 1,
        // 3 would give 3, 1, 2, so descending needs a stable sort of its own.
        Assert.Equal(["1", "3", "2"], Ids(InventorySortingType.Quantity, ascending: false));
        Assert.Equal(["2", "1", "3"], Ids(InventorySortingType.Quantity, ascending: true));
        Assert.Equal(["2", "1", "3"], Ids(InventorySortingType.Alphabetical, ascending: true));
        Assert.Equal(["1", "3", "2"], Ids(InventorySortingType.Alphabetical, ascending: false));

        string[] Ids(InventorySortingType type, bool ascending) =>
            [.. SupportClass.SortInventoryAssets(pairs, type, ascending).Select(pair => pair.Stack.id!)];
    }
}
