/*
 * Holds the three visual pieces of the island presale: the card, the confirmation and the notice.
 * Each builds its widgets once in its constructor and hands them out as Node; Setup or Show then
 * fills them for one use. A card's Buy button passes its commodity and status to the action given
 * by the menu, which opens the confirmation, and that view awaits the menu's TryPurchase and shows
 * the result. Buttons are cleared before a new handler is attached, because the same widgets can
 * be filled more than once.
 */
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

/// <summary>One island's card: its picture, texts, price with any discount, how many are owned and left, and Buy.</summary>
public sealed class SaleObjectScript
{
    readonly Image displayImage;
    readonly Box descriptionBackgroundImage, headerBackgroundImage;
    readonly Label titleText, descriptionText, priceText, ownedText, salePercentageText;
    readonly TextButton buyButton;
    readonly Widget salePercentagePanel;

    /// <summary>
    /// Setup reads both colours while it writes the price, so a change made afterwards shows only
    /// at the next Setup.
    /// </summary>
    public Color textColor { get; set; } = Palette.Ink;
    public Color numberColor { get; set; } = Palette.Coral;

    public SaleObjectScript()
    {
        var card = new Box(Theme.Card) { Padding = Theme.Gap }.Wide(250);
        Node = card.With(Column(
            new Box(Theme.Well).Sized(226, 150).With(
                displayImage = new Image { Radius = 14 }.Floating(Anchor.Fill),
                salePercentagePanel = Badge("", Palette.Coral).Floating(Anchor.TopRight, new(0, 8, 8, 0))),
            headerBackgroundImage = new Box(new(Palette.Sand, 12)) { Padding = new(10, 4, 10, 5) }
                .With(titleText = Text(style: Theme.Strong with { Color = Palette.Cream })),
            descriptionBackgroundImage = new Box(new(Palette.Parchment, 12)) { Padding = new(10, 6, 10, 6) }
                .With(descriptionText = Text(style: Theme.Caption with { Wrap = true, Alignment = TextAlignment.Center }))
                .Wide(226).Growing(),
            priceText = Text(style: Theme.Body with { Alignment = TextAlignment.Center }),
            ownedText = Text(style: Theme.Hint),
            buyButton = PrimaryButton("Buy", icon: Icons.Island))
            .Spaced(Theme.TightGap).Aligning(Anchor.Center));
        // The field holds what Floating returned, so this cast relies on that being the Badge
        // itself; putting another widget around the badge above would make it throw.
        salePercentageText = ((Badge)salePercentagePanel).Label;
    }

    public Widget Node { get; }
    public Markup Price => priceText.Text;
    public string Owned => ownedText.Text.PlainText;
    /// <summary>
    /// Setup leaves the old text in place when there is no discount, so the panel's Active state
    /// decides whether the text counts.
    /// </summary>
    public string Discount => salePercentagePanel.Active ? salePercentageText.Text.PlainText : "";

    /// <summary>
    /// Fills the card from the authored commodity and one status of the backend's reply. The
    /// handler captures exactly these two, so the confirmation shows the price this card was built
    /// with, even if a later refresh has replaced the card.
    /// </summary>
    public void Setup(VudadirIslandCommodity commodity, VudadirIslandSaleStatus status,
        Action<VudadirIslandCommodity, VudadirIslandSaleStatus> action)
    {
        Node.Name = commodity.Title;
        buyButton.Clicked.Clear();
        buyButton.Clicked.Listen(() => action(commodity, status));
        displayImage.Texture = commodity.DisplayImage;
        titleText.Text = commodity.Title;
        descriptionText.Text = commodity.Description;
        // The with expression copies the present style and changes its fill alone, which keeps the
        // shape set in the constructor.
        descriptionBackgroundImage.Style = descriptionBackgroundImage.Style with { Fill = SupportClass.LowSatColor(commodity.Rarity) };
        headerBackgroundImage.Style = headerBackgroundImage.Style with { Fill = SupportClass.DarkerColor(commodity.Rarity) };
        ownedText.Text = $"Owned: {status.owned}";
        // The backend sends the total and the number sold, and the rest is worked out here: a
        // supply of 100 with 63 sold leaves 37, shown as 37/100.
        var left = status.supply - status.soldCount;
        priceText.Text = VudadirIslandSaleMenu.PriceText(status.price, left, status.supply, textColor, numberColor,
            Theme.Body.Size, withSupply: true);
        var discount = VudadirIslandSaleMenu.Discount();
        // Set in both directions, so a card that is set up again after the discount has been used
        // loses its badge.
        salePercentagePanel.Active = discount != null;
        if (discount is { } percentage)
            salePercentageText.Text = $"Discount: {percentage}%";
    }
}

