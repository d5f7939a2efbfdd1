/*
 * Binds passports, wallets and social accounts to a player by sending each request through Generic
 * or Record and decoding the reply. The reply message "alreadyConnected" decides the path: its
 * payload is then the record of the player who holds the login. The Connect methods switch to that
 * player at once through AdoptIfOwned, while LinkPassport and LinkWallet first ask in a dialog.
 * Every switch stores the other player's id as the device identity and then calls
 * InitializeSession, which reads that id back and replaces the session token that later requests
 * share.
 */
using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Backend;

/// <summary>Binding logins to the player, and switching to the account that already holds one.</summary>
public static partial class Player
{
    /// <summary>
    /// Compared with the reply's message exactly, case included; any other text counts as an
    /// ordinary reply.
    /// </summary>
    const string AlreadyConnected = "alreadyConnected";

    /// <summary>
    /// Connects an identity-service account. The access token proves the account to the server, which otherwise
    /// could not tell the owner from anyone who knows the account's id.
    /// </summary>
    public static async Task<PlayerModel> ConnectPassport(string playerId, string passportId, string wallet = "",
        string email = "", string accessToken = "")
    {
        // Arguments left at their defaults are still sent, as empty strings.
        var reply = await Generic(Endpoint.PlayerConnectPassport, new()
        {
            ["playerId"] = playerId,
            ["passportId"] = passportId,
            ["passportAddress"] = wallet,
            ["passportEmail"] = email,
            ["accessToken"] = accessToken,
        });
        Info($"==== PASSPORT IS: {reply.message} ====");
        // The returned player can be another than playerId, so callers must go on with this record
        // and its id.
        var player = await AdoptIfOwned(reply);
        Info($"Connected passport for {player.Name}");
        return player;
    }

    /// <summary>
    /// Takes the updated record from the reply; the stored device identity and the session token
    /// stay as they are.
    /// </summary>
    public static async Task<PlayerModel> DisconnectPassport(string playerId, string passportId)
    {
        var reply = await Generic(Endpoint.PlayerDisconnectPassport,
            new() { ["playerId"] = playerId, ["passportId"] = passportId });
        var player = reply.DeserializeData<PlayerModel>();
        Info($"Disconnected passport for {player.Name}");
        return player;
    }

    /// <summary>Connects a wallet by its signature of the connect text; a wallet of another player switches to it.</summary>
    public static async Task<PlayerModel> ConnectEVMWallet(string playerId, string message, string signature,
        string walletAddress)
    {
        var reply = await Generic(Endpoint.PlayerConnectEVMWallet, new()
        {
            ["playerId"] = playerId,
            ["message"] = message,
            ["signature"] = signature,
            ["walletAddress"] = walletAddress,
        }, Core.APIMethod.POST);
        // As with a passport, the result may be the wallet's earlier owner, with a new session
        // already started.
        var player = await AdoptIfOwned(reply);
        Info($"Connected evm wallet for {player.Name}");
        return player;
    }

    /// <summary>Whether the backend linked the identity; one held by another player offers to switch to it.</summary>
    public static async Task<bool> LinkPassport(string userId, string idToken, string accessToken)
    {
        var reply = await Generic(Endpoint.LinkPassport,
            new() { ["userId"] = userId, ["idToken"] = idToken, ["accessToken"] = accessToken }, Core.APIMethod.POST);
        // The dialog is not awaited: the method returns the backend's flag while the question is
        // still open, and the switch runs later, only from the dialog's callback.
        if (reply.message == AlreadyConnected)
        {
            var other = reply.DeserializeData<PlayerModel>();
            GenericDialogMenu.Show(Markup.Of(
                $"This Passport has already been connected to {other.Name}. Switch to this account? Note: Switching accounts will log you out of your current account. All progress will be lost if it's not connected to another account."),
                () => SwitchToPassportOwner(other).Forget("Switching to the passport's account"));
        }
        Info($"Linked passport for user {userId}");
        return reply.completedSuccessfully;
    }

    /// <summary>
    /// A refusal comes back as false, whereas no answer at all throws the BackendException that
    /// Generic raises.
    /// </summary>
    public static async Task<bool> UnlinkPassport(string userId, string idToken)
    {
        var reply = await Generic(Endpoint.UnlinkPassport, new() { ["userId"] = userId, ["idToken"] = idToken },
            Core.APIMethod.POST);
        Info($"Unlinked passport for user {userId}");
        return reply.completedSuccessfully;
    }

