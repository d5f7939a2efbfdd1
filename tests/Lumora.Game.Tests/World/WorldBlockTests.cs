/*
 * Tests how a land block picks and turns its edge model from the neighbours on its four sides, and
 * how MeshCombiner merges meshes. The Block helper fills a GridIndex with the wanted neighbours,
 * places a block under the land node that holds it, and returns both block and handler.
 * UpdateBlockAppearance then adds the chosen variant as a child, which the tests read back through
 * Alive. The variant templates are shared by all the blocks, but each block gets a handler of its
 * own.
 */
using Lumora.Game.Building;
using Lumora.Game.World;

namespace Lumora.Game.Tests.InWorld;

public class WorldBlockTests : LoopTest
{
    static readonly GridObjectAsset Grass = new() { GUID = "00000000-0000-4000-8000-00000000001a" };
    static readonly GridObjectAsset Rock = new() { GUID = "00000000-0000-4000-8000-00000000002b" };

    /// <summary>
    /// The all-sharp template alone has a turn of its own, so the LRFB row, which expects 45, shows
    /// that the variant keeps its template's rotation.
    /// </summary>
    static readonly WorldBlockVisualHandler Variants = new()
    {
        singleSharpEdgePrefab = new("Single", () => new Node()),
        twoAdjacentSharpEdgesPrefab = new("Adjacent", () => new Node()),
        twoOppositeSharpEdgesPrefab = new("Opposite", () => new Node()),
        threeSharpEdgesPrefab = new("Three", () => new Node()),
        allRoundedEdgesPrefab = new("Rounded", () => new Node()),
        allSharpEdgesPrefab = new("Sharp", () => new Node().Turned(45)),
    };

    (Node Block, WorldBlockVisualHandler Handler) Block(string neighbours, GridObjectAsset? other = null, bool indexed = true)
    {
        var index = new GridIndex();
        (char, Vector3Int)[] cells = [('L', new(4, 0, 7)), ('R', new(6, 0, 7)), ('F', new(5, 0, 8)), ('B', new(5, 0, 6))];
        foreach (var (letter, cell) in cells.Where(entry => neighbours.Contains(entry.Item1)))
            index.Coordinates[cell] = other ?? Grass;
        var handler = new WorldBlockVisualHandler
        {
            singleSharpEdgePrefab = Variants.singleSharpEdgePrefab,
            twoAdjacentSharpEdgesPrefab = Variants.twoAdjacentSharpEdgesPrefab,
            twoOppositeSharpEdgesPrefab = Variants.twoOppositeSharpEdgesPrefab,
            threeSharpEdgesPrefab = Variants.threeSharpEdgesPrefab,
            allRoundedEdgesPrefab = Variants.allRoundedEdgesPrefab,
            allSharpEdgesPrefab = Variants.allSharpEdgesPrefab,
        };
        var block = new Node("Block").With(handler, new GridObjectInfo { GridObjectAsset = Grass }).At(5.4f, 0.2f, 7.9f);
        var land = Spawn(new Node("Land"));
        // Without the index the block has no grid to look up, which the second test uses for its
        // loose block.
        if (indexed)
            land.With(index);
        land.Add(block);
        return (block, handler);
    }

    /// <summary>
    /// Removed children may still be listed, so only living ones count as the block's current look.
    /// </summary>
    static IEnumerable<Node> Alive(Node block) => block.Children.Where(child => child.IsAlive);

    /// <summary>
    /// The letters name the sides that have a neighbour of the same kind. A single one turns from R
    /// at 0 through B at 90 and L at 180 to F at -90. A null yaw is compared as 0.
    /// </summary>
    [Theory]
    [InlineData("", "Rounded", null)]
    [InlineData("LRFB", "Sharp", 45f)]
    [InlineData("F", "Single", -90f)]
    [InlineData("R", "Single", 0f)]
    [InlineData("B", "Single", 90f)]
    [InlineData("L", "Single", 180f)]
    [InlineData("RFB", "Three", null)]
    [InlineData("LRB", "Three", 90f)]
    [InlineData("LFB", "Three", 180f)]
    [InlineData("LRF", "Three", 270f)]
    [InlineData("LR", "Opposite", 0f)]
    [InlineData("FB", "Opposite", 90f)]
    [InlineData("RF", "Adjacent", -90f)]
    [InlineData("LF", "Adjacent", -180f)]
    [InlineData("LB", "Adjacent", -270f)]
    [InlineData("RB", "Adjacent", 0f)]
    public void A_block_takes_the_edge_variant_its_neighbours_call_for(string neighbours, string variant, float? yaw)
    {
        var (block, handler) = Block(neighbours);
        handler.UpdateBlockAppearance();
        // The second update must replace the first model, otherwise Single below would find two.
        handler.UpdateBlockAppearance();

        var child = Assert.Single(Alive(block));
        Assert.Equal(variant, child.Name);
        var expected = Quaternion.Euler(0, yaw ?? 0, 0);
        // A quaternion and its negative are the same rotation, so the absolute dot lets -270 match
        // 90. The limit of 0.999 allows about five degrees of error.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, child.Rotation)) > 0.999f, $"Turned to {child.EulerAngles}.");
    }

    [Fact]
    public void A_neighbour_of_another_kind_is_open_and_a_block_outside_an_index_shows_nothing()
    {
        var (block, handler) = Block("L", other: Rock);
        handler.UpdateBlockAppearance();
        Assert.Equal("Rounded", Assert.Single(Alive(block)).Name);
        Assert.False(handler.hasLeft);

        var (loose, looseHandler) = Block("L", indexed: false);
        // A leftover model is planted first, so the empty result proves that the update clears it
        // and not merely that it adds nothing.
        Variants.allRoundedEdgesPrefab!.Instantiate(loose);
        looseHandler.UpdateBlockAppearance();
        Assert.Empty(Alive(loose));
    }

    [Fact]
    public void Combining_merges_every_active_mesh_below_in_world_space_the_target_included()
    {
        var target = new MeshRenderer(Triangle());
        var combiner = new MeshCombiner { meshFilter = target };
        var root = Spawn(new Node("Blocks").With(combiner, target).At(10, 0, 0));
        root.Add(new Node("A").With(new MeshRenderer(Triangle())).At(1, 0, 0));
        root.Add(new Node("Hidden").With(new MeshRenderer(Triangle())).Inactive());

        combiner.CombineMeshes();
        // Each source mesh has one triangle, so 2 means that the target and A were merged and the
        // inactive node was skipped.
        Assert.Equal(2, target.Mesh!.TriangleCount);
        // The root's 10 plus A's 1 put a corner at 11, which meshes merged in local space would
        // not reach.
        Assert.Contains(target.Mesh.Vertices.ToArray(), corner => corner.Position.X == 11);
        Assert.True(WorldBlockVisualHandler.IsCorner(left: true, right: false, forward: false, back: true));
        Assert.Equal(2, WorldBlockVisualHandler.CountTrue([true, false, true]));
    }

    static Mesh Triangle() => new("Triangle",
        [new(Vector3.Zero, Vector3.Up, Color.White), new(Vector3.Forward, Vector3.Up, Color.White),
            new(Vector3.Right, Vector3.Up, Color.White)], [0, 1, 2]);
}
