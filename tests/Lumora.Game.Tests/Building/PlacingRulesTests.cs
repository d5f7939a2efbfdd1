/*
 * Tests where a player may put things down: which cell is aimed at, how a footprint is laid out
 * and turned, and what each kind of object needs around and below it. The geometry tests call
 * static methods with plain numbers. The rule tests go through Placeable, or through Read, which
 * runs the question on the game loop against the grid filled by the constructor. SetupGhost picks
 * the object being placed, so it is called before a question whose answer depends on the object's
 * category or rotation.
 */
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Tests.Islands;
using Lumora.Game.World;
using Lumora.Protocol;
using static Lumora.Game.Building.GridObjectAsset;

namespace Lumora.Game.Tests.Building;

/// <summary>
/// The rules on a small grid of the signed-in player's island: a floor to build on from (0, 1, 0) to (3, 1, 3), and
/// a lamp standing at (1, 2, 1).
/// </summary>
public class PlacingRulesTests : SignedInTest
{
    static readonly GridObjectAsset Floor = Kind("floor", ObjectCategory.Land, canBeBuiltOn: true);
    static readonly GridObjectAsset Lamp = Kind("lamp", ObjectCategory.Other);

    WorldLoaderController _grid = null!;
    PlayerInteractionHandler _handler = null!;

    public PlacingRulesTests()
    {
        Loop.Invoke(() =>
        {
            var loader = IslandFixture.Loader();
            loader.IslandGrids["isle-7"] = new IslandGrid { Id = "isle-7" };
            for (var x = 0; x < 4; x++)
            {
                for (var z = 0; z < 4; z++)
                    Put(loader, Floor, new(x, 1, z));
            }
            Put(loader, Lamp, new(1, 2, 1));
            (_grid, _handler) = (loader, Spawn(new Node("Aim")).With(new PlayerInteractionHandler())
                .Require<PlayerInteractionHandler>());
        });
    }

    /// <summary>
    /// In the first row z is 3.5 + 1 = 4.5 and becomes 4, and x stays at 2.5 and becomes 2. In the
    /// last, -0.6 and -0.8 both round to -1, away from zero, so the result is not cut off.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 3.5f, 0, 0, 1, 2, 0, 4)]      // halves round to even
    [InlineData(0.4f, 2.1f, 0, 1, 0, 0, 1, 2, 0)]
    [InlineData(0, 2, 0, -0.6f, 0, -0.8f, -1, 2, -1)]
    public void The_cell_in_front_is_one_step_ahead_rounded_to_the_grid(
        float x, float y, float z, float fx, float fy, float fz, int cx, int cy, int cz) =>
        Assert.Equal(new Vector3Int(cx, cy, cz),
            PlayerInteractionHandler.CellInFront(new(x, y, z), new(fx, fy, fz)));

    /// <summary>
    /// The order matters as well as the cells. Sideways the cell in front comes first and its two
    /// neighbours after it, while a column runs from the bottom up. A diagonal way of facing is
    /// treated as facing along z, so its neighbours lie along x.
    /// </summary>
    [Fact]
    public void Candidates_run_across_the_way_the_player_faces_or_up_a_column()
    {
        var front = new Vector3Int(4, 2, 4);
        var diagonal = new Vector3(0.7071f, 0, 0.7071f);

        Assert.Equal([front, new(5, 2, 4), new(3, 2, 4)], PlayerInteractionHandler.CandidateCells(front, diagonal, false));
        Assert.Equal([front, new(4, 2, 5), new(4, 2, 3)],
            PlayerInteractionHandler.CandidateCells(front, Vector3.Right, false));
        Assert.Equal([new(4, 1, 4), front, new(4, 3, 4)], PlayerInteractionHandler.CandidateCells(front, diagonal, true));
    }

