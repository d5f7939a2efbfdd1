using System.Globalization;
using System.Text;
using Lumora.Protocol;

namespace Lumora.Server.Tests.Calls;

/// <summary>
/// Builds requests that no game sends, to any endpoint, from a seed. Those that <see cref="Spoiled"/> makes break the
/// road itself (key, bearer, signature, session, actor, size, body, method) and must change nothing at all; those that
/// <see cref="Garbled"/> makes pass the road with the arguments of every endpoint filled with wrong types, huge and
/// negative numbers and hostile texts.
/// </summary>
sealed class MalformedRequests(TestWorld world, Client player, Client other, Random chance)
{
    /// <summary>The arguments that the endpoints read, so that a garbled request reaches their rules.</summary>
    static readonly string[] Names =
    [
        "accessToken", "activityId", "amount", "assetId", "assetIds", "attemptId", "auctionItemId", "blueprintId",
        "code", "conversationId", "coordX", "coordY", "coordZ", "currentInventoryType", "data", "enemyDefinitionId",
        "enemyId", "enemyMobId", "eventId", "fileName", "fishBaitId", "fishingRodId", "forcePlace", "gridObjectId",
        "guid", "healthChange", "id", "idToken", "inventoryItemId", "inventoryTypes", "isNFTTool", "islandId",
        "islandIndex", "itemAmount", "itemId", "itemStackId", "leaderboardType", "message", "missionId", "name",
        "outfitHash", "param1", "participateInEvent", "passportId", "payload", "playerIdToSearch", "questLineId",
        "questTaskId", "reactionType", "referenceId", "rewardType", "rotation", "scene", "seedAssetId", "signature",
        "specialLocationModifier", "stackSize", "targetId", "targetInventoryType", "targetObjectId", "targetType",
        "taskId", "title", "tokenId", "toolId", "type", "unitPrice", "useSpawnPointId", "walletAddress", "value",
        "inventoryId", "vendorId", "dataPoint", "seasonId", "day", "index", "x", "y", "z", "count", "price",
    ];

    static readonly string[] Hostile =
    [
        "", " ", "null", "true", "-1", "0", "-2147483648", "2147483648", "9223372036854775808", "-9223372036854775809",
        "1e309", "-1e309", "NaN", "Infinity", "0x7fffffff", "1.5", "٣", "1,000", "' OR 1=1 --", "\"; DROP TABLE players; --",
        "../../../../etc/passwd", "..\\..\\windows\\win.ini", "%00", "\u0000", "\uFFFF", "\uD800", "<script>alert(1)</script>",
        "{{7*7}}", "${jndi:ldap://x}", "default,tools,food,temporary,storage,wardrobe,blueprints,bag,nonsense",
        "00000000-0000-0000-0000-000000000000", "LVWorld-12-2024-05-01-10-10", "Zelli", "NFT",
    ];

    static readonly string[] Methods = ["PUT", "DELETE", "PATCH", "OPTIONS", "HEAD", "TRACE", "PROPFIND"];

    static readonly Endpoint[] Endpoints = Enum.GetValues<Endpoint>();

    /// <summary>Paths beyond the endpoints: the sign-in service's, and others that no route serves.</summary>
    static readonly string[] OtherPaths =
        ["connect/authorize", "connect/token", "", "..%2f..%2fetc%2fpasswd", "player/", "%ff%fe", "a/b/c/d/e/f/g"];

