/*
 * Checks tools, boosters and house set bonuses against the catalogue, the item models and the
 * built prefabs. The gear tests read the shared catalogue, and the damage test fixes the dice so
 * that a hit has one exact result. The board test builds a bonus board from the catalogue's sets,
 * then looks into a finished cottage for the same wiring.
 */
using Lumora.Content.Islands;
using Lumora.Content.Items;
using Lumora.Game.Economy;
using Lumora.Game.Items;

namespace Lumora.Content.Tests.Catalog;

public class GearTests
{
    /// <summary>Dice that never roll a critical hit.</summary>
    sealed class Always(int roll) : Random
    {
        /// <summary>
        /// The bound is ignored, so the roll given comes back even when it is not below maxValue.
        /// Other overloads of Next keep their random results.
        /// </summary>
        public override int Next(int maxValue) => roll;
    }

    static IEnumerable<Item> Gear => ItemCatalog.Data.items.Where(item => item.ItemType is Item.Type.Tool or Item.Type.Consumable);

    [Fact]
    public void Every_tool_and_booster_has_a_model_of_its_own_name()
    {
        Assert.All(Gear.Where(item => item is not ItemFishingRod), item =>
        {
            Assert.Equal(item.Title, item.ModelName);
            Assert.NotNull(ItemModels.Find(item.ModelName));
        });
    }

    [Fact]
    public void The_windrunner_axe_belongs_to_the_genesis_collection_and_strikes_as_one()
    {
        var axe = (ItemTool)ItemCatalog.Data.items.Single(item => item.Title == "Windrunner Axe");

        Assert.Equal(NFT.Contract.VudadirCollection, axe.Contract);
        Assert.Equal(NFT.AddressOf(NFT.Contract.VudadirCollection), axe.Metadata.contract_address);
        Assert.Equal((int)axe.Rarity + 2, new ActionGeneral { Dice = new Always(99) }.Hit(axe, new Node()).damage);
    }

    [Fact]
    public void The_house_board_shows_a_candle_a_tier_until_a_set_of_enough_pieces_lights_its_own()
    {
        var sets = ItemCatalog.Data.sets;
        Assert.True(sets.Count >= 2);
        // The board has one array of default candles for all its sets, so the sets must agree on
        // their number of tiers.
        Assert.Single(sets.Select(set => set.AmountsNeededForActivation.Count).Distinct());

        var handler = HouseBonusBoard.Build(sets).Get<SetBonusHandler>()!;

        Assert.Equal(sets[0].AmountsNeededForActivation.Count, handler.defaultGameObjects.Length);
        Assert.All(handler.guidSetsAndBonuses, set =>
        {
            Assert.Equal(handler.defaultGameObjects.Length, set.GameObjectsToActivate.Length);
            // A tier that asks for more pieces than the set holds could never light.
            Assert.True(set.ItemGuidsInSet.Length >= set.AmountsNeededForActivation.Max());
        });

        var cottage = GridObjects.All.Single(asset => asset.Title == "Beach Cottage").Prefab!.Build();
        Assert.Same(cottage.GetInChildren<SetBonusHandler>(), cottage.GetInChildren<InteractableHousePanel>()!.setBonusHandler);
    }
}
