using Microsoft.Extensions.Time.Testing;

namespace Lumora.Server.Tests.Support;

/// <summary>A server of its own for one test, on a stepped clock, with the test items and a fresh world.</summary>
sealed class TestWorld : IAsyncDisposable
{
    readonly string _folder;

    TestWorld(GameServer server, FakeTimeProvider clock, string folder)
    {
        Server = server;
        Clock = clock;
        _folder = folder;
        Settings = GameServer.Configure(new Dictionary<string, string?>());
    }

    public GameServer Server { get; }
    public FakeTimeProvider Clock { get; }
    public Microsoft.Extensions.Configuration.IConfiguration Settings { get; }

    public string DataFolder => Path.Combine(_folder, "world");

    public static Task<TestWorld> Open(params (string Key, string Value)[] settings) => Open(_ => { }, settings);

    /// <summary>A world whose items are the test items and those of one more file.</summary>
    public static Task<TestWorld> WithItems(string? moreItems, params (string Key, string Value)[] settings) =>
        Open(content =>
        {
            if (moreItems != null)
                File.WriteAllText(Path.Combine(content, "items", "more.json"), moreItems);
        }, settings);

    /// <param name="addContent">Writes more files into the content folder, which holds the test items and islands.</param>
    public static async Task<TestWorld> Open(Action<string> addContent, params (string Key, string Value)[] settings)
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
        var clock = new FakeTimeProvider(new DateTimeOffset(2031, 3, 14, 9, 0, 0, TimeSpan.Zero));
        var server = await GameServer.StartAsync(new ServerOptions
        {
            DataFolder = Path.Combine(folder, "world"),
            ContentFolder = content,
            Clock = clock,
            Seed = 7,
            Settings = settings.ToDictionary(setting => setting.Key, setting => (string?)setting.Value),
            Log = (_, _) => { },
        });
        return new TestWorld(server, clock, folder);
    }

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
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }
}
