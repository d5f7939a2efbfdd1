using System.Collections.Concurrent;
using Lumora.Desktop.Windowing;
using Lumora.Engine.Hosting;

namespace Lumora.Playthroughs.Driver;

sealed record ClientSetup(
    string Profile, TimeProvider Clock, int Seed, bool Touch, IReadOnlyDictionary<string, string> Settings);

/// <summary>The inside of a <see cref="Client"/>: its loop, with the window on a tour and without otherwise.</summary>
static class RunningGame
{
    static IDisposable? _game;

    public static void Open(ClientSetup setup, ConcurrentQueue<string> errors)
    {
        Log.Written.Listen(entry =>
        {
            if (entry.Severity == Severity.Error)
                errors.Enqueue(entry.ToString());
        });

        var (profile, clock, seed, touch, settings) = setup;
        if (Tour.IsOn)
        {
            var host = new TourHost(profile) { Clock = clock, Seed = seed, IsMobile = touch, Settings = settings };
            _game = new GameWindow(host, host.Resolution) { IsAttended = false };
        }
        else
        {
            _game = new GameLoop(new Host(profile) { Clock = clock, Seed = seed, IsMobile = touch, Settings = settings });
        }
    }

    public static object? OnLoop<T>(Func<T> lambda)
    {
        object? result = null;
        GameLoop.Current.Invoke(() => result = lambda());
        return result;
    }

    public static void Close() => _game?.Dispose();
}
