/*
 * Shows a window that names the running version and offers three ways to a newer one. Each button
 * reads its address from Settings when pressed and hands it to the host, and the menu stays up.
 * The window gets no close handler, and the back key quits the game rather than closing the menu.
 */
using Lumora.Engine.Hosting;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>Stops an outdated game and points to where the new one is. Going back quits.</summary>
public sealed class UpdateGameMenu : SimpleMenu<UpdateGameMenu>
{
    public UpdateGameMenu() => LeastSortingOrder = UiOrder.Dialogs;

    /// <summary>
    /// Looked up anew on each use. A missing manager and null settings both fall back to a new
    /// GameSettings, so the result is never null.
    /// </summary>
    static GameSettings Settings => GameManager.Instance.IfAlive()?.GameSettings ?? new GameSettings();

    public void OpenGooglePlay() => Host.Current.OpenUrl(Settings.GooglePlayURL);

    public void OpenAppStore() => Host.Current.OpenUrl(Settings.AppStoreURL);

    public void OpenWeb() => Host.Current.OpenUrl(Settings.WebURL);

    public override void OnBackPressed() => Host.Current.Quit();

    protected override Widget Layout() => Window("Time to update", onClose: null,
        Column(
            Icon(Icons.Ship, 72),
            Text("A new version of the game has set sail. Update it to keep playing with everyone else.",
                DialogText.Message),
            Text($"This one is {Host.Current.AppVersion}.", Theme.Hint with { Alignment = Engine.Text.TextAlignment.Center }),
            Row(Button("Google Play", OpenGooglePlay, Icons.Link), Button("App Store", OpenAppStore, Icons.Link))
                .Aligning(Anchor.Center),
            PrimaryButton("Get it from the website", OpenWeb, Icons.Home),
            KeyHint("Esc", "Quit"))
            .Aligning(Anchor.Center).Spaced(Theme.WideGap))
        .Set(window => window.Panel.AtMost(width: DialogText.Width));
}
