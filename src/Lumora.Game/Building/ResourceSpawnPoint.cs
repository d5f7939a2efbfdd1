using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Building;

/// <summary>The backend's calls for the spots where resources grow and can be gathered.</summary>
public static class ResourceSpawnPoint
{
    /// <summary>Every spawn point of the island as this player sees it; a failed call faults the task.</summary>
    public static async Task<List<ResourceSpawnPointModel>> GetResourceSpawnPoints(string islandId, string playerId)
    {
        var reply = await Backend.Player.Generic(Endpoint.SpawnPointGetAll,
            new() { ["islandId"] = islandId, ["playerId"] = playerId });
        return reply.DeserializeData<List<ResourceSpawnPointModel>>();
    }

    /// <summary>One spawn point of the player's island, by its grid object or its own id; none when there is none.</summary>
    public static async Task<ResourceSpawnPointModel?> GetResourceSpawnPointByGridObjectId(string id, bool useSpawnPointId)
    {
        var reply = await Backend.Player.Generic(Endpoint.SpawnPointGet, new()
        {
            ["guid"] = id,
            ["playerId"] = PlayerManager.CurrentId,
            ["useSpawnPointId"] = useSpawnPointId,
        });
        return reply.completedSuccessfully && reply.data.Length > 0 ? reply.DeserializeData<ResourceSpawnPointModel>() : null;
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
}
