/*
 * Sends a pooled shark at a player who enters the trigger, from the first of four sides on which a
 * probe ray meets nothing. Once StartTheShark has the player and the point, SharkController runs
 * the rise, chase and bite by itself. Leaving the trigger only raises PlayerExitWater, which makes
 * the shark give up if it was after that player.
 */
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Activities;

/// <summary>A stretch of water where a shark comes at whoever swims into it.</summary>
public sealed class SharkEnabler : Component, ITriggerListener
{
    const float ProbeHeight = 1.5f;
    const float ProbeStart = 2;

    public float raycastDistance = 10;
    public float spawnDistance = 10;
    public Template? sharkPrefab;
    public bool _canSpawn;

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.Node.Layer != GameLayers.Player || other.Node.GetInParents<PlayerAvatar>() == null)
            return;
        var player = other.Node;
        var point = SpawnPoint(player);
        _canSpawn = point != null;
        if (point is { } at && sharkPrefab != null && ObjectPoolManager.Instance.IfAlive() is { } pool)
            pool.GetObject(sharkPrefab).Get<SharkController>()?.StartTheShark(player, at);
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (other.Node.Layer == GameLayers.Player)
            EventManager.TriggerEvent(Events.PlayerExitWater, other.Node);
    }

    // Ahead, behind, right and left of the player, in that order.
    Vector3? SpawnPoint(Node player)
    {
        var above = player.Position + Vector3.Up * ProbeHeight;
        var ahead = PlayerAvatar.Facing(player);
        // A quarter turn on the level: facing (0, 0, 1) gives right (1, 0, 0).
        var right = new Vector3(ahead.Z, 0, -ahead.X);
        var probes = new (Vector3 Offset, Vector3 Direction)[]
        {
            (Vector3.UnitZ, ahead), (-Vector3.UnitZ, -ahead),
            (Vector3.UnitX, right), (-Vector3.UnitX, -right),
        };
        foreach (var (offset, direction) in probes)
        {
            // A side counts as open when the ray hits nothing within raycastDistance; triggers are
            // ignored, so the water's own volume does not block it.
            if (!Colliders.Raycast(new Ray(above + offset * ProbeStart, direction), raycastDistance, out _,
                    triggers: Triggers.Ignore))
                return player.Position + direction * spawnDistance;
        }
        // All four sides blocked: the caller then starts no shark for this entry.
        return null;
    }
}
