using Lumora.Engine.Text;
using Lumora.Game.Backend;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>A blueprint's use: it is learned with the backend, whose answer is shown either way.</summary>
public sealed class ActionBlueprint
{
    /// <summary>Teaches a stack's blueprint; the crafting manager's, which the start-up of crafting sets.</summary>
    public Func<InventoryItem, Task<GenericResponse?>>? TryLearnBlueprint { get; set; }

    public void LearnBlueprint(Item item) => Learn(item).Forget("Learning a blueprint");

    async Task Learn(Item item)
    {
        if (InventoryManager.Instance.IfAlive()?.GetInventoryItemInInventory(item) is not { } stack
            || TryLearnBlueprint is not { } learn)
            return;
        var reply = await learn(stack);
        UIManager.Instance.IfAlive()?.QueueToast(Markup.Plain(reply?.message));
    }
}
