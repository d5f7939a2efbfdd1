using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Items.Inventory;

/// <summary>
/// The one road by which items enter, move within and leave a player's inventories. A player's own three inventories
/// hold 12 stacks each; what does not fit goes to lost and found.
/// </summary>
sealed class Inventories(Call call)
{
    public const int PlayerSlots = 12;

    /// <summary>The client's way of saying "no storage": an argument of two quote characters.</summary>
    public const string NoGridObject = "\"\"";

    static readonly InventoryType[] PlayerInventories = [InventoryType.@default, InventoryType.tools, InventoryType.food];

    /// <summary>Why a move into the bag from anywhere else is refused.</summary>
    public const string NotFromThere = "Only a storage or lost and found gives into the bag.";

    public static bool IsPlayerInventory(InventoryType type) => PlayerInventories.Contains(type);

    /// <summary>
    /// A learned blueprint, a claimed garment or a ship at sea is no longer an item of the bag: taking one out again
    /// would make an item of what learning gave for nothing.
    /// </summary>
    public static bool GivesToBag(InventoryType from) => from is InventoryType.storage or InventoryType.temporary;

    public List<StackRow> Stacks(string ownerId, InventoryType type) => call.Sql.Query<StackRow>(
        "SELECT * FROM stacks WHERE owner_id = @ownerId AND inventory = @inventory ORDER BY seq",
        new { ownerId, inventory = type.ToString() }).ToList();

    /// <summary>These inventories as the client reads them, in the order given.</summary>
    public List<object> Data(string ownerId, IEnumerable<InventoryType> types) => [.. types.Select(type => Data(ownerId, type))];

    /// <summary>One inventory as the client reads it, sent also when it is empty.</summary>
    public object Data(string ownerId, InventoryType type)
    {
        var stacks = Stacks(ownerId, type);
        return new
        {
            id = $"{type}-{ownerId}",
            type = type.ToString(),
            size = IsPlayerInventory(type) ? PlayerSlots : Math.Max(PlayerSlots, stacks.Count),
            inventory = stacks.Select(stack => stack.Record()).ToList(),
        };
    }

    /// <summary>A stack of the caller's. Another's stack reads as missing, so ids reveal nothing.</summary>
    public StackRow Owned(string stackId) =>
        call.Sql.One<StackRow>("SELECT * FROM stacks WHERE id = @stackId AND owner_id = @owner",
            new { stackId, owner = call.CallerId })
        ?? throw new Refusal("That item is not in your inventories.");

    /// <summary>
    /// Gives items to a player, stacking by stack size, into the inventory of their kind unless another is named;
    /// what a player inventory cannot take goes to lost and found.
    /// </summary>
    /// <param name="durability">A tool's wear to keep, as when a listed tool changes hands; new tools are whole.</param>
    public HashSet<InventoryType> Grant(
        string ownerId, string assetId, int amount, InventoryType? into = null, double? durability = null)
    {
        var item = call.Catalog.Find(assetId) ?? throw new Refusal("There is no such item.");
        if (amount <= 0)
            throw new Refusal("An amount is at least 1.");

        var inventory = into ?? item.Inventory;
        var touched = new HashSet<InventoryType> { inventory };
        var left = Place(ownerId, item, inventory, amount, durability);
        if (left > 0)
        {
            Place(ownerId, item, InventoryType.temporary, left, durability);
            touched.Add(InventoryType.temporary);
        }
        return touched;
    }

    /// <summary>Whether any of the player's own inventories holds the item.</summary>
    public bool Holds(string ownerId, string assetId) =>
        PlayerInventories.Any(type => Stacks(ownerId, type).Any(stack => stack.AssetId == assetId));

    /// <summary>The player's own inventories that hold the item, in their usual order.</summary>
    public List<InventoryType> Holding(string ownerId, string assetId) =>
        [.. PlayerInventories.Where(type => Stacks(ownerId, type).Any(stack => stack.AssetId == assetId))];

    /// <summary>How many of the item the player's own inventories hold together.</summary>
    public int Count(string ownerId, string assetId) =>
        PlayerInventories.SelectMany(type => Stacks(ownerId, type)).Where(stack => stack.AssetId == assetId)
            .Sum(stack => stack.Amount);

    /// <summary>Takes items from the player's own inventories, the last stacks first.</summary>
    public void Take(string ownerId, string assetId, int amount)
    {
        var stacks = PlayerInventories.SelectMany(type => Stacks(ownerId, type))
            .Where(stack => stack.AssetId == assetId)
            .OrderByDescending(stack => stack.Seq)
            .ToList();
        if (amount <= 0 || stacks.Sum(stack => stack.Amount) < amount)
            throw new Refusal("You don't have enough of that item.");

        foreach (var stack in stacks)
        {
            var taken = Math.Min(stack.Amount, amount);
            SetAmount(stack, stack.Amount - taken);
            amount -= taken;
            if (amount == 0)
                break;
        }
    }

