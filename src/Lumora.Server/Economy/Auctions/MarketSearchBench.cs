using System.Diagnostics;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Benchmarks;

namespace Lumora.Server.Economy.Auctions;

/// <summary>
/// Times one market search over HTTP, as the game makes it, in a world of few listings and in one of very many
/// that holds the same listings of the searched item among all the others: the second must not be much slower.
/// </summary>
public static class MarketSearchBench
{
    public const int FewListings = 1_000;
    public const int ManyListings = 100_000;

    /// <summary>The item searched for, and how many of its listings each world holds.</summary>
    const string Searched = "Wood";
    const int SearchedListings = 12;
    const int Warmups = 5;
    const int Timed = 40;

    /// <summary>The median time of the search in each world, and whether both answered the same.</summary>
    public sealed record Result(double FewMs, double ManyMs, bool SameResults);

    public static async Task<Result> Run(string folder)
    {
        var (fewMs, fewAnswer) = await Measure(Path.Combine(folder, "few"), FewListings);
        var (manyMs, manyAnswer) = await Measure(Path.Combine(folder, "many"), ManyListings);
        return new Result(fewMs, manyMs, fewAnswer == manyAnswer);
    }

    static async Task<(double Ms, string Answer)> Measure(string world, int listings)
    {
        using var calls = new BenchCalls("market");
        await using var server = await GameServer.StartAsync(new ServerOptions
        {
            DataFolder = world,
            Seed = 1,
            Settings = calls.Secrets,
            Log = (_, _) => { },
        });
        var items = Items.Catalog.Load(Path.Combine(AppContext.BaseDirectory, "data"));
        var searched = items.All.Where(item => item.Title.Contains(Searched, StringComparison.Ordinal))
            .Select(item => item.Guid).ToList();
        var others = items.All.Where(item => !searched.Contains(item.Guid) && !item.IsNft).Select(item => item.Guid).ToList();
        var seller = server.PrepareAccount("market-bench-seller", "Seller");
        server.PrepareListings(seller, Enumerable.Range(0, SearchedListings)
            .Select(index => (searched[0], 5 + index, 1.5m + index)));
        server.PrepareListings(seller, Enumerable.Range(0, listings - SearchedListings)
            .Select(index => (others[index % others.Count], 1 + index % 90, 2m + index % 500 / 10m)));

        calls.Server = server.BaseAddress;
        var (playerId, session, _) = await calls.SignIn("market-bench-buyer");
        (string, string)[] args = [("assetIds", string.Join(',', searched)), ("playerId", playerId)];
        var answer = "";
        var times = new List<double>();
        for (var run = 0; run < Warmups + Timed; run++)
        {
            var started = Stopwatch.GetTimestamp();
            answer = (await calls.Get(Endpoint.AuctionGetListings, args, session)).Body;
            if (run >= Warmups)
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        return (times.Order().ElementAt(times.Count / 2), Summary(answer));
    }

    /// <summary>What a search found, without the ids and times that differ from world to world.</summary>
    static string Summary(string envelope)
    {
        using var document = JsonDocument.Parse(envelope);
        var data = document.RootElement.GetProperty("data").GetProperty("data").GetString()!;
        using var found = JsonDocument.Parse(data);
        return string.Join(";", found.RootElement.GetProperty("Auctions").EnumerateArray().Select(listing =>
            $"{listing.GetProperty("username")} {listing.GetProperty("assetId")} " +
            $"{listing.GetProperty("stackSize")} {listing.GetProperty("unitPrice")}"));
    }
}
