/*
 * Plays crafting at stations that Workbench sets down in front of the islander. The first test
 * goes through one workshop in order: open it, compare materials, craft a rope, upgrade, and open
 * it again at the next level. The second sets down the other kinds one after another and looks for
 * a blueprint of each. OpenStation returns only once the menu has its blueprints, which Entry
 * relies on; Row and Entry read the menu's own slots, so the menu has to be open.
 */
using Lumora.Content;
using Lumora.Game.Items;
using Lumora.Game.UI;
using Lumora.Playthroughs.Islands;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.Crafting;

[Chapter("crafting")]
public class CraftingTests
{
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";
    const string Fibre = "0667e9b5-6359-960d-51d1-e53e5e2bdc22";
    const string Rope = "384c77a1-369f-4863-8bb5-ee07e7c8edb2";
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    [Fact]
    public async Task At_the_workshop_a_rope_is_crafted_by_working_and_an_upgrade_opens_the_next_level()
    {
        // Filled in while the account is prepared, and read only after Play.From has returned.
        var hut = "";
        await using var player = await Play.From(() => GameContent.Start(), account: server =>
        {
            // Three fibre are exactly one rope's worth and two short of a scythe's, so the same
            // bag shows both a full row and a faded one.
            var id = server.PrepareAccount("kai-crafter", name: "Marisol", items: [(Wood, 12), (Stone, 6), (Fibre, 3)],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            hut = server.PrepareBuilding(id, Workbench.Hut, Workbench.HutSpots);
            return "kai-crafter";
        });
        await StartMenuSteps.AtStartMenu(player);
        await IslandSteps.OntoOwnIsland(player);
        await player.Wait(4);
        // Under the hut the station takes the hut's level, which the upgrade further down raises.
        await player.Arrange(() => Workbench.SetDown(RefinementStation.Workshop, hut));
        await player.WalkTo(Workbench.Name, within: 1.3f);

        // E within two metres: the player steps to the station, and its menu opens half a second later.
        Assert.True(await player.Read(() =>
            Vector3.Distance(Steering.Character.Position, Steering.Nearest(Workbench.Name)) < 2));
        await player.Press(Key.E);
        // Still closed after 0.35 s and open within 0.3 s more: together these put the opening
        // around the half second.
        await player.Wait(0.35f);
        Assert.False(await player.Read(() => CraftingTableMenu.IsOpen));
        await player.Until(() => CraftingTableMenu.IsOpen, within: 0.3f);
        // The menu can be open before a blueprint is selected, and the picture needs its details.
        await player.Until(() => CraftingTableMenu.Instance!.SelectedItemView.Blueprint != null, within: 5);
        await player.Sees("Level 1");
        await player.Wait(0.3f);
        await player.Picture("workshop-menu");
        // The how-to names the menu's own button, not a drag from a bag that the menu does not show.
        await player.Click("How to craft");
        await player.Sees("Add to queue while your bag holds its materials");
        await player.Picture("how-to-craft");
        await player.Click("Ok");
        await player.Until(() => !GenericDialogMenu.Instance.Exists() || !GenericDialogMenu.Instance!.Node.Active, within: 2);

        // Five fibre for a flint scythe and three in the bag: the row is faded.
        await player.Click("Tools");
        await player.Click("Flint Scythe Blueprint");
        Assert.Equal(("3/5", 0.3f), await player.Read(() => Row("Fibre")));

        await player.Click("Materials");
        await player.Click("Rope Blueprint");
        // The rope needs the three that the bag holds, so its row is at full strength.
        Assert.Equal(("3/3", 1f), await player.Read(() => Row("Fibre")));
        await player.Click("CRAFT");
        await player.Until(() => !CraftingTableMenu.IsOpen, within: 2);
        await player.Sees("Crafting: Rope Blueprint");
        await player.Wait(3);
        await player.Picture("at-work");

        // Ten seconds of work make the rope, and not fewer.
        await player.Wait(5.5f);
        // About 8.5 s have passed, 3 and then 5.5, so the rope must still be in the queue; the
        // "+1" may then take up to 3 s more.
        Assert.Equal(1, await player.Read(() =>
            CraftingManager.Instance!.GetRefinementQueueSize(RefinementStation.Workshop)));
        await player.Sees("+1", within: 3);
        // The refresh is only started here and not awaited, so the next line waits for the count
        // that it brings.
        await player.Arrange(() => InventoryManager.Instance!.RefreshPlayerInventories(withNfts: false).Forget("Looking"));
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Rope) == 1, within: 3);
        await player.DoesNotSee("Crafting: Rope Blueprint", within: 2);

