/*
 * Starts the game with one switch set that keeps it from reaching the start menu, and waits up to
 * 20 seconds for the message of that stop. The caller owns the returned player and disposes of it.
 */
using Lumora.Content;
using Lumora.Game.GameCore;

namespace Lumora.Playthroughs.Start;

/// <summary>The three places where start-up stops short of the start menu, each reached from the program's start.</summary>
public static class StartSteps
{
    public const string Unreachable = "The game could not reach its server.";
    public const string UpdateTitle = "Time to update";

    public static async Task<Playtester> UnderMaintenance()
    {
        var player = await Play.From(() => GameContent.Start(), server: ServerSwitches.Maintenance);
        await player.Sees(GameManager.MaintenanceMessage, within: 20);
        return player;
    }

    public static async Task<Playtester> Outdated()
    {
        // No app reaches 99.0.0, so it counts as too old. The logged complaint is expected and
        // must be tolerated.
        var player = await Play.From(() => GameContent.Start(), server: ServerSwitches.RequiredVersion("99.0.0"),
            tolerating: ["Game is not up to date"]);
        await player.Sees(UpdateTitle, within: 20);
        return player;
    }

    public static async Task<Playtester> WithoutServer()
    {
        // The switch goes to the program and not to the server, and both kinds of message are
        // expected here.
        var player = await Play.From(() => GameContent.Start(), program: ServerSwitches.Unreachable,
            tolerating: ["[TamriskSDK] ", "Going online failed"]);
        await player.Sees(Unreachable, within: 20);
        return player;
    }
}
