using Lumora.Engine.Net.Rooms;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.World;

/// <summary>
/// A torch whose flame every player in the room shares. Its shared half is a small object of the room, named after
/// the torch; whoever finds none in the room once it has settled brings one in, lit as this client last saw it.
/// </summary>
public sealed class InteractableTorch : Interactable
{
    /// <summary>How long a new room is given to send what it already holds before the torch counts as missing.</summary>
    const float RoomSettles = 1.5f;

    NetworkRunner? _runner;
    double _runnerSeenAt;
    bool _lastLit;

    public Node? fireEffect { get; init; }

    /// <summary>The shared half, once it is in the room.</summary>
    public NetworkedInteractableTorch? _networkedTorch { get; private set; }

    /// <summary>Whether the flame shows.</summary>
    public bool IsBurning => fireEffect?.Active == true;

    /// <summary>The name of this torch's shared half in the room; torches of one scene have distinct names.</summary>
    public string RoomName => NetworkedInteractableTorch.Prefix + Node.Name;

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        RequestStateAuthorityAndInteract();
    }

    public void RequestStateAuthorityAndInteract()
    {
        _networkedTorch?.Interact();
        EventManager.TriggerEvent(Events.StopInteracting);
    }

    public void TorchLit(bool isLit)
    {
        _lastLit = isLit;
        if (fireEffect != null)
            fireEffect.Active = isLit;
    }

    internal void Bind(NetworkedInteractableTorch shared)
    {
        if (_networkedTorch is { IsAlive: true } kept && kept != shared && kept.Object.IsValid &&
            kept.Object.Id.Raw <= shared.Object.Id.Raw)
        {
            shared.StandDown();
            return;
        }
        _networkedTorch?.StandDown();
        _networkedTorch = shared;
    }

    internal void Unbind(NetworkedInteractableTorch shared)
    {
        if (_networkedTorch == shared)
            _networkedTorch = null;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Rooms.Current.Register(NetworkedInteractableTorch.TemplateFor(RoomName));
        TorchLit(_lastLit);
    }

    protected override void Update()
    {
        if (_networkedTorch != null)
            return;
        var runner = PhotonFusionManager.Instance.IfAlive()?.Runner;
        if (runner is not { IsRunning: true })
            return;
        if (runner != _runner)
            (_runner, _runnerSeenAt) = (runner, Time.Now);
        if (Time.Now - _runnerSeenAt < RoomSettles)
            return;

        var lit = _lastLit;
        runner.Spawn(NetworkedInteractableTorch.TemplateFor(RoomName), Node.Position, Quaternion.Identity,
            onBeforeSpawned: (_, spawned) => spawned.Node.Get<NetworkedInteractableTorch>()!.Preset(lit));
    }
}
