/*
 * Consumes one piece of the clothing through the inventory, shows the reply's message as a toast
 * whatever the outcome, and announces an inventory update only when the reply reports success.
 */
using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>A piece of clothing's use: it goes to the wardrobe for good.</summary>
public sealed class ActionClothingItem
{
    public void ClaimClothing(Item item) => Claim(item).Forget("Claiming clothing");

    /// <summary>For an authored event.</summary>
    public void OnItemConsumeSuccess() => EventManager.TriggerEvent(Events.InventoryUpdated);

    async Task Claim(Item item)
    {
        Log.Info("CLAMING CLOTHING: " + item.Title);
        if (InventoryManager.Instance.IfAlive() is not { } inventory)
            return;
        var reply = await inventory.ConsumeItem(item.GUID, 1);
        // A null reply still queues a toast, with a null message, but raises no update.
        UIManager.Instance.IfAlive()?.QueueToast(Markup.Plain(reply?.message));
        if (reply?.completedSuccessfully == true)
            EventManager.TriggerEvent(Events.InventoryUpdated);
    }
}
