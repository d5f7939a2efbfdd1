using System.Net;
using System.Text;
using System.Text.Json;
using Lumora.Game.Backend;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Backend;

using Core = Lumora.Game.Backend.Core;

public class CoreTests : BackendTest
{
    [Fact]
    public void A_get_carries_its_pairs_in_order_then_the_key_and_seven_headers()
    {
        Server.Answer("datapoints/fetch", Generic(true));
        Await(() => Core.Call(Endpoint.FetchDataPoint, Core.APIMethod.GET,
            new() { ["playerId"] = "p 1&2", ["held"] = true, ["rate"] = 1.5f, ["kind"] = Core.Environment.LocalServer }));

        var sent = Assert.Single(Server.Requests);
        Assert.Equal("GET", sent.Method);
        // Values are form-encoded and culture-free: "p 1&2" becomes p+1%262, true becomes True,
        // 1.5f becomes 1.5 and an enum gives its name. The key comes last.
        Assert.Equal("http://game.test/datapoints/fetch?playerId=p+1%262&held=True&rate=1.5&kind=LocalServer&api_key=key-42",
            sent.Url);
        Assert.Equal("Bearer placeholder-token", sent.Headers["Authorization"]);
        Assert.StartsWith("application/json", sent.Headers["Content-Type"]);
        // Before a session the token and user id are sent as empty headers, not left out.
        Assert.Equal(("", "0.70.0", ""), (sent.Headers[Headers.SessionToken], sent.Headers[Headers.Version],
            sent.Headers[Headers.UserId]));
        Assert.Equal(Loop.Host.PlatformName, sent.Headers[Headers.Platform]);
        Assert.Equal(Signature(0), sent.Headers[Headers.Signature]);
    }

    [Fact]
    public void A_post_sends_its_arguments_as_a_json_body_and_only_the_key_in_the_address()
    {
        Server.Answer("user/wallet/link", Generic(true));
        Await(() => Core.Call(Endpoint.LinkWallet, Core.APIMethod.POST,
            new() { ["userId"] = "u1", ["amount"] = 3, ["ok"] = false }));

        var sent = Assert.Single(Server.Requests);
        Assert.Equal(("POST", "http://game.test/user/wallet/link?api_key=key-42"), (sent.Method, sent.Url));
        // Unlike in a query, numbers and booleans keep their JSON types here.
        Assert.Equal("""{"userId":"u1","amount":3,"ok":false}""", sent.Body);
    }

    [Fact]
    public void The_binary_wrap_holds_the_arguments_json_and_the_requests_own_signature()
    {
        Server.Answer("purchasing/zelli", Generic(true));
        Await(() => Core.Call(Endpoint.PurchaseZelliIAP, Core.APIMethod.GET, new() { ["sku"] = "pack" }, 1, true));

        var sent = Assert.Single(Server.Requests);
        var pair = sent.Query.Split('&')[0];
        Assert.StartsWith("data=", pair);
        // Skips the five characters of "data=". The URL decoding must come before the base64 step,
        // since +, / and = are escaped in a query.
        var unwrapped = Encoding.UTF8.GetString(Convert.FromBase64String(WebUtility.UrlDecode(pair[5..])));
        var json = Convert.ToBase64String(Encoding.UTF8.GetBytes("""{"sku":"pack"}"""));
        // The two base64 texts are joined without a separator, the arguments first, and the whole
        // is encoded once more.
        Assert.Equal(json + sent.Headers[Headers.Signature], unwrapped);
        Assert.Equal(2, sent.Query.Split('&').Length);
    }

    /// <summary>
    /// The cast works because BackendTest hands the host a Dictionary. The client was built with
    /// game.test, so a request to later.test shows that the address is read at the call.
    /// </summary>
    [Fact]
    public void The_address_is_the_one_known_at_the_first_call_not_at_the_clients_start()
    {
        // The embedded server's address is known only once it listens, which may be after the client has started.
        ((Dictionary<string, string>)Loop.Host.Settings)["ServerUrl"] = "http://later.test/";
        Server.Answer("datapoints/fetch", Generic(true));
        Await(() => Core.Call(Endpoint.FetchDataPoint, Core.APIMethod.GET));

        Assert.StartsWith("http://later.test/datapoints/fetch?", Assert.Single(Server.Requests).Url);
    }

    [Fact]
    public void A_throttled_call_sends_nothing_until_its_time_has_passed()
    {
        Server.Answer("economy/collectSpawnpoint", Generic(true));
        Task<CallResultData?> Collect() => Core.Call(Endpoint.SpawnPointCollect, Core.APIMethod.GET, null, 1);

        Assert.NotNull(Await(Collect));
        Run(0.4f);
        Assert.Null(Await(Collect));
        // The refused call does not restart the wait: 0.4 and 0.7 seconds add up to more than the
        // limit of 1, though only 0.7 have passed since the refusal.
        Run(0.7f);
        Assert.NotNull(Await(Collect));
        Assert.Equal(2, Server.Requests.Count);
    }

