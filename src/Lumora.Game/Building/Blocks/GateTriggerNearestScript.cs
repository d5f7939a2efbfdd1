/*
 * Reuses the base plate's counting of colliders, but hands the result straight to one cached gate
 * instead of broadcasting it. The cache is chosen on enable and again whenever a gate announces
 * its placing or removal, so a step on the plate needs no scene search.
 */
using Lumora.Game.GameCore;
namespace Lumora.Game.Building;

/// <summary>A pressure plate that works only the nearest placed gate of its channel, not every one.</summary>
public sealed class GateTriggerNearestScript : GateTriggerScript
{
    public const string TagToFollow = GateBlockScript.TagToFollow;

    Action<object?>? _refresh;
    GateBlockScript? _closestGate;

    public Events eventToFollow { get; set; }
    public GateBlockScript? ClosestGate => _closestGate;

    Action<object?> Refresh => _refresh ??= RefreshClosestGate;

    protected override void OnEnable()
    {
        RefreshClosestGate(null);
        EventManager.StartListening(Events.GatePlaced, Refresh);
        EventManager.StartListening(Events.GateRemoved, Refresh);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(Events.GatePlaced, Refresh);
        EventManager.StopListening(Events.GateRemoved, Refresh);
    }

    /// <summary>
    /// A gate sets Placed before raising GatePlaced, so a new one already passes this filter.
    /// </summary>
    public void RefreshClosestGate(object? data) => _closestGate = NearestInScene.Find<GateBlockScript>(Node.Position,
        TagToFollow, gate => gate.IsActiveAndEnabled && gate.Placed && gate.OpenTriggerEvent == eventToFollow);

    protected override void Raise(bool open) => _closestGate.IfAlive()?.ToggleGate(open);
}
