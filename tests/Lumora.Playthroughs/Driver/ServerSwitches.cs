namespace Lumora.Playthroughs.Driver;

/// <summary>The server's settings that playthroughs turn, for <see cref="Play.From"/>.</summary>
public static class ServerSwitches
{
    /// <summary>The server tells every game that it is closed for maintenance.</summary>
    public static IReadOnlyDictionary<string, string> Maintenance { get; } =
        new Dictionary<string, string> { ["Server:MaintenanceMode"] = "true" };

    /// <summary>The server asks for a newer game than any that exists.</summary>
    public static IReadOnlyDictionary<string, string> RequiredVersion(string version) =>
        new Dictionary<string, string> { ["Server:RequiredVersion"] = version };
}
