using Lumora.Content;
using Lumora.Content.Islands;
using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Playthroughs.Building;

/// <summary>Steps of placing things: a decorator with things to put down, the hotbar, and views of the result.</summary>
public static class BuildingSteps
{
    public const string Umbrella = "4a5e8131-2216-460a-b903-7c4282b344ea";
    public const string Shovel = "89813644-defe-e866-06de-b2f4af14bebf";
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    /// <summary>The decorations of the corner picture, each placed once.</summary>
    public static readonly string[] Corner =
    [
        "Beach Umbrella", "Sun Lounger", "Flag Pole", "Potted Palm", "Stone Lantern", "Bird Bath", "Signpost",
        "Sand Castle", "Hedge", "Shell Fence", "Rock Garden", "Garden Arch", "Wind Chime", "Stone Path", "Sand Tile",
        "Wood Block", "Stone Block", "Brick Block", "Glass Block", "Flower Pot",
    ];

    /// <summary>A returning player with three beach umbrellas, a shovel and one of each corner decoration, on their island.</summary>
    public static async Task<Playtester> DecoratorOnTheirIsland()
    {
        var player = await Play.From(() => GameContent.Start(), account: server =>
        {
            var corner = Corner.Select(title => (ItemOf(title), 1));
            server.PrepareAccount("decorator", name: "Marisol", items: [(Umbrella, 3), (Shovel, 1), .. corner],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return "decorator";
        });
        await StartMenu.StartMenuSteps.AtStartMenu(player);
        await player.Click("Continue");
        await player.Click("Play");
        await player.Until(() => SceneDirector.GetLoaded("PlayerIsland") != null
            && WorldLoaderController.Instance!.IslandGrids.Values.Any(grid => grid.Coordinates.Count > 1000), within: 30);
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 15);
        await player.Until(() => Handler.IfAlive()?.Player != null, within: 10);
        return player;
    }

    const float CornerAhead = 6;

    public static PlayerInteractionHandler? Handler => PlayerInteractionHandler.Instance.IfAlive();

    /// <summary>
    /// Puts the item in a hotbar slot and gives its use the placing or the digging that the hotbar's own actions
    /// will do, unless they already do something.
    /// </summary>
    public static void OnHotbar(int slot, string assetId)
    {
        var inventory = InventoryManager.Instance!;
        var stack = inventory.FilterPlayerInventory().First(stack => stack.assetId == assetId);
        inventory.SetHotbarItemToIndex(slot, stack);
        MasterCatalogManager.Instance!.GetItemAsset(out var item, assetId);
        if (item.UseAction.Count > 0)
            return;
        if (item is ItemPlaceable placeable)
            item.UseAction.Listen(_ => Handler?.TryPlaceItem(placeable).Forget("Placing"));
        else
            item.UseAction.Listen(_ => Handler?.RemoveAssetAtCurrentPosition());
    }

    public static void Select(int slot) => InventoryManager.Instance!.SetHotbarSelectedIndex(slot);

    /// <summary>The building chosen in the Building menu and its Build pressed: its ghost now follows the islander.</summary>
    public static async Task StartsPlacing(Playtester player, string building)
    {
        await player.Click("Building");
        await player.Click(building);
        await player.Click("Build");
        Assert.True(await player.Read(() => BuildingManager.Instance!.Placing));
    }

    public static bool GhostAllowed => Handler?.Ghost?.GhostMaterial?.Name.Contains("GhostMaterialAllowed") == true;

    public static bool GhostRefused => Handler?.Ghost?.GhostMaterial is { } look && !look.Name.Contains("GhostMaterialAllowed");

    public static int Standing(string assetId) => WorldLoaderController.Instance!.IslandGrids.Values
        .Sum(grid => grid.GameObjectRefs.Values.Count(info => info.GridObjectAsset?.GUID == assetId));

