using System.Diagnostics;
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Benchmarks;

/// <summary>
/// Many players at once against one server on loopback, each as a client in play: polling what the game polls, on
/// the game's own timers, and doing one thing a second from a mix of what players do most. Every reply is timed
/// and checked: a refusal or a failure counts as an error.
/// </summary>
public static class LoadBench
{
    /// <summary>What the client asks again and again whatever the player does, and how often, in seconds.</summary>
    static readonly (Endpoint Endpoint, double Every)[] Polls =
    [
        (Endpoint.GetSeasonData, 20),   // the season's levels, for the level-up toasts
        (Endpoint.QuestFind, 30),       // the quest lines on offer
        (Endpoint.RefreshSession, 120), // the session, the record and the island clock
    ];

    /// <summary>The mix of a player's actions, one a second, taken in turn from a shuffled start.</summary>
    static readonly Action[] Mix =
    [
        Action.Moved, Action.Inventory, Action.OtherPlayer, Action.Island, Action.CameraMoved, Action.SpawnPoints,
        Action.Quests, Action.Outfit, Action.Inventory, Action.Moved, Action.OwnRecord, Action.Listings,
    ];

    enum Action { Moved, CameraMoved, Inventory, OtherPlayer, OwnRecord, Island, SpawnPoints, Quests, Outfit, Listings }

    /// <summary>The times of the replies in the measured span, and every error of the whole run.</summary>
    public sealed record Result(double P99Ms, double MedianMs, double WorstMs, int Requests, int Errors,
        string? FirstError);

    /// <param name="folder">The world's store, which the caller deletes.</param>
    /// <param name="settle">Play before the counting starts, so that the server and the client are warm.</param>
    public static async Task<Result> Run(string folder, int players, TimeSpan settle, TimeSpan measured, int seed = 1)
    {
        using var calls = new BenchCalls("load");
        await using var server = await GameServer.StartAsync(new ServerOptions
        {
            DataFolder = folder,
            Seed = seed,
            Settings = calls.Secrets,
            Log = (_, _) => { },
        });
        calls.Server = server.BaseAddress;

        // Signed in before the clock starts, a few at a time, as players arriving over a minute would be.
        var signedIn = new Player[players];
        var random = new Random(seed);
        await Parallel.ForEachAsync(Enumerable.Range(0, players), new ParallelOptions { MaxDegreeOfParallelism = 8 },
            async (index, _) =>
            {
                var (id, session, record) = await calls.SignIn($"load-bench-{index}");
                signedIn[index] = new Player(id, session, record.GetProperty("activeIsland").GetString() ?? "",
                    record.GetProperty("outfitHash").GetString() ?? "");
            });

        var tally = new Tally();
        var clock = Stopwatch.StartNew();
        var counting = settle;
        var end = settle + measured;
        var plays = signedIn.Select((player, index) =>
        {
            // Each on timers of its own, started at a random moment, so that nobody's second is everyone's.
            var phases = Polls.Select(poll => random.NextDouble() * poll.Every).ToArray();
            var first = random.NextDouble();
            var other = signedIn[(index + 1 + random.Next(players - 1)) % players].Id;
            return Play(calls, player, other, phases, first, random.Next(Mix.Length), clock, counting, end, tally);
        }).ToList();
        await Task.WhenAll(plays);

        var times = tally.Times.Order().ToArray();
        if (times.Length == 0)
            return new Result(0, 0, 0, 0, tally.Errors, tally.FirstError ?? "Nothing was answered.");
        return new Result(times[Math.Min(times.Length - 1, (int)(times.Length * 0.99))], times[times.Length / 2],
            times[^1], times.Length, tally.Errors, tally.FirstError);
    }

    sealed record Player(string Id, string Session, string Island, string Outfit);

    sealed class Tally
    {
        readonly object _gate = new();
        public List<double> Times { get; } = [];
        public int Errors { get; private set; }
        public string? FirstError { get; private set; }

