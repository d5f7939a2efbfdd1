/*
 * Builds the sign-in window around three PassportLoginButton rows and a PlayerStatusUI row, which
 * handle the signing in and the status display themselves. Show opens the menu, then sets the
 * message and the skip button. While enabled, the menu listens for PlayerStatusChanged and hides
 * itself when the player turns out to be logged in; the close button and skipping to the game hide
 * it as well.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>Where the player signs in, or goes on to the game without; it closes once the player is signed in.</summary>
public sealed class SignInMenu : SimpleMenu<SignInMenu>
{
    Window window = null!;
    Button exitButton = null!, skipToGameButton = null!;
    Label messageText = null!;

    protected override Widget Layout()
    {
        window = Window("Sign in", onClose: null,
            Column(
                messageText = Text("Keep your island safe: sign in and play it from any device.", Theme.Body with
                {
                    Alignment = TextAlignment.Center,
                }).AtMost(width: 460),
                PassportLoginButton.Make(PassportLoginButton.Type.Passport),
                PassportLoginButton.Make(PassportLoginButton.Type.WalletConnect),
                PassportLoginButton.Make(PassportLoginButton.Type.EVMWallet),
                Divider(),
                PlayerStatusUI.Make(),
                skipToGameButton = Button("Play without signing in", icon: Icons.Play))
            .Aligning(Anchor.Center).Spaced(Theme.Gap)).PanelSized(520);
        exitButton = window.CloseButton;
        exitButton.Active = true;
        return window;
    }

    /// <summary>Opens the menu; an empty message leaves the last one on screen.</summary>
    public static void Show(string message, bool showSkipToGameButton)
    {
        // Opening comes first, as it supplies the instance whose label and button are set below.
        var menu = Open();
        if (!string.IsNullOrEmpty(message))
            menu.messageText.Text = Markup.Plain(message);
        // Set on every call, so a choice from an earlier opening does not linger, unlike the
        // message.
        menu.skipToGameButton.Active = showSkipToGameButton;
    }

    public void Initialize()
    {
    }

    protected override void OnEnable()
    {
        exitButton.Clicked.Listen(WhileEnabled, OnCloseButtonClicked);
        skipToGameButton.Clicked.Listen(WhileEnabled, OnSkipToGamePressed);
        EventManager.StartListening(Events.PlayerStatusChanged, CheckPlayerStatus);
    }

    protected override void OnDisable() => EventManager.StopListening(Events.PlayerStatusChanged, CheckPlayerStatus);

    /// <summary>
    /// Runs on the event and not on opening, so a menu opened for a player already logged in stays
    /// until the next status change.
    /// </summary>
    public void CheckPlayerStatus(object? payload)
    {
        var loggedIn = PlayerManager.Instance.IfAlive()?.LoggedIn == true;
        Log.Info("Player logged in: " + (loggedIn ? "True" : "False"));
        if (loggedIn)
            OnCloseButtonClicked();
    }

    public void OnSkipToGamePressed()
    {
        Hide();
        UIManager.Instance.IfAlive()?.QueueToast("Starting game...");
        // Without a GameManager the menu still closes, but nothing starts loading.
        GameManager.Instance.IfAlive()?.StartLoadingGame(null);
    }

    public void OnCloseButtonClicked() => Hide();
}