        await OpenStation(player);
        await player.Click("Tools");
        // Not learned at level 1; the same entry is read again after the upgrade, and has to have
        // changed.
        Assert.False(await player.Read(() => Entry("Copper Pickaxe Blueprint").Learned));
        // This first click opens the upgrade's own menu, which names what the next level brings.
        // The second, below, carries it out and closes both menus.
        await player.Click("Upgrade");
        await player.Sees("Copper Pickaxe Blueprint");
        await player.Picture("workshop-upgrade");
        await player.Click("Upgrade");
        await player.Until(() => !CraftingTableMenu.IsOpen && !BuildingUpgradeMenu.Instance.Exists(), within: 5);

        await OpenStation(player);
        await player.Sees("Level 2");
        await player.Click("Tools");
        Assert.True(await player.Read(() => Entry("Copper Pickaxe Blueprint").Learned));
        await player.Picture("workshop-level-two");
    }

    [Fact]
    public async Task Every_kind_of_station_shows_its_own_blueprints()
    {
        await using var player = await Play.From(() => GameContent.Start(), account: server =>
        {
            server.PrepareAccount("ana-stations", name: "Marisol", items: [(Wood, 4), (Fibre, 3)],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return "ana-stations";
        });
        await StartMenuSteps.AtStartMenu(player);
        await IslandSteps.OntoOwnIsland(player);
        await player.Wait(4);
        foreach (var (kind, title, shown) in new[]
        {
            (RefinementStation.Sawmill, "Sawmill", "Plank Blueprint"),
            (RefinementStation.Furnace, "Furnace", "Charcoal Blueprint"),
            (RefinementStation.JuiceBar, "Juice Bar", "Coconut Water Blueprint"),
            (RefinementStation.CookingStation, "Cooking Station", "Corn on the Cob Blueprint"),
            (RefinementStation.TotemCraftingStation, "Totem Station", "Wind Chime Blueprint"),
        })
        {
            // No building is given, so the station stands in the scene on its own.
            await player.Arrange(() => Workbench.SetDown(kind, null));
            // Only the workshop bears the plain name; the others have their kind added, as in
            // "Workbench Sawmill".
            await player.WalkTo($"{Workbench.Name} {kind}", within: 1.3f);
            await OpenStation(player);
            await player.Sees(title, within: 3);
            await player.Sees(shown);
            // "Juice Bar" gives "juice-bar-menu".
            await player.Picture($"{title.ToLowerInvariant().Replace(' ', '-')}-menu");
            await player.Click("Close");
            await player.Until(() => !CraftingTableMenu.IsOpen, within: 3);
            // The next station is set down ahead of the player too, so this one has to go first,
            // or E might open the wrong one.
            await player.Arrange(() => SceneDirector.FindByName($"{Workbench.Name} {kind}")!.Destroy());
            await player.Wait(0.5f);
        }
    }

    /// <summary>E at the station, again while the end of a piece of work still holds the player.</summary>
    static async Task OpenStation(Playtester player)
    {
        // Each press is given 1.3 s, well over the half second that an opening takes. The loop
        // stops as soon as the menu is open, so that no further E reaches it, and the wait after
        // it fails the test if three presses were not enough.
        for (var press = 0; press < 3; press++)
        {
            await player.Press(Key.E);
            await player.Wait(1.3f);
            if (await player.Read(() => CraftingTableMenu.IsOpen))
                break;
        }
        await player.Until(() => CraftingTableMenu.IsOpen, within: 2);
        // The slots are filled after the menu opens, and a lookup before that would find nothing.
        await player.Until(() => CraftingTableMenu.Instance!.BlueprintSlots.Count > 0, within: 5);
    }

    /// <summary>
    /// What the selected blueprint's row for a material reads, held over needed as in "3/5", and
    /// how opaque it is. Single fails if the material is not listed exactly once.
    /// </summary>
    static (string, float) Row(string material)
    {
        var row = CraftingTableMenu.Instance!.SelectedItemView.Requirements.Single(slot => slot.Name == material);
        return (row.Reading, row.Alpha);
    }

    /// <summary>
    /// Fails unless exactly one slot bears the title, so a blueprint that is missing or listed
    /// twice does not pass unnoticed.
    /// </summary>
    static CraftingBlueprintUiSlot Entry(string title) =>
        CraftingTableMenu.Instance!.BlueprintSlots.Single(slot => slot.Blueprint!.Title == title);
}
