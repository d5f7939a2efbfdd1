/*
 * Runs a game inside its own load context and drives it from the test's side. Each lambda is
 * carried in by one ferry before it runs there, and results come back through the other. Errors
 * the game logs gather in a queue that both sides share, and are checked after each step, call and
 * disposal.
 */
using System.Collections.Concurrent;
using System.Runtime.Loader;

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
        // A local, so that the lambda captures the queue alone; capturing the field would capture
        // this client, and the ferry would copy it too.
        var errors = _errors;
        Inside(() => RunningGame.Open(setup, errors))();
    }

    public bool HasOutsideWork => _hasOutsideWork();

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
        FailOnErrors();
    }

    T Inside<T>(T lambda) where T : Delegate => (T)_in.Carry(lambda)!;

    void FailOnErrors()
    {
        if (_errors.IsEmpty)
            return;

        var errors = string.Join("\n\n", _errors.Distinct());
        // Emptied before failing, so that a later step or the disposal does not report the same
        // errors again.
        _errors.Clear();
        Assert.Fail($"The game logged an error:\n{errors}");
    }
}
