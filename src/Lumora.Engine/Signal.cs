namespace Lumora.Engine;

/// <summary>
/// A list of listeners. Delivery is synchronous and over a snapshot. A listener that throws is logged and the rest
/// still run; a method of a destroyed node or component is skipped.
/// </summary>
public abstract class ListenerList<THandler> where THandler : Delegate
{
    Action? _prune;

    // Replaced, never edited: that is what makes a delivery a snapshot at no cost.
    private protected Listener[] Listeners { get; private set; } = [];

    public int Count => Listeners.Count(listener => listener.IsAlive);

    public void Listen(THandler handler) => Add(new Listener(handler, null));

    /// <summary>Listens until <paramref name="lifetime"/> is over.</summary>
    public void Listen(Lifetime lifetime, THandler handler)
    {
        if (lifetime.IsOver)
            return;

        lifetime.OnEnd(_prune ??= Prune);
        Add(new Listener(handler, lifetime));
    }

    /// <summary>Removes every registration equal to <paramref name="handler"/>.</summary>
    public void Remove(THandler handler) => RemoveWhere(listener => listener.Handler.Equals(handler));

    public void Clear() => RemoveWhere(_ => true);

    void Add(Listener listener)
    {
        // Only as the list doubles, or a scene of thousands of listeners would take long to load.
        if (int.IsPow2(Listeners.Length))
            Prune();
        Listeners = [.. Listeners, listener];
    }

    // All the dead go at once, so that an unloaded scene costs one pass and not one for each listener.
    void Prune() => RemoveWhere(static listener => !listener.IsAlive);

    void RemoveWhere(Predicate<Listener> unwanted)
    {
        var removed = Array.FindAll(Listeners, unwanted);
        if (removed.Length == 0)
            return;

        foreach (var listener in removed)
            listener.Lifetime?.Forget(_prune!);
        Listeners = Array.FindAll(Listeners, listener => !unwanted(listener));
    }

    private protected sealed class Listener(THandler handler, Lifetime? lifetime)
    {
        public THandler Handler => handler;
        public Lifetime? Lifetime => lifetime;
        public bool IsAlive => lifetime is not { IsOver: true } && handler.Target is not SceneItem { IsAlive: false };
    }
}

/// <summary>Something that happens, and those who listen for it.</summary>
public sealed class Signal : ListenerList<Action>
{
    public void Raise()
    {
        foreach (var listener in Listeners)
        {
            if (listener.IsAlive)
                Guard.Run(listener.Handler);
        }
    }
}

/// <summary>Something that happens with a value, and those who listen for it.</summary>
public sealed class Signal<T> : ListenerList<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var listener in Listeners)
        {
            try
            {
                if (listener.IsAlive)
                    listener.Handler(value);
            }
            catch (Exception error)
            {
                Guard.Report(listener.Handler, error);
            }
        }
    }
}