    /// <summary>
    /// The step grows with the wider side of the footprint: 5 + 1.2 = 6.2 and 5 + 1.5 = 6.5 both
    /// round to 6, the half going to the even number. Height does not count, so the piece that is 5
    /// tall stays in the cell in front.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, 5, 2, 6)]   // 1.2 ahead
    [InlineData(3, 1, 1, 5, 2, 6)]   // 1.5 ahead
    [InlineData(1, 1, 3, 5, 2, 6)]
    [InlineData(1, 5, 1, 5, 2, 5)]   // the cell in front
    public void A_wide_footprint_is_put_further_ahead(int sx, int sy, int sz, int cx, int cy, int cz) =>
        Assert.Equal(new Vector3Int(cx, cy, cz), PlayerInteractionHandler.CalculatePlacingPosition(
            new(5, 2, 5), Vector3.Forward, new(sx, sy, sz)));

    // A 5 x 6 hut runs from its corner towards +x and +z: whichever way the player faces, it starts at the cell ahead
    // (10, 2, 10) and stands across their way, never over them.
    [Theory]
    [InlineData(0, 1, 8, 10)]
    [InlineData(0, -1, 8, 5)]
    [InlineData(1, 0, 10, 8)]
    [InlineData(-1, 0, 6, 8)]
    [InlineData(0.7071f, 0.7071f, 8, 10)]   // a tie goes along z
    public void A_wide_footprint_lies_ahead_of_the_player_whichever_way_they_face(float fx, float fz, int cx, int cz) =>
        Assert.Equal(new Vector3Int(cx, 2, cz), PlayerInteractionHandler.FootprintAhead(new(10, 2, 10), new(fx, 0, fz),
            new(5, 3, 6)));

    // Turned any way, the hut's cells lie ahead of the player, centred across their way, and its look, turned about
    // the origin cell, stands over those same cells.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    public void A_turned_footprint_lies_ahead_of_the_player_under_its_turned_look(float fx, float fz)
    {
        var (front, forward, size) = (new Vector3Int(10, 2, 10), new Vector3(fx, 0, fz), new Vector3Int(5, 3, 6));
        // 450 is a full turn and 90 more, so angles past 360 must work too.
        foreach (var rotation in new[] { 0, 90, 180, 270, 450 })
        {
            var origin = PlayerInteractionHandler.PlacingOrigin(front, forward, size, rotation);
            var (corner, turned) = PlayerInteractionHandler.TurnedFootprint(origin, size, rotation);
            var far = corner + turned - new Vector3Int(1, 1, 1);
            // The footprint is a box and the player faces along an axis, so if two opposite
            // corners are ahead, every cell between them is. A cell level with front gives 0 and
            // fails.
            Assert.All(new[] { corner, far }, cell => Assert.True(Vector3.Dot((cell - front).ToVector3(), forward) > 0,
                $"{cell} at {rotation} is not ahead"));
            var middle = (corner.ToVector3() + far.ToVector3()) / 2;
            var across = new Vector3(forward.Z, 0, -forward.X);
            // An even width cannot be centred on a cell: six cells from 8 to 13 have their middle
            // at 10.5, half a cell off 10, and that much is allowed.
            Assert.True(MathF.Abs(Vector3.Dot(middle - front.ToVector3(), across)) <= 0.5f, $"off to a side at {rotation}");

            // The offset from the origin cell to the middle of the unturned hut is (2, 0, 2.5).
            // Turned with the hut, it must lead to the middle of the cells it covers.
            var look = Quaternion.Euler(0, rotation, 0) * new Vector3((size.X - 1) / 2f, 0, (size.Z - 1) / 2f);
            Assert.True(Vector3.Distance(origin.ToVector3() + look, middle with { Y = origin.Y }) < 1e-3f,
                $"the look stands elsewhere at {rotation}");
            // TurnedOrigin undoes TurnedFootprint: from the low corner it must find the same
            // origin again.
            Assert.Equal(origin, PlayerInteractionHandler.TurnedOrigin(corner, size, rotation));
        }
    }

