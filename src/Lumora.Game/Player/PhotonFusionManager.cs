using System.Globalization;
using Lumora.Engine.Net.Rooms;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// The one owner of presence: it runs a room of the relay at a time, named from the place and a window of server
/// time, spawns the local avatar there, and spawns and despawns the networked objects of the rest of the game.
/// </summary>
public sealed partial class PhotonFusionManager : Manager<PhotonFusionManager>
{
    const string PortTown = "PortVerod";

    /// <summary>The runner template instantiated at every start.</summary>
    public Template networkRunnerPrefab = RunnerTemplate;

    /// <summary>The current runner; replaced at every start, shut down by <see cref="LeaveGame"/>.</summary>
    public NetworkRunner? networkRunner;

    /// <summary>The player template spawned for the local player.</summary>
    public Template? playerPrefabParent;

    /// <summary>The local player's avatar object, from its spawn until the room is left.</summary>
    public Dictionary<PlayerRef, NetworkObject> spawnedCharacters = [];

    readonly List<string> _spawnedGridObjectGuids = [];
    PlayerRef localPlayer;
    NetworkPlayer? networkPlayer;

    public static Template RunnerTemplate { get; } =
        new("Network Runner", () => new Node().With(new NetworkRunner()));

    public PlayerRef LocalPlayer => localPlayer;

    public NetworkPlayer? NetworkPlayer
    {
        get => networkPlayer;
        set
        {
            networkPlayer = value;
            Log.Info("NEtwork player set: " + value);
        }
    }

    public Dictionary<PlayerRef, NetworkObject> SpawnedCharacters
    {
        get => spawnedCharacters;
        set => spawnedCharacters = value;
    }

    public IReadOnlyList<string> SpawnedGridObjectGuids => _spawnedGridObjectGuids;

    public NetworkRunner? Runner => networkRunner.IfAlive();

    public override void Initialize() => Log.Info("PHOTON FUSION INITIALIZING");

    /// <summary>
    /// The room for some place data at a server time: the data, "-", and the end of the time window as
    /// yyyy-MM-dd-HH-mm. Windows restart every full hour.
    /// </summary>
    public static string RoomName(object? data, DateTime serverTime, int refreshMinutes)
    {
        // A window of no length would name a room for every instant; the shortest is a minute.
        var window = Math.Max(refreshMinutes, 1);
        var end = serverTime.AddMinutes(window - serverTime.Minute % window);
        return $"{data}-{end.ToString("yyyy-MM-dd-HH-mm", CultureInfo.InvariantCulture)}";
    }

    /// <summary>The settings for a region: a fixed one in lower case, or "" for the best one.</summary>
    public static AppSettings BuildCustomAppSetting(string region) =>
        new(region.ToLowerInvariant(), UseNameServer: true);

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
}
