using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.LiveEvents;

/// <summary>The season pass before, during and after a prepared season of three days, played on the stepped clock.</summary>
[Chapter("events")]
public class SeasonPassTests
{
    /// <summary>The eve of the prepared season, in the evening.</summary>
    static readonly DateTimeOffset Eve = new(2030, 6, 2, 18, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task A_season_counts_down_then_pays_its_challenges_and_ends_with_results_that_are_claimed_once()
    {
        await using var player = await SeasonSteps.Returning(Eve, passes: 2, seasonStart: new DateTime(2030, 6, 3));
        await StartMenuSteps.AtStartMenu(player);
        await SeasonSteps.EnterGame(player);

        await SeasonSteps.OpenPass(player);
        await player.Sees("The new season begins in 5 h");
        // A toast from the way in may still stand over the pass, or only its bell on the way to or from it.
        await player.Until(() => UIManager.Instance!.ToastHandler!.Showing == null, within: 12);
        await player.Picture("pass-before-the-season");
        await player.Click("Close");

        // The next morning the season has begun.
        await player.ComeBackAfter(TimeSpan.FromHours(15));
        await StartMenuSteps.AtStartMenu(player);
        await SeasonSteps.EnterGame(player);
        await SeasonSteps.OpenPass(player);
        await player.Sees("Today's challenges");
        await player.Sees("Visit Port Verod");
        Assert.True(await player.Read(() => LumoraPassMenu.Instance!.SeasonActive));
        await player.Picture("pass-on-the-first-day");
        await player.Click("Close");

        // The day's first free challenge: a visit to the port town. Its reward pops up two seconds after the fetch.
        await SeasonSteps.ToThePort(player);
        await player.Sees("Challenge complete!", within: 15);
        await player.Sees("+10 Zelli");
        await player.Picture("a-free-reward");
        await player.Click("Accept");
        await player.Until(() => LumoraPassMenu.Instance.Exists() && LumoraPassMenu.Instance!.ActiveData.Count > 0);
        await player.Wait(2);
        Assert.True(await player.Read(() => LumoraPassMenu.Instance!.ActiveData[0].Claimed));
        await player.Picture("the-visit-ticked-off");
        await player.Click("Close");

        // Today's talk: Ava says her piece for the pass, and the hello is paid in wood.
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        await Quests.TownSteps.TalkTo(player, "Ava");
        await player.Sees("A pass holder's hello is worth more than paint.");
        await Quests.TownSteps.DoneTyping(player);
        await player.Picture("a-season-talk-with-ava");
        await Quests.TownSteps.ReadAll(player);
        await player.Sees("+5 Wood", within: 15);
        await player.Click("Accept");
        await player.Until(() => LumoraPassMenu.Instance.Exists() && LumoraPassMenu.Instance!.ActiveData.Count > 1);
        await player.Until(() => LumoraPassMenu.Instance!.ActiveData[1].Claimed);
        await player.Click("Close");

        // A wave counts for the premium challenge, paid once for each of the two passes.
        await player.Click("Emote Wheel");
        await player.Click("Wave");
        await player.Sees("Premium challenge complete!", within: 15);
        await player.Sees("+50 Zelli");
        await player.Picture("a-premium-reward-for-two-passes");
        await player.Click("Accept");
        await player.Sees("130/ day", within: 8);
        await player.Picture("two-passes-earn-130-a-day");
        await player.Click("Reward multiplier");
        await player.Sees("your ZELLI rewards will be multiplied");
        await player.Picture("what-passes-do");
        await player.Click("Ok");
        await player.Click("Badges");
        await player.Sees("Season Badge");
        // The item's page stands over the pass, which stays open beneath it rather than starting afresh.
        Assert.True(await player.Read(() => LumoraPassMenu.Instance!.Node.Active));
        await player.Wait(0.5f);
        await player.Picture("the-season-badge");
        await player.Press(Key.Escape);
        await player.DoesNotSee("Earned with every season challenge");
        await player.Click("Close");

        // A third pass from a loot code comes after today's premium reward was paid: it earns from tomorrow on.
        await player.Click("Account");
        await player.Sees("User ID");
        await player.Click("Loot code field");
        await player.Type("SEASONPASS");
        await player.Click("Claim");
        await player.Sees("Loot claimed successfully. Check your inventory.");
        await player.Press(Key.Escape);
        await player.DoesNotSee("User ID");
        await SeasonSteps.OpenPass(player);
        await player.Sees("3x bonus");
        await player.Click("Used passes");
        await player.Sees("1 of the Lumora Passes you own have already been used");
        await player.Picture("a-pass-already-used-today");
        await player.Click("Ok");
        await player.Click("Close");
        Assert.Equal("3", await player.Read(() => PlayerManager.Instance!.Player!.Badges));

        // Three days on, the season is over and its results wait to be claimed. First, the community calls.
        await player.ComeBackAfter(TimeSpan.FromDays(3));
        await StartMenuSteps.AtStartMenu(player);
        await SeasonSteps.PastTheNotice(player);
        await player.Click("Community");
        await player.Sees(DiscordJoinMenu.Invitation);
        await player.Picture("the-community-invitation");
        await player.Click("Join");
        await player.DoesNotSee(DiscordJoinMenu.Invitation);
        Assert.Contains(await player.Read(() => RunningGame.OpenedPages.ToArray()),
            page => page.StartsWith("https://", StringComparison.Ordinal));
        await SeasonSteps.EnterGame(player);
        await SeasonSteps.OpenPass(player);
        await player.Sees("Claim your rewards before the claim period ends.");
        Assert.True(await player.Read(() => LumoraPassMenu.Instance!.PostSeasonActive));
        await player.Picture("pass-after-the-season");
        var before = await player.Read(() => PlayerManager.Instance!.Player!.ZelliText);
        await player.Click("Claim");
        await player.Sees("Tweet", within: 5);
        await player.Picture("season-rewards-claimed");
        await player.Click("Skip");
        await player.DoesNotSee("Season of the Tides");
        Assert.NotEqual(before, await player.Read(() => PlayerManager.Instance!.Player!.ZelliText));

        await SeasonSteps.OpenPass(player);
        await player.Sees("Claimed");
        await player.Picture("the-season-claimed");
        await player.Click("Close");

        // Two weeks after the season's end its claim period is over, and the pass says so without asking for results.
        await player.ComeBackAfter(TimeSpan.FromDays(14));
        await StartMenuSteps.AtStartMenu(player);
        await SeasonSteps.EnterGame(player);
        await SeasonSteps.OpenPass(player);
        await player.Sees("The claim period of last season is over.");
        await player.DoesNotSee("Claimed");
        await player.Picture("pass-after-the-claim-period");
    }

    // On the season's third day Chip asks for coconuts with the one line that the hand-over has, so it asks whether
    // the player has them, which reads right whether the bag holds them or not; a yes hands three over.
    [Fact]
    public async Task Chip_asks_whether_the_player_has_three_coconuts_and_a_yes_hands_them_over()
    {
        const string Coconut = "cb380cf4-b06a-4bcd-96d8-e3c480849311";
        await using var player = await SeasonSteps.Returning(new DateTimeOffset(2030, 6, 5, 12, 0, 0, TimeSpan.Zero),
            seasonStart: new DateTime(2030, 6, 3), items: [(Coconut, 3)]);
        await StartMenuSteps.AtStartMenu(player);
        await SeasonSteps.EnterGame(player);
        var held = await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(Coconut));
        Assert.True(held >= 3, $"{held} coconuts");
        await SeasonSteps.ToThePort(player);
        await player.Sees("Challenge complete!", within: 15);
        await player.Click("Accept");
        await player.Click("Close");
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 20);

        await Quests.TownSteps.TalkTo(player, "Chip");
        await Quests.TownSteps.DoneTyping(player);
        await player.Sees("Do you have three to spare?");
        await player.Picture("chip-asks-for-three-coconuts");
        await player.Click("Yes");
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Coconut) == held - 3, within: 10);
    }
}
