namespace Lumora.Engine.Animation;

/// <summary>The state that a layer is in or is fading into.</summary>
/// <param name="NormalizedTime">The passes played so far: 0.5 is half way, and it keeps counting past 1.</param>
/// <param name="Length">The seconds of one pass at normal speed.</param>
public readonly record struct AnimatorStateInfo(
    string Name, int Index, float NormalizedTime, float Length, bool IsFadingIn);

/// <summary>Runs a controller on the nodes at and below its own. While disabled it keeps its state.</summary>
public sealed partial class Animator : Component
{
    readonly LayerPlayer[] _layers;
    readonly PoseMixer _mixer;
    readonly List<ClipEvent> _due = [];
    readonly List<Transition> _taken = [];

    public Animator(AnimatorController controller)
    {
        Controller = controller;
        _parameters = [.. controller.Parameters.Select(parameter => parameter.Default)];
        _layers = [.. controller.Layers.Select(layer => new LayerPlayer(controller, layer, _parameters))];
        _mixer = new PoseMixer(controller);
    }

    public AnimatorController Controller { get; }

    /// <summary>Never negative. A speed that is no finite number stops it.</summary>
    public float Speed
    {
        get;
        set => field = float.IsFinite(value) ? Math.Max(value, 0) : 0;
    } = 1;

    /// <summary>Every clip event, whatever its layer's weight, once the frame's pose is set.</summary>
    public Signal<ClipEvent> EventReached { get; } = new();

    /// <summary>Listens for the clip events of one name until <paramref name="lifetime"/> is over.</summary>
    public void On(Lifetime lifetime, string name, Action handler) => EventReached.Listen(lifetime, call =>
    {
        if (call.Name == name)
            handler();
    });

    public void On<T>(Lifetime lifetime, string name, Action<T> handler) => EventReached.Listen(lifetime, call =>
    {
        if (call.Name == name)
            handler((T)call.Argument!);
    });

    public AnimatorStateInfo GetState(int layer = 0) => _layers[layer].Current;

    public float GetLayerWeight(int layer) => HasLayer(layer) ? _layers[layer].Weight : 0;

    /// <summary>
    /// Sets how much a layer covers those under it. The first is the base under them all and stays whole: a script
    /// that names a layer by number may name it, as an item held without a pose of its own does.
    /// </summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer > 0 && HasLayer(layer))
            _layers[layer].Weight = Scalar.Clamp01(weight);
    }

    /// <summary>The present number of a <see cref="Channel.Value"/> track.</summary>
    public float GetValue(string track) => _mixer.ValueOf(track);

    /// <summary>Cuts to a state. One that is already playing carries on, unless a time is given.</summary>
    /// <param name="layer">By default, the first layer that has the state.</param>
    public void Play(string state, int? layer = null, float? normalizedTime = null) =>
        CrossFade(state, 0, layer, normalizedTime);

    /// <summary>Like <see cref="Play"/>, fading over a fraction of the length of the state that is left.</summary>
    public void CrossFade(string state, float fraction, int? layer = null, float? normalizedTime = null)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            if ((layer ?? i) != i || Controller.Layers[i].IndexOf(state) is not (>= 0 and var index))
                continue;

            var current = _layers[i].Current;
            if (current.Index != index || normalizedTime != null)
                _layers[i].Enter(index, Math.Max(normalizedTime ?? 0, 0), fraction * current.Length);
            return;
        }
        Log.Warning($"{this} has no state \"{state}\" to play.");
    }

    protected override void OnEnable() => GameLoop.Current.Get<AnimatorSystem>().Animators.Add(this);

    protected override void OnDisable() => GameLoop.Current.Get<AnimatorSystem>().Animators.Remove(this);

    internal void Advance(float seconds)
    {
        TakeTransitions();
        _mixer.Begin(Node);
        foreach (var layer in _layers)
        {
            layer.RunEnterBehaviour(this);
            layer.Advance(seconds * Speed, _due);
            layer.AddTo(_mixer);
        }
        _mixer.Apply();

        for (var i = 0; i < _due.Count && IsAlive; i++)
            EventReached.Raise(_due[i]);
        _due.Clear();
    }

    // Triggers are spent only after every layer has looked, so that one trigger can move several layers.
    void TakeTransitions()
    {
        foreach (var layer in _layers)
        {
            if (layer.TakeTransition() is { NeedsTrigger: true } way)
                _taken.Add(way);
        }
        foreach (var way in _taken)
            SpendTriggers(way);
        _taken.Clear();
    }

    bool HasLayer(int layer) => layer >= 0 && layer < _layers.Length;
}
