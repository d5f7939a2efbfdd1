using Lumora.Game.GameCore;

namespace Lumora.Game.Items;

/// <summary>
/// Listeners on the event bus that start and stop together. Starting twice subscribes once, so an object enabled
/// again never hears an event twice.
/// </summary>
sealed class BusListeners(params (Events Id, Action<object?> Listener)[] listeners)
{
    bool _listening;

    public void Start()
    {
        if (_listening)
            return;
        _listening = true;
        foreach (var (id, listener) in listeners)
            EventManager.StartListening(id, listener);
    }

    public void Stop()
    {
        if (!_listening)
            return;
        _listening = false;
        foreach (var (id, listener) in listeners)
            EventManager.StopListening(id, listener);
    }
}
