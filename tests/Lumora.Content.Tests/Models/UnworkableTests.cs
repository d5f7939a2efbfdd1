using Lumora.Content.Islands;
using Lumora.Content.Models;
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
        Spawn(new Node("Old Tree").With(new Unworkable(0.6f, ItemTool.Type.Axe))).At(-0.6f, 0, 1.6f);
        Step();

        Assert.Equal(tool, Unworkable.Ahead(Vector3.Zero, Vector3.Forward, tool)?.Tool);
        Assert.Null(Unworkable.Ahead(Vector3.Zero, Vector3.Back, tool));
        Assert.Null(Unworkable.Ahead(Vector3.Zero, Vector3.Forward, ItemTool.Type.Scythe));
    }

    /// <summary>
    /// No palm of an island's scenery gives wood, so an axe raised at any of them is told where wood comes from
    /// rather than swinging at nothing without a word.
    /// </summary>
    [Fact]
    public void Every_palm_of_the_scenery_tells_an_axe_where_wood_comes_from()
    {
        var island = Spawn(IslandLands.Container.islands[0].landPrefab!.Build());
        Step();

        string[] kinds = [Fading.LeaningPalm.Name, Fading.YoungPalm.Name];
        var palms = island.SelfAndDescendants(includeInactive: true).Where(node => kinds.Contains(node.Name)).ToList();
        Assert.NotEmpty(palms);
        Assert.All(palms, palm => Assert.Contains("wood comes from the trees with chips",
            Assert.Single(palm.GetAllInChildren<Unworkable>()).Why));
    }
}
