/*
 * Checks how an island's four plots are filled with land and fringed with beaches. Generate builds
 * a fresh generator and island from MapGenerationFixture and returns the resulting IslandGeoData,
 * which the first tests read plot by plot or flattened into land and beach positions. Variant
 * indices in that data point back into the template lists the fixture supplied, so the order of
 * those lists matters here. The later tests call BeachTile and NeighbourInfo directly with small
 * hand-made patterns, while Step and Connected supply the grid geometry for the facing and
 * adjacency checks.
 */
using Lumora.Game.World;
using static Lumora.Game.Tests.InWorld.MapGenerationFixture;
using static Lumora.Game.World.BeachTile;
using static Lumora.Game.World.LandMassInfo;

namespace Lumora.Game.Tests.InWorld;

public class IslandGenerationTests : LoopTest
{
    /// <summary>
    /// Entries run up, right, down, left and are matched by index with the plots in
    /// LandPlotGeoData, so both arrays must keep the plots' order. A centre three cells out gives a
    /// 3 by 3 block whose inner middle cell is two cells out: (0, 3) spans Y 2 to 4 and starts at
    /// (0, 2).
    /// </summary>
    static readonly (int X, int Y)[] PlotCentres = [(0, 3), (3, 0), (0, -3), (-3, 0)];
    static readonly (int X, int Y)[] FirstCells = [(0, 2), (2, 0), (0, -2), (-2, 0)];

    IslandGeoData Generate(int minimum = 2, bool neighbours = true, List<Template>? beaches = null)
    {
        var generator = Generator(new WorldMapDataAsset(), Island(beaches), count: 1);
        // Both limits must be set before tiles are generated. The island instantiated below is
        // handed no reference to this generator, which is why the generator is spawned first.
        generator.MinimumTileCount = minimum;
        generator.RequireNeighbouringTile = neighbours;
        Spawn(new Node("Map").With(generator));
        var island = Island(beaches).Instantiate();
        return island.Require<IslandGenerator>().GenerateLandMassTiles(new(4, -1, 0));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(5, false)]
    [InlineData(8, true)]
    public void Each_plot_grows_from_its_first_cell_within_its_block(int minimum, bool neighbours)
    {
        // The assertions give ranges and rules instead of one fixed layout, so each row samples
        // twenty islands.
        for (var island = 0; island < 20; island++)
        {
            var data = Generate(minimum, neighbours);
            Assert.Equal(new Vector3Int(4, -1, 0), data.WorldCoordinates);
            foreach (var (plot, index) in data.LandPlotGeoData.Select((plot, index) => (plot, index)))
            {
                var land = plot.LandMassInfos.Where(info => info.TileType == LandMassTileType.Land).ToList();
                // The first cell comes on top of the minimum, hence the + 1, and nine is the whole
                // 3 by 3 block. A minimum of 8 therefore demands exactly 9 tiles, a full plot.
                Assert.InRange(land.Count, minimum + 1, 9);
                Assert.Equal(FirstCells[index], (land[0].Position.X, land[0].Position.Y));
                Assert.True(land[0] is { SpecialPool: true, VariantIndex: 0 });
                // Special tile 0 is kept for the first cell, so a later special tile can only be
                // number 1 of the fixture's two. The generic pool holds a single template, which
                // leaves index 0.
                Assert.All(land.Skip(1), tile => Assert.True(tile.SpecialPool ? tile.VariantIndex == 1 : tile.VariantIndex == 0));
                Assert.All(land, tile => Assert.True(Math.Abs(tile.Position.X - PlotCentres[index].X) <= 1
                    && Math.Abs(tile.Position.Y - PlotCentres[index].Y) <= 1));
                if (neighbours)
                    Assert.True(Connected(land.Select(tile => tile.Position).ToList()));
            }
        }
    }

    [Fact]
    public void Beaches_fringe_the_land_turned_to_face_it_and_never_cover_it()
    {
        for (var island = 0; island < 20; island++)
        {
            var data = Generate();
            var all = data.LandPlotGeoData.SelectMany(plot => plot.LandMassInfos).ToList();
            var land = all.Where(info => info.TileType == LandMassTileType.Land).Select(info => info.Position).ToHashSet();
            var beaches = all.Where(info => info.TileType == LandMassTileType.Beach).ToList();
            Assert.NotEmpty(beaches);
            Assert.All(beaches, beach => Assert.DoesNotContain(beach.Position, land));
            // A full turn must not appear here, although GetRotation can return 360 for a pattern
            // that never fits.
            Assert.All(beaches, beach => Assert.Contains(beach.Rotation, new[] { 0f, 90, 180, 270 }));

            // The plots beside an island corner each give it a corner beach.
            var corner = beaches.Where(beach => beach.Position == new Vector3Int(2, 2, 0)).ToList();
            // Beaches are recorded per plot, so one position may occur more than once, and a list
            // is needed here where a set would hide the second beach.
            Assert.True(corner.Count(beach => Beaches[beach.VariantIndex].Prototype.Require<BeachTile>().Corner) >= 2);

            foreach (var beach in beaches.Where(beach => !Beaches[beach.VariantIndex].Prototype.Require<BeachTile>().Corner))
            {
                var tile = Beaches[beach.VariantIndex].Prototype.Require<BeachTile>();
                // Rotation is stored in degrees but the method takes quarter turns, so 270 becomes
                // 3.
                var turned = tile.GetSidesWithRotation((int)beach.Rotation / 90);
                var facing = turned.Select(side => beach.Position + Step(side));
                // The middle 3 by 3 block belongs to no plot and is missing from the land set, yet
                // a beach may face it. The && binds tighter than the ||, so both coordinates must
                // lie within 1 of the centre.
                Assert.All(facing, cell => Assert.True(land.Contains(cell) || Math.Abs(cell.X) <= 1 && Math.Abs(cell.Y) <= 1,
                    $"The beach at {beach.Position} faces open water at {cell}."));
            }
        }
    }

