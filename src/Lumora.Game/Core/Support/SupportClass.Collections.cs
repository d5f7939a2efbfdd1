using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Lumora.Game.Items;

namespace Lumora.Game.GameCore;

public static partial class SupportClass
{
    /// <summary>One element drawn at random, or the default of an empty sequence.</summary>
    public static T? GetRandom<T>(IEnumerable<T> sequence)
    {
        var list = sequence as IList<T> ?? [.. sequence];
        return list.Count == 0 ? default : list[Rand.Next(list.Count)];
    }

    /// <summary>Shuffles in place, from the end.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var n = list.Count - 1; n > 0; n--)
        {
            var k = Rand.Next(n + 1);
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>The first element of each key, in the order of the sequence.</summary>
    public static IEnumerable<T> DistinctBy<T, TKey>(IEnumerable<T> sequence, Func<T, TKey> keySelector) =>
        sequence.Distinct(new DistinctItemComparer<T, TKey>(keySelector));

    /// <summary>Orders stacks as the player chose in the inventory; equal keys keep their order.</summary>
    public static IOrderedEnumerable<KeyValuePair<InventoryItem, Item>> SortInventoryAssets(
        List<KeyValuePair<InventoryItem, Item>> assets)
    {
        var inventory = InventoryManager.Instance!;
        return SortedBy(assets, entry => entry.Key, entry => entry.Value, inventory.InventorySorting,
            inventory.InventorySortingAscending);
    }

    /// <summary>
    /// A stable identity for an object placed in a scene, from where it stands to a ten-thousandth: the first 34
    /// characters of the Base64 SHA-256 of "x,y,z".
    /// </summary>
    public static string GetPositionHash(Node node)
    {
        var position = node.Position * 10000;
        var text = string.Format(
            CultureInfo.InvariantCulture, "{0},{1},{2}", (int)position.X, (int)position.Y, (int)position.Z);
        return Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..34];
    }

    /// <summary>The inventory's orders: by title in the reader's collation, by rarity or by amount; stable.</summary>
    static IOrderedEnumerable<T> SortedBy<T>(IEnumerable<T> entries, Func<T, InventoryItem> stack, Func<T, Item> item,
        InventorySortingType sorting, bool ascending) => sorting switch
        {
            InventorySortingType.Rarity => Ordered(entries, entry => item(entry).Rarity, ascending),
            InventorySortingType.Quantity => Ordered(entries, entry => stack(entry).amount, ascending),
            _ => Ordered(entries, entry => item(entry).Title, ascending, StringComparer.CurrentCulture),
        };

    static IOrderedEnumerable<T> Ordered<T, TKey>(
        IEnumerable<T> items, Func<T, TKey> key, bool ascending, IComparer<TKey>? comparer = null) =>
        ascending ? items.OrderBy(key, comparer) : items.OrderByDescending(key, comparer);

    /// <summary>Counts two items as one when their keys are equal.</summary>
    public sealed class DistinctItemComparer<T, TKey>(Func<T, TKey> keySelector) : IEqualityComparer<T>
    {
        readonly Func<T, TKey> _keySelector = keySelector;

        public bool Equals(T? x, T? y) => EqualityComparer<TKey>.Default.Equals(_keySelector(x!), _keySelector(y!));

        public int GetHashCode(T obj) => _keySelector(obj)?.GetHashCode() ?? 0;
    }
}
