/*
 * Builds the widgets of the pass window and keeps the ones that change in fields for the rest of
 * the class. Layout assigns those fields inside the tree it returns, calling MainView for the
 * season's page and Result for each figure of last season. The pages sit in one column below the
 * header and start hidden, with the loading row showing, so changing page means switching one on
 * and the others off.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.LiveEvents;

public sealed partial class LumoraPassMenu
{
    /// <summary>The pre-season text as authored, with the countdown in its place.</summary>
    const string PreSeasonFormat = "The new season begins in {0}";

    /// <summary>
    /// The widget fields are null until Layout has run, which sets them all, some by way of
    /// MainView and Result.
    /// </summary>
    Button exitButton = null!, claimButton = null!;
    TextButton multiplierButton = null!, badgeAmountButton = null!, attentionButton = null!, lastSeasonButton = null!;
    Widget freeCalendarParent = null!, premiumCalendarParent = null!, challengeInfoParent = null!;
    /// <summary>
    /// badgeAmountLabel and multiplierLabel are the captions of two header buttons, not widgets of
    /// their own, so writing to them changes the buttons.
    /// </summary>
    Label badgeAmountLabel = null!, multiplierLabel = null!, dailyZelliLabel = null!, seasonTitleLabel = null!;
    /// <summary>
    /// preSeasonTextLabel starts with the raw format, its {0} included, and needs the countdown put
    /// in before its page is shown. claimButtonLabel is the caption of claimButton.
    /// </summary>
    Label seasonTimerLabel = null!, preSeasonTextLabel = null!, claimButtonLabel = null!, resultsText = null!;
    Label totalZelliLabel = null!, passiveZelliLabel = null!, badgeLabel = null!, leaderboardBadgeLabel = null!;
    Label badgeZelliLabel = null!, lonelyText = null!;
    SimpleProgressBar seasonProgessBar = null!;
    Widget mainView = null!, badgeInfo = null!, zelliInfo = null!, loadingIndicator = null!, preSeasonView = null!;
    Widget postSeasonView = null!, postSeasonView2 = null!, postSeasonView3 = null!, lonelyView = null!;

    /// <summary>The calendar on the left, free days over premium ones; today's challenges on the right.</summary>
    protected override Widget Layout()
    {
        // Held as a TextButton, because claimButton is a plain Button while the caption is reached
        // through the TextButton's Label.
        TextButton claim;
        // An assignment inside the tree yields the widget itself, so a field is bound at the spot
        // where its widget stands. The order of the children is the order down the window.
        var window = Window("Lumora Pass", onClose: Hide,
            Column(
                Row(
                    seasonTitleLabel = Text("", Theme.Heading).Growing(),
                    seasonTimerLabel = Text("", Theme.Hint),
                    badgeAmountButton = Button("0", icon: Icons.Medal).Named("Badges"),
                    multiplierButton = Button("0x bonus", icon: Icons.Ticket).Named("Reward multiplier"),
                    attentionButton = Button("Used passes", icon: Icons.Warning, kind: Theme.Danger).Inactive(),
                    lastSeasonButton = Button("Last Season", icon: Icons.Trophy).Inactive())
                    .Spaced(Theme.Gap).Aligning(Anchor.Center),
                loadingIndicator = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint))
                    .Spaced(6).Aligning(Anchor.Center),
                mainView = MainView().Inactive(),
                preSeasonView = Column(
                        Icon(Icons.Calendar, 96, Palette.Teal),
                        preSeasonTextLabel = Text(PreSeasonFormat, Theme.Heading),
                        Text("Challenges, badges and ZELLI for pass holders are on their way. Come back soon!",
                            Theme.Hint))
                    .Aligning(Anchor.Center).Spaced(Theme.WideGap).Padded(Theme.WideGap).Inactive(),
                postSeasonView2 = Well(resultsText = Text("", Theme.Strong)).Inactive(),
                // A word about last season with no results under it stands as the season to come does, not as a
                // strip across an empty window.
                lonelyView = Column(Icon(Icons.Trophy, 96, Palette.Gold), lonelyText = Text("", Theme.Heading))
                    .Aligning(Anchor.Center).Spaced(Theme.WideGap).Padded(Theme.WideGap).Inactive(),
                postSeasonView = Column(
                        Grid(3,
                            Result("Badges", Icons.Medal, out badgeLabel),
                            Result("Badge leaderboard", Icons.Trophy, out leaderboardBadgeLabel),
                            Result("Leaderboard ZELLI", Icons.Coin, out badgeZelliLabel),
                            Result("Passive ZELLI", Icons.Coin, out passiveZelliLabel),
                            Result("Total ZELLI", Icons.Crown, out totalZelliLabel)).Spaced(Theme.Gap),
                        claim = PrimaryButton("Claim", icon: Icons.Gift).AtLeast(220, Theme.ControlHeight))
                    .Aligning(Anchor.Center).Spaced(Theme.WideGap).Inactive(),
                postSeasonView3 = Stack().Inactive())
                .Spaced(Theme.Gap),
            Palette.Gold).PanelSized(1060);
        (exitButton, claimButton, claimButtonLabel) = (window.CloseButton, claim, claim.Label);
        (badgeAmountLabel, multiplierLabel) = (badgeAmountButton.Label, multiplierButton.Label);
        return window;
    }

    /// <summary>
    /// The calendars and the challenge list start as empty parents. The calendar rows align to the
    /// bottom left, so that tiles 188 and 160 high, as LumoraPassCalendarSlot builds them, stand on
    /// one base line.
    /// </summary>
    Widget MainView()
    {
        // Make gives two things: the widget to place in the tree, and through out the component
        // that takes the values.
        var bar = SimpleProgressBar.Make(out seasonProgessBar, Palette.Gold);
        // badgeInfo and zelliInfo share one place in a Stack, so they would overlap if both were
        // on; zelliInfo starts off. The challenge list scrolls once it is higher than 420.
        return Column(
                Row(Text("Season", Theme.Strong), bar.Tall(22).Growing()).Spaced(Theme.Gap).Aligning(Anchor.Center),
                Row(
                        Column(
                            Text("Free", Theme.Strong),
                            freeCalendarParent = Row().Spaced(Theme.TightGap).Aligning(Anchor.BottomLeft),
                            Row(Icon(Icons.Crown, 22, Palette.Gold), Text("Premium", Theme.Strong)).Spaced(4),
                            premiumCalendarParent = Row().Spaced(Theme.TightGap).Aligning(Anchor.BottomLeft),
                            Stack(
                                badgeInfo = Row(Icon(Icons.Medal, 24, Palette.Orchid),
                                    Text("Every challenge you finish earns a badge.", Theme.Hint)).Spaced(6),
                                zelliInfo = Row(Icon(Icons.Ticket, 24, Palette.Gold),
                                    dailyZelliLabel = Text("", Theme.Strong),
                                    Text("from your passes", Theme.Hint)).Spaced(6).Inactive()))
                        .Spaced(Theme.TightGap),
                        Column(
                                Text("Today's challenges", Theme.Heading),
                                Scroll(challengeInfoParent = Column().Spaced(Theme.TightGap)).AtMost(height: 420))
                            .Spaced(Theme.Gap).Growing())
                    .Spaced(Theme.WideGap))
            .Spaced(Theme.Gap);
    }

    /// <summary>
    /// The card goes into the grid and its figure comes out through value, so a single call both
    /// draws and binds it.
    /// </summary>
    static Widget Result(string title, Texture icon, out Label value) =>
        Card(Column(
                Row(Icon(icon, 26, Palette.Gold), Text(title, Theme.Hint)).Spaced(6).Aligning(Anchor.Center),
                value = Text("0", Theme.Lettering(Theme.Darker(Palette.Gold), 30)))
            .Aligning(Anchor.Center).Spaced(4))
            .AtLeast(220);
}
