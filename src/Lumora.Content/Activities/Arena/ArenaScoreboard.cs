using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.Activities;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Activities.Arena;

/// <summary>
/// The arena's four labels over the HUD: the wave, the clock and the score on plates under the hearts, and
/// the count before the match in big letters low in the middle, between the player's feet and the hotbar, so that it
/// hides neither the player nor the foes about them. The plates stand a little right of the middle, clear of the quest
/// list at the top left.
/// </summary>
public static class ArenaScoreboard
{
    /// <summary>How far the plates' row gives way to the quest list, twice the distance that its middle moves.</summary>
    const float ClearOfTheQuests = 190;

    /// <summary>How far the count stands above the screen's foot, over the hotbar.</summary>
    const float ClearOfTheHotbar = 104;

    public static Node Build(InGameEventAttemptHandler handler)
    {
        Widget clock;
        var board = Screen(
            handler.scorePlates = Row(
                    Plate(Row(Icon(Icons.Sword, 30, Palette.Berry),
                        handler.waveNumberText = Text(style: Theme.Lettering(Palette.Berry, 30))).Spaced(Theme.TightGap)
                        .Aligning(Anchor.Center)).AtLeast(170),
                    clock = Plate(Row(Icon(Icons.Clock, 30, Palette.Teal),
                        handler.countdownTimerText = Text(style: Theme.Lettering(Palette.Teal, 38))).Spaced(Theme.TightGap)
                        .Aligning(Anchor.Center)).AtLeast(130),
                    Plate(Row(Icon(Icons.Trophy, 30, Palette.Gold),
                        handler.scoreValueText = Text(style: Theme.Lettering(Palette.Earth, 30))).Spaced(Theme.TightGap)
                        .Aligning(Anchor.Center)).AtLeast(130))
                .Spaced(Theme.Gap).Aligning(Anchor.Center).Anchored(Anchor.Top, new(ClearOfTheQuests, 58, 0, 0)),
            handler.countdownToAttemptStartText = Text(style: Theme.Lettering(Palette.Berry, 120) with
            {
                Wrap = true,
                Alignment = TextAlignment.Center,
            }).Anchored(Anchor.Bottom, new(0, 0, 0, ClearOfTheHotbar)));
        handler.countdownTimerPanel = clock;
        clock.Active = false;
        handler.countdownToAttemptStartText.Active = false;
        return new Node("Arena Scoreboard").With(new Canvas { SortingOrder = UiOrder.Hud + 1 }, board,
            new WithTheHud(board));
    }

    /// <summary>
    /// Fades the labels as the HUD fades when the player hides the interface, so that a view cleared for a picture has
    /// no plates left over the sky. A menu that covers the HUD leaves them where they are, dimmed with the rest.
    /// </summary>
    sealed class WithTheHud(Widget board) : Component
    {
        protected override void LateUpdate() =>
            board.Alpha = GameUIMenu.Instance.IfAlive()?.Node is Widget hud ? hud.Alpha : 1;
    }
}