/// <summary>The panel that asks before an island is bought, and shows the island won.</summary>
public sealed class VudadirIslandSaleMenuConfirmView
{
    /// <summary>
    /// These three are switched on and off over the life of the view: the success picture by a
    /// purchase, the discount badge by Show, and the spinner by DisplayLoading.
    /// </summary>
    readonly Widget successAnimationParent, discountTextPanel, purchaseLoading;
    readonly TextButton closeButton, purchaseButton;
    readonly Image displayImage, successDisplayImage;
    readonly Box backgroundImage, rarityImage;
    readonly Label titleText, descriptionText, rarityText, priceText, discountText;

    public Color textColor { get; set; } = Palette.Ink;
    public Color numberColor { get; set; } = Palette.Coral;

    public VudadirIslandSaleMenuConfirmView()
    {
        Node = Stack(
            new Box(Theme.Backdrop).Floating(Anchor.Fill),
            // Kept short enough to stand inside the sale's window below its title ribbon, even once the cards behind
            // lose their discount lines and the window shrinks: the title, its rarity beside it, and the discount on
            // the picture, as on the cards.
            (backgroundImage = new Box(Theme.Panel) { Padding = new(28, 20, 28, 20) }).Set(box => box.Wide(560)).With(
                Column(
                    Row(
                        titleText = Text(style: Theme.Heading),
                        rarityImage = new Box(new(Palette.Ink, BoxStyle.Round)) { Padding = new(12, 3, 12, 4) }
                            .With(rarityText = Text(style: Theme.Strong)))
                        .Spaced(Theme.Gap).Aligning(Anchor.Center),
                    Stack(
                        new Box(Theme.Well).Sized(300, 160).With(displayImage = new Image { Radius = 14 }.Floating(Anchor.Fill)),
                        successAnimationParent = new Box(Theme.Well).Sized(300, 160).With(
                            successDisplayImage = new Image { Radius = 14 }.Floating(Anchor.Fill),
                            Badge("Yours!", Palette.Fern).Floating(Anchor.TopRight, new(0, 8, 8, 0))),
                        discountTextPanel = Badge("", Palette.Coral).Floating(Anchor.TopLeft, new(8, 8, 0, 0))),
                    descriptionText = Text(style: Theme.Body),
                    priceText = Text(style: Theme.Body with { Alignment = TextAlignment.Center }),
                    Row(
                        closeButton = Button("Cancel", icon: Icons.Close),
                        Stack(purchaseButton = PrimaryButton("Purchase", icon: Icons.Island),
                            purchaseLoading = Icon(Icons.Spinner, 26, Palette.Cream).Floating(Anchor.Center)))
                        .Spaced(Theme.Gap))
                    .Spaced(Theme.Gap).Aligning(Anchor.Center)).Floating(Anchor.Center))
            .Inactive();
        // As on the card, the cast needs Floating to have returned the Badge itself.
        discountText = ((Badge)discountTextPanel).Label;
    }

    public Widget Node { get; }
    public bool IsOpen => Node.Active;
    /// <summary>
    /// Read from the success picture, which ShowSuccessAnimation turns on and the next Show turns
    /// off; Hide does not reset it.
    /// </summary>
    public bool Succeeded => successAnimationParent.Active;

