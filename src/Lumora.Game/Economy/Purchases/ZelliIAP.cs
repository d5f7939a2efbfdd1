/*
 * Builds one store card for a product priced in Zelli and carries its purchase through. Build lays
 * out the widgets, has Setup fill them and attach the presses, and returns the card with this
 * component on it. The price button runs Purchase, which checks the balance and asks; only a
 * confirmed question starts Buy, which calls VendorManager and shows the outcome in a dialog.
 */
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

/// <summary>The button of one product paid in Zelli: the item's picture and title, the price, and what it is.</summary>
public sealed class ZelliIAP : Component
{
    public ZelliIAPScriptableObject zelliIAPScriptableObject = null!;
    public Image icon = null!;
    public Label title = null!, zelliPriceText = null!, quantityText = null!;
    public TextButton purchaseButton = null!;
    public Button itemInfoButton = null!;

    /// <summary>True while a purchase is on its way, so that a second press waits for it.</summary>
    bool _purchasing;

    public static Widget Build(ZelliIAPScriptableObject product)
    {
        var button = new ZelliIAP { zelliIAPScriptableObject = product };
        // Rarity picks the slot's colour, held within the list of grades: with five grades, a
        // rarity of 7 takes index 4.
        var card = Card(Stack(
            Column(
                new Engine.UI.Box(Theme.Slot(Theme.Grades[Math.Clamp((int)product.Item.Rarity, 0, Theme.Grades.Count - 1)]).Box)
                    .With((button.icon = Icon(null, 60)).Floating(Anchor.Center),
                        (button.quantityText = Text(style: Theme.Lettering(Palette.Ink, 17)))
                            .Floating(Anchor.BottomRight, new(0, 0, 8, 6)))
                    .Sized(84),
                button.title = Text(style: Theme.Caption with { Alignment = Engine.Text.TextAlignment.Center }),
                button.purchaseButton = PrimaryButton("", icon: null).Named("Buy " + product.Item.Title))
                .Spaced(6).Aligning(Anchor.Center),
            (button.itemInfoButton = IconButton("Item info", Icons.Info, kind: Theme.Coloured(Palette.Denim)))
                .Floating(Anchor.TopRight, -10)))
            .Wide(176).Named(product.Item.Title);
        // Must follow the card expression, which assigns the icon, labels and buttons that Setup
        // writes to.
        button.Setup();
        return card.With(button);
    }

    void Setup()
    {
        var product = zelliIAPScriptableObject;
        zelliPriceText = purchaseButton.Label;
        zelliPriceText.Text = Engine.Text.Markup.Trusted($"{product.ZelliPrice} <sprite=19>");
        title.Text = product.Item.Title;
        icon.Texture = product.Item.Icon;
        quantityText.Text = $"x{product.Quantity}";
        purchaseButton.Clicked.Listen(WhileAlive, Purchase);
        itemInfoButton.Clicked.Listen(WhileAlive, () => ItemInfoMenu.Show(product.Item));
    }

    /// <summary>Asks first, and only when the balance covers the price; the backend checks again.</summary>
    public void Purchase()
    {
        var item = zelliIAPScriptableObject.Item;
        // Without a live player the balance counts as 0. An equal balance passes: at a price of
        // 50, 49 is refused and 50 goes on to the question.
        var balance = PlayerManager.Instance.IfAlive()?.Player?.GetDecimalZelli() ?? 0;
        if (balance < zelliIAPScriptableObject.ZelliPrice)
        {
            GenericDialogMenu.Show("You don't have enough Zelli to purchase " + item.Title + "!", "Ok", "Purchase failed");
            return;
        }
        GenericDialogMenu.Show("Are you sure you want to purchase " + item.Title + "?",
            () => Buy().Forget("Buying from the store"), "Purchase", "Cancel");
    }

    async Task Buy()
    {
        // No await stands between this check and the set below; a confirmation that arrives during
        // a purchase is dropped, not queued.
        if (_purchasing)
            return;
        _purchasing = true;
        var item = zelliIAPScriptableObject.Item;
        UIManager.Instance.IfAlive()?.QueueToast("Purchasing item...");
        try
        {
            var reply = await VendorManager.PurchaseZelliIAP(zelliIAPScriptableObject.GUID);
            if (reply.completedSuccessfully)
                GenericDialogMenu.Show(item.Title + " purchased and is in your inventory!", "Nice", "Purchase successful");
            else
                GenericDialogMenu.Show("Purchase failed for some reason. Please try again later!", "Ok", "");
        }
        finally
        {
            // Runs even when the call throws, so the card can buy again; the exception goes on to
            // the Forget in Purchase.
            _purchasing = false;
        }
    }
}
