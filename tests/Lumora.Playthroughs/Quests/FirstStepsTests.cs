/*
 * Plays a newcomer's first quest line through the real menus, on a server with quests switched on.
 * Each conversation is read to its end before the next input, because the task it introduces is
 * acted on only afterwards. Progress is checked in three places: the HUD bar, the rows and reward
 * slots of the task-complete menu, and the bag's item count. The second test starts the same way
 * but stops inside a conversation, to check that opening and closing the bag does not let the
 * newcomer walk off.
 */
using Lumora.Game.Items;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Playthroughs.Building;
using Lumora.Playthroughs.Islands;
using static Lumora.Playthroughs.Quests.QuestSteps;

namespace Lumora.Playthroughs.Quests;

/// <summary>
/// A newcomer's first line of quests, started by itself after the welcome: walking, looking round, talking, then the
/// hotbar and gathering, with the task-complete menu after each task, and the place kept across a restart.
/// </summary>
[Chapter("quests")]
public class FirstStepsTests
{
    /// <summary>
    /// BarOf compares this with the HUD row's title exactly and expects a single match, so a
    /// renamed line makes it throw.
    /// </summary>
    const string Line = "First Steps";
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string Coconut = "cb380cf4-b06a-4bcd-96d8-e3c480849311";
    const string Chart = "The chart by your landing shows the way to Port Verod.";

