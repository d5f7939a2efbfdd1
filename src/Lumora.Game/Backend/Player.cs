using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Backend;

/// <summary>The client of the backend's user endpoints: sessions, player records, linked logins and health.</summary>
public static partial class Player
{
    public static async Task<PlayerModel> Load(string userId) =>
        await Record<PlayerModel>(Endpoint.PlayerLoad, new() { ["id"] = userId });

    public static async Task<PlayerModel> LoadPersonal(string userId) =>
        await Record<PlayerModel>(Endpoint.PlayerLoadPersonal, new() { ["id"] = userId });

    /// <summary>Starts a session for the device identity and keeps its token for every later request.</summary>
    public static async Task<PlayerModel> InitializeSession()
    {
        var reply = await Generic(Endpoint.InitializeSession, new() { ["playerId"] = Session.LoadSession() });
        var session = reply.DeserializeData<PlayerResponse>();
        var player = session.player ?? throw new BackendException("The session start sent no player.");
        Core.Current.SessionToken = session.sessionToken;
        Info($"Initialized session for {player.Name} with serverTime {player.ServerTime}");
        return player;
    }

    public static async Task UpdatePlayerInfo(string userId, string userName)
    {
        var player = await Record<PlayerModel>(Endpoint.PlayerSave, new() { ["playerId"] = userId, ["name"] = userName });
        Info($"Saved data for {player.Name}");
    }

    public static async Task UpdatePlayerOutfit(string userId, string outfitHash)
    {
        var player = await Record<PlayerModel>(Endpoint.PlayerSave,
            new() { ["playerId"] = userId, ["outfitHash"] = outfitHash });
        // A newcomer dresses before they are named: then there is no name to give.
        Info(string.IsNullOrEmpty(player.Name) ? "Saved outfit" : $"Saved outfit for {player.Name}");
    }

    /// <summary>The refreshed record, or nothing when the backend no longer accepts the session.</summary>
    public static async Task<PlayerModel?> RefreshSession(string playerId)
    {
        var reply = await Generic(Endpoint.RefreshSession, new() { ["playerId"] = playerId });
        if (!reply.completedSuccessfully)
            return null;

        var player = reply.DeserializeData<PlayerModel>();
        Info($"Refreshed session for {player.Name}");
        return player;
    }

    /// <summary>The new health and stamina, or nothing when the backend refused the change.</summary>
    public static async Task<GameAttributesData?> ModifyHealth(string userId, int healthChange)
    {
        var reply = await Generic(Endpoint.PlayerModifyHealth,
            new() { ["playerId"] = userId, ["healthChange"] = healthChange });
        if (reply.completedSuccessfully)
            return reply.DeserializeData<GameAttributesData>();

        Lumora.Engine.Log.Error("Failed to modify health: " + reply.message);
        return null;
    }

    public static async Task<List<LinkedAccountModel>> GetLinkedAccounts(string userId)
    {
        var reply = await Generic(Endpoint.GetLinkedAccounts, new() { ["userId"] = userId });
        var accounts = reply.DeserializeData<List<LinkedAccountModel>>();
        Info($"Retrieved {accounts.Count} linked accounts for user {userId}");
        return accounts;
    }

    /// <summary>
    /// Decodes a reply whose payload is the record itself. A refusal carries no record, only the common payload, and
    /// fails with the server's reason rather than passing for an empty record.
    /// </summary>
    internal static async Task<T> Record<T>(Endpoint endpoint, Dictionary<string, object?> args,
        Core.APIMethod method = Core.APIMethod.GET)
    {
        var reply = await Core.Call(endpoint, method, args) ?? throw Unanswered(endpoint);
        if (reply.data is { ValueKind: System.Text.Json.JsonValueKind.Object } payload
            && payload.TryGetProperty("completedSuccessfully", out var done)
            && done.ValueKind == System.Text.Json.JsonValueKind.False)
            throw new BackendException(reply.DeserializeData<GenericResponse>().message
                ?? $"The server refused {EndpointPaths.Of(endpoint)}.");
        return reply.DeserializeData<T>();
    }

    /// <summary>Decodes a reply whose payload is a <see cref="GenericResponse"/>.</summary>
    internal static async Task<GenericResponse> Generic(Endpoint endpoint, Dictionary<string, object?> args,
        Core.APIMethod method = Core.APIMethod.GET)
    {
        var reply = await Core.Call(endpoint, method, args) ?? throw Unanswered(endpoint);
        return reply.DeserializeData<GenericResponse>();
    }

    internal static BackendException Unanswered(Endpoint endpoint) =>
        new($"No answer came from the server for {EndpointPaths.Of(endpoint)}.") { Unanswered = true };

    static void Info(string line) => Lumora.Engine.Log.Info(line);
}
