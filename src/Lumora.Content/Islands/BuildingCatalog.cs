using Lumora.Content.Items;
using Lumora.Content.LiveEvents;
using Lumora.Game.Building;
using Lumora.Game.Items;
using static Lumora.Game.Building.BuildingScriptableObject;

using Requirement = Lumora.Game.GameCore.KeyValuePair<Lumora.Game.Items.Item, uint>;

namespace Lumora.Content.Islands;

/// <summary>
/// The building catalogue as authored: the six buildings that grow from foundations, in the order of their ids, and
/// one still to come. Their materials are those of the foundation kinds in the grid-object data.
/// </summary>
public static class BuildingCatalog
{
    const int PhaseCount = 4;

    static readonly (string Title, BuildingType Type, BuildingCategory Category)[] Authored =
    [
        ("Storage Hut", BuildingType.StorageHut, BuildingCategory.Misc),
        ("Workshop", BuildingType.CraftingStation, BuildingCategory.Craft),
        ("Juice Bar", BuildingType.JuiceBar, BuildingCategory.Craft),
        ("Sawmill", BuildingType.Sawmill, BuildingCategory.Refinery),
        ("Furnace", BuildingType.Furnace, BuildingCategory.Refinery),
        ("Cooking Station", BuildingType.CookingStation, BuildingCategory.Craft),
    ];

    /// <summary>What the building still to come will take, shown in the catalogue before it can be built.</summary>
    static readonly (string Title, uint Amount)[] LighthouseNeeds = [("Stone", 30), ("Plank", 20), ("Glass Pane", 6)];

    static readonly Dictionary<string, BuildingScriptableObject> ByFoundation = [];

    public static IReadOnlyList<BuildingScriptableObject> Entries => field ??= Make();

    public static Item? Hammer => ItemCatalog.Data.items.FirstOrDefault(item => item.Title == "Wooden Hammer");

    /// <summary>The manager with the catalogue and the shovel, for the scene that holds the managers.</summary>
    public static BuildingManager Manager() => new()
    {
        BuildingScriptableObjects = [.. Entries],
        Shovel = ItemCatalog.Data.items.FirstOrDefault(item => item.Title == "Shovel"),
    };

    /// <summary>The entry of the building that a foundation kind becomes.</summary>
    public static BuildingScriptableObject? ForFoundation(string foundationGuid)
    {
        _ = Entries;
        return ByFoundation.GetValueOrDefault(foundationGuid);
    }

    static List<BuildingScriptableObject> Make()
    {
        var kinds = IslandFile.Data.GridObjects;
        var entries = new List<BuildingScriptableObject>();
        foreach (var (title, type, category) in Authored)
        {
            var building = kinds.Find(kind => kind.Title == title);
            var foundation = kinds.Find(kind => kind.Builds != null && kind.Builds == building?.Guid);
            if (building == null || foundation == null)
                continue;
            var kit = ItemCatalog.Data.Find(foundation.ItemPlaceableId ?? "") as ItemPlaceableConstructable;
            kit?.GhostObjectAsset = GridObjects.All.FirstOrDefault(asset => asset.GUID == building.Guid);
            var icon = Icon(building.Model);
            var entry = new BuildingScriptableObject
            {
                id = (entries.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                title = title,
                constructableItem = kit,
                buildingTypeEnum = type,
                buildingCategoryEnum = category,
                description = building.Benefits,
                iconSmall = icon,
                iconBig = icon,
                phaseCount = PhaseCount,
                isAvailableFromStart = true,
                materialRequirements = [.. foundation.Construction
                    .Select(need => (Item: ItemCatalog.Data.Find(need.Key), need.Value))
                    .Where(need => need.Item != null)
                    .Select(need => new Requirement(need.Item!, (uint)need.Value))],
            };
            ByFoundation[foundation.Guid] = entry;
            entries.Add(entry);
        }
        // The catalogue shows the building to come as the town's own lighthouse, or its page has no picture.
        var tower = DonationLighthouse.Finished;
        var lighthouse = new ModelIcon(new Template(tower.Name, tower.Still), 192) { Yaw = 28, Pitch = 14 };
        entries.Add(new BuildingScriptableObject
        {
            id = (entries.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            title = "Lighthouse",
            buildingTypeEnum = BuildingType.Upcoming,
            buildingCategoryEnum = BuildingCategory.Misc,
            description = "A light to guide boats home. Coming in a later season.",
            iconSmall = lighthouse,
            iconBig = lighthouse,
            phaseCount = PhaseCount,
            isAvailableFromStart = false,
            materialRequirements = [.. LighthouseNeeds
                .Select(need => (Item: ItemCatalog.Data.items.FirstOrDefault(item => item.Title == need.Title), need.Amount))
                .Where(need => need.Item != null)
                .Select(need => new Requirement(need.Item!, need.Amount))],
        });
        return entries;
    }

    static ModelIcon? Icon(string model) => BuildingLooks.Find(model) is { } look
        ? new ModelIcon(new Template(model, look.Look), 192) { Yaw = 28, Pitch = 26 }
        : null;
}
