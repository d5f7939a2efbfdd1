namespace Lumora.Game.Quests;

/// <summary>
/// The island's lists of marked points, which its animals read: the swim points of the scene for the dolphins, and
/// the perches that placed objects bring for the seagull. It sits above the island's animals and placed objects.
/// </summary>
public sealed class IslandSettings : Component
{
    readonly List<Node> _swimWaypoints = [];
    readonly List<Node> _landWaypoints = [];
    readonly List<Waypoint> _newWaypoints = [];
    NpcFlightMovement? _npcFlight;

    public List<Node> SwimWaypoints
    {
        get
        {
            _swimWaypoints.RemoveAll(point => !point.IsAlive);
            return _swimWaypoints;
        }
    }

    public List<Node> LandWaypoints
    {
        get
        {
            _landWaypoints.RemoveAll(point => !point.IsAlive);
            return _landWaypoints;
        }
    }

    /// <summary>The perches of placed objects, or none at all when there are none.</summary>
    public List<Waypoint>? NewWayPoints
    {
        get
        {
            _newWaypoints.RemoveAll(point => !point.IsAlive);
            return _newWaypoints.Count > 0 ? _newWaypoints : null;
        }
    }

    public NpcFlightMovement? Seagull => _npcFlight;

    protected override void OnStart()
    {
        foreach (var point in Node.GetAllInChildren<Waypoint>())
        {
            if (point.waypointType == Waypoint.Type.Swimming)
                _swimWaypoints.Add(point.Node);
            else if (point.waypointType == Waypoint.Type.Walking)
                _landWaypoints.Add(point.Node);
        }
        _npcFlight = Node.GetAllInChildren<NpcFlightMovement>().FirstOrDefault();
    }

    public void WayPointSubscribe(Waypoint waypoint)
    {
        if (waypoint.waypointType == Waypoint.Type.Flying)
            _newWaypoints.Add(waypoint);
    }

    public void WayPointUnsubscribe(Waypoint waypoint)
    {
        _newWaypoints.Remove(waypoint);
        _npcFlight.IfAlive()?.waypointsChanged = true;
    }
}
