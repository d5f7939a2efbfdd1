/*
 * Checks that an item tile asked for by guid arrives under the given parent with its item filled
 * in, with an object pool present or without one. The constructor lays the path that the lookup
 * follows: the catalog turns the guid into an address, and the asset library turns the address
 * into the item.
 */
using Lumora.Engine.Assets;
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.UI;

/// <summary>The item tiles that menus take from the interface: where they go and what they show.</summary>
public class GenericItemSlotTests : MenuTest
{
    const string Shell = "44444444-0000-4000-8000-000000000001";

    public GenericItemSlotTests()
    {
        var data = ItemData.Read($$"""
            {"items": [{"guid": "{{Shell}}", "class": "Item", "title": "Shell", "itemType": "CraftingMaterial"}]}
            """);
        AssetLibrary.Current.Register("Items/Shell", () => data.items[0]);
        Spawn(new Node("Catalog").With(new MasterCatalogManager
        {
            MasterCatalog = new CatalogAsset { AddressablePaths = [new(Shell, "Items/Shell")] },
        }));
        Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tile_lands_under_its_parent_showing_the_item(bool pooled)
    {
        if (pooled)
        {
            // The base constructor initialized the manager before any pool was spawned here, so it
            // is initialized again once the pool exists. The other case still passes returnToPool
            // and must get its tile without one.
            Spawn(new Node("Pools").With(new ObjectPoolManager()));
            Loop.Invoke(() => Manager.Initialize());
        }
        var parent = Spawn(new Widget().Named("Materials"));

        var node = UIManager.GetGenericItemSlot(Shell, parent, 3, returnToPool: true);

        Assert.Same(parent, node.Parent);
        var slot = node.Get<GenericItemUiSlot>()!;
        Assert.Equal("Shell", slot.Item!.Title);
        Assert.Equal("Shell", node.Name);
        Assert.False(slot.blueprintParent.Active);
    }
}
