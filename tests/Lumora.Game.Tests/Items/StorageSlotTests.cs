/*
 * Checks two kinds of item storage: a warehouse that shows its stock as lit boxes, and a chest
 * whose slots are filled and emptied. The warehouse test gives the script its stock and three rows
 * of boxes, runs a step and counts the active boxes. The chest test needs no scene and calls the
 * script's methods in sequence, so later checks depend on the calls before them.
 */
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Slot = Lumora.Game.GameCore.KeyValuePair<Lumora.Game.Items.Item?, uint>;

namespace Lumora.Game.Tests.Items;

public class StorageSlotTests : LoopTest
{
    static readonly Item Wood = new() { GUID = "e1a38721-f3ab-4197-84fe-b477568d8519", Title = "Wood", StackSize = 99 };
    static readonly Item Stone = new() { GUID = "1e86408f-a527-4ba2-924b-c2344fedc724", Title = "Stone", StackSize = 99 };
    static readonly Item Clay = new() { GUID = "f9182221-31b9-4e91-af4b-46a7e7da037d", Title = "Clay", StackSize = 99 };
    static readonly Item Pearl = new() { GUID = "cd4297aa-7d46-4c69-a6f2-aa184855e0dd", Title = "Pearl", StackSize = 99 };

    /// <summary>
    /// With 330 to a row of five, a box stands for 66 and a part of that lights a whole box: 200
    /// gives 4 and 300 gives 5, while 396 is capped at 5. Amounts of the same item are added up
    /// over the slots, and an empty slot does not use up a row.
    /// </summary>
    public static TheoryData<string, (Item? Item, uint Count)[], int[]> Warehouses => new()
    {
        // A row of five boxes for each item; the default ten slots make 330 a full row.
        { "one item, one box", [(Wood, 1)], [1, 0, 0] },
        { "a full row at the capacity", [(Wood, 99), (Wood, 99), (Wood, 99), (Wood, 33)], [5, 0, 0] },
        { "no more than a row above it", [(Wood, 99), (Wood, 99), (Wood, 99), (Wood, 99), (Stone, 66)], [5, 1, 0] },
        { "the fourth item is left out", [(Wood, 10), (Stone, 200), (null, 0), (Clay, 300), (Pearl, 90)], [1, 4, 5] },
    };

    [Theory]
    [MemberData(nameof(Warehouses))]
    public void A_warehouse_lights_a_share_of_each_row_for_its_first_three_items(
        string name, (Item? Item, uint Count)[] slots, int[] lit)
    {
        // ToList builds the boxes once, so the ones counted at the end are the ones given to the
        // warehouse.
        var rows = Enumerable.Range(0, 3).Select(_ => Boxes(5)).ToList();
        var warehouse = new InteractableWarehouseScript
        {
            _storage = [.. slots.Select(slot => new Slot(slot.Item, slot.Count))],
            firstBoxRow = rows[0],
            secondBoxRow = rows[1],
            thirdBoxRow = rows[2],
        };
        Spawn(new Node("Warehouse").With(warehouse).With(rows.SelectMany(row => row).Select(box => box.Node)));
        Step();

        Assert.True(lit.SequenceEqual(rows.Select(row => row.Count(box => box.Node.Active))), name);
        // Empty slots and repeats are left out before the limit of three is applied.
        Assert.Equal(Math.Min(3, slots.Select(slot => slot.Item).OfType<Item>().Distinct().Count()),
            warehouse.SingularItems.Count);
    }

    [Fact]
    public void A_chests_own_slots_stack_to_their_size_and_empty_as_they_are_told()
    {
        var chest = new InteractableStorageScript { _storage = [new(Wood, 95), new(null, 0), new(null, 0)] };

        // 95 and 10 would pass the stack size of 99, so the whole 10 goes to the next free slot;
        // the first is not topped up.
        Assert.True(chest.TryAddItem(Wood, 10));
        Assert.Equal([(Wood, 95u), (Wood, 10u), (null, 0u)], Contents(chest));
        // The three refusals are a slot with another item, a sum of 100 over the limit of 99, and
        // an amount of zero.
        Assert.False(chest.TryAddItemToIndex(0, Stone, 1));
        Assert.False(chest.TryAddItemToIndex(0, Wood, 5));
        Assert.False(chest.TryAddItemToIndex(2, Wood, 0));
        Assert.True(chest.TryRemoveItem(Wood, 95));
        // Slot 0 keeps wood with a count of 0 and does not become free. Subtracting the last 10
        // from slot 1 does free that one, which makes 1 the first free slot.
        Assert.Equal((Wood, 0u), (chest.GetItemAtSlot(0).Key, chest.GetItemAtSlot(0).Value));
        chest.SubtractItemAtIndex(1, 10);
        Assert.Equal(1, chest.GetFirstFreeSlot());
        Assert.Equal(0u, chest.GetTotalItemsFound(Wood));
        // An index beyond the three slots gives an empty result rather than an exception.
        Assert.Null(chest.GetItemAtSlot(20).Key);
    }

    static List<(Item?, uint)> Contents(InteractableStorageScript chest) =>
        [.. Enumerable.Range(0, 3).Select(i => (chest.GetItemAtSlot(i).Key, chest.GetItemAtSlot(i).Value))];

    /// <summary>
    /// Add returns the script it was given, so the list holds the scripts, and their nodes are
    /// reached through Node.
    /// </summary>
    static List<StorageHutBoxScript> Boxes(int count) =>
        [.. Enumerable.Range(0, count).Select(i =>
            new Node($"Box {i}").With(new Node("Icon").With(new Image())).Add(new StorageHutBoxScript()))];
}
