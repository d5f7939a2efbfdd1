/*
 * Builds the widget tree of the events menu: on the left the event list above the chosen event's
 * details, on the right four panes stacked in the same place. Each pane method creates its
 * widgets, adds a view component to the pane and hands it references to the parts it drives.
 * Repeated rows are passed to the views as templates around a row method, and that method attaches
 * the row's own component. The view and panel fields are null until Layout has run, so nothing may
 * read them earlier.
 */
using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.LiveEvents;

public sealed partial class IngameEventMenu
{
    /// <summary>The height of the right side, as tall as the list and the details beside it.</summary>
    const float PaneHeight = 578;

    /// <summary>
    /// The list shows two events and the top of a third, which says that it scrolls; the rest of the left side is the
    /// chosen event's details, whose three lines of description and two of dates must fit beside the board.
    /// </summary>
    const float ListHeight = 194;

    /// <summary>
    /// The order is a contract with SlotRow, which reads the colours by index: 0 bronze, 1 silver,
    /// 2 gold, 3 diamond, 4 platinum. Moving an entry recolours the class badges without any error.
    /// </summary>
    static readonly Color[] ClassColours = [Palette.Terracotta, Palette.PaleStone, Palette.Gold, Palette.Sky, Palette.Orchid];

    Button closeButton = null!, guidebookButton = null!;
    /// <summary>
    /// These four overlap in one Stack and Layout switches none of them off, so code that brings
    /// one forward must also see to the other three.
    /// </summary>
    Widget leaderboardPanel = null!, statsPanel = null!, rewardsPanel = null!, claimPanel = null!;
    public IngameEventsView ingameEventsView = null!;
    public IngameEventInfoView ingameEventInfoView = null!;
    public IngameEventLeaderBoard ingameEventLeaderBoard = null!;
    public IngameEventStatsView ingameEventStatsView = null!;
    public IngameEventRewardView ingameEventRewardView = null!;
    public IngameEventClaimRewardsView ingameEventClaimRewardsView = null!;

    /// <summary>The colours of the first three places; every other takes the default.</summary>
    public List<ColorToRank> rankColours =
    [
        new(1, Palette.Gold, Color.Lerp(Palette.Gold, Palette.Milk, 0.6f)),
        new(2, Palette.PaleStone, Color.Lerp(Palette.Sky, Palette.Milk, 0.7f)),
        new(3, Palette.Terracotta, Color.Lerp(Palette.Terracotta, Palette.Milk, 0.65f)),
    ];

    /// <summary>
    /// Rank 0 lies outside the places 1 to 3 of rankColours, so this entry cannot be taken for one
    /// of them. Its background is plain milk, while first place, for example, mixes 40% gold with
    /// 60% milk.
    /// </summary>
    public ColorToRank defaultRankColour = new(0, Palette.Taupe, Palette.Milk);

    /// <summary>
    /// Builds the left column first and then the four right panes, filling the view fields as a
    /// side effect of the calls. Of the 1140 width the left column takes 430, and the right side
    /// grows into what remains after gaps and padding. Of the 650 height the panes take 578, which
    /// leaves 72 for the title and the window's edges; change these numbers together.
    /// </summary>
    protected override Widget Layout()
    {
        var window = Window("Events", onClose: () => { },
            Row(
                Column(ListPane(), InfoPane().Growing()).Wide(430),
                Stack(
                    leaderboardPanel = LeaderboardPane().Tall(PaneHeight),
                    statsPanel = StatsPane().Tall(PaneHeight),
                    rewardsPanel = RewardsPane().Tall(PaneHeight),
                    claimPanel = ClaimPane().Tall(PaneHeight)).Growing())
            .Spaced(Theme.WideGap)).PanelSized(1140, 650);
        // The callback given to the window does nothing, so the button itself is kept here for the
        // rest of the class to reach.
        closeButton = window.CloseButton;
        closeButton.Active = true;
        return window;
    }

