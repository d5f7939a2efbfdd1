/*
 * Sends requests over HTTP to a server opened for each test and checks how the gateway answers:
 * the envelope around a reply, the refusal of spoiled requests, and arguments carried in a posted
 * body. A test joins a player, lets Call build the request, and may alter it through the change
 * callback. Health is the measure of whether a request took effect: a joined player has 50, so the
 * value read afterwards tells an applied change from a refused one.
 */
using System.Net;
using System.Text;
using Lumora.Protocol;

namespace Lumora.Server.Tests;

public class GatewayTests
{
    [Fact]
    public async Task A_reply_is_the_envelope_with_the_data_as_a_string()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        var reply = await player.Call(Endpoint.PlayerModifyHealth, [("playerId", player.Id), ("healthChange", -1)]);

        Assert.Equal(HttpStatusCode.OK, reply.Http);
        var status = reply.Envelope.GetProperty("status");
        Assert.Equal(0, status.GetProperty("error_code").GetInt32());
        Assert.EndsWith("Z", status.GetProperty("timestamp").GetString());
        // The data is JSON text inside a JSON string, not a nested object, so a client has to
        // parse it a second time. Returning an object here would break such a client.
        Assert.Equal(System.Text.Json.JsonValueKind.String, reply.Payload.GetProperty("data").ValueKind);
        // From 50 health, a change of -1 leaves 49.
        Assert.Equal(49, reply.Inner.GetProperty("health").GetInt32());
    }

    /// <summary>
    /// Each name selects an arm of the switch in the theory below. A name added here without an arm
    /// ends in ArgumentOutOfRangeException, so the two must grow together.
    /// </summary>
    public static TheoryData<string> Refusals =>
    [
        "no key", "wrong key", "no bearer", "no signature", "forged signature", "stale signature", "unknown token",
        "another's player id", "another's user id header", "oversized body", "oversized query", "oversized header",
        "malformed body", "body not UTF-8",
    ];

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_request_says_why_and_changes_nothing(string fault)
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        using var other = await world.Join();
        (string, object)[] hit = [("playerId", player.Id), ("healthChange", -20)];
        // This has to match the text in the request's address exactly. If it did not, Replace
        // would change nothing, the valid request would go through and the key cases would fail.
        var key = $"api_key={world.Settings["ApiKey"]}";

        // The hit is one that the player may make, and each arm spoils it in one respect, so a
        // success would point to the check for that fault. In "another's player id" the arguments
        // stay as they are, and it is the sender that differs.
        var reply = fault switch
        {
            "no key" => await player.Call(Endpoint.PlayerModifyHealth, hit, change: Url(key, "")),
            "wrong key" => await player.Call(Endpoint.PlayerModifyHealth, hit, change: Url(key, "api_key=guess")),
            "no bearer" => await player.Call(Endpoint.PlayerModifyHealth, hit,
                change: request => request.Headers.Remove("Authorization")),
            "no signature" => await player.Call(Endpoint.PlayerModifyHealth, hit,
                change: request => request.Headers.Remove(Headers.Signature)),
            "forged signature" => await player.Call(Endpoint.PlayerModifyHealth, hit, change: request =>
            {
                // Add appends to a header that is already there, so the real signature must go
                // first, or both values would be sent.
                request.Headers.Remove(Headers.Signature);
                request.Headers.Add(Headers.Signature, Convert.ToBase64String(
                    "{\"signature\":\"00000000000000000000000000000000000000000000000000000000000000ff\",\"timestamp\":1}"u8));
            }),
            "stale signature" => await player.Call(Endpoint.PlayerModifyHealth, hit,
                timestamp: world.Clock.GetUtcNow().AddHours(-1).UtcTicks),
            "unknown token" => await player.Call(Endpoint.PlayerModifyHealth, hit,
                change: request => Replace(request, Headers.SessionToken, "not-a-session")),
            "another's player id" => await other.Call(Endpoint.PlayerModifyHealth, hit),
            "another's user id header" => await player.Call(Endpoint.PlayerModifyHealth, hit,
                change: request => Replace(request, Headers.UserId, other.Id)),
            "oversized body" => await player.Call(Endpoint.PlayerModifyHealth,
                body: $"{{\"playerId\":\"{player.Id}\",\"healthChange\":-20,\"pad\":\"{new string('x', 70_000)}\"}}"),
            "oversized query" => await player.Call(Endpoint.PlayerModifyHealth, [.. hit, ("pad", new string('x', 70_000))]),
            "oversized header" => await player.Call(Endpoint.PlayerModifyHealth, hit,
                change: request => request.Headers.Add("X-Pad", new string('x', 70_000))),
            "malformed body" => await player.Call(Endpoint.PlayerModifyHealth, body: "{\"playerId\": ["),
            "body not UTF-8" => await player.Call(Endpoint.PlayerModifyHealth, bytes:
                [.. Encoding.UTF8.GetBytes($"{{\"playerId\":\"{player.Id}\",\"healthChange\":-20,\"x\":\""), 0xFF, 0xFE,
                    .. "\"}"u8.ToArray()]),
            _ => throw new ArgumentOutOfRangeException(nameof(fault)),
        };

        Assert.False(reply.Succeeded);
        Assert.NotEmpty(reply.Message);
        // A refusal has to be the caller's error, below 500. An exception that escapes as a 500
        // would also count as not succeeded, and only this line tells them apart.
        Assert.True((int)reply.Http < 500, $"{fault} was answered as a fault of the server: {reply.Message}");
        // Frames of a .NET stack trace read " at Namespace.Type", so this text in a reply would
        // mean that a trace of the server's own code got out.
        Assert.DoesNotContain(" at Lumora", reply.Text);
        // The player whose health was aimed at reads it back with an unspoiled request. 50 means
        // that nothing was applied; 30 would mean that the hit of -20 landed in spite of the
        // refusal.
        var own = await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)]);
        Assert.Equal(50, own.Payload.GetProperty("gameAttributes").GetProperty("health").GetInt32());
    }

    [Fact]
    public async Task An_unknown_path_is_refused_in_the_envelope()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        // The endpoint only supplies an otherwise ordinary request, as its address is swapped
        // before sending. The 404 must then appear both as the HTTP status and as the envelope's
        // error_code.
        var reply = await player.Call(Endpoint.AuctionGetListings, [("playerId", player.Id)],
            change: request => request.RequestUri = new Uri("no/such/endpoint", UriKind.Relative));

        Assert.Equal(HttpStatusCode.NotFound, reply.Http);
        Assert.False(reply.Succeeded);
        Assert.Equal(404, reply.Envelope.GetProperty("status").GetProperty("error_code").GetInt32());
    }

    [Fact]
    public async Task A_posted_body_carries_the_arguments()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        // The arguments travel only in the body here, so 45 (50 less 5) shows that they were read
        // from it.
        var reply = await player.Call(
            Endpoint.PlayerModifyHealth, body: $"{{\"playerId\":\"{player.Id}\",\"healthChange\":-5}}");

        Assert.True(reply.Succeeded, reply.Message);
        Assert.Equal(45, reply.Inner.GetProperty("health").GetInt32());
    }

    /// <summary>
    /// The request's address is relative, and AbsoluteUri throws on a relative Uri, so the edit
    /// works on OriginalString and builds a relative Uri again.
    /// </summary>
    static Action<HttpRequestMessage> Url(string from, string to) =>
        request => request.RequestUri = new Uri(request.RequestUri!.OriginalString.Replace(from, to), UriKind.Relative);

    static void Replace(HttpRequestMessage request, string header, string value)
    {
        request.Headers.Remove(header);
        request.Headers.Add(header, value);
    }
}
