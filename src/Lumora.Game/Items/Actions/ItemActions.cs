/*
 * Turns the action names in an item's data into listeners on its use, active and init events.
 * ItemData calls Bind for each item while linking, so a later use runs straight from the event to
 * the behaviour. The behaviours held here are single instances shared by all items, and the item
 * arrives as an argument. Those that work cells reach the island through Grid, which is looked up
 * anew at each access.
 */
namespace Lumora.Game.Items;

/// <summary>
/// Binds each item's three actions to the behaviours that its data names, once when the catalogue links its items.
/// </summary>
public static class ItemActions
{
    /// <summary>The handler of the island's grid, where there is one; without it cell work is skipped.</summary>
    public static Building.PlayerInteractionHandler? Grid => Building.PlayerInteractionHandler.Instance.IfAlive();

    public static ActionGeneral General { get; } = new();
    public static ActionPlaceable Placeable { get; } = new();
    public static ActionConsumable Consumable { get; } = new();
    public static ActionBlueprint Blueprint { get; } = new();
    public static ActionClothingItem Clothing { get; } = new();
    /// <summary>
    /// Remembers the last item put in hand across all items, so selecting the same one again does
    /// not announce it twice.
    /// </summary>
    public static ActionEquipItem Equip { get; } = new();
    public static ActionToolAxe ToolAxe { get; } = new();

    /// <summary>Names of other subsystems (the rod, pets, fish) are bound by their own code.</summary>
    public static void Bind(Item item)
    {
        foreach (var name in item.Actions)
        {
            // Names must match exactly, case included; one that matches no case binds nothing and
            // raises no error.
            switch (name)
            {
                case "ActionGeneral":
                    item.UseAction.Listen(General.UseAction);
                    break;
                // The type guard backs the casts in the listeners: this name on an ItemTool, say,
                // falls through unbound instead of failing at use.
                case "ActionPlaceable" when item is ItemPlaceable:
                    item.UseAction.Listen(used => Placeable.Place((ItemPlaceable)used));
                    item.ActiveAction.Listen(held => Placeable.ShowPlaceableGhost((ItemPlaceable)held.Item, held.Selected));
                    break;
                case "ActionConsumable" when item is ItemConsumable:
                    item.UseAction.Listen(used => Consumable.Consume((ItemConsumable)used));
                    break;
                case "ActionBlueprint":
                    item.UseAction.Listen(Blueprint.LearnBlueprint);
                    break;
                case "ActionClothingItem":
                    item.UseAction.Listen(Clothing.ClaimClothing);
                    break;
                case "ActionEquipItem":
                    item.ActiveAction.Listen(held => Equip.ActiveItem(held.Item, held.Selected));
                    break;
                case "ActionPet" when item is ItemPet:
                    // The pet component registers itself with the game manager when it is created,
                    // so it is looked up at each use; until then a use does nothing.
                    item.UseAction.Listen(used =>
                        GameCore.GameManager.Instance.IfAlive()?.actionPet.IfAlive()?.SpawnPet((ItemPet)used));
                    break;
                case "ActionToolAxe":
                    item.UseAction.Listen(ToolAxe.RemovePlaceable);
                    item.ActiveAction.Listen(held => ToolAxe.ShowTargetHighlight(held.Item, held.Selected));
                    break;
                case "ActionFishingRod":
                    // Current is read when the event fires, not at binding, so the rod's behaviour
                    // may appear after the catalogue is linked.
                    item.UseAction.Listen(used => Activities.Fishing.ActionFishingRod.Current.IfAlive()?.UseAction(used));
                    item.InitAction.Listen(init => Activities.Fishing.ActionFishingRod.Current.IfAlive()?.InitAction(init));
                    break;
                case "ActionCompass":
                    item.ActiveAction.Listen(held =>
                        Quests.ActionCompass.Current.IfAlive()?.ActivateCompass(held.Item, held.Selected));
                    break;
            }
        }
    }
}
