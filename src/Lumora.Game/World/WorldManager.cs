using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.World;

/// <summary>Takes the player to a place: an island by id or index, the outer island, or the arena.</summary>
public sealed partial class WorldManager : Manager<WorldManager>
{
    public const string TravelItemMissing = "Get the Zavezivivi to travel this far...";

    public string? islandId { get; private set; }
    public int islandIndex { get; private set; } = -1;

    public override void Initialize() { }

    /// <summary>False, changing nothing, when the backend knows no such island.</summary>
    public async Task<bool> LoadWorld(string? id, int index)
    {
        var reply = await Backend.Island.Load(id, index);
        var island = reply?.Data == null ? null : reply.DeserializeData<IslandModel>();
        if (string.IsNullOrEmpty(island?.Id))
            return false;

        await LeaveRoom();
        (islandId, islandIndex) = (island.Id, index);
        SceneLoaderManager.Instance.IfAlive()?.LoadOnlineGameScene();
        await Wait.Until(() => SceneLoaderManager.Instance.IfAlive()?.IsLoading != true);
        return WorldLoaderController.Instance.IfAlive() is not { } loader || await loader.LoadWorld(island.Id, -1);
    }

    public void LoadArena() => Travel(() =>
    {
        StartMenu.Hide();
        SceneLoaderManager.Instance.IfAlive()?.LoadArena();
    }).Forget("Travelling to the arena");

    /// <summary>The outer island needs its travel item; nobody holds one until the inventory is in this build.</summary>
    public void LoadRurezo()
    {
        UIManager.Instance.IfAlive()?.QueueToast(TravelItemMissing);
    }

    static async Task Travel(Action load)
    {
        await LeaveRoom();
        load();
    }

    static Task LeaveRoom() => PhotonFusionManager.Instance.IfAlive()?.LeaveGame() ?? Task.FromResult(true);
}
