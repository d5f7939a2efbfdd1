/*
 * Lays out the widgets once in the constructor and leaves them blank until Setup looks the item up
 * in the catalogue and its count in the inventory. Setup ends in UpdateAmount, which sets the
 * numbers, the colour and the bar together, so they agree with each other.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>One material of the next level: its slot, owned against needed, and a bar of how much is there.</summary>
public sealed class BuildingUpgradeRequirementRow : Box
{
    readonly ProgressBar fillImage;
    readonly Label ownedAmountText, requiredAmountText, nameText;
    readonly ItemSlot itemSlot;

    public BuildingUpgradeRequirementRow() : base(Theme.Card)
    {
        Padding = new Insets(Theme.Gap, Theme.TightGap, Theme.Gap, Theme.Gap);
        this.With(Row(
                itemSlot = Slot().Sized(56),
                Column(
                    nameText = Text(style: Theme.Caption),
                    Row(ownedAmountText = Text(style: Theme.Strong), Text("/", Theme.Hint),
                        requiredAmountText = Text(style: Theme.Strong)).Spaced(2),
                    fillImage = Bar().Tall(14))
                    .Spaced(4).Growing())
            .Spaced(Theme.Gap).Aligning(Anchor.Left));
    }

    public Color enoughItemsTextColor { get; init; } = Theme.Darker(Palette.Fern);
    public Color notEnoughItemsTextColor { get; init; } = Palette.Berry;

    public float Fill => fillImage.FillAmount;
    public string Owned => ownedAmountText.Text.ToString();

    public void Setup(string assetId, int quantity)
    {
        // An id that the catalogue does not know leaves the picture and name blank, but the
        // amounts below are still shown.
        if (MasterCatalogManager.Instance!.GetItemAsset(out var item, assetId))
        {
            itemSlot.Show(item.Icon, 0, Theme.Grades[(int)item.Rarity]);
            nameText.Text = Engine.Text.Markup.Plain(item.Title);
            Name = item.Title;
        }
        // With no live inventory manager the player counts as owning 0.
        UpdateAmount(InventoryManager.Instance.IfAlive()?.GetItemQuantityInInventory(assetId) ?? 0, quantity);
    }

    public void UpdateAmount(uint owned, int required)
    {
        ownedAmountText.Text = $"{owned}";
        requiredAmountText.Text = $"{required}";
        ownedAmountText.Color = owned < required ? notEnoughItemsTextColor : enoughItemsTextColor;
        // A requirement of 0 or less shows a full bar and avoids dividing by zero. Otherwise 3
        // owned of 4 gives 0.75, and 9 of 4 is capped at 1.
        fillImage.FillAmount = required <= 0 ? 1 : Math.Min(1, owned / (float)required);
    }
}
