using System.Text.Json;
using Duende.IdentityModel.OidcClient;
using Lumora.Engine.Hosting;
using Lumora.Engine.Storage;
using Lumora.Engine.Text;
using Lumora.Game.UI;

namespace Lumora.Game.Backend.Wallets;

/// <summary>
/// The identity and wallet service's client: OpenID Connect with PKCE in the system browser, against the authority
/// that the settings name ("IdentityAuthority", by default the game server, which hosts a sign-in service). The
/// browser returns through a loopback address that stands for the app's own. The signed-in tokens are kept in a file
/// of the profile that only its user can read; the game server checks every token, so this client only reads them.
/// </summary>
public sealed class PassportClient
{
    const string CredentialsFile = "identity.credentials";
    const string Scopes = "openid email profile offline_access";
    static readonly TimeSpan BrowserPatience = TimeSpan.FromMinutes(5);

    Credentials? signedIn;

    PassportClient(string clientId, string environment, string redirectUri, string logoutRedirectUri) =>
        (ClientId, Environment, RedirectUri, LogoutRedirectUri) = (clientId, environment, redirectUri, logoutRedirectUri);

    public string ClientId { get; }
    public string Environment { get; }
    public string RedirectUri { get; }
    public string LogoutRedirectUri { get; }

    /// <summary>The sign-in service; the game server's own unless the settings name another.</summary>
    public static string Authority =>
        Host.Current.Settings.GetValueOrDefault("IdentityAuthority") is { Length: > 0 } named
            ? named
            : Host.Current.Settings.GetValueOrDefault("ServerUrl") ?? "";

    static string CredentialsPath => Path.Combine(Host.Current.DataFolder, CredentialsFile);

    public static Task<PassportClient> Init(string clientId, string environment, string redirectUri,
        string logoutRedirectUri) => Task.FromResult(new PassportClient(clientId, environment, redirectUri, logoutRedirectUri));

    /// <summary>Whether a saved sign-in still works: it is renewed with the service, which also gives fresh tokens.</summary>
    public async Task<bool> HasCredentialsSaved()
    {
        if (Credentials.Load(CredentialsPath) is not { } saved)
            return false;

        var renewed = await OffLoop(() => Oidc(RedirectUri).RefreshTokenAsync(saved.RefreshToken));
        if (renewed.IsError)
        {
            Log.Warning($"The saved sign-in was refused ({renewed.Error}); signing in again.");
            File.Delete(CredentialsPath);
            return false;
        }

        Keep(new Credentials(renewed.IdentityToken ?? saved.IdToken, renewed.AccessToken,
            renewed.RefreshToken ?? saved.RefreshToken));
        return true;
    }

    /// <summary>
    /// Signs in on the service's page. The client sends a PKCE challenge and a random state, and takes the browser's
    /// return only with that state; a refusal, a cancel or a wrong return fails the task.
    /// </summary>
    public async Task LoginPKCE()
    {
        using var loopback = Host.Current.ListenForReturn(RedirectUri);
        var oidc = Oidc(loopback.Address.AbsoluteUri);
        var request = await OffLoop(() => oidc.PrepareLoginAsync());
        if (request.IsError)
            throw new SignInRefused(request.Error, request.ErrorDescription);
        if (!Host.Current.OpenUrl(request.StartUrl))
            throw Told("no_browser", "No browser could be opened for the sign-in page.");

        // Not outside work: the player takes their time on the page, and a stepped clock must go on meanwhile.
        var timeout = Task.Delay(BrowserPatience, Host.Current.Clock);
        if (await Task.WhenAny(loopback.Returned, timeout) != loopback.Returned || !loopback.Returned.IsCompletedSuccessfully)
            throw Told("timeout", "The sign-in page did not come back in time. Try signing in again.");

        var result = await OffLoop(() => oidc.ProcessResponseAsync(loopback.Returned.Result.AbsoluteUri, request));
        if (result.IsError)
            throw new SignInRefused(result.Error, result.ErrorDescription);
        Keep(new Credentials(result.IdentityToken, result.AccessToken, result.RefreshToken ?? ""));
    }

