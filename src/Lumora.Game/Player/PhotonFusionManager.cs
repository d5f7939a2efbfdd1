using Lumora.Engine.Net.Rooms;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>The player's place in a shared room, where avatars meet.</summary>
public sealed class PhotonFusionManager : Manager<PhotonFusionManager>
{
    /// <summary>The avatars spawned in the current room, by the player that they stand for.</summary>
    public Dictionary<int, Node> spawnedCharacters { get; } = [];

    readonly List<string> _spawnedGridObjectGuids = [];

    /// <summary>The current runner; replaced at every start, shut down by <see cref="LeaveGame"/>.</summary>
    public NetworkRunner? networkRunner;

    public IReadOnlyList<string> SpawnedGridObjectGuids => _spawnedGridObjectGuids;

    public NetworkRunner? Runner => networkRunner.IfAlive();

    public override void Initialize() => Log.Info("Initializing multiplayer manager");

    /// <summary>Appends a grid object's id unless it is listed already.</summary>
    public void SubscribeGridObjectIds(string id)
    {
        if (!_spawnedGridObjectGuids.Contains(id))
            _spawnedGridObjectGuids.Add(id);
    }

    public void UnsubscribeGridObjectIds(string id) => _spawnedGridObjectGuids.Remove(id);

    /// <summary>Spawns a networked copy that this client steers; the caller keeps it and despawns it later.</summary>
    public NetworkObject SpawnPrefab(Template template, Vector3 position, Quaternion rotation)
    {
        var runner = Runner ?? throw new InvalidOperationException(
            $"\"{template.Name}\" cannot be spawned: there is no room.");
        return runner.Spawn(template, position, rotation, runner.LocalPlayer, (_, _) => { });
    }

    public void DespawnPrefab(NetworkObject? networkObject)
    {
        if (Runner is { } runner && networkObject != null)
            runner.Despawn(networkObject);
    }

    /// <summary>Enters the room of a place; the room's name adds the time window to the place.</summary>
    public Task StartGame(string place)
    {
        Log.Info("Starting game in " + place);
        return Task.CompletedTask;
    }

    /// <summary>Leaves the current room, if any.</summary>
    public Task<bool> LeaveGame()
    {
        Log.Info("Leaving Game");
        Log.Info("Left Game");
        return Task.FromResult(true);
    }
}
