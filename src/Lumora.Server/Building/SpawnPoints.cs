using Lumora.Server.Calls;
using Lumora.Server.World.Islands;

namespace Lumora.Server.Building;

/// <summary>
/// The spawn point records of each island's owner, made when first asked for and ready to collect. A point that has
/// grown long enough is ripe again when next read.
/// </summary>
sealed class SpawnPoints(Call call)
{
    public const string Uncultivated = "Uncultivated";
    public const string Idle = "Idle";
    public const string Growing = "Growing";
    public const string Collectable = "Collectable";

    GatheringContent Gathering => call.Server.Gathering;

    /// <summary>Every point of an island's grid, with the caller's scene points when it is the caller's own island.</summary>
    public List<SpawnPointRow> Of(IslandRow island)
    {
        var content = call.Server.Islands;
        var template = content.Layout(island.Template)?.TemplateEntries ?? [];
        foreach (var entry in template.Where(entry => entry.Origin is null && content.Kind(entry.AssetId)?.IsSpawnPoint == true))
            Ensure(island.OwnerId, island.Id, entry.Id ?? "", "", entry.AssetId);
        var placed = call.Sql.Query<(string Id, string AssetId)>(
            "SELECT id, asset_id FROM grid_objects WHERE island_id = @Id AND x = origin_x AND y = origin_y AND z = origin_z",
            island);
        foreach (var (id, assetId) in placed.Where(entry => content.Kind(entry.AssetId)?.IsSpawnPoint == true))
            Ensure(island.OwnerId, island.Id, id, "", assetId);
        if (island.OwnerId == call.CallerId)
        {
            foreach (var sceneId in Gathering.SceneIds)
                Ensure(island.OwnerId, island.Id, "", sceneId, null);
        }
        return call.Sql.Query<SpawnPointRow>(
            "SELECT * FROM spawn_points WHERE owner_id = @OwnerId AND island_id = @Id ORDER BY scene_id, grid_object_id",
            island).Select(Ripened).ToList();
    }

    /// <summary>A point of the caller's own active island, by its grid object's id or its fixed scene id.</summary>
    public SpawnPointRow Find(string guid, bool bySceneId) => Find(guid, bySceneId, out _);

    /// <summary>A point of the caller's own active island, with the island it was found on.</summary>
    public SpawnPointRow Find(string guid, bool bySceneId, out IslandRow island)
    {
        // Scene points hold no grid id, so an empty one would name whichever of them comes first.
        if (guid.Length == 0)
            throw new Refusal("There is no such spawn point.");
        var owner = call.Accounts.Caller;
        island = call.Islands.Find(owner.ActiveIsland) ?? throw new Refusal("You have no island.");
        return Of(island).FirstOrDefault(point => (bySceneId ? point.SceneId : point.GridObjectId) == guid)
            ?? throw new Refusal("There is no such spawn point.");
    }

    public GatheringSource SourceOf(SpawnPointRow point) =>
        Gathering.Sources.Find(source => source.Id == point.SourceId)
        ?? throw new Refusal("Nothing grows there.");

    public void Save(SpawnPointRow point) => call.Sql.Run(
        """
        UPDATE spawn_points SET state = @State, asset_id = @AssetId, planted_at = @PlantedAt, collected_at = @CollectedAt
        WHERE id = @Id
        """, point);

    void Ensure(string owner, string island, string gridObjectId, string sceneId, string? kind)
    {
        var source = kind != null ? Gathering.OfKind(kind) : Gathering.OfScene(sceneId);
        if (source == null)
            return;
        call.Sql.Run(
            """
            INSERT INTO spawn_points (owner_id, island_id, grid_object_id, scene_id, source_id, id, asset_id, state,
                planted_at, collected_at)
            VALUES (@owner, @island, @gridObjectId, @sceneId, @source, @id, @asset, @state, @now, 0)
            ON CONFLICT DO UPDATE SET source_id = @source, asset_id = @asset WHERE source_id = ''
            """,
            new
            {
                owner,
                island,
                gridObjectId,
                sceneId,
                source = source.Id,
                id = call.NewId(),
                asset = source.IsFarm ? "" : source.ShownAsset,
                state = source.IsFarm ? Uncultivated : Collectable,
                now = call.Now.UtcTicks,
            });
    }

    // A growing point is ripe once its time is up: a crop's own time, or the source's regrowth.
    SpawnPointRow Ripened(SpawnPointRow point)
    {
        if (point.State != Growing || Gathering.Sources.Find(source => source.Id == point.SourceId) is not { } source)
            return point;
        var seconds = source.IsFarm ? call.Catalog.Find(point.AssetId)?.SpawnTimeInSeconds ?? 0 : source.RegrowSeconds;
        if (call.Now.UtcTicks - point.PlantedAt < TimeSpan.FromSeconds(seconds).Ticks)
            return point;
        point.State = Collectable;
        if (!source.IsFarm)
            point.AssetId = source.ShownAsset;
        Save(point);
        return point;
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

/// <summary>One spawn point of one owner: on a grid, by its grid object's id, or in a scene, by its fixed id.</summary>
sealed class SpawnPointRow
{
    public string OwnerId { get; set; } = "";
    public string IslandId { get; set; } = "";
    public string GridObjectId { get; set; } = "";
    public string SceneId { get; set; } = "";
    public string SourceId { get; set; } = "";
    public string Id { get; set; } = "";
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
        gridObjectId = GridObjectId.Length > 0 ? GridObjectId : null,
        state = State,
        assetId = AssetId,
        collectable = State == SpawnPoints.Collectable,
        timeToNextCollect = "0",
        resourceSpawnPointId = SceneId.Length > 0 ? SceneId : null,
    };
}
