using Lumora.Content;
using Lumora.Content.Islands;
using Lumora.Game.Backend;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Playthroughs.StartMenu;
using Lumora.Playthroughs.Together;

namespace Lumora.Playthroughs.Building;

/// <summary>Onto the island with materials, and grid objects put down as the placing action will.</summary>
public static class BuildingSteps
{
    public const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    public const string DriftwoodTable = "f90d449d-0529-4bd6-44b3-b2d0542dbd03";

    public static async Task<Playtester> OnTheIsland(string device, params (string Item, int Amount)[] items)
    {
        var player = await Play.From(() => GameContent.Start(), account: server =>
        {
            server.PrepareAccount(device, name: "Marisol", items: items,
                achievements: ["QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e", "IntroCutSceneCompleted"]);
            return device;
        });
        await StartMenuSteps.AtStartMenu(player);
        await player.Click("Continue");
        await player.Click("Play");
        await player.Until(() => GameUIMenu.Instance.Exists() && SceneDirector.GetLoaded("PlayerIsland") != null
            && WorldLoaderController.Instance!.IslandGrids.Values.Any(grid => grid.Coordinates.Count > 1000), within: 30);
        await AvatarRig.AfterTheWelcome(player);
        return player;
    }

    /// <summary>
    /// Puts an object down on the nearest free land beside the player, through the server as placing does, and
    /// answers with its grid object. The ghost's placing action is not part of this build, so this stands in for it.
    /// </summary>
    /// <returns>Where the object's look stands.</returns>
    public static async Task<Vector3> PlaceNearby(Playtester player, string title, string force = "yes",
        int fromPlayer = 3)
    {
        // The client keeps its own objects: the placing runs there, and only its outcome comes back.
        await player.Arrange(() => _placing = Place(GridObjects.All.Single(kind => kind.Title == title), force, fromPlayer));
        await player.Until(() => _placing?.IsCompleted == true, within: 10);
        var failure = await player.Read(() => _placing!.Exception?.ToString());
        Assert.Null(failure);
        await player.Wait(1);
        return await player.Read(() => _placing!.Result.RotateTarget!.Children[0].Position);
    }

    static Task<GridObjectInfo>? _placing;

    static async Task<GridObjectInfo> Place(GridObjectAsset asset, string force, int fromPlayer)
    {
        var world = WorldLoaderController.Instance!;
        var grid = world.IslandGrids.Values.Single();
        var at = Steering.Character.Position - grid.Offset;
        var feet = new Vector3Int((int)MathF.Round(at.X), 2, (int)MathF.Round(at.Z));
        var origin = FreeSpot(grid, asset.SizeOnGrid, feet, fromPlayer);
        var reply = await Island.PlaceGridObject(grid.Id, asset.GUID, (origin.X, origin.Y, origin.Z), force, 0);
        var cells = reply!.DeserializeData<GenericResponse>().DeserializeData<GridObjectDataContainer>();
        var owner = PlayerManager.Instance!.Player!.Id ?? "";
        GridObjectInfo? info = null;
        foreach (var cell in cells.json.Where(cell => cell.id != cells.origin!.id))
            info = world.ActivateAsset(cell.id, asset, grid.Id, cell.Cell, owner, cell.rotation, cell.OriginCell, 0) ?? info;
        info = world.ActivateAsset(cells.origin!.id, asset, grid.Id, cells.origin.Cell, owner, 0, cells.origin.Cell, 0);
        EventManager.TriggerEvent(Events.FoundationPlaced);
        return info ?? throw new InvalidOperationException("The placed object did not come into the scene.");
    }

    // The closest origin whose whole footprint is land with nothing on it, a few cells off the player's feet.
    static Vector3Int FreeSpot(IslandGrid grid, PositionDataInt size, Vector3Int feet, int fromPlayer)
    {
        var candidates =
            from dx in Enumerable.Range(-14, 29)
            from dz in Enumerable.Range(-14, 29)
            let origin = new Vector3Int(feet.X + dx, 2, feet.Z + dz)
            where Free(grid, size, origin) && !Covers(size, origin, feet, fromPlayer)
            orderby Math.Abs(dx) + Math.Abs(dz)
            select origin;
        return candidates.First();
    }

    static bool Free(IslandGrid grid, PositionDataInt size, Vector3Int origin)
    {
        for (var x = 0; x < size.x; x++)
        {
            for (var z = 0; z < size.z; z++)
            {
                if (grid.Coordinates.GetValueOrDefault(new Vector3Int(origin.X + x, 1, origin.Z + z))?.Category
                    != GridObjectAsset.ObjectCategory.Land)
                    return false;
                for (var y = 0; y < size.y; y++)
                {
                    if (grid.IsCoordinateReserved(new Vector3Int(origin.X + x, 2 + y, origin.Z + z)))
                        return false;
                }
            }
        }
        return true;
    }

    static bool Covers(PositionDataInt size, Vector3Int origin, Vector3Int feet, int margin) =>
        feet.X >= origin.X - margin && feet.X < origin.X + size.x + margin
        && feet.Z >= origin.Z - margin && feet.Z < origin.Z + size.z + margin;
}
