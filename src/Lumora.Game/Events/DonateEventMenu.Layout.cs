/*
 * Builds the widget tree of the donate menu and keeps hold of the widgets that the rest of the
 * class drives. Layout nests nearly all of it in a few expressions, storing widgets in fields as
 * they are made, so those fields are null until it has run. DailyBar supplies the hidden slider
 * behind the day's progress, while DonateView and TomorrowView lay two covering panels over the
 * lists and attach the component that runs each. Tile builds one item tile and serves both today's
 * list and tomorrow's through two templates.
 */
using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.LiveEvents;

public sealed partial class DonateEventMenu
{
    /// <summary>
    /// Carries the day's donated amount but is drawn clear; dailyFill shows its position.
    /// </summary>
    Slider progressSlider = null!;
    /// <summary>
    /// The phantom bar previews the chosen gift through SetPhantom, and dailyFill follows
    /// progressSlider. Write to the slider rather than to dailyFill, or its next change overwrites
    /// the value.
    /// </summary>
    ProgressBar progressPhantomFillImage = null!, dailyFill = null!;
    /// <summary>
    /// The grid that receives today's tiles, then the three widgets whose Active flags Refresh and
    /// its helpers switch between loading, a list and nothing wanted.
    /// </summary>
    Widget donateItemsContent = null!, loadingParent = null!, noDonatesGameObject = null!, donatesEnabledGameObject = null!;
    Button closeButton = null!, tomorrowsButton = null!, infoButton = null!, eventsMenuButton = null!;
    Label scoreText = null!, slotsText = null!;
    Template donateItemPrefab = null!;
    public DonateEventMenuDonateView donateEventMenuDonateView = null!;
    public DonateMenuTomorrowsDonatesView donateMenuTomorrowsDonatesView = null!;

    /// <summary>
    /// The preview's two looks, chosen in SetPhantom: a pale teal, to stand apart from the full
    /// teal of the day's bar, and a pale berry once the fill passes 1.
    /// </summary>
    static readonly BoxStyle PhantomWithin = Theme.Glossy(Color.Lerp(Palette.Teal, Palette.Milk, 0.55f));
    static readonly BoxStyle PhantomOver = Theme.Glossy(Color.Lerp(Palette.Berry, Palette.Milk, 0.35f));

