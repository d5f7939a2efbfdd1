/*
 * Keeps a list of the players in its water and starts a pooled shark after those outside the free
 * zones. A player joins the list on entering the trigger and is checked at once, then again by the
 * timer in Update. They leave it through the PlayerExitWater event, when their node is gone, or
 * when StartAttack has dealt with them. Zones add and remove themselves, and the shark runs on its
 * own once started.
 */
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Activities;

/// <summary>
/// Watches the players in the open sea of a scene. Once a second it sends a shark after each swimmer who is farther
/// than every free zone allows: one shark for each stay in the water.
/// </summary>
public sealed class SharkWaterChecker : Singleton<SharkWaterChecker>, ITriggerListener
{
    const float ProbeHeight = 1.5f;
    const float ProbeStart = 2;

    public bool enableShark;
    public float spawnDistance = 10;
    public Template? sharkPrefab;
    public float checkInterval = 1;
    public int totalSpawnDirections = 10;
    public List<SharkFreeZone> sharkFreeZones = [];
    public List<Node> _playersInWater = [];
    public float _timer;

    public void SubscribeSharkFreeZone(SharkFreeZone zone)
    {
        if (!sharkFreeZones.Contains(zone))
            sharkFreeZones.Add(zone);
    }

    public void UnsubscribeSharkFreeZone(SharkFreeZone zone) => sharkFreeZones.Remove(zone);

    protected override void OnCreate()
    {
        // A zone enabled while there was no Instance could not subscribe, so the scene is searched
        // here. A zone found twice is added once.
        base.OnCreate();
        // Zones that woke before the checker did.
        foreach (var zone in SceneDirector.Active.Roots.SelectMany(root => root.GetAllInChildren<SharkFreeZone>()))
            SubscribeSharkFreeZone(zone);
    }

    protected override void OnEnable() => EventManager.StartListening(Events.PlayerExitWater, WaterExited);

    protected override void OnDisable() => EventManager.StopListening(Events.PlayerExitWater, WaterExited);

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.Node.Layer != GameLayers.Player)
            return;
        if (!_playersInWater.Contains(other.Node))
            _playersInWater.Add(other.Node);
        CheckDistance();
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        // The list is not touched here: WaterExited hears this event and removes the player, as it
        // does when another stretch of water raises it.
        if (other.Node.Layer == GameLayers.Player)
            EventManager.TriggerEvent(Events.PlayerExitWater, other.Node);
    }

    public void WaterExited(object? payload)
    {
        if (payload is Node player)
            _playersInWater.Remove(player);
    }

    protected override void Update()
    {
        _timer += Time.Delta;
        if (_timer <= checkInterval)
            return;
        _timer = 0;
        CheckDistance();
    }

    public void CheckDistance()
    {
        if (!enableShark || _playersInWater.Count == 0)
            return;

        // The loop runs over a copy, because StartAttack and the branch below remove players from
        // the list, which would break a foreach over it.
        foreach (var player in _playersInWater.ToList())
        {
            if (!player.IsAlive)
            {
                _playersInWater.Remove(player);
                continue;
            }
            // One zone is enough to protect a player, and its edge does not count: at exactly 50
            // from a zone of 50 the shark comes. With no zones, nobody is protected.
            var safe = sharkFreeZones.Any(zone => zone.IsAlive
                && Vector3.Distance(player.Position, zone.GetTransform.Position) < zone.SharkFreeDistance);
            if (!safe)
                StartAttack(player);
        }
    }

    public void StartAttack(Node player)
    {
        if (sharkPrefab != null && ObjectPoolManager.Instance.IfAlive() is { } pool)
        {
            pool.CreateNewPool(sharkPrefab, 5, 10);
            if (GetSharkSpawnLocation(player, out var point))
                pool.GetObject(sharkPrefab).Get<SharkController>()?.StartTheShark(player, point);
        }
        // Removed whether or not an open way was found, so the next checks pass this player over
        // until they enter the water again.
        _playersInWater.Remove(player);
    }

    /// <summary>The first way round the player, from straight ahead, along which nothing stands.</summary>
    public bool GetSharkSpawnLocation(Node player, out Vector3 point)
    {
        for (var i = 0; i < totalSpawnDirections; i++)
        {
            // The circle is split evenly: with 10 directions the step is 36 degrees, so i = 3
            // looks 108 degrees from straight ahead.
            var direction = Quaternion.AngleAxis(i * 360f / totalSpawnDirections, Vector3.Up) * PlayerAvatar.Facing(player);
            // Starting 2 units out, a ray of 10 reaches 12 from the player, past the spawn point
            // at 10; anything nearer than 2 goes unseen.
            var origin = player.Position + Vector3.Up * ProbeHeight + direction * ProbeStart;
            if (IsBlocked(origin, direction))
                continue;
            point = player.Position + direction * spawnDistance;
            return true;
        }
        point = default;
        return false;
    }


    public bool IsBlocked(Vector3 origin, Vector3 direction) =>
        Colliders.Raycast(new Ray(origin, direction), spawnDistance, out _, triggers: Triggers.Ignore);
}
