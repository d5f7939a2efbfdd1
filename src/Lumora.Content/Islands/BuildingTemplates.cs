using Lumora.Content.Models;
using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Content.Islands;

/// <summary>
/// The grid templates of foundations, of the buildings they become and of the cottage: a foundation carries its
/// stages and its site, a building its level looks and what it is used for.
/// </summary>
static class BuildingTemplates
{
    // Low over the middle of the site, where the camera behind a working player keeps it well inside the view.
    const float StatusHeight = 2.3f;

    /// <summary>The template's object, or none for a kind that is not one of these.</summary>
    public static Node? Build(GridObjectAsset asset, GridObjectRecord record)
    {
        if (record.Builds != null)
            return Foundation(asset, record);
        if (BuildingLooks.Find(record.Model) is { } look)
            return Finished(asset, record, look);
        return record.Model switch
        {
            "Beach Cottage" => House(asset),
            "Totem Station" => Placed(asset, Models.TotemStation.Build(), null),
            _ => null,
        };
    }

    static Node Foundation(GridObjectAsset asset, GridObjectRecord record)
    {
        var building = IslandFile.Data.GridObjects.Find(kind => kind.Guid == record.Builds);
        var finished = BuildingLooks.Find(building?.Model ?? "");
        var scale = finished?.Scale ?? 1;
        var stages = Workshops.Stages.Select(stage => stage.Still().Scaled(scale).Inactive()).ToList();
        stages.Add(new Node("Finished").With(finished?.Look() ?? new Node()).Inactive());

        var effect = GridEffects.Spawn.Build().Inactive();
        var entry = BuildingCatalog.ForFoundation(record.Guid);
        var size = asset.SizeOnGrid;
        var site = new InteractableConstructionScript
        {
            visualConstructionStateGameObjects = stages,
            constructionEffect = effect,
            myBuildingScriptableObject = entry,
            building = new Building { buildingScriptableObject = entry },
            craftingAnimationTool = BuildingCatalog.Hammer,
            finishedBuildingGridObjectAsset = GridObjects.All.FirstOrDefault(kind => kind.GUID == record.Builds),
            buildingStatusScript = null,
        };
        var status = BuildingStatusScript.Build().At(0, StatusHeight, 0);
        site.buildingStatusScript = status.Get<BuildingStatusScript>();
        var look = new Node("Site").With(stages).With(effect, status).With(
            new Identifiable(),
            site.building,
            site,
            new BoxCollider(new(size.x - 0.4f, 1.2f, size.z - 0.4f)) { Center = new(0, 0.6f, 0) });
        // A foundation has no levels: its one level look stays empty, apart from the stages.
        var level = new Node("Level 0");
        return Placed(asset, look.With(new Node("Levels").With(level)), (level.Parent!, [level]));
    }

    static Node Finished(GridObjectAsset asset, GridObjectRecord record, BuildingLook look)
    {
        var levels = new Node("Levels");
        var count = (asset as GridObjectAssetBuilding)?.GetCountOfRequirementLevels() ?? 0;
        var visuals = Enumerable.Range(0, count + 1).Select(level => look.Extras(level).Named($"Level {level}").Inactive())
            .ToList();
        levels.With(visuals);
        var body = look.Look();
        if (record.Station is { } station && Enum.TryParse<RefinementStation>(station, out var type))
            body.With(StationWork.Station(body, type, BuildingCatalog.Hammer));
        else if (record.Title.Contains("Storage", StringComparison.Ordinal))
            body.With(StorageDisplay(body));
        var node = Placed(asset, new Node("Building").With(body, levels), (levels, visuals));
        body.Get<InteractableStorageScript>()?.gridObjectInfo = node.Get<GridObjectInfo>();
        return node;
    }

    /// <summary>The storage hut shows its shelves in crates on the porch, under the window beside the door.</summary>
    static InteractableStorageScript StorageDisplay(Node hut) =>
        Items.WarehouseDisplay.Build(hut.Add(new Node("Display")).At(new Vector3(0.7f, 0.8f, 2.15f)));

    /// <summary>
    /// The cottage stands behind its one cell, which is the step before its door: the cells of its floor stay free for
    /// the furniture inside.
    /// </summary>
    // The cottage keeps its bonus corner against the back wall, beside the window, for the furniture set inside.
    static Node House(GridObjectAsset asset) => Placed(asset, new Node("House").With(
        Cottage.Template.Build().At(0, 0, -2.9f),
        Items.HouseBonusBoard.Build(Items.ItemCatalog.Data.sets).At(-1.2f, Cottage.FloorHeight, -2.9f - 1.7f)), null);

    static Node Placed(GridObjectAsset asset, Node look, (Node Parent, List<Node> Visuals)? levels) =>
        GridObjects.Wrapped(asset, look, levels);
}