    [Fact]
    public async Task A_newcomer_is_taught_to_walk_look_talk_and_gather_and_keeps_the_task_across_a_restart()
    {
        await using var player = await IslandSteps.NewPlayerOnTheirIsland(ServerSwitches.Quests);
        await Hears(player, "Oh, you're awake!", "the-guide-wakes-the-newcomer");
        await player.Until(() => !IntroCutSceneController.IsPlaying, within: 10);

        await Hears(player, "Right then, let's get you settled in.", "the-guide-starts-the-first-line");
        await Hears(player, "First, stretch those legs!");
        await player.Sees(Line);
        await player.Sees("Walk about with W A S D");
        Assert.Equal("0/1", await Bar(player, Line));
        await player.Picture("the-first-task-on-the-hud");
        // A message that wraps to its widest comes below the quest line at the top left, clear of its button.
        await player.Arrange(() => UIManager.Instance!.QueueToast(Chart));
        // The pattern fails for a missing area as well as an empty one, so this waits until the
        // message is really laid out.
        await player.Until(() => ToastArea(Chart) is { IsEmpty: false }, within: 5);
        await player.Wait(1);
        // Both areas must exist before their overlap is tested; a missing row or message gives
        // false and cannot pass as "no overlap".
        Assert.True(await player.Read(() => GameUIMenu.Instance!.questRows.CanvasArea is { IsEmpty: false } quests
            && ToastArea(Chart) is { } toast && quests.Intersection(toast).IsEmpty));
        await player.Picture("a-wide-message-below-the-quest-line");

        await player.Hold(2, Key.W);
        await player.Sees("Task complete!", within: 6);
        // The two looks bracket the tick: still absent about 0.2 seconds after the menu shows,
        // present by about 0.7.
        await player.Wait(0.2f);
        Assert.False(await player.Read(() => TaskCompleteMenu.Instance!.TaskRows[0].IsTicked));
        await player.Wait(0.5f);
        Assert.True(await player.Read(() => TaskCompleteMenu.Instance!.TaskRows[0].IsTicked));
        Assert.False(await player.Read(() => TaskCompleteMenu.Instance!.TaskRows[1].IsTicked));
        // Tasks of this quest remain, so its rewards stay locked although the first row is ticked.
        Assert.True(await player.Read(() => TaskCompleteMenu.Instance!.RewardSlots.All(slot => slot.IsLocked)));
        await Acknowledges(player, "Continue", "a-task-ticked-off");

        await Hears(player, "Now have a look round.");
        await player.Sees("Drag the mouse to look round");
        await player.Drag(new(520, 420), new(900, 400), seconds: 3);
        await Acknowledges(player, "Continue");

        await Hears(player, "When you want a word with someone");
        await player.Sees("Walk up to Dodiz and press E");
        await TownSteps.TalkTo(player, "Dodiz");
        await player.Wait(2.5f);
        await player.Picture("walking-up-to-the-guide");
        await ReadThrough(player);
        // Acknowledges is not used here: its single wait of 1.8 seconds would skip the moment when
        // the rewards are still locked, which is checked first.
        await player.Sees("Claim", within: 6);
        await player.Wait(0.9f);
        Assert.True(await player.Read(() => TaskCompleteMenu.Instance!.RewardSlots.All(slot => slot.IsLocked)));
        await player.Wait(1.8f);
        Assert.False(await player.Read(() => TaskCompleteMenu.Instance!.RewardSlots.Any(slot => slot.IsLocked)));
        // Counted before claiming, so the check is on the gain: with 2 held, it waits for 5.
        var coconuts = await FirstWorkshopTests.Held(player, Coconut);
        await player.Picture("the-first-quest-claimed");
        await player.Click("Claim");
        await player.Sees("Coconut", within: 3);
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Coconut) == coconuts + 3, within: 5);

        await Hears(player, "An island wants building");
        await Hears(player, "Your tools are in your bag.");
        await FirstWorkshopTests.OnTheHotbar(player, "Stone Axe");
        await player.Press(Key.Digit1);
        await player.Wait(1.5f);
        await FirstWorkshopTests.Gather(player, "Island Tree", Wood, 1);
        // Any reading other than "0/10" will do; the exact one is kept to compare after the
        // restart.
        await player.Until(() => BarOf(Line) != "0/10", within: 5);
        var chopped = await Bar(player, Line);
        await player.Picture("wood-counted-on-the-hud");

        await player.Restart();
        await IslandSteps.EnterFromStartMenu(player);
        await player.Sees("Chop 10 Wood from trees", within: 10);
        Assert.Equal(chopped, await Bar(player, Line));
        // The welcome home is read first: over it the kept task would not show.
        await player.Sees("This is your own island", within: 10);
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        await player.Wait(1);
        await player.Picture("the-task-kept-after-a-restart");
    }

    [Fact]
    public async Task The_bag_opened_from_the_hud_while_the_guide_talks_leaves_the_newcomer_listening()
    {
        await using var player = await IslandSteps.NewPlayerOnTheirIsland(ServerSwitches.Quests);
        await Hears(player, "Oh, you're awake!");
        await player.Until(() => !IntroCutSceneController.IsPlaying, within: 10);
        await Hears(player, "Right then, let's get you settled in.");

        // Sees leaves the conversation open, where Hears would read it through and end what is
        // being tested.
        await player.Sees("First, stretch those legs!", within: 12);
        await player.Click(await player.Read(() => GameUIMenu.Instance!.inventoryViewButton.ScreenCenter));
        await player.Until(() => InventoryMenu.Instance.Exists() && InventoryMenu.Instance!.Node.Active, within: 3);
        await player.Press(Key.Escape);
        // Closed means either that the menu no longer exists or that its node is inactive.
        await player.Until(() => !(InventoryMenu.Instance.Exists() && InventoryMenu.Instance!.Node.Active), within: 3);
        var listening = await player.Position();
        await player.Hold(0.8f, Key.W);
        Assert.True(Vector3.Distance(listening, await player.Position()) < 0.1f, "They walked off mid-sentence.");

        await ReadThrough(player);
        // A fresh starting point for the same 0.8 second press: it must now move them over 0.5,
        // which shows that the conversation had held them still.
        var read = await player.Position();
        await player.Hold(0.8f, Key.W);
        Assert.True(Vector3.Distance(read, await player.Position()) > 0.5f);
    }

    /// <summary>
    /// Finds the first visible label containing the text, then takes the area of the button around
    /// it, so the whole message box is measured and not just its words. Null when no such label is
    /// showing.
    /// </summary>
    static Rect? ToastArea(string text) => UIManager.Instance!.ToastHandler!.Node.SelfAndDescendants()
        .OfType<Engine.UI.Label>().FirstOrDefault(label => label.Text.PlainText.Contains(text) && label.IsActiveInHierarchy)
        ?.GetInParents<Engine.UI.Button>()?.CanvasArea;
}
