using Lumora.Engine.Cameras;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.Players;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.Economy;

/// <summary>
/// The auction house in the port town: one islander lists a stack of wood, another finds it by name and buys it,
/// and both purses and both ledgers agree with what the market said.
/// </summary>
[Chapter("economy")]
public class AuctionHouseTests
{
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";

    [Fact]
    public async Task Two_islanders_list_find_and_buy_a_stack_and_both_books_agree()
    {
        await using var seller = await InPortVerod(Islander("auction-seller", (Wood, 30)));
        await using var buyer = await InPortVerod(Islander("auction-buyer"), beside: seller);

        await seller.Arrange(() =>
        {
            var camera = Camera.Main!;
            camera.Node.Require<CameraBrain>().Enabled = false;
            (camera.Node.Position, camera.Node.Rotation) =
                (new(8.5f, 6.5f, 12.5f), Quaternion.LookRotation(new Vector3(10, -3.6f, 6)));
        });
        await seller.Wait(0.5f);
        await seller.Picture("auction-hall");
        await seller.Arrange(() => Camera.Main!.Node.Require<CameraBrain>().Enabled = true);

        // The seller opens the house at the auctioneer's counter and puts ten wood up at four Zelli each.
        await seller.WalkTo("Counter", within: 1.6f);
        await seller.Press(Key.E);
        await seller.Until(() => AuctionHouseMenu.Instance.Exists(), within: 3);
        await seller.Sees("Sardine", within: 5);
        await seller.Wait(0.5f);
        await seller.Picture("auction-market");
        await seller.Click("Sell");
        await seller.Click("Wood");
        await SetForm(seller, "10", "4");
        await seller.Sees("Auction Fee (5%): 2.00");
        await seller.Sees("Auction limit: 0/10");
        await seller.Wait(0.5f);
        await seller.Picture("auction-sell");
        await seller.Click("Post Auction");
        await seller.Sees("x10");
        await seller.Picture("auction-posting");
        await seller.Click("Post");
        await seller.Sees("Auction Posted!", within: 3);
        await seller.Picture("auction-posted");
        await seller.Until(() => !AuctionHouseMenu.Instance!.PostingConfirmation.IsShown, within: 4);
        await seller.Click("My Listings");
        await seller.Sees("Auction limit: 1/10", within: 5);
        await seller.Wait(0.5f);
        await seller.Picture("auction-own-listings");

        // The buyer asks the auctioneer, searches for wood and buys the seller's stack, not the resident's.
        await TalkTo(buyer, "Larry");
        await Answer(buyer, "Yes");
        await buyer.Until(() => AuctionHouseMenu.Instance.Exists(), within: 3);
        await buyer.Click("Search field");
        await buyer.Type("Wood");
        await buyer.Click("Search");
        await buyer.Sees("40.00", within: 5);
        await buyer.Click("Wood", near: "40.00");
        await buyer.Sees("Total price: 40.00");
        await buyer.Picture("auction-purchase");
        await buyer.Click("Buy");
        await buyer.Sees("Item purchased!", within: 3);
        await buyer.Picture("auction-purchased");
        await buyer.Until(() => Held(Wood) == 10 && Zelli() == 60, within: 5);

        // The seller steps back from the counter and up to it again; the purse is read anew as the house opens.
        await seller.Click("Close");
        await seller.Until(() => !AuctionHouseMenu.Instance.Exists(), within: 2);
        await seller.WalkTo("Ava", within: 1.6f);
        await seller.WalkTo("Counter", within: 1.6f);
        await seller.Press(Key.E);
        await seller.Until(() => AuctionHouseMenu.Instance.Exists(), within: 3);
        await seller.Until(() => Zelli() == 138 && Held(Wood) == 20, within: 5);
        foreach (var player in (Playtester[])[seller, buyer])
        {
            var id = await player.Read(() => PlayerManager.CurrentId);
            var (balance, ledger) = seller.Lockstep.Server.Books(id);
            Assert.Equal(balance, ledger);
            Assert.Equal((decimal)balance / 1_000_000_000_000_000_000m, await player.Read(Zelli));
        }
    }

