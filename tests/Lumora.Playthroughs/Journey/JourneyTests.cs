using Lumora.Game.Activities;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Playthroughs.Activities;
using Lumora.Playthroughs.Building;
using Lumora.Playthroughs.Economy;
using Lumora.Playthroughs.Islands;
using Lumora.Playthroughs.LiveEvents;
using Lumora.Playthroughs.Quests;
using Lumora.Playthroughs.StartMenu;
using static Lumora.Playthroughs.Quests.StorySteps;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.Journey;

/// <summary>
/// One islander's whole way through the game, from a new account that holds only what every newcomer gets: dressed
/// and named, the story to the outer island, an account signed up and the day's check-in taken, bait bought from
/// another islander at the auction house and fish landed for the fisher, three waves fought in the arena, and the
/// game quit and started again, with all of it kept, before the week's prize is claimed.
/// </summary>
[Chapter("journey")]
public class JourneyTests
{
    const string Seller = "journey-seller";

    [Fact]
    public async Task A_new_islander_plays_from_the_first_step_to_a_prize_and_finds_everything_kept_after_a_restart()
    {
        await using var player = await IslandSteps.NewPlayerOnTheirIsland(WholeStoryTests.Switches, dresses: Dresses);
        Assert.StartsWith("Head1-Hair2-Face1-Torso2-", await player.Read(() => PlayerManager.Instance!.Player!.OutfitHash!));

        await WholeStoryTests.FirstSteps(player);
        await WholeStoryTests.ATownByTheSea(player);
        await WholeStoryTests.ToolsOfTheTrade(player);
        await WholeStoryTests.GreenThumbs(player);
        await WholeStoryTests.BeyondTheReef(player);

        await ChecksIn(player);
        await BuysBaitFromAnotherIslander(player);
        await FishesForHarry(player);
        await FightsInTheArena(player);

        // Left by its own button, the arena gives way to the start menu, and Play leads home.
        await player.Click("Leave");
        await IslandSteps.EnterFromStartMenu(player);
        await player.Until(WorkshopStands, within: 20);
        var before = await Kept(player);
        await player.Restart();
        await StartMenuSteps.AtStartMenu(player, "Koa Reef");
        await SeasonSteps.PastTheNotice(player);
        await player.Click("Daily Rewards");
        await player.Until(() => CheckinWeekTests.Slot(0).IsClaimed, within: 12);
        await player.Click("Close", near: "Daily Rewards");
        await IslandSteps.EnterFromStartMenu(player);
        await Shows(player, "Catch an Uncommon fish");
        await player.Until(WorkshopStands, within: 20);
        var after = await Kept(player);
        Assert.Equal(before, after);
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        await player.WalkTo(await player.Read(() => FirstWorkshopTests.Workshop().workPosition!.Position), within: 1.5f);
        // The camera turned round to look past the player into the workshop's open side, where its bench stands: a
        // fixed drag from wherever the walk left the camera could as well have turned it against the back wall.
        var bench = await player.Read(() => FirstWorkshopTests.Workshop().workPosition!.Forward);
        await Together.IslandSteps.TurnCameraTo(player, bench.Yaw);
        await player.Picture("all-kept-after-a-restart");

        await ClaimsThePrizes(player);
    }

    /// <summary>Another hair and another shirt on the creation screen, as a newcomer tries them.</summary>
    static async Task Dresses(Playtester player)
    {
        await player.Sees("Tousled");
        await player.Click("Next Hair");
        await player.Sees("Bob");
        await player.Click("Next Torso");
        await player.Wait(1);
        await player.Picture("an-islander-of-ones-own");
    }

    /// <summary>Back at the start menu after a night away: an account linked, and the first day's check-in taken.</summary>
    static async Task ChecksIn(Playtester player)
    {
        await player.Restart();
        await StartMenuSteps.AtStartMenu(player, "Koa Reef");
        await SeasonSteps.PastTheNotice(player);
        await CheckinWeekTests.SignUp(player);
        await player.Click("Daily Rewards");
        await player.Until(() => CheckinWeekTests.Slot(0).Available && !CheckinWeekTests.Slot(0).IsClaimed, within: 12);
        await player.Click("Claim", near: "Day 1");
        await player.Sees("Claim Reward");
        await player.Click("Claim", near: "Claim Reward");
        await player.Sees(DailyRewardHandler.Claimed);
        await player.Until(() => CheckinWeekTests.Slot(0).IsClaimed);
        await player.Wait(0.5f);
        await player.Picture("the-first-check-in");
        await player.Click("Close", near: "Daily Rewards");
        await IslandSteps.EnterFromStartMenu(player);
    }

    /// <summary>
    /// In the port, another islander puts bait up at the auction house, and this one finds it by name and buys it:
    /// the bait moves from bag to bag and the price from purse to purse.
    /// </summary>
    static async Task BuysBaitFromAnotherIslander(Playtester player)
    {
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        await player.Click("Map");
        await player.Click("Port Verod");
        await TravelSteps.ArrivedIn(player, "PortVerod");
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);

