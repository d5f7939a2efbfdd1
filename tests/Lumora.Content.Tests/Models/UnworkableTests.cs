using Lumora.Content.Islands;
using Lumora.Content.Models;
using Lumora.Game.Building;
using Lumora.Game.Items;

namespace Lumora.Content.Tests.Models;

public class UnworkableTests : LoopTest
{
    /// <summary>
    /// A boulder and an old tree of the scenery side by side ahead of the player: each tool hears of the one it would
    /// be raised at, whichever of the two came first, and neither is ahead of a player who has turned away.
    /// </summary>
    [Theory]
    [InlineData(ItemTool.Type.Axe)]
    [InlineData(ItemTool.Type.Pickaxe)]
    public void A_tool_finds_the_scenery_of_its_own_kind_ahead_beside_the_other(ItemTool.Type tool)
    {
        Spawn(Rocks.Boulder.Build()).At(0.6f, 0, 2);
        Spawn(new Node("Old Tree").With(new Unworkable(0.6f, ItemTool.Type.Axe, "Too old"))).At(-0.6f, 0, 1.6f);
        Step();

        Assert.Equal(tool, Unworkable.Ahead(Vector3.Zero, Vector3.Forward, tool)?.Tool);
        Assert.Null(Unworkable.Ahead(Vector3.Zero, Vector3.Back, tool));
        Assert.Null(Unworkable.Ahead(Vector3.Zero, Vector3.Forward, ItemTool.Type.Scythe));
    }

    /// <summary>
    /// No palm, old tree or boulder of an island's scenery gives goods, so a tool raised at any of them, in either
    /// biome, is told where its goods come from rather than swinging at nothing without a word; a palm in words of its
    /// own.
    /// </summary>
    [Fact]
    public void Every_tree_and_boulder_of_the_scenery_tells_its_tool_where_the_goods_come_from()
    {
        var island = Spawn(IslandLands.Container.islands[0].landPrefab!.Build());
        Step();

        var things = island.SelfAndDescendants(includeInactive: true)
            .SelectMany(node => node.GetAll<Unworkable>()).ToList();
        Assert.Equal([ItemTool.Type.Axe, ItemTool.Type.Pickaxe], things.Select(thing => thing.Tool).Distinct().Order());
        Assert.All(things, thing => Assert.Contains(thing.Tool == ItemTool.Type.Axe
            ? "wood comes from the trees with chips"
            : "stone comes from rocks", thing.Why));
        string[] kinds = [Fading.LeaningPalm.Name, Fading.YoungPalm.Name];
        var palms = things.FindAll(thing => kinds.Contains(thing.Node.Name));
        Assert.NotEmpty(palms);
        Assert.All(palms, palm => Assert.StartsWith("This palm", palm.Why));
    }
}
