/*
 * Builds the widget tree of the auction house and hands its parts to the components that run it.
 * Layout makes the two confirmation dialogs first, then the three tab pages, and stacks the
 * dialogs over the tabs in one window. Each page method creates its widgets, passes them to a
 * handler and attaches that handler to the page's root. Listings and Dialog are shared builders:
 * the first serves the three pages, the second both confirmations. Initialize and
 * ShowConfirmationView use the fields filled here, so Layout has to run before them.
 */
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

public sealed partial class AuctionHouseMenu
{
    const float Width = 1120;
    /// <summary>
    /// The height of a tab's content; Layout gives the tabs 70 more, 570 in all.
    /// </summary>
    const float PageHeight = 500;

    Button closeButton = null!;
    MenuTweenController? menuTweenController;
    AuctionHousePurchaseConfirmationView confirmationView = null!;
    AuctionHousePostingConfirmationView postingView = null!;

    public Tabs Tabs { get; private set; } = null!;
    public AuctionHouseBuyingHandler Market { get; private set; } = null!;
    public AuctionHouseSellingHandler Selling { get; private set; } = null!;
    public AuctionHouseOwnAuctionsHandler OwnListings { get; private set; } = null!;
    public AuctionHousePurchaseConfirmationView PurchaseConfirmation => confirmationView;
    public AuctionHousePostingConfirmationView PostingConfirmation => postingView;

    protected override Widget Layout()
    {
        // The dialogs come before the tabs because SellForm, reached through SellPage, copies
        // postingView into its own view; built later, it would copy null.
        var purchase = PurchaseDialog(out confirmationView);
        var posting = PostingDialog(out postingView);
        Tabs = Kit.Tabs(("Market", MarketPage()), ("Sell", SellPage()), ("My Listings", OwnPage()));
        var window = Window("Auction House", onClose: null,
            Stack(Tabs.Tall(PageHeight + 70), purchase, posting), Palette.Mango).PanelSized(Width);
        // The window gets no close action of its own: Initialize binds this button to Terminate at
        // each showing, which delays the closing and gives the action map back.
        closeButton = window.CloseButton;
        closeButton.Active = true;
        menuTweenController = new MenuTweenController { PanelTransform = window.Panel, BackgroundImage = window.Backdrop };
        window.Add(menuTweenController);
        return window;
    }

    Widget MarketPage()
    {
        var field = Field("Search items, e.g. Wood", limit: 40).Named("Search field");
        var search = IconButton("Search", Icons.Search, kind: Theme.Primary);
        var recent = Column().Spaced(Theme.TightGap);
        var view = Listings(out var listings);
        Market = new AuctionHouseBuyingHandler
        {
            auctionsView = view,
            searchInputField = field,
            searchButton = search,
            recentSearchesParent = recent,
        };
        return Row(
            Column(
                Row(field.Growing(), search).Spaced(Theme.TightGap),
                Text("Recent searches", Theme.Caption),
                Scroll(recent).Growing()).Spaced(Theme.Gap).Wide(300).Tall(PageHeight),
            listings.Growing().Tall(PageHeight)).Spaced(Theme.WideGap).With(Market);
    }

    Widget SellPage()
    {
        var rows = Column().Spaced(Theme.Gap);
        var loading = Loading();
        var form = SellForm(out var selected);
        var view = Listings(out var listings, compact: true);
        var group = new ToggleGroup { AllowsNone = true };
        Selling = new AuctionHouseSellingHandler
        {
            rowsParentTransform = rows,
            toggleGroup = group,
            loadingParent = loading,
            selectedItemView = selected,
            auctionsView = view,
        };
        // The goods column has room for four slots with a gap each, plus 24. The loading mark lies
        // over the scroll, not in it, so it stays centred whatever the length of the list.
        return Row(
            Column(
                Text("Your goods", Theme.Strong),
                Stack(Scroll(rows).Floating(Anchor.Fill), loading.Anchored(Anchor.Center)).Growing())
                .Spaced(Theme.Gap).Wide(4 * (Theme.SlotSize + Theme.Gap) + 24).Tall(PageHeight),
            Column(form, Text("On the market", Theme.Strong), listings.Growing()).Spaced(Theme.Gap).Growing()
                .Tall(PageHeight))
            .Spaced(Theme.WideGap).With(Selling);
    }

