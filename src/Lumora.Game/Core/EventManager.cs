namespace Lumora.Game.GameCore;

/// <summary>The event bus: raising an event calls every listener of its id at once, in the raiser's call.</summary>
public sealed class EventManager : Manager<EventManager>
{
    static Dictionary<Events, List<Action<object?>>>? _eventDictionary;

    /// <summary>Makes the table once; a restart of start-up keeps it and every listener.</summary>
    public override void Initialize() => _eventDictionary ??= [];

    /// <summary>Every registration held, those of destroyed components included, which only a removal lets go.</summary>
    public static int TotalListenerCount => _eventDictionary?.Values.Sum(listeners => listeners.Count) ?? 0;

    public static void StartListening(Events eventName, Action<object?> listener)
    {
        var table = _eventDictionary ??= [];
        if (!table.TryGetValue(eventName, out var listeners))
            table[eventName] = listeners = [];
        listeners.Add(listener);
    }

    /// <summary>How many listeners an event holds, dead ones included until they are removed.</summary>
    public static int ListenerCount(Events eventName) =>
        _eventDictionary?.TryGetValue(eventName, out var listeners) == true ? listeners.Count : 0;

    /// <summary>Removes every registration of the listener's receiver and operation, unlike <c>-=</c>.</summary>
    public static void StopListening(Events eventName, Action<object?> listener)
    {
        if (_eventDictionary?.TryGetValue(eventName, out var listeners) == true)
            listeners.RemoveAll(registered => registered.Equals(listener));
    }

    /// <summary>
    /// Delivers over the list as it stood when the raise began. A listener on a destroyed component is skipped, and
    /// one that throws is logged while the others still hear the event.
    /// </summary>
    public static void TriggerEvent(Events eventName, object? data = null)
    {
        if (_eventDictionary?.TryGetValue(eventName, out var listeners) != true || listeners!.Count == 0)
            return;

        foreach (var listener in listeners.ToArray())
        {
            if (listener.Target is SceneItem { IsAlive: false })
                continue;
            try
            {
                listener(data);
            }
            catch (Exception exception)
            {
                Log.Error($"A listener of {eventName} failed.", exception);
            }
        }
    }
}
