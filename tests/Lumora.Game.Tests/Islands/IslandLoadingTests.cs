/*
 * Loads small islands from canned documents and checks what the loader builds, drops or refuses.
 * The constructor answers the requests that go with a load, for the owner, the visit report and
 * the spawn points, and creates the loader; each test then sets the island's document and awaits
 * LoadWorld. Some go on to place, remove or look up objects, which needs the finished grid. Others
 * change the world between starting a call and awaiting it, to see that a late reply leaves
 * nothing behind.
 */
using System.Text.Json;
using Lumora.Game.Building;
using Lumora.Game.World;
using Lumora.Protocol;
using static Lumora.Game.Tests.Islands.IslandFixture;

namespace Lumora.Game.Tests.Islands;

/// <summary>
/// Cell counts start from the layout's five: land at (0, 1, 0), (1, 1, 0), (0, 1, 1) and (1, 1, 1),
/// and the rock at (0, 2, 0).
/// </summary>
public class IslandLoadingTests : SignedInTest
{
    /// <summary>
    /// The name contains markup so that a test can see it kept as it was sent.
    /// </summary>
    const string Owner = """{"id":"owner-1","name":"<b>Mango</b>"}""";

    WorldLoaderController Loader { get; } = null!;

    public IslandLoadingTests()
    {
        Server.Answer("user/get", Envelope(Owner));
        Server.Answer("datapoints/add", Generic(true));
        Server.Answer("economy/spawnPointGetAll", Generic(true, data: "[]"));
        Loop.Invoke(() => Spawn(new Node("Catalog")).With(new Lumora.Game.Items.MasterCatalogManager()));
        // Goes through a local because a property without a setter can be assigned in the
        // constructor itself but not inside a lambda.
        WorldLoaderController loader = null!;
        Loop.Invoke(() => loader = IslandFixture.Loader());
        Loader = loader;
    }

    /// <summary>
    /// Looked up on each use, because travel can put another grid under the same id. It needs an
    /// island that is loaded.
    /// </summary>
    IslandGrid Grid => Loader.IslandGrids["isle-7"];

    [Fact]
    public void An_island_found_by_address_is_built_from_its_document_and_layout_and_the_first_on_a_cell_keeps_it()
    {
        // The table covers a square of four cells anchored at (0, 2, 1), and the lamp stands on
        // the cell where the layout has its rock.
        Server.Answer("world/island", Envelope(Document("tiny", "owner-1",
            Entry("table", Table, 0, 2, 1),
            Entry("table-a", Table, 1, 2, 1, origin: (0, 2, 1)),
            Entry("table-b", Table, 0, 2, 2, origin: (0, 2, 1)),
            Entry("table-c", Table, 1, 2, 2, origin: (0, 2, 1)),
            Entry("lamp", Lamp, 0, 2, 0, origin: (0, 2, 0)))));
        var heard = Hear(Events.GridUpdated, Events.ToggleUI);

        // No id is given, so the island is asked for by its index, and the document's "007" has to
        // read back as 7.
        Assert.True(Await(() => Loader.LoadWorld(null, 7)));

        Assert.Equal(("isle-7", 7, BiomeType.WildWoods), (Loader.Island.Id, Loader.Island.IslandIndex, Loader.Island.Biome));
        Assert.Equal("<b>Mango</b>", Loader.IslandOwner!.Name);
        // Four land cells, four of the table and one lamp. The rock adds none, because the lamp
        // already holds its cell.
        Assert.Equal(9, Grid.Coordinates.Count);
        Assert.True(Grid.IsCoordinateReservedAndSameType(new(0, 2, 0), Lamp));   // the document's lamp beat the rock
        // All four table cells point to the same origin, but only one of them carries the table
        // asset. The other three just keep their cells reserved.
        Assert.Equal(4, Grid.GameObjectRefs.Values.Count(info => info.OriginCoordinates == new Vector3Int(0, 2, 1)));
        Assert.Single(Grid.GameObjectRefs.Values, info => info.GridObjectAsset?.GUID == Table);
        Assert.All(Grid.GameObjectRefs.Values, info => Assert.Equal("owner-1", info.userId));
        Assert.Contains("param1=isle-7", Server.Requests.Single(request => request.Path == "datapoints/add").Query);
        Assert.Contains((Events.ToggleUI, (object?)false), heard);
        // The event lists the table once although it fills four cells, and the lamp's "item-c" is
        // not in the list.
        Assert.Equal(["item-d"], (List<string>)heard.Single(pair => pair.Id == Events.GridUpdated).Payload!);
    }

