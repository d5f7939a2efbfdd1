namespace Lumora.Engine.Input;

/// <summary>
/// Actions that are switched on and off together. A listener may switch maps in the middle of a frame.
/// </summary>
public sealed class InputActionMap
{
    readonly InputAction[] _actions;

    internal InputActionMap(InputActionAsset asset, MapData data)
    {
        Asset = asset;
        Name = data.Name;
        Id = data.Id;
        Bindings = data.Bindings;
        _actions = [.. data.Actions.Select(action => new InputAction(this, action))];
        if (Bindings.FirstOrDefault(binding => _actions.All(action => action.Name != binding.Action)) is { } stray)
        {
            throw new FormatException(
                $"\"{stray.Path}\" is bound to \"{stray.Action}\", which \"{Name}\" does not have.");
        }
    }

    public InputActionAsset Asset { get; }
    public string Name { get; }
    public string Id { get; }
    public IReadOnlyList<InputAction> Actions => _actions;
    public IReadOnlyList<InputBinding> Bindings { get; }
    public bool Enabled { get; private set; }

    /// <summary>Every phase of every action of this map, after the action's own listeners.</summary>
    public Signal<InputContext> ActionTriggered { get; } = new();

    static Roster<InputActionMap> EnabledMaps => GameLoop.Current.Get<ActionSystem>().Maps;

    public InputAction this[string action] =>
        Array.Find(_actions, candidate => candidate.Name == action)
        ?? throw new KeyNotFoundException($"The action map \"{Name}\" has no action \"{action}\".");

    public void Enable()
    {
        if (Enabled)
            return;

        Enabled = true;
        EnabledMaps.Add(this);
        foreach (var action in _actions)
            action.Arm();
    }

    /// <summary>Every action reads as released at once, and those under way are canceled.</summary>
    public void Disable()
    {
        if (!Enabled)
            return;

        Enabled = false;
        EnabledMaps.Remove(this);
        foreach (var action in _actions)
            action.Clear();
        foreach (var action in _actions)
            action.Cancel();
    }

    sealed class ActionSystem : EngineSystem
    {
        public Roster<InputActionMap> Maps { get; } = new();

        protected internal override void Attach(GameLoop loop) => loop.On(Phase.InputActions, Update);

        // Everything is read before anyone is told, so that a listener may poll any other action.
        void Update()
        {
            foreach (var map in Maps)
            {
                foreach (var action in map._actions)
                    action.Read();
            }
            foreach (var map in Maps)
            {
                foreach (var action in map._actions)
                    action.Notify();
            }
        }
    }
}
