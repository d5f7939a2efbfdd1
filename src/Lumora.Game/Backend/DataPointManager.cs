using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.Backend;

/// <summary>Reports the achievements that only the client sees, and tells the game of them on the event bus.</summary>
public static class DataPointManager
{
    public static Task SendDataPoint(DataPoint dataPoint, IReadOnlyDictionary<string, object>? additionalData = null)
    {
        EventManager.TriggerEvent(Events.DatapointUpdated, dataPoint);
        return Task.CompletedTask;
    }
}
