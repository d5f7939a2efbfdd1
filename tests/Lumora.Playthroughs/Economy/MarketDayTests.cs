/*
 * Walks the market quest from Tova's offer to its reward, in the order in which each finished task
 * brings up the next. The server side is prepared first, with the earlier quest lines finished,
 * and from then on the player only talks, buys and acknowledges. Acknowledge closes each completed
 * task and reads on, so the next objective can be looked for right after it.
 */
using Lumora.Game.Economy;
using Lumora.Game.Quests;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.Economy;

/// <summary>
/// The market's quest line: Tova sends the player to buy bait at Yusha's table and show it to her, then to Larry's
/// auction house and Orin's altar, and pays a minting ticket.
/// </summary>
[Chapter("economy")]
public class MarketDayTests
{
    const string FirstSteps = "a3d1e6b0-6c2f-4f1a-8e55-2b7d0c9f4e10";
    const string TownBySea = "97e0dce9-5bd3-4934-b7cb-6bf3837ee38d";
    const string WormBait = "585be3b6-7d85-4218-bca2-7ae0a92029e5";
    const string MintingTicket = "b86d2049-8b90-41da-2f1e-9ec339f6c302";

    [Fact]
    public async Task Tova_sends_the_player_to_a_stall_the_auction_house_and_the_altar()
    {
        await using var player = await InPortVerod(server =>
        {
            var id = server.PrepareAccount("linnet", name: "Marisol", achievements: [CreationTask, "IntroCutSceneCompleted"]);
            // Both lines are recorded before the player enters the town, so the wait for the
            // available mark below starts from a finished past.
            server.PrepareFinishedQuestLines(id, FirstSteps, TownBySea);
            return "linnet";
        }, ServerSwitches.Quests);

        await player.Until(() => Marked(NPCType.Trader, QuestIndicatorController.AvailablePath), within: 5);
        await ReadAll(player);
        await TalkTo(player, "Tova");
        await player.Sees("Shall I show you how trading works in Port Verod?");
        await Answer(player, "Yes");
        await ReadAll(player);
        await player.Sees("Buy Worm Bait from Yusha and show it to Tova", within: 5);

        // Yusha's shelf: the bait costs three Zelli.
        await TalkTo(player, "Yusha");
        await Answer(player, "Yes");
        // An open menu is not enough: its offers may still be loading, and the clicks that follow
        // need a filled shelf.
        await player.Until(() => TraderMenu.Instance.Exists() && TraderMenu.Instance!.Offers.Count > 0, within: 5);
        await player.Click("Other");
        await player.Click("Worm Bait");
        await player.Click("Purchase");
        // A single purchase brings a stack of five, since the account was prepared without items.
        await player.Until(() => Held(WormBait) == 5, within: 5);
        // The confirmation has to be gone first, so that Escape is meant for the trader's menu
        // alone.
        await player.Until(() => !TraderMenu.Instance!.PurchaseConfirmation.Node.Active, within: 3);
        await player.Press(Key.Escape);
        await player.Until(() => !TraderMenu.Instance.Exists(), within: 2);

        await TalkTo(player, "Tova");
        await player.Sees("Worm Bait!");
        await Answer(player, "Yes");
        await Acknowledge(player, "showing-the-bait");
        // Tova only looks at the bait: all five are still held after the task completes.
        Assert.Equal(5u, await player.Read(() => Held(WormBait)));

        await player.Sees("Ask Larry about the auction house", within: 5);
        await TalkTo(player, "Larry");
        await player.Sees("The auction house!");
        await ReadAll(player);
        await Acknowledge(player);

        await player.Sees("Visit Orin at the altar", within: 5);
        await TalkTo(player, "Orin");
        await player.Sees("Ah, a visitor to the altar.");
        await DoneTyping(player);
        await player.Picture("orin-at-the-altar");
        await ReadAll(player);
        // The last task ends the quest, whose reward is claimed.
        await Acknowledge(player, "market-day-reward", button: "Claim");
        await player.Until(() => Held(MintingTicket) == 1, within: 5);
    }

    /// <summary>
    /// Waits out the completion panel, optionally pictures it, presses its button and reads what is
    /// said next. The last task passes "Claim", because its panel pays the reward.
    /// </summary>
    static async Task Acknowledge(Playtester player, string? picture = null, string button = "Continue")
    {
        await player.Sees("Task complete!", within: 8);
        await player.Wait(1.8f);
        if (picture != null)
            await player.Picture(picture);
        await player.Click(button);
        // The talk goes on only once the panel is gone, so ReadAll doesn't start underneath it.
        await player.Until(() => !TaskCompleteMenu.Instance.Exists(), within: 2);
        await ReadAll(player);
    }
}
