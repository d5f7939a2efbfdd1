using System.Text;
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Benchmarks;

/// <summary>
/// Calls the server as the game does, for the benches: the URL form, the headers, a fresh signature and the
/// session token, with secrets of the bench's own that the server it starts is given.
/// </summary>
public sealed class BenchCalls(string name) : IDisposable
{
    readonly HttpClient _http = new();

    /// <summary>Set once the bench's server has started, before the first call.</summary>
    public Uri? Server
    {
        get => _http.BaseAddress;
        set => _http.BaseAddress = value;
    }

    /// <summary>The settings of a bench's server: its key, bearer and salt, which no real world uses.</summary>
    public IReadOnlyDictionary<string, string?> Secrets { get; } = new Dictionary<string, string?>
    {
        ["ApiKey"] = name + "-bench-key",
        ["AccessToken"] = name + "-bench-access",
        ["SignatureSalt"] = name + "-bench-salt",
    };

    /// <summary>Starts the session of a device's player, as the game does when it opens: its id and token.</summary>
    public async Task<(string PlayerId, string Session, JsonElement Record)> SignIn(string device)
    {
        var reply = await Get(Endpoint.InitializeSession, [("playerId", device)], "", timestamp: 0);
        using var document = JsonDocument.Parse(reply.Body);
        using var session = JsonDocument.Parse(document.RootElement.GetProperty("data").GetProperty("data").GetString()!);
        var player = session.RootElement.GetProperty("player");
        return (player.GetProperty("id").GetString()!, session.RootElement.GetProperty("sessionToken").GetString()!,
            player.Clone());
    }

    /// <summary>A GET with its arguments in the query, as the client sends every call that it makes.</summary>
    public async Task<(int Status, string Body)> Get(
        Endpoint endpoint, IEnumerable<(string Key, string Value)> args, string session, long? timestamp = null)
    {
        var query = new StringBuilder(EndpointPaths.Of(endpoint)).Append('?');
        foreach (var (key, value) in args)
            query.Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value)).Append('&');
        query.Append("api_key=").Append(Secrets["ApiKey"]);

        using var request = new HttpRequestMessage(HttpMethod.Get, query.ToString());
        var stamp = timestamp ?? DateTimeOffset.UtcNow.UtcTicks;
        var digest = SignatureDigest.Compute(Secrets["SignatureSalt"]!, stamp);
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + Secrets["AccessToken"]);
        request.Headers.Add(Headers.SessionToken, session);
        request.Headers.Add(Headers.Signature,
            Convert.ToBase64String(Encoding.UTF8.GetBytes($"{{\"signature\":\"{digest}\",\"timestamp\":{stamp}}}")));
        request.Headers.Add(Headers.Version, "0.70.0");
        request.Headers.Add(Headers.Platform, "Linux");
        using var response = await _http.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public void Dispose() => _http.Dispose();
}
