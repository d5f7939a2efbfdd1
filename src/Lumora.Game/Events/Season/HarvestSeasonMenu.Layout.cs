/*
 * Builds the widget tree of the season menu and hands its parts to the fields that the rest of the
 * class fills. Layout first makes the row, tab and page templates with their pools, then composes
 * the window from four pane methods, each of which stores the labels, bars and parents it creates.
 * The tabs, pages and rows are not placed here: Build takes them from the pools and puts them
 * under tabsParent, contentParent and each page's rowsParent. The partner and collection panes lie
 * inactive over the main row until a button on the left shows them.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.LiveEvents;

public sealed partial class HarvestSeasonMenu
{
    /// <summary>
    /// The pages float to fill contentParent, so the height is fixed there and a long quest list
    /// scrolls inside its page.
    /// </summary>
    const float PageHeight = 430;

    /// <summary>
    /// These stay null until Layout has run, so nothing may load the season before that.
    /// </summary>
    Widget contentParent = null!, tabsParent = null!, loadingParent = null!;
    Template rowPrefab = null!, tabPrefab = null!, pagePrefab = null!;
    Button closeButton = null!;
    /// <summary>
    /// Build gives this one group to every tab it takes.
    /// </summary>
    readonly ToggleGroup tabsToggleGroup = new();
    Label vantorLevelText = null!, totalPowerText = null!, playerNameText = null!;
    SimpleProgressBar progressBar = null!;

    /// <summary>The partner collections; the partners are authored.</summary>
    public HarvesSeasonPartnersPanel partnersPanel = null!;

    public HarvestSeasonCollectionsPanel collectionsPanel = null!;

    /// <summary>Authored: the partners that the partners panel lists.</summary>
    public PartnersData partnersData = new();

    /// <summary>The player and their power on the left; the professions' tabs over their pages on the right.</summary>
    protected override Widget Layout()
    {
        (rowPrefab, tabPrefab, pagePrefab) = (new("Harvest Season Row", QuestRow), new("Harvest Season Tab", ProfessionTab),
            new("Harvest Season Page", Page));
        (_rows, _tabs, _pages) = (new(rowPrefab), new(tabPrefab), new(pagePrefab));
        Widget partners, collections;
        var window = Window("Harvest Season", onClose: Hide,
            Stack(
                Row(PowerPane().Wide(330), ProfessionsPane().Growing()).Spaced(Theme.WideGap),
                partners = PartnersPane().Floating(Anchor.Fill).Inactive(),
                collections = CollectionsPane().Floating(Anchor.Fill).Inactive()),
            Palette.Fern).PanelSized(1140, 640);
        // Initialize clears this button's listeners and adds Hide again at each load, so a
        // listener added here would not last.
        closeButton = window.CloseButton;
        return window;
    }

    /// <summary>
    /// The level "1" and power "0" are only starting texts: Build replaces them, but returns before
    /// doing so when the season has no quests.
    /// </summary>
    Widget PowerPane()
    {
        TextButton partners, collections, events;
        var pane = Column(
            Card(Column(
                Row(Icon(Icons.Profile, 48, Palette.Fern),
                    Column(Text("Islander", Theme.Hint), playerNameText = Text(style: Theme.Heading with { Wrap = false, Ellipsis = true }))
                        .Spaced(0).Growing()).Aligning(Anchor.Center),
                Well(Row(
                    Column(Text("Power level", Theme.Hint),
                        vantorLevelText = Text("1", Theme.Lettering(Palette.Fern, 40))).Spaced(0).Aligning(Anchor.Center).Growing(),
                    Column(Text("Total power", Theme.Hint),
                        Row(Icon(Icons.Energy, 24, Palette.Gold), totalPowerText = Text("0", Theme.Heading)).Spaced(4))
                        .Spaced(0).Aligning(Anchor.Center).Growing())).Padded(8),
                Text("Power", Theme.Caption),
                SimpleProgressBar.Make(out progressBar, Palette.Gold).Tall(30))).Named("Power"),
            Text("Every level of a season quest earns XP for its profession, and all of it adds to your power.",
                Theme.Hint),
            Spacer(),
            partners = Button("Partners", icon: Icons.Friends),
            collections = Button("Collections", icon: Icons.Chest),
            events = PrimaryButton("Events", icon: Icons.Trophy)).Spaced(Theme.Gap);
        // The panels are read inside the lambdas, at the press. PartnersPane and CollectionsPane
        // run after this pane, so passing partnersPanel.Show directly would fail on a field that
        // is still null.
        partners.Clicked.Listen(() => partnersPanel.Show());
        collections.Clicked.Listen(() => collectionsPanel.Show());
        events.Clicked.Listen(OnEventButtonPressed);
        return pane;
    }

    /// <summary>
    /// The loading row floats over the pages instead of replacing them, so a refresh can show it
    /// while the last season stays drawn. Refresh turns it on and Build turns it off.
    /// </summary>
    Widget ProfessionsPane() => Column(
        tabsParent = Row().Spaced(Theme.TightGap),
        Stack(
            contentParent = Stack().Tall(PageHeight),
            loadingParent = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint))
                .Spaced(6).Aligning(Anchor.Center).Floating(Anchor.Fill)).Growing()).Spaced(Theme.Gap);

    /// <summary>
    /// All pages fill the same parent and would overlap, so Build makes each inactive and the tab's
    /// toggle activates its own. The note and the scrolling rows share a stack, and Build shows the
    /// note only for a category with no quests.
    /// </summary>
    static Node Page()
    {
        Widget rows, empty;
        var page = Well(Stack(
            Scroll(rows = Column().Spaced(Theme.TightGap)),
            empty = Text("No quests in this profession this season.", Theme.Hint).Floating(Anchor.Center)))
            .Floating(Anchor.Fill);
        return page.With(new HarvestSeasonPage { rowsParent = rows, emptyText = empty });
    }

    /// <summary>
    /// The locals catch the inner widgets so that the row component can write to them in its
    /// Refresh. With a count of 30, 20 needed for the current level and 50 for the next, the bar
    /// gets the value 30 between 20 and 50.
    /// </summary>
    static Node QuestRow()
    {
        Label title, description, level;
        SimpleProgressBar bar;
        var card = Card(Row(
            Column(title = Text(style: Theme.Caption), description = Text(style: Theme.Hint)).Spaced(0).Growing(),
            Well(Column(Text("Level", Theme.Hint), level = Text(style: Theme.Heading)).Spaced(0).Aligning(Anchor.Center))
                .Wide(78),
            SimpleProgressBar.Make(out bar).Sized(210, 28)).Aligning(Anchor.Center).Spaced(Theme.Gap));
        return card.With(new HarvestSeasonMenuRow { titleText = title, descriptionText = description, levelText = level, progressBar = bar });
    }

    /// <summary>
    /// The name is made twice in one stack, in the plain and the lettered style, and Setup writes
    /// the same category to both. For level 2 with 250 XP at 100 per level, Setup gives the bar 250
    /// between 200 and 300.
    /// </summary>
    static Node ProfessionTab()
    {
        Label name, onName, level;
        Image icon;
        Widget dot;
        SimpleProgressBar bar;
        var toggle = new SeasonTab { Style = Theme.Tile with { On = Theme.Card with { BorderWidth = 3, BorderColor = Palette.Fern } } };
        toggle.Padding = new(10, 8, 10, 11);
        // Equal growth lets the tabs share the width of their row.
        toggle.Grow = 1;
        toggle.Add(Column(
            Row(icon = Icon(null, 36),
                Column(Stack(name = Text(style: Theme.Caption with { Color = Palette.Taupe }),
                        onName = Text(style: Theme.Lettering(Theme.Darker(Palette.Fern), 18))),
                    Row(Text("Level", Theme.Hint), level = Text(style: Theme.Strong)).Spaced(4)).Spaced(0).Growing(),
                dot = Badge("!", Palette.Coral).Inactive()).Aligning(Anchor.Center).Spaced(Theme.TightGap),
            SimpleProgressBar.Make(out bar, Palette.Fern).Tall(24)).Spaced(Theme.TightGap));
        (toggle.Off, toggle.On) = (name, onName);
        return toggle.With(new HarvestSeasonTab
        {
            notificationGraphic = dot,
            toggle = toggle,
            text = name,
            toggleText = onName,
            levelText = level,
            iconImage = icon,
            progressBar = bar,
        });
    }

    Widget PartnersPane()
    {
        Widget visual, tiles;
        Button close;
        var pane = Backdrop(visual = Panel("Partners", Column(
                Text("Collections of our partners earn badges every week of the season. Pick one to learn more.",
                    Theme.Hint),
                Scroll(tiles = Grid(4).Spaced(Theme.Gap)).Tall(150),
                close = Button("Back", icon: Icons.Back).Anchored(Anchor.Center)).Spaced(Theme.Gap), Palette.Denim)
            .Wide(780));
        // The panel goes on the backdrop and has it as visualParent, so hiding the panel takes the
        // veil away too. It gets the same partnersData object as the menu: partners added to it
        // later appear at the next Show, but another object assigned to the menu's field would not
        // reach the panel.
        partnersPanel = pane.Add(new HarvesSeasonPartnersPanel
        {
            visualParent = pane,
            partnerPrefab = new Template("Harvest Season Partner", PartnerTile),
            partnersParent = tiles,
            partnersData = partnersData,
            closeButton = close,
        });
        _ = visual;
        return pane;
    }

    /// <summary>
    /// The tile is itself the button, so a press anywhere on it opens the partner's dialog that
    /// Setup attaches.
    /// </summary>
    static Node PartnerTile()
    {
        Image icon;
        Label name;
        var tile = Tile(Column(icon = Icon(null, 64), name = Text(style: Theme.Caption)).Aligning(Anchor.Center).Spaced(4));
        tile.Padding = new(12, 10, 12, 12);
        return tile.With(new HarvesSeasonPartnerPrefab { iconImage = icon, button = tile, nameText = name });
    }

    Widget CollectionsPane()
    {
        Button close;
        var pane = Backdrop(Panel("Collections", Column(
                Row(Icon(Icons.Chest, 56, Palette.Gold),
                    Text("Minted items in your bag count towards your collections. The more of a collection you " +
                        "hold, the more badges it earns you each week of the season.", Theme.Body).Growing())
                    .Spaced(Theme.Gap).Aligning(Anchor.Center),
                close = Button("Back", icon: Icons.Back).Anchored(Anchor.Center)).Spaced(Theme.WideGap), Palette.Gold)
            .Wide(560));
        // The close button is set in the initializer because this panel listens to it in OnCreate,
        // whereas the partners panel does so at each Show.
        collectionsPanel = pane.Add(new HarvestSeasonCollectionsPanel { visualParent = pane, closeButton = close });
        return pane;
    }

    /// <summary>A panel in the middle of the menu over a veil that keeps the pages behind it out of reach.</summary>
    static Widget Backdrop(Widget panel) =>
        new Box(Theme.Backdrop with { Radius = 26 }).With(panel.Anchored(Anchor.Center)).Aligning(Anchor.Center);

    /// <summary>A profession's tab, whose name is lettered while it is on.</summary>
    sealed class SeasonTab : Toggle
    {
        /// <summary>
        /// Both are null until ProfessionTab assigns the two name labels, and Advance leaves the
        /// swap out until then.
        /// </summary>
        public Widget? Off, On;

        /// <summary>
        /// The names swap halfway through the toggle's change: at an OnAmount of 0.5 the plain one
        /// still shows, at 0.51 the lettered one. The two tests are opposites, so exactly one label
        /// is active.
        /// </summary>
        protected override void Advance(float delta)
        {
            base.Advance(delta);
            if (Off == null || On == null)
                return;
            (Off.Active, On.Active) = (OnAmount <= 0.5f, OnAmount > 0.5f);
        }
    }
}
