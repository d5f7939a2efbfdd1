using Lumora.Engine.Physics;
using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>A place to walk to during the first-run intro: it reports the player's arrival once, then goes.</summary>
public sealed class GoToTargetScript : Component, ITriggerListener
{
    public CompassTarget? _compassTarget { get; init; }
    public bool _disappearOnReach { get; init; }

    protected override void OnStart()
    {
        if (SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.IntroCutSceneCompleted, false) == true)
            Node.Active = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Layer != GameLayers.Player)
            return;
        EventManager.TriggerEvent(Events.WaypointReached);
        Node.Active = false;
    }
}
