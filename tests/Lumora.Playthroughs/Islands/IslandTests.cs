using Lumora.Engine.Cameras;
using Lumora.Engine.UI;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Playthroughs.Islands;

[Chapter("islands")]
public class IslandTests
{
    [Fact]
    public async Task A_returning_player_is_welcomed_home_and_a_placed_table_outlasts_travel_until_removed()
    {
        await using var player = await IslandSteps.Returning();
        await IslandSteps.OntoOwnIsland(player);
        await player.Sees(WorldLoaderController.WelcomeTitle);
        await player.Sees(WorldLoaderController.OwnIslandText);
        // The two lines slide in from either side for most of a second before they stand together in the middle.
        await player.Wait(1);
        await player.Picture("welcome-home");
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);

        var table = await player.Read(() => IslandSteps.AssetOf("Driftwood Table"));
        var spot = await player.Read(() => FreeSpotNearPlayer(table));
        await player.Arrange(() => Place(table, spot).Forget("Placing a table"));
        await player.Until(() => IslandSteps.CellsOf(table) == 4);
        await player.Wait(1);
        await player.Arrange(() => LookAtFromBeside(spot));
        await player.Picture("table-placed");
        Assert.Equal(1, await player.Read(() => TablesStanding(table)));

        await IslandSteps.TravelAwayAndBack(player);
        Assert.Equal(4, await player.Read(() => IslandSteps.CellsOf(table)));
        Assert.Equal(1, await player.Read(() => TablesStanding(table)));
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        await player.Arrange(() => LookAtFromBeside(spot));

        await player.Arrange(() => Remove(spot).Forget("Removing the table"));
        await player.Wait(0.4f);
        await player.Picture("table-flying-to-the-islander");
        await player.Until(() => IslandSteps.CellsOf(table) == 0);

