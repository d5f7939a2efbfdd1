namespace Lumora.Engine.Net.Rooms;

/// <summary>
/// One replicated field of a <see cref="NetworkBehaviour"/>. The state authority's writes are published at the next
/// tick; anyone else's change only the local copy until the authority's next update.
/// </summary>
public abstract class NetworkedValue
{
    private protected NetworkedValue(NetworkBehaviour owner)
    {
        Owner = owner;
        owner.Declare(this);
    }

    /// <summary>Raised on every client when the value changes, on the writer's at once.</summary>
    public Signal Changed { get; } = new();

    /// <summary>The most bytes that this field takes in a state update.</summary>
    internal abstract int MostBytes { get; }

    internal int Slot { get; set; }

    private protected NetworkBehaviour Owner { get; }

    internal abstract void Write(WireWriter writer);

    /// <summary>Takes a value from the wire; false when it is malformed and was left alone.</summary>
    internal abstract bool Read(ref WireReader reader);

    private protected void Wrote()
    {
        if (Owner.HasStateAuthority)
            Owner.Object.MarkDirty(Slot);
        Changed.Raise();
    }

    private protected void CheckSpawned()
    {
        if (!Owner.WasSpawned)
            throw new InvalidOperationException(
                $"A networked field of {Owner.GetType().Name} was used before its object was spawned.");
    }
}

/// <summary>A replicated value of fixed size: a bool, number, vector, rotation or enum.</summary>
public sealed class Networked<T> : NetworkedValue where T : unmanaged
{
    T _value;

    internal Networked(NetworkBehaviour owner, T initial) : base(owner) => _value = initial;

    public T Value
    {
        get
        {
            CheckSpawned();
            return _value;
        }
        set
        {
            CheckSpawned();
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;

            _value = value;
            Wrote();
        }
    }

    internal override int MostBytes => WireWriter.Padded(System.Runtime.CompilerServices.Unsafe.SizeOf<T>());

    internal override void Write(WireWriter writer) => writer.Write(_value);

    internal override bool Read(ref WireReader reader)
    {
        if (!reader.TryRead(out T value))
            return false;

        if (!EqualityComparer<T>.Default.Equals(_value, value))
        {
            _value = value;
            Changed.Raise();
        }
        return true;
    }

    public override string ToString() => $"{_value}";
}

/// <summary>A replicated text of at most a fixed number of characters; a longer one is cut to fit.</summary>
public sealed class NetworkedString : NetworkedValue
{
    string _value = "";

    internal NetworkedString(NetworkBehaviour owner, int capacity) : base(owner) =>
        Capacity = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity));

    public int Capacity { get; }

    public string Value
    {
        get
        {
            CheckSpawned();
            return _value;
        }
        set
        {
            CheckSpawned();
            value ??= "";
            if (value.Length > Capacity)
                value = value[..(char.IsHighSurrogate(value[Capacity - 1]) ? Capacity - 1 : Capacity)];
            if (_value == value)
                return;

            _value = value;
            Wrote();
        }
    }

    internal override int MostBytes => 4 + WireWriter.Padded(Capacity * 3);

    internal override void Write(WireWriter writer) => writer.WriteString(_value);

    internal override bool Read(ref WireReader reader)
    {
        if (!reader.TryReadString(Capacity, out var value))
            return false;

        if (_value != value)
        {
            _value = value;
            Changed.Raise();
        }
        return true;
    }

    public override string ToString() => _value;
}
