using Lumora.Server.Rewards;
using Microsoft.Extensions.Configuration;

namespace Lumora.Server;

/// <summary>The server's settings, read once at start from its configuration. The secrets are never logged.</summary>
sealed class ServerSettings
{
    public ServerSettings(IConfiguration configuration)
    {
        ApiKey = Required(configuration, "ApiKey");
        SignatureSalt = Required(configuration, "SignatureSalt");
        AccessToken = Required(configuration, "AccessToken");
        var server = configuration.GetSection("Server");
        MaintenanceMode = server.GetValue("MaintenanceMode", false);
        RequiredVersion = server.GetValue("RequiredVersion", "0.70.0")!;
        MaxBodyBytes = server.GetValue("MaxBodyBytes", 65536);
        ClockDrift = TimeSpan.FromMinutes(server.GetValue("ClockDriftMinutes", 10.0));
        SessionLength = TimeSpan.FromHours(server.GetValue("SessionHours", 12.0));
        Links = server.GetSection("Links").GetChildren().ToDictionary(link => link.Key, link => link.Value ?? "");
        QuestsOffered = configuration.GetSection("Quests").GetValue("Offered", true);
        DevelopmentTools = server.GetValue("DevelopmentTools", false);
        LootCodes = server.GetSection("LootCodes").GetChildren()
            .ToDictionary(code => code.Key.Trim().ToUpperInvariant(), code => LootCode.Parse(code.Value ?? ""));
    }

    public string ApiKey { get; }
    public string SignatureSalt { get; }
    public string AccessToken { get; }
    public bool MaintenanceMode { get; }
    public string RequiredVersion { get; }
    public int MaxBodyBytes { get; }
    public TimeSpan ClockDrift { get; }
    public TimeSpan SessionLength { get; }
    public IReadOnlyDictionary<string, string> Links { get; }
    public IReadOnlyDictionary<string, LootCode> LootCodes { get; }

    /// <summary>Whether players are offered quest lines; a world for trying one feature alone may go without.</summary>
    public bool QuestsOffered { get; }

    /// <summary>Whether the developers' own endpoints answer, such as adding any item. Off in every real world.</summary>
    public bool DevelopmentTools { get; }

    static string Required(IConfiguration configuration, string key) =>
        configuration[key] is { Length: > 0 } value
            ? value
            : throw new InvalidOperationException($"The server's setting \"{key}\" is missing.");
}