    /// <summary>A request that the road must refuse before any rule runs, and what it breaks.</summary>
    public (string Kind, HttpRequestMessage Request) Spoiled()
    {
        // A session's start takes any token and any clock, and may make an account: it is no spoiled request.
        var endpoint = Endpoints[chance.Next(Endpoints.Length)] is var drawn && drawn == Endpoint.InitializeSession
            ? Endpoint.RefreshSession
            : drawn;
        var kind = Pick("no key", "wrong key", "no bearer", "wrong bearer", "no signature", "garbled signature",
            "forged signature", "stale signature", "no session", "forged session", "another's user id",
            "another's player id", "oversized body", "oversized query", "oversized header", "bad JSON", "wrong method",
            "unknown path");
        var (args, body) = Arguments(post: chance.Next(2) == 0);
        var request = Request(kind == "unknown path" ? OtherPaths[chance.Next(OtherPaths.Length)] + "/x" :
            EndpointPaths.Of(endpoint), args, body);
        switch (kind)
        {
            case "no key":
                request.RequestUri = Changed(request, query => query.Replace($"api_key={world.Settings["ApiKey"]}", ""));
                break;
            case "wrong key":
                request.RequestUri = Changed(request, query => query.Replace($"api_key={world.Settings["ApiKey"]}",
                    "api_key=" + System.Uri.EscapeDataString(Text())));
                break;
            case "no bearer":
                request.Headers.Remove("Authorization");
                break;
            case "wrong bearer":
                Replace(request, "Authorization", Pick("Bearer ", "Basic eDp5", "Bearer " + Text(), "bearer x"));
                break;
            case "no signature":
                request.Headers.Remove(Headers.Signature);
                break;
            case "garbled signature":
                Replace(request, Headers.Signature, Pick(Text(), Convert.ToBase64String(Bytes(chance.Next(1, 300))),
                    Convert.ToBase64String(Encoding.UTF8.GetBytes(Pick("{}", "[]", "null", "{\"timestamp\":\"x\"}",
                        "{\"signature\":1,\"timestamp\":1e400}", "{\"signature\":\"\",\"timestamp\":-1}", "{")))));
                break;
            case "forged signature":
                Replace(request, Headers.Signature, Convert.ToBase64String(Encoding.UTF8.GetBytes(
                    $"{{\"signature\":\"{Convert.ToHexString(Bytes(32)).ToLowerInvariant()}\"," +
                    $"\"timestamp\":{world.Clock.GetUtcNow().UtcTicks}}}")));
                break;
            case "stale signature":
                Replace(request, Headers.Signature, player.Sign(world.Clock.GetUtcNow()
                    .AddMinutes(Pick(-1, 1) * chance.Next(10, 100_000)).UtcTicks));
                break;
            case "no session":
                request.Headers.Remove(Headers.SessionToken);
                break;
            case "forged session":
                Replace(request, Headers.SessionToken, Pick(Text(), Convert.ToHexString(Bytes(32)), player.Token + "x",
                    player.Token[..^1]));
                break;
            case "another's user id":
                Replace(request, Headers.UserId, other.Id);
                break;
            case "another's player id":
                request = Request(EndpointPaths.Of(endpoint), [.. args.Where(arg => arg.Key != "playerId"),
                    ("playerId", other.Id)], body is null ? null : $"{{\"playerId\":\"{other.Id}\"}}");
                break;
            case "oversized body":
                request = Request(EndpointPaths.Of(endpoint), [],
                    $"{{\"playerId\":\"{player.Id}\",\"pad\":\"{new string('x', chance.Next(66_000, 2_000_000))}\"}}");
                break;
            case "oversized query":
                request = Request(EndpointPaths.Of(endpoint),
                    [("playerId", player.Id), ("pad", new string('y', chance.Next(66_000, 200_000)))], null);
                break;
            case "oversized header":
                request.Headers.TryAddWithoutValidation("X-Pad", new string('z', chance.Next(66_000, 200_000)));
                break;
            case "bad JSON":
                request.Method = HttpMethod.Post;
                request.Content = new ByteArrayContent(BadJson());
                request.Content.Headers.TryAddWithoutValidation("Content-Type", Pick("application/json", "text/plain", ""));
                break;
            case "wrong method":
                request.Method = new HttpMethod(Methods[chance.Next(Methods.Length)]);
                break;
        }
        return (kind, request);
    }

    /// <summary>A request that passes the road, with arguments of every wrong kind.</summary>
    public (string Kind, HttpRequestMessage Request) Garbled()
    {
        var endpoint = Endpoints[chance.Next(Endpoints.Length)];
        var post = chance.Next(2) == 0;
        var (args, body) = Arguments(post);
        return ($"{endpoint} {(post ? "posted" : "asked")}", Request(EndpointPaths.Of(endpoint), args, body));
    }

    (List<(string Key, string Value)> Query, string? Body) Arguments(bool post)
    {
        var names = Enumerable.Range(0, chance.Next(0, 8)).Select(_ => Names[chance.Next(Names.Length)]).Distinct()
            .ToList();
        if (chance.Next(3) > 0)
            names.Add("playerId");
        if (!post)
            return ([.. names.Select(name => (name, name == "playerId" ? player.Id : Text()))], null);

        var body = new StringBuilder("{");
        foreach (var name in names)
        {
            if (body.Length > 1)
                body.Append(',');
            body.Append('"').Append(name).Append("\":").Append(name == "playerId" ? $"\"{player.Id}\"" : JsonValue(0));
        }
        return ([], body.Append('}').ToString());
    }

