using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Lumora.Server.Tests.Support;

/// <summary>A server of its own for one test, on a stepped clock, with the test items and a fresh world.</summary>
sealed class TestWorld : IAsyncDisposable
{
    readonly string _folder;

    TestWorld(GameServer server, FakeTimeProvider clock, string folder, ConcurrentQueue<(LogLevel, string)> logged)
    {
        Server = server;
        Logged = logged;
        Clock = clock;
        _folder = folder;
        Settings = GameServer.Configure(new Dictionary<string, string?>());
    }

    public GameServer Server { get; private set; }

    /// <summary>The warnings and errors that the server has logged, in order.</summary>
    public ConcurrentQueue<(LogLevel Level, string Text)> Logged { get; }
    public FakeTimeProvider Clock { get; }
    public Microsoft.Extensions.Configuration.IConfiguration Settings { get; }

    public string DataFolder => Path.Combine(_folder, "world");

    /// <summary>The content that the server reads: its files may be changed before a <see cref="Restart"/>.</summary>
    public string ContentFolder => Path.Combine(_folder, "content");

    public static Task<TestWorld> Open(params (string Key, string Value)[] settings) => Open(_ => { }, settings);

    /// <summary>A world whose items are the test items and those of one more file.</summary>
    public static Task<TestWorld> WithItems(string? moreItems, params (string Key, string Value)[] settings) =>
        Open(content =>
        {
            if (moreItems != null)
                File.WriteAllText(Path.Combine(content, "items", "more.json"), moreItems);
        }, settings);

    /// <summary>A world of the game's own content, which <paramref name="change"/> may alter first.</summary>
    public static Task<TestWorld> OfTheGame(Action<string>? change = null) => Open(content =>
    {
        Directory.Delete(content, recursive: true);
        var data = Path.Combine(AppContext.BaseDirectory, "data");
        foreach (var file in Directory.GetFiles(data, "*.json", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(data, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        change?.Invoke(content);
    });

    /// <param name="addContent">Writes more files into the content folder, which holds the test items and islands.</param>
    public static Task<TestWorld> Open(Action<string> addContent, params (string Key, string Value)[] settings) =>
        Open(addContent, new FakeTimeProvider(new DateTimeOffset(2031, 3, 14, 9, 0, 0, TimeSpan.Zero)), settings);

    /// <summary>A world of the test content on a clock of the test's own.</summary>
    public static Task<TestWorld> OnClock(FakeTimeProvider clock) => Open(_ => { }, clock, []);

    static async Task<TestWorld> Open(
        Action<string> addContent, FakeTimeProvider clock, (string Key, string Value)[] settings)
    {
        var folder = Directory.CreateTempSubdirectory("lumora-server-").FullName;
        var content = Directory.CreateDirectory(Path.Combine(folder, "content")).FullName;
        var items = Directory.CreateDirectory(Path.Combine(content, "items")).FullName;
        await File.WriteAllTextAsync(Path.Combine(items, "kit.json"), Kit.Json);
        await File.WriteAllTextAsync(Path.Combine(content, "islands.json"), IslandKit.Json);
        await File.WriteAllTextAsync(Path.Combine(content, "starting-kit.json"), Kit.StartingJson);
        await File.WriteAllTextAsync(Path.Combine(items, "crops.json"), GatheringKit.Items);
        await File.WriteAllTextAsync(Path.Combine(content, "gathering.json"), GatheringKit.Json);
        addContent(content);
        var logged = new ConcurrentQueue<(LogLevel, string)>();
        var server = await Start(folder, clock, settings, logged);
        return new TestWorld(server, clock, folder, logged);
    }

    /// <summary>Stops the server and starts another on the same world, as after a crash or a restart.</summary>
    public async Task Restart()
    {
        await Server.DisposeAsync();
        ClearPool(_folder);
        Server = await Start(_folder, Clock, [], Logged);
    }

    static Task<GameServer> Start(
        string folder, FakeTimeProvider clock, (string Key, string Value)[] settings,
        ConcurrentQueue<(LogLevel, string)> logged) =>
        GameServer.StartAsync(new ServerOptions
        {
            DataFolder = Path.Combine(folder, "world"),
            ContentFolder = Path.Combine(folder, "content"),
            Clock = clock,
            Seed = 7,
            Settings = settings.ToDictionary(setting => setting.Key, setting => (string?)setting.Value),
            Log = (level, text) => logged.Enqueue((level, text)),
        });

    /// <summary>A new player who has started a session, as the client does first.</summary>
    public async Task<Client> Join(string? device = null)
    {
        var client = new Client(this);
        await client.Initialize(device ?? Guid.NewGuid().ToString());
        return client;
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        ClearPool(_folder);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Closes the pooled connections to this world's file alone, the server's and those that tests open to look in it:
    /// clearing every pool would also close a connection that a world of another test, running beside this one, has
    /// just taken.
    /// </summary>
    internal static void ClearPool(string folder)
    {
        var file = Path.Combine(folder, "world", "world.db");
        var server = new SqliteConnectionStringBuilder { DataSource = file, Pooling = true }.ToString();
        foreach (var connectionString in new[] { server, $"Data Source={file}" })
        {
            using var connection = new SqliteConnection(connectionString);
            SqliteConnection.ClearPool(connection);
        }
    }
}