    /// <summary>
    /// In turn: an empty document, a layout name that differs only in case, and a good document
    /// whose owner is not found.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("""{"id":"isle-7","userId":"owner-1","islandIndex":"7","template":"Tiny"}""", true)]
    [InlineData("""{"id":"isle-7","userId":"owner-1","islandIndex":"7","template":"tiny"}""", false)]
    public void An_island_that_is_missing_of_an_unknown_layout_or_without_its_owner_is_reported_and_left(
        string document, bool ownerFound)
    {
        Server.Answer("world/island", Envelope(document));
        if (!ownerFound)
            Server.Answer("user/get", Generic(false, "There is no such player."));

        Assert.False(Await(() => Loader.LoadWorld("isle-7", -1)));

        // Each failure is logged once and leaves no half-built grid.
        Assert.Single(TakeErrors());
        Assert.Empty(Loader.IslandGrids);
    }

    [Fact]
    public void A_placement_is_applied_on_every_cell_but_one_that_answers_after_travel_is_dropped()
    {
        Server.Answer("world/island", Envelope(Document("tiny", "p1")));
        Await(() => Loader.LoadWorld("isle-7", -1));
        // The backend's answer to a placement lists each cell the table takes, with the anchor
        // given separately as the origin.
        var reply = JsonSerializer.Serialize(new GridObjectDataContainer
        {
            origin = Entry("t0", Table, 0, 2, 1),
            json = [Entry("t0", Table, 0, 2, 1), Entry("t1", Table, 1, 2, 1, (0, 2, 1)), Entry("t2", Table, 0, 2, 2, (0, 2, 1)),
                Entry("t3", Table, 1, 2, 2, (0, 2, 1))],
        }, Protocol.WireJson.Options);
        Server.Answer("gridObject/place", Generic(true, data: reply));
        GridObjectAsset table = null!;
        // Takes the table from the library, as the loader would, and yields null if the island did
        // not load.
        Loop.Invoke(() => table = Loader.IslandGrids.Count > 0 && Lumora.Engine.Assets.AssetLibrary.Current
            .TryLoad("grid/" + Table, out var found) ? (GridObjectAsset)found! : null!);

        Assert.True(Await(() => Loader.PlaceAssetManually(table, "isle-7", new(0, 2, 1), 90, "")));
        Assert.Equal(4, Grid.Coordinates.Count(cell => cell.Value.GUID == Table));
        // The angle passed to the placement ends up on the turn target of the anchor's object.
        Assert.Equal(90, Grid.GameObjectRefs[new(0, 2, 1)].RotateTarget!.LocalEulerAngles.Y, 0.01f);

        // Removing one cell clears all four of the table. The backend is left out by the flag, so
        // no reply is set for it.
        Assert.True(Await(() => Loader.TryRemoveAsset(new(0, 2, 1), "isle-7", skipRemoveFromServer: true, false)));
        Assert.Equal(0, Grid.Coordinates.Count(cell => cell.Value.GUID == Table));

        // Away, and away and back: the island read again already holds what the backend placed.
        foreach (var travel in new Action[] { Loader.IslandGrids.Clear, () => Loader.IslandGrids["isle-7"] = new() })
        {
            Assert.False(Await(() =>
            {
                // The placement is started but not awaited, so travel happens before its reply is
                // applied. The second kind of travel puts a new grid under the same id, so finding
                // the id again is not enough to accept the reply.
                var placing = Loader.PlaceAssetManually(table, "isle-7", new(0, 2, 1), 0, "");
                travel();
                return placing;
            }));
            // Searches the whole scene, since an object could be left standing without being in a
            // grid.
            Assert.DoesNotContain(SceneDirector.AllNodes(), node => node.Get<GridObjectInfo>()?.GUID == "t0");
        }
        // This is the empty grid put in by the second travel, and the late reply must not have
        // filled it.
        Assert.Empty(Grid.Coordinates);

        // An island that is not loaded, such as the player's own while visiting, is not asked at all.
        var asked = Server.Requests.Count(request => request.Path == "gridObject/place");
        Assert.False(Await(() => Loader.PlaceAssetManually(table, "isle-8", new(0, 2, 1), 0, "")));
        Assert.Equal(asked, Server.Requests.Count(request => request.Path == "gridObject/place"));
    }

