/*
 * Builds the shipyard window: a scrolling ship list on the left, and on the right a card with the
 * chosen ship's picture, handling rows and buttons. Layout stores each widget in its field within
 * the expression that places it, so the fields stay null until it has run. It attaches no click
 * handlers and fills in no ship; the class's other methods do both through these fields.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Activities;

public sealed partial class ShipyardMenu
{
    public Widget shipElementContainer = null!, loadingParent = null!;
    public ToggleGroup shipElementsToggleGroup = new();
    public Button closeButton = null!;
    public TextButton spawnButton = null!, despawnButton = null!, infoButton = null!;
    public Label shipTitleText = null!, shipDescriptionText = null!;
    public Image shipImage = null!;
    public ShipyardMenuAttribute speedAttribute = null!, accelerationAttribute = null!;
    public ShipyardMenuAttribute turningAttribute = null!, maxDistanceAttribute = null!;

    /// <summary>
    /// The four attribute rows are built before the window because the card takes each one's row
    /// widget as it is put together.
    /// </summary>
    protected override Widget Layout()
    {
        (speedAttribute, accelerationAttribute, turningAttribute, maxDistanceAttribute) =
            (ShipyardMenuAttribute.Build(), ShipyardMenuAttribute.Build(), ShipyardMenuAttribute.Build(),
                ShipyardMenuAttribute.Build());
        var window = Window("Shipyard", onClose: null,
            Row(
                Column(
                    Text("Ships", Theme.Heading),
                    Scroll(shipElementContainer = Column().Spaced(Theme.TightGap)).AtMost(height: 430),
                    loadingParent = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint))
                        .Spaced(6).Aligning(Anchor.Center))
                    .Spaced(Theme.Gap).Aligning(Anchor.TopLeft).Wide(300),
                Card(Column(
                    Row(shipTitleText = Text(style: Theme.Heading).Growing(),
                            infoButton = IconButton("Info", Icons.Info))
                        .Aligning(Anchor.Center),
                    Well(shipImage = Icon(null, 190)).Aligning(Anchor.Center),
                    shipDescriptionText = Text(style: Theme.Hint),
                    speedAttribute.row, accelerationAttribute.row, turningAttribute.row, maxDistanceAttribute.row,
                    Row(spawnButton = PrimaryButton("Launch", icon: Icons.Ship),
                            despawnButton = Button("Remove", icon: Icons.Anchor))
                        .Spaced(Theme.Gap).Aligning(Anchor.Center))
                    .Spaced(Theme.Gap)).Growing())
                .Spaced(Theme.WideGap).Aligning(Anchor.TopLeft)).PanelSized(880);
        closeButton = window.CloseButton;
        // The window is made with no close handler, so its button is taken out and switched on
        // here, and Initialize adds the listener that closes the menu.
        closeButton.Active = true;
        return window;
    }
}
