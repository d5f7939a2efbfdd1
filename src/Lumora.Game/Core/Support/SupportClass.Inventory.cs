using Lumora.Game.Items;

namespace Lumora.Game.GameCore;

public static partial class SupportClass
{
    /// <summary>
    /// Orders (stack, item) pairs by title in the reader's collation, by rarity or by amount. The sort is stable, so
    /// pairs with equal keys keep the order they were listed in, in either direction; an unknown kind sorts by title.
    /// </summary>
    public static List<(InventoryItem Stack, Item Item)> SortInventoryAssets(
        IEnumerable<(InventoryItem Stack, Item Item)> pairs, InventorySortingType sorting, bool ascending)
    {
        return sorting switch
        {
            InventorySortingType.Rarity => Sorted(pair => pair.Item.Rarity, Comparer<Protocol.Rarity>.Default),
            InventorySortingType.Quantity => Sorted(pair => pair.Stack.amount, Comparer<uint>.Default),
            _ => Sorted(pair => pair.Item.Title, StringComparer.CurrentCulture),
        };

        List<(InventoryItem Stack, Item Item)> Sorted<TKey>(Func<(InventoryItem Stack, Item Item), TKey> key,
            IComparer<TKey> comparer) =>
            ascending ? [.. pairs.OrderBy(key, comparer)] : [.. pairs.OrderByDescending(key, comparer)];
    }
}
