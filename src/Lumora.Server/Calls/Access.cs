namespace Lumora.Server.Calls;

/// <summary>Who may call an endpoint. Every endpoint needs the API key and a valid signature besides.</summary>
enum Access
{
    /// <summary>A signed-in player, known by the session token; the usual case.</summary>
    Player,

    /// <summary>
    /// A signed-in player reading what another may show: "playerId" or "userId" may name someone else, as a visitor
    /// names the island's owner. Only reads take it.
    /// </summary>
    Reader,

    /// <summary>Anyone with the key, before or without a session: the settings document.</summary>
    Anyone,

    /// <summary>The session start, which takes any timestamp and any old or empty token.</summary>
    SessionStart,
}
