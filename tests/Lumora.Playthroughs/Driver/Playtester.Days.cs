namespace Lumora.Playthroughs.Driver;

public sealed partial class Playtester
{
    /// <summary>
    /// Quits the game, lets time pass on the shared clock while no game runs, as a player away for the night, and
    /// starts the game afresh on the same profile. The server keeps running and sees the time go by.
    /// </summary>
    public Task ComeBackAfter(TimeSpan away) => Act(() =>
    {
        Quit();
        Lockstep.Clock.Advance(away);
        Launch();
    });
}
