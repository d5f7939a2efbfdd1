using Lumora.Game.Quests;

namespace Lumora.Game.Activities;

/// <summary>Keeps the points of the places where sharks may come at a swimming player.</summary>
public sealed class SharkSpawner : Component
{
    readonly List<Node> _attackPoints = [];

    public IReadOnlyList<Node> AttackPoints
    {
        get
        {
            _attackPoints.RemoveAll(point => !point.IsAlive);
            return _attackPoints;
        }
    }

    public void WayPointSubscribe(Waypoint waypoint)
    {
        if (!_attackPoints.Contains(waypoint.Node))
            _attackPoints.Add(waypoint.Node);
    }

    public void WayPointUnsubscribe(Waypoint waypoint) => _attackPoints.Remove(waypoint.Node);
}
