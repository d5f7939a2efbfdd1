using System.Runtime.CompilerServices;
using Lumora.Engine.Hosting;

namespace Lumora.Playthroughs.Driver;

/// <summary>
/// Plays one client as a player can. Time passes only while a player acts or waits, and any error that the game logs
/// fails the playthrough.
/// </summary>
public sealed partial class Playtester : IAsyncDisposable
{
    /// <summary>The game seconds for which a player waits for something that should happen.</summary>
    const float Patience = 10;

    /// <summary>
    /// The game seconds to wait for what the room carries from one screen to another. The room takes real time, in which
    /// clients without a window run many frames, and a busy machine draws it out.
    /// </summary>
    public const float RoomLag = 30;

    readonly ClientSetup _setup;
    readonly Action _start;
    Client? _client;

    Playtester(Lockstep lockstep, Action start, bool touch, ClientOverrides overrides)
    {
        Lockstep = lockstep;
        _start = start;
        var profile = Directory.CreateTempSubdirectory("lumora-").FullName;
        var settings = new Dictionary<string, string>(lockstep.Settings);
        foreach (var (key, value) in overrides.Program ?? new Dictionary<string, string>())
            settings[key] = value;
        _setup = new ClientSetup(
            profile, lockstep.Clock, Seed: ++lockstep.Players, touch, settings, overrides.Tolerated, overrides.Debug);
    }

    internal Lockstep Lockstep { get; }

    Client Game => _client ?? throw new InvalidOperationException("This player's game is not running.");

    /// <summary>
    /// Runs a lambda inside the client, where the game's statics are this player's. It works on copies of what it
    /// captures, and its result is copied out: values, records, tuples and lists of them, but no node or component.
    /// </summary>
    public Task<T> Read<T>(Func<T> read) => Act(() => Game.Call(read));

    /// <summary>Sets up, inside the client, what a player cannot. A frame follows.</summary>
    public Task Arrange(Action arrange) => Act(() => InFrame(arrange));

    /// <summary>Waits until a condition holds inside the client.</summary>
    public Task Until(
        Func<bool> condition, float within = Patience, [CallerArgumentExpression(nameof(condition))] string text = "") =>
        Act(() => Expect(condition, within, $"This never became true: {text}"));

    public Task Wait(float seconds) => Act(() => Lockstep.Step(FramesIn(seconds)));

    public Task Wait(TimeSpan time) => Wait((float)time.TotalSeconds);

    public Task Resize(int width, int height) => Arrange(() => Host.Current.Resolution = (width, height));

    /// <summary>On a tour, saves the screen as the chapter's next picture. It takes no game time.</summary>
    public Task Picture(string name) => Act(() => SavePicture(name));

    /// <summary>Quits the game and starts it afresh on the same profile.</summary>
    public Task Restart() => Act(() =>
    {
        Quit();
        Launch();
    });

    /// <summary>Quits the game, restarts the server on its world, and starts the game afresh on the same profile.</summary>
    public Task RestartWithServer() => Act(() =>
    {
        Quit();
        Lockstep.RestartServer().GetAwaiter().GetResult();
        Launch();
    });

    public async ValueTask DisposeAsync()
    {
        try
        {
            await Act(Quit);
        }
        finally
        {
            _browser.Dispose();
            Lockstep.StopIfEmpty();
            Directory.Delete(_setup.Profile, recursive: true);
        }
    }

    /// <summary>
    /// What one client has beyond the playthrough's own: program settings, the errors that are meant, and whether it
    /// runs as a debug build.
    /// </summary>
    internal sealed record ClientOverrides(
        IReadOnlyDictionary<string, string>? Program, IReadOnlyList<string> Tolerated, bool Debug = false);

    internal static async Task<Playtester> Join(
        Lockstep lockstep, Action start, bool touch, Func<Lumora.Server.GameServer, string>? account,
        IReadOnlyDictionary<string, string>? server, ClientOverrides overrides)
    {
        if (server is not null && lockstep.Players > 0)
            throw new ArgumentException("A player who joins another shares that server as it is.", nameof(server));
        await lockstep.StartServer(server);
        if (account?.Invoke(lockstep.Server) is { } device)
            start = SignedInAs(device, start);
        var player = new Playtester(lockstep, start, touch, overrides);
        try
        {
            await player.Act(player.Launch);
            return player;
        }
        catch
        {
            await player.DisposeAsync();
            throw;
        }
    }

    /// <summary>Gives the client the device identity of a prepared account, which it then signs in with.</summary>
    static Action SignedInAs(string device, Action start) => () =>
    {
        Lumora.Game.Backend.Session.ForceDeviceGUID(device);
        start();
    };

    static int FramesIn(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Lockstep.FramesPerSecond));

    void Launch()
    {
        Lockstep.Add(_client = new Client(_setup));
        InFrame(_start);
    }

    void Quit()
    {
        if (_client is not { } client)
            return;

        _client = null;
        Lockstep.Remove(client);
        client.Dispose();
    }

    Task<T> Act<T>(Func<T> act) => Lockstep.Thread.Run(act);

    Task Act(Action act) => Act(() =>
    {
        act();
        return true;
    });

    /// <summary>Does something inside the client, then runs the frame in which it takes effect.</summary>
    void InFrame(Action inside)
    {
        Game.Call(inside);
        Lockstep.Step();
    }

    void Expect(Func<bool> inside, float within, string complaint)
    {
        for (var framesLeft = FramesIn(within); !Game.Call(inside); framesLeft--)
        {
            if (framesLeft == 0)
                Fail(complaint);
            Lockstep.Step();
        }
    }

    void Fail(string complaint)
    {
        SavePicture("failure");
        Assert.Fail($"{complaint}\n{Game.Call(Screen.Describe)}");
    }

    void SavePicture(string name)
    {
        if (Tour.IsOn)
            Tour.Save(name, Game.Call(() => Host.Current.CaptureScreen().EncodePng()));
    }
}
