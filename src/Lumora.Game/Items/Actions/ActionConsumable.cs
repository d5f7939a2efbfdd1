/*
 * Consume, which ItemActions binds to an item's use, starts ConsumeAsync without waiting for it;
 * that method checks the running boosters, has the inventory consume one item, and hands a
 * successful reply to the modifier manager.
 */
using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Items;

/// <summary>A booster's use: refused while another runs, else drunk, with the backend's list of running boosters.</summary>
public sealed class ActionConsumable
{
    public const string Refusal = "You already have maximum amount of boosters.";

    public void Consume(ItemConsumable item) => ConsumeAsync(item).Forget("Drinking a booster");

    public async Task ConsumeAsync(ItemConsumable item)
    {
        var modifiers = ModifierManager.Instance.IfAlive();
        // Comparing with false lets a missing manager through, since null is not false; a definite
        // no ends the use before any item is spent.
        if (modifiers?.IsPossibleToAddModifier(item.Modifier) == false)
        {
            UIManager.Instance.IfAlive()?.QueueToast(Refusal);
            return;
        }
        if (InventoryManager.Instance.IfAlive() is not { } inventory)
            return;

        var reply = await inventory.ConsumeItem(item.GUID, 1);
        if (!reply.completedSuccessfully)
        {
            // The backend's words are drawn as they stand, never read as markup.
            UIManager.Instance.IfAlive()?.QueueToast("Could not consume item: " + Markup.Plain(reply.message));
            return;
        }

        // Reached after a successful reply, so a refused request plays no animation and leaves the
        // boosters and the datapoint untouched.
        EventManager.TriggerEvent(Events.TransitionToAnimatorLayer, new List<object> { 1, 0.5f });
        EventManager.TriggerEvent(Events.PlayAnimation, Players.AnimationSheet.AnimationEnum.Consume);
        modifiers?.RefreshModifiers(reply.DeserializeData<List<ActiveModifierData>>());
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.ItemConsumed);
    }
}
