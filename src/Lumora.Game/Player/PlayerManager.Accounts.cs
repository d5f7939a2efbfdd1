using Lumora.Engine.Text;
using Lumora.Game.Backend;
using Lumora.Game.Backend.Wallets;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Players;

/// <summary>The manager's logins: the identity service, an external wallet, and signing out to a new guest.</summary>
public sealed partial class PlayerManager
{
    const string WalletMismatch =
        "The wallet you are trying to connect is different from the one you logged in with. Please logout and try again.";

    /// <summary>The local player's avatar, once it has spawned.</summary>
    public PlayerAvatar? LocalPlayer { get; set; }

    /// <summary>Signs in with the identity service; binding the identity to the player is the caller's to do.</summary>
    public async Task<ImmutableUserData> Login()
    {
        Analytics("LoginAttempt", "immutable");
        var identity = ImmutableManager.Instance.IfAlive()
            ?? throw new InvalidOperationException("The identity service is not running.");
        var user = await identity.LoginWithPassport();
        EventManager.TriggerEvent(Events.PlayerStatusChanged);
        return user;
    }

    /// <summary>
    /// Signs in with the identity service and links that account to this player, so the guest keeps what they made.
    /// True only when the backend linked it; an account that another player holds offers to switch to that player.
    /// </summary>
    public async Task<bool> LinkPassport()
    {
        var user = await Login();
        if (string.IsNullOrEmpty(user.idToken) || string.IsNullOrEmpty(user.accessToken))
            return false;
        if (!await Backend.Player.LinkPassport(CurrentId, user.idToken, user.accessToken))
            return false;

        QueueToast("Immutable Passport linked successfully");
        await UpdateLoginStatus();
        EventManager.TriggerEvent(Events.PlayerStatusChanged);
        return true;
    }

    /// <summary>
    /// Connects the external wallet by its signature of the connect text. False when it is another wallet than the
    /// player's; a wallet that another player holds switches the device to that player and starts the game again.
    /// </summary>
    public async Task<bool> LoginwithEVMWallet(bool metamask)
    {
        Analytics("LoginAttempt", ExternalWallet.ProviderLabel);
        var screen = FullScreenMessage.Instance.IfAlive();
        screen?.ShowMessage("Please sign the message to connect your wallet");
        if (Player?.HasWallet() == true && ExternalWallet.ActiveWallet is { } active)
        {
            var address = await active.GetAddress();
            // One address in another letter case is the same wallet.
            if (!string.Equals(address, Player?.Wallet, StringComparison.OrdinalIgnoreCase))
            {
                QueueToast(WalletMismatch);
                return false;
            }
        }

        // A refused connection or signature leaves the message up, for the player to close once its button shows.
        var wallet = await ExternalWallet.Connect(ExternalWallet.ChainId);
        Analytics("SignUp", ExternalWallet.ProviderLabel);
        QueueToast("Signing in...");
        var message = AccountProofs.ConnectText(Time.Clock.GetLocalNow().DateTime);
        var signature = await wallet.PersonalSign(message);
        screen?.CloseMessage();

        QueueToast("Connecting wallet to account.");
        var walletAddress = await wallet.GetAddress();
        var before = CurrentId;
        Player = await Backend.Player.ConnectEVMWallet(before, message, signature, walletAddress);
        // The sign-in menu closes on the status change, so the status must be known before it is raised.
        await UpdateLoginStatus();
        EventManager.TriggerEvent(Events.PlayerStatusChanged);
        await CallClaimSignupReward();
        RestartIfSwitched(before);
        return true;
    }

    /// <summary>Connects an identity-service account, proved by its access token.</summary>
    public async Task<PlayerModel?> ConnectPassport(string playerId, string passportId, string wallet, string email,
        string accessToken)
    {
        AnalyticsManager.Instance.IfAlive()?.SendEvent("PassportConnected", null, null);
        Player = await Backend.Player.ConnectPassport(playerId, passportId, wallet, email, accessToken);
        UpdateLoginStatus().Forget("Reading the linked accounts");
        EventManager.TriggerEvent(Events.PlayerStatusChanged);
        await CallClaimSignupReward();
        RestartIfSwitched(playerId);
        return Player;
    }

    /// <summary>The server grants the sign-up reward itself when a login is first bound.</summary>
    public Task<bool> CallClaimSignupReward() => Task.FromResult(true);

    public Task<bool> LoginSilently() => Task.FromResult(true);

    /// <summary>Signs out to a new guest. True only when every step of it worked.</summary>
    public async Task<bool> Logout()
    {
        playerStatus = PlayerStatus.LoggingOut;
        EventManager.TriggerEvent(Events.PlayerStatusChanged);
        var done = await DisconnectWallets();
        if (done && Player?.Id != null)
            UpdateLoginStatus().Forget("Reading the linked accounts");
        EventManager.TriggerEvent(Events.PlayerStatusChanged);
        return done;
    }

    /// <summary>
    /// Ends the identity and wallet sessions, then always forgets the device identity and starts the game again, so
    /// a failed step never leaves the player signed in on this device. False when a step failed.
    /// </summary>
    public async Task<bool> DisconnectWallets()
    {
        var done = true;
        try
        {
            if (Player?.PassportId != null)
                await (ImmutableManager.Instance.IfAlive()?.Logout() ?? Task.FromResult(true));
            if (ExternalWallet.ActiveWallet is { } wallet)
                await wallet.Disconnect();
        }
        catch (Exception error)
        {
            Log.Error("Error disconnecting wallets: " + error.Message);
            done = false;
        }

        Session.ForceDeviceGUID(null);
        GameManager.Instance.IfAlive()?.RestartGame();
        return done;
    }

    public void SetLocalPlayer(PlayerAvatar avatar)
    {
        LocalPlayer = avatar;
        EventManager.TriggerEvent(Events.LocalPlayerInitialized, avatar);
    }

    /// <summary>A connect that switched to another player leaves the old island and inventories behind.</summary>
    static void RestartIfSwitched(string before)
    {
        if (Instance.IfAlive()?.Player?.Id is { } now && now != before)
            GameManager.Instance.IfAlive()?.RestartGame();
    }

    static void Analytics(string key, string provider) =>
        AnalyticsManager.Instance.IfAlive()?.SendEvent(key, "provider", provider);

    static void QueueToast(Markup message) => UIManager.Instance.IfAlive()?.QueueToast(message);
}
