/*
 * Puts a text to the player with one or two buttons and runs the callback of the one pressed. The
 * shorter Show overloads lead to two full ones, for two buttons and for one. Both call Configure,
 * which opens the menu and resets it, and only then add their listeners, because Configure clears
 * them. CloseThen handles every press.
 */
using Lumora.Engine.Text;

namespace Lumora.Game.UI;

/// <summary>The question or notice that every part of the game puts to the player: one button or two.</summary>
public sealed partial class GenericDialogMenu : Menu<GenericDialogMenu>
{
    public GenericDialogMenu() => (DisableMenusUnderneath, LeastSortingOrder) = (false, UiOrder.Dialogs);

    /// <summary>
    /// The empty strings give the labels "Yes" and "No" and no header.
    /// </summary>
    public static void Show(Markup dialogString, Action buttonCallback) =>
        Show(dialogString, buttonCallback, null, "", "", "");

    public static void Show(Markup dialogString, Action buttonCallback, string? acceptButtonString,
        string? cancelButtonString) => Show(dialogString, buttonCallback, null, acceptButtonString, cancelButtonString, "");

    public static void Show(Markup dialogString, Action buttonCallback, Action? cancelButtonCallback,
        string? acceptButtonString, string? cancelButtonString, string? headerString)
    {
        var dialog = Configure(dialogString, headerString, acceptButtonString, "Yes");
        // Set on every show, since a one-button dialog switches it off.
        dialog.cancelButton.Active = true;
        dialog.cancelButtonText.Text = string.IsNullOrEmpty(cancelButtonString) ? "No" : cancelButtonString;
        dialog.acceptButton.Clicked.Listen(() => CloseThen(buttonCallback));
        // A null callback is fine here: the button then just closes the dialog.
        dialog.cancelButton.Clicked.Listen(() => CloseThen(cancelButtonCallback));
    }

    public static void Show(Markup dialogString) => Show(dialogString, "", "", null);

    /// <summary>
    /// The third argument is the header here, whereas the overloads that take a callback second end
    /// their button labels with the cancel label.
    /// </summary>
    public static void Show(Markup dialogString, string? buttonString, string? headerString) =>
        Show(dialogString, buttonString, headerString, null);

    public static void Show(Markup dialogString, string? buttonString, string? headerString, Action? buttonCallback)
    {
        var dialog = Configure(dialogString, headerString, buttonString, "Ok");
        dialog.cancelButton.Active = false;
        dialog.acceptButton.Clicked.Listen(() => CloseThen(buttonCallback));
    }

    public static void Hide() => Close();

    // Closing first lets the callback open another dialog in its place.
    static void CloseThen(Action? callback)
    {
        Hide();
        callback?.Invoke();
    }

    /// <summary>
    /// Leaves the cancel button's visibility and label to the caller. The fallback replaces a null
    /// or empty accept label, so "" becomes "Yes" or "Ok".
    /// </summary>
    static GenericDialogMenu Configure(Markup text, string? header, string? accept, string fallback)
    {
        var dialog = Open();
        dialog.acceptButton.Clicked.Clear();
        dialog.cancelButton.Clicked.Clear();
        dialog.SetupHeader(header);
        dialog.acceptButtonText.Text = string.IsNullOrEmpty(accept) ? fallback : accept;
        dialog.dialogText.Text = text;
        dialog.acceptButton.Select();
        return dialog;
    }
}
