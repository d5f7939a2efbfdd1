using Lumora.Game.GameCore;
using Lumora.Game.Items;

using KeyValuePair = Lumora.Game.GameCore.KeyValuePair<string, int>;

namespace Lumora.Game.Building;

/// <summary>
/// One kind of thing that stands on an island's grid, known to the backend by its GUID: what it is, how many cells
/// it fills, the template made on the grid, and the rules that placing and removing it follow.
/// </summary>
public class GridObjectAsset : ScriptableObjectWithGuid
{
    /// <summary>The kinds of grid object. The backend and the adjacency rules compare the numbers, so the order is fixed.</summary>
    public enum ObjectCategory
    {
        Land, Trees, Rocks, Vegetation, Buildings, Other, Interactables, Fence, Furniture, WallMounted, Foliage,
        ResourceSpawnPoint, ResourceSpawnPointFarm, None, House,
    }

    public enum Shape { Even, UnEven }

    /// <summary>Free text kept with the asset; nothing reads it while the game runs.</summary>
    public string json { get; init; } = "";

    public string Title { get; init; } = "";
    public ObjectCategory Category { get; init; }
    public Shape ShapeOnGrid { get; private set; }

    /// <summary>The footprint in cells along x, y (height) and z.</summary>
    public PositionDataInt SizeOnGrid { get; private set; } = new(new Vector3Int(1, 1, 1));

    /// <summary>The footprint as authored; <see cref="Validate"/> copies it into <see cref="SizeOnGrid"/>.</summary>
    public PositionDataInt SizeOnGridPD { get; init; }

    public Template? Prefab { get; set; }
    public bool IsNft { get; init; }
    public ItemPlaceable? itemPlaceable { get; set; }
    public string itemPlaceableId { get; init; } = "";
    public bool CanBeBuiltOn { get; init; }
    public ObjectCategory CategoryAdjacentRequired { get; init; } = ObjectCategory.None;
    public bool Indestructible { get; init; }
    public GridObjectAsset? replacementAsset { get; init; }

    public string? replacementAssetId => replacementAsset?.GUID;

    /// <summary>
    /// The authoring check after an edit: the shape from the size held before, then the authored size, never less
    /// than one cell.
    /// </summary>
    public void Validate()
    {
        ShapeOnGrid = SizeOnGrid.x != SizeOnGrid.y ? Shape.UnEven : Shape.Even;
        SizeOnGrid = SizeOnGridPD;
        if (SizeOnGrid is { x: 0, y: 0, z: 0 })
            SizeOnGrid = new(new Vector3Int(1, 1, 1));
    }

    protected override void OnValidate() => Validate();

    /// <summary>Kept for the authoring tool; the backend learns of grid objects from the data file.</summary>
    public Task SaveToServer() => Task.CompletedTask;
}

/// <summary>The asset of a building that rises in levels, each for its own materials.</summary>
public class GridObjectAssetBuilding : GridObjectAsset
{
    /// <summary>Element n lists what raises the building from level n to n + 1.</summary>
    public List<BuildingUpgradeRequirementsAssetId> requirementsWithAssetIds { get; init; } = [];

    public string Benefits { get; init; } = "";

    public KeyValuePair[] GetRequirementsForLevel(uint level) =>
        requirementsWithAssetIds[(int)level].MaterialRequirements;

    public int GetCountOfRequirementLevels() => requirementsWithAssetIds.Count;
}

/// <summary>The asset of a resource spawn point.</summary>
public class SpawnPointAsset : GridObjectAsset
{
    public enum ResourceType { Generic, Crop, Livestock, Wood, Ore, Dynamic }

    public ResourceType resourceType { get; init; }
}

/// <summary>The materials of one building level, by item GUID.</summary>
public sealed class BuildingUpgradeRequirementsAssetId(KeyValuePair[] materialRequirements)
{
    public KeyValuePair[] MaterialRequirements = materialRequirements;
}

/// <summary>The materials of one building level, by item; nothing refers to it.</summary>
public sealed class BuildingUpgradeRequirements
{
    public string Name = "";
    public GameCore.KeyValuePair<Item, uint>[] MaterialRequirements = [];
}
