using Lumora.Engine.Animation;
using Lumora.Engine.Physics;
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

    public void RefreshClosestGate(object? data)
    {
        _closestGate = null;
        var nearest = float.MaxValue;
        foreach (var gate in SceneDirector.FindAll<GateBlockScript>())
        {
            if (gate.Node.Tag != TagToFollow || !gate.IsActiveAndEnabled || !gate.Placed ||
                gate.OpenTriggerEvent != eventToFollow)
                continue;
            var distance = Vector3.Distance(gate.Node.Position, Node.Position);
            if (distance < nearest)
                (_closestGate, nearest) = (gate, distance);
        }
    }

    protected override void Raise(bool open) => _closestGate.IfAlive()?.ToggleGate(open);
}
