using Lumora.Playthroughs.Islands;
using Xunit.Abstractions;

namespace Lumora.Playthroughs.Shaking;

/// <summary>
/// A returning player on their own island, given to random keys, clicks, drags and scrolls: the game logs no error,
/// and afterwards the fixed way back leads to walking, also when the road to the server spoils one request in ten.
/// The short form plays three seeds for 15 minutes of the island's clock. LUMORA_SHAKE_SEEDS (a count or a range)
/// and LUMORA_SHAKE_MINUTES make the long one, such as 20 seeds of 30 minutes, and LUMORA_SHAKE_FIGURES names a file
/// that gathers each run's figures.
/// </summary>
[Chapter("shaking")]
public class ShakingTests(ITestOutputHelper output)
{
    /// <summary>The island's clock runs 48 times as fast as the server's.</summary>
    const double IslandSecondsEachSecond = 48;

    const int OneRequestIn = 10;

    /// <summary>The first words of what the backend's client logs of a request that failed.</summary>
    const string FailedRequest = "[TamriskSDK] ";

    /// <summary>The exceptions of a call that found no server, no reply or an unreadable one.</summary>
    static readonly string[] FailedCalls =
        ["Lumora.Game.Backend.BackendException", "System.Net.Http.HttpRequestException", "System.Text.Json.JsonException"];

    /// <summary>A sign-in or wallet signature that the player turned down ends the linking with an error in the log.</summary>
    const string TurnedDown = "Linking an account failed";

    /// <summary>The seeds from 1 to a count, or those of a range such as "7-9".</summary>
    public static TheoryData<int> Seeds
    {
        get
        {
            var asked = (Environment.GetEnvironmentVariable("LUMORA_SHAKE_SEEDS") ?? "3").Split('-');
            var (first, last) = asked.Length == 2 ? (int.Parse(asked[0]), int.Parse(asked[1])) : (1, int.Parse(asked[0]));
            return [.. Enumerable.Range(first, last - first + 1)];
        }
    }

    static double IslandMinutes =>
        double.TryParse(Environment.GetEnvironmentVariable("LUMORA_SHAKE_MINUTES"), out var minutes) ? minutes : 15;

    static TimeSpan Span => TimeSpan.FromMinutes(IslandMinutes / IslandSecondsEachSecond);

    [Theory]
    [MemberData(nameof(Seeds))]
    public async Task Random_input_logs_no_error_and_the_player_can_always_walk_again(int seed)
    {
        await using var player = await OnOwnIsland(tolerating: [TurnedDown]);
        var random = new RandomPlayer(player, seed);
        await random.Play(Span);
        await player.Picture($"after-seed-{seed}");
        await WayBack.ToWalking(player, random.Trail);
        Tell($"random input, seed {seed}: {IslandMinutes} island minutes, {random.Presses} presses ({random.Tally}), no error");
    }

    /// <summary>
    /// A request that fails is logged as an error by the backend's client, and a task that it ends is logged with
    /// the exception that ended it: that is what the faults bring about. Any other error fails the run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public async Task With_one_request_in_ten_spoilt_nothing_stays_stuck(int seed)
    {
        await using var player = await OnOwnIsland(tolerating: [""]);
        var random = new RandomPlayer(player, seed + 1000);
        await player.Arrange(LoggedErrors.Listen);
        await player.Arrange(() => FaultyRoad.Start(seed, OneRequestIn));
        await random.Play(Span);
        await player.Arrange(FaultyRoad.Stop);
        var (requests, faults) = await player.Read(FaultyRoad.Tally);
        await player.Picture($"after-faults-seed-{seed}");
        await WayBack.ToWalking(player, random.Trail);

        var errors = await player.Read(LoggedErrors.All);
        var others = errors.Where(error => !error.StartsWith(FailedRequest, StringComparison.Ordinal)
            && !error.StartsWith(TurnedDown, StringComparison.Ordinal)
            && !FailedCalls.Any(failure => error.Contains(failure, StringComparison.Ordinal))).Distinct().ToList();
        var spoilt = string.Join(", ", Enum.GetValues<FaultyRoad.Fault>().Select(fault => $"{faults[(int)fault]} {fault}"));
        Tell($"faults, seed {seed}: {IslandMinutes} island minutes, {random.Presses} presses ({random.Tally}), " +
            $"{requests} requests ({spoilt}), {errors.Count - others.Count} failed-request lines, " +
            $"{others.Count} other errors");
        Assert.True(others.Count == 0, $"The game logged errors besides failed requests:\n{string.Join("\n\n", others)}");
    }

    static async Task<Playtester> OnOwnIsland(IReadOnlyList<string>? tolerating = null)
    {
        var player = await IslandSteps.Returning(tolerating);
        await IslandSteps.OntoOwnIsland(player);
        return player;
    }

    void Tell(string figures)
    {
        output.WriteLine(figures);
        if (Environment.GetEnvironmentVariable("LUMORA_SHAKE_FIGURES") is { Length: > 0 } file)
            File.AppendAllLines(file, [figures]);
    }
}
