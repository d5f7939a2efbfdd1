using Lumora.Game.LiveEvents;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.LiveEvents;

/// <summary>Steps about the timed events.</summary>
public static class EventSteps
{
    /// <summary>Asking Jolly about the town's events, which lets them call for the player's attention.</summary>
    public const string UnlockingTask = "0e1ee362-c3c0-42c6-9516-7e950e3832ac";

    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";

    /// <summary>
    /// A returning islander who has met Jolly and gathered wood all week, on their island a little before the week's
    /// event, a beachcomber's week, ends.
    /// </summary>
    public static async Task<Playtester> OnTheIslandNearTheWeeksEnd(int woodGathered = 150, bool unlocked = true,
        DateTimeOffset? startingAt = null)
    {
        var player = await Play.From(() => Content.GameContent.Start(), account: server =>
        {
            var id = server.PrepareAccount("wren", name: "Marisol", achievements:
            [
                "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e", "IntroCutSceneCompleted",
                .. unlocked ? ["QuestTaskComplete:" + UnlockingTask] : Array.Empty<string>(),
                .. Enumerable.Repeat("ResourcesCollectedById:" + Wood, woodGathered),
            ]);
            // Only a signed-in player can claim a prize.
            server.PrepareWallet(id, "0x5a1e9d427c3b4f1e9b6a0d2c8e4f7a3100c0ffee");
            return "wren";
        }, startingAt: startingAt ?? BeachcombersWeekEnd.AddSeconds(-75));
        await StartMenu.StartMenuSteps.AtStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        await TravelSteps.ArrivedIn(player, "PlayerIsland");
        return player;
    }

    /// <summary>The end of a week of the rotation whose event is the beachcomber's week.</summary>
    public static readonly DateTimeOffset BeachcombersWeekEnd = new(2030, 6, 10, 0, 0, 0, TimeSpan.Zero);

    public static bool MenuOpen => IngameEventMenu.Instance.IfAlive() is { Node.IsActiveInHierarchy: true };

    /// <summary>The event whose details the menu shows.</summary>
    public static InGameEventInfo? Selected => IngameEventMenu.Instance.IfAlive()?.Selected;

    /// <summary>Waits until the menu has listed the events and shows the details of one with this title.</summary>
    public static Task Showing(Playtester player, string title, float within = 5) =>
        player.Until(() => MenuOpen && Selected?.title == title, within: within);

    /// <summary>
    /// From the HUD's Events button to a finished event, its prize claimed for the player's final place on its board.
    /// </summary>
    public static async Task ClaimsPrize(Playtester player, string title, string picture)
    {
        await player.Click("Events");
        await player.Until(() => MenuOpen && Selected != null, within: 5);
        await ClaimsPrizeInMenu(player, title, picture);
    }

    /// <summary>
    /// In the open events menu, a finished event's prize claimed. Where two rows have the title, as the arena's running
    /// board and its last finished one do, the row is the one near the state named.
    /// </summary>
    public static async Task ClaimsPrizeInMenu(Playtester player, string title, string picture, string? near = null)
    {
        await player.Click(title, near);
        await Showing(player, title);
        Assert.Equal(InGameEventConfig.EventState.Claimable, await player.Read(() => Selected!.eventState));
        var place = await player.Read(() => Selected!.leaderboardPosition + 1);
        await player.Sees("Your final place");
        await player.Click("Claim Rewards");
        await player.Sees($"Congratulations for placing {place} on the leaderboard! Rewards claimed successfully!", within: 5);
        await player.Until(() => Selected?.eventState == InGameEventConfig.EventState.Claimed, within: 5);
        await player.Wait(0.6f);
        await player.Picture(picture);
    }
}
