using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.DataPoints;

/// <summary>Reporting what the client saw, and asking whether a point is held.</summary>
static class DataPointEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.SendDataPoint, Add);
        routes.Add(Endpoint.FetchDataPoint, Fetch);
    }

    /// <summary>Repeats count again: a place is reported at every arrival.</summary>
    static Reply Add(Call call)
    {
        var point = Named(call);
        if (!Achievements.ReportedByClient.Contains(point))
            return Reply.Refused("That achievement is recorded by the server itself.");

        var param1 = call.Args.Optional("param1") ?? "";
        if (point == DataPoint.IslandVisited)
            param1 = World.Travel.Visits.IslandOf(call, param1);
        call.Achievements.Record(call.CallerId, point, param1);
        return Reply.Done("Data point added");
    }

    /// <summary>
    /// Succeeds only when the player holds the point. Everyone holds the events' tutorial, as there is none to show.
    /// </summary>
    static Reply Fetch(Call call)
    {
        var point = Named(call);
        if (point == DataPoint.FishingEventTutorialShown)
            return Reply.Done("Data point found", new { name = point.ToString(), param1 = "", count = 1 });
        var param1 = call.Args.Optional("param1");
        var count = call.Achievements.Count(call.CallerId, point, param1);
        return count > 0
            ? Reply.Done("Data point found", new { name = point.ToString(), param1 = param1 ?? "", count })
            : Reply.Refused("Data point not found");
    }

    static DataPoint Named(Call call)
    {
        var name = call.Args.Text("name", 64);
        if (call.Args.Optional("param1")?.Length > 128)
            throw new BadArgument("param1");
        return Args.TryName<DataPoint>(name, out var point)
            ? point
            : throw new Refusal($"There is no data point \"{name}\".");
    }
}
