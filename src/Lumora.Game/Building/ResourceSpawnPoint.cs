using System.Text.Json;
using System.Text.Json.Serialization;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Building;

/// <summary>The backend's calls for the spots where resources grow and can be gathered.</summary>
public static class ResourceSpawnPoint
{
    /// <summary>What the backend says of a point; it sends the member's name.</summary>
    public enum State { None, Uncultivated, Idle, Growing, Collectable }

    /// <summary>How a point shows itself, chosen where it is authored.</summary>
    public enum Type { Dynamic, Farm, Specific, V2 }

    /// <summary>The families of fixed spawn point ids, an aid to whoever names them.</summary>
    public enum IdPrefix
    {
        CommonForage, CommonWood, CommonRock, CommonWorms, RareForage, RareWood, RareRock, RareWorms,
        EpicForage, EpicWood, EpicRock, EpicWorms, LegendaryForage, LegendaryWood, LegendaryRock, LegendaryWorms,
    }

    const float ActionThrottle = 1;

    /// <summary>
    /// Collects a point. None when the call was throttled, or when the reply holds no list of items, as a refusal
    /// does; a failed call faults the task.
    /// </summary>
    public static async Task<CollectedItemList?> CollectResourceSpawnPointByGridObjectId(string gridObjectId,
        string? toolId, bool isNFTTool, bool useSpawnPointId, string? islandId = null)
    {
        var args = new Dictionary<string, object?>
        {
            ["guid"] = gridObjectId,
            ["playerId"] = PlayerManager.CurrentId,
            ["toolLuck"] = 0,
            ["toolId"] = toolId,
            ["isNFTTool"] = isNFTTool,
            ["useSpawnPointId"] = useSpawnPointId,
        };
        if (PlayerManager.Instance.IfAlive()?.PlayerActiveLocationModifiers is { Count: > 0 } modifiers)
            args["specialLocationModifier"] = modifiers[^1];
        args["scene"] = SceneLoaderManager.Instance.IfAlive()?.GetCurrentLevel()?.gameScene.ToString();

        var reply = await Core.Call(Endpoint.SpawnPointCollect, Core.APIMethod.GET, args, ActionThrottle);
        if (reply?.data is not { ValueKind: JsonValueKind.Object } payload
            || !payload.TryGetProperty("items", out var items) || items.ValueKind != JsonValueKind.Array)
            return null;
        return reply.DeserializeData<CollectedItemList>();
    }

    /// <summary>One spawn point of the player's island, by its grid object or its own id; none when there is none.</summary>
    public static async Task<ResourceSpawnPointModel?> GetResourceSpawnPointByGridObjectId(string id, bool useSpawnPointId) =>
        await Backend.Player.Record<ResourceSpawnPointModel>(Endpoint.SpawnPointGet, new()
        {
            ["guid"] = id,
            ["playerId"] = PlayerManager.CurrentId,
            ["useSpawnPointId"] = useSpawnPointId,
        });

    /// <summary>Works a plot with a scythe, so that it can be planted.</summary>
    public static async Task<ResourceSpawnPointModel?> CultivateResourceSpawnPoint(string gridObjectId) =>
        await Backend.Player.Record<ResourceSpawnPointModel>(Endpoint.SpawnPointCultivate, new()
        {
            ["guid"] = gridObjectId,
            ["playerId"] = PlayerManager.CurrentId,
        });

    /// <summary>Plants a seed from a stack in the inventory; none when the call was throttled.</summary>
    public static async Task<ResourceSpawnPointModel?> PlantResourceSpawnPoint(string gridObjectId, string seedAssetId,
        string inventoryItemId)
    {
        var reply = await Core.Call(Endpoint.SpawnPointPlant, Core.APIMethod.GET, new()
        {
            ["guid"] = gridObjectId,
            ["seedAssetId"] = seedAssetId,
            ["playerId"] = PlayerManager.CurrentId,
            ["inventoryItemId"] = inventoryItemId,
        }, ActionThrottle);
        return reply?.data is { ValueKind: JsonValueKind.Object } ? reply.DeserializeData<ResourceSpawnPointModel>() : null;
    }

    /// <summary>Every spawn point of the island as this player sees it; a failed call faults the task.</summary>
    public static async Task<List<ResourceSpawnPointModel>> GetResourceSpawnPoints(string islandId, string playerId)
    {
        var reply = await Backend.Player.Generic(Endpoint.SpawnPointGetAll,
            new() { ["islandId"] = islandId, ["playerId"] = playerId });
        return reply.DeserializeData<List<ResourceSpawnPointModel>>();
    }
}

/// <summary>One spawn point as the backend describes it.</summary>
public sealed class ResourceSpawnPointModel
{
    public string? id;
    public DateTime plantedAt;
    public DateTime collectedAt;
    public DateTime? wateredAt;
    public int wateredCount;
    public string? islandId;
    public string? gridObjectId;
    public string? state;
    public string? assetId;
    public bool collectable;
    public string? timeToNextCollect;
    public string? resourceSpawnPointId;

    /// <summary>The state by its name, letter case included; a name that is no state is a fault of the data.</summary>
    [JsonIgnore]
    public ResourceSpawnPoint.State State => state == null
        ? ResourceSpawnPoint.State.None
        : Enum.TryParse<ResourceSpawnPoint.State>(state, out var parsed) && Enum.GetName(parsed) == state
            ? parsed
            : throw new FormatException($"\"{state}\" is no state of a spawn point.");
}