    protected override Widget Layout()
    {
        // The template takes the Tile method itself, not a finished node, so tiles can be built as
        // the pool in ShowLists needs them.
        donateItemPrefab = new Template("Donate Item", Tile);
        // The order inside the bar's Stack matters: the preview lies at the back, the day's fill
        // over it, the clear slider in front. The day's fill has a clear track, so the preview
        // shows where the fill ends. With a day's fill of 0.25 and a preview of 0.4, the strip
        // between the two is the chosen gift.
        var header = Row(
            Plate(Row(Icon(Icons.Trophy, 34, Palette.Gold),
                Column(Text("Your score", Theme.Hint), scoreText = Text("0", Theme.Lettering(Palette.Earth, 30))).Spaced(0))
                .Aligning(Anchor.Center).Spaced(Theme.Gap)).Wide(220),
            Plate(Column(
                Row(Text("Today's slots", Theme.Caption).Growing(), slotsText = Text(style: Theme.Strong)).Aligning(Anchor.Center),
                Stack(
                    progressPhantomFillImage = new ProgressBar
                    {
                        Track = Theme.Groove,
                        Filling = PhantomWithin,
                        Inset = 3,
                        MinSize = new(80, 28),
                    },
                    dailyFill = new ProgressBar
                    {
                        Track = new BoxStyle(Color.Clear, BoxStyle.Round),
                        Filling = Theme.Glossy(Palette.Teal),
                        Inset = 3,
                        MinSize = new(80, 28),
                    },
                    DailyBar())).Spaced(4)).Growing(),
            Column(
                eventsMenuButton = Button("Events", icon: Icons.Calendar),
                tomorrowsButton = Button("Tomorrow's List", icon: Icons.Clock)).Spaced(Theme.TightGap))
            .Aligning(Anchor.Center).Spaced(Theme.Gap);

        // Today's list, the empty notice and the loading row share one well. The last two float at
        // its centre, so switching them leaves the list's place unchanged.
        var wanted = Well(Stack(
            donatesEnabledGameObject = Column(
                Text("Wanted today: pick an item to give. The number is its points per unit.", Theme.Hint),
                Scroll(donateItemsContent = Grid(columns: 7).Spaced(Theme.Gap)).Growing()).Spaced(Theme.TightGap)
                .Sized(900, 340),
            noDonatesGameObject = Column(Icon(Icons.Gift, 56, Palette.Taupe),
                    Text("The town asks for nothing today. Come back tomorrow!", Theme.Body))
                .Spaced(Theme.Gap).Aligning(Anchor.Center).Floating(Anchor.Center),
            loadingParent = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint))
                .Spaced(6).Aligning(Anchor.Center).Floating(Anchor.Center))).Growing();
        // Hidden from the start, so that the notice does not show before a reply has been read;
        // ShowNothingToDonate turns it on.
        noDonatesGameObject.Active = false;

        // The window's own close handler is empty because Initialize binds the close button to
        // Hide, which also returns the tiles and the player's controls. The two covering views
        // come last in the Stack, so they lie over the header and the lists.
        var window = Window("Harbour Festival", onClose: () => { },
            Stack(
                Column(
                    Row(Text("Give what the town asks for the festival ship. Every gift scores for you.", Theme.Hint)
                        .Growing(), infoButton = IconButton("Event Info", Icons.Info)).Aligning(Anchor.Center),
                    header,
                    wanted).Spaced(Theme.Gap),
                DonateView(),
                TomorrowView()),
            Palette.Coral).PanelSized(1000, 600);
        // Kept in a field so that Initialize can clear and rebind its listeners at each opening.
        closeButton = window.CloseButton;
        closeButton.Active = true;
        return window;
    }

    /// <summary>The day's slots: a slider that no one drags, drawn as the bar in front of the preview.</summary>
    Slider DailyBar()
    {
        // The maximum of 20 holds until Refresh sets it from the day's limit.
        progressSlider = Slider(0, max: 20);
        // Track, filling and knob all turn clear, which leaves the slider as a mere holder of the
        // value.
        progressSlider.Track = progressSlider.Filling = progressSlider.Knob = new BoxStyle(Color.Clear, 0);
        progressSlider.Interactable = false;
        // Refresh tweens the slider's value, and this listener passes each change on as a
        // fraction, so the visible bar moves with the tween. A value of 5 against a maximum of 20
        // fills a quarter.
        progressSlider.Changed.Listen(_ => dailyFill.FillAmount = progressSlider.Fraction);
        return progressSlider;
    }

    /// <summary>A tile: the item in its slot on the colour of its rarity, with a star and its points below.</summary>
    static Node Tile()
    {
        // These locals are assigned inside the nested expression below and then handed to the
        // DonateItemScript, which fills them for an item.
        ItemSlot slot;
        Label points;
        Widget slotParent;
        Engine.UI.Box background;
        // The button gets no listener here: Setup or SetupTomorrowDonate binds the press that
        // suits the list the tile is in.
        var button = new Button { Style = Theme.Tile, Padding = 6 };
        button.Add(background = new Engine.UI.Box(new BoxStyle(Palette.Parchment, 14)).With(Column(
                slotParent = Stack(slot = Slot()),
                Row(Icon(Icons.Star, 20, Palette.Gold), points = Text(style: Theme.Lettering(Palette.Earth, 20)))
                    .Spaced(4).Aligning(Anchor.Center))
            .Spaced(2).Aligning(Anchor.Center)).Padded(new(6, 6, 6, 8)));
        // The tile takes the press, not the slot inside it.
        slot.BlocksPointer = false;
        // The script sits on the button's own node, the root of the tile, and Setup later renames
        // that node after the item.
        return button.With(new DonateItemScript
        {
            button = button,
            tierText = points,
            genericItemSlotParent = slotParent,
            backgroundImage = background,
            slot = slot,
        });
    }

    /// <summary>The giving of one item, over the lists.</summary>
    Widget DonateView()
    {
        // Caught while the tree is built, then passed to the view component, which has no other
        // link to them here.
        Widget loading, error, parent;
        TextButton give, cancel;
        Slider amount;
        Label count, title;
        ItemSlot slot;
        // The backdrop comes first and the panel second, so the panel lies on top. The "Giving…"
        // row shares a Stack with the buttons instead of taking a row of its own.
        var view = Stack(
            new Engine.UI.Box(Theme.Backdrop with { Radius = 20 }),
            Panel(Column(
                Row(parent = Stack(slot = Slot()), Column(title = Text(style: Theme.Heading),
                    Text("How many will you give?", Theme.Hint)).Spaced(2).Growing()).Aligning(Anchor.Center),
                Row(amount = Slider(wholeNumbers: true).Named("Donate Amount").Growing(), Well(count = Text("0", Theme.Heading)).AtLeast(64))
                    .Aligning(Anchor.Center),
                error = Row(Icon(Icons.Warning, 22, Palette.Berry),
                    Text("That is more than your slots of today allow.", Theme.Warning)).Spaced(6),
                Stack(
                    Row(cancel = Button("Cancel"), Spacer(), give = PrimaryButton("Donate", icon: Icons.Gift))
                        .Aligning(Anchor.Center),
                    loading = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Giving…", Theme.Hint))
                        .Spaced(6).Aligning(Anchor.Center).Floating(Anchor.Center))).Spaced(Theme.Gap)).Wide(460)
                .Floating(Anchor.Center));
        // Filling the whole Stack of the window makes the backdrop cover the lists behind the
        // panel.
        view.Floating(Anchor.Fill);
        // Add hands back the component, which the menu keeps to show and hide the view. Its
        // visualParent is the very widget it is attached to.
        donateEventMenuDonateView = view.Add(new DonateEventMenuDonateView
        {
            visualParent = view,
            loadingParent = loading,
            donateButton = give,
            cancelButton = cancel,
            slider = amount,
            amountText = count,
            genericItemParent = parent,
            itemSlot = slot,
            itemTitle = title,
            errorMessage = error,
        });
        return view;
    }

    /// <summary>Tomorrow's list, over today's.</summary>
    Widget TomorrowView()
    {
        Widget content, none;
        TextButton close;
        // The notice and the grid share a Stack of fixed height, so the panel keeps its size
        // however many items tomorrow brings.
        var view = Stack(
            new Engine.UI.Box(Theme.Backdrop with { Radius = 20 }),
            Panel(Column(
                Row(Icon(Icons.Clock, 30, Palette.Earth), Text("Tomorrow's List", Theme.Heading)).Aligning(Anchor.Center),
                Text("A look ahead at what the town asks for tomorrow. Tap an item for its details.", Theme.Hint),
                Stack(Scroll(content = Grid(columns: 6).Spaced(Theme.Gap)),
                    none = Text("The town asks for nothing tomorrow.", Theme.Body).Floating(Anchor.Center)).Tall(300),
                close = Button("Close", icon: Icons.Close)).Spaced(Theme.Gap)).Wide(720).Floating(Anchor.Center));
        close.Anchored(Anchor.Center);
        view.Floating(Anchor.Fill);
        // This view gets a template of its own from the same Tile method, so its tiles stay apart
        // from the pool that ShowLists fills and ReturnDonateItems empties.
        donateMenuTomorrowsDonatesView = view.Add(new DonateMenuTomorrowsDonatesView
        {
            visualParent = view,
            donateItemPrefab = new Template("Tomorrow Donate Item", Tile),
            noDonatesGameObject = none,
            contentParent = content,
            closeButton = close,
        });
        return view;
    }
}