    /// <summary>
    /// Moves a whole stack into another inventory: "bag" means the player's inventory for its kind, and "storage" the
    /// chest given. It joins the unfilled stacks of its kind there, and takes a slot of its own for the rest; a full
    /// target refuses.
    /// </summary>
    public (InventoryType From, InventoryType To) Move(StackRow stack, string target, StorageChest? chest = null)
    {
        var item = ItemOf(stack.AssetId);
        var from = Parse(stack.Inventory);
        var to = target == "bag" ? item.Inventory : Parse(target);
        if (to == InventoryType.storage)
            CheckStorable(from, chest);
        else if (to != item.Inventory)
            throw new Refusal("That item does not go there.");
        else if (to == from)
            throw new Refusal("That item is already there.");
        else if (!GivesToBag(from))
            throw new Refusal(NotFromThere);

        if (!Fits(stack, to, chest))
            throw new Refusal(to == InventoryType.storage ? "That storage is full." : "Your bag is full.");

        var left = stack.Amount;
        foreach (var other in Joinable(item, stack, There(stack, to, chest)))
        {
            var moved = Math.Min(left, StackSize(item) - other.Amount);
            SetAmount(other, other.Amount + moved);
            left -= moved;
        }
        if (left == 0)
            Delete(stack);
        else
            call.Sql.Run("UPDATE stacks SET inventory = @to, storage_id = @storageId, amount = @left, " +
                "seq = (SELECT MAX(seq) + 1 FROM stacks) WHERE id = @Id",
                new { to = to.ToString(), storageId = to == InventoryType.storage ? chest!.Id : "", left, stack.Id });
        return (from, to);
    }

    /// <summary>Whether the whole stack finds room there, in unfilled stacks of its kind or in a free slot.</summary>
    public bool Fits(StackRow stack, InventoryType to, StorageChest? chest = null)
    {
        var there = There(stack, to, chest);
        var item = ItemOf(stack.AssetId);
        var slots = to == InventoryType.storage ? chest?.Size ?? 0 : IsPlayerInventory(to) ? PlayerSlots : int.MaxValue;
        return there.Count < slots
            || Joinable(item, stack, there).Sum(other => StackSize(item) - other.Amount) >= stack.Amount;
    }

    /// <summary>The stacks in one chest, in the order they came in.</summary>
    public List<StackRow> StorageStacks(string storageId) => call.Sql.Query<StackRow>(
        "SELECT * FROM stacks WHERE storage_id = @storageId AND inventory = 'storage' ORDER BY seq",
        new { storageId }).ToList();

    /// <summary>Empties a chest that is gone: what was in it goes with it.</summary>
    public void EmptyStorage(string storageId) => call.Sql.Run(
        "DELETE FROM stacks WHERE storage_id = @storageId AND inventory = 'storage'", new { storageId });

    /// <summary>One chest as the client reads it, sent also when it is empty.</summary>
    public object StorageData(StorageChest chest) => new
    {
        id = chest.Id,
        type = nameof(InventoryType.storage),
        size = chest.Size,
        inventory = StorageStacks(chest.Id).Select(stack => stack.Record()).ToList(),
    };

    public void Delete(StackRow stack) => call.Sql.Run("DELETE FROM stacks WHERE id = @Id", stack);

    /// <summary>Wears a tool down; a tool worn to nothing breaks, and its stack is gone.</summary>
    public void Wear(StackRow stack, double amount)
    {
        var left = stack.Durability - amount;
        if (left <= 0)
            Delete(stack);
        else
            call.Sql.Run("UPDATE stacks SET durability = @left WHERE id = @Id", new { left, stack.Id });
    }

    List<StackRow> There(StackRow stack, InventoryType to, StorageChest? chest) =>
        to == InventoryType.storage ? chest is null ? [] : StorageStacks(chest.Id) : Stacks(stack.OwnerId, to);

    // Worn tools never join another stack: each keeps its own wear.
    static List<StackRow> Joinable(ItemInfo item, StackRow stack, List<StackRow> there) => item.MaxDurability > 0
        ? []
        : [.. there.Where(other => other.Id != stack.Id && other.AssetId == stack.AssetId && other.Amount < StackSize(item))];

    // Only what the player carries goes into a chest; lost and found is recovered into the bag first.
    static void CheckStorable(InventoryType from, StorageChest? chest)
    {
        if (chest is null)
            throw new Refusal("Name the storage to open.");
        if (from == InventoryType.storage)
            throw new Refusal("That item is already in a storage.");
        if (!IsPlayerInventory(from))
            throw new Refusal("Only what is in your bag can be stored.");
    }

    public static InventoryType Parse(string name) =>
        Args.TryName<InventoryType>(name, out var type) && type != InventoryType.None
            ? type
            : throw new Refusal($"There is no inventory \"{name}\".");

    ItemInfo ItemOf(string assetId) => call.Catalog.Find(assetId) ?? new ItemInfo { Guid = assetId };

    static int StackSize(ItemInfo item) => Math.Max(1, item.StackSize);

    int Place(string ownerId, ItemInfo item, InventoryType type, int amount, double? durability = null)
    {
        var stacks = Stacks(ownerId, type);
        if (item.MaxDurability == 0)
        {
            foreach (var stack in stacks.Where(stack => stack.AssetId == item.Guid && stack.Amount < StackSize(item)))
            {
                var added = Math.Min(amount, StackSize(item) - stack.Amount);
                SetAmount(stack, stack.Amount + added);
                amount -= added;
            }
        }

        var slots = IsPlayerInventory(type) ? PlayerSlots - stacks.Count : int.MaxValue;
        for (; amount > 0 && slots > 0; slots--)
        {
            var size = Math.Min(amount, StackSize(item));
            call.Sql.Run(
                """
                INSERT INTO stacks (id, owner_id, inventory, asset_id, amount, durability)
                VALUES (@id, @ownerId, @inventory, @assetId, @size, @durability)
                """,
                new
                {
                    id = call.NewId(),
                    ownerId,
                    inventory = type.ToString(),
                    assetId = item.Guid,
                    size,
                    durability = durability ?? item.MaxDurability
                });
            amount -= size;
        }
        return amount;
    }

    void SetAmount(StackRow stack, int amount)
    {
        if (amount <= 0)
            Delete(stack);
        else
            call.Sql.Run("UPDATE stacks SET amount = @amount WHERE id = @Id", new { amount, stack.Id });
        stack.Amount = amount;
    }
}
