using System.Diagnostics;
using Lumora.Content;
using Lumora.Content.Menus;
using Lumora.Desktop.Windowing;
using Lumora.Game.GameCore;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// Whether memory keeps growing in play: the game travels round its places again and again, opening and closing
/// menus in each, for two hours of the island clock, and its memory at the end is set against its memory after the
/// first ten minutes of that clock. A round of travel takes exactly those ten minutes, so that every place and every
/// menu has been loaded once before the first measure, and both measures are taken at the same point of the round,
/// the end: what grows between them is kept and never let go.
/// </summary>
/// <remarks>
/// The island clock runs 48 seconds to each second of the game's own time, and the bench steps that time 1/60 s a
/// frame, as fast as the machine draws: two hours of it are 9,000 frames, ten minutes 750. Both measures come after a
/// full collection, so that garbage not yet collected counts at neither.
/// </remarks>
static class GrowthBench
{
    const float FrameTime = 1f / 60;
    const double ClockSpeed = 48;
    static readonly int BaseFrames = Frames(TimeSpan.FromMinutes(10));
    static readonly int AllFrames = Frames(TimeSpan.FromHours(2));
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    /// <summary>The places of a round, with the frames spent in each before the next menu opens.</summary>
    static readonly string[] Places =
    [
        nameof(SceneLoaderManager.GameScene.PlayerIsland),
        nameof(SceneLoaderManager.GameScene.PortVerod),
        nameof(SceneLoaderManager.GameScene.Rurezo),
    ];

    /// <summary>
    /// The menus opened in each place, one after the other: those that a place opened alone can show, without the
    /// signed-in player's managers of the persistent scene.
    /// </summary>
    static readonly string[] Menus =
    [
        nameof(CharacterMenu), nameof(SettingsMenu), nameof(WorldMapMenu), nameof(GuidebookMenu),
        nameof(Game.Players.EmoteMenu),
    ];

    const int ArrivalFrames = 70;
    const int MenuFrames = 18;

    static int Frames(TimeSpan onTheClock) => (int)Math.Round(onTheClock.TotalSeconds / ClockSpeed / FrameTime);

    /// <summary>In a process of its own, so that nothing of the other benches counts.</summary>
    public static void Measure(Dictionary<string, double> figures) => Apart.Measure("growth", figures, "memory_growth");

    /// <summary>The measuring process's part.</summary>
    public static int Arrive()
    {
        using var log = new ProgramLog();
        var failed = false;
        Log.Written.Listen(entry => failed |= entry.Severity == Severity.Error);
        var code = Apart.Report(MeasureHere);
        return failed ? 1 : code;
    }

    static void MeasureHere(Dictionary<string, double> figures)
    {
        var roundFrames = Places.Length * (ArrivalFrames + Menus.Length * MenuFrames * 2);
        if (roundFrames != BaseFrames || AllFrames % roundFrames != 0)
            throw new InvalidOperationException("A round of travel must take ten minutes of the clock exactly.");

        var profile = Directory.CreateTempSubdirectory("lumora-bench-growth-");
        try
        {
            var host = new DesktopHost(profile.FullName) { Seed = 1 };
            using var window = new GameWindow(host, (1280, 720));
            host.VerticalSync = false;
            var clock = Stopwatch.StartNew();
            var frame = 0;
            var rounds = 0;
            (long Set, long Managed) first = default;
            void Step()
            {
                window.Loop.Step(FrameTime);
                if (++frame == BaseFrames)
                    first = Memory();
                if (clock.Elapsed > Patience)
                    throw new InvalidOperationException($"Two hours of the clock took more than {Patience.TotalMinutes} min.");
            }

            while (frame < AllFrames)
            {
                Round(window, Step, first: rounds == 0);
                rounds++;
            }
            var last = Memory();
            figures["memory_growth"] = (double)last.Set / first.Set;
            figures["memory_after_ten_minutes_mb"] = first.Set / (1024.0 * 1024);
            figures["memory_after_two_hours_mb"] = last.Set / (1024.0 * 1024);
            figures["managed_memory_growth"] = (double)last.Managed / first.Managed;
            figures["managed_memory_after_ten_minutes_mb"] = first.Managed / (1024.0 * 1024);
            figures["managed_memory_after_two_hours_mb"] = last.Managed / (1024.0 * 1024);
            figures["memory_growth_rounds"] = rounds;
            Console.WriteLine($"Growth: {rounds} rounds of {Places.Length} places and {Menus.Length} menus each " +
                $"in {frame} frames, {clock.Elapsed.TotalSeconds:0} s.");
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    /// <summary>Each place in turn, and in each every menu opened and closed again.</summary>
    static void Round(GameWindow window, Action step, bool first)
    {
        foreach (var place in Places)
        {
            // The scenes are registered once, with the first; after that a place is only loaded, as in travel.
            window.Loop.Invoke(() =>
            {
                if (first && place == Places[0])
                    GameContent.Start(place);
                else
                    SceneDirector.Load(place);
            });
            window.Loop.Invoke(() =>
            {
                // A place opened alone has none of the persistent scene's managers, so the menus come with the bench.
                if (UIManager.Instance.IfAlive() == null)
                    SceneDirector.Active.Add(MenuContent.Interface());
                GameUIMenu.Show();
            });
            for (var i = 0; i < ArrivalFrames; i++)
                step();
            foreach (var menu in Menus)
            {
                window.Loop.Invoke(() => MenuDoors.Open(menu));
                for (var i = 0; i < MenuFrames; i++)
                    step();
                window.Loop.Invoke(() => UIManager.Instance.IfAlive()?.CloseAllMenus());
                for (var i = 0; i < MenuFrames; i++)
                    step();
            }
        }
    }

    /// <summary>The process's memory, and the managed heap's, after a full collection.</summary>
    static (long Set, long Managed) Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return (self.WorkingSet64, GC.GetTotalMemory(forceFullCollection: false));
    }
}
