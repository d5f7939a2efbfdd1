/*
 * Builds the display's widget tree and keeps references to the widgets and scripts that the menu's
 * event handlers later switch, fade and fill. Layout first composes the whole screen, assigning
 * fields inside the expression, and then attaches the scripts that need widgets from that tree.
 * OnEnable and OnStart use these fields without null checks, so Layout has to run before them.
 * Small helpers make the quest list, the pickup list, the buttons, the dots and the captioned
 * bars.
 */
using Lumora.Engine.UI;
using Lumora.Game.Building;
using Lumora.Game.Players;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

public sealed partial class GameUIMenu
{
    /// <summary>
    /// Buttons made with LeadingTo get both their gate and their press in Layout. Those made with
    /// GatedOn only have Interactable set there, and OnEnable wires the press. The gate is read
    /// once, while the tree is built, so a menu registered later does not enable its button.
    /// friendsButton has to pass two tests: its menu must exist and FriendsSign must find a page.
    /// </summary>
    public TextButton inventoryViewButton = null!, guidebookButton = null!, photoModeButton = null!;
    public TextButton friendsButton = null!, eventsButton = null!, screenshotButton = null!;
    public TextButton photoGalleryButton = null!, settingsButton = null!, signupRewardButton = null!;
    public TextButton wardrobeButton = null!, accountButton = null!, buildingButton = null!;
    public TextButton emoteWheelButton = null!, lumoraPassButton = null!, startMenuButton = null!;
    public TextButton harvestSeasonButton = null!, vantorButton = null!, mapButton = null!;
    public TextButton lostAndFoundButton = null!;
    public Widget inventoryBadge = null!, lostAndFoundParent = null!;

    /// <summary>
    /// ShowProgressBar runs progressSlider from 0 to 1 over the seconds it is given, in a loop: 2.5
    /// fills it once every 2.5 seconds, and null counts as 1.
    /// </summary>
    public ProgressBar progressSlider = null!, craftingBarSlider = null!;
    public Widget progressSliderCanvasGroup = null!, craftingBarSliderCanvasGroup = null!;
    public Widget leftDrawer = null!, minimapAndButtons = null!, eventNotificationIndicator = null!;
    /// <summary>
    /// UpdateModifiers destroys every child of modifiersContainer before it adds the current
    /// badges, so a widget put there by other code lasts only until the next update.
    /// </summary>
    public Widget modifiersContainer = null!, healthBar = null!, questRows = null!;
    public Activities.HealthBar healthBarScript = null!;
    public Items.GUiHotbarHandler hotbarHandler = null!;
    /// <summary>
    /// ToggleEmoteWheel and OnBackPressed take this widget being active as the wheel being open.
    /// Layout passes wheelEmotes to its builder, so that list must be set before Layout runs.
    /// </summary>
    public Widget emoteWheelVisualParent = null!;
    public EmoteWheelScript emoteWheelScript = null!;

    /// <summary>Authored: the emotes that the wheel offers.</summary>
    public IReadOnlyList<Emote> wheelEmotes { get; set; } = [];
    public Label versionText = null!, clockText = null!;
    public UiRotateButtonScript rotateButtonScript = null!;
    public CancelPlacingScript cancelPlacingScript = null!;

    /// <summary>
    /// In seconds, read at each fade, so a change takes effect from the next one. ToggleUI fades
    /// the whole display over its own 0.2 seconds.
    /// </summary>
    public float progressSliderFadeDuration { get; set; } = 0.5f;
    public float craftingBarSliderFadeDuration { get; set; } = 0.5f;

