using Lumora.Engine.Net.Rooms;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Game.Activities;

/// <summary>
/// A shipyard: opens the shipyard screen, and keeps the player to one launched ship, which every shipyard of the
/// place knows of as it is launched and removed.
/// </summary>
public sealed class InteractableShipyard : Interactable
{
    public Node shipSpawnLocation = null!;
    public ShipSpawner shipSpawner = null!;

    Action<object?>? _spawned, _despawned;

    public NetworkObject? _activeShip { get; private set; }

    public bool HasActiveShip => _activeShip is { IsAlive: true, IsValid: true };

    protected override void OnEnable()
    {
        EventManager.StartListening(Events.ShipyardShipSpawned, _spawned ??= OnShipSpawned);
        EventManager.StartListening(Events.ShipyardShipDespawned, _despawned ??= OnShipDespawned);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(Events.ShipyardShipSpawned, _spawned!);
        EventManager.StopListening(Events.ShipyardShipDespawned, _despawned!);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Another player's ships arrive here by their templates' names.
        foreach (var ship in MasterCatalogManager.Instance.IfAlive()?.GetAllShips() ?? [])
            ShipTemplates.Register(ship);
    }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        ShipyardMenu.Show(this);
    }

    /// <summary>Launches a ship here, taking the one already out back first.</summary>
    public void SpawnShip(ItemShip ship)
    {
        if (HasActiveShip)
            DespawnShip();
        shipSpawner.SpawnShip(ship, shipSpawnLocation);
    }

    public void DespawnShip()
    {
        if (!HasActiveShip)
            return;
        var ship = _activeShip!;
        ship.Node.Active = false;
        PhotonFusionManager.Instance.IfAlive()?.DespawnPrefab(ship);
        EventManager.TriggerEvent(Events.ShipyardShipDespawned);
    }

    void OnShipSpawned(object? payload) => _activeShip = payload as NetworkObject;

    void OnShipDespawned(object? payload) => _activeShip = null;
}
