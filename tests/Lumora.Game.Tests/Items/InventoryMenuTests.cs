/*
 * Checks that the inventory menu opens and closes cleanly, both on its own and with a chest. The
 * constructor builds the menus, the managers and a chest reply, then turns the player's controls
 * on so that each case can see the menu take them away and give them back. Clicks go through the
 * simulated mouse, and Settle lets server replies arrive.
 */
using Lumora.Engine.Assets;
using Lumora.Engine.UI;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Tests.Islands;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Items;

public class InventoryMenuTests : SignedInTest
{
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string Chest = "chest-1";

    public InventoryMenuTests()
    {
        var wood = new Item { GUID = Wood, Title = "Wood", StackSize = 20 };
        AssetLibrary.Current.Register("items/wood", () => wood);
        var catalog = new CatalogAsset { AddressablePaths = [new ItemSyncData(Wood, "items/wood")] };
        Spawn(new Node("Saves").With(new SaveManager()));
        Spawn(UIManager.Create([MenuTemplate.Of<InventoryMenu>(), MenuTemplate.Of<GenericDialogMenu>()]));
        UIManager.Instance!.Initialize();
        Spawn(new Node("Managers").With(new MasterCatalogManager { MasterCatalog = catalog }, new InventoryManager(),
            new ActionMapChanger()));
        // The chest has 12 places and one stack, so a correct build shows 12 slots with a single
        // item among them.
        Server.Answer("inventory/fetch", Envelope($$"""
            {"completedSuccessfully":true,"message":"","Inventories":[{"id":"{{Chest}}","type":"storage","size":12,
            "inventory":[{"id":"s1","assetId":"{{Wood}}","inventoryType":"storage","amount":5}]}]}
            """));
        Step();
        Loop.Invoke(ActionMapChanger.EnablePlayerActionMap);
    }

    static InventoryMenu Menu => InventoryMenu.Instance!;

    /// <summary>
    /// A missing action map counts as not being able to move.
    /// </summary>
    static bool PlayerCanMove => ActionMapChanger.ActiveActionMap?.Enabled == true;

    /// <summary>
    /// The guid must equal the inventory id in the canned reply, which ties the placed chest to its
    /// contents.
    /// </summary>
    static GridObjectInfo ChestInfo() => new() { GUID = Chest };

    [Fact]
    public void The_removal_button_closes_the_inventory_the_usual_way_so_the_player_can_move_again()
    {
        Loop.Invoke(() => InventoryMenu.Show(false, null));
        Settle(3);
        Assert.False(PlayerCanMove);
        // Listening starts after the menu has opened, so only what the closing raises is heard.
        var opened = Hear(Events.InventoryOpened);

        Click(Shown<Button>(button => button.GetInChildren<Label>()?.VisibleText == "Got it"));
        Click(Shown<Button>(button => button.Name == "Pick up placed objects"));

        Assert.False(Menu.Node.Active);
        Assert.True(PlayerCanMove);
        Assert.Equal([(Events.InventoryOpened, (object?)true)], opened);
    }

    [Fact]
    public void A_chest_reply_that_comes_after_the_chest_closed_builds_nothing_and_the_next_opening_builds_it_once()
    {
        // Opening and closing share one callback, so the reply cannot be handled until the chest
        // is already closed.
        Loop.Invoke(() =>
        {
            InventoryMenu.Show(true, ChestInfo());
            InventoryMenu.Hide();
        });
        Settle(5);
        Assert.Empty(Menu.StorageHandler.Slots);
        // The late reply must be dropped quietly: building no slots is not enough if it also logs
        // an error.
        Assert.Empty(TakeErrors());

        Loop.Invoke(() => InventoryMenu.Show(true, ChestInfo()));
        Settle(5);
        Assert.Equal(12, Menu.StorageHandler.Slots.Count);
        // Empty slots give a null title, which OfType drops, so only the one stack remains.
        Assert.Equal(["Wood"], Menu.StorageHandler.Slots.Select(slot => slot.Item?.Title).OfType<string>());
        // Counts the widgets themselves: had the first opening also built its slots, the parent
        // could hold 24.
        Assert.Equal(12, Menu.StorageHandler.slotsParent.Children.Count);
    }
}
