/*
 * Builds the end menu's widgets and keeps the ones that change in fields, so Initialize can write
 * the score and names into the empty labels and bind the buttons. Layout must have run before
 * Initialize, which uses these fields without a null check.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Activities;

public sealed partial class InGameEventAttemptEndMenu
{
    public Label score = null!, playerName = null!, eventName = null!;
    public Button tryAgainButton = null!, closeButton = null!, eventButton = null!;

    /// <summary>
    /// With no close handler here and an empty OnBackPressed, the player moves on through the three
    /// buttons. The player's name may not wrap, so a long one is cut with an ellipsis and keeps to
    /// one row.
    /// </summary>
    protected override Widget Layout() => Window("Time's Up!", onClose: null, Column(
            Row(Icon(Icons.Person, 26, Palette.Teal),
                    playerName = Text(style: Theme.Heading with { Wrap = false, Ellipsis = true }))
                .Spaced(Theme.TightGap).Aligning(Anchor.Center),
            eventName = Text(style: Theme.Hint with { Alignment = TextAlignment.Center }),
            Well(Column(
                    Text("YOUR SCORE", Theme.Caption with { Alignment = TextAlignment.Center }),
                    Row(Icon(Icons.Trophy, 56, Palette.Gold), score = Text(style: Theme.Lettering(Palette.Earth, 72)))
                        .Spaced(Theme.Gap).Aligning(Anchor.Center))
                .Spaced(Theme.TightGap).Aligning(Anchor.Center)).Wide(380).Aligning(Anchor.Center),
            Text("Your best score of these four weeks stands on the board.", Theme.Hint with { Alignment = TextAlignment.Center }),
            Row(closeButton = Button("Leave", icon: Icons.Exit),
                    eventButton = Button("Leaderboard", icon: Icons.Trophy),
                    tryAgainButton = PrimaryButton("Try Again", icon: Icons.Rotate))
                .Spaced(Theme.Gap).Aligning(Anchor.Center))
        .Spaced(Theme.WideGap).Aligning(Anchor.Center), Palette.Gold).PanelSized(600);
}