        await player.Arrange(LookAsThePlayer);
        var tree = await player.Read(() => IslandSteps.AssetOf("Island Tree"));
        await player.Arrange(() => Remove(TreeCell(tree)).Forget("Digging at a tree"));
        await player.Sees(WorldLoaderController.CannotRemove);
    }

    [Fact]
    public async Task Each_layout_shows_its_coast_beach_rise_dock_and_growth_in_both_biomes()
    {
        await using var player = await IslandSteps.Returning();
        await IslandSteps.OntoOwnIsland(player);
        (int Address, string Name)[] residents = [(1, "nalu-common1-tropical"), (2, "ottilie-common2-woods"),
            (3, "pim-rare1-tropical"), (42, "mango-rare1-woods")];
        foreach (var (address, name) in residents)
        {
            await player.Arrange(LookAsThePlayer);
            await IslandSteps.Visit(player, address);
            if (address == 42)
                await player.Sees("You have discovered Mango's island");
            await player.Arrange(() => LookFrom(new(-8, 34, -52), new(0, 2, 16)));
            await player.Wait(1);
            await player.Picture($"island-{name}");
            await player.Arrange(HutFromItsYard);
            await player.Wait(1);
            await player.Picture($"island-{name}-ashore");
        }
    }

    static Task<bool> Place(string asset, (int X, int Z) spot) => WorldLoaderController.Instance!.TryPlaceObject(
        IslandSteps.Asset(asset), new(spot.X, 2, spot.Z), PlayerManager.Instance!.Player!.ActiveIsland!, "");

    static Task<bool> Remove((int X, int Z) cell) => WorldLoaderController.Instance!.TryRemoveAsset(
        new(cell.X, 2, cell.Z), PlayerManager.Instance!.Player!.ActiveIsland!, false, true);

    static int TablesStanding(string table) => SceneDirector.AllNodes()
        .Count(node => node.Get<Game.Building.GridObjectInfo>() is { GridObjectAsset: { } asset } && asset.GUID == table);

    // Four free cells of land a few steps from the islander on the side away from the landing's boards, which she
    // faces on arriving: from beyond the table the boards then stand behind her, where a table placed ahead of her
    // would stand past them and the view of it would look through their backs.
    static (int X, int Z) FreeSpotNearPlayer(string table)
    {
        var player = SceneDirector.AllNodes().First(node => node.Tag == "Player");
        var grid = WorldLoaderController.Instance!.IslandGrids.Values.Single();
        var ahead = player.Position + ((player.Position - Boards()) with { Y = 0 }).Normalized * 3;
        bool Free(int x, int z) => grid.Coordinates.ContainsKey(new(x, 1, z)) && !grid.Coordinates.ContainsKey(new(x, 2, z));
        return Enumerable.Range(0, 400)
            .Select(i => ((int)MathF.Round(ahead.X) + i % 20 - 10, (int)MathF.Round(ahead.Z) + i / 20 - 10))
            .OrderBy(cell => MathF.Abs(cell.Item1 - ahead.X) + MathF.Abs(cell.Item2 - ahead.Z))
            .First(cell => Free(cell.Item1, cell.Item2) && Free(cell.Item1 + 1, cell.Item2)
                && Free(cell.Item1, cell.Item2 + 1) && Free(cell.Item1 + 1, cell.Item2 + 1));
    }

    /// <summary>Midway between the welcome board and the chart by the landing.</summary>
    static Vector3 Boards() =>
        (SceneDirector.FindByName("Welcome Sign")!.Position + SceneDirector.FindByName("Map Sign")!.Position) / 2;

    static (int X, int Z) TreeCell(string tree)
    {
        var cell = WorldLoaderController.Instance!.IslandGrids.Values.Single().Coordinates
            .First(entry => entry.Value.GUID == tree).Key;
        return (cell.X, cell.Z);
    }

    // From beyond the table, looking back at the islander: the signs by the landing stand behind them, not in the way.
    static void LookAtFromBeside((int X, int Z) spot)
    {
        var table = new Vector3(spot.X + 0.5f, 2.3f, spot.Z + 0.5f);
        var player = SceneDirector.AllNodes().First(node => node.Tag == "Player");
        var islander = player.Position;
        var away = ((table - islander) with { Y = 0 }).Normalized;
        var side = Vector3.Cross(Vector3.Up, away).Normalized;
        // Beyond the table or beside it, whichever way no board or tree stands before the table and the islander.
        var spots = from ahead in new[] { away, side, -side, -away }
                    from aside in new[] { 2f, -2f }
                    select table + ahead * 5.5f + Vector3.Cross(Vector3.Up, ahead).Normalized * aside + new Vector3(0, 3.5f, 0);
        // The boards' middle is a point to see as well, so that the view takes in where the table stands by them.
        var boards = Boards() + Vector3.UnitY * 1.5f;
        LookFrom(ClearestOf(spots, [table, islander + Vector3.Up, boards], player), (table * 2 + islander * 2 + boards) / 5);
    }

    static void HutFromItsYard()
    {
        var hut = SceneDirector.AllNodes().First(node => node.Get<Game.Building.GridObjectInfo>()?.GridObjectAsset
            is Game.Building.GridObjectAssetBuilding);
        var door = hut.Position + new Vector3(2, 1.5f, 1);
        LookFrom(door + new Vector3(4, 7.5f, -13), door);
    }

    internal static void LookAsThePlayer()
    {
        foreach (var canvas in SceneDirector.FindAll<Canvas>())
            canvas.Enabled = true;
        Camera.Main!.Node.Require<CameraBrain>().Enabled = true;
    }

    /// <summary>
    /// The first of the spots from which the sight lines to the points cross the fewest renderers, leaving out those
    /// of the subjects and whatever holds a point itself, such as the ground. A crown of leaves may have no collider,
    /// so the boxes of what is drawn are what counts.
    /// </summary>
    internal static Vector3 ClearestOf(IEnumerable<Vector3> spots, IReadOnlyList<Vector3> points, params Node[] subjects)
    {
        var scenery = SceneDirector.FindAll<MeshRenderer>().Where(renderer => renderer.Enabled
            && !subjects.Any(renderer.Node.IsWithin)).Select(renderer => renderer.WorldBounds)
            .Where(box => box.Min.X <= box.Max.X && !points.Any(box.Contains)).ToList();
        return spots.MinBy(spot => points.Sum(point => scenery.Count(box => Crosses(box, spot, point))));
    }

    /// <summary>Whether the line between two points passes through the box.</summary>
    static bool Crosses(Bounds box, Vector3 from, Vector3 to)
    {
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, pace) = (from[axis], to[axis] - from[axis]);
            if (pace == 0)
            {
                if (start < box.Min[axis] || start > box.Max[axis])
                    return false;
                continue;
            }
            var (near, far) = ((box.Min[axis] - start) / pace, (box.Max[axis] - start) / pace);
            enter = MathF.Max(enter, MathF.Min(near, far));
            leave = MathF.Min(leave, MathF.Max(near, far));
        }
        return enter <= leave;
    }

    /// <summary>
    /// Puts the camera at a spot of its own with the screen's menus put away; the labels that stand in the world go too,
    /// unless <paramref name="keepWorldLabels"/> asks for the scene as a player sees it.
    /// </summary>
    internal static void LookFrom(Vector3 from, Vector3 at, bool keepWorldLabels = false)
    {
        foreach (var canvas in SceneDirector.FindAll<Canvas>())
            if (canvas.World == null || !keepWorldLabels)
                canvas.Enabled = false;
        var camera = Camera.Main!;
        camera.Node.Require<CameraBrain>().Enabled = false;
        (camera.Node.Position, camera.Node.Rotation, camera.LensShift) =
            (from, Quaternion.LookRotation(at - from), Vector2.Zero);
    }
}
