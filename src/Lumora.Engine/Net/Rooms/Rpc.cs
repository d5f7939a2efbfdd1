using System.Runtime.CompilerServices;

namespace Lumora.Engine.Net.Rooms;

/// <summary>Who may send a call.</summary>
public enum RpcSources { All, InputAuthority, StateAuthority }

/// <summary>Who runs a call.</summary>
public enum RpcTargets { All, StateAuthority }

/// <summary>Where a call came from, and whether it is the sender's own copy.</summary>
public readonly record struct RpcInfo(PlayerRef Source, bool IsInvokeLocal);

/// <summary>
/// A reliable call declared by a <see cref="NetworkBehaviour"/>. Encoded, it takes at most
/// <see cref="MostBytes"/>: an 8-byte header, then each argument padded to four bytes, a string as its length and UTF-8.
/// </summary>
public abstract class RpcBase
{
    public const int MostBytes = 512;
    const int HeaderBytes = 8;

    private protected RpcBase(NetworkBehaviour owner, int index, RpcSources sources, RpcTargets targets)
    {
        Owner = owner;
        Index = index;
        Sources = sources;
        Targets = targets;
        owner.Declare(this);
    }

    public int Index { get; }
    public RpcSources Sources { get; }
    public RpcTargets Targets { get; }

    private protected NetworkBehaviour Owner { get; }

    string Name => $"{Owner.GetType().Name} call {Index}";

    /// <summary>Whether that player may send this call on its object as things stand here.</summary>
    internal bool AllowsSource(PlayerRef player) => Sources switch
    {
        RpcSources.InputAuthority => Owner.Object.InputAuthority == player,
        RpcSources.StateAuthority => Owner.Object.StateAuthority == player,
        _ => true,
    };

    /// <summary>Runs a call that came from another client; false when its arguments are malformed.</summary>
    internal abstract bool Receive(ReadOnlySpan<byte> arguments, PlayerRef source);

    private protected WireWriter Arguments() => Owner.Runner.Rooms.Scratch;

    /// <summary>Sends what <see cref="Arguments"/> holds, and says whether this client runs its own copy.</summary>
    private protected bool Send()
    {
        if (!Owner.WasSpawned || !Owner.Object.IsValid)
        {
            Log.Warning($"{Name} was not sent: its object is not spawned.");
            return false;
        }

        var runner = Owner.Runner;
        if (!AllowsSource(runner.LocalPlayer))
        {
            Log.Warning($"{Name} was not sent: this client may not send it.");
            return false;
        }

        var arguments = runner.Rooms.Scratch.Written;
        if (HeaderBytes + arguments.Length > MostBytes)
        {
            Log.Error($"{Name} was not sent: its payload size of {HeaderBytes + arguments.Length} bytes is over " +
                $"the limit of {MostBytes}.");
            return false;
        }

        var runsHere = Targets == RpcTargets.All || Owner.HasStateAuthority;
        if (Targets == RpcTargets.All || !Owner.HasStateAuthority)
            runner.SendRpc(Owner, Index, Targets, arguments);
        return runsHere;
    }

    private protected RpcInfo Local => new(Owner.Runner.LocalPlayer, IsInvokeLocal: true);

    private protected static void Put<T>(WireWriter writer, T value)
    {
        if (typeof(T) == typeof(string))
            writer.WriteString(Unsafe.As<T, string>(ref value));
        else
            writer.Write(value);
    }

    private protected static bool Take<T>(ref WireReader reader, out T value)
    {
        if (typeof(T) != typeof(string))
            return reader.TryRead(out value);

        var read = reader.TryReadString(MostBytes, out var text);
        value = Unsafe.As<string, T>(ref text);
        return read;
    }

    /// <summary>Only strings and plain values cross the wire.</summary>
    private protected static void CheckArgument<T>()
    {
        if (typeof(T) != typeof(string) && RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            throw new ArgumentException($"A call cannot carry a {typeof(T).Name}: only strings and plain values.");
    }
}

/// <summary>A call without arguments.</summary>
public sealed class Rpc : RpcBase
{
    readonly Action<RpcInfo> _handler;

    internal Rpc(NetworkBehaviour owner, int index, RpcSources sources, RpcTargets targets, Action<RpcInfo> handler)
        : base(owner, index, sources, targets) => _handler = handler;

    public void Invoke()
    {
        Arguments().Clear();
        if (Send())
            _handler(Local);
    }

    internal override bool Receive(ReadOnlySpan<byte> arguments, PlayerRef source)
    {
        if (!arguments.IsEmpty)
            return false;

        _handler(new RpcInfo(source, IsInvokeLocal: false));
        return true;
    }
}

/// <summary>A call with one argument.</summary>
public sealed class Rpc<T1> : RpcBase
{
    readonly Action<T1, RpcInfo> _handler;

    internal Rpc(NetworkBehaviour owner, int index, RpcSources sources, RpcTargets targets,
        Action<T1, RpcInfo> handler) : base(owner, index, sources, targets)
    {
        CheckArgument<T1>();
        _handler = handler;
    }

    public void Invoke(T1 first)
    {
        var writer = Arguments();
        writer.Clear();
        Put(writer, first);
        if (Send())
            _handler(first, Local);
    }

    internal override bool Receive(ReadOnlySpan<byte> arguments, PlayerRef source)
    {
        var reader = new WireReader(arguments);
        if (!Take(ref reader, out T1 first) || !reader.AtEnd)
            return false;

        _handler(first, new RpcInfo(source, IsInvokeLocal: false));
        return true;
    }
}

/// <summary>A call with two arguments.</summary>
public sealed class Rpc<T1, T2> : RpcBase
{
    readonly Action<T1, T2, RpcInfo> _handler;

    internal Rpc(NetworkBehaviour owner, int index, RpcSources sources, RpcTargets targets,
        Action<T1, T2, RpcInfo> handler) : base(owner, index, sources, targets)
    {
        CheckArgument<T1>();
        CheckArgument<T2>();
        _handler = handler;
    }

    public void Invoke(T1 first, T2 second)
    {
        var writer = Arguments();
        writer.Clear();
        Put(writer, first);
        Put(writer, second);
        if (Send())
            _handler(first, second, Local);
    }

    internal override bool Receive(ReadOnlySpan<byte> arguments, PlayerRef source)
    {
        var reader = new WireReader(arguments);
        if (!Take(ref reader, out T1 first) || !Take(ref reader, out T2 second) || !reader.AtEnd)
            return false;

        _handler(first, second, new RpcInfo(source, IsInvokeLocal: false));
        return true;
    }
}
