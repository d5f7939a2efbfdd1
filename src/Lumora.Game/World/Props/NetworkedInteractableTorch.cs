using Lumora.Engine.Net.Rooms;
using Lumora.Game.Building;

namespace Lumora.Game.World;

/// <summary>
/// The shared half of a torch: whether it burns, written only by the client that holds its state authority. Any
/// change, a late joiner's first copy included, relights the flame on every client.
/// </summary>
public sealed class NetworkedInteractableTorch : NetworkBehaviour
{
    public const string Prefix = "Torch Flame/";

    static readonly Dictionary<string, Template> Templates = [];

    readonly Networked<bool> _isLit;
    readonly StateAuthorityWait _wait = new();
    bool _preset;

    public NetworkedInteractableTorch() => _isLit = Networked<bool>();

    public bool IsLit
    {
        get => _isLit.Value;
        set => _isLit.Value = value;
    }

    public InteractableTorch? torch { get; private set; }

    /// <summary>A state authority request is pending.</summary>
    public bool WaitingStateAuthority => _wait.IsWaiting;

    /// <summary>The one template of a torch's shared half, by the room name of the torch.</summary>
    public static Template TemplateFor(string name)
    {
        if (!Templates.TryGetValue(name, out var template))
            Templates[name] = template = new Template(name, () => new Node(name).With(new NetworkedInteractableTorch()));
        return template;
    }

    /// <summary>Toggles the flame for the room, or asks for the authority to; presses while it asks are dropped.</summary>
    public void Interact()
    {
        if (Object.IsValid)
            _wait.Run(this, Toggle);
    }

    public void TorchLit() => torch?.TorchLit(IsLit);

    public override void Spawned()
    {
        if (_preset)
            IsLit = true;
        _isLit.Changed.Listen(WhileAlive, TorchLit);
        Object.StateAuthorityChanged.Listen(WhileAlive, OnStateAuthorityChanged);
        var name = Object.Template?.Name ?? "";
        torch = SceneDirector.FindAll<InteractableTorch>().FirstOrDefault(found => found.RoomName == name);
        torch?.Bind(this);
        TorchLit();
    }

    public override void Despawned(NetworkRunner runner, bool hasState) => torch?.Unbind(this);

    /// <summary>Sets the first state of a copy that this client brings into the room.</summary>
    internal void Preset(bool lit) => _preset = lit;

    /// <summary>Another copy of the same torch won: this one leaves the room, or is no longer heeded.</summary>
    internal void StandDown()
    {
        torch?.Unbind(this);
        torch = null;
        if (Object.IsValid && HasStateAuthority)
            Runner.Despawn(Object);
    }

    // The remembered toggle runs only where the authority really came; a refusal or a move elsewhere drops it.
    void OnStateAuthorityChanged(PlayerRef _) => _wait.Answered(this);

    void Toggle() => IsLit = !IsLit;
}
