using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.Players;

namespace Lumora.Server.World.Islands;

/// <summary>Every island of the world, each with its public number, its owner and the layout it grew from.</summary>
sealed class Archipelago(Call call)
{
    // What island creation stored for an owner without a name, before the island waited for one.
    const string NamedForNobody = "'s Island";

    public IslandRow? Find(string id) =>
        call.Sql.One<IslandRow>("SELECT * FROM islands WHERE id = @id", new { id });

    public IslandRow? FindByIndex(int index) =>
        call.Sql.One<IslandRow>("SELECT * FROM islands WHERE island_index = @index", new { index });

    /// <summary>
    /// A new island on the next free number, of a layout and a biome drawn by chance, with the layout's starting
    /// growth on it.
    /// </summary>
    public IslandRow Create(PlayerRow owner)
    {
        var now = call.Now.UtcTicks;
        var layouts = call.Server.Islands.Layouts;
        var layout = layouts.Count == 0 ? null : layouts[call.Server.Chance.Next(layouts.Count)];
        var island = new IslandRow
        {
            Id = call.NewId(),
            OwnerId = owner.Id,
            Name = NameAfter(owner.Name),
            IslandIndex = call.Sql.Scalar<int>("SELECT COALESCE(MAX(island_index), 0) + 1 FROM islands"),
            Biome = call.Server.Chance.Next(Enum.GetValues<BiomeType>().Length),
            Template = layout?.Id ?? "",
            CreatedAt = now,
            UpdatedAt = now,
        };
        call.Sql.Run(
            """
            INSERT INTO islands (id, owner_id, name, island_index, biome, template, created_at, updated_at)
            VALUES (@Id, @OwnerId, @Name, @IslandIndex, @Biome, @Template, @CreatedAt, @UpdatedAt)
            """, island);
        new Grids(call).Furnish(island, layout?.StartingEntries ?? []);
        return island;
    }

    /// <summary>The name that an island takes from its owner's: none while the owner has none.</summary>
    public static string NameAfter(string? ownerName) => string.IsNullOrEmpty(ownerName) ? "" : $"{ownerName}'s Island";

    /// <summary>
    /// Names the owner's islands that still wait for a name after the owner's. An island named otherwise keeps its
    /// name: a later change of the owner's name leaves it.
    /// </summary>
    public void NameAfterOwner(string ownerId, string ownerName)
    {
        if (ownerName.Length == 0)
            return;
        call.Sql.Run(
            "UPDATE islands SET name = @name WHERE owner_id = @ownerId AND name IN ('', @nobody)",
            new { name = NameAfter(ownerName), ownerId, nobody = NamedForNobody });
    }

    /// <summary>Gives an island another layout and biome, and a number of its own when that one is still free.</summary>
    public IslandRow Reshape(IslandRow island, string template, int biome, int? index)
    {
        var free = index is { } wanted && FindByIndex(wanted) is null;
        call.Sql.Run(
            """
            UPDATE islands SET template = @template, biome = @biome,
                island_index = CASE WHEN @free THEN @index ELSE island_index END
            WHERE id = @Id
            """, new { template, biome, free, index, island.Id });
        return Find(island.Id)!;
    }

    /// <summary>
    /// The island grid document: the stored cells (the layout's own come with the game), who owns it, its number as
    /// text, its biome and layout, and the record's other fields for readers of the island alone.
    /// </summary>
    public object Document(IslandRow island)
    {
        // An island made before its owner had a name gets it here, once there is one to give.
        if (island.Name is "" or NamedForNobody && call.Accounts.Find(island.OwnerId)?.Name is { Length: > 0 } owner)
        {
            NameAfterOwner(island.OwnerId, owner);
            island.Name = NameAfter(owner);
        }
        return Record(island);
    }

    object Record(IslandRow island) => new
    {
        json = new Grids(call).Cells(island.Id).Select(row => row.Record()).ToList(),
        userId = island.OwnerId,
        id = island.Id,
        islandIndex = island.IslandIndex.ToString(System.Globalization.CultureInfo.InvariantCulture),
        biome = island.Biome,
        template = island.Template,
        name = island.Name,
        createdAt = Json.Time(island.CreatedAt),
        updatedAt = Json.Time(island.UpdatedAt),
        ownerId = island.OwnerId,
    };
}