    [Fact]
    public void A_pattern_without_a_template_is_reported_and_left_bare()
    {
        var warnings = new List<string>();
        // Listening has to start before Generate, because the warning is written while the tiles
        // are being made.
        Log.Written.Listen(entry => warnings.Add(entry.ToString()));
        var data = Generate(beaches: [.. Beaches.Take(1)]);
        var beaches = data.LandPlotGeoData.SelectMany(plot => plot.LandMassInfos)
            .Where(info => info.TileType == LandMassTileType.Beach).ToList();
        // With one template in the list, 0 is the only index that can be valid, so unmatched
        // patterns must add no beach at all.
        Assert.All(beaches, beach => Assert.Equal(0, beach.VariantIndex));
        Assert.Contains(warnings, line => line.Contains("No beach tile found!: SS: False SC: 0 C: True"));
    }

    /// <summary>
    /// Turns go clockwise, so Up reaches Right at 90 and Left at 270. An empty requirement is met
    /// at 0. One active side cannot cover both Up and Down in any quarter, and the result is then
    /// 360.
    /// </summary>
    [Theory]
    [InlineData(new[] { Sides.Up }, new[] { Sides.Up }, 0)]
    [InlineData(new[] { Sides.Up }, new[] { Sides.Right }, 90)]
    [InlineData(new[] { Sides.Up }, new[] { Sides.Left }, 270)]
    [InlineData(new[] { Sides.Up, Sides.Right }, new[] { Sides.Right, Sides.Down }, 90)]
    [InlineData(new[] { Sides.Up, Sides.Right }, new[] { Sides.Up, Sides.Left }, 270)]
    [InlineData(new[] { Sides.Up, Sides.Down }, new[] { Sides.Right, Sides.Left }, 90)]
    [InlineData(new[] { Sides.Up }, new Sides[0], 0)]
    [InlineData(new[] { Sides.Up }, new[] { Sides.Up, Sides.Down }, 360)]
    public void A_beach_turns_by_quarters_until_its_pattern_covers_the_land(Sides[] active, Sides[] required, float degrees) =>
        Assert.Equal(degrees, new BeachTile { ActiveSides = [.. active] }.GetRotation(required));

    [Fact]
    public void A_corner_piece_turns_the_same_way()
    {
        var corner = new BeachTile { Corner = true, ActiveCorners = [Corners.UpRight] };
        Assert.Equal(180, corner.GetRotation([Corners.DownLeft]));
        // Three quarters take UpRight through DownRight and DownLeft to UpLeft.
        Assert.Equal([Corners.UpLeft], corner.GetCornersWithRotation(3));
    }

    [Fact]
    public void Land_on_two_opposite_sides_only_is_two_sections()
    {
        // Seen from the origin, the cells lie above, below and diagonally up-right. The diagonal
        // one counts as a corner and not as a side, so it does not join the two sides into one
        // section.
        HashSet<Vector3Int> land = [new(0, 1, 0), new(0, -1, 0), new(1, 1, 0)];
        var sides = NeighbourInfo.SidesOf(Vector3Int.Zero, land)!;
        Assert.Equal([Sides.Up, Sides.Down], sides.SidesList);
        Assert.False(sides.SingleSection);
        Assert.Equal([Corners.UpRight], NeighbourInfo.CornersOf(Vector3Int.Zero, land)!.CornerList);
        Assert.True(NeighbourInfo.SidesOf(new(0, 1, 0), [new(1, 1, 0)])!.SingleSection);
        // A cell with no land beside it yields null and not an empty result.
        Assert.Null(NeighbourInfo.SidesOf(new(5, 5, 0), land));
    }

    static Vector3Int Step(Sides side) => side switch
    {
        Sides.Up => new(0, 1, 0),
        Sides.Right => new(1, 0, 0),
        Sides.Down => new(0, -1, 0),
        _ => new(-1, 0, 0),
    };

    /// <summary>
    /// Floods outward from the first cell, so the list must not be empty. Only cells sharing an
    /// edge are linked, a diagonal gives a distance of 2. A duplicate position also returns false,
    /// since the set would end up smaller than the list.
    /// </summary>
    static bool Connected(List<Vector3Int> cells)
    {
        var reached = new HashSet<Vector3Int> { cells[0] };
        var pending = new Queue<Vector3Int>([cells[0]]);
        while (pending.TryDequeue(out var cell))
        {
            foreach (var next in cells.Where(other => Math.Abs(other.X - cell.X) + Math.Abs(other.Y - cell.Y) == 1))
            {
                // Add returns false for a cell already reached, which keeps neighbours from
                // queueing each other forever.
                if (reached.Add(next))
                    pending.Enqueue(next);
            }
        }
        return reached.Count == cells.Count;
    }
}
