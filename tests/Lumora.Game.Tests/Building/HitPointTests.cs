/*
 * Tests a resource point that has to be struck several times before it is collected. Blows lower
 * the hit points locally, by an amount set by the item's rarity, and a collect request goes to the
 * server once they are spent. The constructor scripts the server's answers before it spawns the
 * rocks, and lets things settle so that the point has its record before the first blow. Tests
 * replace an answer and refresh the point to put it in another state.
 */
using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Protocol;
using State = Lumora.Game.Building.ResourceSpawnPoint.State;

namespace Lumora.Game.Tests.Building;

public class HitPointTests : SpawnPointTest
{
    /// <summary>
    /// Five hit points and an authored lastState of Idle; the collider test relies on that state
    /// being something other than None.
    /// </summary>
    readonly ResourceSpawnPointHandlerWithHitpoints _rocks = new()
    {
        resourceSpawnPointId = "CommonRock-1",
        hitpoints = 5,
        collider = new BoxCollider(Vector3.One),
        lastState = State.Idle,
    };

    public HitPointTests()
    {
        Server.Answer("economy/spawnPointGet", Envelope(Record("Collectable", gridObjectId: "")));
        Server.Answer("economy/collectSpawnpoint", Envelope("""{"items":[{"assetId":"stone","amount":2}]}"""));
        Loop.Invoke(() => Spawn(new Node("Rocks")).With(_rocks, new Node("Box").With(_rocks.collider!)));
        Settle(2);
    }

    static Item Of(Rarity rarity) => new() { Rarity = rarity };

    /// <summary>
    /// Five points less 3 leave 2, and nothing is collected yet. The next blow gives -1: the count
    /// is not held at zero, and passing it is enough to collect, once. The common blow before them
    /// changes nothing.
    /// </summary>
    [Fact]
    public void Epic_blows_take_three_each_and_collect_once_spent_while_common_ones_take_nothing()
    {
        Loop.Invoke(() => _rocks.Damage(Of(Rarity.Common)));
        Loop.Invoke(() => _rocks.Damage(Of(Rarity.Epic)));
        Settle(3);
        Assert.Equal((2, 0), (_rocks.hitpoints, Sent("economy/collectSpawnpoint")));

        Loop.Invoke(() => _rocks.Damage(Of(Rarity.Epic)));
        Settle(5);
        Assert.Equal((-1, 1), (_rocks.hitpoints, Sent("economy/collectSpawnpoint")));
        Assert.Contains("useSpawnPointId=True", Server.Requests.Last(r => r.Path == "economy/collectSpawnpoint").Query);
    }

    [Fact]
    public void The_collider_follows_the_backend_only_when_the_authored_state_is_set()
    {
        Server.Answer("economy/spawnPointGet", Envelope(Record("Growing", gridObjectId: "")));
        Await(() => _rocks.RefreshDataFromServer(true));
        Assert.False(_rocks.collider!.Enabled);

        // With no authored state the collider is left as it was: still off from the Growing
        // record, although the new one is Collectable.
        _rocks.lastState = State.None;
        Server.Answer("economy/spawnPointGet", Envelope(Record("Collectable", gridObjectId: "")));
        Await(() => _rocks.RefreshDataFromServer(true));
        Assert.False(_rocks.collider.Enabled);
    }

    [Fact]
    public void A_point_of_another_island_is_refused_once_its_hit_points_are_spent()
    {
        // Moves the record from isle-7 to isle-9, which makes it a point of another island.
        Server.Answer("economy/spawnPointGet", Envelope(Record("Collectable", gridObjectId: "").Replace("isle-7", "isle-9")));
        Await(() => _rocks.RefreshDataFromServer(true));
        // A single uncommon blow is now enough to spend the point, so the refusal comes at the
        // moment of collecting: the player sees a toast and no request is sent.
        _rocks.hitpoints = 1;
        Loop.Invoke(() => _rocks.Damage(Of(Rarity.Uncommon)));
        Assert.Equal("You can't collect this resource", ToastShown());
        Assert.Equal(0, Sent("economy/collectSpawnpoint"));
    }
}
