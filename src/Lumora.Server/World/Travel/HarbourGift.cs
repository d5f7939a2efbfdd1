using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.World.Travel;

/// <summary>
/// The harbour of the port town hands every sailor who arrives without one the charm that sails to the outer island,
/// so that a player earns the way there by first making the trip to the port.
/// </summary>
static class HarbourGift
{
    public const string CharmId = "7d1f3a9e-52c4-4b8e-9f6a-2e0c5b7d4a13";

    public static void OnArrival(Call call, DataPoint point)
    {
        // A world whose items have no such charm has no such gift.
        if (point != DataPoint.VerodLoaded || call.Catalog.Find(CharmId) is null || Holds(call, call.CallerId))
            return;
        call.Inventories.Grant(call.CallerId, CharmId, 1);
    }

    // Lost and found counts too: a charm waiting there is the player's already.
    static bool Holds(Call call, string playerId) => call.Sql.Scalar<long>(
        "SELECT COUNT(*) FROM stacks WHERE owner_id = @playerId AND asset_id = @assetId",
        new { playerId, assetId = CharmId }) > 0;
}