    protected override Widget Layout()
    {
        // Locals, because only the two placing scripts below need these buttons. In the tree, the
        // touch field comes first so that it lies behind the controls, and the clock column's top
        // inset of 76 clears the 61-high buttons in the same corner by 15.
        TextButton rotate, cancel;
        var screen = Screen(
            TouchControls.Field(),
            // What came in is listed under the clock, where the right side stays free down to the building and bag
            // buttons, so that a long run of pickups covers no button.
            Column(
                    TouchControls.PivotSlider(),
                    Plate(Row(Icon(Icons.Clock, 22), clockText = Text(style: Theme.Strong with { Wrap = false }))
                            .Spaced(Theme.TightGap).Aligning(Anchor.Center))
                        .With(new World.TimeOfDayUI { clock = clockText }),
                    Row(Economy.CurrencyView.Build(Economy.CurrencyType.Badge), Economy.CurrencyView.Build(Economy.CurrencyType.Zelli)).Spaced(Theme.TightGap),
                    CollectedItems())
                .Aligning(Anchor.Right).Spaced(Theme.TightGap).Anchored(Anchor.TopRight, new(0, 76, 0, 0)),
            TouchControls.Mobile(),
            Activities.SailingKeys.Build(),
            leftDrawer = Column(
                    lumoraPassButton = HudButton("Lumora Pass", Icons.Ticket).LeadingTo("LumoraPassMenu"),
                    harvestSeasonButton = HudButton("Harvest Season", Icons.Sprout).LeadingTo("HarvestSeasonMenu"),
                    vantorButton = HudButton("Vantor", Icons.Star).LeadingTo("HarvestSeasonMenu"),
                    guidebookButton = HudButton("Guidebook", Icons.Book).GatedOn("GuidebookMenu"),
                    signupRewardButton = LiveEvents.UIRewardButton.Counting(HudButton("Sign-up Reward", Icons.Gift)))
                .Spaced(Theme.Gap).Aligning(Anchor.TopLeft).Anchored(Anchor.TopLeft),
            questRows = QuestRows(),
            minimapAndButtons = Row(
                eventsButton = HudButton("Events", Icons.Calendar).GatedOn("IngameEventMenu")
                    .With(eventNotificationIndicator = Dot().Floating(Anchor.TopRight, -2).Inactive()),
                friendsButton = HudButton("Friends", Icons.Friends).GatedOn("InfoSignMenu"),
                mapButton = HudButton("Map", Icons.Map),
                accountButton = HudButton("Account", Icons.Profile).LeadingTo("AccountMenu"),
                startMenuButton = HudButton("Start Menu", Icons.Island),
                settingsButton = HudButton("Settings", Icons.Cog))
                .Anchored(Anchor.TopRight),
            // The hearts stand at the top, clear of the hints that places show over the hotbar.
            Column(healthBar = Row().Named("Health"), modifiersContainer = Row())
                .Spaced(Theme.TightGap).Aligning(Anchor.Top).Anchored(Anchor.Top, new(0, 14, 0, 0)),
            Activities.Fishing.EventFishReceivedController.Build(),
            Column(
                progressSliderCanvasGroup = Labelled("Gathering", progressSlider = Bar(0, Palette.Gold)),
                craftingBarSliderCanvasGroup = Labelled("Crafting", craftingBarSlider = Bar(0, Palette.Teal)),
                Row(rotate = HudButton("Rotate", Icons.Rotate), cancel = HudButton("Cancel", Icons.Close, Theme.Danger))
                    .Aligning(Anchor.Center),
                (hotbarHandler = Items.HotbarHandler.Build(new Items.GUiHotbarHandler())).gridLayoutGroup)
                .Aligning(Anchor.Bottom).Anchored(Anchor.Bottom),
            Column(
                Players.ChatWindow.Build(),
                Row(
                    emoteWheelButton = HudButton("Emote Wheel", Icons.Emote),
                    photoModeButton = HudButton("Photo Mode", Icons.Camera).GatedOn("PhotoModeMenu"),
                    screenshotButton = HudButton("Screenshot", Icons.Snapshot),
                    photoGalleryButton = HudButton("Photo Gallery", Icons.Gallery).LeadingTo("PhotoGalleryMenu"),
                    wardrobeButton = HudButton("Wardrobe", Icons.Wardrobe).GatedOn(nameof(WardrobeMenu))),
                versionText = Text(style: Theme.Overlay with { Size = 14, Wrap = false }))
                .Aligning(Anchor.BottomLeft).Anchored(Anchor.BottomLeft),
            Row(
                lostAndFoundParent = Row(
                    lostAndFoundButton = HudButton("Lost & Found", Icons.Chest, Theme.Coloured(Palette.Gold))),
                buildingButton = HudButton("Building", Icons.Hammer).LeadingTo("BuildingUIMenu"),
                inventoryViewButton = HudButton("Inventory", Icons.Bag).GatedOn("InventoryMenu")
                    .With(inventoryBadge = Dot().Floating(Anchor.TopRight, -2).Inactive()))
                .Anchored(Anchor.BottomRight),
            emoteWheelVisualParent = EmoteWheelScript.Build(wheelEmotes).Floating(Anchor.Center));
        // Build returns the wheel's widget, so the script is looked up on it and kept for OnEnable
        // to initialise.
        emoteWheelScript = emoteWheelVisualParent.Require<EmoteWheelScript>();
        inventoryViewButton.With(new Items.InventoryUIButton { notificationIcon = inventoryBadge });
        healthBar.With(healthBarScript = new Activities.HealthBar { healthUnitContainer = healthBar });
        // On the holder, which stays active, so that it still hears the inventory while the button is hidden.
        lostAndFoundParent.With(new Items.LostAndFoundNotificationEnabler
        {
            visualParent = lostAndFoundButton,
            infoButton = lostAndFoundButton,
        });
        // The friends' sign needs its pages as well as its menu: without them a press would do nothing at all.
        friendsButton.Interactable &= FriendsSign() != null;
        rotateButtonScript = new UiRotateButtonScript { RotateButton = rotate };
        cancelPlacingScript = new CancelPlacingScript(cancel);
        // ShowRotateButton, ShowBuildingButtons and HideRotateButton switch the buttons through
        // each script's Node, so both scripts have to be attached here.
        rotate.With(rotateButtonScript);
        cancel.With(cancelPlacingScript);
        return screen;
    }

