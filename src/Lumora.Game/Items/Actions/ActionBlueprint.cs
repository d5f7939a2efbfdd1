using Lumora.Engine.Text;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>A blueprint's use: it is learned with the backend, whose answer is shown either way.</summary>
public sealed class ActionBlueprint
{
    public void LearnBlueprint(Item item) => Learn(item).Forget("Learning a blueprint");

    async Task Learn(Item item)
    {
        if (InventoryManager.Instance.IfAlive()?.GetInventoryItemInInventory(item) is not { } stack
            || CraftingManager.Instance.IfAlive() is not { } crafting)
            return;
        var reply = await crafting.TryLearnBlueprint(stack);
        UIManager.Instance.IfAlive()?.QueueToast(Markup.Plain(reply?.message));
    }
}
