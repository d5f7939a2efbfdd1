/*
 * Builds the start menu as two faces in one window: the front with its buttons, and the rules.
 * Layout fills the fields, then Initialize sets the title, binds the buttons and calls
 * ToggleInfoScreen, which shows one face and hides the other.
 */
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Activities;

public sealed partial class InGameEventAttemptStartMenu
{
    /// <summary>
    /// Holds the title written in Layout until Initialize finds a running event with the menu's id;
    /// if none is found, that title stays.
    /// </summary>
    public Label eventName = null!;
    public Button closeButton = null!, startButton = null!, inventoryButton = null!, eventButton = null!;
    public Button infoButton = null!, shopButton = null!, closeInfoButton = null!;

    /// <summary>The rules of the arena, over the rest of the menu.</summary>
    public Widget infoScreen = null!;

    /// <summary>The rest of the menu, which the rules take the place of while they show.</summary>
    Widget _front = null!;

    static readonly TextStyle Centred = Theme.Body with { Alignment = TextAlignment.Center };

    protected override Widget Layout()
    {
        // The sixty seconds are plain text here, while the clock of a timed attempt starts from
        // the event's attemptLength, so a change to that length doesn't reach these words.
        _front = Column(
                eventName = Text("Lumora Legends", Theme.Lettering(Palette.Berry, 40)),
                Text("Hold out for sixty seconds against the waves that pour out of the portals. Every foe you beat " +
                    "adds to your score, and your best score of the board's four weeks goes on the board.", Centred),
                Row(Fact(Icons.Clock, "60 seconds"), Fact(Icons.Sword, "Wave after wave"), Fact(Icons.Trophy, "Best score counts"))
                    .Spaced(Theme.Gap).Aligning(Anchor.Center),
                Row(inventoryButton = Button("Inventory", icon: Icons.Bag),
                        shopButton = Button("Store", icon: Icons.Shop),
                        eventButton = Button("Leaderboard", icon: Icons.Trophy),
                        infoButton = Button("Rules", icon: Icons.Info))
                    .Spaced(Theme.Gap).Aligning(Anchor.Center),
                Divider(),
                Row(closeButton = Button("Leave", icon: Icons.Exit), Spacer(),
                        startButton = PrimaryButton("Start", icon: Icons.Play).Wide(220))
                    .Aligning(Anchor.Center))
            .Spaced(Theme.WideGap).Aligning(Anchor.Center);
        // The numbers in the rules are text too: the five seconds match StartPrematchCountdown and
        // the default of timeBetweenWaves, and "tougher" rests on BuffStats, which gets 0.1 for
        // wave 1 and 0.2 for wave 2. Change them together.
        infoScreen = Card(Column(
                Row(Icon(Icons.Info, 30, Palette.Teal), Text("How the arena works", Theme.Heading)).Aligning(Anchor.Center),
                Rule("1", "Press Start, and the match begins five seconds later."),
                Rule("2", "A portal opens on the sand and a wave of foes steps out of it. Beat them all, and the next " +
                    "wave comes five seconds later, tougher than the last."),
                Rule("3", "A common foe scores 1, an uncommon one 2 and a rare one 3."),
                Rule("4", "When the clock runs out, the score is counted, and your best one stands on the board."),
                Row(Spacer(), closeInfoButton = PrimaryButton("Got it", icon: Icons.Check)).Aligning(Anchor.Center))
            .Spaced(Theme.Gap));
        // Both faces share one Stack, so the rules appear in the front's place, and
        // ToggleInfoScreen flips the two Active flags together to keep them from overlapping.
        var window = Window("The Arena", onClose: null, Stack(_front, infoScreen), Palette.Berry).PanelSized(760);
        return window;
    }

    static Widget Fact(Texture icon, string text) =>
        Well(Row(Icon(icon, 24, Palette.Berry), Text(text, Theme.Strong with { Wrap = false })).Spaced(Theme.TightGap)
            .Aligning(Anchor.Center));

    /// <summary>
    /// The badge keeps its 34 by 34 size while the text grows into the rest of the row, which
    /// leaves a long rule room to wrap beside its number.
    /// </summary>
    static Widget Rule(string number, string text) => Row(
            new Box(new BoxStyle(Palette.Berry, BoxStyle.Round))
                .With(Text(number, Theme.Lettering(Palette.Earth, 18)).Aligning(Anchor.Center)).Sized(34, 34),
            Text(text).Growing())
        .Spaced(Theme.Gap).Aligning(Anchor.Left);
}
