using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.Items;

/// <summary>
/// The sort selector over the grid: each order up and then down, Alphabetical, Rarity and Quantity. The choice is the
/// inventory manager's, which saves it.
/// </summary>
public sealed class SortingOptions : Component
{
    public Dropdown sortingToggle { get; init; } = null!;

    /// <summary>The options as listed: every order, ascending first.</summary>
    public static IReadOnlyList<(InventorySortingType Type, bool Ascending)> Options { get; } =
        [.. Enum.GetValues<InventorySortingType>().SelectMany(type => new[] { (type, true), (type, false) })];

    public static string OptionText(InventorySortingType type, bool ascending) =>
        type.ToUiString() + (ascending ? " ↑" : " ↓");

    protected override void OnEnable()
    {
        var inventory = InventoryManager.Instance!;
        sortingToggle.Options = [.. Options.Select(option => OptionText(option.Type, option.Ascending))];
        sortingToggle.SetWithoutNotify(Index(inventory.InventorySorting, inventory.InventorySortingAscending));
        sortingToggle.Changed.Listen(WhileEnabled, index => OnOptionSelected(Options[index].Type, Options[index].Ascending));
    }

    /// <summary>Choosing the order already in force changes nothing.</summary>
    public void OnOptionSelected(InventorySortingType sortingType, bool ascending)
    {
        sortingToggle.SetWithoutNotify(Index(sortingType, ascending));
        InventoryManager.Instance!.SetSortingType(sortingType, ascending);
    }

    static int Index(InventorySortingType type, bool ascending) =>
        Math.Max(0, Options.ToList().IndexOf((type, ascending)));
}
