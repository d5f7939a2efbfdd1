using System.Net;
using Lumora.Server.Tests.Storage;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Xunit.Abstractions;

namespace Lumora.Server.Tests.Calls;

/// <summary>
/// Malformed requests by the thousand to every endpoint: the server stays up, answers each in a few plain words with no
/// trace of its insides, logs no failure, and a request that the road refuses changes nothing stored. LUMORA_MALFORMED
/// sets how many (a few thousand by default).
/// </summary>
[Collection(Alone.Name)]
public class MalformedRequestTests(ITestOutputHelper output)
{
    // The road refuses these before any endpoint runs; a success would be a hole in it.
    static readonly string[] RoadFaults =
    [
        "no key", "wrong key", "no bearer", "wrong bearer", "no signature", "garbled signature", "forged signature",
        "oversized body", "oversized query", "oversized header", "bad JSON", "wrong method", "unknown path",
    ];

    [Fact]
    public async Task Malformed_requests_to_every_endpoint_are_refused_plainly_and_change_nothing()
    {
        var count = int.TryParse(Environment.GetEnvironmentVariable("LUMORA_MALFORMED"), out var asked) ? asked : 3000;
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();
        using var other = await world.Join();
        world.Server.PrepareAccount(player.Device, items: [("e1a38721-f3ab-4197-84fe-b477568d8519", 30)]);
        world.Server.PrepareZelli(player.Id, 50);
        var requests = new MalformedRequests(world, player, other, new Random(count));
        using var http = new HttpClient(MalformedRequests.Sender()) { BaseAddress = world.Server.BaseAddress };
        var faults = new List<string>();

        var stored = Digest(world);
        var spoiled = await Send(http, count / 2, () => requests.Spoiled(), faults,
            (kind, request, succeeded) => succeeded && RoadFaults.Contains(kind) ? $"{kind} to {request} went through" : null);
        Assert.Equal(stored, Digest(world));

        var books = StoreBooks.Read(world.DataFolder, [player.Id, other.Id]).Counts;
        var garbled = await Send(http, count - count / 2, () => requests.Garbled(), faults, (_, _, _) => null);
        var after = StoreBooks.Read(world.DataFolder, [player.Id, other.Id]).Counts;
        Assert.True(StoreBooks.Same(books, after), StoreBooks.Difference(after, books));

        faults.AddRange(world.Logged.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Text));
        output.WriteLine($"{count} requests: {spoiled} spoiled and {garbled} garbled went through; {faults.Count} faults.");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct().Take(30)));
        using var healthy = await world.Join();
    }

    /// <summary>
    /// A body larger than the server reads is refused before it has all arrived, and the server then closes the line:
    /// the refusal says so, or the sender would send its next request down a closed line and lose it.
    /// </summary>
    [Theory]
    [InlineData(100_000)]
    [InlineData(3_000_000)]
    public async Task After_an_oversized_body_the_next_request_gets_through(int size)
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1 })
        {
            BaseAddress = world.Server.BaseAddress,
        };
        var path = $"{Lumora.Protocol.EndpointPaths.Of(Lumora.Protocol.Endpoint.GameGetSettings)}?api_key={world.Settings["ApiKey"]}";

        for (var round = 0; round < 5; round++)
        {
            try
            {
                using var refused = await http.SendAsync(Signed(new HttpRequestMessage(HttpMethod.Post, path)
                {
                    Content = new ByteArrayContent(new byte[size]),
                }));
                Assert.Equal(HttpStatusCode.RequestEntityTooLarge, refused.StatusCode);
                Assert.True(refused.Headers.ConnectionClose, "The refusal does not say that the line closes.");
            }
            catch (HttpRequestException)
            {
                // Cut mid-write: the sender knows that this line is gone.
            }
            using var next = await http.SendAsync(Signed(new HttpRequestMessage(HttpMethod.Get, path)));
            Assert.Equal(HttpStatusCode.OK, next.StatusCode);
        }

        HttpRequestMessage Signed(HttpRequestMessage request)
        {
            request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + world.Settings["AccessToken"]);
            request.Headers.Add(Lumora.Protocol.Headers.Signature, player.Sign(world.Clock.GetUtcNow().UtcTicks));
            return request;
        }
    }

    /// <summary>Sends them eight at a time; <paramref name="judge"/> names what is wrong with an answer.</summary>
    static async Task<int> Send(HttpClient http, int count, Func<(string Kind, HttpRequestMessage Request)> make,
        List<string> faults, Func<string, string, bool, string?> judge)
    {
        var next = 0;
        var succeeded = 0;
        var gate = new object();
        await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(async () =>
        {
            while (true)
            {
                (string Kind, HttpRequestMessage Request) planned;
                lock (gate)
                {
                    if (next++ >= count)
                        return;
                    planned = make();
                }
                var (kind, request) = planned;
                using (request)
                {
                    HttpResponseMessage response;
                    try
                    {
                        response = await http.SendAsync(request);
                    }
                    catch (HttpRequestException) when (kind == "oversized body")
                    {
                        // The server may answer before the body has all arrived, and close: the sender then finds
                        // the line cut mid-write, which is a refusal too.
                        continue;
                    }
                    catch (HttpRequestException error)
                    {
                        lock (gate)
                            faults.Add(Short($"{kind} to {request.Method} {request.RequestUri}: the line was cut ({error.InnerException?.Message})"));
                        continue;
                    }
                    using var answered = response;
                    var text = await response.Content.ReadAsStringAsync();
                    var success = text.Contains("\"completedSuccessfully\":true", StringComparison.Ordinal);
                    var fault = (int)response.StatusCode >= 500 ? $"{kind} to {request.RequestUri}: {(int)response.StatusCode}"
                        : Traced(text) ? $"{kind} to {request.RequestUri}: a trace in {text[..Math.Min(300, text.Length)]}"
                        : judge(kind, $"{request.Method} {request.RequestUri} {(request.Content is null ? "" : Convert.ToHexString(await request.Content.ReadAsByteArrayAsync())[..Math.Min(200, (int)(request.Content.Headers.ContentLength ?? 0) * 2)])}", success);
                    lock (gate)
                    {
                        if (success)
                            succeeded++;
                        if (fault is not null)
                            faults.Add(Short(fault));
                    }
                }
            }
        })));
        return succeeded;
    }

    static string Short(string text) => text.Length <= 400 ? text : text[..300] + " ... " + text[^90..];

    static bool Traced(string text) => text.Contains("   at ", StringComparison.Ordinal)
        || text.Contains("Exception", StringComparison.Ordinal) || text.Contains(".cs:line", StringComparison.Ordinal);

    /// <summary>Every row of every table, as one text.</summary>
    static string Digest(TestWorld world)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(world.DataFolder, "world.db"),
            Pooling = false,
        }.ToString());
        connection.Open();
        var tables = connection.Rows("SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name",
            row => row.GetString(0));
        return string.Join('\n', tables.SelectMany(table => connection.Rows($"SELECT * FROM \"{table}\" ORDER BY 1",
            row => table + ": " + string.Join('|', Enumerable.Range(0, row.FieldCount).Select(row.GetValue)))));
    }
}
