using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.Rewards;
using Microsoft.Extensions.Configuration;

namespace Lumora.Server.Seasons;

/// <summary>
/// A player's season pass: today's challenges counted from what the player achieved since midnight UTC, each
/// reward paid once as the challenge completes, the passes that multiply the premium rewards, and the results of a
/// finished season. Each finished challenge also earns a badge.
/// </summary>
sealed partial class SeasonPass(Call call)
{
    public const string FileName = "season-pass.json";

    /// <summary>The collection whose tokens are season passes.</summary>
    public const string PassContract = "0x4c756d6f72615061737300000000000000000001";

    /// <summary>Each badge of a season earns this much at its end.</summary>
    const int ZelliPerBadge = 5;

    SeasonPlan Plan => call.Server.SeasonPass;

    /// <summary>The plan of data/season-pass.json, with a start and repetition that the settings may prepare.</summary>
    public static SeasonPlan Load(string content, IConfiguration settings)
    {
        var path = Path.Combine(content, FileName);
        var plan = File.Exists(path)
            ? JsonSerializer.Deserialize<SeasonPlan>(File.ReadAllText(path), WireJson.Options)
                ?? throw new InvalidDataException($"{path} holds no season.")
            : new SeasonPlan();
        var season = settings.GetSection("Season");
        plan = plan with
        {
            Start = season["Start"] ?? plan.Start,
            Days = season.GetValue("Days", plan.Days),
            Repeats = season.GetValue("Repeats", plan.Repeats),
        };
        // A world for trying another feature alone may run its seasons without challenges, and so without popups.
        return season.GetValue("Challenges", true) ? plan : plan with { Free = [], Premium = [] };
    }

    /// <summary>
    /// Today's challenges, free ones first, as the player stands now. A challenge that is done and open to the player
    /// is paid here, once: the record that pays it is the one that says so.
    /// </summary>
    public List<Progress> Today()
    {
        var now = call.Now.UtcDateTime;
        if (Plan.SeasonOf(now).Find(now) is not { } day)
            return [];

        var (eligible, ineligible) = Passes(day.Day);
        var held = eligible + ineligible;
        var records = new List<Progress>();
        foreach (var (challenge, premium) in day.Free.Select(each => (each, false))
                     .Concat(day.Premium.Select(each => (each, true))))
        {
            var needed = challenge.Authored.Needed;
            var count = (int)Math.Min(Count(challenge.Authored, day.Day), needed);
            var available = !premium || eligible > 0;
            var paid = PaidFor(challenge.Id);
            var rewarded = false;
            if (count >= needed && available && paid is null)
            {
                paid = challenge.Authored.Reward.Amount * (premium ? eligible : 1);
                Pay(challenge, day.Day, paid.Value, premium ? eligible : 0);
                rewarded = true;
            }
            records.Add(new Progress(challenge.Id, count, count >= needed, available, paid is not null, rewarded,
                held, eligible, ineligible, (paid ?? 0).ToString(CultureInfo.InvariantCulture)));
        }
        return records;
    }

    /// <summary>Today's challenge of this id, with whether it is premium; none on another day.</summary>
    public (SeasonPlan.DayChallenge Challenge, bool Premium)? FindToday(string id)
    {
        var now = call.Now.UtcDateTime;
        if (Plan.SeasonOf(now).Find(now) is not { } day)
            return null;
        if (day.Free.FirstOrDefault(each => each.Id == id) is { } free)
            return (free, false);
        return day.Premium.FirstOrDefault(each => each.Id == id) is { } premium ? (premium, true) : null;
    }

    public bool Done(SeasonPlan.DayChallenge challenge) =>
        Count(challenge.Authored, SeasonPlan.DayOf(call.Now.UtcDateTime)) >= challenge.Authored.Needed;

    /// <summary>
    /// The passes that earn today's premium rewards, and those that do not. The passes held at the first premium
    /// payout of a day are that day's; any that come to the player later that day, as from another player who has
    /// used them already, earn from the next day on.
    /// </summary>
    public (int Eligible, int Ineligible) Passes(DateTime day)
    {
        var held = PassesHeld();
        var used = call.Sql.One<long?>("SELECT passes FROM pass_days WHERE player_id = @player AND day = @day",
            new { player = call.CallerId, day = day.Ticks });
        var eligible = used is { } count ? (int)Math.Min(held, count) : held;
        return (eligible, held - eligible);
    }

    int PassesHeld() => call.Sql.Query<(string AssetId, long Amount)>(
            "SELECT asset_id, SUM(amount) FROM stacks WHERE owner_id = @player GROUP BY asset_id",
            new { player = call.CallerId })
        .Where(held => call.Catalog.Find(held.AssetId)?.Metadata?.ContractAddress == PassContract)
        .Sum(held => (int)held.Amount);

    long Count(SeasonPlan.Challenge challenge, DateTime day) =>
        Enum.TryParse<DataPoint>(challenge.DataPoint, out var point)
            ? call.Achievements.CountBetween(call.CallerId, point, day, day.AddDays(1), challenge.Targets)
            : 0;

    int? PaidFor(string taskId) => call.Sql.One<int?>(
        "SELECT amount FROM pass_payouts WHERE player_id = @player AND task_id = @taskId",
        new { player = call.CallerId, taskId });

    void Pay(SeasonPlan.DayChallenge challenge, DateTime day, int amount, int passes)
    {
        call.Sql.Run(
            "INSERT INTO pass_payouts (player_id, task_id, day, amount, at) VALUES (@player, @taskId, @day, @amount, @at)",
            new { player = call.CallerId, taskId = challenge.Id, day = day.Ticks, amount, at = call.Now.UtcTicks });
        if (passes > 0)
            call.Sql.Run(
                "INSERT OR IGNORE INTO pass_days (player_id, day, passes) VALUES (@player, @day, @passes)",
                new { player = call.CallerId, day = day.Ticks, passes });
        call.Sql.Run("UPDATE players SET badges = badges + 1 WHERE id = @player", new { player = call.CallerId });
        Payouts.Pay(call, challenge.Authored.Reward.Item, amount, "Season challenge: " + challenge.Authored.Title);
    }

    /// <summary>One challenge of today as the client reads it; the keys are the names of its fields.</summary>
    public sealed record Progress(
        [property: JsonPropertyName("QuestTaskId")] string QuestTaskId,
        [property: JsonPropertyName("Amount")] int Amount,
        [property: JsonPropertyName("TaskComplete")] bool TaskComplete,
        [property: JsonPropertyName("Available")] bool Available,
        [property: JsonPropertyName("Claimed")] bool Claimed,
        [property: JsonPropertyName("RewardsReceived")] bool RewardsReceived,
        [property: JsonPropertyName("PassCount")] int PassCount,
        [property: JsonPropertyName("EligiblePasses")] int EligiblePasses,
        [property: JsonPropertyName("IneligiblePasses")] int IneligiblePasses,
        [property: JsonPropertyName("RewardAmount")] string RewardAmount);
}
