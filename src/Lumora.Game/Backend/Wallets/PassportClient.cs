using System.Security.Cryptography;
using Lumora.Engine.Hosting;
using Lumora.Protocol;

namespace Lumora.Game.Backend.Wallets;

/// <summary>
/// The identity and wallet service's client. The service itself lies on the internet, so this client signs the
/// player in locally: the identity is a key of the profile, whose address is both the user id and the wallet, and
/// every token it hands out is a fresh claim signed by that key, which the game server checks.
/// </summary>
public sealed class PassportClient
{
    const string KeyFile = "identity.key";
    const string CredentialsFile = "identity.signed-in";

    readonly ProfileKey key;

    PassportClient(string clientId, string environment, string redirectUri, string logoutRedirectUri)
    {
        (ClientId, Environment, RedirectUri, LogoutRedirectUri) = (clientId, environment, redirectUri, logoutRedirectUri);
        key = ProfileKey.Open(KeyFile);
    }

    public string ClientId { get; }
    public string Environment { get; }
    public string RedirectUri { get; }
    public string LogoutRedirectUri { get; }

    static string CredentialsPath => Path.Combine(Host.Current.DataFolder, CredentialsFile);

    /// <summary>The e-mail of the local identity; it has no mailbox of its own.</summary>
    public string Email => "islander@lumora.local";

    public static Task<PassportClient> Init(string clientId, string environment, string redirectUri,
        string logoutRedirectUri) => Task.FromResult(new PassportClient(clientId, environment, redirectUri, logoutRedirectUri));

    public Task<bool> HasCredentialsSaved() => Task.FromResult(File.Exists(CredentialsPath));

    public Task LoginPKCE()
    {
        File.WriteAllText(CredentialsPath, key.Address);
        return Task.CompletedTask;
    }

    public Task ConnectEvm() => Task.CompletedTask;

    public Task<List<string>> ZkEvmRequestAccounts() => Task.FromResult(new List<string> { key.Address });

    public Task<string> GetEmail() => Task.FromResult(Email);

    public Task<string> GetUserId() => Task.FromResult(key.Address);

    public Task<string> GetIdToken() => Task.FromResult(Token("id"));

    public Task<string> GetAccessToken() => Task.FromResult(Token("access"));

    /// <summary>Forgets the saved sign-in; a hard logout also drops what the service remembers, which here is all.</summary>
    public Task LogoutPKCE(bool hardLogout)
    {
        File.Delete(CredentialsPath);
        return Task.CompletedTask;
    }

    string Token(string use)
    {
        var claim = AccountProofs.TokenClaim(new IdentityClaim(key.Address, Email, use,
            Time.Clock.GetUtcNow().ToUnixTimeSeconds(), Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16))));
        return AccountProofs.Token(claim, key.PersonalSign(claim));
    }
}
