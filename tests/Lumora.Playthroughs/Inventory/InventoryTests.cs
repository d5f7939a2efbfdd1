/*
 * Follows one account's goods through the inventory: sorted in the bag, stored in a hut,
 * destroyed, and recovered from the port's lost and found. The long test is a single chain, in
 * which the amounts in Goods decide the later counts and each step leaves the bag as the next one
 * needs it. A second, shorter test rebinds the bag's action to the gamepad. The helpers at the end
 * read the open menu's slots directly, so the ones that look into pages or storage need
 * InventoryMenu to exist.
 */
using Lumora.Content;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Playthroughs.Islands;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.Inventory;

[Chapter("crafting")]
public class InventoryTests
{
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    // Twelve stacks fill the bag, so the three after them wait in lost and found.
    static readonly (string AssetId, int Amount)[] Goods =
    [
        ("e1a38721-f3ab-4197-84fe-b477568d8519", 5), // Wood
        ("1e86408f-a527-4ba2-924b-c2344fedc724", 40), // Stone
        ("8b29a3f7-7cd7-fd7a-c745-7d362d9fedc9", 7), // Copper Ore
        ("0667e9b5-6359-960d-51d1-e53e5e2bdc22", 25), // Fibre
        ("b5e1e3a0-cc04-7939-537a-6bcb370d5a5e", 3), // Sea Glass
        ("1b15dae5-0d2b-4246-b98e-83e46cf0e9a1", 18), // Hardwood
        ("93018a68-f549-4588-9821-e9886360aae1", 9), // Ironwood
        ("a7cdc87e-c170-4a57-91cf-a3b5a5f38650", 4), // Amberwood
        ("da353d61-84bb-488e-a361-6d223b445b57", 2), // Sunwood
        ("f334642e-1977-444d-b93d-fff7bbda337a", 15), // Iron Ore
        ("525ebfba-e4a3-47e2-a2eb-60174b935e27", 6), // Gold Ore
        ("751708f8-c3c9-4cc4-9730-1b0db1cbb19b", 1), // Starstone
        ("f9182221-31b9-4e91-af4b-46a7e7da037d", 5), // Clay
        ("13a6e4d6-b8a9-4415-81c8-bd9972b573c4", 5), // Seashell
        ("cd4297aa-7d46-4c69-a6f2-aa184855e0dd", 5), // Pearl
        ("44764cc3-071b-95bb-7bcd-b1d1d8da142d", 3), // Banana
    ];

    const string StorageHut = "5788de2a-a6bd-5f00-a64a-f335373621ab";
    /// <summary>
    /// The same id as Clay's row in Goods, the first stack past the twelve that fit.
    /// </summary>
    const string Clay = "f9182221-31b9-4e91-af4b-46a7e7da037d";