    /// <summary>
    /// The body "envelope" is a marker that the test swaps for a real refusal reply. A 500 with an
    /// envelope is read like a 200, an empty body gives null, and an HTML page throws.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, "envelope", "answered")]
    [InlineData(HttpStatusCode.InternalServerError, "envelope", "answered")]
    [InlineData(HttpStatusCode.InternalServerError, "", "nothing")]
    [InlineData(HttpStatusCode.BadGateway, "<html><body>Bad gateway</body></html>", "fails")]
    public void A_reply_is_the_envelope_whatever_its_status_and_an_html_page_fails_clearly(HttpStatusCode status,
        string body, string outcome)
    {
        Server.Answer("user/get", body == "envelope" ? Generic(false, "No such player") : body, status);
        var call = () => Await(() => Core.Call(Endpoint.PlayerLoad, Core.APIMethod.GET, new() { ["id"] = "x" }));

        if (outcome == "fails")
            Assert.Contains("not a reply that the game can read", Assert.Throws<BackendException>(call).Message);
        else
            Assert.Equal(outcome == "answered", call()?.DeserializeData<GenericResponse>().message == "No such player");
        TakeErrors();
    }

    [Theory]
    [InlineData("unreachable")]
    [InlineData("silent")]
    public void No_reply_yields_nothing_and_logs_the_address_without_its_secrets(string path)
    {
        var core = Core.Current;
        // The trailing # pushes the endpoint and query that the client appends into the fragment,
        // so the server sees only the path "unreachable", which throws, or "silent", which has no
        // answer and runs into the 300 ms timeout.
        core.apiConfigurations = [new ApiConfiguration(Core.Environment.LocalServer, $"http://game.test/{path}#", "key-42")];
        Assert.Null(Await(() => Core.Call(Endpoint.InitializeSession, Core.APIMethod.GET,
            new()
            {
                ["playerId"] = "device-guid",
                ["accessToken"] = "at",
                ["idToken"] = "it",
                ["code"] = "LOOT",
                ["signature"] = "0xsig",
                ["name"] = "Ana"
            })));

        var log = string.Join("\n", TakeErrors());
        Assert.Contains("[TamriskSDK] ", log);
        Assert.Contains("name: Ana", log);
        // Short values are searched with their neighbours, as "=at" for the address and ": at" for
        // the listed arguments, because a bare "at" would match ordinary words.
        foreach (var secret in new[] { "device-guid", "=at", ": at", "it&", ": it", "LOOT", "0xsig", "key-42" })
            Assert.DoesNotContain(secret, log);
        Assert.Contains("playerId: ***", log);
        Assert.Contains(path == "silent" ? "did not answer" : "refused", log);
    }

    [Fact]
    public void Without_a_player_record_or_a_server_address_a_call_fails_before_sending()
    {
        // A missing configuration throws, whereas a server that gives no reply yields null.
        Core.Current.apiConfigurations = [];
        Assert.Throws<BackendException>(() => Await(() => Core.Call(Endpoint.PlayerLoad, Core.APIMethod.GET)));
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void The_signature_is_the_salted_digest_as_base64_json_with_signature_first()
    {
        var header = new PlayerSignature { timestamp = 0 }.Prepare();
        var json = Encoding.UTF8.GetString(Convert.FromBase64String(header));
        using var document = JsonDocument.Parse(json);

        Assert.Equal(["signature", "timestamp"], document.RootElement.EnumerateObject().Select(member => member.Name));
        var digest = document.RootElement.GetProperty("signature").GetString()!;
        // The digest covers the salt followed directly by the timestamp's decimal digits. The salt
        // holds a non-ASCII letter, which takes two bytes in UTF-8, so another encoding would give
        // another digest.
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(
            Encoding.UTF8.GetBytes(Salt + "0"))), digest);
        Assert.True(SignatureDigest.Matches(Salt, 0, digest));
        Assert.Equal(header, new PlayerSignature { timestamp = 0 }.Prepare());
        Assert.NotEqual(header, new PlayerSignature { timestamp = 1 }.Prepare());
    }

    [Fact]
    public void The_device_identity_is_made_once_kept_replaced_and_cleared()
    {
        Loop.Invoke(() =>
        {
            var first = Session.LoadSession();
            // The shape of a version 4 GUID in lower case: the third group starts with 4.
            Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[0-9a-f]{4}-[0-9a-f]{12}$", first);
            Assert.Equal(first, Session.LoadSession());

            Session.ForceDeviceGUID("player-7");
            Assert.Equal("player-7", Session.LoadSession());

            Session.ForceDeviceGUID(null);
            Assert.NotEqual(first, Session.LoadSession());
            // An empty identity clears like null does, so the next load makes a new GUID of 36
            // characters instead of returning "".
            Session.ForceDeviceGUID("");
            Assert.Equal(36, Session.LoadSession().Length);
        });
    }

    /// <summary>
    /// Builds the expected header by hand, without PlayerSignature, so a change to that type's
    /// member order or spacing fails the header test. In the raw string, two of the three closing
    /// braces end the interpolation and the third is JSON.
    /// </summary>
    static string Signature(long timestamp)
    {
        var digest = SignatureDigest.Compute(Salt, timestamp);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes($$"""{"signature":"{{digest}}","timestamp":{{timestamp}}}"""));
    }
}
