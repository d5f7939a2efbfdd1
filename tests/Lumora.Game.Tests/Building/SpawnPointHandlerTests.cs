/*
 * Runs a ResourceSpawnPointHandler on a spawned node and checks its looks, events, toasts and
 * requests. The constructor sets the server's answers, loads the world's cache from them and only
 * then spawns the ripe tree the tests share. Each test calls the handler on the loop, lets frames
 * pass so that its pending work can finish, and then inspects the result. Calls that should be
 * refused are judged by the absence of a request as well as by the toast.
 */
using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Building;

public class SpawnPointHandlerTests : SpawnPointTest
{
    /// <summary>
    /// Three entries with amounts 3, 1 and 1, so five units in all; the tests tell entries and
    /// units apart by these numbers.
    /// </summary>
    const string Collected = """{"items":[{"assetId":"wood","amount":3},{"assetId":"resin","amount":1},{"assetId":"frond","amount":1}]}""";

    readonly ResourceSpawnPointHandler _tree;
    readonly GridObjectInfo _info;
    readonly ToolRequirementScript _requirement = new() { requiredToolType = ItemTool.Type.Axe };

    public SpawnPointHandlerTests()
    {
        // Record's default grid object id, "tree-1", equals the GUID given to the tree's
        // GridObjectInfo below; the two must stay the same for this record to describe the tree.
        Server.Answer("economy/spawnPointGet", Envelope(Record("Collectable")));
        // The base constructor has already run and answered this path with an empty list, so the
        // ripe record has to be set here, before the cache is filled.
        Server.Answer("economy/spawnPointGetAll", Generic(true, data: "[" + Record("Collectable") + "]"));
        Await(() => World.UpdateAllSpawnPoints("isle-7", "p1"));
        (_info, _tree) = (new GridObjectInfo { GUID = "tree-1", userId = "p1" }, new ResourceSpawnPointHandler
        {
            type = ResourceSpawnPoint.Type.Specific,
            collectableGameObject = new Node("Ripe"),
            growingGameObject = new Node("Stump"),
            collectEffectDelay = 600,
            collectableAnimationDelay = 400,
            requiresTool = true,
            requiredToolType = ItemTool.Type.Axe,
        });
        Loop.Invoke(() => Spawn(new Node("Tree")).With(_info, _tree, _requirement, _tree.collectableGameObject, _tree.growingGameObject));
        Settle(3);
    }

    /// <summary>
    /// Builds a new tool on each read and sets no rarity, which is what makes it too plain when a
    /// Rare one is required.
    /// </summary>
    static ItemTool Axe => new() { GUID = "axe", ToolType = ItemTool.Type.Axe };

    [Fact]
    public void A_ripe_tree_shows_its_ripe_look_and_each_collected_item_pops_up_after_its_wait()
    {
        Assert.Equal(ResourceSpawnPoint.State.Collectable, _tree.State);
        Assert.True(_tree.collectableGameObject!.Active);
        Server.Answer("economy/collectSpawnpoint", Envelope(Collected));
        var heard = Hear(Events.ItemReceived, Events.DatapointUpdated);

        Loop.Invoke(() => _tree.TryCollect("p1", Axe, 1));
        Settle(3);
        // Five equals the units collected, 3 + 1 + 1, not the three entries.
        Assert.Equal(5, heard.Count(e => e.Id == Events.DatapointUpdated));
        // With collectEffectDelay at 600, nothing has popped up after 0.5 s, the first item is
        // there by 0.7 s and all three by 1.3 s, so the items come one after another.
        Run(0.5f);
        Assert.DoesNotContain(heard, e => e.Id == Events.ItemReceived);
        Run(0.2f);
        Assert.Single(heard, e => e.Id == Events.ItemReceived);
        Run(0.6f);
        Assert.Equal([("wood", 3), ("resin", 1), ("frond", 1)], heard.Where(e => e.Id == Events.ItemReceived)
            .Select(e => (ItemReceivedData)e.Payload!).Select(receipt => (receipt.AssetId, receipt.Quantity)));
        Assert.False(_tree.collectable);
        Assert.True(_tree.growingGameObject!.Active);
        Assert.False(_tree.collectableGameObject.Active);
        Assert.Contains("useSpawnPointId=False", Server.Requests.Last(r => r.Path == "economy/collectSpawnpoint").Query);
    }

