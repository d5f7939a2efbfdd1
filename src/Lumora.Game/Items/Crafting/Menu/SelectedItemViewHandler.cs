/*
 * Fills the details panel from a blueprint and passes a press of its button back to whoever opened
 * it. ShowView is the way in: it stores the blueprint, the learned flag and the callback, redraws
 * the texts, rebuilds the rows and tiles, and then decides whether the button can be pressed. The
 * later calls, Refresh, CanCraft and the press itself, work from that stored state.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Items;

/// <summary>
/// The details of the blueprint chosen in the crafting menu: what it makes, what it takes against what the player
/// owns, what teaches it, and the button that queues it. Owned amounts come from the inventory cache alone.
/// </summary>
public sealed partial class SelectedItemViewHandler : Box
{
    readonly List<RequirementSlotScript> _activeSlots = [];
    readonly List<CraftableItemScript> _activeCraftedItems = [];
    Action<ItemCraftingBlueprint>? _queueCallback;

    public ItemCraftingBlueprint? Blueprint { get; private set; }
    public bool Learned { get; private set; }
    public IReadOnlyList<RequirementSlotScript> Requirements => _activeSlots;

    public static void ShowItemInfo(Item item) => ItemInfoMenu.Show(item);

    /// <summary>
    /// CraftingManager must exist before this is called, because the unlock text is asked from it.
    /// The three values are stored first, as HasRequiredItems reads Blueprint further down.
    /// </summary>
    public void ShowView(ItemCraftingBlueprint blueprint, Action<ItemCraftingBlueprint> queueCallback, bool learned)
    {
        (Blueprint, Learned, _queueCallback) = (blueprint, learned, queueCallback);
        var first = blueprint.Items.FirstOrDefault();
        blueprintNameText.Text = Markup.Plain(blueprint.Title);
        rarityText.Text = first?.Rarity.ToString() ?? "";
        rarityText.Color = first is null or { Rarity: Rarity.Common }
            ? Palette.Taupe
            : Theme.Darker(GetBackgroundColor(first.Rarity));
        typeText.Text = first?.ItemType.ToUiString() ?? "";
        itemBackgroundImage.Style = Theme.Slot(first == null ? null : GetBackgroundColor(first.Rarity)).Box;
        iconImage.Texture = blueprint.LargeSprite ?? blueprint.Icon;
        craftedQuantityText.Text = $"x{blueprint.ItemCountToReceive}";

        var unlock = GenerateUnlockRequirementText(blueprint);
        // An unlearned blueprint that nothing teaches gets no warning or lock, yet its button
        // stays off because learned is false.
        var locked = unlock.Length > 0 && !learned;
        learnFromInfoParent.Active = lockedImageParent.Active = locked;
        learnFromText.Text = locked ? Markup.Plain(unlock) : "";

        requirementSlotsParent.DestroyChildren();
        // Emptied together with the widgets, or Refresh would go on to rows already destroyed.
        _activeSlots.Clear();
        foreach (var (item, amount) in blueprint.Cost)
        {
            var row = requirementSlotsParent.Add(new RequirementSlotScript());
            row.SetupRequirement(item, amount);
            _activeSlots.Add(row);
        }
        materialsNone.Active = blueprint.Cost.Count == 0;

        craftedItemsParent.DestroyChildren();
        _activeCraftedItems.Clear();
        // Two or more items each get a tile with showDefault off; a single item gets one with it
        // on, and an empty list gets none.
        var several = blueprint.Items.Count >= 2;
        foreach (var item in several ? blueprint.Items : blueprint.Items.Take(1))
        {
            var tile = craftedItemsParent.Add(new CraftableItemScript());
            tile.Setup(item, showDefault: !several);
            _activeCraftedItems.Add(tile);
        }

        queueButton.Interactable = learned && HasRequiredItems();
        itemViewParent.Active = true;
    }

    /// <summary>
    /// Shows a blueprint in a panel that nobody sees, measures it and lets it go: the code of a first showing is then
    /// compiled before any menu needs it, in a frame that no player watches.
    /// </summary>
    public static void Rehearse(ItemCraftingBlueprint blueprint)
    {
        var panel = new SelectedItemViewHandler();
        // Takes the same path as a real showing, so it needs CraftingManager too; the callback is
        // empty because nobody presses the button.
        panel.ShowView(blueprint, _ => { }, learned: true);
        _ = panel.PreferredHeight(panel.PreferredWidth);
        var slot = new CraftingBlueprintUiSlot();
        slot.Setup(blueprint, new ToggleGroup(), (_, _, _) => { }, learned: true);
        _ = slot.PreferredHeight(slot.PreferredWidth);
        panel.Destroy();
        slot.Destroy();
    }

    /// <summary>
    /// False before the first ShowView. An empty cost passes, since All holds for an empty list,
    /// and without a live inventory each owned amount counts as 0.
    /// </summary>
    public bool HasRequiredItems()
    {
        if (Blueprint is not { } blueprint)
            return false;
        var inventory = InventoryManager.Instance.IfAlive();
        return blueprint.Cost.All(cost => (inventory?.GetItemQuantityInInventory(cost.Item) ?? 0) >= cost.Amount);
    }

    public bool CanCraft() => HasRequiredItems() && Learned;

    /// <summary>
    /// Rereads the owned amounts in the rows already built, without rebuilding them.
    /// </summary>
    public void Refresh() => _activeSlots.ForEach(row => row.Refresh());

    /// <summary>
    /// Joins the titles of the blueprints that teach this one: "A" and "B" give "(Unlocked with A
    /// or B)". With no teachers the result is empty, which ShowView takes as nothing to unlock.
    /// </summary>
    public static string GenerateUnlockRequirementText(ItemCraftingBlueprint blueprint)
    {
        var teachers = CraftingManager.Instance!.GetRequireBlueprintsToLearn(blueprint).Select(other => other.Title);
        var joined = string.Join(" or ", teachers);
        return joined.Length > 0 ? "(Unlocked with " + joined + ")" : "";
    }

    /// <summary>
    /// Indexes by the rarity's number, so Theme.Grades needs an entry for each rarity, in the
    /// enum's order.
    /// </summary>
    public static Color GetBackgroundColor(Rarity rarity) => Theme.Grades[(int)rarity];

    /// <summary>
    /// Reads the blueprint and callback at the press, so one listener serves every blueprint shown;
    /// the queueing itself is left to the callback.
    /// </summary>
    void OnQueuePressed()
    {
        if (Blueprint is { } blueprint)
            _queueCallback?.Invoke(blueprint);
    }
}