    Widget OwnPage()
    {
        var label = LimitLabel(out var limit, "Auction limit: <sprite=483>/{0}");
        var view = Listings(out var listings);
        OwnListings = new AuctionHouseOwnAuctionsHandler { auctionsView = view, limitLabel = limit };
        return Column(
            Row(Icon(Icons.Coin, 30), Text("Press one of your listings to take it back.", Theme.Hint).Growing(), label)
                .Aligning(Anchor.Center).Spaced(Theme.Gap),
            listings.Growing()).Spaced(Theme.Gap).Tall(PageHeight).With(OwnListings);
    }

    Widget SellForm(out AuctionHouseSelectedItemView view)
    {
        var backdrop = new Box(new Engine.Painting.BoxStyle(Palette.Parchment, 18));
        var icon = Icon(size: 64);
        // The shine starts at -40, outside the 84 wide tile, and ClipsChildren on the tile keeps
        // it from showing there.
        var shine = new Box(new Engine.Painting.BoxStyle(Palette.Milk.WithAlpha(0.35f), 6)).Sized(16, 90)
            .Floating(Anchor.Left, new(-40, 0, 0, 0));
        var wear = DurabilityBar.Build();
        var iconButton = Tile(Stack(backdrop.Floating(Anchor.Fill), shine, icon.Anchored(Anchor.Center),
            wear.durabilityBar.Floating(Anchor.BottomEdge, new(10, 0, 10, 6))).Sized(84, 84).Set(stack => stack.ClipsChildren = true));
        iconButton.Padding = 0;
        iconButton.Named("Item details");
        var (minus, plus) = (IconButton("Fewer", Icons.Minus), IconButton("More", Icons.Plus));
        var amount = Field(text: "0", limit: 4).Named("Amount to sell").Set(field => field.MinSize = new(64, Theme.ControlHeight)).Wide(70);
        // Only the digits 0 to 9 pass, so with the limit of 4 the amount is 9999 at most and has
        // no sign. An empty text passes too, as All holds for no characters.
        amount.Validator = text => text.All(char.IsAsciiDigit);
        var price = Field(text: "0").Named("Price of one").Set(field => field.MinSize = new(84, Theme.ControlHeight)).Wide(100);
        new TamriskAuctionHouseInputValidator().Bind(price);
        var (title, total, fee) = (Text(style: Theme.Heading), Text(style: Theme.Strong), Text(style: Theme.Hint));
        var post = PrimaryButton("Post Auction", icon: Icons.Coin);
        var limitLabel = LimitLabel(out _);
        view = new AuctionHouseSelectedItemView
        {
            iconImage = icon,
            iconBackgroundImage = backdrop,
            titleText = title,
            totalPriceText = total,
            feeText = fee,
            amountInputField = amount,
            unitPriceInputField = price,
            auctionButton = post,
            itemButton = iconButton,
            addEventTrigger = plus,
            subtractEventTrigger = minus,
            shineAnimation = new ShineAnimation { TTransform = shine, EndValue = 150 },
            durabilityBar = wear,
            postingConfirmationView = postingView,
        };
        var card = Card(Column(
            Row(iconButton, Column(title, limitLabel).Spaced(4).Growing(), Column(total, fee).Spaced(4).Wide(230))
                .Spaced(Theme.Gap).Aligning(Anchor.Center),
            Row(
                Text("Amount", Theme.Caption), minus, amount, plus, Spacer(),
                Text("Each", Theme.Caption), price, Spacer(), post)
                .Aligning(Anchor.Center).Spaced(Theme.TightGap)).Spaced(Theme.Gap));
        // The view only refers to the animation; adding it to the card is what puts it in the
        // tree.
        card.Add(view.shineAnimation!);
        return card.With(view);
    }

