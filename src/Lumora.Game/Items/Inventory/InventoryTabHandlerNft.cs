namespace Lumora.Game.Items;

/// <summary>The tab of the player's NFT items: one slot for each, and no empty ones.</summary>
public sealed class InventoryTabHandlerNft : InventoryTabHandler
{
    public Lumora.Engine.UI.Widget? emptyHint { get; init; }

    public override Task<List<InventoryItem>> FetchInventory() =>
        Task.FromResult(InventoryManager.Instance!.FetchNftInventory());

    public override void ManageInventorySlotCreation(List<(InventoryItem Stack, Item Item)> pairs)
    {
        RemoveSlotsFrom(pairs.Count);
        while (Slots.Count < pairs.Count)
            AddSlot();
        Fill(pairs);
        if (emptyHint != null)
            emptyHint.Active = pairs.Count == 0;
    }
}
