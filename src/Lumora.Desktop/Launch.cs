using System.Runtime.InteropServices;
using Lumora.Content;
using Lumora.Desktop.Audio;
using Lumora.Desktop.Windowing;
using Lumora.Game.GameCore;

namespace Lumora.Desktop;

/// <summary>One run of the game, from opening the profile to the exit code.</summary>
sealed record Launch(string Profile, string? Scene, bool Touch)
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

            var host = new DesktopHost(Profile) { IsMobile = Touch, IsDebugBuild = IsDebugBuild };
            using var interrupt = QuitOn(PosixSignal.SIGINT, host);
            using var terminate = QuitOn(PosixSignal.SIGTERM, host);
            using var hangUp = QuitOn(PosixSignal.SIGHUP, host);

            doing = "open its window";
            using var window = new GameWindow(host, (1280, 720));
            window.FitToMonitor();
            using var speakers = Speakers.Open();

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

    /// <summary>The first signal lets the game finish its frame and save. A second one ends a game that hangs.</summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal, DesktopHost host) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !host.QuitRequested;
            host.Quit();
        });
}
