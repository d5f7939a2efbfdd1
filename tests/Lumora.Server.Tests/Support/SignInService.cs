using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Lumora.Server.Tests.Support;

/// <summary>
/// Walks the world's sign-in service as a native app and its player do: the authorize request with PKCE, the page's
/// form, and the code exchanged for tokens at the token endpoint. The return address is never visited.
/// </summary>
sealed partial class SignInService(GameServer server)
{
    public const string ClientId = "LumoraVantorLocalIdentity0000001";
    public const string Return = "http://127.0.0.1:53117/callback/";

    readonly HttpClient _http = new(new HttpClientHandler { AllowAutoRedirect = false }) { BaseAddress = server.BaseAddress };

    /// <summary>The page's answer: its status and text, and where it sent the browser, if anywhere.</summary>
    public sealed record Answer(HttpStatusCode Status, string Page, Uri? Location);

    /// <summary>Opens the page and presses one of its buttons with this e-mail and password.</summary>
    public async Task<Answer> Submit(string action, string email, string password, string verifier = "verifier-0123456789-0123456789-0123456789")
    {
        var challenge = Base64Url(SHA256.HashData(Encoding.ASCII.GetBytes(verifier)));
        var query = $"connect/authorize?client_id={ClientId}&redirect_uri={Uri.EscapeDataString(Return)}&response_type=code"
            + $"&scope={Uri.EscapeDataString("openid email profile offline_access")}&state=s-1&nonce=n-1"
            + $"&code_challenge={challenge}&code_challenge_method=S256";
        var page = await _http.GetStringAsync(query);
        var fields = Hidden().Matches(page).ToDictionary(match => WebUtility.HtmlDecode(match.Groups[1].Value),
            match => WebUtility.HtmlDecode(match.Groups[2].Value));
        fields["lumora_action"] = action;
        fields["lumora_email"] = email;
        fields["lumora_password"] = password;
        var answer = await _http.PostAsync("connect/authorize", new FormUrlEncodedContent(fields));
        return new Answer(answer.StatusCode, await answer.Content.ReadAsStringAsync(), answer.Headers.Location);
    }

    /// <summary>Makes an account, or signs in to it, and trades the code for the ID and access tokens.</summary>
    public async Task<(string IdToken, string AccessToken)> Tokens(string email, string password = "coral-reef-42", string action = "create")
    {
        const string verifier = "verifier-0123456789-0123456789-0123456789";
        var answer = await Submit(action, email, password, verifier);
        var code = Query(answer.Location ?? throw new InvalidOperationException(answer.Page))["code"];
        var reply = await _http.PostAsync("connect/token", new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["grant_type"] = "authorization_code",
            ["client_id"] = ClientId,
            ["code"] = code,
            ["redirect_uri"] = Return,
            ["code_verifier"] = verifier,
        }));
        using var tokens = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        return (tokens.RootElement.GetProperty("id_token").GetString()!, tokens.RootElement.GetProperty("access_token").GetString()!);
    }

    public static Dictionary<string, string> Query(Uri address) => address.Query.TrimStart('?').Split('&')
        .Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => Uri.UnescapeDataString(pair[1]));

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    [GeneratedRegex("<input type=\"hidden\" name=\"([^\"]*)\" value=\"([^\"]*)\">")]
    private static partial Regex Hidden();
}
