using Lumora.Game.LiveEvents;

namespace Lumora.Playthroughs.LiveEvents;

/// <summary>A week's event lived to its end on the stepped clock: the board, the prizes, the end and the claim.</summary>
[Chapter("events")]
public class EventClaimTests
{
    [Fact]
    public async Task The_weeks_best_beachcomber_sees_the_event_end_and_claims_first_place_once()
    {
        await using var player = await EventSteps.OnTheIslandNearTheWeeksEnd();

        // The first look at the events this run opens the menu by itself, on the event that ends soonest.
        await EventSteps.Showing(player, "Beachcomber's Week", within: 20);
        await player.Sees("Marisol");
        await player.Until(() => SceneDirector.FindAll<IngameEventLeaderboardRow>().Count > 5, within: 5);
        Assert.Equal((0, 150f), await player.Read(() => (EventSteps.Selected!.leaderboardPosition, EventSteps.Selected.score)));
        await player.Wait(0.6f);
        await player.Picture("a-running-event-with-its-board");

        await player.Click("Rewards", near: "Own Place");
        await player.Sees("Rewards for place 1");
        await player.Wait(0.4f);
        await player.Picture("the-prizes-of-first-place-ticked-as-the-players-own");
        await player.Click("Back");

        await player.Click("My Stats");
        await player.Sees("My Submissions");
        await player.Wait(0.4f);
        await player.Picture("the-players-own-submissions");
        await player.Click("Back");
        await player.Sees("Leaderboard");

        await player.Click("Reef Fishing Derby");
        await EventSteps.Showing(player, "Reef Fishing Derby");
        await player.Sees("Starts in");
        await player.Wait(0.6f);
        await player.Picture("an-event-to-come");

        await player.Click("Harvest Rush");
        await EventSteps.Showing(player, "Harvest Rush");
        await player.Sees("Event Over");
        await player.Wait(0.6f);
        await player.Picture("a-finished-event-without-a-prize");

        // The arena's event runs all the time, with no limit to its tries, and leads into the arena.
        await player.Click("Lumora Legends");
        await EventSteps.Showing(player, "Lumora Legends");
        await player.Sees("INFINITE");
        await player.Sees("Enter Arena");
        await player.Wait(0.6f);
        await player.Picture("the-arena-event");

        // The help button opens the guidebook on the events.
        await player.Click("Help");
        await player.Sees("The town's events");
        await player.Wait(0.6f);
        await player.Picture("the-events-in-the-guidebook");
        await player.Press(Key.Escape);
        await player.DoesNotSee("The town's events");
        await EventSteps.Showing(player, "Lumora Legends");

        await player.Click("Close");
        await player.Until(() => !EventSteps.MenuOpen, within: 3);
        await player.Wait(TimeSpan.FromSeconds(80));

        await player.Click("Events");
        await player.Until(() => EventSteps.MenuOpen && EventSteps.Selected != null, within: 5);
        await player.Click("Beachcomber's Week");
        await EventSteps.Showing(player, "Beachcomber's Week");
        Assert.Equal(InGameEventConfig.EventState.Claimable, await player.Read(() => EventSteps.Selected!.eventState));
        await player.Sees("Your final place");
        await player.Wait(0.6f);
        await player.Picture("a-finished-event-to-claim");

        await player.Click("Claim Rewards");
        await player.Sees("Congratulations for placing 1 on the leaderboard! Rewards claimed successfully!", within: 5);
        await player.Until(() => EventSteps.Selected?.eventState == InGameEventConfig.EventState.Claimed, within: 5);
        // The list is read again with the same event chosen: its slot now reads Claimed, and its board shows.
        await player.Sees("Claimed");
        await player.Sees("Leaderboard");
        await player.Wait(0.6f);
        await player.Picture("the-claimed-event");
    }
}
