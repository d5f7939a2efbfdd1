using Lumora.Game.Backend.Wallets;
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

    /// <summary>What a wallet's signature that the player turned down ends.</summary>
    static readonly string[] TurnedDown = ["Linking an account failed", "Signing in failed"];

    /// <summary>The exceptions of a fault in the game's own code, which no reply of the server may bring about.</summary>
    static readonly string[] Breakages =
    [
        "System.NullReferenceException", "System.IndexOutOfRangeException", "System.ArgumentOutOfRangeException",
        "System.ArgumentNullException", "System.Collections.Generic.KeyNotFoundException", "System.InvalidCastException",
        "System.ObjectDisposedException", "System.NotImplementedException",
    ];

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

    /// <summary>
    /// A wallet's signature that the player turns down ends the linking or the sign-in with that error in the log, as
    /// those flows are meant to; any other error fails the run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public async Task Random_input_logs_no_error_and_the_player_can_always_walk_again(int seed)
    {
        await using var player = await OnOwnIsland();
        var random = new RandomPlayer(player, seed);
        await random.Play(Span);
        await player.Picture($"after-seed-{seed}");
        await WayBack.ToWalking(player, random.Trail);

        var errors = await player.Read(LoggedErrors.All);
        var others = errors.Where(error => !IsTurnedDown(error)).Distinct().ToList();
        Tell($"random input, seed {seed}: {IslandMinutes} island minutes, {random.Presses} presses ({random.Tally}), " +
            $"{errors.Count - others.Count} signatures turned down, {others.Count} errors");
        Assert.True(others.Count == 0, $"The game logged errors:\n{string.Join("\n\n", others)}");
    }

    /// <summary>
    /// A request that fails is logged as an error by the backend's client, and so is what it failed; that is what the
    /// faults bring about. An error of the game's own making, such as a null reference or an index out of range, fails
    /// the run, and so does anything left stuck.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public async Task With_one_request_in_ten_spoilt_nothing_stays_stuck(int seed)
    {
        await using var player = await OnOwnIsland();
        var random = new RandomPlayer(player, seed + 1000);
        await player.Arrange(() => FaultyRoad.Start(seed, OneRequestIn));
        await random.Play(Span);
        await player.Arrange(FaultyRoad.Stop);
        var (requests, faults) = await player.Read(FaultyRoad.Tally);
        await player.Picture($"after-faults-seed-{seed}");
        try
        {
            await WayBack.ToWalking(player, random.Trail);
        }
        catch (Xunit.Sdk.XunitException stuck)
        {
            var logged = string.Join("\n\n", (await player.Read(LoggedErrors.All)).Distinct());
            throw new Xunit.Sdk.XunitException($"{stuck.Message}\nThe errors logged meanwhile:\n{logged}");
        }

        var errors = await player.Read(LoggedErrors.All);
        var breakages = errors.Where(error => Breakages.Any(error.Contains)).Distinct().ToList();
        var spoilt = string.Join(", ", Enum.GetValues<FaultyRoad.Fault>().Select(fault => $"{faults[(int)fault]} {fault}"));
        Tell($"faults, seed {seed}: {IslandMinutes} island minutes, {random.Presses} presses ({random.Tally}), " +
            $"{requests} requests ({spoilt}), {errors.Count} error lines, {breakages.Count} of the game's own making");
        Assert.True(breakages.Count == 0, $"The game broke on a spoilt request:\n{string.Join("\n\n", breakages)}");
    }

    static bool IsTurnedDown(string error) =>
        TurnedDown.Any(words => error.StartsWith(words, StringComparison.Ordinal)) && error.Contains(nameof(WalletRefused));

    /// <summary>Every error is heard here, to be judged at the end: what the game logs on the way in counts too.</summary>
    static async Task<Playtester> OnOwnIsland()
    {
        var player = await IslandSteps.Returning(tolerating: [""]);
        await player.Arrange(LoggedErrors.Listen);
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
