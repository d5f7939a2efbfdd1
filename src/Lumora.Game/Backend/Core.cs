using System.Globalization;
using System.Text;
using Lumora.Engine.Hosting;
using Lumora.Engine.Net;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Backend;

/// <summary>
/// The one road to the game backend: signs each call, builds its address, headers and body, sends it and hands
/// back the reply's envelope. It lives for the whole run, in the main scene.
/// </summary>
public sealed class Core : Singleton<Core>
{
    public enum Environment { LocalServer, DevelopmentServer, ProductionServer }

    public enum APIMethod { GET, POST, PUT, DELETE }

    const string Mask = "***";
    const string LogPrefix = "[TamriskSDK] ";

    string sessionToken = "";
    string signature = "";
    readonly Dictionary<Endpoint, double> lastCallTimeLog = [];

    /// <summary>Kept for the scene's sake: informational and warning lines print nothing either way.</summary>
    public bool enableLoggingInfo, enableLoggingWarning;

    /// <summary>Error lines are written only while this is on.</summary>
    public bool enableLoggingError = true;

    List<ApiConfiguration>? configurations;

    public CoreConfig coreConfig = new();

    /// <summary>Authored, never read: the environment comes from the settings.</summary>
    public bool enableProductionAccess;

    public Environment currentEnvironment;

    /// <summary>
    /// The configured environments, read from the settings when first needed rather than as the client starts: the
    /// embedded server's address is known only once it listens, and the main scene need not wait for that.
    /// </summary>
    public List<ApiConfiguration> apiConfigurations
    {
        get => configurations ??= CoreConfig.ApiConfigurations();
        set => configurations = value;
    }

    /// <summary>The token of the current backend session; empty before the first session start.</summary>
    public string SessionToken
    {
        get => sessionToken;
        set => sessionToken = value ?? "";
    }

    /// <summary>The running client; calling the backend without one is a mistake of the scene.</summary>
    public static Core Current => Instance.Exists() ? Instance : throw new BackendException(
        "The backend client is not running, so nothing can reach the server.");

    /// <summary>
    /// Calls an endpoint. Yields the reply's envelope, or nothing when the call was throttled, no reply came or the
    /// reply was empty; fails when a reply cannot be read or the call cannot be made.
    /// </summary>
    public static Task<CallResultData?> Call(Endpoint endpoint, APIMethod method,
        Dictionary<string, object?>? args = null, float callThrottlingTime = 0, bool useBinary = false) =>
        Current.CallOnce(endpoint, method, args, callThrottlingTime, useBinary);

    /// <summary>The signed binary wrap of a text: Base64 of the text's Base64 followed by the signature.</summary>
    public string GenerateBase64WithSignature(string data) =>
        SupportClass.Base64Encode(SupportClass.Base64Encode(data) + signature);

    public void LogError(string message)
    {
        if (enableLoggingError)
            Lumora.Engine.Log.Error(LogPrefix + message);
    }

