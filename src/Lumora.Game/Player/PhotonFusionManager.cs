using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>The player's place in a shared room, where avatars meet.</summary>
public sealed class PhotonFusionManager : Manager<PhotonFusionManager>
{
    /// <summary>The avatars spawned in the current room, by the player that they stand for.</summary>
    public Dictionary<int, Node> spawnedCharacters { get; } = [];

    public override void Initialize() => Log.Info("Initializing multiplayer manager");

    /// <summary>
    /// Enters the shared room of a place; the room's name comes from the place and the server time. Until rooms are in
    /// this build, the player is alone in every place, and appears there at once.
    /// </summary>
    public Task StartGame(object data)
    {
        Log.Info($"Starting game: {data}");
        EventManager.TriggerEvent(Events.PhotonFusionPlayerSpawned, true);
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