    [Fact]
    public async Task The_bag_sorts_for_good_stores_in_the_hut_destroys_and_recovers_what_did_not_fit()
    {
        // Filled in by the account callback while the player is being set up, and needed later to
        // find this very building among the grid objects.
        var hut = "";
        await using var player = await Play.From(() => GameContent.Start(), account: server =>
        {
            var id = server.PrepareAccount("tove", name: "Marisol", items: Goods,
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            hut = server.PrepareBuilding(id, StorageHut, Crafting.Workbench.HutSpots);
            return "tove";
        });
        await player.Resize(1280, 720);
        await OntoTheIsland(player);

        await player.Press(Key.I);
        await player.Sees(InventoryMenu.InfoText);
        Assert.Equal(12, await player.Read(() => Page(0).Slots.Count));
        await player.Picture("inventory-first-opening");
        await player.Click("Got it");
        await player.Click("Sort order");
        // This loop would pass on an empty list, so the count after it pins the number of options
        // to six.
        foreach (var (type, ascending) in SortingOptions.Options)
            await player.Sees(SortingOptions.OptionText(type, ascending));
        Assert.Equal(6, SortingOptions.Options.Count);
        await player.Click("Quantity ↓");
        // Stone leads because its 40 is the largest amount in Goods, ahead of Fibre's 25.
        await player.Until(() => FirstSlot(0) == "Stone");
        await player.Picture("inventory-items");
        await player.Click("Stone");
        await player.Picture("inventory-chosen-stack");
        await player.Click("Item information");
        await player.Until(() => ItemInfoMenu.Instance.Exists() && ItemInfoMenu.Instance!.Node.Active);
        await player.Sees("Stone");
        await player.Press(Key.Escape);
        await player.Until(() => !ItemInfoMenu.Instance.Exists() || !ItemInfoMenu.Instance!.Node.Active, within: 2);
        // Escape has to close the item page alone and leave the bag open beneath it.
        Assert.True(await player.Read(IsOpen));
        // The number is the tab's place in InventoryMenu.Tabs, where 0 is the page of items.
        // Neither Stone Axe nor Coconut is in Goods, so these two checks rest on what the account
        // holds besides.
        foreach (var (tab, index, first) in new[] { ("Tools", 1, "Stone Axe"), ("Food", 2, "Coconut") })
        {
            await player.Click(tab);
            await player.Until(() => FirstSlot(index) == first);
            await player.Wait(0.5f);
            await player.Picture($"inventory-{tab.ToLowerInvariant()}");
        }
        // Food is eaten by nobody: its page says which station takes it, and promises no health.
        await player.Click("Coconut");
        await player.Click("Item information");
        await player.Sees("The juice bar presses it into coconut water.");
        await player.DoesNotSee("health");
        await player.Wait(0.5f);
        await player.Picture("food-information");
        await player.Press(Key.Escape);
        await player.Until(() => !ItemInfoMenu.Instance.Exists() || !ItemInfoMenu.Instance!.Node.Active, within: 2);
        await player.Click("NFTs");
        await player.Sees("You hold no NFT items yet.");
        await player.Wait(0.5f);
        await player.Picture("inventory-nfts");
        await player.Press(Key.Escape);
        await player.Until(() => !IsOpen());

        // The restart shows what is remembered: the chosen sort order still stands, and the
        // introduction dismissed with "Got it" does not return.
        await player.Restart();
        await OntoTheIsland(player);
        await player.Press(Key.I);
        await player.Sees("Quantity ↓");
        await player.Until(() => FirstSlot(0) == "Stone");
        await player.DoesNotSee(InventoryMenu.InfoText);
        await player.Click("Close");

        // The hut's porch shows its own shelves: wood fills most of its row, stone part, and a little fibre one crate.
        Assert.Equal(new[] { 3, 2, 1 }, await player.Read(() => Warehouse().firstBoxRow.Concat(Warehouse().secondBoxRow)
            .Concat(Warehouse().thirdBoxRow).Chunk(3).Select(row => row.Count(box => box.Node.Active)).ToArray()));
        // The order counts here, as it names the goods of the three rows in turn.
        Assert.Equal(new[] { "Wood", "Stone", "Fibre" }, await player.Read(() => Warehouse().SingularItems.Select(item => item.Title)));
        // Every lit crate wears its item's picture, over its lid.
        Assert.True(await player.Read(() => Warehouse().firstBoxRow.Where(box => box.Node.Active).All(box =>
            box.Node.GetInChildren<Engine.UI.Image>() is { Texture: not null } picture
            && picture.GetInParents<Engine.UI.Canvas>() is { IsActiveAndEnabled: true })));
        await player.Arrange(() =>
        {
            var display = Warehouse().firstBoxRow[0].Node.Parent!;
            // The point looked at lies a little to the right of, in front of and above the node
            // that holds the first crate.
            var middle = display.Position + display.Right * 0.4f + display.Forward * 0.4f + Vector3.Up * 0.35f;
            // Near and high enough to look down over the porch's railing, whose posts stand before the crates.
            IslandTests.LookFrom(middle + display.Forward * 2.6f + display.Right * 0.3f + Vector3.Up * 2.4f, middle,
                keepWorldLabels: true);
        });
        await player.Wait(1);
        await player.Picture("warehouse-display");
        // The camera goes back to the player before the walk to the hut.
        await player.Arrange(IslandTests.LookAsThePlayer);

        var door = await OpenTheHut(player, hut);
        Assert.Equal("1", await player.Read(() => InventoryMenu.Instance!.StorageHandler.buildingLevelText.Text.PlainText));
        Assert.Equal(12, await player.Read(() => InventoryMenu.Instance!.StorageHandler.Slots.Count));
        await player.Click("Copper Ore");
        await player.Click("Move to storage");
        // Both sides are checked, so a stack that was copied, or lost on the way, would not pass.
        // All 7 pieces move at once.
        await player.Until(() => ChestHolds("Copper Ore") == 7 && BagHolds("Copper Ore") == 0);
        await player.DoesNotSee("Move to storage");
        await player.Picture("chest");

        await player.Click("Wood");
        await player.Click("Destroy");
        await player.Sees("Do you want to destroy Wood x5?");
        await player.Picture("trash-dialog");
        await player.Click("Yes");
        // An empty slot has no item and so counts as not being Wood. With Copper Ore stored and
        // Wood destroyed, two of the bag's twelve slots are free, which leaves room for the Clay
        // recovered later.
        await player.Until(() => Page(0).Slots.All(slot => slot.Item?.Title != "Wood"));
        await player.Click("Close");
        await player.Until(() => !IsOpen());
        // E a moment later opens the chest again: closing it ended its use.
        await player.Wait(1);
        await player.Press(Key.E);
        await player.Until(() => IsOpen() && InventoryMenu.Instance!.StorageParent.Active, within: 2);
        await player.Click("Close");

        // Walking off ends the hut's use; the bag then opens on its own.
        await player.WalkTo(door + new Vector3(2, 0, -6), within: 0.6f);
        await player.Press(Key.I);
        await player.Until(IsOpen);
        Assert.False(await player.Read(() => InventoryMenu.Instance!.StorageParent.Active));
        // The bag's key closes it again, and stays closed once let go.
        await player.Press(Key.I);
        await player.Until(() => !IsOpen());
        await player.Wait(0.5f);
        Assert.False(await player.Read(IsOpen));

        await player.Click("Lost & Found");
        // The message counts pieces, not stacks: 5 Clay, 5 Seashell and 5 Pearl make 15. The menu
        // in the port has one row for each stack, hence 3 rows there.
        await player.Sees("You have 15 items in Port Verod's Lost & Found!");
        await player.Picture("lost-and-found-count");
        await player.Click("Ok");
        // The journey is started without being awaited; the waits below find out when the player
        // has arrived.
        await player.Arrange(() => Game.World.WorldManager.Instance!.LoadPortVerod().Forget("Travelling to the port"));
        await TravelSteps.ArrivedIn(player, "PortVerod");
        await player.Until(() => SceneDirector.FindByTag("Player") != null, within: 20);
        await player.Wait(2);
        await TravelSteps.UntilToastsAreGone(player);
        await player.WalkTo("Lost and Found");
        await player.Press(Key.E);
        await player.Sees("Recover");
        Assert.Equal(3, await player.Read(() => LostAndFoundMenu.Instance!.Rows.Count));
        await player.Wait(0.6f);
        await player.Picture("lost-and-found");
        // Each row has its own Recover button, so the name beside it picks the right one.
        await player.Click("Recover", near: "Clay");
        await player.Sees("Do you want to recover Clay from the lost and found?");
        await player.Click("Yes");
        await player.Until(() => LostAndFoundMenu.Instance!.Rows.Count == 2);
        await player.Wait(0.3f);
        await player.Picture("lost-and-found-recovered");
        // Of the 15 pieces, 5 Clay have left, so 10 remain. The next check finds those 5 in the
        // bag.
        Assert.Equal(10u, await player.Read(() => InventoryManager.Instance!.GetItemCountInTemporaryInventory()));
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Clay) == 5);

