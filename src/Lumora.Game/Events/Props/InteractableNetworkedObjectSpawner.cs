using Lumora.Engine.Net.Rooms;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.LiveEvents;

/// <summary>Hands the player a networked holiday object, replacing the one it gave before, with a greeting.</summary>
public sealed class InteractableNetworkedObjectSpawner : Interactable
{
    public Template? template;
    public Node? spawnPoint;

    /// <summary>Who the greeting comes from.</summary>
    public string senderName = "";

    NetworkObject? _spawnedObject;

    /// <summary>Every client learns the template, so that a copy spawned by another can be built here.</summary>
    protected override void OnCreate()
    {
        if (template != null)
            Rooms.Current.Register(template);
    }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        DespawnObject();
        if (template != null && PhotonFusionManager.Instance.IfAlive() is { } rooms)
        {
            var point = spawnPoint ?? Node;
            _spawnedObject = rooms.SpawnPrefab(template, point.Position, point.Rotation);
        }
        UIManager.Instance.IfAlive()?.QueueToast(new Toast
        {
            ToastIconType = ToastIconType.Xmas,
            Message = "Happy Holidays from " + senderName + "! Enjoy your Yule ham!",
        });
    }

    public void DespawnObject()
    {
        if (_spawnedObject.Exists())
            PhotonFusionManager.Instance.IfAlive()?.DespawnPrefab(_spawnedObject);
        _spawnedObject = null;
    }
}