        await using (var seller = await InPortVerod(server =>
        {
            // An islander who has played the story through, so that no quest calls them away from the counter.
            var id = server.PrepareAccount(Seller, name: "Marisol", items: [(FishingSteps.Bait, 20)],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            server.PrepareFinishedQuestLines(id, [.. QuestFiles.Lines().Select(line => line.GetProperty("guid").GetString()!)]);
            return Seller;
        }, beside: player))
        {
            await seller.WalkTo("Counter", within: 1.6f);
            await seller.Press(Key.E);
            await seller.Until(() => AuctionHouseMenu.Instance.Exists(), within: 3);
            await seller.Click("Sell");
            await seller.Click("Worm Bait");
            await AuctionHouseTests.SetForm(seller, "10", "3");
            await seller.Click("Post Auction");
            await seller.Click("Post");
            await seller.Sees("Auction Posted!", within: 3);
            await seller.Until(() => !AuctionHouseMenu.Instance!.PostingConfirmation.IsShown, within: 4);

            var (bait, zelli) = await player.Read(() => (Held(FishingSteps.Bait), Zelli()));
            await TalkTo(player, "Larry");
            await Answer(player, "Yes");
            await player.Until(() => AuctionHouseMenu.Instance.Exists(), within: 3);
            await player.Click("Search field");
            await player.Type("Worm Bait");
            await player.Click("Search");
            await player.Sees("30.00", within: 5);
            await player.Click("Worm Bait", near: "30.00");
            await player.Sees("Total price: 30.00");
            await player.Picture("bait-from-another-islander");
            await player.Click("Buy");
            await player.Sees("Item purchased!", within: 3);
            await player.Until(() => Held(FishingSteps.Bait) == bait + 10 && Zelli() == zelli - 30, within: 5);
            await player.Click("Close");
            await player.Until(() => !AuctionHouseMenu.Instance.Exists(), within: 2);

            // The seller's purse holds the price less the house's fee, on the server as in the ledger.
            var id = await seller.Read(() => PlayerManager.CurrentId);
            var (balance, ledger) = player.Lockstep.Server.Books(id);
            Assert.Equal(balance, ledger);
            Assert.Equal(100m - 1.5m + 30m, (decimal)balance / 1_000_000_000_000_000_000m);
        }
    }

    /// <summary>Harry's first quest: offered at the western jetty, three fish landed with the rod, and its reward.</summary>
    static async Task FishesForHarry(Playtester player)
    {
        await player.Until(() => Marked(NPCType.Harry, QuestIndicatorController.AvailablePath), within: 8);
        // From the counter the lost-and-found chest stands before him: round it and out along the jetty, to walk up
        // to him from its end, facing him.
        await player.WalkTo(new Vector3(-6.4f, 0.62f, 2.6f), within: 0.6f);
        await player.WalkTo(new Vector3(-6f, 0.62f, -2.5f), within: 0.5f);
        await TalksToHarry(player, answer: "Yes");
        await Shows(player, "Talk to Harry by the western jetty");
        await TalksToHarry(player);
        await Done(player);
        await Shows(player, "Catch 3 fish");

        await FarmSteps.PutsInHand(player, "Tools", "Bamboo Rod", 5);
        await FishingSteps.ToTheFishingSpot(player);
        for (var fish = 0; fish < 3; fish++)
        {
            await FishingSteps.Hook(player);
            if (fish == 0)
            {
                await player.Wait(1);
                await player.Picture("a-fish-on-the-line");
            }
            await FishingSteps.ReelIn(player);
            await player.Until(() => FishingSteps.Fight == null && !FishingSteps.Rod.IsCastOut, within: 8);
        }
        await Done(player);
        await Shows(player, "Tell Harry about your catch");
        var bait = await player.Read(() => Held(FishingSteps.Bait));
        await TalksToHarry(player);
        await Done(player, "Claim", "the-fishers-first-quest-claimed");
        await player.Until(() => Held(FishingSteps.Bait) == bait + 10, within: 5);
        await Shows(player, "Catch an Uncommon fish");
    }

    /// <summary>
    /// Up to Harry and turned to him before E: he stands at the foot of the jetty beside a chest and a stall, and a
    /// player who stopped beside him still facing the way they came would speak to those instead.
    /// </summary>
    static async Task TalksToHarry(Playtester player, string? answer = null)
    {
        await ReadAll(player);
        await player.WalkTo("Harry", within: 1.4f);
        await FightSteps.Face(player, await player.Read(() => Steering.Nearest("Harry")));
        await Talks(player, "Harry", answer);
    }

