using Lumora.Engine.Hosting;
using Lumora.Protocol;

namespace Lumora.Game.Backend;

/// <summary>Where one environment's backend lives and the key that opens it.</summary>
public sealed record ApiConfiguration(Core.Environment environment, string url, string apiKey);

/// <summary>One row of the endpoint table: the path appended to the base address, without a leading slash.</summary>
public sealed record EndpointConfiguration(Endpoint endpoint, string path);

/// <summary>
/// The backend client's configuration: the endpoint table, and what the program's settings say about the server
/// ("ServerUrl", "ApiKey", "SignatureSalt", "AccessToken", "Environment").
/// </summary>
public sealed class CoreConfig
{
    /// <summary>One entry for every endpoint, as the table has it.</summary>
    public List<EndpointConfiguration> endpointConfigurations { get; } =
        [.. Enum.GetValues<Endpoint>().Select(endpoint => new EndpointConfiguration(endpoint, EndpointPaths.Of(endpoint)))];

    /// <summary>The first entry's path for the endpoint, or nothing when the table has none.</summary>
    public string? PathOf(Endpoint endpoint) =>
        endpointConfigurations.FirstOrDefault(entry => entry.endpoint == endpoint)?.path;

    /// <summary>The environment that the settings name; the local server when they name none.</summary>
    public static Core.Environment Environment =>
        Enum.TryParse<Core.Environment>(Setting("Environment"), ignoreCase: true, out var named)
            ? named
            : Core.Environment.LocalServer;

    /// <summary>The token of the Authorization header.</summary>
    public static string AccessToken => Setting("AccessToken");

    /// <summary>The salt of the request signature, which the server shares.</summary>
    public static string SignatureSalt => Setting("SignatureSalt");

    /// <summary>The game's registration at the identity service: 32 letters and digits.</summary>
    public static string PassportClientId => Setting("PassportClientId");

    /// <summary>The picture address of the one furniture token that is minted under the wrong name.</summary>
    public static string BarCounterImage => Setting("BarCounterImage");

    /// <summary>The one environment that the settings describe.</summary>
    public static List<ApiConfiguration> ApiConfigurations()
    {
        var url = Setting("ServerUrl");
        return url.Length == 0 ? [] : [new ApiConfiguration(Environment, url, Setting("ApiKey"))];
    }

    static string Setting(string key) => Host.Current.Settings.GetValueOrDefault(key) ?? "";
}
