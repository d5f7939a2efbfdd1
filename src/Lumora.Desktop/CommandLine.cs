/*
 * Declares the program's options and chooses, from those given, what the process does: run the
 * benchmarks, play one measured part in a child process of a benchmark, or start the game. The
 * chosen action's result becomes the exit code.
 */
using System.CommandLine;
using Lumora.Desktop.Benchmarks;

namespace Lumora.Desktop;

/// <summary>The program's switches.</summary>
static class CommandLine
{
    public static RootCommand Create()
    {
        var profile = new Option<DirectoryInfo>("--profile")
        {
            Description = "The folder for saves, preferences and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultProfile(),
        };
        var scene = new Option<string>("--scene") { Description = "The scene to open first.", HelpName = "NAME" };
        var server = new Option<string>("--server")
        {
            Description = "Join the server at this address instead of bringing one along.",
            HelpName = "URL",
        };
        var touch = new Option<bool>("--touch") { Description = "Play as on a phone, with the mouse as a finger." };
        var bench = new Option<FileInfo>("--bench")
        {
            Description = "Measure the game instead of playing it, and write the figures to a file.",
            HelpName = "FILE",
        };

        // The bench starts the program again to time its start, to load the relay and to measure the memory of play;
        // a player has no use for this.
        var arrive = new Option<string>("--bench-arrive") { Hidden = true };
        // A name added here needs its own branch in the action below; without one it falls through
        // to StartBench.Arrive, which starts the game for anything but "window".
        arrive.AcceptOnlyFromAmong("window", "game", "relay", "play", "server", "growth");
        var part = new Option<string>("--bench-part")
        {
            Description = "With --bench, measure only the starts, play, the server or the growth of memory, and judge nothing.",
            HelpName = "start|play|server|growth",
        };
        part.AcceptOnlyFromAmong("start", "play", "server", "growth");

        var command = new RootCommand("Lumora Vantor, an island game.")
        {
            profile, scene, server, touch, bench, part, arrive,
        };
        // The order decides: --bench wins over --bench-arrive, and --bench-part is read only along
        // with it. The branch that takes any remaining arrival must follow the named ones, or it
        // would swallow them; "window" and "game" are what reach it.
        command.SetAction(given => given.GetValue(bench) is { } figures ? Bench.Run(figures, given.GetValue(part))
            : given.GetValue(arrive) is "relay" ? RelayBench.Arrive()
            : given.GetValue(arrive) is "play" ? Bench.PlayForMemory()
            : given.GetValue(arrive) is "server" ? ServerBench.Arrive()
            : given.GetValue(arrive) is "growth" ? GrowthBench.Arrive()
            : given.GetValue(arrive) is { } what ? StartBench.Arrive(what)
            : new Launch(given.GetRequiredValue(profile).FullName, given.GetValue(scene), given.GetValue(touch),
                given.GetValue(server)).Play());
        return command;
    }

    /// <summary>
    /// With DoNotVerify the path comes back even when the folder does not exist yet. The default
    /// would give an empty string then, and the profile would land in the working directory.
    /// </summary>
    static DirectoryInfo DefaultProfile() => new(Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "LumoraVantor"));
}
