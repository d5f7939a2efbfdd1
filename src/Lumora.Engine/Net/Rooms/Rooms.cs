namespace Lumora.Engine.Net.Rooms;

/// <summary>
/// The loop's rooms: the running runners, the templates that a room may spawn by name, and the way to the relay.
/// Receives are drained in the input phase, ticks run on the fixed step, remote poses settle before the update.
/// </summary>
public sealed class Rooms : EngineSystem
{
    readonly List<NetworkRunner> _runners = [];
    readonly Dictionary<string, Template> _templates = [];

    public static Rooms Current => GameLoop.Current.Get<Rooms>();

    public RoomConnector? Connector { get; set; }

    /// <summary>The one buffer in which calls and updates are written before they are sent.</summary>
    internal WireWriter Scratch { get; } = new();

    /// <summary>Lets rooms spawn copies of a template that arrive by name from other clients.</summary>
    public void Register(Template template)
    {
        if (_templates.TryGetValue(template.Name, out var known) && known != template)
            Log.Warning($"Two networked templates are named \"{template.Name}\"; the later one is kept.");
        _templates[template.Name] = template;
    }

    internal Template? FindTemplate(string name) => _templates.GetValueOrDefault(name);

    internal void Add(NetworkRunner runner) => _runners.Add(runner);

    internal void Remove(NetworkRunner runner) => _runners.Remove(runner);

    protected internal override void Attach(GameLoop loop)
    {
        loop.On(Phase.InputActions, () => ForEach(Step.Receive));
        loop.On(Phase.FixedUpdate, () => ForEach(Step.Tick));
        loop.On(Phase.SmoothPoses, () => ForEach(Step.Interpolate));
        loop.On(Phase.LateUpdate, () => ForEach(Step.Render));
    }

    protected internal override void Shutdown()
    {
        foreach (var runner in _runners.ToArray())
            runner.Close(ShutdownReason.Ok);
    }

    void ForEach(Step step)
    {
        // A runner may shut down in its own step.
        for (var i = _runners.Count - 1; i >= 0; i--)
        {
            if (i >= _runners.Count)
                continue;

            try
            {
                var runner = _runners[i];
                switch (step)
                {
                    case Step.Receive:
                        runner.Receive();
                        break;
                    case Step.Tick:
                        runner.RunTick();
                        break;
                    case Step.Interpolate:
                        runner.Interpolate();
                        break;
                    case Step.Render:
                        runner.RunRender();
                        break;
                }
            }
            catch (Exception error)
            {
                Log.Error($"A room's {step} step failed.", error);
            }
        }
    }

    enum Step { Receive, Tick, Interpolate, Render }
}