    /// <summary>
    /// Opens the panel for one island. The success picture and the loading state are reset first,
    /// since the view is reused and may still carry them from an earlier purchase.
    /// </summary>
    public void Show(VudadirIslandCommodity commodity, VudadirIslandSaleMenu menu, VudadirIslandSaleStatus status)
    {
        successAnimationParent.Active = false;
        DisplayLoading(false);
        Node.Active = true;
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(Hide);
        // Without the Clear, a handler left from an earlier Show would buy the earlier island
        // along with this one.
        purchaseButton.Clicked.Clear();
        purchaseButton.Clicked.Listen(() => OnPurchaseButtonPressed(commodity, menu).Forget("Buying an island"));

        displayImage.Texture = commodity.DisplayImage;
        backgroundImage.Style = backgroundImage.Style with { BorderWidth = 5, BorderColor = SupportClass.Color(commodity.Rarity) };
        rarityImage.Style = rarityImage.Style with { Fill = SupportClass.DarkerColor(commodity.Rarity) };
        titleText.Text = commodity.Title;
        titleText.Color = SupportClass.DarkerColor(commodity.Rarity);
        descriptionText.Text = commodity.ConfirmDescription;
        rarityText.Text = commodity.Rarity.ToUiString();
        rarityText.Color = SupportClass.LowSatColor(commodity.Rarity);
        var discount = VudadirIslandSaleMenu.Discount();
        discountTextPanel.Active = discount != null;
        if (discount is { } percentage)
            discountText.Text = $"Discount: {percentage}%";
        // The two zeros stand for the stock left and the supply; PriceText ignores them when
        // withSupply is false.
        priceText.Text = VudadirIslandSaleMenu.PriceText(status.price, 0, 0, textColor, numberColor, Theme.Body.Size,
            withSupply: false);
    }

    /// <summary>
    /// Dropping the handlers also releases the commodity and menu that the purchase handler
    /// captured.
    /// </summary>
    public void Hide()
    {
        closeButton.Clicked.Clear();
        purchaseButton.Clicked.Clear();
        Node.Active = false;
    }

    async Task OnPurchaseButtonPressed(VudadirIslandCommodity commodity, VudadirIslandSaleMenu menu)
    {
        // Both buttons are disabled before the await, so a second press cannot start another
        // purchase and Cancel cannot close the panel while the backend is answering.
        DisplayLoading(true);
        var bought = await menu.TryPurchase(commodity);
        // The menu may have been closed during the call and its widgets destroyed, so nothing is
        // touched after that.
        if (!Node.IsAlive)
            return;
        // A purchase that failed skips the picture but still reaches the call below, which gives
        // the buttons back so that the player can try again or cancel.
        if (bought)
            ShowSuccessAnimation(commodity.DisplayImage);
        DisplayLoading(false);
    }

    void DisplayLoading(bool loading)
    {
        closeButton.Interactable = !loading;
        purchaseButton.Interactable = !loading;
        // The label and the spinner share one place in a Stack, so one is hidden whenever the
        // other shows.
        purchaseButton.Label.Active = !loading;
        purchaseLoading.Active = loading;
    }

    /// <summary>
    /// Lays the won island's picture over the ordinary one. Alpha is put to 0 before the tween so
    /// that the fade also starts from nothing when the picture was already fully shown by an
    /// earlier purchase.
    /// </summary>
    void ShowSuccessAnimation(Texture? picture)
    {
        successDisplayImage.Texture = picture;
        successAnimationParent.Active = true;
        successAnimationParent.Alpha = 0;
        successAnimationParent.TweenAlpha(1, 0.4f);
    }
}

/// <summary>A notice over the presale, as when it is not open to the player; closing it may close the menu.</summary>
public sealed class VudadirIslandSaleNoticeView
{
    readonly Label noticeText;
    readonly TextButton closeButton;

    public VudadirIslandSaleNoticeView()
    {
        Node = Stack(
            new Box(Theme.Backdrop).Floating(Anchor.Fill),
            Panel("Island Presale", Column(
                    Icon(Icons.Calendar, 60, Palette.Coral),
                    noticeText = Text(style: DialogText.Message),
                    closeButton = Button("Ok"))
                .Spaced(Theme.Gap).Aligning(Anchor.Center)).Wide(DialogText.Width).Floating(Anchor.Center))
            .Inactive();
    }

    public Widget Node { get; }
    public bool IsOpen => Node.Active;

    /// <summary>
    /// The caller decides what closing means: the button runs only the given action, and the notice
    /// does not hide itself. The menu passes its own Hide, which takes the notice away together
    /// with the menu.
    /// </summary>
    public void Show(string text, Action close)
    {
        noticeText.Text = text;
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(close);
        Node.Active = true;
    }

    /// <summary>
    /// Takes the notice away without running the close action, which lets the menu call it on
    /// opening without closing itself.
    /// </summary>
    public void Hide()
    {
        closeButton.Clicked.Clear();
        Node.Active = false;
    }
}
