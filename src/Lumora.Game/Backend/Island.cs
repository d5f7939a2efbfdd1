/*
 * Turns island actions into signed GET requests through Core.Call, with the arguments in the query
 * string. Loading, placing, removing and replacing hand back the raw envelope, which is null when
 * no reply came or it was empty, so callers must check for that. Cutting and looting go through
 * Collected, which decodes the granted items or throws. The class holds no state, but Core.Call
 * fails unless a player is signed in.
 */
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Backend;

/// <summary>
/// The client of the backend's island endpoints. The changing ones raise their data points locally, whatever the
/// reply says.
/// </summary>
public static class Island
{
    /// <summary>
    /// A null id is still sent, as empty text: Load(null, 2) puts
    /// "islandId=&amp;islandIndex=2&amp;" in the query.
    /// </summary>
    public static Task<CallResultData?> Load(string? id, int islandIndex) =>
        Core.Call(Endpoint.IslandLoad, Core.APIMethod.GET, new() { ["islandId"] = id, ["islandIndex"] = islandIndex });

    public static async Task<CallResultData?> PlaceGridObject(string islandId, string assetId, (int X, int Y, int Z) coordinates,
        string forcePlace, int rotation)
    {
        // Cell makes a new dictionary at each call, so adding the two placement keys here cannot
        // leak into a removal.
        var args = Cell(islandId, assetId, coordinates);
        args["forcePlace"] = forcePlace;
        args["rotation"] = rotation;
        var reply = await Core.Call(Endpoint.GridObjectPlace, Core.APIMethod.GET, args);
        // Reached on a null reply too, but not when the call throws. All three are raised for each
        // placement, whatever kind of object the asset is.
        Raise(DataPoint.FurniturePlaced, DataPoint.DecorationPlaced, DataPoint.FoundationPlaced);
        return reply;
    }

    public static async Task<CallResultData?> RemoveGridObject(string islandId, string assetId, (int X, int Y, int Z) coordinates)
    {
        var reply = await Core.Call(Endpoint.GridObjectRemove, Core.APIMethod.GET, Cell(islandId, assetId, coordinates));
        Raise(DataPoint.PlaceableRemoved);
        return reply;
    }

    public static async Task<CallResultData?> ReplaceGridObject(string islandId, string gridObjectId)
    {
        var reply = await Core.Call(Endpoint.GridObjectReplace, Core.APIMethod.GET,
            new() { ["islandId"] = islandId, ["gridObjectId"] = gridObjectId, ["playerId"] = PlayerManager.CurrentId });
        Raise(DataPoint.BuildingFinished);
        return reply;
    }

    public static async Task<CollectedItemList> FoliageCut(string islandId, string gridObjectId, string toolId)
    {
        var args = new Dictionary<string, object?>
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["islandId"] = islandId,
            ["gridObjectId"] = gridObjectId,
            ["toolId"] = toolId,
        };
        return await Collected(Endpoint.FoliageCut, args);
    }

    /// <summary>Sends the attempt as one Base64 JSON argument, "payload".</summary>
    public static async Task<CollectedItemList> LootCollectAttempt(string? toolId, string type, uint amount)
    {
        var payload = new Dictionary<string, object?>
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["toolId"] = toolId,
            ["type"] = type,
            ["amount"] = amount,
        };
        // The query builder URL-encodes this text, so the "+", "/" and "=" of Base64 survive the
        // trip.
        var args = new Dictionary<string, object?> { ["payload"] = SupportClass.Base64Encode(Wire.Encode(payload)) };
        return await Collected(Endpoint.LootCollectAttempt, args);
    }

    /// <summary>Both grant items and count as cutting foliage; without a reply there is nothing to grant.</summary>
    static async Task<CollectedItemList> Collected(Endpoint endpoint, Dictionary<string, object?> args)
    {
        var reply = await Core.Call(endpoint, Core.APIMethod.GET, args) ?? throw Player.Unanswered(endpoint);
        // Decoding comes before the raise, so a missing or unreadable payload throws and no data
        // point is counted. The items are the envelope's payload itself, with no second decoding
        // through GenericResponse.
        var items = reply.DeserializeData<CollectedItemList>();
        Raise(DataPoint.FoliageCut);
        return items;
    }

    static Dictionary<string, object?> Cell(string islandId, string assetId, (int X, int Y, int Z) coordinates) => new()
    {
        ["islandId"] = islandId,
        ["assetId"] = assetId,
        ["coordX"] = coordinates.X,
        ["coordY"] = coordinates.Y,
        ["coordZ"] = coordinates.Z,
        ["playerId"] = PlayerManager.CurrentId,
    };

    static void Raise(params DataPoint[] dataPoints)
    {
        // Only the local event bus hears these, in argument order; unlike
        // DataPointManager.SendDataPoint, nothing goes to the server.
        foreach (var dataPoint in dataPoints)
            EventManager.TriggerEvent(Events.DatapointUpdated, dataPoint);
    }
}
