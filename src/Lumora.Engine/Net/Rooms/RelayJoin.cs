namespace Lumora.Engine.Net.Rooms;

/// <summary>Finds the way into a room: a pass from the game's backend, then the relay's welcome.</summary>
static class RelayJoin
{
    public static async Task<(RoomLink? Link, StartGameResult Result)> Join(RoomConnector? connector, StartGameArgs args)
    {
        if (connector == null)
            return (null, Alone("No relay is set up, so this room holds only this player."));

        RoomPass? pass;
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

        var (link, result) = await Relay.RelayLink.Join(pass, args, connector.JoinTimeout);
        if (!result.Ok)
            Log.Warning($"{result.Message} This room holds only this player.");
        return (link, result);
    }

    static StartGameResult Alone(string message)
    {
        Log.Warning(message);
        return new StartGameResult(false, ShutdownReason.ConnectionRefused, message);
    }
}
