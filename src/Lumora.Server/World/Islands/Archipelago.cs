using Lumora.Server.Calls;
using Lumora.Server.Players;

namespace Lumora.Server.World.Islands;

/// <summary>Every island of the world, each with its public number, its owner and the layout it grew from.</summary>
sealed class Archipelago(Call call)
{
    /// <summary>The layouts a new island starts from, by biome: tropical jungle, then wild woods.</summary>
    static readonly string[] StartingLayouts = ["tropical-start", "woods-start"];

    public IslandRow? Find(string id) =>
        call.Sql.One<IslandRow>("SELECT * FROM islands WHERE id = @id", new { id });

    public IslandRow? FindByIndex(int index) =>
        call.Sql.One<IslandRow>("SELECT * FROM islands WHERE island_index = @index", new { index });

    public IslandRow Create(PlayerRow owner)
    {
        var now = call.Now.UtcTicks;
        var biome = call.Server.Chance.Next(StartingLayouts.Length);
        var island = new IslandRow
        {
            Id = call.NewId(),
            OwnerId = owner.Id,
            Name = $"{owner.Name}'s Island",
            IslandIndex = call.Sql.Scalar<int>("SELECT COALESCE(MAX(island_index), 0) + 1 FROM islands"),
            Biome = biome,
            Template = StartingLayouts[biome],
            CreatedAt = now,
            UpdatedAt = now,
        };
        call.Sql.Run(
            """
            INSERT INTO islands (id, owner_id, name, island_index, biome, template, created_at, updated_at)
            VALUES (@Id, @OwnerId, @Name, @IslandIndex, @Biome, @Template, @CreatedAt, @UpdatedAt)
            """, island);
        return island;
    }

    /// <summary>The island as the client reads it. Grid objects come with building; the list is empty so far.</summary>
    public static object Record(IslandRow island) => new
    {
        id = island.Id,
        name = island.Name,
        createdAt = Json.Time(island.CreatedAt),
        updatedAt = Json.Time(island.UpdatedAt),
        islandIndex = island.IslandIndex,
        biome = island.Biome,
        template = island.Template,
        ownerId = island.OwnerId,
        gridObjects = Array.Empty<object>(),
        origin = new { x = 0, y = 0, z = 0 },
    };
}