    /// <summary>
    /// What stands off the grid within the cells of the objects of the kind: the solid things of the island's scene,
    /// and the jump sign by the landing, which is only drawn.
    /// </summary>
    public static List<string> SceneryInside(string assetId)
    {
        var grid = WorldLoaderController.Instance!.IslandGrids.Values.Single();
        var room = grid.GameObjectRefs.Where(pair => pair.Value.GridObjectAsset?.GUID == assetId
                || grid.GameObjectRefs.GetValueOrDefault(pair.Value.OriginCoordinates)?.GridObjectAsset?.GUID == assetId)
            .Aggregate(Bounds.Empty, (box, pair) => box.Including(pair.Key.ToVector3())).Grown(0.5f);
        Assert.False(room.IsEmpty);
        var solid = SceneDirector.FindAll<Collider>()
            .Where(collider => !collider.IsTrigger && collider is not HeightFieldCollider
                && collider.Node.GetInParents<GridObjectInfo>() == null
                && collider.Node.Layer != GameLayers.Water && collider.Node.Layer != GameLayers.Player)
            .Select(collider => (collider.Node.Name, Room: collider.Bounds));
        var drawn = SceneDirector.FindAll<Node>().Where(node => node.Name == "Jump Sign")
            .SelectMany(sign => sign.GetAllInChildren<MeshRenderer>()).Select(renderer => (Name: "Jump Sign", Room: renderer.WorldBounds));
        return [.. solid.Concat(drawn).Where(thing => thing.Room.Overlaps(room)).Select(thing => $"{thing.Name} at {thing.Room.Center}")];
    }

    public static string KindOf(string title) => GridObjects.All.Single(asset => asset.itemPlaceableId == ItemOf(title)).GUID;

    /// <summary>
    /// Places each corner decoration on free land some steps ahead of the islander, beyond the signs by the landing,
    /// as the backend places them.
    /// </summary>
    public static async Task DecorateAround(Playtester player)
    {
        foreach (var title in Corner)
        {
            var asset = GridObjects.All.Single(kind => kind.itemPlaceableId == ItemOf(title));
            var cell = await player.Read(() => FreeSpotNear(asset));
            Task<bool> placing = Task.FromResult(false);
            await player.Arrange(() => placing = WorldLoaderController.Instance!.TryPlaceObject(asset, cell,
                PlayerManager.Instance!.Player!.ActiveIsland!, ""));
            await player.Until(() => placing.IsCompleted, within: 5);
        }
    }

    /// <summary>The middle of the ground that <see cref="DecorateAround"/> dresses.</summary>
    public static Vector3 CornerMiddle()
    {
        var islander = SceneDirector.AllNodes().First(node => node.Tag == "Player");
        return islander.Position + islander.Forward * CornerAhead;
    }

    static string ItemOf(string title) => ItemCatalogTitles.Value[title];

    static readonly Lazy<Dictionary<string, string>> ItemCatalogTitles = new(() =>
        ItemData.Read(Lumora.Content.Items.ItemCatalog.ReadFiles()).items.OfType<ItemPlaceable>()
            .ToDictionary(item => item.Title, item => item.GUID));

    // The nearest free land a few steps ahead, with room for the footprint and a cell around it.
    public static Vector3Int FreeSpotNear(GridObjectAsset asset)
    {
        var grid = WorldLoaderController.Instance!.IslandGrids.Values.Single();
        var ahead = CornerMiddle();
        var size = asset.SizeOnGrid;
        bool Free(int x, int z) => grid.Coordinates.ContainsKey(new(x, 1, z)) && !grid.Coordinates.ContainsKey(new(x, 2, z));
        bool Fits(int x, int z) => Enumerable.Range(0, size.x).All(i => Enumerable.Range(0, size.z)
            .All(k => Free(x + i, z + k)));
        var (cx, cz) = ((int)MathF.Round(ahead.X), (int)MathF.Round(ahead.Z));
        var spot = Enumerable.Range(0, 400)
            .Select(i => (X: cx + i % 20 - 10, Z: cz + i / 20 - 10))
            .OrderBy(cell => MathF.Abs(cell.X - ahead.X) + MathF.Abs(cell.Z - ahead.Z))
            .First(cell => Fits(cell.X, cell.Z) && (cell.X + cell.Z) % 2 == 0);
        return new(spot.X, 2, spot.Z);
    }
}
