/*
 * Fills one item line, either an order's "held / asked" count or a reward's "amount x title".
 * UpdateUI replaces the picture, the text and the click handler, so a line can be filled again for
 * another item.
 */
using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Items;

namespace Lumora.Game.LiveEvents;

/// <summary>One line of a trade: the item, and how many of it the player holds against how many are asked.</summary>
public sealed class DeliveryMissionItemDefinitionUI : Component
{
    public Image itemIcon = null!;
    public Label itemRequiredText = null!;
    public Color enoughItemsColor, notEnoughItemsColor;
    public Button itemInfoButton = null!;

    public void UpdateUI(DeliveryMissionItemDefinition itemDefinition, bool showOnlyRequired)
    {
        // A line may be reused; without this, one click would also open the details of the items
        // it showed earlier.
        itemInfoButton.Clicked.Clear();
        itemInfoButton.Clicked.Listen(WhileAlive, () => ItemInfoMenu.Show(itemDefinition.assetId ?? ""));
        itemIcon.Texture = itemDefinition.Item?.Icon;
        // An item that is not resolved, or a missing inventory, counts as none held.
        var owned = itemDefinition.Item != null
            ? InventoryManager.Instance.IfAlive()?.GetItemQuantityInInventory(itemDefinition.Item) ?? 0
            : 0;
        var amount = itemDefinition.amount.ToString(CultureInfo.InvariantCulture);
        if (showOnlyRequired)
        {
            itemRequiredText.Text = Markup.Plain(amount + "x " + (itemDefinition.Item?.Title ?? ""));
            return;
        }
        // Holding exactly the amount is enough: 5 of 5 takes the enough colour, 4 of 5 the other.
        var colour = owned < itemDefinition.amount ? notEnoughItemsColor : enoughItemsColor;
        itemRequiredText.Text = Markup.Trusted($"<color=#{Hex(colour)}>{owned.ToString(CultureInfo.InvariantCulture)}</color>")
            + Markup.Plain(" / " + amount);
    }

    /// <summary>The six hexadecimal digits RRGGBB of a colour, without its alpha.</summary>
    public static string Hex(Color colour) =>
        $"{Channel(colour.R):X2}{Channel(colour.G):X2}{Channel(colour.B):X2}";

    /// <summary>
    /// The clamp keeps each channel within two digits: 0.29 becomes 74, written 4A, and 1.2 becomes
    /// 255, written FF.
    /// </summary>
    static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}