    [Fact]
    public void A_report_of_the_visit_that_cannot_be_read_leaves_the_island_standing()
    {
        Server.Answer("world/island", Envelope(Document("tiny", "owner-1")));
        // The report of the visit gets a page instead of a reply. The load must still succeed with
        // the layout's five cells.
        Server.Answer("datapoints/add", "<html>Busy</html>");

        Assert.True(Await(() => Loader.LoadWorld("isle-7", -1)));
        Assert.Equal(5, Grid.Coordinates.Count);
    }

    [Fact]
    public void A_player_who_leaves_while_the_island_is_read_finds_nothing_of_it_where_they_went()
    {
        Server.Answer("world/island", Envelope(Document("tiny", "owner-1", Entry("lamp", Lamp, 0, 2, 0))));
        var heard = Hear(Events.GridUpdated);

        Await(() =>
        {
            var loading = Loader.LoadWorld("isle-7", -1);
            // Destroying the container while the load is under way stands for leaving. The load's
            // own result is not checked, only that it left no nodes, sent no visit report and
            // raised no grid event.
            Loader.worldContainer!.Destroy();
            return loading;
        });
        Settle(3);

        Assert.DoesNotContain(SceneDirector.AllNodes(),
            node => node.Get<IslandPrefab>() != null || node.Get<GridObjectInfo>() != null);
        Assert.DoesNotContain(Server.Requests, request => request.Path == "datapoints/add");
        Assert.Empty(heard);
    }

    [Fact]
    public void Land_and_spawn_points_refuse_the_shovel_without_asking_the_backend()
    {
        Server.Answer("world/island", Envelope(Document("tiny", "p1")));
        Await(() => Loader.LoadWorld("isle-7", -1));

        // The three cells are the rock, the land under it and an empty cell outside the island.
        // Each is refused before a request is sent, and the grid keeps its five cells.
        Assert.False(Await(() => Loader.TryRemoveAsset(new(0, 2, 0), "isle-7", false, true)));
        Assert.False(Await(() => Loader.TryRemoveAsset(new(0, 1, 0), "isle-7", false, true)));
        Assert.False(Await(() => Loader.TryRemoveAsset(new(5, 2, 5), "isle-7", false, true)));
        Assert.DoesNotContain(Server.Requests, request => request.Path == "gridObject/remove");
        Assert.Equal(5, Grid.Coordinates.Count);
    }

    [Fact]
    public void The_grid_answers_for_neighbours_and_boxes_in_scan_order()
    {
        Server.Answer("world/island", Envelope(Document("tiny", "p1", Entry("lamp", Lamp, 1, 2, 0))));
        Await(() => Loader.LoadWorld("isle-7", -1));

        // The empty cell gives null and the next gives the lamp. The rock has no entry in the
        // result, being a spawn point and not of the category asked for.
        var three = Loader.GetThreeAdjacentGridObjectInfos([new(5, 2, 5), new(1, 2, 0), new(0, 2, 0)], "isle-7",
            GridObjectAsset.ObjectCategory.Other);
        Assert.Equal([null, Lamp], three.Select(info => info?.GridObjectAsset?.GUID));
        // With None no category is filtered out, so the rock's cell has two neighbours: the lamp
        // beside it and the land below.
        Assert.Equal(2, Loader.GetAdjacentBlocks(new(0, 2, 0), "isle-7", GridObjectAsset.ObjectCategory.None).Count);

        var box = Loader.GetGridObjectsForBuilding(new(0, 1, 0), new(3, 2, 3), "isle-7");
        // The scan runs through x first, then y, then z, so everything at x = 0 comes before x =
        // 1. Empty cells are left out.
        Assert.Equal([new(0, 1, 0), new(0, 1, 1), new(0, 2, 0), new(1, 1, 0), new(1, 1, 1), new(1, 2, 0)],
            box.Select(info => (info.Node.Position.X, info.Node.Position.Y, info.Node.Position.Z))
                .Select(at => new Vector3Int((int)at.X, (int)at.Y, (int)at.Z)));
        // An island that is not loaded gives an empty result instead of an exception.
        Assert.Empty(Loader.GetGridObjectsIn(new(0, 2, 0), new(1, 1, 1), "elsewhere"));
    }
}
