using System.Runtime.InteropServices;
using Lumora.Content;
using Lumora.Desktop.Audio;
using Lumora.Desktop.Serving;
using Lumora.Desktop.Windowing;
using Lumora.Game.GameCore;
using Lumora.Server;

namespace Lumora.Desktop;

/// <summary>One run of the game, from opening the profile to the exit code.</summary>
sealed record Launch(string Profile, string? Scene, bool Touch, string? Server = null)
{
    /// <summary>Runs with the first scene, as the bench's watch on the start menu.</summary>
    public Action? Watch { get; init; }

    /// <summary>Whether the window grows to the monitor at start-up; a bench keeps the size that its frames count at.</summary>
    public bool FitsScreen { get; init; } = true;

#if DEBUG
    const bool IsDebugBuild = true;
#else
    const bool IsDebugBuild = false;
#endif

    public int Play()
    {
        using var log = new ProgramLog();
        var doing = $"open the profile folder \"{Profile}\"";
        try
        {
            Directory.CreateDirectory(Profile);
            using var profileLock = ProfileLock.TryTake(Profile, out var refusal);
            if (profileLock == null)
            {
                Log.Error(refusal!);
                return 1;
            }
            log.KeepIn(Profile);

            // With no server named, the game brings its own. It starts beside the window and the splash, and the game
            // waits for it only when it first calls it.
            var settings = ProgramSettings.Read(Server);
            var seed = Environment.TickCount;
            var forServer = new Dictionary<string, string>(settings);
            // A developer's own build brings a world that serves the debug menu's tests, unless told otherwise.
#if DEBUG
            forServer.TryAdd("Server:DevelopmentTools", "true");
#endif
            var embedded = settings["ServerUrl"].Length == 0
                ? Task.Run(() => EmbeddedServer.Start(Profile, forServer, seed))
                : null;
            using var server = new ServerHandle(embedded);

            var host = new DesktopHost(Profile)
            {
                IsMobile = Touch,
                IsDebugBuild = IsDebugBuild,
                FitsScreen = FitsScreen,
                Settings = embedded is null ? settings : server.AddressIn(settings),
                Seed = seed,
            };
            embedded?.ContinueWith(_ => host.Quit(), TaskContinuationOptions.OnlyOnFaulted);
            using var interrupt = QuitOn(PosixSignal.SIGINT, host);
            using var terminate = QuitOn(PosixSignal.SIGTERM, host);
            using var hangUp = QuitOn(PosixSignal.SIGHUP, host);

            doing = "open its window";
            using var window = new GameWindow(host, (1280, 720));
            window.FitToMonitor();
            using var speakers = Speakers.Open();

            doing = "open its first scene";
            window.Loop.Invoke(() =>
            {
                GameContent.Start(Scene);
                Watch?.Invoke();
            });
            log.Say($"Lumora Vantor {host.AppVersion} is running. The profile is in {Profile}");
            log.Say($"The whole log is written to {log.Path}; only warnings and errors show here.");

            doing = "go on";
            window.Run();
            if (embedded is { IsFaulted: true })
            {
                doing = "start its island server";
                embedded.GetAwaiter().GetResult();
            }
        }
        catch (Exception error)
        {
            Log.Error($"Lumora Vantor could not {doing}: {error.GetBaseException().Message}");
            log.WriteToFileOnly(error.ToString());
            return 1;
        }
        log.Say("Goodbye.");
        return 0;
    }

    /// <summary>Stops the embedded server, if one was started, when the game ends.</summary>
    sealed class ServerHandle(Task<GameServer>? starting) : IDisposable
    {
        /// <summary>The settings, with the server's address to come once it listens.</summary>
        public AwaitedSettings AddressIn(Dictionary<string, string> settings)
        {
            settings.Remove("ServerUrl");
            return new AwaitedSettings(settings, "ServerUrl", starting!.ContinueWith(
                started => started.Result.BaseAddress.AbsoluteUri, TaskContinuationOptions.OnlyOnRanToCompletion));
        }

        public void Dispose()
        {
            if (starting is null)
                return;

            Task.WhenAny(starting).Wait();
            if (starting.IsCompletedSuccessfully)
                starting.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>The first signal lets the game finish its frame and save. A second one ends a game that hangs.</summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal, DesktopHost host) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !host.QuitRequested;
            host.Quit();
        });
}
