/*
 * Checks what the item info menu shows for a tool, a set piece and a blueprint, and how it steps
 * through the items shown before. ItemInfoMenu.Show picks the item, and Step lets the menu bring
 * its texts and buttons up to date before they are read. The menu comes from a template handed to
 * ItemTest, which also supplies the items.
 */
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Items;

public class ItemInfoTests : ItemTest
{
    /// <summary>
    /// Only the first of the three links has both a title and an address, so one child is expected
    /// under linksParent.
    /// </summary>
    public ItemInfoTests() : base(MenuTemplate.Of<ItemInfoMenu>(menu => menu.links =
        [new("Website", "https://lumora-vantor.example/"), new("", "https://nowhere.example/"), new("Blank", "")]))
    { }

    static ItemInfoMenu Menu => ItemInfoMenu.Instance!;

    [Fact]
    public void A_common_tool_is_very_slow_unlocks_uncommon_and_a_mythical_nft_unlocks_nothing_and_wears_not()
    {
        ItemInfoMenu.Show(ItemOf(Axe));
        Step();
        Assert.Equal("Tool (Very Slow)", Menu.typeText.Text.PlainText);
        Assert.True(Menu.extraInfoParent.Active);
        Assert.Equal("Unlocks Uncommon resources", Menu.extraInfoText.Text.PlainText);
        // An axe that the player does not hold is shown at its full maxDurability of 60.
        Assert.Equal("60/60", Menu.durabilityText.Text.PlainText);
        Assert.False(Menu.extraButton.Active);

        // Starsteel's data sets maxDurability to 500, yet its durability row stays hidden because
        // it is an NFT.
        ItemInfoMenu.Show(ItemOf(Starsteel));
        Step();
        Assert.Equal("Tool (Light Speed)", Menu.typeText.Text.PlainText);
        Assert.False(Menu.extraInfoParent.Active);
        Assert.False(Menu.durabilityParent.Active);
    }

    [Fact]
    public void Back_and_forward_walk_the_items_shown_and_the_links_stay_one_per_usable_entry()
    {
        ItemInfoMenu.Show(ItemOf(Chair));
        // Showing the chair again adds no step to the history: one press of back from the table
        // reaches the chair, and there the way back ends.
        ItemInfoMenu.Show(ItemOf(Chair));
        ItemInfoMenu.Show(ItemOf(Table));
        Step();
        Assert.True(Menu.backButton.Active);
        Assert.False(Menu.forwardButton.Active);

        Menu.OnBackButtonPressed();
        Assert.Equal(ItemOf(Chair), Menu.ShownItem);
        Assert.False(Menu.backButton.Active);
        Assert.True(Menu.forwardButton.Active);
        Menu.OnForwardButtonPressed();
        Assert.Equal(ItemOf(Table), Menu.ShownItem);
        Step();
        Assert.Single(Menu.linksParent.Children);
        Assert.True(Menu.itemSetParent.Active);
    }

    [Fact]
    public void A_held_blueprint_names_its_station_from_level_1_and_offers_to_be_learned()
    {
        // The offer to learn is for a held blueprint, so one goes into the player's default
        // inventory before the menu opens.
        InventoryManager.Instance!.AddPlayerInventoriesToCache(new InventoryFetchData
        {
            Inventories = [new InventoryData { type = "default", inventory = [new() { id = "p", assetId = Plan, amount = 1 }] }],
        });

        ItemInfoMenu.Show(ItemOf(Plan));
        Step();

        Assert.Equal("Available on Workshop at 1\nQuick", Menu.attributesText.Text.PlainText);
        Assert.True(Menu.extraButton.Active);
        Assert.Equal("Learn Blueprint", Menu.extraButton.Label.Text.PlainText);
        Assert.False(Menu.mainImage.Active);
    }
}
