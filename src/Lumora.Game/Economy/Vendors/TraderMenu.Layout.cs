using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

public sealed partial class TraderMenu
{
    Button closeButton = null!;
    Label headerText = null!, restockTimerText = null!, emptyText = null!;
    Widget offerParent = null!, loadingParent = null!;

    protected override Widget Layout()
    {
        var window = Window("Trader", onClose: null,
            Column(
                headerText = Text(style: Theme.Hint),
                restockTimerText = Text(style: Theme.Hint),
                emptyText = Text("Nothing on the shelves today. Come back tomorrow!", Theme.Body).Inactive(),
                Scroll(offerParent = Column().Spaced(Theme.TightGap)).AtMost(height: 400),
                loadingParent = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint))
                    .Spaced(6).Aligning(Anchor.Center))
            .Spaced(Theme.Gap)).PanelSized(620);
        closeButton = window.CloseButton;
        closeButton.Active = true;
        return window;
    }

    /// <summary>One offer: what it gives, what it costs, how many are left, and the button that buys it.</summary>
    static Widget OfferRow(Item sold, Item price, VendorItem offer, Action buy)
    {
        var soldOut = offer.stackAmount <= 0;
        var button = PrimaryButton(soldOut ? "Sold out" : "Buy", buy);
        button.Interactable = !soldOut;
        return Card(Row(
            Icon(sold.Icon, 48),
            Column(
                Text(sold.Title, Theme.Strong),
                Text(soldOut ? "None left today" : $"{offer.stackAmount} left today", Theme.Hint)).Spaced(2).Growing(),
            Text($"x{offer.amount}", Theme.Strong),
            Well(Row(Icon(price.Icon, 28), Text(offer.priceAmount.ToString(), Theme.Strong))
                .Spaced(4).Aligning(Anchor.Center)),
            button).Aligning(Anchor.Center).Spaced(Theme.Gap)).Named(sold.Title);
    }
}
