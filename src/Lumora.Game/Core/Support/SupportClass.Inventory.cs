using Lumora.Game.Items;

namespace Lumora.Game.GameCore;

public static partial class SupportClass
{
    /// <summary>
    /// Orders (stack, item) pairs by title in the reader's collation, by rarity or by amount. The sort is stable, so
    /// pairs with equal keys keep the order they were listed in, in either direction; an unknown kind sorts by title.
    /// </summary>
    public static List<(InventoryItem Stack, Item Item)> SortInventoryAssets(
        IEnumerable<(InventoryItem Stack, Item Item)> pairs, InventorySortingType sorting, bool ascending) =>
        [.. SortedBy(pairs, pair => pair.Stack, pair => pair.Item, sorting, ascending)];
}
