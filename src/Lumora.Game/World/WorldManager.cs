using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.World;

/// <summary>Takes the player between places: their island, the port town, the outer island and the arena.</summary>
public sealed class WorldManager : Manager<WorldManager>
{
    string? islandId;
    int islandIndex = -1;

    public string? IslandId => islandId;

    public int IslandIndex => islandIndex;

    public override void Initialize() { }

    /// <summary>
    /// Loads an island's place, by id when <paramref name="index"/> is -1. Answers false, and changes nothing, when
    /// the backend knows no such island.
    /// </summary>
    public async Task<bool> LoadWorld(string? id, int index)
    {
        var reply = await Island.Load(id, index);
        var island = reply?.Data != null ? reply.DeserializeData<IslandModel>() : null;
        if (island?.Id is not { Length: > 0 } found)
            return false;

        if (PhotonFusionManager.Instance.IfAlive() is { } multiplayer)
            await multiplayer.LeaveGame();
        (islandId, islandIndex) = (found, index);
        SceneLoaderManager.Instance.IfAlive()?.LoadOnlineGameScene();
        return true;
    }
}
