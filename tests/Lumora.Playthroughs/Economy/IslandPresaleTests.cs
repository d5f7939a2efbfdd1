/*
 * Plays one purchase at Sol's presale, from the talk that opens it to the card that counts the
 * island as owned. The purse is read before the talk and again at the end, so the price is checked
 * as a difference and not as a fixed balance.
 */
using Lumora.Game.Players;
using Lumora.Playthroughs.Quests;
using static Lumora.Playthroughs.Economy.EconomySteps;

namespace Lumora.Playthroughs.Economy;

/// <summary>Sol's presale: a collector sees the discount on every card, buys an island once and owns it.</summary>
[Chapter("economy")]
public class IslandPresaleTests
{
    [Fact]
    public async Task A_collector_buys_the_palm_atoll_at_ten_percent_off_and_the_card_then_counts_it_as_owned()
    {
        await using var player = await InThePort("collector", [(Windrunner, 1)], zelli: 2000);
        var before = await player.Read(() => PlayerManager.Instance!.Player!.GetDecimalZelli());

        await TownSteps.TalkTo(player, "Sol");
        await TownSteps.Answer(player, "Yes");
        await player.Sees("Palm Atoll");
        await player.Sees("Discounted Price");
        await player.Sees("38/50");
        await player.Sees("Discount: 10%");
        await player.Wait(0.5f);
        await player.Picture("the-island-presale");

        await player.Click("Buy", near: "Palm Atoll");
        await player.Sees("Purchase");
        await player.Sees("Room for a cottage");
        await player.Picture("buying-the-palm-atoll");
        await player.Click("Purchase");
        await player.Sees("Yours!");
        await player.Wait(0.5f);
        await player.Picture("the-palm-atoll-is-yours");
        await player.Click("Cancel");

        await player.Sees("Owned: 1", within: 12);
        await player.DoesNotSee("Discounted Price");
        // One island sold takes the stock from 38 of 50 to 37.
        await player.Sees("37/50");
        await player.Picture("owned-and-one-fewer-left");
        // The 900 paid is 1000 less the ten percent shown on the card; the wait allows for a
        // balance that changes later than the card.
        await player.Until(() => before - PlayerManager.Instance!.Player!.GetDecimalZelli() == 900, within: 12);
    }
}