    string JsonValue(int depth) => chance.Next(depth > 2 ? 4 : 7) switch
    {
        0 => System.Text.Json.JsonSerializer.Serialize(Text()),
        1 => Pick("0", "-1", "2147483648", "-9223372036854775809", "1e308", "-1e-400", "12345678901234567890123", "0.5"),
        2 => Pick("true", "false", "null"),
        3 => string.Create(CultureInfo.InvariantCulture, $"{chance.NextInt64(long.MinValue, long.MaxValue)}"),
        4 => $"[{string.Join(',', Enumerable.Range(0, chance.Next(4)).Select(_ => JsonValue(depth + 1)))}]",
        5 => $"{{\"{Names[chance.Next(Names.Length)]}\":{JsonValue(depth + 1)}}}",
        _ => new string('[', 200) + new string(']', 200),
    };

    string Text() => chance.Next(4) switch
    {
        0 => Hostile[chance.Next(Hostile.Length)],
        1 => new string((char)chance.Next(32, 127), chance.Next(1, 3000)),
        2 => Guid.NewGuid().ToString(),
        _ => string.Concat(Enumerable.Range(0, chance.Next(1, 40)).Select(_ => (char)chance.Next(1, 0xD7FF))),
    };

    byte[] BadJson()
    {
        var json = Arguments(post: true).Body!;
        return chance.Next(6) switch
        {
            0 => Encoding.UTF8.GetBytes(json[..chance.Next(1, json.Length)]),
            1 => Bytes(chance.Next(1, 4000)),
            2 => Encoding.UTF8.GetBytes(Pick("[1,2,3]", "\"text\"", "42", "{\"a\":1}{\"b\":2}", "{'a':1}", "{\"a\":}",
                "{\"a\":1,}")),
            3 => Encoding.UTF8.GetBytes(new string('{', 5000)),
            4 => [.. Encoding.UTF8.GetBytes(json[..^1] + ",\"x\":\""), 0xC3, 0x28, 0xFF, .. "\"}"u8.ToArray()],
            _ => Encoding.UTF8.GetBytes("{" + new string(' ', chance.Next(10)) + "\u0001" + json[1..]),
        };
    }

    HttpRequestMessage Request(string path, IEnumerable<(string Key, string Value)> args, string? body)
    {
        var query = new StringBuilder();
        foreach (var (key, value) in args)
            query.Append(System.Uri.EscapeDataString(key)).Append("=").Append(System.Uri.EscapeDataString(value)).Append('&');
        var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post,
            $"{path}?{query}api_key={world.Settings["ApiKey"]}");
        if (body is not null)
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + world.Settings["AccessToken"]);
        request.Headers.TryAddWithoutValidation(Headers.SessionToken, player.Token);
        request.Headers.TryAddWithoutValidation(Headers.Signature, player.Sign(world.Clock.GetUtcNow().UtcTicks));
        request.Headers.TryAddWithoutValidation(Headers.Version, "0.70.0");
        request.Headers.TryAddWithoutValidation(Headers.UserId, player.Id);
        request.Headers.TryAddWithoutValidation(Headers.Platform, "Linux");
        return request;
    }

    static Uri Changed(HttpRequestMessage request, Func<string, string> change) =>
        new(change(request.RequestUri!.OriginalString), UriKind.Relative);

    // A header cannot carry a line break, and the sender writes it as Latin-1, so any other byte reaches the server.
    static void Replace(HttpRequestMessage request, string header, string value)
    {
        request.Headers.Remove(header);
        request.Headers.TryAddWithoutValidation(header, new string([.. value.Where(letter => letter is not ('\r' or '\n'))]));
    }

    /// <summary>A sender that writes headers as they are given, byte for byte.</summary>
    public static HttpMessageHandler Sender() =>
        new SocketsHttpHandler { RequestHeaderEncodingSelector = (_, _) => Encoding.Latin1, AllowAutoRedirect = false };

    byte[] Bytes(int count)
    {
        var bytes = new byte[count];
        chance.NextBytes(bytes);
        return bytes;
    }

    T Pick<T>(params T[] from) => from[chance.Next(from.Length)];
}
