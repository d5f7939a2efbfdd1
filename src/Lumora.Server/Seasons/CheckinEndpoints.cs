/*
 * Answers both check-in calls with the same record, built from the status that DailyCheckins
 * returns; a refused check-in leaves CheckIn as a thrown Refusal, not a reply.
 */
using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Seasons;

/// <summary>The daily check-in: where the streak stands, and taking today's day of it.</summary>
static class CheckinEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.DailyRewardDataFetch, Status);
        routes.Add(Endpoint.DailyRewardClaim, CheckIn);
    }

    static Reply Status(Call call) => Reply.Done("", Record(new DailyCheckins(call).Now()));

    static Reply CheckIn(Call call) => Reply.Done("Checked in", Record(new DailyCheckins(call).CheckIn()));

    /// <summary>
    /// The zero offset states that Next is a UTC midnight.
    /// </summary>
    static object Record(DailyCheckins.Status status) => new
    {
        streak = status.Streak,
        nextCheckinTime = Json.Time(new DateTimeOffset(status.Next, TimeSpan.Zero)),
    };
}
