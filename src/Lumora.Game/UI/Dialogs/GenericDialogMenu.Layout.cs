/*
 * Builds the dialog's window and keeps hold of the parts that the Show methods fill in. The title,
 * its parent and the button labels are taken from the finished window and buttons, so they are
 * assigned after those exist. SetupHeader then adapts the panel to each dialog.
 */
using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

public sealed partial class GenericDialogMenu
{
    Label dialogText = null!, headerText = null!, acceptButtonText = null!, cancelButtonText = null!;
    TextButton acceptButton = null!, cancelButton = null!;
    Widget headerParent = null!;
    Panel mainLayoutGroup = null!;

    /// <summary>
    /// Top padding of the panel in the two header states; SetupHeader reads them on each show, so a
    /// change takes effect at the next one.
    /// </summary>
    public int TopPaddingWithHeader { get; set; } = 41;
    public int TopPaddingWithoutHeader { get; set; } = (int)Theme.WideGap;

    protected override Widget Layout()
    {
        var window = Window("", onClose: null,
            Column(
                dialogText = Text(style: DialogText.Message),
                Row(cancelButton = Roomy(Button("No")), acceptButton = Roomy(PrimaryButton("Yes")))
                    .Aligning(Anchor.Center).Spaced(Theme.WideGap))
                .Spaced(Theme.WideGap));
        mainLayoutGroup = window.Panel.AtMost(width: DialogText.Width);
        (headerText, headerParent) = (window.Panel.Title, window.Panel.Title.ParentWidget!);
        (acceptButtonText, cancelButtonText) = (acceptButton.Label, cancelButton.Label);
        return window;
    }

    /// <summary>
    /// Gives both answers the same minimum size, so a short "No" is not a smaller target than
    /// "Yes".
    /// </summary>
    static TextButton Roomy(TextButton button) => button.AtLeast(150, Theme.ControlHeight);

    /// <summary>Without a header the ribbon goes, and the text moves up into its room.</summary>
    void SetupHeader(string? header)
    {
        var hasHeader = !string.IsNullOrEmpty(header);
        headerParent.Active = hasHeader;
        headerText.Text = header;
        var padding = mainLayoutGroup.Padding;
        // Only the top changes and the other sides are kept: 41 with a header, the wide gap
        // without. It is set in both cases because the previous dialog may have left the other
        // value.
        mainLayoutGroup.Padding = padding with { Top = hasHeader ? TopPaddingWithHeader : TopPaddingWithoutHeader };
    }
}
