using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
namespace Lumora.Game.Building;

/// <summary>
/// A pressure plate: the first thing to stand on it opens the gates of its channel, and the last to leave closes
/// them. Something that vanishes or is switched off while on it counts as gone.
/// </summary>
public class GateTriggerScript : Component, ITriggerListener
{
    protected readonly List<Collider> _collidersInTrigger = [];
    readonly List<Collider> _copy = [];

    public Events eventToTrigger { get; set; }
    public Action? onEnter { get; set; }
    public Action? onExit { get; set; }

    public int Count => _collidersInTrigger.Count;

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || _collidersInTrigger.Contains(other))
            return;
        if (_collidersInTrigger.Count == 0)
            Opened(true);
        _collidersInTrigger.Add(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.IsTrigger || !_collidersInTrigger.Remove(other))
            return;
        if (_collidersInTrigger.Count == 0)
            Opened(false);
    }

    protected override void Update()
    {
        if (_collidersInTrigger.Count == 0)
            return;

        _copy.Clear();
        _copy.AddRange(_collidersInTrigger);
        foreach (var collider in _copy)
        {
            if (collider.IsActiveAndEnabled)
                continue;
            _collidersInTrigger.Remove(collider);
            if (_collidersInTrigger.Count == 0)
                Opened(false);
        }
    }

    protected virtual void Raise(bool open) => EventManager.TriggerEvent(eventToTrigger, open);

    void Opened(bool open)
    {
        Raise(open);
        (open ? onEnter : onExit)?.Invoke();
    }
}
