using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.Rewards;

namespace Lumora.Server.LiveEvents;

/// <summary>
/// The events list with each player's own score, place and submissions, the boards, and the prizes of finished
/// events, each paid once.
/// </summary>
static class EventEndpoints
{
    public const string RewardPrefix = "EventReward-";
    public const string AlreadyClaimed = "You have already claimed your rewards for this event!";

    /// <summary>A board sends at most this many rows; the menu shows fewer.</summary>
    const int BoardRows = 100;

    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.EventsFetch, Fetch);
        routes.Add(Endpoint.EventsLeaderboard, Leaderboard);
        routes.Add(Endpoint.EventsRewardClaim, call => Claim(call, call.Args.Text("eventId", 64)));
    }

    /// <summary>The events around now, and the arena's last finished board while the caller has a place on it.</summary>
    static Reply Fetch(Call call)
    {
        var runs = call.Server.Events.Around(call.Now);
        if (call.Server.Events.PastArenaRuns(call.Now).FirstOrDefault() is { } board
            && EventBoards.PositionOf(EventBoards.Of(call, board), call.CallerId) >= 0)
            runs.Add(board);
        return Reply.Done("", runs.Select(run => Info(call, run)).ToList());
    }

    static Reply Leaderboard(Call call)
    {
        var run = Run(call, call.Args.Text("eventId", 64));
        return Reply.Done("", EventBoards.Of(call, run).Take(BoardRows)
            .Select(entry => new { name = entry.Name, score = entry.Score, vantorLevel = entry.Level }).ToList());
    }

    /// <summary>Pays the prize of the caller's final place in a finished event, and records it in the same step.</summary>
    public static Reply Claim(Call call, string eventId)
    {
        var run = Run(call, eventId);
        if (run.StateAt(call.Now) != EventState.Finished)
            return Reply.Refused("This event has not finished yet.");
        var reward = RewardPrefix + run.Id;
        if (RewardEndpoints.IsClaimed(call, reward))
            return Reply.Refused(AlreadyClaimed);
        var position = EventBoards.PositionOf(EventBoards.Of(call, run), call.CallerId);
        if (position < 0 || run.Kind.TierOf(position) is not { Rewards.Count: > 0 } tier)
            return Reply.Refused("Your place in this event has no rewards.");

        foreach (var item in tier.Rewards.Where(item => item.Amount > 0))
        {
            if (item.TargetId == General.GameSettingsDocument.ZelliGuid)
                call.Ledger.Credit(call.CallerId, item.Amount * Economy.Ledger.ZelliUnit, $"Prize of {run.Kind.Title}");
            else
                call.Inventories.Grant(call.CallerId, item.TargetId, item.Amount);
        }
        RewardEndpoints.Claim(call, reward);
        return Reply.Done("Rewards claimed successfully!", new { position, rewards = Rewards(tier) });
    }

    static EventRun Run(Call call, string eventId) =>
        call.Server.Events.Find(eventId, call.Now) ?? throw new Refusal("There is no such event.");

    static object Info(Call call, EventRun run)
    {
        var kind = run.Kind;
        var rows = EventSubmissions.Counted(call, run, call.CallerId);
        var board = EventBoards.Of(call, run);
        var position = EventBoards.PositionOf(board, call.CallerId);
        return new
        {
            eventClass = (int)kind.EventClass,
            eventState = (int)State(call, run, position),
            dataPoint = (int)kind.DataPoint,
            dataCollectionType = (int)kind.DataCollectionType,
            eventType = (int)kind.EventType,
            id = run.Id,
            startDate = Json.Time(run.Start),
            endDate = Json.Time(run.End),
            targetIds = string.Join(",", kind.TargetIds),
            title = kind.Title,
            description = kind.Description,
            score = position >= 0 ? board[position].Score : EventSubmissions.Score(kind.DataCollectionType, rows),
            leaderboardPosition = position,
            leaderboardLength = kind.LeaderboardLength,
            submissionLimitType = (int)kind.SubmissionLimitType,
            eventSubmissionLimit = kind.EventSubmissionLimit,
            submissionsRemainingToday = Remaining(call, run, rows),
            submissionDetails = Periods(call, run, rows),
            rewardTierInfos = kind.RewardTierInfos.Select(tier => new
            {
                minPosition = tier.MinPosition,
                maxPosition = tier.MaxPosition,
                rewards = Rewards(tier),
            }).ToList(),
        };
    }

    /// <summary>A finished event can be claimed while the caller's place has a prize that is not yet paid.</summary>
    static EventState State(Call call, EventRun run, int position)
    {
        var state = run.StateAt(call.Now);
        if (state != EventState.Finished)
            return state;
        if (RewardEndpoints.IsClaimed(call, RewardPrefix + run.Id))
            return EventState.Claimed;
        return position >= 0 && run.Kind.TierOf(position) is { Rewards.Count: > 0 }
            ? EventState.Claimable
            : EventState.Finished;
    }

    /// <summary>What is left of today's limit, or of the event's; nothing once it is over or before it starts.</summary>
    static int Remaining(Call call, EventRun run, List<SubmissionRow> rows)
    {
        var limit = run.Kind.EventSubmissionLimit;
        if (limit < 0)
            return 0;
        var state = run.StateAt(call.Now);
        if (state == EventState.Upcoming)
            return limit;
        if (state != EventState.Active)
            return 0;
        var today = EventSubmissions.Day(call.Now.UtcTicks);
        var used = run.Kind.SubmissionLimitType == LimitType.Daily
            ? rows.Count(row => EventSubmissions.Day(row.At) == today)
            : rows.Count;
        return Math.Max(0, limit - used);
    }

    /// <summary>The caller's submissions: one period a day for a daily limit, else one for the whole event.</summary>
    static List<object> Periods(Call call, EventRun run, List<SubmissionRow> rows)
    {
        var periods = new List<object>();
        if (run.Kind.SubmissionLimitType == LimitType.Event)
        {
            periods.Add(Period(run, run.Start, run.End, rows));
            return periods;
        }
        var last = call.Now < run.End ? call.Now : run.End;
        for (var day = run.Start; day <= last && day < run.End; day = day.AddDays(1))
        {
            var next = day.AddDays(1);
            periods.Add(Period(run, day, next, [.. rows.Where(row => row.At >= day.UtcTicks && row.At < next.UtcTicks)]));
        }
        return periods;
    }

    static object Period(EventRun run, DateTimeOffset start, DateTimeOffset end, List<SubmissionRow> rows) => new
    {
        startDate = Json.Time(start),
        endDate = Json.Time(end),
        submissionsRemaining = run.Kind.EventSubmissionLimit < 0 ? -1 : Math.Max(0, run.Kind.EventSubmissionLimit - rows.Count),
        submission = rows.Select(row => Submission(run.Kind, row)).ToList(),
    };

    /// <summary>A catch shows how many were landed beside the fish; any other row names its item first.</summary>
    static object Submission(EventKind kind, SubmissionRow row) => kind.EventType == EventType.Fishing
        ? new { name = row.Name, param1 = "x1", param2 = row.Param1, value = row.Value, createdAt = Json.Time(row.At) }
        : new { name = row.Name, param1 = row.Param1, param2 = "", value = row.Value, createdAt = Json.Time(row.At) };

    static List<object> Rewards(RewardTier tier) =>
        [.. tier.Rewards.Select(item => (object)new { targetId = item.TargetId, amount = item.Amount })];
}
