/*
 * Plays a winning fishing fight on its menu and compares the events that follow a paid and an
 * unpaid answer to fishing/finish. The constructor registers the fish and its catalogue entry and
 * then starts the menu manager, all of which must stand before the menu is shown. The test sets
 * the server's answer first, listens, holds the reel until the fight is over and lets the exchange
 * settle.
 */
using Lumora.Engine.Assets;
using Lumora.Game.Activities.Fishing;
using Lumora.Game.Items;
using Lumora.Game.Tests.Backend;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Activities;

/// <summary>A fight won at the reel, and what the backend's answer to it lets the game announce.</summary>
public class FishingFinishTests : BackendTest
{
    const string Sardine = "b79f5bf6-0bd8-8e37-9c04-5bcf6c30ebe7";
    const string SeaGlass = "7a3c1b2e-0d4f-4e5a-9b6c-8d7e6f5a4b3c";

    public FishingFinishTests()
    {
        AssetLibrary.Current.Register("Items/Sardine",
            () => new ItemFish { GUID = Sardine, Title = "Sardine", ItemType = Item.Type.Food });
        var catalog = new CatalogAsset { AddressablePaths = [new(Sardine, "Items/Sardine")] };
        Spawn(new Node("Catalog").With(new MasterCatalogManager { MasterCatalog = catalog }));
        Spawn(UIManager.Create([MenuTemplate.Of<FishingMenuOption1>()]));
        Loop.Invoke(() => UIManager.Instance!.Initialize());
        Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_paid_catch_is_announced_with_its_fish_its_extras_and_the_card(bool paid)
    {
        // Both cases get a well-formed answer and differ in the successful flag alone, so a
        // refusal has to be read from the body.
        Server.Answer("fishing/finish", Envelope($$"""
            {"id":"cast","fishAssetId":"{{Sardine}}","successful":{{(paid ? "true" : "false")}},"score":12.6,
             "weight":3.456,"fishAmount":1,"items":[{"assetId":"{{SeaGlass}}","amount":1}]}
            """));
        var heard = Hear(Events.FishCatched, Events.ItemReceived, Events.EventFishReceived, Events.FishingStateChange);
        Loop.Invoke(() => FishingMenuOption1.Show(
            new FishingActivityData { id = "cast", fishAssetId = Sardine, successful = true },
            new ItemFishingRod { RodReelMultiplier = 1, ReelDecreaseMultiplier = 1, HighTensionTime = 2, MaxTensionTime = 1 }));
        Run(1.5f);
        // The press is not released, so the reel stays held through the five seconds that follow.
        Loop.Invoke(() => FishingMenuOption1.Instance!.FightButtonPressed());
        Run(5);
        Settle(120);

        // State changes come many times during a fight, so they are set apart and just the last
        // one is compared.
        var said = heard.Where(pair => pair.Id != Events.FishingStateChange).ToList();
        if (paid)
        {
            // ItemReceived comes twice, for the fish and for the one extra item; the card's event
            // must close the sequence.
            Assert.Equal([Events.ItemReceived, Events.FishCatched, Events.ItemReceived, Events.EventFishReceived],
                said.Select(pair => pair.Id));
            var card = Assert.IsType<EventFishReceivedData>(said[^1].Payload);
            Assert.Equal((3.456f, 12.6f), (card.FishWeight, card.FishPoints));
            Assert.Equal(4, heard.Last(pair => pair.Id == Events.FishingStateChange).Payload);
        }
        else
        {
            Assert.Empty(said);
            Assert.Equal(5, heard.Last(pair => pair.Id == Events.FishingStateChange).Payload);
        }
        // The menu has to close after a refusal as well.
        Assert.Null(FishingMenuOption1.Instance.IfAlive());
        Assert.Contains(Server.Requests, request => request.Path == "fishing/finish" && request.Query.Contains("activityId=cast"));
    }
}
