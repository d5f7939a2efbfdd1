/*
 * Builds the speech bubble's widgets and connects them to the component that runs them. The
 * template's factory fills the fields, and NpcDialogMenu instantiates the template for each
 * sentence and then calls ShowText, which needs those fields set.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Quests;

public sealed partial class SpeechBubbleScript
{
    public const float Width = 620;

    Label text = null!, speakerName = null!;
    TextButton approveButton = null!, disapproveButton = null!, extraButton = null!;
    Label approveButtonText = null!, disapproveButtonText = null!, extraButtonText = null!;
    Flippable flippable = null!;

    /// <summary>The bubble: the speaker's name on its ribbon, on the speaker's side, the words and the answers.</summary>
    public static Template Template { get; } = new("Speech Bubble", () =>
    {
        // Made before the widgets, so that the expressions below can store each one in its field
        // as they build it.
        var bubble = new SpeechBubbleScript();
        // The title starts empty because ShowText writes the speaker's name into it.
        var panel = Panel("", Column(
                bubble.text = Text(style: Theme.Body with { Size = 20 }),
                Row(bubble.extraButton = Button("Check"), bubble.disapproveButton = Button("No"),
                        bubble.approveButton = PrimaryButton("Ok"))
                    .Aligning(Anchor.Right).Spaced(Theme.Gap))
            .Spaced(Theme.WideGap), Palette.Coral);
        bubble.speakerName = panel.Title;
        (bubble.approveButtonText, bubble.disapproveButtonText, bubble.extraButtonText) =
            (bubble.approveButton.Label, bubble.disapproveButton.Label, bubble.extraButton.Label);
        // Attached to the title's parent, so the flip is applied to the ribbon and not to the
        // whole panel.
        panel.Title.ParentWidget!.With(bubble.flippable = new Flippable());
        return panel.Wide(Width).With(bubble);
    });
}
