using Lumora.Engine.Physics;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>
/// Fires its callbacks when something that walked in on the players' layer walks out again, once for each visit.
/// </summary>
public sealed class AreaEnterTrigger : Component, ITriggerListener
{
    /// <summary>The layer that arms the trigger.</summary>
    public static readonly Layer Arming = GameLayers.Player;

    /// <summary>Each callback hears the list itself, as the scene wired it.</summary>
    public List<Action<object?>> triggeredObject = [];

    public bool _isActivated;

    public void OnTriggerEnter(Collider other)
    {
        if (!_isActivated && other.Node.Layer == Arming)
            _isActivated = true;
    }

    public void OnTriggerExit(Collider other)
    {
        if (!_isActivated)
            return;
        _isActivated = false;
        foreach (var callback in triggeredObject.ToArray())
            callback(triggeredObject);
    }
}
