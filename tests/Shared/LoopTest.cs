using System.Globalization;
using System.Reflection;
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
        ForgetSingletons(GetType().Assembly);
        Loop = new GameLoop(host(Directory.CreateTempSubdirectory("lumora-").FullName));
        Log.Written.Listen(_test, entry =>
        {
            if (entry.Severity == Severity.Error)
                _errors.Add(entry);
        });
    }

    protected GameLoop Loop { get; }

    /// <summary>
    /// Clears every "first live one" that an earlier test left behind, so that a test sees only what it placed
    /// itself and passes or fails the same in any order.
    /// </summary>
    static void ForgetSingletons(Assembly tests)
    {
        _singletonInstances ??= FindSingletonInstances(tests);
        foreach (var instance in _singletonInstances)
            instance.SetValue(null, null);
    }

    static PropertyInfo[]? _singletonInstances;

    static PropertyInfo[] FindSingletonInstances(Assembly tests) =>
    [
        .. tests.GetReferencedAssemblies()
            .Where(name => name.Name?.StartsWith("Lumora", StringComparison.Ordinal) == true)
            .Select(Assembly.Load)
            .SelectMany(assembly => assembly.GetTypes())
            .Select(SingletonOf)
            .OfType<Type>()
            .Distinct()
            .Select(singleton => singleton.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static))
            .OfType<PropertyInfo>(),
    ];

    /// <summary>The closed singleton base that a class derives from, if any.</summary>
    static Type? SingletonOf(Type type)
    {
        if (type.ContainsGenericParameters)
            return null;
        for (var at = type.BaseType; at != null; at = at.BaseType)
        {
            if (at.IsGenericType && at.GetGenericTypeDefinition().Name == "Singleton`1")
                return at;
        }

        return null;
    }

    public void Dispose()
    {
        Loop.Dispose();
        _test.End();
        Directory.Delete(Loop.Host.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }

    /// <summary>
    /// Puts a node in the active scene, on the loop, so that what its first hooks start comes back to the loop and
    /// not to whichever thread the test runs on.
    /// </summary>
    protected static T Spawn<T>(T node) where T : Node
    {
        GameLoop.Current.Invoke(() => SceneDirector.Active.Add(node));
        return node;
    }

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

    /// <summary>
    /// The bytes that a second of frames allocates, after a second to settle. It is measured in thirds, and is
    /// three times the least of them: what allocates on every frame does so in each third, while the runtime's own
    /// first-use work (loading a type, filling a lazy table) can still fall into any one of them on a busy machine.
    /// </summary>
    protected long SteadyAllocation()
    {
        Run(1);
        var least = long.MaxValue;
        for (var third = 0; third < 3; third++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(20);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return 3 * least;
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected} but got {actual}.");
}
