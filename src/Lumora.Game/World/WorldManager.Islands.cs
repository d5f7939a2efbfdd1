using Lumora.Game.Backend;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.World;

// The loaded island's likes, and the cache of its resource spawn points, refreshed once more than a minute of game
// ticks has gathered.
public sealed partial class WorldManager
{
    const float RefreshAfter = 60;
    const string Like = "Like";

    float lastTickTime;

    /// <summary>The spawn points of the island shown last, or of the player's own after a timed refresh.</summary>
    public List<ResourceSpawnPointModel> ResourceSpawnPoints { get; set; } = [];

    protected override void OnEnable() => GameManager.OnTickEvent += UpdateAllSpawnPointsTick;

    protected override void OnDisable() => GameManager.OnTickEvent -= UpdateAllSpawnPointsTick;

    static string LoadedIslandId => WorldLoaderController.Instance.IfAlive()?.Island.Id ?? "";

    public async Task<int> GetIslandLikes() =>
        (await Reactions(new() { ["targetId"] = LoadedIslandId })).FirstOrDefault(reaction => reaction.type == Like)
            ?.count ?? 0;

    public async Task<bool> GetIslandLiked() =>
        (await Reactions(new() { ["targetId"] = LoadedIslandId, ["userId"] = PlayerManager.CurrentId }))
            .FirstOrDefault(reaction => reaction.type == Like)?.count > 0;

    /// <summary>The reply is not read: the two reads above tell the new state.</summary>
    public async Task ToggleIslandLiked() => await Core.Call(Endpoint.ReactionsSet, Core.APIMethod.GET, new()
    {
        ["reactionType"] = Like,
        ["targetObjectId"] = LoadedIslandId,
        ["userId"] = PlayerManager.CurrentId,
        ["targetType"] = "Island",
    });

    /// <summary>The whole island afresh; a reply without a list leaves the cache as it was.</summary>
    public async Task<bool> UpdateAllSpawnPoints(string islandId, string playerId)
    {
        Log.Info("======= UPDATING ALL SPAWN POINTS");
        List<ResourceSpawnPointModel> points;
        try
        {
            points = await ResourceSpawnPoint.GetResourceSpawnPoints(islandId, playerId);
        }
        catch (BackendException error)
        {
            Log.Info("The spawn points were not refreshed: " + error.Message);
            return true;
        }

        ResourceSpawnPoints = points;
        foreach (var point in points.ToList())
            UpdateLocalSpawnpointCache(point);
        return true;
    }

    /// <summary>None, and the cache as it was, when no record comes back, whether refused or unanswered.</summary>
    public async Task<ResourceSpawnPointModel?> GetResourceSpawnPointByGridObjectIdFromServer(string id,
        bool useSpawnPointId)
    {
        ResourceSpawnPointModel? point;
        try
        {
            point = await ResourceSpawnPoint.GetResourceSpawnPointByGridObjectId(id, useSpawnPointId);
        }
        catch (BackendException error)
        {
            Log.Info("The spawn point was not read: " + error.Message);
            return null;
        }
        return point == null ? null : UpdateLocalSpawnpointCache(point);
    }

    /// <summary>A record already held is replaced where it stands; a new one goes at the end.</summary>
    public ResourceSpawnPointModel UpdateLocalSpawnpointCache(ResourceSpawnPointModel point)
    {
        var index = ResourceSpawnPoints.FindIndex(cached => cached.id == point.id);
        if (index < 0)
            ResourceSpawnPoints.Add(point);
        else
            ResourceSpawnPoints[index] = point;
        return point;
    }

    /// <summary>Refreshes the player's own island once the ticks add up to more than a minute.</summary>
    public void UpdateAllSpawnPointsTick(float tickTime)
    {
        lastTickTime += tickTime;
        if (lastTickTime <= RefreshAfter)
            return;
        lastTickTime = 0;
        if (PlayerManager.Instance.IfAlive()?.Player is { Id: { } playerId, ActiveIsland: { } island })
            UpdateAllSpawnPoints(island, playerId).Forget("Refreshing the spawn points");
    }

    static async Task<List<Reaction>> Reactions(Dictionary<string, object?> args)
    {
        var reply = await Core.Call(Endpoint.ReactionsGet, Core.APIMethod.GET, args);
        var response = reply?.Data == null ? null : reply.DeserializeData<GenericResponse>();
        return string.IsNullOrEmpty(response?.data) ? [] : response.DeserializeData<List<Reaction>>();
    }
}