        public void Add(double ms, bool counted, string? error)
        {
            lock (_gate)
            {
                if (counted)
                    Times.Add(ms);
                if (error is null)
                    return;
                Errors++;
                FirstError ??= error;
            }
        }
    }

    static async Task Play(BenchCalls calls, Player player, string other, double[] phases, double first, int turn,
        Stopwatch clock, TimeSpan counting, TimeSpan end, Tally tally)
    {
        var due = phases.Select(TimeSpan.FromSeconds).ToArray();
        var nextAction = TimeSpan.FromSeconds(first);
        while (true)
        {
            var poll = Array.IndexOf(due, due.Min());
            var isPoll = due[poll] < nextAction;
            var at = isPoll ? due[poll] : nextAction;
            if (at >= end)
                return;
            var wait = at - clock.Elapsed;
            if (wait > TimeSpan.Zero)
                await Task.Delay(wait);

            (Endpoint, (string, string)[]) request;
            if (isPoll)
            {
                request = (Polls[poll].Endpoint, [("playerId", player.Id)]);
                due[poll] += TimeSpan.FromSeconds(Polls[poll].Every);
            }
            else
            {
                request = Request(Mix[turn++ % Mix.Length], player, other);
                nextAction += TimeSpan.FromSeconds(1);
            }

            var started = Stopwatch.GetTimestamp();
            var counted = clock.Elapsed >= counting;
            string? error;
            try
            {
                var (status, body) = await calls.Get(request.Item1, request.Item2, player.Session);
                error = Failure(status, body) is { } why ? $"{EndpointPaths.Of(request.Item1)}: {why}" : null;
            }
            catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
            {
                error = $"{EndpointPaths.Of(request.Item1)}: {failure.Message}";
            }
            tally.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds, counted, error);
        }
    }

    /// <summary>The call that the game makes for an action, with the arguments that it gives.</summary>
    static (Endpoint, (string, string)[]) Request(Action action, Player player, string other) => action switch
    {
        Action.Moved => (Endpoint.SendDataPoint, [("playerId", player.Id), ("name", nameof(DataPoint.PlayerMoved))]),
        Action.CameraMoved => (Endpoint.SendDataPoint,
            [("playerId", player.Id), ("name", nameof(DataPoint.CameraMoved))]),
        Action.Inventory => (Endpoint.InventoryFetch,
            [("playerId", player.Id), ("inventoryTypes", "default,temporary,ships")]),
        Action.OtherPlayer => (Endpoint.PlayerLoad, [("id", other)]),
        Action.OwnRecord => (Endpoint.PlayerLoadPersonal, [("id", player.Id)]),
        Action.Island => (Endpoint.IslandLoad, [("islandId", player.Island), ("islandIndex", "")]),
        Action.SpawnPoints => (Endpoint.SpawnPointGetAll, [("islandId", player.Island), ("playerId", player.Id)]),
        Action.Quests => (Endpoint.QuestFetch, [("playerId", player.Id)]),
        // The wardrobe's save of the outfit worn, which writes the record.
        Action.Outfit => (Endpoint.PlayerSave, [("playerId", player.Id), ("outfitHash", player.Outfit)]),
        Action.Listings => (Endpoint.AuctionGetListings,
            [("playerIdToSearch", player.Id), ("playerId", player.Id)]),
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };

    /// <summary>Why a reply is no success: an HTTP failure, an error in its status, or a refusal in its payload.</summary>
    static string? Failure(int status, string body)
    {
        if (status != 200)
            return $"HTTP {status}: {body}";
        using var document = JsonDocument.Parse(body);
        var root = document.RootElement;
        if (root.GetProperty("status").GetProperty("error_code").GetInt32() != 0)
            return root.GetProperty("status").GetProperty("error_message").GetString();
        var data = root.GetProperty("data");
        return data.ValueKind == JsonValueKind.Object && data.TryGetProperty("completedSuccessfully", out var done)
            && done.ValueKind == JsonValueKind.False ? data.GetProperty("message").GetString() : null;
    }
}
