using Lumora.Server;

namespace Lumora.Desktop.Serving;

/// <summary>
/// The program's settings for the game: appsettings.json beside the program, then LUMORA_ variables, then the
/// command line. The server reads the same file, so the two always share their key and salt.
/// </summary>
public static class ProgramSettings
{
    public static readonly string[] Keys =
    [
        "ServerUrl", "ApiKey", "SignatureSalt", "AccessToken", "Environment", "PassportClientId", "CipherKey",
        "CipherVector", "IdentityAuthority", "BarCounterImage",
    ];

    /// <param name="server">The address given with --server, which beats the settings file.</param>
    public static Dictionary<string, string> Read(string? server)
    {
        var configuration = GameServer.Configure(new Dictionary<string, string?>());
        var settings = Keys.ToDictionary(key => key, key => configuration[key] ?? "");
        // The game's contract addresses, one "Contracts:" setting per collection.
        foreach (var contract in configuration.GetSection("Contracts").GetChildren())
            settings["Contracts:" + contract.Key] = contract.Value ?? "";
        // A few tuning values that the game reads as its remote configuration.
        foreach (var tuning in configuration.GetSection("RemoteConfig").GetChildren())
            settings["RemoteConfig:" + tuning.Key] = tuning.Value ?? "";
        if (!string.IsNullOrWhiteSpace(server))
            settings["ServerUrl"] = server;
        if (settings["ServerUrl"] is { Length: > 0 } url && !url.EndsWith('/'))
            settings["ServerUrl"] = url + "/";
        return settings;
    }

    /// <summary>The same values handed to an embedded server, so that it checks what the game sends.</summary>
    public static Dictionary<string, string?> ForServer(IReadOnlyDictionary<string, string> settings) =>
        settings.Where(setting => setting.Key != "ServerUrl")
            .ToDictionary(setting => setting.Key, setting => (string?)setting.Value);
}
