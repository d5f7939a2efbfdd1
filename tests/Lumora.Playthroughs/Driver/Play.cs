using Lumora.Content;

namespace Lumora.Playthroughs.Driver;

/// <summary>The ways into a playthrough. Each starts a client of its own on a new profile.</summary>
public static class Play
{
    public static Task<Playtester> InCove(Playtester? beside = null) => InScene("Cove", beside: beside);

    /// <param name="touch">Plays as on a phone, with the pointer as the first finger.</param>
    /// <param name="beside">Another player, with whom this one then shares the clock, frame by frame.</param>
    public static Task<Playtester> InScene(string scene, bool touch = false, Playtester? beside = null) =>
        From(() => GameContent.Start(scene), touch, beside);

    /// <param name="start">Runs inside the new client, before its first frame.</param>
    /// <param name="account">
    /// Prepares the player on the server before the game starts, and gives the device identity under which the
    /// game then signs in; for example <c>server => { server.PrepareAccount("kit-tester", items: [(Wood, 30)]);
    /// return "kit-tester"; }</c>. Without it the game starts as a new guest.
    /// </param>
    public static Task<Playtester> From(
        Action start, bool touch = false, Playtester? beside = null, Func<Lumora.Server.GameServer, string>? account = null) =>
        Playtester.Join(beside?.Lockstep ?? new Lockstep(), start, touch, account);
}
