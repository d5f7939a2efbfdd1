using Lumora.Engine.Net.Rooms;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Building;

/// <summary>
/// Makes sure that the room holds one networked copy of its grid object: the first client there spawns it under the
/// object's id, every other client adopts it, and each hides its own local copy so that all touch the same one.
/// </summary>
public sealed class NetworkedGridObjectPrefabSpawner : Component
{
    public const float RespawnCooldown = 2;

    NetworkObject? _spawnedObject;
    bool _isRespawning;
    bool _allowRespawn = true;

    public GridObjectInfo gridObjectInfo { get; set; } = null!;

    /// <summary>The local copy, standing where the network object must appear; its template is what is spawned.</summary>
    public Node prefab { get; set; } = null!;

    public NetworkObject? SpawnedObject => _spawnedObject.IfAlive() is { IsValid: true } live ? live : null;
    public bool IsRespawning => _isRespawning;
    public bool AllowRespawn => _allowRespawn;

    /// <summary>Every client learns the template, so that a copy spawned by another can be built here.</summary>
    protected override void OnCreate()
    {
        if (prefab?.Template is { } template)
            Rooms.Current.Register(template);
    }

    public void SpawnObject()
    {
        if (gridObjectInfo.IsGhost || PhotonFusionManager.Instance.IfAlive() is not { Runner: not null } rooms)
            return;

        var id = gridObjectInfo.GUID;
        if (!rooms.SpawnedGridObjectGuids.Contains(id) && prefab.Template is { } template)
        {
            _spawnedObject = rooms.SpawnPrefab(template, prefab.Position, prefab.Rotation);
            _spawnedObject.Node.LocalScale = Vector3.One;
            // Stamping the id also lists it here and names it to the room, so no second copy is made.
            _spawnedObject.Node.Get<NetworkedGridObjectPrefabId>()?.SpawnedId = id;
        }
        else
        {
            _spawnedObject = Adopt(id);
        }
        prefab.Active = false;
    }

    public void DespawnObject()
    {
        if (_spawnedObject.IfAlive() is not { } spawned)
            return;

        prefab.Active = true;
        PhotonFusionManager.Instance.IfAlive()?.DespawnPrefab(spawned);
        _spawnedObject = null;
    }

    /// <summary>Puts the shared copy back where the grid object stands, at most once in two seconds.</summary>
    public async void RespawnObject()
    {
        if (_isRespawning || !_allowRespawn)
            return;

        _isRespawning = true;
        _allowRespawn = false;
        SupportClass.WaitAndInvoke(() => _allowRespawn = true, RespawnCooldown);
        try
        {
            if (SpawnedObject == null)
                _spawnedObject = Adopt(gridObjectInfo.GUID);
            if (SpawnedObject is not { } spawned)
                return;

            spawned.RequestStateAuthority();
            while (IsAlive && spawned.IsAlive && spawned.IsValid)
            {
                if (spawned.HasStateAuthority)
                {
                    DespawnObject();
                    SpawnObject();
                    return;
                }
                await Wait.Frames(2);
            }
        }
        catch (Exception error)
        {
            Log.Error($"Respawning {Node.Name} failed.", error);
        }
        finally
        {
            _isRespawning = false;
        }
    }

    protected override void Update()
    {
        // The room kept another client's copy of the same object and removed this one's: take that one instead.
        if (_spawnedObject != null && SpawnedObject == null && !_isRespawning)
            _spawnedObject = Adopt(gridObjectInfo.GUID) ?? ShowLocal();
    }

    /// <summary>
    /// A grid object taken off the island takes its shared copy with it. One that goes with its whole place, as when
    /// the game quits, leaves the copy to the room, which hands it to those who stay: a block carried off that way
    /// drops for them rather than vanishing.
    /// </summary>
    protected override void OnDestroy()
    {
        if (Node.Scene is { } place && !SceneDirector.Loaded.Contains(place))
            _spawnedObject = null;
        else
            DespawnObject();
    }

    NetworkObject? ShowLocal()
    {
        prefab.Active = true;
        return null;
    }

    static NetworkObject? Adopt(string id) => SceneDirector.FindAll<NetworkedGridObjectPrefabId>()
        .FirstOrDefault(found => found.IsActiveAndEnabled && found.IsSpawned && found.SpawnedId == id)?.Object;
}