    /// <summary>
    /// A sign-in that ended without a word on the page, which the player would otherwise wait for in vain: the toast
    /// says why, and the refusal goes on to the caller as any other.
    /// </summary>
    static SignInRefused Told(string error, string description)
    {
        UIManager.Instance.IfAlive()?.QueueToast(Markup.Plain(description));
        return new SignInRefused(error, description);
    }

    public Task ConnectEvm() => Task.CompletedTask;

    public Task<List<string>> ZkEvmRequestAccounts() =>
        Task.FromResult(Claim("wallet") is { Length: > 0 } wallet ? new List<string> { wallet } : []);

    public Task<string> GetEmail() => Task.FromResult(Claim("email"));

    public Task<string> GetUserId() => Task.FromResult(Claim("sub"));

    public Task<string> GetIdToken() => Task.FromResult(Current.IdToken);

    public Task<string> GetAccessToken() => Task.FromResult(Current.AccessToken);

    /// <summary>Forgets the sign-in. The service keeps no browser session of its own, so a hard logout is this too.</summary>
    public Task LogoutPKCE(bool hardLogout)
    {
        signedIn = null;
        File.Delete(CredentialsPath);
        return Task.CompletedTask;
    }

    Credentials Current => signedIn ?? throw new InvalidOperationException("Nobody is signed in with the service.");

    void Keep(Credentials credentials)
    {
        signedIn = credentials;
        credentials.Save(CredentialsPath);
    }

    /// <summary>A claim of the ID token, read only for what it says: the game server checks the signature.</summary>
    string Claim(string name)
    {
        var parts = Current.IdToken.Split('.');
        if (parts.Length != 3)
            return "";
        var payload = parts[1].Replace('-', '+').Replace('_', '/');
        payload += new string('=', (4 - payload.Length % 4) % 4);
        using var claims = JsonDocument.Parse(Convert.FromBase64String(payload));
        return claims.RootElement.TryGetProperty(name, out var value) ? value.GetString() ?? "" : "";
    }

    OidcClient Oidc(string redirect)
    {
        var host = Host.Current;
        return new(new OidcClientOptions
        {
            Authority = Authority,
            ClientId = ClientId,
            RedirectUri = redirect,
            Scope = Scopes,
            LoadProfile = false,
            DisablePushedAuthorization = true,
            // The game server checks the service's signature on every token that it is given.
            IdentityTokenValidator = new NoValidationIdentityTokenValidator(),
            HttpClientFactory = _ => new HttpClient(host.WebHandler()) { Timeout = host.WebTimeout },
            // A sign-in service on this machine or the local network speaks plain http.
            Policy = { Discovery = { RequireHttps = !IsLocal(Authority) } },
        });
    }

    /// <summary>
    /// Runs the client's requests off the main loop, whose awaits would otherwise wait for a frame that is itself
    /// waiting for them, and marks them so that a stepped clock waits too.
    /// </summary>
    static Task<T> OffLoop<T>(Func<Task<T>> work) => Task.Run(work).Outside();

    static bool IsLocal(string authority) => Uri.TryCreate(authority, UriKind.Absolute, out var uri)
        && (uri.IsLoopback || uri.Host.EndsWith(".local", StringComparison.Ordinal));

    /// <summary>The tokens of a sign-in, kept in a file that only the profile's user can read.</summary>
    sealed record Credentials(string IdToken, string AccessToken, string RefreshToken)
    {
        public static Credentials? Load(string path)
        {
            try
            {
                return File.Exists(path) ? JsonSerializer.Deserialize<Credentials>(File.ReadAllText(path)) : null;
            }
            catch (JsonException)
            {
                return null;
            }
        }

        public void Save(string path) => PrivateFile.Replace(path, JsonSerializer.SerializeToUtf8Bytes(this));
    }
}

/// <summary>A sign-in that the service or the player refused, with the service's own words.</summary>
public sealed class SignInRefused(string error, string? description)
    : Exception(string.IsNullOrEmpty(description) ? $"The sign-in was refused: {error}." : $"The sign-in was refused: {description}");