    [Fact]
    public void The_rules_test_the_footprint_turned_as_it_will_stand()
    {
        var bench = Kind("bench", ObjectCategory.Other);
        var wide = Kind("wide", ObjectCategory.Other, size: 2);
        bool Below(Vector3Int cell, int rotation) =>
            Read(() => PlayerInteractionHandler.GridObjectBelowCheck(wide, cell, rotation));

        // Unturned, the bench runs from x = 3 to 5 and is allowed, although the floor ends at 3.
        // After two turns of 90 degrees it runs back from 3 to 1, where the lamp stands.
        Assert.True(Placeable(new(3, 2, 1), new(3, 1, 1)));
        Loop.Invoke(() =>
        {
            _handler.SetupGhost(bench);
            _handler.Rotate();
            _handler.Rotate();
        });
        Assert.False(Placeable(new(3, 2, 1), new(3, 1, 1)));         // turned back over the lamp
        // At 180 degrees the footprint runs towards lower x and z, so from (3, 2, 3) it covers 2
        // to 3 both ways and is fully on the floor. At 90 it runs towards higher x and lower z, so
        // from (2, 2, 0) it would reach z = -1, and from (2, 2, 1) it just fits.
        Assert.True(Below(new(3, 2, 3), 180));
        Assert.False(Below(new(3, 2, 3), 0));                       // half over the edge
        Assert.False(Below(new(0, 2, 0), 180));
        Assert.True(Below(new(2, 2, 0), 0));
        Assert.False(Below(new(2, 2, 0), 90));                      // turned off the floor's near side
        Assert.True(Below(new(2, 2, 1), 90));
    }

