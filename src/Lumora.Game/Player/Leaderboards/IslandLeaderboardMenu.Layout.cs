/*
 * Builds the widgets of the leaderboard menu and the template for its rows. Layout assembles the
 * window and fills the fields that the rest of the menu uses, so it has to run before OnEnable
 * attaches its listeners. EntryRow builds one row and binds its widgets to an
 * IslandLeaderboardMenuItem, through which later code fills and colours the row without searching
 * the tree.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

public sealed partial class IslandLeaderboardMenu
{
    public Button exitButton = null!;

    /// <summary>The open board's button wears the primary colour.</summary>
    public TextButton generalLeaderboardButton = null!, tidewhirlLeaderboardButton = null!;

    /// <summary>Opens the invitation to tell others of the contest.</summary>
    public Button shareButton = null!;
    public Widget leaderboardContainer = null!;
    public Template leaderboardEntryPrefab = null!;

    /// <summary>As large as the map's own window, which it covers, title and all.</summary>
    protected override Widget Layout()
    {
        leaderboardEntryPrefab = new Template("Island Leaderboard Row", EntryRow);
        // The close handler is empty because OnEnable attaches Hide to this window's close button,
        // kept in exitButton.
        var window = Window("Island Likes", onClose: () => { },
            Column(
                Row(tidewhirlLeaderboardButton = Button("Tidewhirl Contest", icon: Icons.Trophy),
                    generalLeaderboardButton = Button("All Islands", icon: Icons.Island),
                    shareButton = Button("Share the News", icon: Icons.Share)).Aligning(Anchor.Center),
                Text("Islands rise by the likes of their visitors.", Theme.Hint),
                Scroll(leaderboardContainer = Column().Spaced(Theme.TightGap)).Tall(430))
            .Spaced(Theme.Gap)).PanelSized(860, 600);
        exitButton = window.CloseButton;
        return window;
    }

    /// <summary>The background is the row itself and the star its first child, as the colouring expects.</summary>
    Node EntryRow()
    {
        Engine.UI.Label name, likes;
        TextButton visit;
        Image star;
        // The star floats at the left edge, and the blank widget, 44 wide, keeps the name clear of
        // it.
        var background = new Box(Theme.Card with { Fill = defaultBGColor }).With(
            star = Icon(Icons.Star, 38).Floating(Anchor.Left, new Insets(Theme.Gap, 0, 0, 0)),
            new Row { Gap = Theme.Gap, ChildAnchor = Anchor.Center }.With(
                    new Widget().Wide(44),
                    name = Text(style: Theme.Strong with { Size = 23 }).Growing(),
                    Row(Icon(Icons.Heart, 24), likes = Text(style: Theme.Heading)).Spaced(Theme.TightGap)
                        .Aligning(Anchor.Center),
                    visit = PrimaryButton("Visit", icon: Icons.Ship))
                .Padded(Theme.Gap));
        // AddRow requires this component on the row. SetEntry paints the uncoloured pair first, so
        // a reused row loses its former rank colours.
        return background.With(new IslandLeaderboardMenuItem
        {
            button = visit,
            rankText = likes,
            playerNameText = name,
            background = background,
            star = star,
            uncolouredBackground = Theme.Card.Fill,
            uncolouredStar = defaultStarColor,
        });
    }
}
