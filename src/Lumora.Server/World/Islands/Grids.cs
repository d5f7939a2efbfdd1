using Lumora.Server.Calls;

namespace Lumora.Server.World.Islands;

/// <summary>
/// What stands on the islands' grids. The layout's own cells (its land and its template entries) are never stored,
/// yet count as taken, so that the grid is the same on the server as on the screen.
/// </summary>
sealed class Grids(Call call)
{
    IslandContent Content => call.Server.Islands;

    public List<GridRow> Cells(string islandId) => call.Sql.Query<GridRow>(
        "SELECT * FROM grid_objects WHERE island_id = @islandId ORDER BY placed_at, id", new { islandId }).ToList();

    public GridRow? At(string islandId, Cell cell) => call.Sql.One<GridRow>(
        "SELECT * FROM grid_objects WHERE island_id = @islandId AND x = @X AND y = @Y AND z = @Z",
        new { islandId, cell.X, cell.Y, cell.Z });

    public GridRow? Find(string islandId, string id) => call.Sql.One<GridRow>(
        "SELECT * FROM grid_objects WHERE island_id = @islandId AND id = @id", new { islandId, id });

    /// <summary>Puts an object down on every cell of its turned footprint; a taken cell refuses the whole of it.</summary>
    /// <returns>The cells, the origin first.</returns>
    public List<GridRow> Place(IslandRow island, GridObjectKind kind, Cell origin, int rotation, bool paid = false)
    {
        if (rotation % 90 != 0)
            throw new Refusal("Things turn only in quarter turns.");

        var fixedCells = Content.Layout(island.Template)?.FixedCells ?? [];
        var rows = new List<GridRow>();
        foreach (var cell in kind.Footprint(origin, rotation))
        {
            if (fixedCells.Contains(cell) || At(island.Id, cell) is not null)
                throw new Refusal("Something is already there.");
            rows.Add(new GridRow
            {
                IslandId = island.Id,
                X = cell.X,
                Y = cell.Y,
                Z = cell.Z,
                Id = call.NewId(),
                AssetId = kind.Guid,
                OriginX = origin.X,
                OriginY = origin.Y,
                OriginZ = origin.Z,
                Rotation = ((rotation % 360) + 360) % 360,
                PlacedAt = call.Now.UtcTicks,
                Paid = paid,
            });
        }
        foreach (var row in rows)
        {
            call.Sql.Run(
                """
                INSERT INTO grid_objects (island_id, x, y, z, id, asset_id, origin_x, origin_y, origin_z, rotation, level,
                    placed_at, paid)
                VALUES (@IslandId, @X, @Y, @Z, @Id, @AssetId, @OriginX, @OriginY, @OriginZ, @Rotation, @Level, @PlacedAt,
                    @Paid)
                """, row);
        }
        return rows;
    }

    /// <summary>Clears every cell of the object of this kind whose origin is the cell given.</summary>
    /// <returns>The origin's row as it was.</returns>
    public GridRow Remove(IslandRow island, GridObjectKind kind, Cell origin)
    {
        if (At(island.Id, origin) is not { IsOrigin: true } row || row.AssetId != kind.Guid)
            throw new Refusal("There is nothing of that kind there.");
        call.Sql.Run(
            """
            DELETE FROM grid_objects
            WHERE island_id = @IslandId AND origin_x = @OriginX AND origin_y = @OriginY AND origin_z = @OriginZ
            """, row);
        return row;
    }

    /// <summary>Whether any face neighbour of the cell holds something, the layout's own land and growth included.</summary>
    public bool HasNeighbour(IslandRow island, Cell cell)
    {
        var fixedCells = Content.Layout(island.Template)?.FixedCells ?? [];
        Cell[] around =
        [
            cell with { X = cell.X + 1 }, cell with { X = cell.X - 1 }, cell with { Y = cell.Y + 1 },
            cell with { Y = cell.Y - 1 }, cell with { Z = cell.Z + 1 }, cell with { Z = cell.Z - 1 },
        ];
        return around.Any(next => fixedCells.Contains(next) || At(island.Id, next) is not null);
    }

    public void SetLevel(GridRow origin, int level) => call.Sql.Run(
        """
        UPDATE grid_objects SET level = @level
        WHERE island_id = @IslandId AND origin_x = @OriginX AND origin_y = @OriginY AND origin_z = @OriginZ
        """, new { level, origin.IslandId, origin.OriginX, origin.OriginY, origin.OriginZ });

    /// <summary>The authored entries of a layout or a homestead, put down as the owner would, without items.</summary>
    public void Furnish(IslandRow island, IEnumerable<TemplateEntry> entries)
    {
        foreach (var entry in entries)
        {
            if (Content.Kind(entry.AssetId) is { } kind)
                Place(island, kind, entry.Coords, entry.Rotation);
        }
    }
}
