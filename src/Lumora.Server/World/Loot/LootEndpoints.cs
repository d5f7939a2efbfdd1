using System.Text;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.World.Loot;

/// <summary>Loot found in the world outside the grid: vines cut with a scythe.</summary>
static class LootEndpoints
{
    public const string Vine = "RurezoVine";

    /// <summary>The most vines one swing can reach.</summary>
    const int MostVinesASwing = 6;

    /// <summary>Even the fastest scythe swings no more often; a second request inside it is a double press.</summary>
    static readonly TimeSpan Swing = TimeSpan.FromSeconds(0.3);

    /// <summary>What one vine gives: fibre, and now and then a palm frond.</summary>
    static readonly (string Title, int Min, int Max, double Chance)[] VineDrops =
    [
        ("Fibre", 1, 2, 1.0),
        ("Palm Frond", 1, 1, 0.25),
    ];

    public static void Map(Routes routes) => routes.Add(Endpoint.LootCollectAttempt, Collect);

    sealed record Attempt(string? toolId, string type, int amount);

    /// <summary>
    /// Rolls each vine's drops and wears the scythe one point a vine. An NFT or lent scythe comes without a stack id
    /// and does not wear; any other tool must be the caller's own scythe.
    /// </summary>
    static Reply Collect(Call call)
    {
        var attempt = Read(call.Args.Text("payload", 2048));
        if (attempt.type != Vine)
            return Reply.Refused("There is nothing of that kind to collect.");
        if (attempt.amount is <= 0 or > MostVinesASwing)
            return Reply.Refused("That many vines cannot be cut at once.");

        var last = call.Sql.One<long?>("SELECT at FROM vine_cuts WHERE player_id = @id", new { id = call.CallerId });
        if (last is { } at && call.Now.UtcTicks - at < Swing.Ticks)
            return Reply.Refused("You are still swinging.");

        if (!string.IsNullOrEmpty(attempt.toolId))
        {
            var tool = call.Inventories.Owned(attempt.toolId);
            if (call.Catalog.Find(tool.AssetId)?.ToolType != "Scythe")
                return Reply.Refused("Vines are cut with a scythe.");
            call.Inventories.Wear(tool, attempt.amount);
        }

        var drops = new Dictionary<string, int>();
        for (var vine = 0; vine < attempt.amount; vine++)
        {
            foreach (var (title, min, max, chance) in VineDrops)
            {
                if (call.Catalog.FindTitled(title) is { } item && call.Server.Chance.NextDouble() < chance)
                    drops[item.Guid] = drops.GetValueOrDefault(item.Guid) + call.Server.Chance.Next(min, max + 1);
            }
        }
        foreach (var (item, amount) in drops)
            call.Inventories.Grant(call.CallerId, item, amount);
        call.Sql.Run("INSERT INTO vine_cuts (player_id, at) VALUES (@id, @at) ON CONFLICT (player_id) DO UPDATE SET at = @at",
            new { id = call.CallerId, at = call.Now.UtcTicks });
        call.Achievements.Record(call.CallerId, DataPoint.FoliageCut, Vine, attempt.amount);

        var collectedAt = Json.Time(call.Now);
        return Reply.Record(new
        {
            items = drops.Select(drop => new { amount = drop.Value, assetId = drop.Key, collectedAt }).ToList(),
        });
    }

    static Attempt Read(string payload)
    {
        try
        {
            var json = Encoding.UTF8.GetString(Convert.FromBase64String(payload));
            return JsonSerializer.Deserialize<Attempt>(json) ?? throw new Refusal("The attempt could not be read.");
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            throw new Refusal("The attempt could not be read.");
        }
    }
}
