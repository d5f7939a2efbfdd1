using Lumora.Game.Items;

using Requirement = Lumora.Game.GameCore.KeyValuePair<Lumora.Game.Items.Item, uint>;

namespace Lumora.Game.Building;

/// <summary>One entry of the building catalogue: the building, the item that places its foundation, and its materials.</summary>
public sealed class BuildingScriptableObject
{
    /// <summary>The key of an entry; its name travels as text, for example "StorageHut".</summary>
    public enum BuildingType { StorageHut, CraftingStation, JuiceBar, Upcoming, Sawmill, Furnace, CookingStation }

    /// <summary>The catalogue page.</summary>
    public enum BuildingCategory { Craft, Refinery, Misc }

    /// <summary>A decimal integer as text; the catalogue menu orders by its value.</summary>
    public string id { get; init; } = "0";
    public string title { get; init; } = "";
    public ItemPlaceableConstructable? constructableItem { get; set; }
    public BuildingType buildingTypeEnum { get; init; }
    public BuildingCategory buildingCategoryEnum { get; init; }
    public string description { get; init; } = "";
    public Texture? iconSmall { get; set; }
    public Texture? iconBig { get; set; }
    public Texture? background { get; set; }
    public int phaseCount { get; init; } = 4;
    public bool isAvailableFromStart { get; init; }
    public List<Requirement> materialRequirements { get; init; } = [];
    public Duration buildDuration { get; init; }

    public string Id => id;
    public string Title => title;
    public ItemPlaceableConstructable? ConstructableItem => constructableItem;
    public BuildingType BuildingTypeEnum => buildingTypeEnum;
    public BuildingCategory BuildingCategoryEnum => buildingCategoryEnum;
    public string Description => description;
    public Texture? IconSmall => iconSmall;
    public Texture? IconBig => iconBig;
    public Texture? Background => background;
    public int PhaseCount => phaseCount;
    public bool IsAvailableOnStart => isAvailableFromStart;
    public Duration BuildDuration => buildDuration;

    /// <summary>A new copy on every read, so that no reader changes the entry.</summary>
    public List<Requirement> MaterialRequirements => [.. materialRequirements];

    /// <summary>The number of units that the whole building takes.</summary>
    public long RequiredUnits => materialRequirements.Sum(requirement => (long)requirement.Value);

    /// <summary>Hours, minutes and seconds as authored.</summary>
    public readonly record struct Duration(uint Hours, uint Minutes, uint Seconds);
}