    // Informational and warning lines print nothing, as the client has always done.
    public void Log(string message) { }
    public void Log(int message) { }
    public void Log(object? message) { }
    public void LogWarning(string message) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this)
            return;

        currentEnvironment = CoreConfig.Environment;
    }

    async Task<CallResultData?> CallOnce(Endpoint endpoint, APIMethod method, Dictionary<string, object?>? args,
        float callThrottlingTime, bool useBinary)
    {
        var now = Time.Now;
        if (callThrottlingTime > 0 && lastCallTimeLog.TryGetValue(endpoint, out var last)
            && now - last < callThrottlingTime)
        {
            Lumora.Engine.Log.Info($"Call throttled for endpoint: {endpoint}");
            return null;
        }
        lastCallTimeLog[endpoint] = now;

        var player = PlayerManager.Instance.Exists() ? PlayerManager.Instance.Player : null;
        signature = player?.GetSignature() ?? throw new BackendException(
            $"There is no signed-in player, so {EndpointPaths.Of(endpoint)} cannot be called.");

        var result = await CallAPI(endpoint, method, args, useBinary);
        return result.data;
    }

    /// <summary>Sends one request and reads its reply. Everything up to the send runs without waiting.</summary>
    public async Task<CallResult> CallAPI(Endpoint endpoint, APIMethod method,
        Dictionary<string, object?>? args = null, bool useBinary = false)
    {
        var result = new CallResult(endpoint, method, args);
        var json = args == null ? "null" : Wire.Encode(args);
        var body = useBinary ? GenerateBase64WithSignature(json) : json;
        var query = method == APIMethod.GET && args != null
            ? useBinary ? $"data={System.Net.WebUtility.UrlEncode(body)}&" : QueryOf(args)
            : "";

        var configuration = apiConfigurations.FirstOrDefault(entry => entry.environment == currentEnvironment)
            ?? throw new BackendException($"No server is configured for {currentEnvironment}: set \"ServerUrl\".");
        var path = coreConfig.PathOf(endpoint)
            ?? throw new BackendException($"The endpoint table has no path for {endpoint}.");
        var address = $"{configuration.url}{path}?";
        result.url = $"{address}{query}api_key={System.Net.WebUtility.UrlEncode(configuration.apiKey)}";

        var player = PlayerManager.Instance.Exists() ? PlayerManager.Instance.Player : null;
        var request = new WebCall(method == APIMethod.POST ? "POST" : "GET", result.url)
        {
            Body = method == APIMethod.POST ? Encoding.UTF8.GetBytes(body) : null,
            Headers = HeadersOf(player?.Id ?? ""),
        };

        var reply = await Web.Send(request);
        if (reply.IsError)
        {
            LogFailure(endpoint, address, args, useBinary && method == APIMethod.GET, reply.Error);
            result.status = CallResult.Status.Error;
            result.message = reply.Error;
        }

        if (reply.Result == WebResult.ConnectionError)
            return result;

        result.resultJSON = reply.Body;
        result.status = CallResult.Status.Success;
        result.data = ReadEnvelope(path, reply);
        return result;
    }

    // The standard pair, which the web request takes; the game has a pair of its own.
    List<System.Collections.Generic.KeyValuePair<string, string>> HeadersOf(string userId) =>
    [
        new("Authorization", "Bearer " + CoreConfig.AccessToken),
        new("Content-Type", "application/json"),
        new(Headers.SessionToken, sessionToken),
        new(Headers.Signature, signature),
        new(Headers.Version, Host.Current.AppVersion),
        new(Headers.UserId, userId),
        new(Headers.Platform, Host.Current.PlatformName),
    ];

    static CallResultData? ReadEnvelope(string path, WebReply reply)
    {
        if (reply.Body.Length == 0)
            return null;
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<CallResultData>(reply.Body, WireJson.Options);
        }
        catch (System.Text.Json.JsonException error)
        {
            var status = reply.StatusCode == 0 ? "" : $" (HTTP {reply.StatusCode})";
            throw new BackendException($"The server's answer to {path}{status} is not a reply that the game can read.",
                error);
        }
    }

    void LogFailure(Endpoint endpoint, string address, Dictionary<string, object?>? args, bool wrapped, string error)
    {
        var query = args == null ? "" : wrapped ? $"data={Mask}&" : QueryOf(args, key => Masks(endpoint, key));
        LogError(address + query);
        foreach (var (key, value) in args ?? [])
            LogError($"{key}: {(Masks(endpoint, key) ? Mask : TextOf(value))}");
        LogError(error);
    }

    /// <summary>Keys whose values are credentials, or wrap them, and never reach a log.</summary>
    static bool Masks(Endpoint endpoint, string key) =>
        key is "idToken" or "accessToken" or "token" or "signature" or "code" or "data"
        || (endpoint == Endpoint.InitializeSession && key == "playerId");

    static string QueryOf(Dictionary<string, object?> args, Func<string, bool>? masked = null)
    {
        var query = new StringBuilder();
        foreach (var (key, value) in args)
        {
            var text = masked?.Invoke(key) == true ? Mask : System.Net.WebUtility.UrlEncode(TextOf(value));
            query.Append(System.Net.WebUtility.UrlEncode(key)).Append('=').Append(text).Append('&');
        }
        return query.ToString();
    }

    /// <summary>An argument as the query writes it: invariant numbers, True or False, enumerations by name.</summary>
    internal static string TextOf(object? value) => value switch
    {
        null => "",
        string text => text,
        bool flag => flag ? "True" : "False",
        Enum member => member.ToString(),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => Wire.Encode(value),
    };
}
