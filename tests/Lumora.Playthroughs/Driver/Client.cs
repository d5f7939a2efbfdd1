using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Lumora.Protocol;

namespace Lumora.Playthroughs.Driver;

/// <summary>One run of the game in a <see cref="ClientContext"/>, as seen from outside it.</summary>
sealed class Client : IDisposable
{
    readonly ClientContext _context = new();
    readonly ConcurrentQueue<string> _errors = [];
    readonly Ferry _out = new(AssemblyLoadContext.Default);
    readonly Ferry _in;
    readonly Action _step;
    readonly Func<bool> _hasOutsideWork;

    public Client(ClientSetup setup)
    {
        _in = new Ferry(_context);
        _step = Inside(() => GameLoop.Current.Step(1f / Lockstep.FramesPerSecond));
        _hasOutsideWork = Inside(() => GameLoop.Current.HasOutsideWork);
        var errors = _errors;
        Inside(() => RunningGame.Open(setup, errors))();
    }

    public bool HasOutsideWork => _hasOutsideWork();

    /// <summary>The client's copy of the game, which is gone once the client is disposed and nothing holds it.</summary>
    public WeakReference Copy => new(_context);

    public void Step()
    {
        _step();
        FailOnErrors();
    }

    /// <summary>Runs a copy of the lambda on the client's main loop, and gives a copy of its result.</summary>
    public T Call<T>(Func<T> lambda)
    {
        var result = Inside(() => RunningGame.OnLoop(lambda))();
        FailOnErrors();
        return (T)_out.Carry(result)!;
    }

    public void Call(Action lambda) => Call(() =>
    {
        lambda();
        return true;
    });

    public void Dispose()
    {
        Inside(RunningGame.Close)();
        _context.Unload();
        ForgetClientTypes();
        FailOnErrors();
    }

    /// <summary>
    /// The JSON serialiser remembers the shape of every type that it has met and the accessors that it made for them,
    /// such as for the client's own records on the wire, and so would keep every client's copy of the game alive to
    /// the end of the run. Its own reset is not safe beside other clients at work, so only the entries of types that
    /// can unload are taken out.
    /// </summary>
    static void ForgetClientTypes()
    {
        var contexts = Hidden(typeof(JsonSerializerOptions).GetNestedType("TrackedCachingContexts", Unlisted),
            "s_trackedContexts", null) as Array;
        foreach (var weak in contexts ?? Array.Empty<object>())
        {
            object?[] target = [null];
            if (weak?.GetType().GetMethod("TryGetTarget")?.Invoke(weak, target) is not true)
                continue;

            var context = target[0]!;
            Forget(Hidden(context.GetType(), "_cache", context) as IDictionary, type => ((Type)type).IsCollectible);
            ForgetLast(context.GetType().GetProperty("Options", Unlisted)?.GetValue(context));
        }
        ForgetLast(WireJson.Options);
        ForgetLast(JsonSerializerOptions.Default);
        ForgetLast(JsonSerializerOptions.Web);

        var accessor = Hidden(typeof(DefaultJsonTypeInfoResolver), "s_memberAccessor", null);
        var accessors = accessor == null ? null : Hidden(accessor.GetType(), "_cache", accessor);
        Forget(accessors == null ? null : Hidden(accessors.GetType(), "_cache", accessors) as IDictionary,
            key => ((ITuple)key)[1] is Type { IsCollectible: true }
                || ((ITuple)key)[2] is MemberInfo { DeclaringType.IsCollectible: true });
    }

    // Each set of options also keeps the last shape that it used.
    static void ForgetLast(object? options)
    {
        var last = typeof(JsonSerializerOptions).GetField("_lastTypeInfo", Unlisted);
        if (options != null && last?.GetValue(options) is JsonTypeInfo { Type.IsCollectible: true })
            last.SetValue(options, null);
    }

    const BindingFlags Unlisted = BindingFlags.Instance | BindingFlags.Static | BindingFlags.NonPublic;

    static object? Hidden(Type? type, string field, object? owner) => type?.GetField(field, Unlisted)?.GetValue(owner);

    static void Forget(IDictionary? cache, Func<object, bool> isClients)
    {
        foreach (var key in cache?.Keys.Cast<object>().Where(isClients).ToList() ?? [])
            cache!.Remove(key);
    }

    T Inside<T>(T lambda) where T : Delegate => (T)_in.Carry(lambda)!;

    void FailOnErrors()
    {
        if (_errors.IsEmpty)
            return;

        var errors = string.Join("\n\n", _errors.Distinct());
        _errors.Clear();
        Assert.Fail($"The game logged an error:\n{errors}");
    }
}
