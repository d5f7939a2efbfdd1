/*
 * Plays a developer's session in a debug build, from the F3 menu to the panels, overlay and item
 * spawner reached from it. Every test begins in OnOwnIsland, which prepares an account with known
 * items and achievements, passes the start menu and waits out the opening notices. The tests then
 * click as a user would, and read menu state directly where the screen alone would not prove the
 * result.
 */
using Lumora.Game.Backend;
using Lumora.Game.Quests;
using Lumora.Game.Tools;
using Lumora.Game.UI;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.Tools;

/// <summary>
/// A developer on their own island in a debug build: F3 brings up the debug menu, the backend tests answer into its
/// log, the overlay shows the session, and the item spawner finds the seeds.
/// </summary>
[Chapter("tools")]
public class DebugToolsTests
{
    /// <summary>
    /// The asset id of the stack that the account starts with; the inventory test counts by it.
    /// </summary>
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";

    /// <summary>
    /// Signs in a prepared account holding four Wood, with the creation task and intro marked as
    /// done. Ids passed in achieved are added to those, so a test can start with further progress
    /// behind it.
    /// </summary>
    static async Task<Playtester> OnOwnIsland(params string[] achieved)
    {
        var player = await Play.From(() => Lumora.Content.GameContent.Start(), account: server =>
        {
            server.PrepareAccount("debugger", name: "Marisol", items: [(Wood, 4)],
                achievements: [CreationTask, "IntroCutSceneCompleted", .. achieved]);
            return "debugger";
        }, server: ServerSwitches.DevelopmentTools, debug: true);
        await StartMenu.StartMenuSteps.AtStartMenu(player);
        await Islands.IslandSteps.OntoOwnIsland(player);
        // The welcome and the calendar's card go by before the developer gets to work.
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        await player.Wait(6);
        return player;
    }

    [Fact]
    public async Task F3_opens_the_debug_menu_whose_tests_answer_in_its_log_beside_the_overlay()
    {
        await using var player = await OnOwnIsland();

        await player.Press(Key.F3);
        await player.Until(() => DebugMenu.Instance.Exists(), within: 2);
        await player.Sees("Open any menu or go anywhere at once.");
        await player.Wait(0.5f);
        await player.Picture("debug-menu");

        await player.Click("Backend");
        await player.Click("Fetch");
        await player.Sees("ServerManagerDebug-TestInventoryFetch", within: 5);
        await player.Click("Add");
        await player.Sees("ServerManagerDebug-TestInventoryAdd", within: 5);
        // Amounts are summed over all matching stacks of the first inventory, so it doesn't matter
        // whether the added piece joins a stack or starts one. The account began with 4 and Add
        // gives 1, hence 5.
        var held = await player.Read(() => DebugMenu.Instance!.TestPanel.ressu!.Inventories[0].inventory
            .Where(stack => stack.assetId == Wood).Sum(stack => stack.amount));
        Assert.Equal(5u, held);
        await player.Wait(0.5f);
        await player.Picture("debug-test-panel");

        await player.Click("Tools");
        await player.Click("Developer server menu");
        await player.Click("Developer Servers");
        // The expected text stops before the port number, which the test does not fix.
        await player.Sees("LocalServer: http://127.0.0.1:");
        await player.Wait(0.5f);
        await player.Picture("debug-tools");

        // A conversation under test plays over the menu, and the menu is there again once it is read.
        await player.Click("Tova Small Talk");
        await player.Until(() => NpcDialogMenu.ConversationRunning, within: 2);
        await player.Sees("Fresh seeds, straight off the morning boat!", within: 6);
        await ReadAll(player);
        // Asks for the menu to be on top, not merely to exist, since it can exist beneath another
        // menu.
        await player.Until(() => UIManager.Instance!.IsMenuOnTop(DebugMenu.Instance!), within: 3);

        await player.Click("Show Overlay");
        await player.Sees("UserId: ");
        // The session token has to appear masked.
        await player.Sees("SToken: ****");
        await player.Press(Key.Escape);
        await player.Until(() => !DebugMenu.Instance.Exists(), within: 2);
        // Looked for after the menu has gone, which shows that the overlay stays up without it and
        // needs its own button to close.
        await player.Sees("Resolution: ");
        await player.Wait(0.5f);
        await player.Picture("debug-overlay");
        await player.Click("Close overlay");
        await player.DoesNotSee("Resolution: ");
    }

    /// <summary>The first task of the first steps, which the panel's reward test asks about.</summary>
    const string WalkAbout = "58fcfd19-ab61-4859-854e-80139f9bccc4";

