/*
 * Shows a reward text with a single button that closes the dialog and then runs the caller's
 * callback. Show opens the menu first, since Layout must have filled the labels and button, and
 * then sets every text afresh so nothing from an earlier reward remains.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>A one-button dialog that hands over a reward.</summary>
public sealed class ClaimRewardMenu : Menu<ClaimRewardMenu>
{
    Label dialogText = null!, headerText = null!, acceptButtonText = null!;
    TextButton acceptButton = null!;

    public ClaimRewardMenu() => (DisableMenusUnderneath, LeastSortingOrder) = (false, UiOrder.Dialogs);

    public static void Show(Markup dialogString, string? buttonString, string? headerString, Action? buttonCallback)
    {
        var menu = Open();
        // A handler left from an earlier Show would otherwise run its old callback too.
        menu.acceptButton.Clicked.Clear();
        menu.headerText.Text = headerString;
        // The title's parent is switched, not just the label, so an empty header leaves no bare
        // ribbon.
        menu.headerText.ParentWidget!.Active = !string.IsNullOrEmpty(headerString);
        menu.acceptButtonText.Text = string.IsNullOrEmpty(buttonString) ? "Ok" : buttonString;
        menu.dialogText.Text = dialogString;
        menu.acceptButton.Clicked.Listen(() =>
        {
            // Hiding comes first so that a callback which shows another reward does not have it
            // closed again here.
            Hide();
            buttonCallback?.Invoke();
        });
    }

    public static void Hide() => Close();

    protected override Widget Layout()
    {
        var window = Window("", onClose: null,
            Column(
                Icon(Icons.Gift, 80),
                dialogText = Text(style: DialogText.Message),
                acceptButton = Button("Ok", kind: Theme.Special).AtLeast(180, Theme.ControlHeight))
                .Aligning(Anchor.Center).Spaced(Theme.WideGap),
            Palette.Mango);
        window.Panel.AtMost(width: DialogText.Width);
        (headerText, acceptButtonText) = (window.Panel.Title, acceptButton.Label);
        return window;
    }
}
