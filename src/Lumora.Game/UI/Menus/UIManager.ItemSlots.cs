using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.UI;

public sealed partial class UIManager
{
    /// <summary>The tile that other menus use to show one item with an amount.</summary>
    public static readonly Template genericItemUiSlot = new("GenericItemUiSlot", () => GenericItemUiSlot.Create().Node);

    void CreateGenericItemSlotPool() =>
        ObjectPoolManager.Instance.IfAlive()?.CreateNewPool(genericItemUiSlot, defaultCapacity: 10, maxPoolSize: 1000);

    /// <summary>
    /// An item tile showing the item and amount (0 writes none), under <paramref name="parent"/> when one is given.
    /// Without the pools running, a new tile is made.
    /// </summary>
    public static Node GetGenericItemSlot(Item item, Node? parent, uint amount, bool returnToPool)
    {
        var slot = TakeGenericItemSlot(parent);
        slot.ShowItem(item, amount, returnToPool);
        return slot.Node;
    }

    /// <inheritdoc cref="GetGenericItemSlot(Item, Node?, uint, bool)"/>
    public static Node GetGenericItemSlot(string assetId, Node? parent, uint amount, bool returnToPool)
    {
        var slot = TakeGenericItemSlot(parent);
        slot.ShowItem(assetId, amount, returnToPool);
        return slot.Node;
    }

    static GenericItemUiSlot TakeGenericItemSlot(Node? parent)
    {
        var node = ObjectPoolManager.Instance.IfAlive() is { } pools
            ? pools.GetObject(genericItemUiSlot)
            : GenericItemUiSlot.Create().Node;
        if (parent != null)
            node.SetParent(parent, keepWorldPose: false);
        return node.Get<GenericItemUiSlot>()!;
    }
}