        // Closed, the lost and found opens again at the next E, where the player stands.
        await player.Press(Key.Escape);
        await player.Until(() => !LostAndFoundMenu.Instance.Exists(), within: 2);
        await player.Wait(1);
        await player.Press(Key.E);
        await player.Until(() => LostAndFoundMenu.Instance.Exists() && LostAndFoundMenu.Instance!.Rows.Count == 2, within: 3);
    }

    // The player's keys rest while the bag is open, so the bag itself answers the bag's action as it is bound: with
    // the keyboard's bindings masked off, I leaves it open and the gamepad's top button still closes it.
    [Fact]
    public async Task The_bag_closes_on_its_action_wherever_that_is_bound()
    {
        await using var player = await Together.IslandSteps.OnTheIsland();
        await player.Press(Key.I);
        await player.Until(IsOpen);
        await player.Arrange(() => ActionMapChanger.Inputs!.bindingMask = new InputBinding(Groups: "Gamepad"));
        await player.Press(Key.I);
        // Without this pause the check could run before a wrongly closing bag had had time to
        // close.
        await player.Wait(0.5f);
        Assert.True(await player.Read(IsOpen), "I closed the bag, though only the gamepad is bound.");
        await player.Press(GamepadButton.North);
        await player.Until(() => !IsOpen(), within: 2);
    }

    static uint ChestHolds(string title) => Total(InventoryMenu.Instance!.StorageHandler.Slots, title);

    static uint BagHolds(string title) => Total(Page(0).Slots, title);

    /// <summary>
    /// Adds up every slot with this title, so goods split over several stacks count together; a
    /// title that is nowhere gives 0.
    /// </summary>
    static uint Total(IEnumerable<InventoryItemSlotScript> slots, string title) =>
        (uint)slots.Where(slot => slot.Item?.Title == title).Sum(slot => slot.Quantity);

    /// <summary>Walks to the front of the hut and opens it; gives the grid cell that its door stands before.</summary>
    static async Task<Vector3> OpenTheHut(Playtester player, string hut)
    {
        // Entries without an asset are passed over, even when their GUID matches.
        var door = await player.Read(() => SceneDirector.FindAll<GridObjectInfo>()
            .First(info => info.GUID == hut && info.GridObjectAsset != null).Node.Position);
        // The walk first lines the player up in front of the hut. The next target lies 5.5 units
        // further on, but being within 4 of it is enough, so the player goes about 1.5 units
        // towards the hut and stops there, facing it.
        await player.WalkTo(door + new Vector3(2, 0, -3), within: 0.6f);
        await player.WalkTo(door + new Vector3(2, 0, 2.5f), within: 4);
        await player.Press(Key.E);
        await player.Until(() => IsOpen() && InventoryMenu.Instance!.StorageParent.Active);
        return door;
    }

    static async Task OntoTheIsland(Playtester player)
    {
        await StartMenuSteps.AtStartMenu(player);
        await IslandSteps.OntoOwnIsland(player);
        // The full-screen message has to be gone before the steps that follow press keys or click.
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
    }

    /// <summary>
    /// Single throws unless exactly one such building stands in the loaded scenes.
    /// </summary>
    static InteractableWarehouseScript Warehouse() => SceneDirector.FindAll<InteractableWarehouseScript>().Single();

    /// <summary>
    /// The menu can exist and yet be inactive, so existence alone does not mean open.
    /// </summary>
    static bool IsOpen() => InventoryMenu.Instance.Exists() && InventoryMenu.Instance!.Node.Active;

    /// <summary>
    /// Needs an existing menu, so callers open the bag first.
    /// </summary>
    static InventoryTabHandler Page(int tab) =>
        InventoryMenu.Instance!.Tabs[tab].InventoryPage.Get<InventoryTabHandler>()!;

    /// <summary>
    /// Gives null for a page without slots or an empty first slot, so a wait on a title goes on
    /// until the page is filled.
    /// </summary>
    static string? FirstSlot(int tab) => Page(tab).Slots.FirstOrDefault()?.Item?.Title;
}
