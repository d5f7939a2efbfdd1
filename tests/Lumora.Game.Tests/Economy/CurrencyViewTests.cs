/*
 * Checks the currency labels against a signed-in player whose balances change between frames. The
 * constructor puts a badge item in the catalog and sets up the menus, so that a press on the badge
 * label can find the item and show it in ItemInfoMenu.
 */
using Lumora.Engine.Assets;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.Tests.Islands;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Economy;

/// <summary>The balance labels of the HUD: what they read, when they read it, and the page that a press opens.</summary>
public class CurrencyViewTests : SignedInTest
{
    public CurrencyViewTests()
    {
        // The item has to carry the guid that CurrencyView looks for, or the press would find no
        // page to open.
        var badge = ItemData.Read($$"""
            {"items": [{"guid": "{{CurrencyView.BadgeItemGuid}}", "class": "Item", "title": "Badge", "itemType": "Product"}]}
            """).items[0];
        AssetLibrary.Current.Register("Items/Badge", () => badge);
        Spawn(new Node("Catalog").With(new MasterCatalogManager
        {
            MasterCatalog = new CatalogAsset { AddressablePaths = [new(badge.GUID, "Items/Badge")] },
        }));
        Spawn(UIManager.Create([MenuTemplate.Of<ItemInfoMenu>()]));
        Loop.Invoke(() => UIManager.Instance!.Initialize());
    }

    [Fact]
    public void Labels_read_on_the_first_frame_then_each_second_and_a_badge_press_opens_the_badge_page()
    {
        var player = Manager.Player!;
        (player.Zelli, player.Badges) = ("2500000000000000000000", "7");
        var zelli = Spawn(CurrencyView.Build(CurrencyType.Zelli)).Get<CurrencyView>()!;
        var badges = Spawn(CurrencyView.Build(CurrencyType.Badge)).Get<CurrencyView>()!;
        Step();
        // Zelli are counted with 18 decimals, so this balance is 2500 and reads 2.50k, while
        // badges are whole numbers.
        Assert.Equal(("2.50k", "7"), (zelli.amountLabel.Text.PlainText, badges.amountLabel.Text.PlainText));

        (player.Zelli, player.Badges) = ("1500000000000000000", "");
        Run(0.5f);
        // Half a second is too early for the next read, so the old balance still stands.
        Assert.Equal("2.50k", zelli.amountLabel.Text.PlainText);
        Run(0.6f);
        // After 1.1 seconds the labels have read again, and an empty badge balance shows as 0.
        Assert.Equal(("1.50", "0"), (zelli.amountLabel.Text.PlainText, badges.amountLabel.Text.PlainText));

        Loop.Invoke(badges.OnButtonPress);
        Step();
        Assert.Equal("Badge", ItemInfoMenu.Instance!.ShownItem!.Title);
    }
}
