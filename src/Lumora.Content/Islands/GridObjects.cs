using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Engine.Assets;
using Lumora.Game.Building;
using Lumora.Game.Items;
using static Lumora.Game.Building.GridObjectAsset;
using KeyValuePair = Lumora.Game.GameCore.KeyValuePair<string, int>;

namespace Lumora.Content.Islands;

/// <summary>
/// Every kind of grid object, as an asset loadable by address with the template that the grid makes of it: the
/// object turned about its origin cell, with its puffs, and a ghost to place it by.
/// </summary>
public static class GridObjects
{
    /// <summary>The catalogue's address of a grid object's asset.</summary>
    public static string AddressOf(string guid) => "GridObjects/" + guid;

    // A small thing on the grid stands among a great many others, and gives way to its simpler forms at about half the
    // usual distance.
    const float SmallFarDistance = 8;

    public static IReadOnlyList<GridObjectAsset> All => field ??= [.. IslandFile.Data.GridObjects.Select(Make)];

    /// <summary>The block on each cell of a larger object but its origin: a <see cref="GridObjectInfo"/> and no more.</summary>
    public static Template ReservedSpace { get; } = new("Reserved Space", () => new Node().With(new GridObjectInfo()));

    /// <summary>Makes every asset loadable in the running loop, lists it in the catalogue and ties it to its item.</summary>
    public static void Register(CatalogAsset catalog, ItemData items)
    {
        foreach (var asset in All)
        {
            AssetLibrary.Current.Register(AddressOf(asset.GUID), () => asset);
            catalog.AddressablePaths.Add(new ItemSyncData(asset.GUID, AddressOf(asset.GUID)));
            if (items.Find(asset.itemPlaceableId) is ItemPlaceable item)
                (asset.itemPlaceable, item.PlaceableObjectAsset) = (item, asset);
        }
    }

    static GridObjectAsset Make(GridObjectRecord record)
    {
        var size = record.Size;
        GridObjectAsset asset = record.Category switch
        {
            ObjectCategory.Buildings => new GridObjectAssetBuilding
            {
                GUID = record.Guid,
                Title = record.Title,
                Category = record.Category,
                SizeOnGridPD = size,
                Benefits = record.Benefits,
                requirementsWithAssetIds = [.. record.Levels.Select(level => new BuildingUpgradeRequirementsAssetId(
                    [.. level.Select(need => new KeyValuePair(need.Key, need.Value))]))],
                itemPlaceableId = record.ItemPlaceableId ?? "",
            },
            ObjectCategory.ResourceSpawnPoint or ObjectCategory.ResourceSpawnPointFarm => new SpawnPointAsset
            {
                GUID = record.Guid,
                Title = record.Title,
                Category = record.Category,
                SizeOnGridPD = size,
                resourceType = Enum.TryParse<SpawnPointAsset.ResourceType>(record.ResourceType, out var type)
                    ? type
                    : SpawnPointAsset.ResourceType.Generic,
            },
            _ => new GridObjectAsset
            {
                GUID = record.Guid,
                Title = record.Title,
                Category = record.Category,
                SizeOnGridPD = size,
                CanBeBuiltOn = record.CanBeBuiltOn,
                Indestructible = record.Indestructible,
                itemPlaceableId = record.ItemPlaceableId ?? "",
            },
        };
        asset.Validate();
        asset.Prefab = new Template(record.Title, () => Placed(asset, record));
        return asset;
    }

    static Node Placed(GridObjectAsset asset, GridObjectRecord record)
    {
        if (asset.Category == ObjectCategory.Land)
            return new Node().With(new GridObjectInfo { GridObjectAsset = asset, Indestructible = true });
        if (BuildingTemplates.Build(asset, record) is { } own)
            return own;

        (Node Parent, List<Node> Visuals)? levels = asset is GridObjectAssetBuilding building ? HutLevels(building) : null;
        var look = levels is { Parent: var parent } ? new Node("Look").With(parent)
            : SpawnPointLooks.Has(record.Model) ? SpawnPointLooks.Look(record.Model)
            : GridModels.Build(record.Model);
        return SpawnPointLooks.Dress(Wrapped(asset, look, levels), look, asset, record);
    }

    /// <summary>
    /// The object that the grid makes of a look: it stands at the middle of the footprint, so that turning the origin
    /// cell turns the footprint with it, with the object's info and its ghost.
    /// </summary>
    internal static Node Wrapped(GridObjectAsset asset, Node look, (Node Parent, List<Node> Visuals)? levels)
    {
        var size = asset.SizeOnGrid;
        var turn = new Node("Turn").With(look.At(new Vector3((size.x - 1) / 2f, 0, (size.z - 1) / 2f)));
        if (DrawDistance(asset.Category) is { } distance)
        {
            foreach (var renderer in look.GetAllInChildren<MeshRenderer>(includeInactive: true))
                (renderer.DrawDistance, renderer.Mesh) = (distance, SoonerSteps.Of(renderer.Mesh, SmallFarDistance));
        }
        var info = new GridObjectInfo
        {
            RotateTarget = turn,
            GridObjectAsset = asset,
            Indestructible = asset.Indestructible,
            ObjectSpawnEffect = GridEffects.Spawn,
            ObjectPickupEffect = GridEffects.Pickup,
            buildUpgradeEffect = levels == null ? null : GridEffects.Spawn,
            constructionAndLevelParent = levels?.Parent,
            buildingLevelVisualParents = levels?.Visuals ?? [],
        };
        return new Node().With(info, new GhostObjectScript(), turn);
    }

    /// <summary>
    /// How far off small things are still drawn: an island full of them would otherwise cost more than the frame has,
    /// and from further away they are specks. Trees, rocks and buildings carry the view and are always drawn.
    /// </summary>
    static float? DrawDistance(ObjectCategory category) => category switch
    {
        ObjectCategory.Foliage => 26,
        ObjectCategory.Other or ObjectCategory.Furniture or ObjectCategory.Fence or ObjectCategory.WallMounted => 34,
        _ => null,
    };

    /// <summary>A hut that gathers more about it at each level: one look more than it has upgrades.</summary>
    static (Node Parent, List<Node> Visuals) HutLevels(GridObjectAssetBuilding building)
    {
        var visuals = Enumerable.Range(0, building.GetCountOfRequirementLevels() + 1).Select(level =>
        {
            var visual = new Node($"Level {level}").With(Hut.Template.Build());
            if (level >= 1)
                visual.With(Cargo.Barrel.Build().At(2.1f, 0, 2.6f), Cargo.Crate.Build().At(-2.1f, 0, 2.4f).Turned(20));
            if (level >= 2)
                visual.With(Lights.Torch.Build().At(1.2f, 0, 4.2f), Lights.Torch.Build().At(-1.2f, 0, 4.2f),
                    Trees.Hibiscus.Build().At(-2.3f, 0, -1.6f).Scaled(0.7f));
            return visual.Inactive();
        }).ToList();
        // The porch faces the footprint's front, towards the sea, and reaches further than the back, so the hut
        // sits a little back in its cells.
        return (new Node("Levels").With(visuals).At(0, 0, 0.85f).Turned(180), visuals);
    }
}