    /// <summary>Whether the backend linked the wallet; one held by another player offers to switch to it.</summary>
    public static async Task<bool> LinkWallet(string userId, string walletAddress, string signature, string message)
    {
        var reply = await Generic(Endpoint.LinkWallet, new()
        {
            ["userId"] = userId,
            ["walletAddress"] = walletAddress,
            ["signature"] = signature,
            ["message"] = message,
        }, Core.APIMethod.POST);
        // Here too the result is returned before the player has answered; true or false tells of
        // the link request, not of a switch.
        if (reply.message == AlreadyConnected)
        {
            var other = reply.DeserializeData<PlayerModel>();
            GenericDialogMenu.Show(Markup.Of(
                $"This Wallet has already been connected to an account with player {other.Name}. Do you want to switch to this account?"),
                () => SwitchToWalletOwner(other).Forget("Switching to the wallet's account"));
        }
        Info($"Linked wallet {walletAddress} for user {userId}");
        return reply.completedSuccessfully;
    }

    public static async Task<bool> UnlinkWallet(string userId, string walletAddress)
    {
        var reply = await Generic(Endpoint.UnlinkWallet, new() { ["userId"] = userId, ["walletAddress"] = walletAddress },
            Core.APIMethod.POST);
        Info($"Unlinked wallet {walletAddress} for user {userId}");
        return reply.completedSuccessfully;
    }

    /// <summary>
    /// The payload is the account itself, so this goes through Record, which turns a refusal into a
    /// BackendException with the server's reason instead of a false result.
    /// </summary>
    public static async Task<LinkedAccountModel> LinkSocial(string userId, AccountProvider provider, string token)
    {
        var account = await Record<LinkedAccountModel>(Endpoint.LinkSocial,
            new() { ["userId"] = userId, ["provider"] = provider, ["token"] = token }, Core.APIMethod.POST);
        Info($"Linked {provider} account for user {userId}");
        return account;
    }

    /// <summary>
    /// Unlike LinkSocial, the payload is the common response, so a refusal returns false and does
    /// not throw.
    /// </summary>
    public static async Task<bool> UnlinkSocial(string userId, AccountProvider provider, string token)
    {
        var reply = await Generic(Endpoint.UnlinkSocial,
            new() { ["userId"] = userId, ["provider"] = provider, ["token"] = token }, Core.APIMethod.POST);
        Info($"Unlinked {provider} account for user {userId}");
        return reply.completedSuccessfully;
    }

    /// <summary>The reply's record; when another player owns the login, the device becomes that player.</summary>
    static async Task<PlayerModel> AdoptIfOwned(GenericResponse reply)
    {
        // The payload is a player record in both cases: the caller's own or the owner's. Only the
        // message tells them apart.
        var player = reply.DeserializeData<PlayerModel>();
        if (reply.message != AlreadyConnected)
            return player;

        // The identity must be stored first, because InitializeSession sends whatever LoadSession
        // finds. If the device holds "A" and the login belongs to "B", "B" is saved, sent as
        // playerId, and the token for B's session replaces A's.
        Session.ForceDeviceGUID(player.PlayerId);
        return await InitializeSession();
    }

    /// <summary>
    /// Runs once the player accepts the dialog. The identity is saved before the request, so if the
    /// session start throws, the restart is skipped but the next session still starts as the other
    /// player.
    /// </summary>
    static async Task SwitchToPassportOwner(PlayerModel other)
    {
        Session.ForceDeviceGUID(other.PlayerId);
        Toast(Markup.Of($"Switching to {other.Name}"));
        var switched = await InitializeSession();
        Toast(Markup.Of($"Switched to {switched.Name} please restart the game to use this account."));
        GameManager.Instance.IfAlive()?.RestartGame();
    }

    // The old record, island and inventories would stay on screen under the new session, so start afresh.
    static async Task SwitchToWalletOwner(PlayerModel other)
    {
        // Same order as for a passport, identity before session and restart last, but the player
        // sees no toasts.
        Session.ForceDeviceGUID(other.PlayerId);
        var switched = await InitializeSession();
        Info($"Wallet was already connected for {switched.Name}");
        GameManager.Instance.IfAlive()?.RestartGame();
    }

    /// <summary>
    /// Without a live UIManager the message is dropped, so a switch never fails for want of a
    /// screen.
    /// </summary>
    static void Toast(Markup message) => UIManager.Instance.IfAlive()?.QueueToast(message);
}
