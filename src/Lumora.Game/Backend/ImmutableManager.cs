using Lumora.Game.Backend.Wallets;
using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Backend;

/// <summary>The identity and wallet service, and the player's owned NFTs as the game knows them.</summary>
public sealed class ImmutableManager : Manager<ImmutableManager>
{
    const string Provider = "immutable";

    PassportClient? passport;
    readonly string redirectUri = "zemrik://callback";
    readonly string logoutRedirectUri = "zemrik://logout";
    bool hasCredsSaved;

    public override void Initialize() => Log.Info("Initializing Immutable");

    /// <summary>Creates a new service client, which replaces the last one.</summary>
    public async Task InitializePassport()
    {
        Log.Info("Initializing Passport for Non-WEBGL builds");
        passport = await PassportClient.Init(CoreConfig.PassportClientId, "production", redirectUri, logoutRedirectUri);
    }

    /// <summary>Signs in with the service, in the browser unless credentials are saved, and gives the identity.</summary>
    public async Task<ImmutableUserData> LoginWithPassport()
    {
        await InitializePassport();
        var client = passport!;
        var user = new ImmutableUserData();
        hasCredsSaved = await client.HasCredentialsSaved();
        if (!hasCredsSaved)
        {
            Log.Info("Credentials not saved, trying to connect to IMX");
            await client.LoginPKCE();
        }

        await client.ConnectEvm();
        var accounts = await client.ZkEvmRequestAccounts();
        user.address = accounts.Count > 0 ? accounts[0] : throw new InvalidOperationException("The service gave no wallet.");
        user.email = await client.GetEmail();
        user.passportId = await client.GetUserId();
        user.idToken = await client.GetIdToken();
        user.accessToken = await client.GetAccessToken();
        AnalyticsManager.Instance.IfAlive()?.SendEvent("SignUp", "provider", Provider);
        return user;
    }

    /// <summary>Ends the service's session; a run that never signed in makes its client first, so this always works.</summary>
    public async Task<bool> Logout()
    {
        if (passport == null)
            await InitializePassport();
        await passport!.LogoutPKCE(hardLogout: true);
        return true;
    }

    /// <summary>
    /// One model id for each owned token of the game's collections, in record order: its "Variant" trait, or else
    /// its name. Duplicates stay, so that counting them gives amounts.
    /// </summary>
    public static List<string> GetPlayerNftModelIds()
    {
        var tokens = (PlayerManager.Instance.Exists() ? PlayerManager.Instance!.Player?.OwnedTokens : null) ?? [];
        Log.Info("===== Player has a total of " + tokens.Sum(token => token.balance) + " NFTs");

        var ids = new List<string>();
        foreach (var token in tokens)
        {
            if (!NFT.IsGameContract(token.contract_address))
            {
                Log.Info("Contract address not found in dictionary");
                continue;
            }

            var variant = token.attributes?.FirstOrDefault(trait => trait.trait_type == "Variant");
            ids.Add(variant?.value ?? ModelName(token));
        }
        return ids;
    }

    /// <summary>
    /// One artwork of the furniture collection was minted under the table's name though it shows the bar counter;
    /// its picture tells it apart. The record is a fresh copy at each read, so only the id changes.
    /// </summary>
    static string ModelName(NFTData token) =>
        token.name == MisnamedTable && token.image == CoreConfig.BarCounterImage && token.image.Length > 0
            ? BarCounter
            : token.name;

    const string MisnamedTable = "Vezediz Avedu Table";
    const string BarCounter = "Vezediz Avedu Bar Counter";
}

/// <summary>What one sign-in with the identity service gives: the e-mail, the user id, the tokens and the wallet.</summary>
public sealed class ImmutableUserData
{
    public string? email;
    public string? passportId;
    public string? idToken;
    public string? accessToken;
    public string? address;
}
