using Lumora.Game.Economy;
using Lumora.Game.Players;
using static Lumora.Playthroughs.StartMenu.StartMenuSteps;

namespace Lumora.Playthroughs.Economy;

/// <summary>
/// The store from the start menu: products paid in Zelli after a question, one refused for a short purse, and a gem
/// pack at the stand-in store, which asks and takes no money.
/// </summary>
[Chapter("economy")]
public class StoreTests
{
    const string CarrotSeeds = "1266778d-dcb2-dbd5-03c1-30f4ec1a077c";
    const string MintingTicket = "b86d2049-8b90-41da-2f1e-9ec339f6c302";

    [Fact]
    public async Task Products_are_paid_in_zelli_after_a_question_and_a_gem_pack_takes_no_money()
    {
        await using var player = await Returning();
        await AtStartMenu(player);

        await player.Click("Store");
        await player.Sees("Zelli Shop");
        await player.Sees("100.00", within: 3);
        await player.Wait(0.5f);
        await player.Picture("store");

        await player.Click("Buy Carrot Seeds");
        await player.Sees("Are you sure you want to purchase Carrot Seeds?");
        await player.Click("Purchase");
        await player.Sees("Carrot Seeds purchased and is in your inventory!", within: 5);
        // The balance, read once a second, takes the new amount with a punch that doubles its size for a moment.
        await player.Until(() => SceneDirector.FindAll<CurrencyView>()
            .Any(view => view.amountLabel.Text.ToString() == "88.00"), within: 3);
        await player.Wait(0.3f);
        await player.Picture("store-purchase-successful");
        await player.Click("Nice");
        await player.Until(() => Zellis() == 88 && Held(CarrotSeeds) == 10, within: 3);
        // A second purchase within a second of the first is dropped before it is sent, as a double press would be.
        await player.Wait(1);

        await player.Click("Buy Minting Ticket");
        await player.Click("Purchase");
        await player.Sees("Minting Ticket purchased and is in your inventory!", within: 5);
        await player.Click("Nice");
        await player.Until(() => Zellis() == 38 && Held(MintingTicket) == 1, within: 3);
        // Short of the price, the store says so before anything is sent.
        await player.Click("Buy Minting Ticket");
        await player.Sees("You don't have enough Zelli to purchase Minting Ticket!");
        await player.Click("Ok");
        Assert.Equal(38, await player.Read(Zellis));

        await player.Click("Buy Handful of Gems");
        await player.Sees(StandInStore.Notice + " Complete the purchase?");
        await player.Wait(0.3f);
        await player.Picture("stand-in-store");
        await player.Click("Confirm");
        await player.Until(() => Game.UI.GenericDialogMenu.Instance.Exists() == false, within: 2);
        Assert.Equal(38, await player.Read(Zellis));
    }

    static decimal Zellis() => PlayerManager.Instance!.Player!.GetDecimalZelli();

    static uint Held(string assetId) => Game.Items.InventoryManager.Instance!.GetItemQuantityInInventory(assetId);
}
