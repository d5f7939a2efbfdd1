namespace Lumora.Playthroughs.Driver;

/// <summary>The server's settings that playthroughs turn, and the program's way to it: for <see cref="Play.From"/>.</summary>
public static class ServerSwitches
{
    /// <summary>The server tells every game that it is closed for maintenance.</summary>
    public static IReadOnlyDictionary<string, string> Maintenance { get; } =
        new Dictionary<string, string> { ["Server:MaintenanceMode"] = "true" };

    /// <summary>The server asks for a newer game than any that exists.</summary>
    public static IReadOnlyDictionary<string, string> RequiredVersion(string version) =>
        new Dictionary<string, string> { ["Server:RequiredVersion"] = version };

    /// <summary>The quest lines are offered, as in the game itself: a playthrough's world goes without them otherwise.</summary>
    public static IReadOnlyDictionary<string, string> Quests { get; } =
        new Dictionary<string, string> { ["Quests:Offered"] = "true" };

    /// <summary>The season pass has its daily challenges, as in the game itself.</summary>
    public static IReadOnlyDictionary<string, string> SeasonChallenges { get; } =
        new Dictionary<string, string> { ["Season:Challenges"] = "true" };

    /// <summary>The developers' endpoints answer, as in the world that a debug build brings along.</summary>
    public static IReadOnlyDictionary<string, string> DevelopmentTools { get; } =
        new Dictionary<string, string> { ["Server:DevelopmentTools"] = "true" };

    /// <summary>For the program: the server's address is one where nothing listens.</summary>
    public static IReadOnlyDictionary<string, string> Unreachable { get; } =
        new Dictionary<string, string> { ["ServerUrl"] = "http://127.0.0.1:9/" };
}