    Widget ListPane()
    {
        Widget content, activeHeader, pastHeader, noEvents, loading;
        Label noEventsLabel;
        // The template receives the method, not a finished slot, because a widget built here once
        // could not stand for several events.
        var slotTemplate = new Template("Event Slot", SlotRow);
        ScrollView scroll;
        // The locals are assigned inside the expression while the tree is built, so they are all
        // set by the time the view below takes them. Both headings are already in the scrolling
        // column, and the two overlays float above it without taking room in the list.
        var pane = Well(Stack(
            scroll = Scroll(content = Column(
                activeHeader = Header("Active & Upcoming", Icons.Calendar),
                pastHeader = Header("Past Events", Icons.Clock)).Spaced(Theme.TightGap)),
            noEvents = Stack(noEventsLabel = Text(IngameEventsView.NoEvents, Theme.Hint))
                .Aligning(Anchor.Center).Floating(Anchor.Fill),
            loading = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint))
                .Spaced(6).Aligning(Anchor.Center).Floating(Anchor.Fill))).Tall(ListHeight);
        // The loading row stays on, so a list that has not been filled yet reads as loading and
        // not as empty. Both overlays fill the same area and would cover each other if shown
        // together.
        noEvents.Active = false;
        // The view gets GetIconForType as a delegate, so it can find icons without a reference to
        // the menu.
        ingameEventsView = pane.Add(new IngameEventsView
        {
            slotTemplate = slotTemplate,
            scroll = scroll,
            content = content,
            activeEvents = activeHeader,
            pastEvents = pastHeader,
            noEventsOverlay = noEvents,
            noEventsText = noEventsLabel,
            loadingOverlay = loading,
            iconForType = GetIconForType,
        });
        return Column(
            Row(Text("Take part, climb the board and win prizes.", Theme.Hint).Growing(),
                guidebookButton = IconButton("Help", Icons.Book)).Aligning(Anchor.Center),
            pane).Spaced(Theme.TightGap);
    }

    static Widget Header(string title, Texture icon) =>
        Row(Icon(icon, 22, Palette.Earth), Text(title, Theme.Caption with { Color = Palette.Earth }))
            .Spaced(6).Padded(new(4, 2, 4, 0));

    Node SlotRow()
    {
        Image icon;
        Box classBox;
        Label title, state, className;
        // The whole row is the toggle, so a click anywhere on it chooses the event. The chosen
        // look is the theme's card with a teal border 3 wide; each "with" makes a copy and leaves
        // the shared theme styles unchanged.
        var toggle = new Toggle
        {
            Style = Theme.Tile with { On = Theme.Card with { BorderWidth = 3, BorderColor = Palette.Teal } },
            Padding = new(10, 8, 10, 11),
        };
        var body = toggle.Add(Row(
            icon = Icon(null, 40),
            Column(title = Text(style: Theme.Caption), state = Text(style: Theme.Hint)).Spaced(0).Growing(),
            classBox = new Box(new BoxStyle(Palette.Gold, BoxStyle.Round))
                .With(className = Text(style: Theme.Caption with { Size = 16, Color = Palette.Milk, OutlineWidth = 0 }))
                .Padded(new(10, 3, 10, 5)))
            .Aligning(Anchor.Center));
        // The toggle also serves as the canvas group, so fading it fades the icon, texts and badge
        // together. Silver, gold and diamond are darkened because the class name on them is
        // milk-coloured and has no outline; a paler tone would make it hard to read.
        return toggle.With(new IngameEventToggleSlot
        {
            toggle = toggle,
            iconImage = icon,
            classImage = classBox,
            titleText = title,
            claimFieldText = state,
            classText = className,
            canvasGroup = toggle,
            bronzeBG = ClassColours[0],
            silverBG = Theme.Darker(ClassColours[1]),
            goldBG = Theme.Darker(ClassColours[2]),
            diamondBG = Theme.Darker(ClassColours[3]),
            platinumBG = ClassColours[4],
        });
    }

    Widget InfoPane()
    {
        Label title, timeLeft, dates, description, tries;
        Widget triesParent, prize;
        Image icon;
        var decorations = Row().Spaced(6);
        // One ribbon is made for each visual setup and registered in that setup's ObjectsToEnable,
        // so whatever switches the setup's objects also switches its ribbon. The list belongs to
        // the setup and is only added to here: building this pane twice would leave the ribbons of
        // both builds in it.
        foreach (var setup in visualSetups)
        {
            var ribbon = Badge(setup.Name, setup.Tint);
            setup.ObjectsToEnable.Add(ribbon);
            decorations.Add(ribbon);
        }
        // The spacer takes up the spare height, which keeps the prize row at the bottom of the
        // card whether the description is short or long. The prize row has a fixed height of 72,
        // so it keeps its room even with no prize in it.
        var card = Card(Column(
            Row(icon = Icon(null, 64),
                Column(decorations, title = Text(style: Theme.Heading),
                    Row(Icon(Icons.Clock, 20, Palette.Earth), timeLeft = Text(style: Theme.Strong), Spacer()).Spaced(6)
                        .Aligning(Anchor.Left)).Spaced(2).Growing(),
                triesParent = Well(Column(Text("Tries left", Theme.Hint), tries = Text(style: Theme.Heading))
                    .Spaced(0).Aligning(Anchor.Center)))
                .Aligning(Anchor.Center),
            dates = Text(style: Theme.Hint),
            description = Text(style: Theme.Body),
            Spacer(),
            Row(Icon(Icons.Trophy, 22, Palette.Gold), Text("Grand prize", Theme.Strong),
                prize = Row().Spaced(Theme.TightGap).Tall(72)).Spaced(Theme.Gap).Aligning(Anchor.Left))
            .Spaced(Theme.TightGap));
        ingameEventInfoView = card.Add(new IngameEventInfoView
        {
            eventTitleText = title,
            timeleftText = timeLeft,
            dateSpanText = dates,
            descriptionText = description,
            triesLeftText = tries,
            triesLeftParent = triesParent,
            grandPriceParent = prize,
            eventIconImage = icon,
            slotTemplate = new Template("Event Prize Slot", PrizeSlot),
        });
        return card;
    }

    /// <summary>
    /// Reuses the reward row's component for a bare item slot. The label and the tick exist only to
    /// fill the component's fields and are never added to the slot, so text or a tick set on them
    /// does not appear.
    /// </summary>
    static Node PrizeSlot()
    {
        var slot = Slot();
        return slot.With(new IngameEventRewardRow { genericItemParent = slot, itemNameText = Text(), checkmark = Icon() });
    }

    Widget LeaderboardPane()
    {
        Widget content, loading;
        Label failed, empty;
        TextButton history, arena;
        var rowTemplate = new Template("Event Leaderboard Row", BoardRow);
        // The player's own place is built at once, not through the template, and stands below the
        // scroll, so it stays in view while the board moves. Require below looks up the component
        // that BoardRow attaches, so BoardRow must go on attaching it.
        var own = BoardRow().Named("Own Place");
        // The loading, failed and empty notices float over the list in the same Stack. They are
        // drawn on top of one another if more than one stays active.
        var pane = Column(
            Row(Icon(Icons.Trophy, 30, Palette.Gold), Text("Leaderboard", Theme.Heading).Growing(),
                history = Button("My Stats", icon: Icons.Chart),
                arena = PrimaryButton("Enter Arena", icon: Icons.Sword)).Aligning(Anchor.Center),
            Stack(
                Scroll(content = Column().Spaced(Theme.TightGap)),
                loading = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint))
                    .Spaced(6).Aligning(Anchor.Center).Floating(Anchor.Fill),
                failed = Text("The leaderboard could not be loaded. Try again later.", Theme.Hint)
                    .Floating(Anchor.Center),
                empty = Text("No scores yet. Be the first on the board!", Theme.Hint).Floating(Anchor.Center))
                .Growing(),
            Divider(),
            Text("Your place", Theme.Caption),
            (Widget)own).Spaced(Theme.TightGap);
        pane.Add(ingameEventLeaderBoard = new IngameEventLeaderBoard
        {
            rowTemplate = rowTemplate,
            loadingParent = loading,
            failedText = failed,
            emptyText = empty,
            leaderboardContent = content,
            historyButton = history,
            goToEventButton = arena,
            playerRow = own.Require<IngameEventLeaderboardRow>(),
        });
        return pane;
    }

    /// <summary>
    /// Serves both the rows of the board and the player's own place, so a change here alters both.
    /// It is an instance method because it hands each row the menu's rank colours and default
    /// colour.
    /// </summary>
    Widget BoardRow()
    {
        Label rank, name, score;
        Box badge;
        TextButton prizes;
        // The name may not wrap and ends in an ellipsis, so a long one is cut instead of making
        // the row taller or pushing the score and the prize button aside.
        var background = new Box(Theme.Card).With(Row(
                badge = new Box(new BoxStyle(Palette.Taupe, BoxStyle.Round))
                    .With(rank = Text(style: Theme.Lettering(Palette.Earth, 20)).Aligning(Anchor.Center))
                    .Sized(44, 44).Aligning(Anchor.Center),
                name = Text(style: Theme.Strong with { Wrap = false, Ellipsis = true }).Growing(),
                score = Text(style: Theme.Heading),
                prizes = IconButton("Rewards", Icons.Gift))
            .Aligning(Anchor.Center).Spaced(Theme.Gap))
            .Padded(new(10, 6, 10, 9));
        return background.With(new IngameEventLeaderboardRow
        {
            rankText = rank,
            nameText = name,
            scoreText = score,
            rankImage = badge,
            backgroundImage = background,
            rewardButton = prizes,
            defaultRankAndColor = defaultRankColour,
            colorToRank = rankColours,
        });
    }

    Widget RewardsPane()
    {
        Widget content;
        Label header;
        Button back;
        // The heading has no text of its own and stays blank until the view writes it.
        var pane = Column(
            Row(back = IconButton("Back", Icons.Back), header = Text(style: Theme.Heading)).Aligning(Anchor.Center),
            Text("A tick marks the rewards of your own place.", Theme.Hint),
            Scroll(content = Column().Spaced(Theme.TightGap)).Growing()).Spaced(Theme.Gap);
        pane.Add(ingameEventRewardView = new IngameEventRewardView
        {
            rowTemplate = new Template("Event Reward Row", RewardRow),
            content = content,
            headerText = header,
            backButton = back,
        });
        return pane;
    }

    /// <summary>
    /// Used by both the rewards pane and the claim pane, through templates of different names. The
    /// tick is built visible, so a row that should not show one has to have it switched off.
    /// </summary>
    static Node RewardRow()
    {
        ItemSlot slot;
        Label name;
        Image tick;
        var card = Card(Row(
            slot = Slot(),
            name = Text(style: Theme.Strong).Growing(),
            tick = Icon(Icons.Check, 30, Palette.Grass)).Aligning(Anchor.Center).Spaced(Theme.Gap));
        return card.With(new IngameEventRewardRow { genericItemParent = slot, itemNameText = name, checkmark = tick });
    }

    Widget ClaimPane()
    {
        Widget content;
        Label position;
        TextButton claim;
        // Only the list of rewards grows and scrolls, so the claim button below it stays on screen
        // however many rewards there are.
        var pane = Column(
            Row(Icon(Icons.Medal, 34, Palette.Gold), Text("The event is over!", Theme.Heading)).Aligning(Anchor.Center),
            Well(Row(Text("Your final place", Theme.Strong).Growing(),
                position = Text(style: Theme.Lettering(Palette.Earth, 34))).Aligning(Anchor.Center)),
            Text("Your rewards", Theme.Caption),
            Scroll(content = Column().Spaced(Theme.TightGap)).Growing(),
            claim = PrimaryButton("Claim Rewards", icon: Icons.Gift)).Spaced(Theme.Gap);
        claim.Anchored(Anchor.Center);
        pane.Add(ingameEventClaimRewardsView = new IngameEventClaimRewardsView
        {
            rowTemplate = new Template("Event Claim Row", RewardRow),
            content = content,
            claimButton = claim,
            positionText = position,
        });
        return pane;
    }

    Widget StatsPane()
    {
        Widget content;
        Label empty;
        Button back;
        var pane = Column(
            Row(back = IconButton("Back", Icons.Back), Text("My Submissions", Theme.Heading)).Aligning(Anchor.Center),
            Stack(Scroll(content = Column().Spaced(Theme.TightGap)),
                empty = Text("Nothing submitted yet. Take part to see your entries here.", Theme.Hint)
                    .Floating(Anchor.Center)).Growing()).Spaced(Theme.Gap);
        // Rows and dividers are two templates that share one content column, so their order in it
        // decides which entries stand under which date.
        pane.Add(ingameEventStatsView = new IngameEventStatsView
        {
            rowTemplate = new Template("Event Stat Row", StatRow),
            dividerTemplate = new Template("Event Stat Divider", StatDivider),
            content = content,
            emptyText = empty,
            backButton = back,
            dividerSprite = Icons.Calendar,
        });
        return pane;
    }

    /// <summary>
    /// The name and quantity column grows, which pushes the score to the right edge and keeps the
    /// scores of different rows in line.
    /// </summary>
    static Node StatRow()
    {
        ItemSlot slot;
        Label name, quantity, score;
        var card = Card(Row(
            slot = Slot(),
            Column(name = Text(style: Theme.Strong), quantity = Text(style: Theme.Hint)).Spaced(0).Growing(),
            score = Text(style: Theme.Heading)).Aligning(Anchor.Center).Spaced(Theme.Gap));
        return card.With(new IngameEventStatRow
        {
            genericSlotParent = slot,
            quantityText = quantity,
            itemNameText = name,
            scoreText = score,
        });
    }

    static Node StatDivider()
    {
        Label date, points;
        Image icon;
        // The icon starts without a texture. StatsPane passes the calendar to the view as
        // dividerSprite, so the picture is changed there and not here.
        var plate = Well(Row(
            icon = Icon(null, 24, Palette.Earth),
            date = Text(style: Theme.Caption).Growing(),
            points = Text(style: Theme.Strong)).Aligning(Anchor.Center).Spaced(Theme.TightGap));
        return plate.With(new IngameEventStatDivider { dateText = date, pointsText = points, iconImage = icon });
    }
}