    [Fact]
    public async Task An_islander_is_told_why_a_cheap_stack_is_refused_and_takes_a_listing_back()
    {
        const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";
        await using var player = await InPortVerod(Islander("auction-lone", (Stone, 5)));
        await player.WalkTo("Counter", within: 1.6f);
        await player.Press(Key.E);
        await player.Until(() => AuctionHouseMenu.Instance.Exists(), within: 3);

        // A name that no item has finds nothing and asks nobody; a real one is kept among the recent searches.
        await player.Click("Search field");
        await player.Type("Driftglass");
        await player.Click("Search");
        await player.Sees("No listings found.");
        await player.Click("Search field");
        for (var letter = 0; letter < "Driftglass".Length; letter++)
            await player.Press(Key.Backspace);
        await player.Type("Stone");
        await player.Click("Search");
        await player.Until(() => AuctionHouseMenu.Instance!.Market.recentSearchesStrings.SequenceEqual(new[] { "Stone" }));
        await player.Wait(0.5f);
        await player.Picture("auction-search");

        // One stone for one Zelli is worth no more than the fee: the house says so and the confirmation stays.
        await player.Click("Sell");
        await player.Click("Stone");
        await SetForm(player, "1", "1");
        await player.Click("Post Auction");
        await player.Click("Post");
        await player.Sees("Stack's total price must be higher than minimum auction fee: 1");
        await player.Picture("auction-fee-refused");
        await player.Click("Ok");
        await player.Click("Cancel");
        await player.Until(() => !AuctionHouseMenu.Instance!.PostingConfirmation.IsShown, within: 2);

        await SetForm(player, "5", "2");
        await player.Click("Post Auction");
        await player.Click("Post");
        await player.Sees("Auction Posted!", within: 3);
        await player.Until(() => !AuctionHouseMenu.Instance!.PostingConfirmation.IsShown, within: 4);
        await player.Until(() => Held(Stone) == 0, within: 3);

        // Each tool is a slot of its own with its wear, which the sell form and the confirmation show as well.
        await player.Click("Stone Axe");
        await player.Until(() => AuctionHouseMenu.Instance!.Selling.inventoryRows.SelectMany(row => row.slots)
            .Where(slot => slot.Item is ItemTool).All(slot => slot.durabilityBar.durabilityBar.Area.Width > 40), within: 3);
        await SetForm(player, "1", "5");

        // A look at the item's page and back again keeps the form as it was.
        await player.Click("Item details");
        await player.Until(() => ItemInfoMenu.Instance.Exists() && ItemInfoMenu.Instance!.Node.IsActiveInHierarchy, within: 2);
        await player.Wait(0.5f);
        await player.Picture("auction-item-page");
        await player.Press(Key.Escape);
        await player.Until(() => !ItemInfoMenu.Instance.Exists(), within: 2);
        await player.Click("Post Auction");
        await player.Sees(await player.Read(() => 1.0.ToString("P0", System.Globalization.CultureInfo.CurrentCulture)));
        await player.Picture("auction-sell-tool");
        await player.Click("Cancel");

        // Pressing one's own listing offers to take it back, and the stones come home.
        await player.Click("My Listings");
        await player.Sees("Auction limit: 1/10", within: 5);
        await player.Click("Stone");
        await player.Sees("Withdraw");
        await player.Picture("auction-withdraw");
        await player.Click("Withdraw");
        await player.Sees("Auction Canceled!", within: 3);
        await player.Sees("No listings found.", within: 5);
        await player.Sees("Auction limit: 0/10", within: 5);
        await player.Until(() => Held(Stone) == 5, within: 5);
    }

    internal static async Task SetForm(Playtester player, string amount, string price)
    {
        await player.Click("Amount to sell");
        await player.Press(Key.Backspace);
        await player.Type(amount);
        await player.Click("Price of one");
        await player.Press(Key.Backspace);
        await player.Type(price);
        await player.Press(Key.Enter);
    }

    static Func<Lumora.Server.GameServer, string> Islander(string device, params (string, int)[] items) =>
        server =>
        {
            server.PrepareAccount(device, name: "Marisol", items: items, achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return device;
        };

    static decimal Zelli() => PlayerManager.Instance!.Player!.GetDecimalZelli();
}
