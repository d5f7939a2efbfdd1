/*
 * Asks the backend for rows of liked islands, with nothing cached between calls. The public
 * methods only choose the endpoint and arguments, and Load does the request, the unwrapping and
 * the logging for them. Callers must tell null, which a failed request gives, from an empty list,
 * which a successful reply without data gives.
 */
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.Players;

/// <summary>Fetches the island leaderboards. It keeps nothing: every board is asked for afresh.</summary>
public sealed class LeaderboardManager : Manager<LeaderboardManager>
{
    public override void Initialize() { }

    public Task<List<LeaderboardEntry>?> GetIslandLeaderboard() => Board("general");

    public Task<List<LeaderboardEntry>?> GetTidewhirlLeaderboard() => Board("tidewhirl");

    public Task<List<LeaderboardEntry>?> GetReactionsByUserId(string userId, string targetId) => Load(
        Endpoint.ReactionsGet, new() { ["userId"] = userId, ["targetId"] = targetId },
        "Failed to get reactions by userId & targetId: ");

    Task<List<LeaderboardEntry>?> Board(string type) => Load(Endpoint.ReactionsLoad, new()
    {
        ["targetType"] = nameof(Reaction.TargetType.Island),
        ["type"] = nameof(Reaction.Type.Like),
        ["leaderboardType"] = type,
    }, "Failed to get island leaderboard: ");

    /// <summary>Nothing when the request fails, also when no reply comes at all, so that the board is emptied.</summary>
    static async Task<List<LeaderboardEntry>?> Load(Endpoint endpoint, Dictionary<string, object?> args, string failure)
    {
        var reply = await Core.Call(endpoint, Core.APIMethod.GET, args);
        // The reply is unwrapped in two steps: here into an envelope with a success flag and a
        // message, and further down the envelope's data into rows. A missing reply, a reply
        // without Data and an envelope not marked successful take the same failure path.
        var response = reply?.Data == null ? null : reply.DeserializeData<GenericResponse>();
        if (response is not { completedSuccessfully: true })
        {
            Log.Error(failure + (response?.message ?? "no reply"));
            return null;
        }
        return string.IsNullOrEmpty(response.data) ? [] : response.DeserializeData<List<LeaderboardEntry>>();
    }
}
