using Lumora.Engine.Animation;

namespace Lumora.Engine.Net.Rooms;

/// <summary>
/// Mirrors the state authority's <see cref="Animation.Animator"/> on every other client: its parameters, layer
/// weights and the state each layer is in. A trigger set through <see cref="SetTrigger"/> reaches the copies too.
/// </summary>
public sealed class NetworkAnimator : NetworkBehaviour
{
    const int RestInterval = 25;
    const float Fade = 0.1f;

    readonly Rpc<int> _trigger;
    readonly WireWriter _frame = new();
    byte[] _sent = [];
    int _sentTick = int.MinValue;
    int _heardTick = int.MinValue;

    public NetworkAnimator() => _trigger = Rpc<int>(0, RpcSources.StateAuthority, RpcTargets.All, Triggered);

    /// <summary>The animator mirrored; by default the first one at or below this node.</summary>
    public Animator? Animator { get; set; }

    public override void Spawned() => Animator ??= Node.GetInChildren<Animator>(includeInactive: true);

    /// <summary>Sets a trigger here and, from the state authority, on every copy.</summary>
    public void SetTrigger(string name)
    {
        if (Animator is not { } animator)
            return;

        animator.SetTrigger(name);
        if (HasStateAuthority && animator.Controller.IndexOf(name) is >= 0 and var index)
            _trigger.Invoke(index);
    }

    internal override void Publish()
    {
        if (Animator is not { } animator || Runner.Link is not { } link)
            return;

        Capture(animator, withTimes: false);
        var tick = Runner.Tick;
        if (_frame.Written.SequenceEqual(_sent) && tick - _sentTick < RestInterval)
            return;

        _sent = _frame.ToArray();
        _sentTick = tick;
        Capture(animator, withTimes: true);
        link.Animator(Object.Id, tick, _frame.Written);
    }

    internal void Receive(int tick, ReadOnlySpan<byte> frame)
    {
        if (Animator is not { } animator || tick <= _heardTick)
            return;

        _heardTick = tick;
        var controller = animator.Controller;
        var reader = new WireReader(frame);
        for (var i = 0; i < controller.Parameters.Length; i++)
        {
            if (controller.Parameters[i].Kind == ParameterKind.Trigger)
                continue;
            if (!reader.TryRead(out float value))
                return;
            animator.SetFloat(controller.Parameters[i].Name, value);
        }
        for (var layer = 0; layer < controller.Layers.Length; layer++)
        {
            if (!reader.TryRead(out float weight) || !reader.TryRead(out int state) || !reader.TryRead(out float time))
                return;

            animator.SetLayerWeight(layer, weight);
            var states = controller.Layers[layer].States;
            if (state >= 0 && state < states.Length && animator.GetState(layer).Index != state)
                animator.CrossFade(states[state].Name, Fade, layer, float.IsFinite(time) ? time : 0);
        }
    }

    /// <summary>Parameters other than triggers, then each layer's weight, state and, if asked, how far in it is.</summary>
    void Capture(Animator animator, bool withTimes)
    {
        _frame.Clear();
        var controller = animator.Controller;
        for (var i = 0; i < controller.Parameters.Length; i++)
        {
            if (controller.Parameters[i].Kind != ParameterKind.Trigger)
                _frame.Write(animator.Parameters[i]);
        }
        for (var layer = 0; layer < controller.Layers.Length; layer++)
        {
            var state = animator.GetState(layer);
            _frame.Write(animator.GetLayerWeight(layer));
            _frame.Write(state.Index);
            _frame.Write(withTimes ? state.NormalizedTime : 0f);
        }
    }

    void Triggered(int index, RpcInfo info)
    {
        if (info.IsInvokeLocal || Animator is not { } animator || index < 0 ||
            index >= animator.Controller.Parameters.Length)
            return;

        animator.SetTrigger(animator.Controller.Parameters[index].Name);
    }
}
