/*
 * Shows how much of one material the player holds against the amount that a blueprint asks for.
 * SetupRequirement stores the item and amount, then calls Refresh, which reads the inventory and
 * redraws the row; Refresh can be repeated whenever the holdings change. Until an item is set,
 * both Refresh and a press do nothing.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>One material of the shown blueprint: its icon and owned against needed, faded while short.</summary>
public sealed class RequirementSlotScript : Button
{
    readonly Image itemImage;
    readonly Label requirementText;
    Item? requiredItem;
    uint _requireAmount;

    public RequirementSlotScript()
    {
        (Style, Padding) = (Theme.Tile, new Insets(8, 5, 12, 8));
        this.With(Row(itemImage = Icon(size: 40), requirementText = Text(style: Theme.Caption with { Size = 18 }))
            .Spaced(6).Aligning(Anchor.Left));
        // Listens once and reads the field at each press, so a later SetupRequirement needs no new
        // listener.
        Clicked.Listen(() =>
        {
            if (requiredItem != null)
                SelectedItemViewHandler.ShowItemInfo(requiredItem);
        });
    }

    public float notPlacedImageAlpha { get; init; } = 0.3f;
    public Color matchedColor { get; init; } = Theme.Darker(Palette.Fern);
    public Color unmatchedColor { get; init; } = Palette.Berry;

    /// <summary>The text as shown, as "3/5".</summary>
    public string Reading => requirementText.Text.ToString();

    public void SetupRequirement(Item item, uint amount)
    {
        (requiredItem, _requireAmount) = (item, amount);
        Name = item.Title;
        Refresh();
    }

    public void Refresh()
    {
        if (requiredItem is not { } item)
            return;
        // Without a live inventory the player counts as owning 0.
        var owned = InventoryManager.Instance.IfAlive()?.GetItemQuantityInInventory(item) ?? 0;
        requirementText.Text = $"{owned}/{_requireAmount}";
        itemImage.Texture = item.Icon;
        // Owning exactly the amount is enough: with the default alpha, 5/5 is solid and 3/5 is
        // faded to 0.3.
        var enough = owned >= _requireAmount;
        Alpha = enough ? 1 : notPlacedImageAlpha;
        requirementText.Color = enough ? matchedColor : unmatchedColor;
    }
}