    /// <summary>Through the gate at the quay road's west end, and the arena's sixty seconds fought with the axe.</summary>
    static async Task FightsInTheArena(Playtester player)
    {
        await player.WalkTo(new Vector3(-12, 0, 6.2f), within: 1);
        await player.WalkTo(new Vector3(-27.5f, 0, 5.6f), within: 0.8f);
        await player.WalkTo("Teleport to TheArena", within: 0.6f);
        await player.Sees("Do you want to travel to TheArena?");
        await player.Click("Yes");
        await TravelSteps.ArrivedIn(player, "TheArena");
        await player.Until(() => ArenaSteps.StartMenuOpen, within: 15);
        await player.Sees("Lumora Legends");
        await player.Click("Start");
        await player.Until(() => !ArenaSteps.StartMenuOpen, within: 2);
        // The rod is still in hand from the jetty: the axe is taken up during the count.
        await Selects(player, 1);
        Assert.Equal("Stone Axe", await player.Read(() => InventoryManager.Instance!.GetSelectedItemOnHotbar()?.Title));
        await player.Until(() => ArenaSteps.Handler.state == InGameEventAttemptHandler.State.Started, within: 8);

        var pictured = false;
        while (await player.Read(() => ArenaSteps.Handler.state == InGameEventAttemptHandler.State.Started))
        {
            // No walk toward a foe in the last seconds, nor while knocked down: the end's menu comes up two seconds
            // after either, and the jumps of a walk still going on would press its first button.
            if (!await player.Read(StillFighting) || !await ArenaSteps.SwingAtNearest(player))
            {
                await player.Wait(0.3f);
                continue;
            }
            if (!pictured && await player.Read(() => ArenaSteps.Handler.currentWave) >= 2)
            {
                await player.Picture("fighting-in-the-arena");
                pictured = true;
            }
        }
        await player.Until(() => ArenaSteps.EndMenuOpen, within: 10);
        await player.Sees("Time's Up!");
        var score = await player.Read(() => InGameEventAttemptEndMenu.Instance!.score.Text.PlainText);
        Assert.True(int.Parse(score, System.Globalization.CultureInfo.InvariantCulture) >= 4, $"Only {score} was scored.");
        await player.Wait(0.6f);
        await player.Picture("the-arenas-score");
    }

    /// <summary>
    /// The week's event ends on Monday. Back after it, the islander finds their place on the board of what they
    /// gathered and claims its prize, then the arena board's.
    /// </summary>
    static async Task ClaimsThePrizes(Playtester player)
    {
        var morning = EventSteps.BeachcombersWeekEnd + TimeSpan.FromHours(9);
        await player.ComeBackAfter(morning - player.Lockstep.Clock.GetUtcNow());
        await StartMenuSteps.AtStartMenu(player, "Koa Reef");
        await SeasonSteps.EnterGame(player);
        await EventSteps.ClaimsPrize(player, "Beachcomber's Week", "the-weeks-prize-claimed");
        // The arena's board of four weeks ended the same night, and the score fought for has its prize too.
        await EventSteps.ClaimsPrizeInMenu(player, "Lumora Legends", "the-arenas-prize-claimed",
            near: nameof(InGameEventConfig.EventState.Claimable));
    }

    /// <summary>
    /// What the game must keep across a restart: the islander and their outfit, their island and what is built on it,
    /// the bag and the purse, and the level.
    /// </summary>
    sealed record Saved(
        string Name, string Outfit, string Island, int Level, string Points, string Bag, string Zelli, string Grid);

    static Task<Saved> Kept(Playtester player) => player.Read(() =>
    {
        var islander = PlayerManager.Instance!.Player!;
        var bag = InventoryManager.Instance!.FilterPlayerInventory().GroupBy(stack => stack.assetId)
            .Select(stacks => $"{stacks.Key}x{stacks.Sum(stack => stack.amount)}").Order(StringComparer.Ordinal);
        var grid = WorldLoaderController.Instance!.IslandGrids.Values.Single();
        var placed = grid.Coordinates.Where(cell => cell.Value.Title is "Workshop")
            .Select(cell => $"{cell.Key}:{cell.Value.Title}").Order(StringComparer.Ordinal);
        return new Saved(islander.Name!, islander.OutfitHash!, islander.ActiveIsland!, islander.VantorLevel,
            $"{islander.Prof1Points}/{islander.Prof2Points}/{islander.Prof3Points}/{islander.Prof4Points}",
            string.Join(",", bag), islander.Zelli, $"{grid.Id}|{string.Join(",", placed)}");
    });

    /// <summary>The island is loaded, and the workshop built in the first steps stands on it.</summary>
    static bool WorkshopStands() =>
        WorldLoaderController.Instance.IfAlive()?.IslandGrids.Count == 1 && FirstWorkshopTests.Standing("Workshop");

    static bool StillFighting() => ArenaSteps.Handler.countdownTimer > 4
        && !SceneDirector.FindAll<PlayerSimpleKCC>().Any(kcc => kcc.HasInputAuthority && kcc.IsDying);

    static decimal Zelli() => PlayerManager.Instance!.Player!.GetDecimalZelli();
}
