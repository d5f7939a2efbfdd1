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
public static class ConstructionSteps
{
    public const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    public const string DriftwoodTable = "f90d449d-0529-4bd6-44b3-b2d0542dbd03";
    public const string DriftwoodChair = "4d53720d-4fdb-7c60-4484-35bde561247f";
    public const string BeachCottage = "9beaea11-b5b5-4776-8fb2-8ed333b6ca09";

    /// <summary>The cells that the cottage's walls and floor stand on, from its one cell before the door.</summary>
    static readonly (Vector3Int From, Vector3Int To) CottageGround = (new(-3, 0, -6), new(3, 3, 0));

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
        int fromPlayer = 7, Vector3Int? at = null)
    {
        // The client keeps its own objects: the placing runs there, and only its outcome comes back.
        await player.Arrange(() =>
            _placing = Place(GridObjects.All.Single(kind => kind.Title == title), force, fromPlayer, at));
        await player.Until(() => _placing?.IsCompleted == true, within: 10);
        var failure = await player.Read(() => _placing!.Exception?.ToString());
        Assert.Null(failure);
        await player.Wait(1);
        return await player.Read(() => _placing!.Result.RotateTarget!.Children[0].Position);
    }

    /// <summary>
    /// Walks up to the workshop's site and puts in the wood and the stone that it asks for; answers where the site is.
    /// </summary>
    public static async Task<Vector3> FillsTheWorkshopsSite(Playtester player)
    {
        var site = await player.Read(() => SceneDirector.FindAll<InteractableConstructionScript>().Single().Node.Position);
        await player.WalkTo(site, within: 2.6f);
        for (var press = 0; press < 3 && !await player.Read(() => FoundationUIMenu.Instance.Exists()); press++)
        {
            await player.Press(Key.E);
            await player.Wait(1);
        }
        await using (await player.HoldAt(await player.Find("Add Wood")))
            await player.Sees("10/10", within: 4);
        await using (await player.HoldAt(await player.Find("Add Stone")))
            await player.Sees("6/6", within: 3);
        return site;
    }

    static Task<GridObjectInfo>? _placing;

    /// <summary>The origin cell of the last object put down.</summary>
    public static Task<Vector3Int> LastOrigin(Playtester player) =>
        player.Read(() => _placing!.Result.OriginCoordinates);

    static async Task<GridObjectInfo> Place(GridObjectAsset asset, string force, int fromPlayer, Vector3Int? at)
    {
        var world = WorldLoaderController.Instance!;
        var grid = world.IslandGrids.Values.Single();
        var standing = Steering.Character.Position - grid.Offset;
        var feet = new Vector3Int((int)MathF.Round(standing.X), 2, (int)MathF.Round(standing.Z));
        var origin = at ?? FreeSpot(grid, asset.Category == GridObjectAsset.ObjectCategory.House ? null : asset.SizeOnGrid,
            feet, fromPlayer);
        var reply = await Island.PlaceGridObject(grid.Id, asset.GUID, (origin.X, origin.Y, origin.Z), force, 0);
        var cells = reply!.DeserializeData<GenericResponse>().DeserializeData<GridObjectDataContainer>();
        var owner = PlayerManager.Instance!.Player!.Id ?? "";
        GridObjectInfo? info = null;
        foreach (var cell in cells.json.Where(cell => cell.id != cells.origin!.id))
            info = world.ActivateAsset(cell.id, asset, grid.Id, cell.Cell, owner, cell.rotation, cell.OriginCell, 0) ?? info;
        info = world.ActivateAsset(cells.origin!.id, asset, grid.Id, cells.origin.Cell, owner, 0, cells.origin.Cell, 0);
        EventManager.TriggerEvent(Events.FoundationPlaced);
        EventManager.TriggerEvent(Events.HideRotateButton);
        return info ?? throw new InvalidOperationException("The placed object did not come into the scene.");
    }

    // The closest origin whose whole footprint is land with nothing on it, a few cells off the player's feet.
    static Vector3Int FreeSpot(IslandGrid grid, PositionDataInt? footprint, Vector3Int feet, int fromPlayer)
    {
        var candidates =
            from dx in Enumerable.Range(-14, 29)
            from dz in Enumerable.Range(-14, 29)
            let origin = new Vector3Int(feet.X + dx, 2, feet.Z + dz)
            where Free(grid, Clearance(footprint), origin) && !Covers(Clearance(footprint), origin, feet, fromPlayer)
            orderby Math.Abs(dx) + Math.Abs(dz)
            select origin;
        return candidates.First();
    }

    // A house stands behind its one cell; anything else on its footprint.
    static (Vector3Int From, Vector3Int To) Clearance(PositionDataInt? footprint) => footprint is { } size
        ? (new(0, 0, 0), new(size.x - 1, size.y - 1, size.z - 1))
        : CottageGround;

    static bool Free(IslandGrid grid, (Vector3Int From, Vector3Int To) box, Vector3Int origin)
    {
        for (var x = box.From.X; x <= box.To.X; x++)
        {
            for (var z = box.From.Z; z <= box.To.Z; z++)
            {
                if (grid.Coordinates.GetValueOrDefault(new Vector3Int(origin.X + x, 1, origin.Z + z))?.Category
                    != GridObjectAsset.ObjectCategory.Land)
                    return false;
                for (var y = box.From.Y; y <= box.To.Y; y++)
                {
                    if (grid.IsCoordinateReserved(new Vector3Int(origin.X + x, 2 + y, origin.Z + z)))
                        return false;
                }
            }
        }
        return true;
    }

    static bool Covers((Vector3Int From, Vector3Int To) box, Vector3Int origin, Vector3Int feet, int margin) =>
        feet.X >= origin.X + box.From.X - margin && feet.X <= origin.X + box.To.X + margin
        && feet.Z >= origin.Z + box.From.Z - margin && feet.Z <= origin.Z + box.To.Z + margin;
}
