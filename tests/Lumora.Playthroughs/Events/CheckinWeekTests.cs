using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Playthroughs.Activities;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.LiveEvents;

/// <summary>
/// A week of coming back: a check-in each morning in the start menu, the day's visit to the port town, and the week's
/// fishing event from its first morning to its prize.
/// </summary>
[Chapter("events")]
public class CheckinWeekTests
{
    /// <summary>A Sunday morning, just before New Year's Eve.</summary>
    static readonly DateTimeOffset Sunday = new(2034, 12, 24, 8, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task Seven_mornings_of_check_ins_and_pass_challenges_pay_each_day_once_and_the_week_starts_again()
    {
        await using var player = await SeasonSteps.Returning(Sunday, items: [(FishingSteps.Bait, 6)]);
        await StartMenuSteps.AtStartMenu(player);
        await SeasonSteps.PastTheNotice(player);

        // A new guest without a wallet finds the panel covered for the first two minutes of play.
        await player.Click("Daily Rewards");
        await player.Sees("Sign up to collect a gift every day!");
        await player.Wait(0.5f);
        await player.Picture("daily-rewards-covered-for-a-new-guest");
        await player.Click("Close", near: "Daily Rewards");
        // This player has played on this device for an hour before, and signs up now.
        await player.Arrange(() => Game.GameCore.GameManager.Instance!.TimePlayed = 3600);
        await SignUp(player);
        await player.Click("Daily Rewards");
        await player.DoesNotSee("Sign up to collect a gift every day!");
        await player.Sees("Claim your reward now!");
        await player.Wait(0.5f);
        await player.Picture("daily-rewards-on-the-first-morning");
        await player.Arrange(() => PlayerManager.Instance!.RefreshPlayer().Forget("Reading the balance"));
        await player.Wait(1);
        var zelli = await Zelli(player);
        for (var day = 1; day <= 7; day++)
        {
            if (day > 1)
            {
                await player.ComeBackAfter(TimeSpan.FromDays(1));
                await StartMenuSteps.AtStartMenu(player);
                await SeasonSteps.PastTheNotice(player);
                await player.Click("Daily Rewards");
            }
            await player.Until(() => Slot(day - 1).Available && !Slot(day - 1).IsClaimed, within: 12);
            await player.Click("Claim", near: $"Day {day}");
            await player.Sees("Claim Reward");
            if (day == 1)
                await player.Picture("what-day-one-gives");
            await player.Click("Claim", near: "Claim Reward");
            await player.Sees(DailyRewardHandler.Claimed);
            // Day 7 completes the week, and the panel turns at once to day 1 of the next, counting down to it.
            if (day < 7)
                await player.Until(() => Slot(day - 1).IsClaimed);
            else
                await player.Until(() => Slot(0).IsNextReward && !Slot(0).Available && !Slot(6).IsClaimed);
            if (day is 4 or 7)
            {
                await player.Wait(0.5f);
                await player.Picture($"daily-rewards-on-day-{day}");
            }
            // Collected, the day keeps no button to press again.
            Assert.False(await player.Read(() => Slot(day - 1).claimButton.Interactable));
            await player.Click("Close", near: "Daily Rewards");

            await SeasonSteps.EnterGame(player);
            await SeasonSteps.ToThePort(player);
            await player.Sees("Challenge complete!", within: 15);
            await player.Sees("+10 Zelli");
            if (day == 1)
                await player.Picture("the-days-visit-paid");
            await player.Click("Accept");
            await player.Until(() => LumoraPassMenu.Instance.Exists() && LumoraPassMenu.Instance!.ActiveData.Count > 0);
            await player.Wait(1);
            if (day is 1 or 7)
                await player.Picture($"the-pass-on-day-{day}");
            await player.Click("Close");
            // Monday morning the week's fishing derby has begun, and the player lands a fish for it on the jetty.
            if (day == 2)
                await FishForTheDerby(player);
        }
        // Days 1 to 7 pay 10, 15 (day 3), 25 (day 6) and 50 (day 7) ZELLI of the week, and every visit 10.
        Assert.Equal(zelli + 15 + 25 + 50 + 7 * 10, await Zelli(player));

        // The eighth morning starts the week again at day 1.
        await player.ComeBackAfter(TimeSpan.FromDays(1));
        await StartMenuSteps.AtStartMenu(player);
        await SeasonSteps.PastTheNotice(player);
        await player.Click("Daily Rewards");
        await player.Until(() => Slot(0).Available && !Slot(6).IsClaimed, within: 12);
        await player.Wait(0.5f);
        await player.Picture("a-new-week");
        await player.Click("Close", near: "Daily Rewards");

        // On New Year's morning the derby has ended, and its prize waits for the player's place.
        await player.ComeBackAfter(TimeSpan.FromDays(1));
        await StartMenuSteps.AtStartMenu(player);
        await SeasonSteps.EnterGame(player);
        await EventSteps.ClaimsPrize(player, Derby, "the-derby-prize-claimed");
    }

    const string Derby = "Reef Fishing Derby";

    /// <summary>Sees the derby begun in the events, then fishes from the jetty until a fish is landed.</summary>
    static async Task FishForTheDerby(Playtester player)
    {
        await player.Click("Events");
        await EventSteps.Showing(player, Derby);
        Assert.Equal(InGameEventConfig.EventState.Active, await player.Read(() => EventSteps.Selected!.eventState));
        await player.Wait(0.6f);
        await player.Picture("the-derby-begins");
        await player.Click("Close");
        await player.Until(() => !EventSteps.MenuOpen, within: 3);

        await FishingSteps.TakeTheRod(player);
        await FishingSteps.ToTheFishingSpot(player);
        await player.Press(Key.E);
        var landed = false;
        for (var cast = 0; cast < 4 && !landed; cast++)
        {
            await FishingSteps.Hook(player);
            var fish = await player.Read(() => FishingSteps.Fight!._hookedFish!.GUID);
            await FishingSteps.ReelIn(player);
            await player.Until(() => FishingSteps.Fight == null && !FishingSteps.Rod.IsCastOut, within: 8);
            landed = await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(fish) >= 1);
        }
        Assert.True(landed, "No fish was landed in four casts.");
        await player.DoesNotSee("KG", within: 8);

        // The catch stands in the derby with its weight.
        await player.Click("Events");
        await EventSteps.Showing(player, Derby);
        await player.Until(() => EventSteps.Selected!.score >= 1, within: 5);
        await player.Click("My Stats");
        await player.Sees("My Submissions");
        await player.Wait(0.4f);
        await player.Picture("the-derby-catch-with-its-weight");
        await player.Click("Close");
        await player.Until(() => !EventSteps.MenuOpen, within: 3);
    }

    internal static DailyRewardSlot Slot(int index) =>
        SceneDirector.FindAll<DailyRewardHandler>().Single().Slots[index];

    static Task<decimal> Zelli(Playtester player) => player.Read(() =>
        PlayerManager.Instance!.Player!.GetDecimalZelli());

    /// <summary>Links an account on the sign-in page, as a player does to collect daily rewards.</summary>
    internal static async Task SignUp(Playtester player)
    {
        await player.Click("Account");
        await player.Sees("User ID");
        await player.Click("Sign-in account");
        await player.OnSignInPage("create", "marisol@lumora.example", "coral-reef-42");
        await player.Sees("Immutable Passport linked successfully");
        await player.Until(() => PlayerManager.Instance!.LoggedIn);
        await player.Press(Key.Escape);
        await player.DoesNotSee("User ID");
    }
}
