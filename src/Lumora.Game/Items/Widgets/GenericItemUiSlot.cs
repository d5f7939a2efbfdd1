using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>One item with an amount, for the lists of other menus; a press opens the item's information.</summary>
public sealed class GenericItemUiSlot : Component
{
    bool _returnToPool;

    public ItemSlot slot { get; init; } = null!;
    public Widget blueprintParent { get; init; } = null!;

    public Item? Item { get; private set; }

    public static GenericItemUiSlot Create()
    {
        var slot = Kit.Slot();
        var plan = slot.Add(Kit.Badge("Plan", Palette.Denim).Floating(Anchor.TopLeft, new(-6, -6, 0, 0)).Inactive());
        var script = new GenericItemUiSlot { slot = slot, blueprintParent = plan };
        slot.With(script);
        return script;
    }

    /// <summary>An id the catalogue does not know shows its error item. An amount of 0 is not written.</summary>
    public void ShowItem(string assetId, uint amount, bool returnToPool)
    {
        MasterCatalogManager.Instance!.GetItemAsset(out var item, assetId);
        ShowItem(item, amount, returnToPool);
    }

    public void ShowItem(Item item, uint amount, bool returnToPool)
    {
        (Item, _returnToPool) = (item, returnToPool);
        slot.Show(item.Icon, amount, GameCore.SupportClass.Color(item.Rarity));
        slot.Interactable = true;
        slot.Named(item.Title);
        blueprintParent.Active = item.ItemType == Item.Type.Blueprint;
        slot.Changed.Clear();
        slot.Changed.Listen(WhileAlive, on =>
        {
            slot.SetWithoutNotify(false);
            ItemInfoMenu.Show(item);
        });
    }

    /// <summary>A slot taken for one showing goes when it is done with.</summary>
    public void OnReturn()
    {
        if (_returnToPool)
            Node.Destroy();
    }
}