    [Fact]
    public async Task The_panels_reward_test_is_answered_and_pays_nothing_beside_the_quest()
    {
        // The task is recorded as complete beforehand, so the claim is about finished work and the
        // refusal to pay is not down to an undone task.
        await using var player = await OnOwnIsland("QuestTaskComplete:" + WalkAbout);
        await player.Press(Key.F3);
        await player.Until(() => DebugMenu.Instance.Exists(), within: 2);
        await player.Click("Backend");
        await player.Click("Fetch");
        await player.Sees("ServerManagerDebug-TestInventoryFetch", within: 5);
        // Fetch has to come first, because Bag reads the reply that the panel holds.
        var before = await player.Read(() => Bag(DebugMenu.Instance!.TestPanel));

        await player.Click("Reward");
        await player.Wait(1);
        // The panel is fetched again so that the comparison uses the inventory as it stands after
        // the claim, not the earlier reply.
        await player.Click("Fetch");
        await player.Wait(1);
        Assert.Equal(before, await player.Read(() => Bag(DebugMenu.Instance!.TestPanel)));

        // The panel shows nothing of this test's reply, so the same test is run again to read what it was told.
        await player.Arrange(() => rewardReply = DebugMenu.Instance!.TestPanel.TestQuestTaskRewardClaim());
        // The call was only started above, its task kept in the field; polling for completion here
        // makes reading Result below safe from blocking.
        await player.Until(() => rewardReply!.IsCompleted, within: 5);
        Assert.Equal((true, "Its reward is paid when the quest is finished."),
            await player.Read(() => (rewardReply!.Result!.completedSuccessfully, rewardReply.Result.message)));
        await player.Picture("debug-test-reward");
    }

    /// <summary>
    /// Carries the pending reply from the step that starts the test call to the steps that wait for
    /// it and read it.
    /// </summary>
    static Task<GenericResponse?>? rewardReply;

    /// <summary>
    /// Flattens the inventories into one comparable text, such as "ax4,bx1" for four of a and one
    /// of b. Sorting the entries keeps a mere change in stack order from looking like a change in
    /// contents. It needs a fetched reply and throws without one.
    /// </summary>
    static string Bag(ServerManagerDebug panel) => string.Join(",", panel.ressu!.Inventories
        .SelectMany(inventory => inventory.inventory).Select(stack => stack.assetId + "x" + stack.amount).Order());

    [Theory]
    [InlineData("Auction House")]
    [InlineData("Lost & Found")]
    [InlineData("Minting")]
    [InlineData("Island Sale")]
    [InlineData("Harvest Season")]
    [InlineData("Donate Event")]
    [InlineData("Delivery Missions")]
    [InlineData("Santa Vendor")]
    [InlineData("Creator Vendor")]
    [InlineData("World Map")]
    public async Task Each_menu_shortcut_opens_its_menu_over_the_debug_menu_and_the_back_key_returns_to_it(string shortcut)
    {
        await using var player = await OnOwnIsland();

        await player.Press(Key.F3);
        await player.Until(() => DebugMenu.Instance.Exists(), within: 2);
        await player.Click(shortcut);
        // The shortcut's menu must be on top before Escape is pressed, or the key would close the
        // debug menu itself.
        await player.Until(() => !UIManager.Instance!.IsMenuOnTop(DebugMenu.Instance!), within: 3);
        await player.Wait(1.5f);
        await player.Press(Key.Escape);
        // Being on top again proves that Escape closed the shortcut's menu and left the debug menu
        // open.
        await player.Until(() => UIManager.Instance!.IsMenuOnTop(DebugMenu.Instance!), within: 5);
        await player.Sees("Open any menu or go anywhere at once.");
    }

    [Fact]
    public async Task The_item_spawner_finds_the_seeds_by_any_case_and_lists_blueprints_by_kind()
    {
        await using var player = await OnOwnIsland();

        await player.Press(Key.F3);
        await player.Click("Item Spawner");
        await player.Until(() => DebugItemSpawnerMenu.Instance.Exists(), within: 2);
        await player.Click("Search field");
        // Typed in capitals while the title looked for is "Tomato Seeds", so a case-sensitive
        // search would fail here.
        await player.Type("SEED");
        await player.Press(Key.Enter);
        await player.Sees("Tomato Seeds");
        // The count comes from the menu's own list, so the label is checked against what is shown
        // and the test survives changes to the catalogue.
        var count = await player.Read(() => DebugItemSpawnerMenu.Instance!.ShownAssets.Count);
        await player.Sees($"Items: {count}");
        await player.Sees("SEED");
        await player.Wait(0.5f);
        await player.Picture("item-spawner");

        await player.Click("Sort A-Z / Z-A");
        var titles = await player.Read(() => DebugItemSpawnerMenu.Instance!.ShownAssets.Select(item => item.Title).ToList());
        // Sorted with the current culture's comparer, as an ordinal sort could place capitals and
        // accented letters differently.
        Assert.Equal(titles.OrderByDescending(title => title, StringComparer.CurrentCulture), titles);

        await player.Click("Choose a kind");
        await player.Click("Blueprint");
        await player.Sees("Wooden Hammer Blueprint");
        await player.Wait(0.5f);
        await player.Picture("item-spawner-blueprints");
        await player.Press(Key.Escape);
        await player.Until(() => !DebugItemSpawnerMenu.Instance.Exists(), within: 2);
        Assert.True(await player.Read(() => UIManager.Instance!.IsMenuOnTop(DebugMenu.Instance!)));
    }
}
