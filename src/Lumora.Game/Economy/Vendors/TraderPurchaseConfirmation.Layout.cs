/*
 * Lays out the confirmation panel that the other half of the class drives. Build creates the cover
 * and panel once, attaches the component to the cover and returns it hidden; InitiatePurchasing
 * then fills in the offer and shows it. The arrow, spinner, tick and cross share the middle of the
 * panel, and the other half switches them as the purchase moves on.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

public sealed partial class TraderPurchaseConfirmation
{
    public Widget visualParent = null!, directionImageParent = null!, loadingParent = null!;
    /// <summary>
    /// canvasGroup is the same widget as visualParent. Its Interactable flag doubles as the
    /// purchase state: IsBusy is true while it is off.
    /// </summary>
    public Widget costItemIconParent = null!, commodityItemIconParent = null!, canvasGroup = null!;
    public TextButton purchaseButton = null!, cancelButton = null!;
    public Label costItemTitleText = null!, costItemAmountText = null!;
    public Label commodityItemTitleText = null!, commodityItemAmountText = null!;
    /// <summary>
    /// The ring starts at a fill of 0, and Succeed tweens it to 1 around the tick.
    /// </summary>
    public ProgressBar successImage = null!;
    public Widget failImage = null!;

    /// <summary>The panel over the shop, on a dimmed cover that keeps the shop's own buttons out of reach.</summary>
    public static TraderPurchaseConfirmation Build()
    {
        var view = new TraderPurchaseConfirmation();
        var cover = Stack(new Engine.UI.Box(Theme.Backdrop with { Radius = 20 }).Floating(Anchor.Fill));
        cover.CatchesPointer = true;
        cover.Named("Purchase confirmation");
        view.canvasGroup = view.visualParent = Panel("Confirm Purchase", Column(
            Row(
                Side(out view.costItemIconParent, out view.costItemTitleText, out view.costItemAmountText, "You pay"),
                Stack(
                    view.directionImageParent = Icon(Icons.ChevronRight, 56, Palette.Taupe).Floating(Anchor.Center),
                    view.loadingParent = Icon(Icons.Spinner, 44, Palette.Taupe).Floating(Anchor.Center),
                    (view.successImage = Ring(0, Palette.Grass, 84)).With(Icon(Icons.Check, 42, Palette.Grass))
                        .Floating(Anchor.Center),
                    view.failImage = new Engine.UI.Box(Theme.Glossy(Palette.Coral)).Sized(80)
                        .With(Icon(Icons.Close, 40, Palette.Milk).Floating(Anchor.Center)).Floating(Anchor.Center))
                    .Sized(96, 150),
                Side(out view.commodityItemIconParent, out view.commodityItemTitleText, out view.commodityItemAmountText,
                    "You get"))
                .Spaced(Theme.Gap).Aligning(Anchor.Center),
            Row(view.cancelButton = Button("Cancel").AtLeast(150, Theme.ControlHeight),
                    view.purchaseButton = PrimaryButton("Purchase").AtLeast(150, Theme.ControlHeight))
                .Spaced(Theme.WideGap).Aligning(Anchor.Center))
            .Spaced(Theme.WideGap), Palette.Mango).Anchored(Anchor.Center).Wide(560);
        cover.Add(view.visualParent);
        // The component sits on the cover, not the panel, so switching its Node hides or shows the
        // dimming and the panel together.
        cover.With(view);
        // Comes after the attachment, since Hide works through Node.
        view.Hide();
        return view;
    }

    /// <summary>
    /// The icon parent starts empty: Place adds a slot for each offer and Terminate destroys it.
    /// The "x" is a label of its own, so the amount takes only the number, such as "5" for x5.
    /// </summary>
    static Widget Side(out Widget iconParent, out Label title, out Label amount, string caption) => Column(
        Text(caption, Theme.Hint),
        iconParent = Stack().Sized(96),
        title = Text(style: Theme.Strong with { Alignment = Engine.Text.TextAlignment.Center }),
        Row(Text("x", Theme.Hint), amount = Text(style: Theme.Heading)).Spaced(2).Aligning(Anchor.Center))
        .Spaced(4).Aligning(Anchor.Center).Wide(190);
}
