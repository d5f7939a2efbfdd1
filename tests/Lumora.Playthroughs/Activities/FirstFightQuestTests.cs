/*
 * Plays one quest line from offer to reward through the player's own view and keys. The account is
 * seeded on the server before the player joins; two talks with Jenny start the task, a trip to
 * Rurezo and a won fight bring the claw, and a last talk trades it for the pearl. Nearly every
 * input is followed by a wait on shown text or game state, so the steps only work in this order.
 */
using Lumora.Game.Quests;
using Lumora.Playthroughs.Islands;
using static Lumora.Playthroughs.Activities.FightSteps;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.Activities;

/// <summary>The first fight's quest line: Jenny in the port town asks for a reef crab's claw from the tide pools.</summary>
[Chapter("activities")]
public class FirstFightQuestTests
{
    [Fact]
    public async Task Jenny_sends_the_player_to_the_tide_pools_and_takes_the_claw_of_the_crab_they_beat()
    {
        await using var player = await InPortVerod(server =>
        {
            var id = server.PrepareAccount("fighter", name: "Marisol", items: [(TravelSteps.Charm, 1), (IronAxe, 1)],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            server.PrepareFinishedQuestLines(id, [.. Quests.QuestFiles.IdsBefore("The First Fight")]);
            return "fighter";
        }, ServerSwitches.Quests);

        await player.Until(() => Marked(NPCType.JennyExplorer, QuestIndicatorController.AvailablePath), within: 8);
        await ReadAll(player);
        await TalkTo(player, "Jenny");
        await player.Sees("Back from Rurezo in one piece?");
        await Answer(player, "Yes");
        await ReadAll(player);
        await TalkTo(player, "Jenny");
        await player.Sees("West along the beach");
        await DoneTyping(player);
        await player.Picture("jenny-tells-of-the-tide-pools");
        await ReadAll(player);
        await Acknowledge(player);
        await player.Sees("Bring Jenny a Crab Claw from the tide pools", within: 5);

        await player.Click("Map");
        await player.Click("Rurezo");
        await TravelSteps.ArrivedIn(player, "Rurezo");
        // Arriving in the scene is not enough: the steps below walk and fight, so the networked
        // player must exist first.
        await player.Until(() => Lumora.Game.Players.PhotonFusionManager.Instance!.NetworkPlayer != null, within: 20);
        // The map may or may not still be open after the trip; Escape is pressed only when it is
        // active, so both cases go on from the same state.
        if (await player.Read(() => Lumora.Game.World.WorldMapMenu.Instance.Exists()
                && Lumora.Game.World.WorldMapMenu.Instance!.Node.Active))
            await player.Press(Key.Escape);
        await player.Wait(0.5f);
        // Hotbar slots count from 0 and the number keys from 1, so slot 0 is the one Digit1 picks.
        await player.Arrange(() => PutOnHotbar(0, IronAxe));
        await player.Press(Key.Digit1);
        // The crab's position is read once, and the walk aims 2 units to its side along X, not at
        // the crab itself.
        var crab = await player.Read(() => Enemy(0).Node.Position);
        await player.WalkTo(crab + Vector3.UnitX * 2, within: 0.6f);
        await Fell(player, 0);
        await player.Until(() => Held(CrabClaw) >= 1, within: 10);

        await player.Click("Map");
        await player.Click("Port Verod");
        await TravelSteps.ArrivedIn(player, "PortVerod");
        await ReadAll(player);
        await TalkTo(player, "Jenny");
        await player.Sees("A real reef crab claw!");
        await Answer(player, "Yes");
        // Waits for no claws at all, so a second claw left in the inventory would time this out.
        await player.Until(() => Held(CrabClaw) == 0, within: 5);
        await Acknowledge(player, "the-first-fight-is-won", button: "Claim");
        await player.Until(() => Held(Pearl) >= 1, within: 5);
    }

    const string Pearl = "cd4297aa-7d46-4c69-a6f2-aa184855e0dd";

    /// <summary>
    /// Closes the task card and reads what follows. The button must match the card's label:
    /// "Continue" when the task starts, "Claim" when it pays out. A null picture takes none.
    /// </summary>
    static async Task Acknowledge(Playtester player, string? picture = null, string button = "Continue")
    {
        await player.Sees("Task complete!", within: 8);
        await player.Wait(1.8f);
        if (picture != null)
            await player.Picture(picture);
        await player.Click(button);
        // The click alone doesn't prove the card closed; reading on starts only once the menu is
        // gone.
        await player.Until(() => !TaskCompleteMenu.Instance.Exists(), within: 2);
        await ReadAll(player);
    }
}