    /// <summary>
    /// The component is attached to the text itself, so the label can stand without a handler, as
    /// in SellForm, which drops the reference. OwnPage keeps it, for RefreshLimitText.
    /// </summary>
    static Widget LimitLabel(out ListingLimitLabel label, string? loading = null)
    {
        // The with expression copies the shared style, so turning off wrapping touches this label
        // alone.
        var text = Text(style: Theme.Strong with { Wrap = false });
        label = new ListingLimitLabel { limitText = text, loadingFormat = loading };
        return text.Named("Auction limit").With(label);
    }

    /// <summary>A list of listings with its sortable headers, its loading mark and its button for more.</summary>
    static AuctionHouseAuctionsView Listings(out Widget widget, bool compact = false)
    {
        // The headers and the view get the same columns, so that rows and headers can line up.
        // Compact saves 84 across: 86 + 2 * 130 = 346 against 90 + 2 * 170 = 430.
        var columns = compact ? new AuctionColumns(86, 130) : new AuctionColumns(90, 170);
        var rows = Column().Spaced(Theme.TightGap);
        var loading = Loading();
        var more = Button("Load more", icon: Icons.ChevronDown);
        var moreParent = Row(more).Aligning(Anchor.Center).Inactive();
        // Declared before it is made, because the arrows ask the view for their direction and the
        // view needs the arrows. The lambda captures the variable, not its value, so it sees the
        // view once that is assigned; until then null gives 0.
        AuctionHouseAuctionsView? view = null;
        Chevron Arrow() => new(() => view?.ArrowPointsUp == true ? 1 : 0) { Alpha = 0 };
        var (titleArrow, unitArrow, totalArrow) = (Arrow(), Arrow(), Arrow());
        TextButton Header(string text) => new TextButton(text, null, Theme.Secondary) { MinSize = new(0, 36) };
        var (titleSort, unitSort, totalSort) = (Header("Item"), Header("Each"), Header("Total"));
        // The title takes the width that the fixed columns leave. Amount is a plain caption, since
        // the view has sort buttons for title, unit price and total only.
        var header = Row(
            Row(titleSort, titleArrow).Aligning(Anchor.Center).Spaced(4).Growing(),
            Text("Amount", Theme.Caption).Wide(columns.Amount),
            Row(unitSort, unitArrow).Aligning(Anchor.Center).Spaced(4).Wide(columns.Price),
            Row(totalSort, totalArrow).Aligning(Anchor.Center).Spaced(4).Wide(columns.Price)).Aligning(Anchor.Center)
            .Spaced(Theme.Gap).Padded(new(Theme.Gap + 60, 0, Theme.Gap, 0));
        view = new AuctionHouseAuctionsView
        {
            auctionsParent = rows,
            loadingParent = loading,
            loadMoreParent = moreParent,
            titleArrowCanvasGroup = titleArrow,
            unitPriceArrowCanvasGroup = unitArrow,
            totalPriceArrowCanvasGroup = totalArrow,
            titleSortButton = titleSort,
            unitPriceSortButton = unitSort,
            totalPriceSortButton = totalSort,
            loadMoreButton = more,
            columns = columns,
        };
        // The button for more scrolls with the rows but sits outside auctionsParent, so the rows
        // can be replaced without losing it.
        widget = Well(Column(
            header,
            Stack(Scroll(Column(rows, moreParent).Spaced(Theme.Gap)).Floating(Anchor.Fill), loading.Anchored(Anchor.Center))
                .Growing().AtLeast(height: compact ? 120 : 300)).Spaced(Theme.TightGap)).With(view);
        return view;
    }

