/*
 * Asks the connector for a relay pass and turns each outcome into a null link with a logged,
 * unsuccessful result, on which NetworkRunner.StartGame still starts the runner as a room of one.
 */
namespace Lumora.Engine.Net.Rooms;

/// <summary>Finds the way into a room: a pass from the game's backend, then the relay's welcome.</summary>
static class RelayJoin
{
    public static async Task<(RoomLink? Link, StartGameResult Result)> Join(RoomConnector? connector, StartGameArgs args)
    {
        if (connector == null)
            return (null, Alone("No relay is set up, so this room holds only this player."));

        RoomPass? pass;
        // The fetch is the game's own code and may throw anything; a failure becomes a result, so
        // the start goes on.
        try
        {
            pass = await connector.FetchPass();
        }
        catch (Exception error)
        {
            return (null, Alone($"No pass for the relay could be had: {error.Message}"));
        }
        if (pass == null)
            return (null, Alone("No pass for the relay could be had."));

        return (null, Alone($"The relay at {pass.Host}:{pass.Port} cannot be reached from here yet."));
    }

    /// <summary>
    /// The result says false although the runner goes on to run, so callers should not read it as
    /// stopped.
    /// </summary>
    static StartGameResult Alone(string message)
    {
        Log.Warning(message);
        return new StartGameResult(false, ShutdownReason.ConnectionRefused, message);
    }
}
