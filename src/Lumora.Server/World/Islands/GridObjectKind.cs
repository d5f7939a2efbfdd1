namespace Lumora.Server.World.Islands;

/// <summary>One kind of grid object: its footprint, what it is, and the item that places it.</summary>
sealed record GridObjectKind
{
    public string Guid { get; init; } = "";
    public string Title { get; init; } = "";
    public string Category { get; init; } = "Other";
    public Cell Size { get; init; } = new(1, 1, 1);
    public bool Indestructible { get; init; }
    public bool CanBeBuiltOn { get; init; }
    public string? ItemPlaceableId { get; init; }

    /// <summary>Foundations and NFTs go down without a stack in the bag, when the client asks so.</summary>
    public bool FreePlacement { get; init; }

    /// <summary>Element n: the materials that raise a building from level n to n + 1.</summary>
    public List<List<Requirement>> Levels { get; init; } = [];

    /// <summary>A foundation's materials: what must go in before it becomes <see cref="Builds"/>.</summary>
    public List<Requirement> Construction { get; init; } = [];

    /// <summary>The kind of building that a finished foundation becomes; none on anything but a foundation.</summary>
    public string? Builds { get; init; }

    public bool IsSpawnPoint => Category is "ResourceSpawnPoint" or "ResourceSpawnPointFarm";

    /// <summary>A building is a chest when its title names it storage, as the client tells them apart; a foundation is none.</summary>
    public bool IsStorage => Builds == null && Title.Contains("Storage", StringComparison.Ordinal);

    /// <summary>
    /// The cells covered from an origin, turned by whole quarter turns: positive yaw turns forward (z) to the right
    /// (x), as the game turns the object itself.
    /// </summary>
    public IEnumerable<Cell> Footprint(Cell origin, int rotation)
    {
        var quarter = ((rotation % 360) + 360) % 360 / 90;
        var (cos, sin) = quarter switch { 0 => (1, 0), 1 => (0, 1), 2 => (-1, 0), _ => (0, -1) };
        for (var i = 0; i < Math.Max(1, Size.X); i++)
        {
            for (var j = 0; j < Math.Max(1, Size.Y); j++)
            {
                for (var k = 0; k < Math.Max(1, Size.Z); k++)
                    yield return new(origin.X + i * cos + k * sin, origin.Y + j, origin.Z - i * sin + k * cos);
            }
        }
    }
}

sealed record Requirement(string Key, int Value);
