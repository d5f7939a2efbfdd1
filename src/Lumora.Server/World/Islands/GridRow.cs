namespace Lumora.Server.World.Islands;

/// <summary>One occupied cell of an island's grid as the world stores it.</summary>
sealed class GridRow
{
    public string IslandId { get; set; } = "";
    public int X { get; set; }
    public int Y { get; set; }
    public int Z { get; set; }
    public string Id { get; set; } = "";
    public string AssetId { get; set; } = "";
    public int OriginX { get; set; }
    public int OriginY { get; set; }
    public int OriginZ { get; set; }
    public int Rotation { get; set; }
    public int Level { get; set; }
    public long PlacedAt { get; set; }

    /// <summary>Whether an item went into it, and so comes back when it is removed.</summary>
    public bool Paid { get; set; }

    public Cell Cell => new(X, Y, Z);
    public Cell Origin => new(OriginX, OriginY, OriginZ);
    public bool IsOrigin => Cell == Origin;

    /// <summary>The entry of the island document: a reserved cell names its object's origin, an origin does not.</summary>
    public object Record() => new
    {
        id = Id,
        coords = Cell.Record(),
        origin = IsOrigin ? null : Origin.Record(),
        assetId = AssetId,
        islandId = IslandId,
        rotation = Rotation,
        level = Level,
    };
}
