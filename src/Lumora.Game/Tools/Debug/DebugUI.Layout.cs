using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Tools;

public sealed partial class DebugUI
{
    /// <summary>
    /// The overlay as a plate near the screen's top left corner, clear of the HUD's column of buttons, over the menus
    /// and under the notices.
    /// </summary>
    public static Node Create()
    {
        var style = Theme.Hint with { Wrap = false };
        Label Line() => Text(style: style);
        var close = IconButton("Close overlay", Icons.Close, kind: Theme.Danger);
        var overlay = new DebugUI
        {
            framerate = Line(),
            resolution = Line(),
            platform = Line(),
            sessionToken = Line(),
            playerId = Line(),
            userId = Line(),
            passportPlayerId = Line(),
            zelli = Line(),
            wallet = Line(),
            serverTime = Line(),
            closeMenuButton = close,
        };
        // The two ids that the overlay has never filled stay out of sight.
        overlay.playerId.Active = overlay.passportPlayerId.Active = false;
        var plate = Plate(Column(
            Row(Text("Overlay", Theme.Strong).Growing(), close).Aligning(Anchor.Center),
            overlay.framerate, overlay.resolution, overlay.platform, overlay.sessionToken, overlay.playerId,
            overlay.userId, overlay.passportPlayerId, overlay.zelli, overlay.wallet, overlay.serverTime)
            .Spaced(2)).AtLeast(width: 300);
        return Screen(plate.Anchored(Anchor.TopLeft, new Insets(64, 56, 0, 0))).With(new Canvas { SortingOrder = UiOrder.Hints }, overlay);
    }
}
