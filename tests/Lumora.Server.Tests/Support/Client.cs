/*
 * Builds signed HTTP requests to the server and parses the answers as JSON. Initialize opens a
 * session and stores the token and player id, which Call then puts in the headers of each later
 * request, along with a signature from Sign. Call does not judge the HTTP status, so a refused
 * request comes back as a Reply to inspect. Reply unpacks two layers: the envelope's "data" is the
 * payload, and the payload's own "data" can be a further JSON document held as a string.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Lumora.Protocol;
using Microsoft.Extensions.Configuration;

namespace Lumora.Server.Tests.Support;

/// <summary>Speaks to the server as the game does: the URL form, the seven headers, the signature and the envelope.</summary>
sealed class Client(Uri address, IConfiguration settings, TimeProvider clock) : IDisposable
{
    readonly HttpClient _http = new() { BaseAddress = address };

    public Client(TestWorld world) : this(world.Server.BaseAddress, world.Settings, world.Clock)
    {
    }

    /// <summary>
    /// Empty until Initialize succeeds; a call made before then sends an empty user id.
    /// </summary>
    public string Id { get; private set; } = "";
    public string Device { get; private set; } = "";
    /// <summary>
    /// Can be set from outside, so that a test can send a token other than the one its session was
    /// given.
    /// </summary>
    public string Token { get; set; } = "";
    public JsonElement Record { get; private set; }

    public async Task Initialize(string device)
    {
        Device = device;
        // Zero is signed as it stands, since only a null timestamp falls back to the clock. On a
        // new client the token and user id headers are still empty in this call.
        var reply = await Call(Endpoint.InitializeSession, [("playerId", device)], timestamp: 0);
        Assert.True(reply.Succeeded, reply.Message);
        var session = reply.Inner;
        Token = session.GetProperty("sessionToken").GetString()!;
        Record = session.GetProperty("player");
        // The device name was sent as "playerId", but the id used from here on is the one in the
        // player record that the server returned.
        Id = Record.GetProperty("id").GetString()!;
    }

    /// <summary>
    /// A GET with the arguments in the query, or a POST of a body given as text or bytes; <paramref name="change"/>
    /// can spoil the request first.
    /// </summary>
    public async Task<Reply> Call(
        Endpoint endpoint, (string Key, object Value)[]? args = null, long? timestamp = null,
        Action<HttpRequestMessage>? change = null, string? body = null, byte[]? bytes = null)
    {
        // Bytes alone must still make a POST, and the method is chosen by whether body is null.
        // This empty text only marks that choice: the content below is taken from the bytes first.
        body ??= bytes is null ? null : "";
        var query = new StringBuilder();
        // Each argument ends with "&" so that the key can follow directly, as in
        // "playerId=device&api_key=...". Keys and values are escaped. A POST leaves these
        // arguments out of its URL.
        foreach (var (key, value) in args ?? [])
            query.Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString($"{value}")).Append('&');
        var apiKey = settings["ApiKey"];
        var request = new HttpRequestMessage(
            body is null ? HttpMethod.Get : HttpMethod.Post,
            $"{EndpointPaths.Of(endpoint)}?{(body is null ? query : "")}api_key={apiKey}");
        if (bytes is not null)
            request.Content = new ByteArrayContent(bytes) { Headers = { { "Content-Type", "application/json" } } };
        else if (body is not null)
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + settings["AccessToken"]);
        request.Headers.Add(Headers.SessionToken, Token);
        request.Headers.Add(Headers.Signature, Sign(timestamp ?? clock.GetUtcNow().UtcTicks));
        request.Headers.Add(Headers.Version, "0.70.0");
        request.Headers.Add(Headers.UserId, Id);
        request.Headers.Add(Headers.Platform, "Linux");
        // Runs after the headers and content are set, so it can remove or replace any of them
        // before sending.
        change?.Invoke(request);

        using var response = await _http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        // Clone detaches the element from its document, so it can be read on its own for as long
        // as the reply is kept. An answer that is not JSON throws here.
        return new Reply(response.StatusCode, JsonDocument.Parse(text).RootElement.Clone(), text);
    }

    public string Sign(long timestamp)
    {
        // The digest is computed from the salt and the timestamp, and the same timestamp travels
        // beside it in the Base64 text, so both must come from the one argument.
        var digest = SignatureDigest.Compute(settings["SignatureSalt"]!, timestamp);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes($"{{\"signature\":\"{digest}\",\"timestamp\":{timestamp}}}"));
    }

    public void Dispose() => _http.Dispose();
}

/// <summary>One reply: the HTTP status, the envelope, and readers for the common payload.</summary>
sealed record Reply(HttpStatusCode Http, JsonElement Envelope, string Text)
{
    public JsonElement Payload => Envelope.GetProperty("data");

    /// <summary>
    /// A payload without this property counts as not succeeded rather than throwing.
    /// </summary>
    public bool Succeeded => Payload.TryGetProperty("completedSuccessfully", out var done) && done.GetBoolean();

    public string Message => Payload.GetProperty("message").GetString()!;

    /// <summary>The common payload's data, a JSON document carried as a string.</summary>
    public JsonElement Inner => JsonDocument.Parse(Payload.GetProperty("data").GetString()!).RootElement.Clone();

    /// <summary>
    /// Single makes a missing inventory, or two of the same type, fail at once instead of reading
    /// as empty.
    /// </summary>
    public JsonElement Inventory(string type) =>
        Payload.GetProperty("Inventories").EnumerateArray().Single(inventory => inventory.GetProperty("type").GetString() == type);

    public List<(string AssetId, int Amount)> Stacks(string type) => Inventory(type).GetProperty("inventory")
        .EnumerateArray()
        .Select(stack => (stack.GetProperty("assetId").GetString()!, stack.GetProperty("amount").GetInt32()))
        .ToList();
}
