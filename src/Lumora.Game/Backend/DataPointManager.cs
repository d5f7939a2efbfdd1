using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Backend;

/// <summary>Reports what only the client sees to the backend, then tells the game on the event bus.</summary>
public static class DataPointManager
{
    /// <summary>
    /// Extra pairs follow the name, and one called "name" replaces it. The event is raised whatever the backend says.
    /// </summary>
    public static async Task SendDataPoint(DataPoint dataPoint, Dictionary<string, object?>? additionalData = null)
    {
        var args = new Dictionary<string, object?> { ["name"] = dataPoint.ToString() };
        foreach (var (key, value) in additionalData ?? [])
            args[key] = value;
        if (!args.TryAdd("playerId", PlayerManager.CurrentId))
            throw new ArgumentException("A data point names its player itself.", nameof(additionalData));

        await Core.Call(Endpoint.SendDataPoint, Core.APIMethod.GET, args);
        EventManager.TriggerEvent(Events.DatapointUpdated, dataPoint);
    }
}
