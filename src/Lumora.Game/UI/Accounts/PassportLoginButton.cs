/*
 * Puts one way of signing in on a row and keeps its button in step with the player's status. Make
 * builds the row and attaches the component; OnStart and the two subscribed events all lead to
 * UpdateUI, which reads the status afresh from PlayerManager and ignores the payload. Login only
 * starts the operation, and the button changes when the resulting events arrive.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>A sign-in button of one kind, whose label follows the player's login status.</summary>
public sealed class PassportLoginButton : Component
{
    public enum Type { Passport = 0, EVMWallet = 1, WalletConnect = 2 }

    public Type type;
    public TextButton button = null!;
    public Label buttonText = null!;
    public Widget loadingIndicator = null!;

    /// <summary>The button with the name of its kind beside it, as the sign-in menu shows it.</summary>
    public static Widget Make(Type type)
    {
        var (caption, picture) = type switch
        {
            Type.Passport => ("E-mail and password", Icons.Mail),
            Type.WalletConnect => ("Wallet app", Icons.Token),
            _ => ("Browser wallet", Icons.Coin),
        };
        TextButton button;
        Widget spinner;
        var row = Row(
            Icon(picture, tint: Palette.Teal),
            Text(caption, Theme.Strong).Wide(190),
            button = PrimaryButton("SOCIAL LOGIN").AtLeast(220, Theme.ControlHeight + 12),
            spinner = Icon(Icons.Spinner, 28, Palette.Teal)).Spaced(Theme.Gap);
        button.Named(caption);
        return row.With(new PassportLoginButton { type = type, button = button, buttonText = button.Label, loadingIndicator = spinner });
    }

    /// <summary>
    /// Supplies the first label, since OnEnable only subscribes and hides the spinner.
    /// </summary>
    protected override void OnStart() => UpdateUI(null);

    protected override void OnEnable()
    {
        button.Clicked.Listen(WhileEnabled, () => Login().Forget("Signing in"));
        EventManager.StartListening(Events.Web3ConnectionChanged, UpdateUI);
        EventManager.StartListening(Events.PlayerStatusChanged, UpdateUI);
        loadingIndicator.Active = false;
    }

    protected override void OnDisable()
    {
        // These must mirror the two calls in OnEnable, or a disabled button would go on being
        // updated.
        EventManager.StopListening(Events.Web3ConnectionChanged, UpdateUI);
        EventManager.StopListening(Events.PlayerStatusChanged, UpdateUI);
    }

    public void UpdateUI(object? payload)
    {
        var players = PlayerManager.Instance.IfAlive();
        // A missing manager counts as None, which leaves the button as it was.
        var status = players?.PlayerStatus ?? PlayerStatus.None;
        Log.Info(status.ToString());
        switch (status)
        {
            case PlayerStatus.None:
                Log.Info("Player status none");
                break;
            case PlayerStatus.LoggingIn or PlayerStatus.LoggingOut:
                // Blocks a second press while a login or logout is under way; the LoggedIn and
                // LoggedOut cases unlock it again.
                button.Interactable = false;
                loadingIndicator.Active = true;
                buttonText.Text = "LOGGING OUT";
                break;
            case PlayerStatus.LoggedIn:
                button.Interactable = true;
                loadingIndicator.Active = false;
                // The manager cannot be null here, because a missing one gave None above. The
                // wallet goes through Markup.Plain so that only the fixed parts act as markup,
                // with the address at half size under the caption.
                buttonText.Text = Markup.Trusted("SIGNED IN<br><size=50%><b>")
                    + Markup.Plain(SupportClass.FormatWalletAddress(players!.Player?.Wallet, 13)) + Markup.Trusted("</b>");
                break;
            case PlayerStatus.LoggedOut:
                button.Interactable = true;
                loadingIndicator.Active = false;
                buttonText.Text = Markup.Trusted("SOCIAL LOGIN<br><size=50%>EMAIL,GOOGLE,APPLE");
                break;
        }
    }

    /// <summary>
    /// The identity login keeps the guest and links the account to them; the wallets connect the external wallet.
    /// Either way the menu learns the new status before it hears of the change.
    /// </summary>
    public async Task Login()
    {
        Log.Info("Login button clicked");
        var players = PlayerManager.Instance.IfAlive() ?? throw new InvalidOperationException("No player to sign in.");
        // The flag passed below tells the two wallet kinds apart: true for EVMWallet, false for
        // WalletConnect.
        if (type == Type.Passport)
            await players.LinkPassport();
        else
            await players.LoginwithEVMWallet(type == Type.EVMWallet);
    }
}
