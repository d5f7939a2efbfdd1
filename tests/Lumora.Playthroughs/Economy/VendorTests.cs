using Lumora.Game.Economy;
using Lumora.Game.Players;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.Economy;

/// <summary>
/// Shopping in the port town: a vendor's pages beside the bag, the last of an offer bought through the purchase
/// panel, the shelf showing it sold out, and the Zelli ledger that the balance on the screen opens.
/// </summary>
[Chapter("economy")]
public class VendorTests
{
    const string Compass = "be7721fd-7e5f-bbf7-1174-96a094df6715";

    [Fact]
    public async Task The_last_compass_is_bought_at_a_stall_and_the_ledger_shows_what_it_cost()
    {
        await using var player = await InPortVerod("perla");

        await TalkTo(player, "Tova");
        await Answer(player, "Yes");
        await player.Until(() => TraderMenu.Instance.Exists() && TraderMenu.Instance!.Offers.Count > 0, within: 5);
        await player.Sees("New stock in:");
        await player.Sees("Tomato Seeds");
        // The bag beside the shelf has no hotbar, so it tells nothing of one.
        await player.DoesNotSee(Game.Items.InventoryMenu.HotbarHint);
        await player.Wait(0.5f);
        await player.Picture("vendor-food-page");

        await player.Click("Other");
        await player.Click("Brass Compass");
        await player.Sees("Confirm Purchase");
        await player.Sees("You pay");
        await player.Wait(0.3f);
        await player.Picture("purchase-confirmation");

        await player.Click("Purchase");
        await player.Until(() => Panel().successImage.Active && Panel().successImage.FillAmount >= 1, within: 5);
        await player.Picture("purchase-succeeded");
        // The panel closes a second after the tick has filled, and the shelf shows the compass gone.
        await player.Until(() => !Panel().Node.Active, within: 2);
        await player.Until(() => Held(Compass) == 1 && Zellis() == 85, within: 5);
        await player.Until(() => TraderMenu.Instance!.Offers.Any(offer => offer.assetId == Compass && offer.stackAmount == 0),
            within: 5);
        await player.Sees("Sold out");
        await player.Sees("85.00");
        await player.Picture("compass-sold-out");

        // A sold-out offer takes no press.
        await player.Click("Brass Compass");
        await player.Wait(0.3f);
        Assert.False(await player.Read(() => Panel().Node.Active));
        // The compass is a tool, and the bag beside the shelf shows it on its tools tab.
        await player.Click("Tools");
        await player.Wait(0.5f);
        await player.Picture("compass-in-the-bag");
        await player.Press(Key.Escape);
        await player.Until(() => !TraderMenu.Instance.Exists(), within: 2);

        // The balance on the screen opens the Zelli page, whose ledger lists the purchase over the welcome gift.
        await player.Click("Zelli balance");
        await player.Sees("Bought Brass Compass x1", within: 5);
        await player.Sees("-15.00");
        await player.Sees("+100.00");
        await player.Sees("Welcome to the islands");
        await player.Wait(0.3f);
        await player.Picture("zelli-ledger");
    }

    static TraderPurchaseConfirmation Panel() => TraderMenu.Instance!.PurchaseConfirmation;

    static decimal Zellis() => PlayerManager.Instance!.Player!.GetDecimalZelli();
}
