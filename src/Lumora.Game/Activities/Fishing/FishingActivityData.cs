using Lumora.Game.Backend;
using Lumora.Game.Items;

namespace Lumora.Game.Activities.Fishing;

/// <summary>The backend's record of one cast, its bite and its catch, as the three fishing replies carry it.</summary>
public sealed class FishingActivityData
{
    public const string NoFishCaught = "NO_FISH_CAUGHT";
    public const string NoBaitInInventory = "NO_BAIT_IN_INVENTORY";

    public string id = "";
    public float minCatchTime;
    public float catchTotalTime;
    public string fishAssetId = "";
    public bool successful;
    public float score;
    public float weight;
    public string? errorCode;
    public int fishAmount = 1;
    public List<CollectedItem> items = [];

    /// <summary>Asks an endpoint and reads its record; no reply, a failed call or an unreadable one give null.</summary>
    public static async Task<FishingActivityData?> Ask(Protocol.Endpoint endpoint, Dictionary<string, object?> args)
    {
        try
        {
            var reply = await Core.Call(endpoint, Core.APIMethod.GET, args);
            return reply?.Data == null ? null : reply.DeserializeData<FishingActivityData>();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Warning($"Fishing: {endpoint} gave no record: {error.Message}");
            return null;
        }
    }
}

/// <summary>What the catch card shows of a landed fish.</summary>
public sealed class EventFishReceivedData
{
    public string FishAssetId = "";
    public float FishWeight;
    public float FishPoints;
}
