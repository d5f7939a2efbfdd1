/*
 * Makes one row of the spawner's list and ties its buttons to an item. Create builds the widgets
 * and attaches the script to them; Setup then fills the row and passes clicks on to the callback
 * it is given. The spawner calls both for each item it lists, and puts the row into the list
 * between the two calls.
 */
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Tools;

/// <summary>One row of the item spawner: the item's slot and title and its three add buttons.</summary>
public sealed class DebugUiItemScript : Component
{
    public Label itemNameText { get; init; } = null!;
    public Button spawnOneButton { get; init; } = null!;
    public Button spawnFiveButton { get; init; } = null!;
    public Button spawnStackButton { get; init; } = null!;
    public Widget blueprintParent { get; init; } = null!;
    public Widget itemParent { get; init; } = null!;

    /// <summary>
    /// Null until Setup has run.
    /// </summary>
    public Item? Item { get; private set; }

    public static DebugUiItemScript Create()
    {
        // Declared ahead and assigned inside the layout expression, so that the script can be
        // given the same widgets the row is made of.
        Label title;
        Widget slotParent, plan;
        TextButton one, five, stack;
        var row = Card(Row(
            slotParent = Stack().Wide(Theme.SlotSize).Tall(Theme.SlotSize),
            Column(
                title = Text(style: Theme.Strong),
                plan = Badge("Blueprint", Palette.Denim).Inactive()).Spaced(4).Aligning(Anchor.Left).Growing(),
            one = Button("+1", kind: Theme.Secondary),
            five = Button("+10", kind: Theme.Secondary),
            stack = Button("Stack", kind: Theme.Primary)).Aligning(Anchor.Center).Spaced(Theme.Gap));
        var script = new DebugUiItemScript
        {
            itemNameText = title,
            spawnOneButton = one,
            spawnFiveButton = five,
            spawnStackButton = stack,
            blueprintParent = plan,
            itemParent = slotParent,
        };
        row.With(script);
        return script;
    }

    /// <summary>
    /// May be called again on the same row: the old slot and the old listeners are removed before
    /// the new item's are added.
    /// </summary>
    public void Setup(Item item, Func<Item, uint, Task> spawnCallback)
    {
        Item = item;
        itemNameText.Text = item.Title;
        Node.Name = item.Title;
        blueprintParent.Active = item.ItemType == Item.Type.Blueprint;
        // Iterates over a copy, because destroying a child can change the collection being walked.
        foreach (var old in itemParent.Children.ToList())
            old.Destroy();
        var slot = UIManager.GetGenericItemSlot(item, itemParent, 0, true).Get<GenericItemUiSlot>()!;
        // The row marks a blueprint beside its title, where the slot's own corner badge would say it twice.
        slot.blueprintParent.Active = false;
        // Without this a second Setup would leave the earlier listeners in place, and one click
        // would add the former item as well as the new one.
        RemoveListeners();
        spawnOneButton.Clicked.Listen(WhileAlive, () => spawnCallback(item, 1).Forget("Adding one"));
        // Labelled five where it was first drawn, and it has always passed ten.
        spawnFiveButton.Clicked.Listen(WhileAlive, () => spawnCallback(item, 10).Forget("Adding ten"));
        // The stack size is read at the click, not when the row is set up.
        spawnStackButton.Clicked.Listen(WhileAlive, () => spawnCallback(item, item.StackSize).Forget("Adding a stack"));
    }

    public void RemoveListeners()
    {
        spawnOneButton.Clicked.Clear();
        spawnFiveButton.Clicked.Clear();
        spawnStackButton.Clicked.Clear();
    }
}