    [Fact]
    public void A_decoration_needs_a_free_cell_within_the_bounds_beside_something()
    {
        var one = new Vector3Int(1, 1, 1);
        Assert.True(Placeable(new(2, 2, 2), one));
        Assert.False(Placeable(new(1, 2, 1), one));                 // the lamp's cell
        Assert.False(Placeable(new(0, 2, 0), new(2, 1, 2)));        // the lamp inside the footprint
        Assert.False(Placeable(new(2, 4, 2), one));                 // next to nothing
        Assert.True(Placeable(new(1, 3, 1), one));                  // on top of the lamp

        // The bounds are not symmetrical: x may go down to -35, but neither y nor z may go below
        // 0.
        Assert.True(_handler.InBounds(new(35, 0, 35)));
        Assert.True(_handler.InBounds(new(-35, 200, 0)));
        Assert.False(_handler.InBounds(new(36, 0, 35)));
        Assert.False(_handler.InBounds(new(0, -1, 0)));
        Assert.False(_handler.InBounds(new(0, 0, -1)));
    }

    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(true, 4, false)]    // above the house's floors
    [InlineData(false, 2, false)]   // outside the house
    public void Furniture_goes_only_on_a_supported_cell_inside_the_house_low_enough(bool inHouse, int y, bool allowed)
    {
        var chair = Kind("chair", ObjectCategory.Furniture, item: new ItemPlaceableFurniture());
        Loop.Invoke(() =>
        {
            PlayerManager.Instance!.PlayerIsInHouse = inHouse;
            _handler.SetupGhost(chair);
            // The cell at height 4 gets a floor of its own, so it is supported and only the height
            // limit can refuse it.
            if (y > 2)
                Put(_grid, Floor, new(3, y - 1, 3));
        });

        Assert.Equal(allowed, Placeable(new(3, y, 3), new(1, 1, 1)));
    }

    [Fact]
    public void In_the_house_nothing_but_furniture_goes_down_and_a_floating_chair_is_refused()
    {
        var chair = Kind("chair", ObjectCategory.Furniture, item: new ItemPlaceableFurniture());
        Loop.Invoke(() => PlayerManager.Instance!.PlayerIsInHouse = true);
        // The same cell is accepted for a decoration outdoors, so only being in the house refuses
        // it.
        Assert.False(Placeable(new(2, 2, 2), new(1, 1, 1)));

        Loop.Invoke(() => _handler.SetupGhost(chair));
        Assert.False(Placeable(new(1, 3, 1), new(1, 1, 1)));        // the lamp is nothing to build on
    }

    [Fact]
    public void Support_is_needed_under_every_cell_of_the_footprint_except_by_wall_pieces()
    {
        var wide = Kind("wide", ObjectCategory.Other, size: 2);
        var shelf = Kind("shelf", ObjectCategory.WallMounted, size: 2);

        bool Below(GridObjectAsset asset, Vector3Int cell) =>
            Read(() => PlayerInteractionHandler.GridObjectBelowCheck(asset, cell));
        Assert.True(Below(wide, new(2, 2, 2)));
        Assert.False(Below(wide, new(3, 2, 3)));                    // half over the edge
        // From (0, 3, 0) the footprint covers the cell above the lamp, but a lamp cannot be built
        // on, and the other three cells have nothing below them.
        Assert.False(Below(wide, new(0, 3, 0)));                    // only the lamp below one cell
        Assert.True(Below(shelf, new(8, 9, 8)));
    }

    [Fact]
    public void A_building_needs_its_footprint_free_and_supported_from_the_corner_on()
    {
        var hut = Kind("hut", ObjectCategory.Buildings, size: 2);
        Loop.Invoke(() =>
        {
            _handler.SetupGhost(hut);
            // A fifth row of floor at x = 4 lets the hut stand at (3, 2, 2), where it covers x
            // from 3 to 4 and z from 2 to 3. From (3, 2, 3) it would reach z = 4, where there is
            // no floor.
            for (var z = 0; z < 4; z++)
                Put(_grid, Floor, new(4, 1, z));
        });
        bool Buildable(Vector3Int cell) =>
            Read(() => _handler.IsPositionBuildable(cell, new(3, 1, 3), "isle-7", ObjectCategory.None));

        Assert.True(Buildable(new(2, 2, 2)));                       // the lamp is behind the corner, off the footprint
        Assert.False(Buildable(new(0, 2, 0)));                      // the lamp stands on the footprint
        Assert.True(Buildable(new(3, 2, 2)));
        Assert.False(Buildable(new(3, 2, 3)));                      // support runs off the floor
    }

    [Fact]
    public void A_refused_building_is_shown_the_nearest_open_ground_and_none_out_of_reach()
    {
        var hut = Kind("hut", ObjectCategory.Buildings, size: 2);
        Loop.Invoke(() => _handler.SetupGhost(hut));
        Vector3Int? Open(Vector3Int from) => Read(() => _handler.NearestOpenGround(from, new(2, 1, 2), "isle-7"));

        // Open ground is kept a step clear all round: the lamp at (1, 2, 1) pushes it out to the floor laid beyond.
        Loop.Invoke(() =>
        {
            for (var x = 0; x < 8; x++)
            {
                for (var z = 4; z < 8; z++)
                    Put(_grid, Floor, new(x, 1, z));
            }
        });
        // With a ring of one cell round it, the footprint at (1, 2, 3) covers x from 0 to 3 and z
        // from 2 to 5: all of it floor, and just past the lamp at z = 1.
        Assert.Equal(new Vector3Int(1, 2, 3), Open(new(0, 2, 0)));
        Assert.Equal(new Vector3Int(1, 2, 4), Open(new(1, 3, 4)));     // a step down, for the lie of the land
        Assert.Null(Open(new(30, 2, 30)));
        // Over bare ground the whole reach is searched at every step of the player's, so an origin with nothing under
        // it costs one look and no list.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Asked from another cell than the line before, so that this is a new search and not a
        // remembered answer. The allowance of 4096 bytes leaves room for the delegates made by
        // Open and Read.
        Assert.Null(Open(new(31, 2, 30)));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4096);
        // Makes (0, 2, 0) the remembered cell again before the ground changes.
        Assert.Equal(new Vector3Int(1, 2, 3), Open(new(0, 2, 0)));
        // This lamp stands in the ring round (1, 2, 3), so a new search would refuse that place.
        // The old answer stands until the player's cell changes, and then (4, 2, 5) is found,
        // whose ring from x = 3 to 6 clears the lamp.
        Loop.Invoke(() => Put(_grid, Lamp, new(2, 2, 5)));
        Assert.Equal(new Vector3Int(1, 2, 3), Open(new(0, 2, 0)));     // looked again only from another cell
        Assert.Equal(new Vector3Int(4, 2, 5), Open(new(0, 2, 1)));
        // Another footprint is looked for anew, even from the same cell.
        Assert.Equal(new Vector3Int(1, 2, 2), Read(() => _handler.NearestOpenGround(new(0, 2, 1), new(1, 1, 1), "isle-7")));
    }

    /// <summary>
    /// Common and Rare share the plain speed, and from Epic on each rarity adds 0.05. The
    /// comparison is exact, with no tolerance.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Common, 1f)]
    [InlineData(Rarity.Rare, 1f)]
    [InlineData(Rarity.Epic, 1.05f)]
    [InlineData(Rarity.Legendary, 1.1f)]
    [InlineData(Rarity.Mythical, 1.15f)]
    public void Rarer_items_are_used_faster(Rarity rarity, float speed) =>
        Assert.Equal(speed, PlayerInteractionHandler.UseSpeed(rarity));

    [Fact]
    public void Trees_bob_alike_whatever_their_height_and_the_storage_hut_warns_of_its_contents()
    {
        // The tree is three cells high and bobs by a quarter of the lamp's amount: 0.05 / 4 =
        // 0.0125.
        Assert.Equal(0.0125f, PlayerInteractionHandler.PunchAmount(Kind("SpawnPointWood", ObjectCategory.Trees, size: 3)));
        Assert.Equal(0.05f, PlayerInteractionHandler.PunchAmount(Lamp));

        Assert.Contains("If you remove the storage hut, it will lose every item inside it.",
            PlayerInteractionHandler.GetWarningMessage(Kind("Storage Hut", ObjectCategory.Buildings)));
        // Both are buildings and differ in their title, so it is the title that brings up the
        // warning about stored items.
        Assert.Contains("it will lose all upgrade levels",
            PlayerInteractionHandler.GetWarningMessage(Kind("Workshop", ObjectCategory.Buildings)));
    }

    bool Placeable(Vector3Int cell, Vector3Int size) =>
        Read(() => _handler.IsPositionPlaceable(cell, size, "isle-7", ObjectCategory.None));

    /// <summary>
    /// Runs the question on the game loop and carries the answer out in a captured local, which is
    /// set by the time Invoke returns.
    /// </summary>
    T Read<T>(Func<T> read)
    {
        T value = default!;
        Loop.Invoke(() => value = read());
        return value;
    }

    /// <summary>
    /// The id is the title and the cell together, so the same kind can stand in many cells, but
    /// putting it twice into one cell would repeat the id.
    /// </summary>
    static void Put(WorldLoaderController loader, GridObjectAsset asset, Vector3Int cell) =>
        loader.ActivateAsset(asset.Title + cell, asset, "isle-7", cell, "p1", 0, cell, 0);

    /// <summary>
    /// The footprint is square and one cell high, except that size 3 is also three high: size 2
    /// gives (2, 1, 2) and size 3 gives (3, 3, 3). The prefab is set last because its info points
    /// back at the asset.
    /// </summary>
    static GridObjectAsset Kind(string title, ObjectCategory category, int size = 1, bool canBeBuiltOn = false,
        ItemPlaceable? item = null)
    {
        var asset = new GridObjectAsset
        {
            GUID = Guid.NewGuid().ToString(),
            Title = title,
            Category = category,
            SizeOnGridPD = new(new Vector3Int(size, size == 3 ? 3 : 1, size)),
            CanBeBuiltOn = canBeBuiltOn,
            itemPlaceable = item,
        };
        asset.Validate();
        asset.Prefab = new Template(title, () => new Node().With(new GridObjectInfo { GridObjectAsset = asset },
            new GhostObjectScript()));
        return asset;
    }
}
