/*
 * Hosts one game inside a client and links it to the playtester. Open comes first: it listens for
 * logged errors, then builds a window on a tour or a bare loop otherwise, and keeps it in the
 * static field that Window and Close use. From then on OnLoop carries lambdas to the game's loop
 * and brings back their results, while the pages that the game opens gather in a queue for the
 * playtester.
 */
using System.Collections.Concurrent;
using Lumora.Desktop.Windowing;
using Lumora.Engine.Hosting;

namespace Lumora.Playthroughs.Driver;

sealed record ClientSetup(
    string Profile, TimeProvider Clock, int Seed, bool Touch, IReadOnlyDictionary<string, string> Settings,
    IReadOnlyList<string> Tolerated, bool Debug);

/// <summary>The inside of a <see cref="Client"/>: its loop, with the window on a tour and without otherwise.</summary>
static class RunningGame
{
    static IDisposable? _game;

    /// <summary>The pages that the game opened in the browser, which the playtester then uses as the player would.</summary>
    public static ConcurrentQueue<string> OpenedPages { get; } = new();

    /// <summary>The client's window on a tour, and none otherwise.</summary>
    public static GameWindow? Window => _game as GameWindow;

    public static void Open(ClientSetup setup, ConcurrentQueue<string> errors)
    {
        var (profile, clock, seed, touch, settings, tolerated, debug) = setup;
        // Listening starts before the game is built, so that errors logged while it is being built
        // reach the queue too.
        Log.Written.Listen(entry =>
        {
            // A tolerated text has to match the beginning of the message, case included: "Man"
            // would excuse "Man overboard", but "overboard" would not.
            var meant = tolerated.Any(words => entry.Message.StartsWith(words, StringComparison.Ordinal));
            if (entry.Severity == Severity.Error && !meant)
                errors.Enqueue(entry.ToString());
        });

        if (Tour.IsOn)
        {
            var host = new TourHost(profile)
            {
                Clock = clock,
                Seed = seed,
                IsMobile = touch,
                IsDebugBuild = debug,
                Settings = settings,
                Browser = Opened,
                WebHandler = FaultyRoad.Made,
            };
            _game = new GameWindow(host, host.Resolution) { IsAttended = false };
        }
        else
        {
            _game = new GameLoop(new Host(profile)
            {
                Clock = clock,
                Seed = seed,
                IsMobile = touch,
                IsDebugBuild = debug,
                Settings = settings,
                Browser = Opened,
                WebHandler = FaultyRoad.Made,
            });
        }
    }

    static bool Opened(Uri page)
    {
        OpenedPages.Enqueue(page.AbsoluteUri);
        return true;
    }

    /// <summary>
    /// The result is read right after Invoke, so this relies on the lambda having run by the time
    /// that call returns.
    /// </summary>
    public static object? OnLoop<T>(Func<T> lambda)
    {
        object? result = null;
        GameLoop.Current.Invoke(() => result = lambda());
        return result;
    }

    public static void Close() => _game?.Dispose();
}
