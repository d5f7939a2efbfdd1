using Lumora.Server.Calls;
using Lumora.Server.World.Islands;

namespace Lumora.Server.Building;

/// <summary>The spawn point records of each island's owner, made when first asked for, ready to collect.</summary>
sealed class SpawnPoints(Call call)
{
    public List<SpawnPointRow> Of(IslandRow island)
    {
        var content = call.Server.Islands;
        var template = content.Layout(island.Template)?.TemplateEntries ?? [];
        foreach (var entry in template.Where(entry => entry.Origin is null && content.Kind(entry.AssetId)?.IsSpawnPoint == true))
        {
            call.Sql.Run(
                """
                INSERT OR IGNORE INTO spawn_points (owner_id, grid_object_id, id, island_id, asset_id, state, planted_at,
                    collected_at)
                VALUES (@owner, @gridObjectId, @id, @island, @asset, 'Collectable', @now, 0)
                """,
                new
                {
                    owner = island.OwnerId,
                    gridObjectId = entry.Id,
                    id = call.NewId(),
                    island = island.Id,
                    asset = entry.AssetId,
                    now = call.Now.UtcTicks,
                });
        }
        return call.Sql.Query<SpawnPointRow>(
            "SELECT * FROM spawn_points WHERE owner_id = @OwnerId AND island_id = @Id ORDER BY grid_object_id",
            island).ToList();
    }

    /// <summary>The record of a spawn point that the owner has just placed, ready to collect.</summary>
    public void Add(IslandRow island, string gridObjectId, string assetId) => call.Sql.Run(
        """
        INSERT OR IGNORE INTO spawn_points (owner_id, grid_object_id, id, island_id, asset_id, state, planted_at,
            collected_at)
        VALUES (@OwnerId, @gridObjectId, @id, @Id, @assetId, 'Collectable', @now, 0)
        """,
        new { island.OwnerId, gridObjectId, id = call.NewId(), island.Id, assetId, now = call.Now.UtcTicks });
}

/// <summary>One spawn point of one owner.</summary>
sealed class SpawnPointRow
{
    public string OwnerId { get; set; } = "";
    public string GridObjectId { get; set; } = "";
    public string Id { get; set; } = "";
    public string IslandId { get; set; } = "";
    public string AssetId { get; set; } = "";
    public string State { get; set; } = "";
    public long PlantedAt { get; set; }
    public long CollectedAt { get; set; }

    public object Record() => new
    {
        id = Id,
        plantedAt = Json.Time(PlantedAt),
        collectedAt = Json.Time(CollectedAt),
        wateredCount = 0,
        islandId = IslandId,
        gridObjectId = GridObjectId,
        state = State,
        assetId = AssetId,
        collectable = State == "Collectable",
        timeToNextCollect = "0",
        resourceSpawnPointId = Id,
    };
}