    [Fact]
    public void A_refused_collection_shows_nothing_and_reads_the_point_again()
    {
        Server.Answer("economy/collectSpawnpoint", Generic(false, "This is not ready yet!"));
        var heard = Hear(Events.ItemReceived);
        // Counted before the attempt, because setting up the tree may already have read the point.
        var reads = Sent("economy/spawnPointGet");

        Loop.Invoke(() => _tree.TryCollect("p1", Axe, 1));
        Settle(10);

        Assert.Empty(heard);
        Assert.True(_tree.collectable);
        Assert.Equal(reads + 1, Sent("economy/spawnPointGet"));
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// The first row holds a pickaxe, the second an axe below the required rarity. The third has
    /// the right tool but a user other than the owner "p1", and is turned away without a toast.
    /// </summary>
    [Theory]
    [InlineData(false, "p1", Rarity.Common, "You need to use Axe instead")]
    [InlineData(true, "p1", Rarity.Rare, "Rare Axe is required to collect this resource")]
    [InlineData(true, "someone-else", Rarity.Common, null)]
    public void A_wrong_or_too_plain_tool_or_a_visitor_sends_nothing(bool axe, string user, Rarity least, string? toast)
    {
        _requirement.RequiredRarity = least;
        Loop.Invoke(() => _tree.TryCollect(user, axe ? Axe : new ItemTool { ToolType = ItemTool.Type.Pickaxe }, 1));
        // ToastShown also steps the loop, so a request sent by mistake would have had time to be
        // recorded before the count below.
        Assert.Equal(toast, ToastShown());
        Assert.Equal(0, Sent("economy/collectSpawnpoint"));
    }

    [Fact]
    public void Walking_over_a_patch_with_an_avatar_not_yet_in_a_room_picks_nothing_and_breaks_nothing()
    {
        var patch = new ResourceSpawnPointHandler { collectableByWalkingOver = true, collectableGameObject = new Node("Shells") };
        var feet = new SphereCollider(0.3f);
        Loop.Invoke(() =>
        {
            Spawn(new Node("Shell Bed")).With(new GridObjectInfo { GUID = "bed-1", userId = "p1" }, patch,
                patch.collectableGameObject);
            Spawn(new Node("Avatar") { Layer = GameLayers.Player }).With(new PlayerAvatar(), feet);
        });
        Settle(2);

        // The trigger is called by hand, so the test does not depend on the physics step noticing
        // the overlap.
        Loop.Invoke(() => patch.OnTriggerEnter(feet));
        Settle(3);

        Assert.Equal(0, Sent("economy/collectSpawnpoint"));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_plot_refuses_a_seed_missing_from_the_bag_and_anything_that_is_no_seed()
    {
        Loop.Invoke(() => _tree.PlantAsset(new ItemSeed { Title = "Tomato Seeds", ItemType = Item.Type.Seed }, null));
        Assert.Equal("You're missing the seed in your inventory: Tomato Seeds", ToastShown());
        // Lets the first toast run out; otherwise ToastShown could still read the old message
        // after the second attempt.
        Step(200);
        // A stack id is passed this time, so the refusal comes from the item's kind and not from a
        // missing stack.
        Loop.Invoke(() => _tree.PlantAsset(Axe, "stack-1"));
        Assert.Equal("Only Seeds can be planted here", ToastShown());
        Assert.Equal(0, Sent("economy/spawnPointPlant"));
    }
}
