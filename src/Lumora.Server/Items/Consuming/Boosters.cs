using System.Text.Json;
using Lumora.Server.Calls;

namespace Lumora.Server.Items.Consuming;

/// <summary>
/// The player's running boosters, kept on the player's row as a JSON list of booster GUIDs and their ends in Unix
/// seconds. Only the unexpired ones count, and at most one runs at a time.
/// </summary>
sealed class Boosters(Call call)
{
    public const int MaxActive = 1;

    public sealed record Active(string id, long expiryTime);

    public List<Active> Running(string playerId) =>
        Unexpired(call.Sql.Scalar<string>("SELECT modifiers FROM players WHERE id = @playerId", new { playerId }),
            call.Now);

    /// <summary>Starts a booster, or refuses while another runs: a double press must not start two.</summary>
    public List<Active> Start(string playerId, ItemInfo booster)
    {
        var running = Running(playerId);
        if (running.Count >= MaxActive || running.Any(active => Kind(active.id) == booster.Modifier))
            throw new Refusal("You already have maximum amount of boosters.");

        // The end is rounded up to the second, so a booster never runs short of its time however late in a second it began.
        var end = (long)Math.Ceiling(call.Now.ToUnixTimeMilliseconds() / 1000.0 + booster.Lifetime);
        running.Add(new Active(booster.Guid, end));
        call.Sql.Run("UPDATE players SET modifiers = @text WHERE id = @playerId",
            new { text = Json.Write(running), playerId });
        return running;
    }

    /// <summary>The list as the player record carries it; text that does not read as one counts as none.</summary>
    public static List<Active> Unexpired(string? text, DateTimeOffset now)
    {
        List<Active>? all = null;
        try
        {
            all = string.IsNullOrEmpty(text) ? [] : JsonSerializer.Deserialize<List<Active>>(text);
        }
        catch (JsonException)
        {
        }
        var seconds = now.ToUnixTimeSeconds();
        return [.. (all ?? []).Where(active => active.expiryTime > seconds)];
    }

    string? Kind(string assetId) => call.Catalog.Find(assetId)?.Modifier;
}
