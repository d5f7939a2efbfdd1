using Lumora.Content;

namespace Lumora.Playthroughs.Driver;

/// <summary>The ways into a playthrough. Each starts a client of its own on a new profile.</summary>
public static class Play
{
    public static Task<Playtester> InCove(Playtester? beside = null) => InScene("Cove", beside: beside);

    /// <param name="touch">Plays as on a phone, with the pointer as the first finger.</param>
    /// <param name="beside">Another player, with whom this one then shares the clock, frame by frame.</param>
    /// <param name="debug">Runs the client as a debug build, which has the developers' scenes and menus.</param>
    public static Task<Playtester> InScene(string scene, bool touch = false, Playtester? beside = null, bool debug = false) =>
        From(() => GameContent.Start(scene), touch, beside, debug: debug);

    /// <param name="start">Runs inside the new client, before its first frame.</param>
    /// <param name="account">
    /// Prepares the player on the server before the game starts, and gives the device identity under which the
    /// game then signs in; for example <c>server => { server.PrepareAccount("kit-tester", items: [(Wood, 30)]);
    /// return "kit-tester"; }</c>. Without it the game starts as a new guest.
    /// </param>
    /// <param name="server">
    /// Starts the playthrough's server with these settings over the usual ones, as
    /// <see cref="ServerSwitches.Maintenance"/>. A player who joins <paramref name="beside"/> another shares that
    /// one's server, and cannot change it.
    /// </param>
    /// <param name="program">The program's settings over the playthrough's: <see cref="ServerSwitches.Unreachable"/>.</param>
    /// <param name="tolerating">Errors that the game is meant to log here, by their first words.</param>
    /// <param name="startingAt">The server's time at the start, for a first player; others share the first's.</param>
    /// <param name="content">The server's content folder in place of the game's, for a first player.</param>
    /// <param name="debug">Runs the client as a debug build, which has the developers' scenes and menus.</param>
    public static Task<Playtester> From(
        Action start, bool touch = false, Playtester? beside = null,
        Func<Lumora.Server.GameServer, string>? account = null, IReadOnlyDictionary<string, string>? server = null,
        IReadOnlyDictionary<string, string>? program = null, IReadOnlyList<string>? tolerating = null,
        DateTimeOffset? startingAt = null, string? content = null, bool debug = false) =>
        Playtester.Join(beside?.Lockstep ?? new Lockstep(startingAt) { ContentFolder = content }, start, touch, account,
            server, new(program, tolerating ?? [], debug));
}
