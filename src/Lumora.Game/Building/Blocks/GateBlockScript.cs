using Lumora.Engine.Animation;
using Lumora.Game.GameCore;
namespace Lumora.Game.Building;

/// <summary>A gate that opens and closes on its channel, once placed, by the pressure plates that raise it.</summary>
public sealed class GateBlockScript : Component
{
    public const string OpenGateTrigger = "OpenGate";
    public const string CloseGateTrigger = "CloseGate";
    public const string TagToFollow = "OpenableGate";

    Action<object?>? _toggle;
    bool _placed;

    public Events openTriggerEvent { get; set; }
    public Animator? animator { get; init; }

    public Events OpenTriggerEvent => openTriggerEvent;
    public bool Placed => _placed;

    Action<object?> Toggle => _toggle ??= ToggleGate;

    /// <summary>Wired to the spawning actions of the grid object that carries it.</summary>
    public void TriggerPlaced()
    {
        if (_placed)
            return;
        _placed = true;
        EventManager.TriggerEvent(Events.GatePlaced);
        EventManager.StartListening(openTriggerEvent, Toggle);
    }

    public void ToggleGate(object? data)
    {
        if (data is bool open)
            animator?.SetTrigger(open ? OpenGateTrigger : CloseGateTrigger);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(openTriggerEvent, Toggle);
        _placed = false;
        EventManager.TriggerEvent(Events.GateRemoved);
    }

    protected override void OnDestroy() => EventManager.TriggerEvent(Events.GateRemoved);
}
