namespace Lumora.Engine.Net.Rooms;

/// <summary>
/// The base of every networked component. Its replicated fields and calls are declared in the constructor, in order,
/// so that every client numbers them alike. Its hooks run wherever the object is, except
/// <see cref="FixedUpdateNetwork"/>, which runs only on the state authority.
/// </summary>
public abstract class NetworkBehaviour : Component
{
    readonly List<NetworkedValue> _values = [];
    readonly Dictionary<int, RpcBase> _rpcs = [];
    NetworkObject? _object;

    public NetworkObject Object =>
        _object ?? throw new InvalidOperationException($"{GetType().Name} belongs to no spawned object yet.");

    public NetworkRunner Runner => Object.Runner;

    public bool HasStateAuthority => _object is { IsValid: true, HasStateAuthority: true };
    public bool HasInputAuthority => _object is { IsValid: true, HasInputAuthority: true };

    internal IReadOnlyList<NetworkedValue> Values => _values;

    /// <summary>True from the moment the object is bound to a runner; stays true after it despawns.</summary>
    internal bool WasSpawned => _object != null;

    /// <summary>After the object is spawned or has arrived, before <c>OnStart</c>.</summary>
    public virtual void Spawned() { }

    /// <summary>Synchronously, just before the node is destroyed.</summary>
    public virtual void Despawned(NetworkRunner runner, bool hasState) { }

    /// <summary>Every tick of the room, only where this client has state authority.</summary>
    public virtual void FixedUpdateNetwork() { }

    /// <summary>Every frame, after remote poses have moved, on every client.</summary>
    public virtual void Render() { }

    protected NetworkedString NetworkedString(int capacity) => new(this, capacity);

    protected Networked<T> Networked<T>(T initial = default) where T : unmanaged => new(this, initial);

    protected Rpc Rpc(int index, RpcSources sources, RpcTargets targets, Action<RpcInfo> handler) =>
        new(this, index, sources, targets, handler);

    protected Rpc<T1> Rpc<T1>(int index, RpcSources sources, RpcTargets targets, Action<T1, RpcInfo> handler) =>
        new(this, index, sources, targets, handler);

    protected Rpc<T1, T2> Rpc<T1, T2>(
        int index, RpcSources sources, RpcTargets targets, Action<T1, T2, RpcInfo> handler) =>
        new(this, index, sources, targets, handler);

    internal void Declare(NetworkedValue value)
    {
        if (_object != null)
            throw new InvalidOperationException("Networked fields are declared in the constructor.");
        _values.Add(value);
    }

    internal void Declare(RpcBase rpc)
    {
        if (!_rpcs.TryAdd(rpc.Index, rpc))
            throw new InvalidOperationException($"{GetType().Name} declares call {rpc.Index} twice.");
    }

    internal RpcBase? FindRpc(int index) => _rpcs.GetValueOrDefault(index);

    internal int IndexInObject { get; private set; }

    internal void Bind(NetworkObject networkObject, int index)
    {
        _object = networkObject;
        IndexInObject = index;
    }

    /// <summary>Moves a remote copy towards where its authority has it; only the transform does anything here.</summary>
    internal virtual void Interpolate(double now) { }

    /// <summary>Adds this behaviour's own update to the tick's outgoing traffic; only a few kinds have one.</summary>
    internal virtual void Publish() { }
}
