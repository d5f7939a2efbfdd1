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

            // With no server named, the game brings its own, started now beside the window.
            var settings = ProgramSettings.Read(Server);
            var seed = Environment.TickCount;
            var embedded = settings["ServerUrl"].Length == 0 ? EmbeddedServer.Start(Profile, settings, seed) : null;
            using var server = new ServerHandle(embedded);

            var host = new DesktopHost(Profile)
            {
                IsMobile = Touch,
                IsDebugBuild = IsDebugBuild,
                Settings = settings,
                Seed = seed,
            };
            using var interrupt = QuitOn(PosixSignal.SIGINT, host);
            using var terminate = QuitOn(PosixSignal.SIGTERM, host);
            using var hangUp = QuitOn(PosixSignal.SIGHUP, host);

            doing = "open its window";
            using var window = new GameWindow(host, (1280, 720));
            window.FitToMonitor();
            using var speakers = Speakers.Open();

            if (embedded is not null)
            {
                doing = "start its island server";
                // The window must keep its thread, so this waits here rather than awaiting.
                settings["ServerUrl"] = embedded.GetAwaiter().GetResult().BaseAddress.AbsoluteUri;
            }

            doing = "open its first scene";
            window.Loop.Invoke(() => GameContent.Start(Scene));
            Log.Info($"Lumora Vantor {host.AppVersion} is running. The profile is in {Profile}");

            doing = "go on";
            window.Run();
        }
        catch (Exception error)
        {
            Log.Error($"Lumora Vantor could not {doing}: {error.GetBaseException().Message}");
            log.WriteToFileOnly(error.ToString());
            return 1;
        }
        Log.Info("Goodbye.");
        return 0;
    }

    /// <summary>Stops the embedded server, if one was started, when the game ends.</summary>
    sealed class ServerHandle(Task<GameServer>? starting) : IDisposable
    {
        public void Dispose()
        {
            if (starting is { IsCompletedSuccessfully: true })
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
