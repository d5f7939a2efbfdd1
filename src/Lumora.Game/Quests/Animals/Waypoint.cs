using Lumora.Game.Activities;
using Lumora.Game.Building;
using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>A marked point of an island that animals of one kind move to: a perch, a swim point, a walk point.</summary>
public sealed class Waypoint : Component
{
    public enum Type { Flying, Swimming, Walking, SharkAttack }

    public const float InitialiseDelay = 1;

    IslandSettings? _islandSettings;
    Routine? _initialising;

    public Type waypointType { get; set; }

    public IslandSettings? Island => _islandSettings;

    protected override void OnEnable()
    {
        _islandSettings = Node.GetInParents<IslandSettings>();
        _initialising = After(InitialiseDelay, Initialise);
    }

    protected override void OnDisable()
    {
        _initialising?.Stop();
        if (_islandSettings.IfAlive() is { } island && waypointType != Type.SharkAttack)
        {
            island.WayPointUnsubscribe(this);
            _islandSettings = null;
        }
        else if (waypointType == Type.SharkAttack && GameManager.Instance.IfAlive() is { } game)
        {
            game.Node.Get<SharkSpawner>()?.WayPointUnsubscribe(this);
        }
    }

    void Initialise()
    {
        if (waypointType == Type.SharkAttack)
        {
            GameManager.Instance.IfAlive()?.Node.Get<SharkSpawner>()?.WayPointSubscribe(this);
            return;
        }

        // Only points that come with a placed grid object are subscribed; a placing preview adds none.
        if (Node.GetInParents<GridObjectInfo>() is { IsGhost: false } && _islandSettings.IfAlive() is { } island)
            island.WayPointSubscribe(this);
    }
}
