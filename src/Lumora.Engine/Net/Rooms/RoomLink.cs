namespace Lumora.Engine.Net.Rooms;

/// <summary>
/// A runner's connection to its room on the relay. It sends what the runner publishes, and hands what arrives to the
/// runner when polled on the main loop.
/// </summary>
abstract class RoomLink
{
    public abstract PlayerRef LocalPlayer { get; }
    public abstract bool IsConnected { get; }

    /// <summary>Hands everything that has arrived to the runner, in order.</summary>
    public abstract void Poll(NetworkRunner runner);

    public abstract void Spawn(NetworkObject spawned, Vector3 position, Quaternion rotation, ReadOnlySpan<byte> state);
    public abstract void Despawn(NetworkId id);
    public abstract void Changes(NetworkId id, ReadOnlySpan<byte> changes);
    public abstract void Pose(NetworkId id, int tick, Vector3 position, Quaternion rotation);
    public abstract void Animator(NetworkId id, int tick, ReadOnlySpan<byte> frame);
    public abstract void Rpc(NetworkId id, int behaviour, int index, RpcTargets targets, ReadOnlySpan<byte> arguments);
    public abstract void RequestAuthority(NetworkId id);
    public abstract void ReleaseAuthority(NetworkId id);

    /// <summary>Names the thing of the place that an object stands for; a link without a relay keeps nothing.</summary>
    public virtual void Key(NetworkId id, string key) { }

    /// <summary>Sends what this tick queued.</summary>
    public abstract void Flush();

    public abstract void Close();
}
