using Lumora.Engine.Net.Rooms;
using Lumora.Game.Players;

namespace Lumora.Game.Building;

/// <summary>
/// Names the grid object, or the placed scene object, that a networked copy stands for, and lists that name with the
/// multiplayer manager while the copy is in the room, so that no client spawns a second one.
/// </summary>
public sealed class NetworkedGridObjectPrefabId : NetworkBehaviour
{
    public const int IdCapacity = 36;

    readonly NetworkedString _spawnedId;
    string _listed = "";
    bool _spawned;

    public NetworkedGridObjectPrefabId() => _spawnedId = NetworkedString(IdCapacity);

    /// <summary>
    /// Written by the spawning client just after the spawn: it lists the id here at once and names it to the room,
    /// which keeps one object an id and lets it outlive its spawner.
    /// </summary>
    public string SpawnedId
    {
        get => Checked()._spawnedId.Value;
        set
        {
            Checked()._spawnedId.Value = value;
            if (HasStateAuthority)
                Runner.KeyObject(Object, value);
            List();
        }
    }

    public bool IsSpawned => _spawned;

    /// <summary>The id is written just after the spawn, and reaches other clients later still, so it is listed as it comes.</summary>
    public override void Spawned()
    {
        _spawned = true;
        Node.Name = "Networked" + Node.Name;
        List();
        _spawnedId.Changed.Listen(WhileAlive, List);
    }

    public override void Despawned(NetworkRunner runner, bool hasState)
    {
        if (!_spawned)
            return;

        _spawned = false;
        if (_listed.Length > 0)
            PhotonFusionManager.Instance.IfAlive()?.UnsubscribeGridObjectIds(_listed);
        _listed = "";
    }

    const string NotSpawned =
        "Error when accessing NetworkedGridObjectPrefabId.SpawnedId. Networked properties can only be accessed when Spawned() has been called.";

    NetworkedGridObjectPrefabId Checked() => _spawned ? this : throw new InvalidOperationException(NotSpawned);

    void List()
    {
        var id = SpawnedId;
        if (id.Length == 0 || id == _listed || PhotonFusionManager.Instance.IfAlive() is not { } rooms)
            return;

        if (_listed.Length > 0)
            rooms.UnsubscribeGridObjectIds(_listed);
        rooms.SubscribeGridObjectIds(id);
        _listed = id;
    }
}
