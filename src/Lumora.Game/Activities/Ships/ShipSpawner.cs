using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Activities;

/// <summary>
/// Finds open water for a ship near a launch point: from the point outward in steps of two thirds of the ship's
/// half size, each spot tried at every turn of the step, the first where its box touches nothing wins.
/// </summary>
public sealed class ShipSpawner : Component
{
    public const float OffsetFromGround = 0.01f;
    public const int HitCollidersSize = 10;
    public const string NoSpace = "There is no space to spawn your ship";

    public int angleStep = 10;
    public float maxDistance = 50;
    public Vector3 boundsPadding;

    public Vector3 _halfExtents { get; private set; }
    public Node? _spawnLocation { get; private set; }

    /// <summary>Every placement tried in the last search.</summary>
    public List<(Vector3 Position, Quaternion Rotation)> _gizmoTransforms { get; } = [];

    /// <summary>Launches the ship at the nearest free spot, or says there is none.</summary>
    public NetworkObject? SpawnShip(ItemShip ship, Node? spawnLocation = null)
    {
        _spawnLocation = spawnLocation ?? Node;
        _gizmoTransforms.Clear();
        if (ship.ShipPrefab is not { } template || !IsValidShipPrefab(template))
        {
            Log.Error($"The ship \"{ship.Title}\" has no model to size its launch by.");
            return null;
        }

        _halfExtents = CalculateAndExpandCombinedBounds(template).Extents;
        if (FindSpot() is not var (position, rotation))
        {
            UIManager.Instance.IfAlive()?.QueueToast(NoSpace);
            return null;
        }

        var at = position with { Y = position.Y - _halfExtents.Y + OffsetFromGround };
        var spawned = PhotonFusionManager.Instance.IfAlive()?.SpawnPrefab(template, at, rotation);
        if (spawned != null)
            EventManager.TriggerEvent(Events.ShipyardShipSpawned, spawned);
        return spawned;
    }

    /// <summary>A ship needs a visible part on its own layer, as that is what its room is measured by.</summary>
    public static bool IsValidShipPrefab(Template template) => Renderers(template).Any();

    Bounds CalculateAndExpandCombinedBounds(Template template)
    {
        var bounds = Renderers(template).Aggregate(Bounds.Empty, (all, renderer) => all.Including(renderer.WorldBounds));
        return Bounds.Around(bounds.Center, bounds.Extents + boundsPadding / 2);
    }

    static IEnumerable<MeshRenderer> Renderers(Template template)
    {
        var root = template.Prototype;
        return root.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.Node.Layer == root.Layer && IsShown(renderer.Node, root));
    }

    static bool IsShown(Node node, Node root)
    {
        for (var at = node; at != null; at = at == root ? null : at.Parent)
        {
            if (!at.Active)
                return false;
        }
        return true;
    }

    // Spots are keyed by their whole steps from the launch point, so that sums of floating steps that land a hair
    // apart count as the one spot they are.
    (Vector3, Quaternion)? FindSpot()
    {
        var origin = _spawnLocation!.Position;
        var first = new Vector3(origin.X, _halfExtents.Y + OffsetFromGround, origin.Z);
        var (sx, sz) = (2 * _halfExtents.X / 3, 2 * _halfExtents.Z / 3);
        var most = (int)Math.Ceiling(maxDistance / MathF.Max(MathF.Min(sx, sz), 0.05f)) + 1;
        var queue = new Queue<(int I, int K)>([(0, 0)]);
        var visited = new HashSet<(int, int)>();
        var found = new List<Collider>(HitCollidersSize);
        while (queue.TryDequeue(out var step))
        {
            var position = first + new Vector3(step.I * sx, 0, step.K * sz);
            if (Vector3.Distance(position, origin) > maxDistance || Math.Abs(step.I) > most || !visited.Add(step))
                continue;
            if (TrySpawnAtPosition(position, _spawnLocation.Rotation, found) is { } rotation)
                return (position, rotation);
            for (var i = -1; i <= 1; i++)
            {
                for (var k = -1; k <= 1; k++)
                {
                    if (i != 0 || k != 0)
                        queue.Enqueue((step.I + i, step.K + k));
                }
            }
        }
        return null;
    }

    Quaternion? TrySpawnAtPosition(Vector3 position, Quaternion turn, List<Collider> found)
    {
        for (var angle = 0; angle < 360; angle += Math.Max(angleStep, 1))
        {
            var rotation = turn * Quaternion.Euler(0, angle, 0);
            Colliders.OverlapBox(position, _halfExtents, rotation, triggers: Triggers.Ignore, into: found);
            _gizmoTransforms.Add((position, rotation));
            if (found.Count == 0)
                return rotation;
        }
        return null;
    }
}
