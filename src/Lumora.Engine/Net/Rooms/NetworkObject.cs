namespace Lumora.Engine.Net.Rooms;

/// <summary>
/// Marks a node as networked: its number in the room, who steers it (input authority) and whose copy is the truth
/// (state authority). A template spawned through a runner carries one on its root.
/// </summary>
public sealed class NetworkObject : Component
{
    NetworkRunner? _runner;
    NetworkBehaviour[] _behaviours = [];
    NetworkedValue[] _slots = [];
    ulong[] _dirty = [];

    public NetworkId Id { get; private set; }

    public NetworkRunner Runner =>
        _runner ?? throw new InvalidOperationException($"\"{Node}\" has not been spawned through a runner.");

    /// <summary>Spawned and not yet despawned.</summary>
    public bool IsValid { get; private set; }

    public PlayerRef InputAuthority { get; private set; }
    public PlayerRef StateAuthority { get; private set; }

    public bool HasInputAuthority => _runner != null && InputAuthority == _runner.LocalPlayer;
    public bool HasStateAuthority => _runner != null && StateAuthority == _runner.LocalPlayer;

    /// <summary>Whether another client may take state authority on request. Avatars turn it off.</summary>
    public bool AllowStateAuthorityOverride { get; set; } = true;

    /// <summary>Raised with the new state authority, and also with the old one when a request is refused.</summary>
    public Signal<PlayerRef> StateAuthorityChanged { get; } = new();

    /// <summary>The template that made it, by whose name other clients build their copies.</summary>
    public Template? Template { get; private set; }

    // An array, so that walking it every frame allocates nothing.
    internal NetworkBehaviour[] Behaviours => _behaviours;
    internal NetworkTransform? Transform { get; private set; }
    internal NetworkAnimator? Animator { get; private set; }
    internal IReadOnlyList<NetworkedValue> Slots => _slots;

    /// <summary>Asks for state authority. The answer always comes, as <see cref="StateAuthorityChanged"/>.</summary>
    public void RequestStateAuthority()
    {
        if (IsValid)
            Runner.RequestAuthority(this);
    }

    /// <summary>Gives up state authority, leaving the object to whoever asks next.</summary>
    public void ReleaseStateAuthority()
    {
        if (IsValid && HasStateAuthority)
            Runner.ReleaseAuthority(this);
    }

    public override string ToString() => $"{Id} \"{(IsAlive ? Node.Name : Template?.Name)}\"";

    internal void Bind(NetworkRunner runner, NetworkId id, Template template, PlayerRef input, PlayerRef state)
    {
        _runner = runner;
        Id = id;
        Template = template;
        InputAuthority = input;
        StateAuthority = state;
        _behaviours = [.. Node.GetAllInChildren<NetworkBehaviour>(includeInactive: true)];
        _slots = [.. _behaviours.SelectMany(behaviour => behaviour.Values)];
        for (var slot = 0; slot < _slots.Length; slot++)
            _slots[slot].Slot = slot;
        _dirty = new ulong[(_slots.Length + 63) / 64];
        Transform = _behaviours.OfType<NetworkTransform>().FirstOrDefault();
        Animator = _behaviours.OfType<NetworkAnimator>().FirstOrDefault();
        IsValid = true;
        for (var i = 0; i < _behaviours.Length; i++)
            _behaviours[i].Bind(this, i);
    }

    internal void SetStateAuthority(PlayerRef player)
    {
        var changed = StateAuthority != player;
        StateAuthority = player;
        if (changed)
        {
            Array.Clear(_dirty);
            Transform?.OwnerChanged();
        }
        StateAuthorityChanged.Raise(player);
    }

    internal void MarkDirty(int slot) => _dirty[slot >> 6] |= 1UL << (slot & 63);

    /// <summary>Writes the fields changed since last asked as slot and value pairs; false when none has.</summary>
    internal bool TakeChanges(WireWriter writer)
    {
        writer.Clear();
        for (var word = 0; word < _dirty.Length; word++)
        {
            for (var bits = _dirty[word]; bits != 0; bits &= bits - 1)
            {
                var slot = (word << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
                writer.Write(slot);
                _slots[slot].Write(writer);
            }
            _dirty[word] = 0;
        }
        return writer.Length > 0;
    }

    /// <summary>Every field in slot order, for a spawn or a late joiner.</summary>
    internal void WriteState(WireWriter writer)
    {
        writer.Clear();
        foreach (var slot in _slots)
            slot.Write(writer);
        Array.Clear(_dirty);
    }

    internal bool ReadState(ReadOnlySpan<byte> state)
    {
        var reader = new WireReader(state);
        foreach (var slot in _slots)
        {
            if (!slot.Read(ref reader))
                return false;
        }
        return reader.AtEnd;
    }

    internal bool ReadChanges(ReadOnlySpan<byte> changes)
    {
        var reader = new WireReader(changes);
        while (!reader.AtEnd)
        {
            if (!reader.TryRead(out int slot) || slot < 0 || slot >= _slots.Length || !_slots[slot].Read(ref reader))
                return false;
        }
        return true;
    }

    internal void Invalidate() => IsValid = false;

    protected override void OnDestroy()
    {
        // Destroyed rather than despawned: the room forgets it too. When its whole place closes with it, as when the
        // game quits in the room, the room's own rules for a leaver say what becomes of it instead: a thing of the
        // place stays there for the others.
        if (IsValid)
            _runner?.Forget(this, despawn: Node.Scene?.Root.IsAlive != false);
    }
}
