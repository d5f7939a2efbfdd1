/*
 * Builds the start menu's widget tree and holds the references through which the rest of the class
 * drives it. Layout assigns the fields inside the tree expression itself, so they are null until
 * it has run, and Initialize, Update and OnDestroy all rely on that. Initialize then attaches the
 * click listeners and fades the root in, while Update feeds the arena's loading overlay. FoldOut
 * and Spotlight supply the two side panels, which ToggleDailyRewards and ToggleCreatorSpotlight
 * later show and hide.
 */
using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

public sealed partial class StartMenu
{
    Widget canvasGroup = null!, dailyRewardsContainer = null!, creatorSpotlightContainer = null!;
    /// <summary>
    /// Its Active flag doubles as the loading state: Update polls the catalog only while this is
    /// active, and switches it off once the assets are loaded or there is no catalog.
    /// </summary>
    Widget arenaLoadingOverlay = null!;
    /// <summary>
    /// The loading text shows progress times 100, so 0.25 reads 25%; without a catalog, progress
    /// counts as 1 and reads 100%.
    /// </summary>
    Label arenaLoadingText = null!, versionText = null!;
    public TextButton settingsButton = null!, playOnlineButton = null!, loginButton = null!, discordButton = null!;
    public TextButton dailyRewardsButton = null!, closeDailyRewardsButton = null!;
    public TextButton creatorSpotlightButton = null!, closeCreatorSpotlightButton = null!;
    /// <summary>
    /// Arena presses mark an entry as begun, which makes TryBeginEntry refuse a later press of
    /// play; Rurezo passes entering: false and leaves that guard alone.
    /// </summary>
    public TextButton vantorXpButton = null!, outworld1Button = null!, outworld2Button = null!;
    /// <summary>
    /// Layout disables both, and Initialize attaches no listener to either.
    /// </summary>
    public TextButton outworld3Button = null!, outworld4Button = null!;
    /// <summary>
    /// Restart goes through Begin with its default, so it too blocks play until EntryFailed clears
    /// the guard.
    /// </summary>
    public TextButton eventsButton = null!, restartGameButton = null!, iapButton = null!;

    /// <summary>The title, then play, then the places and the rest; the planet fills the right of the screen.</summary>
    protected override Widget Layout() => canvasGroup = Screen(
        Column(
            Text("Lumora Vantor", Theme.Lettering(Palette.Teal.Shaded(0.7f), 58)),
            Text("Your island awaits", Theme.Lettering(Palette.Coral.Shaded(0.75f), 22)),
            playOnlineButton = PrimaryButton("Play", icon: Icons.Play).Sized(360, 64),
            Grid(2,
                outworld1Button = Button("Rurezo", icon: Icons.Ship).With(new World.TravelLock()),
                Stack(outworld2Button = Button("The Arena", icon: Icons.Sword),
                    arenaLoadingOverlay = Plate(arenaLoadingText = Text(style: Theme.Caption with { Size = 14 }))
                        .Floating(Anchor.Fill)),
                outworld3Button = Button("Far Reef", icon: Icons.Lock).Disabled(),
                outworld4Button = Button("Cloud Isle", icon: Icons.Lock).Disabled()).Wide(360),
            Row(
                Captioned(vantorXpButton = IconButton("Harvest Season", Icons.Sprout).LeadingTo("HarvestSeasonMenu")),
                Captioned(eventsButton = IconButton("Events", Icons.Calendar).GatedOn("IngameEventMenu")),
                Captioned(iapButton = IconButton("Store", Icons.Shop).LeadingTo("IAPStoreMenu")),
                Captioned(dailyRewardsButton = IconButton("Daily Rewards", Icons.Gift)),
                Captioned(creatorSpotlightButton = IconButton("Creator Spotlight", Icons.Star)))
                .Spaced(Theme.TightGap).Aligning(Anchor.TopLeft),
            Row(
                Captioned(settingsButton = IconButton("Settings", Icons.Cog)),
                Captioned(loginButton = IconButton("Account", Icons.Profile).LeadingTo("AccountMenu")),
                Captioned(discordButton = IconButton("Community", Icons.Chat)),
                Captioned(restartGameButton = IconButton("Restart", Icons.Rotate)))
                .Spaced(Theme.TightGap).Aligning(Anchor.TopLeft))
            .Aligning(Anchor.Left).Spaced(Theme.WideGap).Anchored(Anchor.Left, new(40, 0, 0, 0)),
        // Both panels fold out at the top right, clear of the avatar; one opened alone takes the top.
        Column(
            dailyRewardsContainer = FoldOut("Daily Rewards", out closeDailyRewardsButton,
                LiveEvents.DailyRewardHandler.Build(dailyRewards)).Inactive(),
            creatorSpotlightContainer = FoldOut("Creator Spotlight", out closeCreatorSpotlightButton, Spotlight()))
            .Aligning(Anchor.Right).Spaced(Theme.WideGap).Anchored(Anchor.TopRight, new(0, 16, 0, 0)),
        versionText = Text(style: Theme.Overlay with { Size = 14, Wrap = false }).Anchored(Anchor.BottomRight));

    /// <summary>A round button with its name in small letters under it: an icon alone does not say what it opens.</summary>
    static Widget Captioned(TextButton button) => Column(button,
            Text(button.Name, Theme.Lettering(Palette.Teal.Shaded(0.7f), 14) with { Wrap = true }).Wide(CaptionWidth))
        .Spaced(2).Aligning(Anchor.Top);

    /// <summary>
    /// Captions wrap at this width, so a long name takes a second line instead of pushing the row's
    /// buttons apart.
    /// </summary>
    const float CaptionWidth = 78;

    /// <summary>
    /// The close button comes back without a click listener: the caller must keep it and attach
    /// one, as Initialize does with the same toggle that opens the panel.
    /// </summary>
    static Widget FoldOut(string title, out TextButton close, Widget content)
    {
        var window = Panel(title, content.AtMost(width: 280), Palette.Coral);
        close = IconButton("Close", Icons.Close, kind: Theme.Danger);
        window.Add(close.Floating(Anchor.TopRight, -14));
        return window;
    }

    Widget Spotlight()
    {
        TextButton visit, page;
        // Both buttons are assigned while the row's arguments are evaluated, so the column has to
        // be built before the handler can receive them.
        var column = Column(
            Text("This week: Coral Cove, a village of stilt huts over a turquoise lagoon.", Theme.Body),
            Row(visit = PrimaryButton("Visit", icon: Icons.Island), page = Button("Creator", icon: Icons.Link)));
        return column.With(new CreatorSpotlightHandler(visit, page));
    }
}
