using Lumora.Engine.Net.Rooms;
using Lumora.Game.Building;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// Turns an object placed in a scene into one shared copy per room: two seconds after the room starts, the first
/// client there spawns it, and every client hides its own local one. The copy is known by where the object stands.
/// </summary>
public sealed class NetworkedObjectPrefabSpawner : Component
{
    public const float SpawnDelay = 2;

    NetworkObject? _spawnedObject;

    /// <summary>The local object; its template is what the room spawns.</summary>
    public Node prefab = null!;

    public string positionHash = "";

    public NetworkObject? SpawnedObject => _spawnedObject;

    protected override void OnEnable() =>
        EventManager.StartListening(Events.PlayerOnlineSessionInitialized, SpawnWithDelay);

    protected override void OnDisable() =>
        EventManager.StopListening(Events.PlayerOnlineSessionInitialized, SpawnWithDelay);

    protected override void OnDestroy() => DespawnObject();

    public void SpawnWithDelay(object? payload) => After(SpawnDelay, SpawnObject);

    public void SpawnObject()
    {
        if (positionHash.Length == 0)
            positionHash = SupportClass.GetPositionHash(Node);

        var rooms = PhotonFusionManager.Instance;
        if (rooms.Exists() && prefab.Template is { } template && !rooms.SpawnedGridObjectGuids.Contains(positionHash))
        {
            _spawnedObject = rooms.SpawnPrefab(template, prefab.Position, prefab.Rotation);
            _spawnedObject.Node.LocalScale = Vector3.One;
            _spawnedObject.Node.Get<NetworkedGridObjectPrefabId>()?.SpawnedId = positionHash;
        }
        prefab.Active = false;
    }

    public void DespawnObject()
    {
        if (_spawnedObject == null)
            return;

        prefab.Active = true;
        if (PhotonFusionManager.Instance.IfAlive() is { } rooms && _spawnedObject.IsAlive)
            rooms.DespawnPrefab(_spawnedObject);
        _spawnedObject = null;
    }
}
