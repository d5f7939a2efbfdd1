using System.Security.Cryptography;
using System.Text;
using Lumora.Game.GameCore;

namespace Lumora.Game.Backend;

/// <summary>
/// The older server client, kept for its callers. It sends nothing any more: every call fails at once and points
/// to <see cref="Core"/>, the one road to the backend.
/// </summary>
public sealed class ServerManager : Manager<ServerManager>
{
    const string Deprecated = "This endpoint has been deprecated. Use TamriskSDK to call server-side stuff.";

    public enum Endpoints
    {
        None, GetPlayerOnlineData, Fishing, InitializePlayerSession, SavePlayerFacebookData, SavePlayerGoogleData,
        GetServerTime, GetRequiredGameVersion, GetEventsFromBackend, UpdatePlayerData, ParticipateInEvent,
        SubmitEventResult, GetLeaderboard, GetEventTries, EventGetEventTryCount, CalculateEventPoints, DecypherTest,
        DebugEventSubmit, EventFishRequest, SubmitParkourEventResult, GetTopTries, GetNews, AddDataPoint,
        SubmitVudadirResult, GetEventTry,
    }

    /// <summary>Nothing sets it since the old client stopped sending.</summary>
    public ServerTime? ServerTime { get; private set; }

    public override void Initialize() => throw new NotImplementedException("The old server client has no start-up.");

    public Task<string> CallEndpointAsync(Endpoints endpoint, Dictionary<string, object?>? args = null) =>
        Task.FromException<string>(new InvalidOperationException(Deprecated));

    /// <summary>Reports a data point with up to five parameters, each "-" unless given.</summary>
    public async Task AddDataPoint(string name, Dictionary<string, object?> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var args = new Dictionary<string, object?> { ["name"] = name };
        for (var index = 1; index <= 5; index++)
            args["param" + index] = "-";
        var slot = 1;
        foreach (var value in parameters.Values.Take(5))
            args["param" + slot++] = Core.TextOf(value);
        await CallEndpointAsync(Endpoints.AddDataPoint, args);
    }

    public Task<string> GetActiveEvents(bool onlyCurrentlyActiveEvents = true) => CallEndpointAsync(
        Endpoints.GetEventsFromBackend, new() { ["onlyActive"] = onlyCurrentlyActiveEvents });

    public Task<string> GetEventTry(string eventTryId) =>
        CallEndpointAsync(Endpoints.GetEventTry, new() { ["eventTryId"] = eventTryId });

    /// <summary>Nothing at all for an empty event id.</summary>
    public async Task ParticipateInEvent(string? eventId)
    {
        if (string.IsNullOrEmpty(eventId))
            return;
        await CallEndpointAsync(Endpoints.ParticipateInEvent, new() { ["eventId"] = eventId });
    }

    public Task<string> GetNewsMessages() => CallEndpointAsync(Endpoints.GetNews);

    /// <summary>The SHA-256 of a text's UTF-8 bytes as 64 lower-case hexadecimal digits.</summary>
    public static string sha256_hash(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}

/// <summary>One message of the old news feed.</summary>
public sealed class NewsMessage
{
    public int id;
    public string? title;
    public string? description;
    public string? data;
}
