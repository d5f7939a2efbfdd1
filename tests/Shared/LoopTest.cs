using System.Globalization;
using Lumora.Engine.Hosting;

// There is one game loop to a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Lumora.Testing;

/// <summary>Gives each test a fresh loop and profile, and fails it on any logged error that it did not take.</summary>
public abstract class LoopTest : IDisposable
{
    protected const float FrameTime = 1f / 60;

    readonly Lifetime _test = new();
    readonly List<LogEntry> _errors = [];

    protected LoopTest() : this(folder => new Host(folder) { Seed = 1 }) { }

    /// <summary>Runs the test on a host of its own making, in a fresh profile folder.</summary>
    protected LoopTest(Func<string, Host> host)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Loop = new GameLoop(host(Directory.CreateTempSubdirectory("lumora-").FullName));
        Log.Written.Listen(_test, entry =>
        {
            if (entry.Severity == Severity.Error)
                _errors.Add(entry);
        });
    }

    protected GameLoop Loop { get; }

    public void Dispose()
    {
        Loop.Dispose();
        _test.End();
        Directory.Delete(Loop.Host.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }

    /// <summary>Puts a node in the active scene.</summary>
    protected static T Spawn<T>(T node) where T : Node => SceneDirector.Active.Add(node);

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Loop.Step(FrameTime);
    }

    protected void Run(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected string[] TakeErrors()
    {
        string[] taken = [.. _errors.Select(entry => entry.ToString())];
        _errors.Clear();
        return taken;
    }

    /// <summary>The bytes that a second of frames allocates, after a second to settle.</summary>
    protected long SteadyAllocation()
    {
        Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(1);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected} but got {actual}.");
}
