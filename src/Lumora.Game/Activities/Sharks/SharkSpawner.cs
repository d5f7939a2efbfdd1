/*
 * Holds the shark-attack waypoints and runs the outing of a single waypoint shark. InWater places
 * the shark by the player and starts its SharkNavLogic; NotInWater tells it to dive; when the
 * shark is done, it calls RemoveShark itself, which pools it and clears the references. The shark
 * field must be set before InWater, or only the player is recorded. CheckSpawnDirection stands
 * apart from this and just searches for a point of open water.
 */
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.World;

namespace Lumora.Game.Activities;

/// <summary>
/// Keeps the points where sharks may come at a swimming player, as the islands' shark-attack waypoints announce
/// themselves, and sends the waypoint shark after a player in the water.
/// </summary>
public sealed class SharkSpawner : Component
{
    const int MostTurns = 72;

    readonly List<Node> _sharkAttackWaypoints = [];

    public bool playerInWater;
    public Node? shark;
    public Node? _playerTransform;
    public Node? _playerSpawnTransform;
    public SharkNavLogic? _sharkNavLogic;
    public bool _isSpawned;
    public float _time;
    public float raycastDistance = 50;
    public float _raycastDownDistance = 3;
    public float distanceInterpolationMin = 0.3f;
    public float distanceInterpolationMax = 0.7f;

    public List<Node> SharkAttackWaypoints
    {
        get
        {
            // Waypoints destroyed without unsubscribing are dropped on each read. The caller gets
            // the list itself, not a copy, so changes to it show here.
            _sharkAttackWaypoints.RemoveAll(point => !point.IsAlive);
            return _sharkAttackWaypoints;
        }
    }

    public void WayPointSubscribe(Waypoint waypoint)
    {
        if (waypoint.waypointType == Waypoint.Type.SharkAttack && !_sharkAttackWaypoints.Contains(waypoint.Node))
            _sharkAttackWaypoints.Add(waypoint.Node);
    }

    public void WayPointUnsubscribe(Waypoint waypoint) => _sharkAttackWaypoints.Remove(waypoint.Node);

    /// <summary>Sends the waypoint shark after a player who has gone into the water.</summary>
    public void InWater(Node player)
    {
        (_playerTransform, playerInWater) = (player, true);
        if (shark == null)
            return;
        shark.Position = player.Position + Vector3.UnitZ * 5;
        if (player.Position.Level.LengthSquared() > 1e-8f)
            shark.Rotation = Quaternion.LookRotation(player.Position.Level);
        _sharkNavLogic ??= shark.Get<SharkNavLogic>();
        if (_sharkNavLogic != null)
        {
            // The player goes in before SharkEnter, since the shark's Update does nothing without
            // one.
            _sharkNavLogic._playerTransform = player;
            _sharkNavLogic.SharkEnter();
        }
        _isSpawned = true;
    }

    public void NotInWater()
    {
        (playerInWater, _time) = (false, 0);
        _sharkNavLogic?.Dive();
    }

    public void RemoveShark()
    {
        if (shark != null)
            ObjectPoolManager.Instance.IfAlive()?.ReturnObject(shark);
        (shark, _playerTransform, _playerSpawnTransform, _isSpawned) = (null, null, null, false);
    }

    /// <summary>A point of open water part of the way to where the player could see far over the sea.</summary>
    public Vector3 CheckSpawnDirection()
    {
        // Vector3.Zero stands for "no point found", both here and after the last turn, so a caller
        // has to test for it.
        if (PlayerManager.Instance.IfAlive()?.LocalPlayer.IfAlive()?.Node is not { } player)
            return Vector3.Zero;
        var eye = player.Position + Vector3.Up * 3;
        var direction = PlayerAvatar.Facing(player);
        for (var turn = 0; turn < MostTurns; turn++)
        {
            // Each turn rotates the direction of the turn before, not the player's facing, so the
            // search wanders at random and may try similar ways twice.
            direction = Quaternion.AngleAxis(Chance.Range(0f, 354f), Vector3.Up) * direction;
            if (Colliders.Raycast(new Ray(eye, direction), raycastDistance, out _, triggers: Triggers.Ignore))
                continue;
            var end = eye + direction * raycastDistance;
            // The far end lies 3 above the player's level, hence the added 3: a ray of 6 reaches 3
            // below that level. The first thing it meets must be water.
            if (!Colliders.Raycast(new Ray(end, Vector3.Down), _raycastDownDistance + 3, out var below)
                || below.Collider!.Node.Layer != GameLayers.Water)
                continue;
            // With 0.3 to 0.7 of a 50-unit ray, the point lies 15 to 35 units out; the clamp keeps
            // it between player and far end whatever the fields hold.
            var along = Scalar.Clamp01(Chance.Range(distanceInterpolationMin, distanceInterpolationMax));
            return Vector3.Lerp(player.Position, end, along) with { Y = -0.5f };
        }
        return Vector3.Zero;
    }

    internal Node? DefaultSpawnPoint() => LevelSettings.Instance.IfAlive()?.PlayerDefaultSpawnPoint?.Node;
}
