namespace Lumora.Server.Items.Inventory;

/// <summary>One stack as the world stores it.</summary>
sealed class StackRow
{
    public long Seq { get; set; }
    public string Id { get; set; } = "";
    public string OwnerId { get; set; } = "";
    public string Inventory { get; set; } = "";
    public string AssetId { get; set; } = "";
    public int Amount { get; set; }
    public double Durability { get; set; }

    /// <summary>The grid object id of the chest that holds the stack; empty outside a chest.</summary>
    public string StorageId { get; set; } = "";

    /// <summary>The stack as the client reads it.</summary>
    public object Record() => new
    {
        id = Id,
        assetId = AssetId,
        inventoryType = Inventory,
        amount = Amount,
        durability = Durability,
        isEphemeral = false,
    };
}
