using System.Collections.Concurrent;
using System.Diagnostics;
using Lumora.Desktop.Serving;
using Lumora.Server;
using Microsoft.Extensions.Time.Testing;

namespace Lumora.Playthroughs.Driver;

/// <summary>
/// One playthrough's clock, server and clients. Whoever acts, every client runs every frame. The server runs on the
/// same clock, so a wait in the game is a wait on the server too.
/// </summary>
sealed class Lockstep
{
    public const int FramesPerSecond = 60;

    static readonly TimeSpan LongestOutsideWork = TimeSpan.FromSeconds(60);

    readonly List<Client> _clients = [];
    readonly ConcurrentQueue<string> _serverErrors = [];
    GameServer? _server;
    string? _world;
    IReadOnlyDictionary<string, string>? _switches;
    long _frames;

    /// <param name="start">The moment at which the server's clock starts; by default noon on a day in 2030.</param>
    public Lockstep(DateTimeOffset? start = null) =>
        Clock = new(start ?? new DateTimeOffset(2030, 6, 3, 12, 0, 0, TimeSpan.Zero));

    /// <summary>Stands still between frames, and while any client has work in flight.</summary>
    public FakeTimeProvider Clock { get; }

    public GameThread Thread { get; } = Tour.IsOn ? Tour.Thread : new GameThread();

    /// <summary>How many players have ever joined, which gives each a seed of their own.</summary>
    public int Players { get; set; }

    /// <summary>The folder of the server's content, when it is not the game's own.</summary>
    public string? ContentFolder { get; init; }

    public GameServer Server => _server ?? throw new InvalidOperationException("The server has not started.");

    /// <summary>The program's settings, with the address of this playthrough's server.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; private set; } = new Dictionary<string, string>();

    /// <summary>Starts the playthrough's server with a new world, unless it runs already.</summary>
    /// <param name="switches">Settings over the program's own, such as "Server:MaintenanceMode".</param>
    public async Task StartServer(IReadOnlyDictionary<string, string>? switches = null)
    {
        if (_server is not null)
            return;

        _world = Directory.CreateTempSubdirectory("lumora-world-").FullName;
        _switches = switches;
        var settings = ProgramSettings.Read(server: null);
        _server = await Started("http://127.0.0.1:0", settings);
        settings["ServerUrl"] = _server.BaseAddress.AbsoluteUri;
        Settings = settings;
    }

    /// <summary>
    /// Stops the server and starts it again on the same world, at the same address, as a host that restarts it does.
    /// No client may be running meanwhile.
    /// </summary>
    public async Task RestartServer()
    {
        if (_clients.Count > 0)
            throw new InvalidOperationException("Quit the games before the server restarts.");
        var address = Server.BaseAddress.AbsoluteUri.TrimEnd('/');
        await Server.DisposeAsync();
        _server = await Started(address, ProgramSettings.Read(server: null));
    }

    /// <summary>
    /// What a playthrough's world leaves out unless it asks: the quest lines, whose conversations and task-complete
    /// menus would cover what another playthrough looks at, and the season's challenges. <see cref="ServerSwitches.Quests"/>
    /// and <see cref="ServerSwitches.SeasonChallenges"/> bring them.
    /// </summary>
    static readonly KeyValuePair<string, string?>[] Quiet =
    [
        KeyValuePair.Create("Quests:Offered", (string?)"false"),
        // The season pass's challenges, whose reward popups would cover the port town on arrival.
        KeyValuePair.Create("Season:Challenges", (string?)"false"),
    ];

    Task<GameServer> Started(string urls, Dictionary<string, string> settings) =>
        GameServer.StartAsync(new ServerOptions
        {
            DataFolder = _world!,
            Urls = urls,
            ContentFolder = ContentFolder,
            Clock = Clock,
            Seed = 1,
            Settings = new Dictionary<string, string?>(ProgramSettings.ForServer(settings)
                .Concat(Quiet.Where(pair => _switches?.ContainsKey(pair.Key) != true))
                .Concat(_switches?.Select(pair => KeyValuePair.Create(pair.Key, (string?)pair.Value)) ?? [])),
            Log = (level, message) =>
            {
                if (level >= Microsoft.Extensions.Logging.LogLevel.Error)
                    _serverErrors.Enqueue(message);
            },
        });

    public void Add(Client client) => _clients.Add(client);

    public void Remove(Client client) => _clients.Remove(client);

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            AwaitOutsideWork();
            // A sixtieth of a second is no whole number of ticks, and the remainder must not add up.
            Clock.Advance(TimeAt(_frames + 1) - TimeAt(_frames++));
            foreach (var client in _clients)
                client.Step();
            if (_serverErrors.TryDequeue(out var error))
                Assert.Fail($"The server logged an error:\n{error}");
        }
    }

    public void StopIfEmpty()
    {
        if (_clients.Count > 0)
            return;

        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _server = null;
        if (_world is not null)
            Directory.Delete(_world, recursive: true);
        _world = null;
        if (!Tour.IsOn)
            Thread.Stop();
    }

    static TimeSpan TimeAt(long frames) => TimeSpan.FromTicks(frames * TimeSpan.TicksPerSecond / FramesPerSecond);

    void AwaitOutsideWork()
    {
        var began = Stopwatch.GetTimestamp();
        while (_clients.Exists(client => client.HasOutsideWork))
        {
            if (Stopwatch.GetElapsedTime(began) > LongestOutsideWork)
                Assert.Fail($"A request was still unanswered after {LongestOutsideWork.TotalSeconds} real seconds.");
            System.Threading.Thread.Sleep(1);
        }
    }
}
