using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.Rewards;

namespace Lumora.Server.Seasons;

/// <summary>
/// The daily check-in along a streak of seven days. Days are UTC days, whatever the device's own zone: a check-in
/// opens at midnight UTC, the next day goes on the streak, a day missed starts it again at day 1, and the day after
/// day 7 is day 1 of a new week. Each check-in is paid once, by the next pay call after it.
/// </summary>
sealed class DailyCheckins(Call call)
{
    public const string FileName = "daily-rewards.json";

    public const int Week = 7;

    /// <summary>What each day of the week pays, from data/daily-rewards.json; entry 0 is day 1.</summary>
    public static IReadOnlyList<IReadOnlyList<SeasonPlan.Stack>> Load(string content)
    {
        var path = Path.Combine(content, FileName);
        if (!File.Exists(path))
            return [];
        var document = JsonSerializer.Deserialize<Document>(File.ReadAllText(path), WireJson.Options)
            ?? throw new InvalidDataException($"{path} holds no rewards.");
        return [.. document.Days.OrderBy(day => day.Day).Select(day => (IReadOnlyList<SeasonPlan.Stack>)day.Rewards)];
    }

    DateTime Today => SeasonPlan.DayOf(call.Now.UtcDateTime);

    /// <summary>
    /// The streak as it stands today (0 once a day has been missed) and the moment of the next check-in: today's
    /// midnight while today is still open, tomorrow's once it is taken.
    /// </summary>
    public Status Now()
    {
        var last = Last();
        var today = Today;
        if (last is null)
            return new(0, today);
        var lastDay = new DateTime(last.Day, DateTimeKind.Utc);
        if (lastDay == today)
            return new((int)last.Streak, today.AddDays(1));
        return lastDay == today.AddDays(-1) ? new((int)last.Streak, today) : new(0, today);
    }

    /// <summary>Takes today's check-in for a signed-in player, or refuses a second one on the same day.</summary>
    public Status CheckIn()
    {
        if (call.Sql.Scalar<long>("SELECT COUNT(*) FROM linked_accounts WHERE player_id = @player",
                new { player = call.CallerId }) == 0)
            throw new Refusal("Sign in to collect your daily rewards.");
        var status = Now();
        if (status.Next > Today)
            throw new Refusal("You have already checked in today. Come back tomorrow!");
        var streak = status.Streak % Week + 1;
        call.Sql.Run(
            "INSERT INTO checkins (player_id, day, streak, at, paid) VALUES (@player, @day, @streak, @at, 0)",
            new { player = call.CallerId, day = Today.Ticks, streak, at = call.Now.UtcTicks });
        return new(streak, Today.AddDays(1));
    }

    /// <summary>Pays every check-in not yet paid, each by its day of the week; how many were paid.</summary>
    public int PayUnpaid()
    {
        var unpaid = call.Sql.Query<Row>(
            "SELECT day AS Day, streak AS Streak FROM checkins WHERE player_id = @player AND paid = 0 ORDER BY day",
            new { player = call.CallerId }).ToList();
        var rewards = call.Server.DailyRewards;
        foreach (var row in unpaid)
        {
            if (row.Streak >= 1 && row.Streak <= rewards.Count)
                foreach (var stack in rewards[(int)row.Streak - 1])
                    Payouts.Pay(call, stack.Item, stack.Amount, $"Daily reward, day {row.Streak}");
            call.Sql.Run("UPDATE checkins SET paid = 1 WHERE player_id = @player AND day = @day",
                new { player = call.CallerId, day = row.Day });
        }
        return unpaid.Count;
    }

    Row? Last() => call.Sql.One<Row>(
        "SELECT day AS Day, streak AS Streak FROM checkins WHERE player_id = @player ORDER BY day DESC LIMIT 1",
        new { player = call.CallerId });

    /// <summary>The streak and when the next check-in opens.</summary>
    public sealed record Status(int Streak, DateTime Next);

    sealed class Row
    {
        public long Day { get; set; }
        public long Streak { get; set; }
    }

    sealed record Document(List<DayRewards> Days);

    sealed record DayRewards(int Day, List<SeasonPlan.Stack> Rewards);
}