    /// <summary>
    /// Makes a new mark at each call, since each list and dialog switches its own. It starts
    /// inactive; in the dialogs Begin shows it and Ready hides it.
    /// </summary>
    static Widget Loading() =>
        Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint)).Spaced(6).Aligning(Anchor.Center).Inactive();

    /// <summary>
    /// The three lines have no captions here, because the view's Show writes them into the texts,
    /// as in "Unit price: ". Only the button is set at once; Dialog fills in the rest of the view.
    /// </summary>
    static Widget PurchaseDialog(out AuctionHousePurchaseConfirmationView view)
    {
        var buy = PrimaryButton("Buy", icon: Icons.Coin);
        view = new AuctionHousePurchaseConfirmationView { purchaseButton = buy };
        var (unit, total, wear) = (Text(style: Theme.Body), Text(style: Theme.Strong), Text(style: Theme.Body));
        return Dialog(view, Column(unit, total, wear).Spaced(Theme.TightGap), buy, unit, total, wear);
    }

    /// <summary>
    /// Show writes bare numbers for a posting, so the captions are laid out here. The button and
    /// the two fee labels belong to this view alone; Dialog sets the shared ones.
    /// </summary>
    static Widget PostingDialog(out AuctionHousePostingConfirmationView view)
    {
        var post = PrimaryButton("Post", icon: Icons.Check);
        var (unit, total, wear) = (Text(style: Theme.Body), Text(style: Theme.Strong), Text(style: Theme.Body));
        var (fee, percentage) = (Text(style: Theme.Body), Text(style: Theme.Hint));
        view = new AuctionHousePostingConfirmationView { postButton = post, auctionFeeText = fee, auctionFeePercentageText = percentage };
        // The growing caption pushes the value to the right edge. The fee line uses a Spacer
        // instead, so that its percentage stays beside the caption.
        Widget Line(string name, Widget value) => Row(Text(name, Theme.Caption).Growing(), value).Aligning(Anchor.Center);
        var details = Column(
            Line("Unit price", unit),
            Line("Total price", total),
            Line("Durability", wear),
            Row(Text("Auction fee", Theme.Caption), percentage, Spacer(), fee).Aligning(Anchor.Center).Spaced(6))
            .Spaced(Theme.TightGap).Wide(340);
        return Dialog(view, details, post, unit, total, wear);
    }

    /// <summary>
    /// A confirmation over the tabs: the item, its numbers and its buttons on a card over a dimmed page, and the
    /// result effect over the card; hidden until shown.
    /// </summary>
    static Widget Dialog(
        AuctionHouseConfirmationView view, Widget details, Button action, Label unit, Label total, Label wear)
    {
        var bar = DurabilityBar.Build();
        var effectText = Text(style: Theme.Lettering(Theme.Darker(Palette.Grass), 30));
        // The result covers the whole card, so that no line of it peeks out from behind the words.
        var effect = new Box(Theme.Panel).With(Column(Icon(Icons.Star, 72, Palette.Gold), effectText)
            .Spaced(Theme.Gap).Aligning(Anchor.Center).Anchored(Anchor.Center)).Floating(Anchor.Fill).Inactive();
        var (title, amount, icon, loading) = (Text(style: Theme.Heading), Text(style: Theme.Strong), Icon(size: 64), Loading());
        var (cancel, info) = (Button("Cancel", icon: Icons.Back),
            IconButton("Item information", Icons.Info, kind: Theme.Coloured(Palette.Denim)));
        var card = Panel(Column(
            Row(Column(icon, bar.durabilityBar.Wide(64)).Spaced(4), Column(title, amount).Spaced(4))
                .Spaced(Theme.Gap).Aligning(Anchor.Center),
            details,
            Row(info, cancel, action).Spaced(Theme.Gap).Aligning(Anchor.Center),
            loading).Spaced(Theme.Gap).Aligning(Anchor.Center));
        // Added after the card's contents so that it lies over them. ShowSuccessEffects turns it
        // on and off, and Begin hides it before each showing.
        card.Add(effect);
        // The backdrop comes first, so the card stands on top of it. This whole stack is what
        // Ready shows and Hide closes.
        var visual = Stack(new Box(Theme.Backdrop).Floating(Anchor.Fill), card.Anchored(Anchor.Center))
            .Floating(Anchor.Fill).Inactive();
        (view.stackSizeText, view.unitPriceText, view.durabilityText, view.titleText) = (amount, unit, wear, title);
        (view.totalPriceText, view.successEffectText, view.iconImage) = (total, effectText, icon);
        (view.cancelButton, view.itemInfoButton, view.visualParent) = (cancel, info, visual);
        (view.loadingParent, view.purchaseEffectParent, view.durabilityBar) = (loading, effect, bar);
        // The view hangs on the same widget that it switches as visualParent. Its labels and
        // buttons must be assigned before the first Show, since Begin writes to them at once.
        return visual.With(view);
    }
}
