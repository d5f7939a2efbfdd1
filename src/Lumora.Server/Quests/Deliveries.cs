using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Quests;

/// <summary>
/// Handing items to a townsperson for a task, or showing them. A handing-over takes the items once: the client offers
/// a completed delivery again, and the second offer is answered as done without taking anything.
/// </summary>
static class Deliveries
{
    public sealed record Wanted(string AssetId, int Amount);

    public static bool IsDelivery(DataPoint point) => point is DataPoint.ItemDelivered or DataPoint.ItemPresented;

    /// <summary>Records the delivery under the task's GUID, as the quests and the pass count it.</summary>
    public static Reply Hand(Call call, string taskId, DataPoint point, IReadOnlyList<Wanted> items)
    {
        if (!IsDelivery(point))
            return Reply.Refused("That task asks for no items.");
        if (call.Achievements.Count(call.CallerId, point, taskId) > 0)
            return Reply.Done("Already handed over.");

        var missing = items.FirstOrDefault(wanted => call.Inventories.Count(call.CallerId, wanted.AssetId) < wanted.Amount);
        if (missing != null)
            return Reply.Refused("You don't have the necessary items in your inventory");

        if (point == DataPoint.ItemDelivered)
        {
            foreach (var wanted in items)
                call.Inventories.Take(call.CallerId, wanted.AssetId, wanted.Amount);
        }
        call.Achievements.Record(call.CallerId, point, taskId);
        return Reply.Done(point == DataPoint.ItemDelivered ? "Items handed over." : "Items shown.");
    }
}
