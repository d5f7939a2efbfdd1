/*
 * Raises the fish event and checks the cards that the controller shows for it, their texts and
 * when they go. The constructor registers a fish and a plain item, puts both in a catalog and
 * builds the cards under a canvas, so a catch can be resolved from its asset id.
 */
using Lumora.Engine.Assets;
using Lumora.Engine.UI;
using Lumora.Game.Activities.Fishing;
using Lumora.Game.Items;
using Lumora.Game.Tests.UI;

namespace Lumora.Game.Tests.Activities;

/// <summary>The cards that pop up on the HUD with a landed fish's weight and points.</summary>
public class CatchCardTests : MenuTest
{
    const string Sardine = "b79f5bf6-0bd8-8e37-9c04-5bcf6c30ebe7";
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";

    readonly Widget _cards;

    public CatchCardTests()
    {
        AssetLibrary.Current.Register("Items/Sardine",
            () => new ItemFish { GUID = Sardine, Title = "Sardine", ItemType = Item.Type.Food });
        // A plain Item, not an ItemFish, so its id resolves but to the wrong kind.
        AssetLibrary.Current.Register("Items/Wood", () => new Item { GUID = Wood, Title = "Wood" });
        var catalog = new CatalogAsset { AddressablePaths = [new(Sardine, "Items/Sardine"), new(Wood, "Items/Wood")] };
        Spawn(new Node("Catalog").With(new MasterCatalogManager { MasterCatalog = catalog }));
        _cards = EventFishReceivedController.Build();
        Spawn(new Node("HUD").With(new Canvas(), _cards));
        Step();
    }

    static void Catch(string fish, float weight, float points) => EventManager.TriggerEvent(Events.EventFishReceived,
        new EventFishReceivedData { FishAssetId = fish, FishWeight = weight, FishPoints = points });

    /// <summary>
    /// Hidden cards can stay in the tree, so only those with an active node count as shown.
    /// </summary>
    List<EventFishReceivedUIElement> Cards() =>
        [.. _cards.GetAllInChildren<EventFishReceivedUIElement>().Where(card => card.Node.Active)];

    [Fact]
    public void Two_catches_show_two_cards_rounded_and_each_goes_after_five_seconds_to_come_back_full_size()
    {
        Catch(Sardine, 3.456f, 12.6f);
        Run(1);
        Catch(Sardine, 0.2f, 3);
        Run(0.6f);

        Assert.Equal(2, Cards().Count);
        Assert.Equal(["3.46 KG", "13 POINTS"], [Cards()[0].fishWeightText.Text.PlainText, Cards()[0].fishPointText.Text.PlainText]);
        // The first card is now 5.6 seconds old and the second 4.6, so just one is left; 1.5
        // seconds more end that too.
        Run(4);
        Assert.Single(Cards());
        Run(1.5f);
        Assert.Empty(Cards());

        Catch(Sardine, 1, 1);
        Run(0.6f);
        // A card that comes back must have its full scale again, whatever hiding did to it.
        Assert.Equal(Vector3.One, Cards().Single().visualParent.LocalScale);
    }

    [Fact]
    public void A_card_for_anything_but_a_fish_keeps_its_last_words_and_waits_for_a_tap()
    {
        Catch(Wood, 1, 1);
        // Longer than the five seconds a fish card lasts, which shows that no timer removes this
        // one.
        Run(6);

        var card = Cards().Single();
        Assert.False(card._showing);
        // No fish has been shown on this card yet, so the words it keeps are empty.
        Assert.Equal("", card.fishName.Text.PlainText);
        Click(card.button);
        Run(0.5f);
        Assert.Empty(Cards());
    }
}
