using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.World;

public sealed partial class WorldMapMenu
{
    public TextButton homeButton = null!, portVerodButton = null!, addressPopupButton = null!;
    public TextButton addressPopupCloseButton = null!, teleportButton = null!, rurezoButton = null!;
    public TextButton leaderboardButton = null!;
    public Button closePopupButton = null!;
    public Widget addressPopupContainer = null!;
    public TextField address = null!;
    public Widget ownMarker = null!, verodMarker = null!, otherMarker = null!, rurezoMarker = null!;
    public MenuTweenController menuTweenController = null!;

    /// <summary>How far in from the chart's edge its drawn frame ends.</summary>
    const float ChartFrame = 16;

    /// <summary>The chart with a button on each place it sails to, and the address pop-up over it.</summary>
    protected override Widget Layout()
    {
        var window = Window("World Map", onClose: () => { },
            Column(
                Stack(
                    new Image(Icons.Chart).Sized(800, 450),
                    // Under its island, which lies low on the chart to keep clear of the address pop-up in the corner.
                    Place(0.1f, 0.84f, homeButton = Button("My Island", icon: Icons.Home), ownMarker = HereMarker()),
                    Place(0.55f, 0.3f, portVerodButton = Button("Port Verod", icon: Icons.Anchor),
                        verodMarker = HereMarker()),
                    Place(0.86f, 0.34f, rurezoButton = Button("Rurezo", icon: Icons.Ship).With(new TravelLock()),
                        rurezoMarker = HereMarker()),
                    Place(0.78f, 0.82f, ChartLabel(Icons.Sword, "The Arena"), Arena(HereMarker())),
                    Place(0.4f, 0.86f, ChartLabel(Icons.Island, "Islands of others"), otherMarker = HereMarker()),
                    addressPopupContainer = Card(Column(
                            Text("Visit an island", Theme.Heading),
                            Text("Type the number on its welcome sign.", Theme.Hint),
                            address = Field("Island address", limit: 10).Wide(260),
                            Row(teleportButton = PrimaryButton("Travel", icon: Icons.Ship),
                                addressPopupCloseButton = Button("Cancel"))).Aligning(Anchor.Center))
                        // In the chart's corner, over the compass alone, within the chart's frame: the home island is
                        // drawn low and the port a little right, so that it covers neither their drawings nor names.
                        .Floating(Anchor.TopLeft, new Insets(ChartFrame, ChartFrame, 0, 0))),
                Row(addressPopupButton = Button("Visit by Address", icon: Icons.Search),
                    leaderboardButton = Button("Island Likes", icon: Icons.Heart).GatedOn("IslandLeaderboardMenu")))
                .Aligning(Anchor.Center));
        closePopupButton = window.CloseButton;
        closePopupButton.Active = true;
        menuTweenController = new MenuTweenController { PanelTransform = window.Panel, BackgroundImage = window.Backdrop };
        window.Add(menuTweenController);
        return window;
    }

    /// <summary>A place on the chart, at a share of its width and height, with its marker above it.</summary>
    static Widget Place(float across, float down, Widget place, Widget marker) =>
        place.With(marker.Floating(Anchor.Top, new Insets(-40, -46, -40, 0))).Floating(new Anchor(across, down));

    /// <summary>
    /// A place that the chart only names, since it is reached another way: inked flat on the chart, so that it does not
    /// pass for one of the raised buttons that sail.
    /// </summary>
    static Widget ChartLabel(Texture icon, string name) => new Box(Theme.Plate with
    {
        Fill = Palette.Milk.WithAlpha(0.55f),
        BorderColor = Palette.Milk.WithAlpha(0.8f),
        Lip = 0,
        ShadowBlur = 0,
        ShadowColor = default,
    }).With(Row(Icon(icon, 28), Text(name, Theme.Strong))).Padded(Theme.Gap);

    static Widget HereMarker() => Badge("You are here", Palette.Coral).Set(badge => badge.Active = false);

    // The arena's marker shows itself when the arena is the place loaded.
    static Widget Arena(Widget marker)
    {
        marker.Add(new WorldMapMarker { sceneToLoad = GameCore.SceneLoaderManager.GameScene.TheArena, currentLocationContainer = marker });
        return marker;
    }
}
