using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Seasons;

/// <summary>The season pass: today's challenges, a delivery for one, and the results and claim of the last season.</summary>
static class SeasonPassEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.LumoraPassFetch, Fetch);
        routes.Add(Endpoint.LumoraPassResultFetch, ResultFetch);
        routes.Add(Endpoint.LumoraPassRewardClaim, RewardClaim);
    }

    /// <summary>Between seasons there are no challenges, and the data is empty.</summary>
    static Reply Fetch(Call call)
    {
        var today = new SeasonPass(call).Today();
        return today.Count == 0 ? Reply.Done("No season is running.") : Reply.Done("", today);
    }

    static Reply ResultFetch(Call call)
    {
        var pass = new SeasonPass(call);
        return pass.LastSeason() is { } season
            ? Reply.Done("", pass.ResultsOf(season, call.CallerId))
            : Reply.Refused("No season has ended yet.");
    }

    static Reply RewardClaim(Call call)
    {
        var pass = new SeasonPass(call);
        if (pass.LastSeason() is not { } season)
            return Reply.Refused("No season has ended yet.");
        pass.Claim(season);
        return Reply.Done("Season rewards claimed");
    }

    /// <summary>
    /// Hands today's items to the islander of a delivery challenge, or only shows them. A challenge already done says
    /// yes again without taking anything twice.
    /// </summary>
    public static Reply Deliver(Call call)
    {
        var pass = new SeasonPass(call);
        if (pass.FindToday(call.Args.Text("taskId", 64)) is not var (challenge, premium)
            || !Enum.TryParse<DataPoint>(challenge.Authored.DataPoint, out var point)
            || point is not (DataPoint.ItemDelivered or DataPoint.ItemPresented))
            return Reply.Refused("That is not a task of this season's pass.");
        if (premium && pass.Passes(SeasonPlan.DayOf(call.Now.UtcDateTime)).Eligible == 0)
            return Reply.Refused("Unlocked with Lumora Pass NFT");
        if (pass.Done(challenge))
            return Reply.Done("Already handed over");
        var asked = challenge.Authored.RequestedItems;
        if (asked.Any(stack => call.Inventories.Count(call.CallerId, stack.Item) < stack.Amount))
            return Reply.Refused("You don't have everything that was asked for.");

        if (point == DataPoint.ItemDelivered)
            foreach (var stack in asked)
                call.Inventories.Take(call.CallerId, stack.Item, stack.Amount);
        call.Achievements.Record(call.CallerId, point, challenge.Authored.Targets.FirstOrDefault() ?? challenge.Id);
        return Reply.Done(point == DataPoint.ItemDelivered ? "Delivered" : "Shown");
    }
}
