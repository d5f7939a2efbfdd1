using System.Reflection;

namespace Lumora.Engine.Scenes;

/// <summary>Runs the components' per-frame hooks, and finishes off what was destroyed during the frame.</summary>
sealed class Lifecycle : EngineSystem
{
    static readonly Hook[] FrameHooks = [Hook.FixedUpdate, Hook.Update, Hook.LateUpdate];

    readonly Dictionary<Hook, Roster<Component>> _updating =
        FrameHooks.ToDictionary(hook => hook, _ => new Roster<Component>());
    readonly Dictionary<Type, Hook[]> _overridden = [];
    readonly Queue<Component> _starting = [];
    readonly Queue<SceneItem> _doomed = [];

    public static Lifecycle Current => GameLoop.Current.Get<Lifecycle>();

    /// <summary>Working space of <see cref="Node"/> while it switches a subtree on or off.</summary>
    public List<SceneItem> ChangedItems { get; } = [];

    public Roster<Lifetime> LifetimesWithTokens { get; } = new();

    public void Join(Component component)
    {
        if (!component.HasStarted)
            _starting.Enqueue(component);
        foreach (var hook in OverriddenBy(component.GetType()))
            _updating[hook].Add(component);
    }

    public void Leave(Component component)
    {
        foreach (var hook in OverriddenBy(component.GetType()))
            _updating[hook].Remove(component);
    }

    public void Doom(SceneItem item) => _doomed.Enqueue(item);

    /// <summary>Ahead of the frame's end, so that a wait tied to an owner never resumes once that is dead.</summary>
    public void CancelTokensOfTheDoomed()
    {
        if (_doomed.Count == 0)
            return;

        foreach (var lifetime in LifetimesWithTokens)
        {
            if (lifetime.IsOver)
                lifetime.CancelToken();
        }
    }

    public void FinishDestroying()
    {
        while (_doomed.TryDequeue(out var item))
            item.FinishDestroying();
    }

    protected internal override void Attach(GameLoop loop)
    {
        loop.On(Phase.FixedUpdate, () => Run(Hook.FixedUpdate));
        loop.On(Phase.Update, () => Run(Hook.Update));
        loop.On(Phase.LateUpdate, () => Run(Hook.LateUpdate));
    }

    void Run(Hook hook)
    {
        while (_starting.TryDequeue(out var component))
        {
            if (component.IsActiveAndEnabled && !component.HasStarted)
                component.Call(Hook.OnStart);
        }

        foreach (var component in _updating[hook])
        {
            if (component.IsActiveAndEnabled && component.HasStarted)
                component.Call(hook);
        }
    }

    // An island holds thousands of components with no per-frame work; they must cost a frame nothing.
    Hook[] OverriddenBy(Type type)
    {
        if (!_overridden.TryGetValue(type, out var hooks))
            _overridden[type] = hooks = FindOverridden(type);
        return hooks;
    }

    static Hook[] FindOverridden(Type type) => Array.FindAll(FrameHooks, hook =>
        type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
            != typeof(Component));
}