    /// <summary>The rows of the active quest lines, at the top left beside the drawer of buttons.</summary>
    static Widget QuestRows()
    {
        var container = Column().Spaced(Theme.TightGap).Aligning(Anchor.TopLeft).Named("Quests");
        // The left inset of 74 puts the rows beside the drawer, whose buttons are 58 wide, with 16
        // to spare.
        return container.With(new Quests.QuestDisplayController { Container = container })
            .Anchored(Anchor.TopLeft, new(74, 0, 0, 0));
    }

    /// <summary>The lines of what came in, down the right side under the clock.</summary>
    static Widget CollectedItems()
    {
        var container = Column().Spaced(Theme.TightGap).Aligning(Anchor.Right);
        return container.With(new CollectedItemUIController { container = container });
    }

    /// <summary>
    /// The insets of 74 beside the drawer and 76 below the top row count on this size, so change
    /// them together.
    /// </summary>
    static TextButton HudButton(string name, Texture icon, ButtonKind? kind = null) =>
        IconButton(name, icon, kind: kind).Sized(58, 61);

    static Box Dot() => new Box(Theme.Glossy(Palette.Coral) with { BorderWidth = 3, BorderColor = Palette.Milk })
        .Sized(20);

    /// <summary>
    /// Starts at Alpha 0, so the bar stays unseen until a fade raises it. The Alpha is set on the
    /// plate, so the caption fades along with the bar.
    /// </summary>
    static Widget Labelled(string name, ProgressBar bar) =>
        Plate(Row(Text(name, Theme.Caption), bar.Wide(260)).Spaced(Theme.Gap)).Named(name).Set(it => it.Alpha = 0);
}
