using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>One row of a list of items to receive: the item's icon, title and amount, and the button that takes it.</summary>
public sealed class ReceivableItemSlot : Component
{
    public Image itemIcon { get; init; } = null!;
    public Widget blueprintParent { get; init; } = null!;
    public Label titleText { get; init; } = null!;
    public Label amountText { get; init; } = null!;
    public Button button { get; init; } = null!;

    public InventoryItem? Stack { get; private set; }

    /// <summary>A row with the given button text, and this script on it.</summary>
    public static ReceivableItemSlot Create(string action)
    {
        Image icon;
        Label title, amount;
        TextButton take;
        Widget plan;
        var row = Card(Row(
            Stack(icon = Icon(size: 48), plan = Badge("Plan", Palette.Denim).Floating(Anchor.TopLeft, -6).Inactive()),
            title = Text(style: Theme.Strong).Growing(),
            amount = Text(style: Theme.Strong),
            take = PrimaryButton(action)).Aligning(Anchor.Center).Spaced(Theme.Gap));
        var slot = new ReceivableItemSlot
        {
            itemIcon = icon,
            blueprintParent = plan,
            titleText = title,
            amountText = amount,
            button = take,
        };
        row.With(slot);
        return slot;
    }

    /// <summary>The title goes in as plain text; a press hands the stack to the callback.</summary>
    public void SetupSlot(InventoryItem stack, Action<InventoryItem> callback)
    {
        Stack = stack;
        MasterCatalogManager.Instance!.GetItemAsset(out var item, stack.assetId);
        itemIcon.Texture = item.Icon;
        blueprintParent.Active = item.ItemType == Item.Type.Blueprint;
        titleText.Text = item.Title;
        amountText.Text = $"x{stack.amount}";
        Node.Name = item.Title;
        button.Clicked.Clear();
        button.Clicked.Listen(WhileAlive, () => callback(stack));
    }
}
